using System.Security.Cryptography;
using Nurie.ContentStudio.Tree.Records;

namespace Nurie.ContentStudio.Tree;

/// <summary>
/// Collects the assets of one catalog: each file goes into the tree below the catalog's folder, and
/// <see cref="Complete"/> writes "catalog_0.json" listing them by address.
/// </summary>
public sealed class CatalogBuilder(ContentTree tree, string catalogFolder)
{
    /// <summary>The catalog file's name inside its folder.</summary>
    public const string CatalogFileName = "catalog_0.json";

    readonly SortedDictionary<string, CatalogEntry> _entries = new(StringComparer.Ordinal);

    /// <summary>The tree path of the catalog's folder.</summary>
    public string CatalogFolder { get; } = catalogFolder;

    /// <summary>Adds one asset at <paramref name="relativePath"/> below the catalog's folder; an address is listed once.</summary>
    public void Add(string address, string relativePath, byte[] bytes)
    {
        ContentTree.ValidateRelativePath(relativePath);
        // The engine resolves Path against the catalog's URL and refuses anything that could change its meaning.
        if (!relativePath.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.' or '/'))
            throw new ArgumentException($"catalog path '{relativePath}' holds a character other than letters, digits, '-', '_', '.' and '/'", nameof(relativePath));
        if (_entries.ContainsKey(address))
            throw new InvalidOperationException($"address '{address}' listed twice in {CatalogFolder}");
        tree.Add(CatalogFolder + "/" + relativePath, bytes);
        _entries.Add(address, new CatalogEntry(address, relativePath, bytes.LongLength, Sha256Hex(bytes)));
    }

    /// <summary>Writes the catalog file into the tree and returns its tree path.</summary>
    public string Complete()
    {
        var path = CatalogFolder + "/" + CatalogFileName;
        tree.Add(path, StudioJson.Serialize(new CatalogFile(CatalogFile.CurrentVersion, [.. _entries.Values])));
        return path;
    }

    /// <summary>The SHA-256 of <paramref name="bytes"/> as 64 lower-case hex digits.</summary>
    public static string Sha256Hex(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));
}
