namespace Nurie.ContentStudio.Tree.Records;

/// <summary>A "catalog_0.json" file: its format version and its entries ordered by address.</summary>
public sealed record CatalogFile(int Version, IReadOnlyList<CatalogEntry> Entries)
{
    /// <summary>The only catalog format the engine reads.</summary>
    public const int CurrentVersion = 1;
}
