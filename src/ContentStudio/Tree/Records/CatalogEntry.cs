namespace Nurie.ContentStudio.Tree.Records;

/// <summary>
/// One asset of a catalog: its address, its file's path relative to the catalog's folder ("/" separators),
/// its size in bytes and its SHA-256 as lower-case hex.
/// </summary>
public sealed record CatalogEntry(string Address, string Path, long Size, string Sha256);
