namespace Nurie.Engine.Content;

/// <summary>Loads share a download and a decoded value when both the address and the decoder are the same.</summary>
/// <remarks>Delegates compare by method and target, so two method-group conversions of one decoder are equal.</remarks>
internal readonly record struct AssetKey(string Address, Delegate Decoder);
