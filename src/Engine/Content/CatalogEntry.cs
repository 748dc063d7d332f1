namespace Nurie.Engine.Content;

/// <summary>One asset of a catalog: its address, where it lies, and how to check it.</summary>
public sealed class CatalogEntry
{
    /// <summary>The name the game loads the asset by, such as "Assets/AddressableData/nurie1/json/halvrineColor1.txt".</summary>
    public string? Address { get; set; }

    /// <summary>The file's path relative to the folder that holds the catalog, with "/" separators.</summary>
    public string? Path { get; set; }

    /// <summary>The file's length in bytes.</summary>
    public long Size { get; set; }

    /// <summary>The SHA-256 of the file, 64 lower-case hex digits.</summary>
    public string? Sha256 { get; set; }
}
