namespace Nurie.Engine.Content;

/// <summary>
/// A content catalog file as the content studio writes it:
/// {"Version":1,"Entries":[{"Address":"...","Path":"...","Size":123,"Sha256":"..."}]}.
/// </summary>
public sealed class CatalogDocument
{
    /// <summary>The only catalog format version this engine reads.</summary>
    public const int CurrentVersion = 1;

    /// <summary>The catalog format version; must be <see cref="CurrentVersion"/>.</summary>
    public int Version { get; set; }

    /// <summary>The assets the catalog lists.</summary>
    public List<CatalogEntry>? Entries { get; set; }
}
