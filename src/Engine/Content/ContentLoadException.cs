namespace Nurie.Engine.Content;

/// <summary>Why an asset could not be fetched; its message becomes the handle's error.</summary>
internal sealed class ContentLoadException(string message, Exception? inner = null) : Exception(message, inner);
