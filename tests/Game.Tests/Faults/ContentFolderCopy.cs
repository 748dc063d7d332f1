using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Nurie.Engine.Content;
using Nurie.Engine.Graphics;
using Nurie.Game.Catalog;

namespace Nurie.Game.Tests.Faults;

/// <summary>
/// A copy of the generated content with only the picture blocks a test names, in a temp folder deleted on
/// dispose, whose assets a test can damage, replace or point elsewhere through their block's catalog.
/// </summary>
public sealed class ContentFolderCopy : IDisposable
{
    const string ReleaseAas = "www/nurie/release/aas";

    ContentFolderCopy(string root) => Root = root;

    /// <summary>The copy's content root, to serve.</summary>
    public string Root { get; }

    /// <summary>Copies every file of <paramref name="content"/> outside the catalog folders, and the release blocks named.</summary>
    public static ContentFolderCopy Of(TestContent content, params string[] blocks)
    {
        var copy = new ContentFolderCopy(Path.Combine(Path.GetTempPath(), "nurie-content-copy-" + Guid.NewGuid().ToString("N")));
        var source = Path.Combine(content.Root, "www");
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(source, file);
            if (relative.Split(Path.DirectorySeparatorChar).Contains("aas")) continue;
            CopyFile(file, Path.Combine(copy.Root, "www", relative));
        }
        foreach (var block in blocks)
        {
            var from = Path.Combine(content.Root, ReleaseAas, block);
            foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
                CopyFile(file, Path.Combine(copy.Root, ReleaseAas, block, Path.GetRelativePath(from, file)));
        }
        return copy;
    }

    /// <summary>The catalog file of <paramref name="block"/> (such as "nurie1-10").</summary>
    public string CatalogFile(string block) => Path.Combine(Root, ReleaseAas, block, "Android", "catalog_0.json");

    /// <summary>The text the asset at <paramref name="address"/> holds now.</summary>
    public string ReadText(string block, string address) => File.ReadAllText(FileOf(block, Entry(Read(block), address)));

    /// <summary>Overwrites the asset's file with bytes its catalog entry does not describe.</summary>
    public void Damage(string block, string address)
    {
        var file = FileOf(block, Entry(Read(block), address));
        var bytes = File.ReadAllBytes(file);
        bytes[bytes.Length / 2] ^= 0x5A;
        File.WriteAllBytes(file, bytes);
    }

    /// <summary>Replaces the asset with <paramref name="bytes"/> and updates its catalog entry to match, so the new content is read.</summary>
    public void Replace(string block, string address, byte[] bytes)
    {
        var catalog = Read(block);
        var entry = Entry(catalog, address);
        File.WriteAllBytes(FileOf(block, entry), bytes);
        entry.Size = bytes.Length;
        entry.Sha256 = Convert.ToHexStringLower(SHA256.HashData(bytes));
        Write(block, catalog);
    }

    /// <summary>Replaces a text asset, as <see cref="Replace(string, string, byte[])"/>.</summary>
    public void ReplaceText(string block, string address, string text) => Replace(block, address, Encoding.UTF8.GetBytes(text));

    /// <summary>Points the asset's catalog entry at <paramref name="path"/> (relative to the catalog's folder).</summary>
    public void SetEntryPath(string block, string address, string path)
    {
        var catalog = Read(block);
        Entry(catalog, address).Path = path;
        Write(block, catalog);
    }

    /// <summary>Removes the asset from its catalog.</summary>
    public void RemoveEntry(string block, string address)
    {
        var catalog = Read(block);
        catalog.Entries!.Remove(Entry(catalog, address));
        Write(block, catalog);
    }

    /// <summary>Writes <paramref name="text"/> over the block's catalog file.</summary>
    public void WriteCatalogText(string block, string text) => File.WriteAllText(CatalogFile(block), text);

    /// <summary>
    /// Replaces picture <paramref name="nurieNum"/> of <paramref name="block"/> with a small one of
    /// <paramref name="regionCount"/> regions of 2 by 2 pixels in rows of ten, each touching the next.
    /// </summary>
    public void WriteSyntheticPicture(string block, int nurieNum, int regionCount)
    {
        var catalog = Read(block);
        var prefix = NurieAssetAddresses.Root(nurieNum) + "/";
        catalog.Entries!.RemoveAll(e => e.Address!.StartsWith(prefix, StringComparison.Ordinal));
        var positions = string.Join("/", Enumerable.Range(1, regionCount).Select(k =>
            string.Create(CultureInfo.InvariantCulture, $"b{k}:{(k - 1) % 10 * 4},{(k - 1) / 10 * 4}")));
        var touching = string.Concat(Enumerable.Range(1, regionCount).Select(k =>
            $"b{k}:" + string.Join("/", new[] { k - 1, k + 1 }.Where(n => n >= 1 && n <= regionCount)) + "\n"));
        var pixel = Image.Filled(2, 2, new Color32(255, 255, 255, 255)).EncodePng();
        Add(block, catalog, NurieAssetAddresses.Positions(nurieNum), Encoding.UTF8.GetBytes(positions));
        Add(block, catalog, NurieAssetAddresses.Palette(nurieNum), "255,0,0\n0,255,0\n0,0,255\n255,255,0"u8.ToArray());
        Add(block, catalog, NurieAssetAddresses.TouchingRegions(nurieNum), Encoding.UTF8.GetBytes(touching));
        Add(block, catalog, NurieAssetAddresses.Frame(nurieNum), Image.Filled(40, 48, new Color32(0, 0, 0, 255)).EncodePng());
        for (var k = 1; k <= regionCount; k++)
        {
            Add(block, catalog, NurieAssetAddresses.RegionImage(nurieNum, k), pixel);
            Add(block, catalog, NurieAssetAddresses.OutlineImage(nurieNum, k), pixel);
        }
        Write(block, catalog);
    }

    public void Dispose()
    {
        if (Directory.Exists(Root)) Directory.Delete(Root, recursive: true);
    }

    void Add(string block, CatalogDocument catalog, string address, byte[] bytes)
    {
        var path = "synthetic/" + address.Replace('/', '_');
        var file = Path.Combine(Path.GetDirectoryName(CatalogFile(block))!, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
        catalog.Entries!.Add(new CatalogEntry { Address = address, Path = path, Size = bytes.Length, Sha256 = Convert.ToHexStringLower(SHA256.HashData(bytes)) });
    }

    CatalogDocument Read(string block) =>
        JsonSerializer.Deserialize<CatalogDocument>(File.ReadAllBytes(CatalogFile(block))) ?? throw new InvalidDataException("no catalog");

    void Write(string block, CatalogDocument catalog) => File.WriteAllBytes(CatalogFile(block), JsonSerializer.SerializeToUtf8Bytes(catalog));

    string FileOf(string block, CatalogEntry entry) => Path.Combine(Path.GetDirectoryName(CatalogFile(block))!, entry.Path!);

    static CatalogEntry Entry(CatalogDocument catalog, string address) =>
        catalog.Entries!.Single(e => e.Address == address);

    static void CopyFile(string from, string to)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(to)!);
        File.Copy(from, to);
    }
}
