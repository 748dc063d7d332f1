namespace Nurie.Engine.Content;

/// <summary>A checked catalog entry: where to fetch an address's file and what it must hash to.</summary>
internal sealed record ContentLocation(string Address, Uri Url, long Size, string Sha256);
