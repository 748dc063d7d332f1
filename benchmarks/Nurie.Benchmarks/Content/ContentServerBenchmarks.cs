/*
 * The setup writes the studio's content to a temporary folder and serves it from a content server
 * inside this process. Each measured call then reads the catalog of the picture's block, picks the
 * entries whose address belongs to the picture and downloads them together. The byte total is
 * returned so that the downloads count as used.
 */
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Nurie.ContentServer;
using Nurie.ContentStudio.Pictures;
using Nurie.ContentStudio.Tree;

namespace Nurie.Benchmarks.Content;

/// <summary>What the game waits for when it opens a picture: its block's catalog, then every asset of the picture.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class ContentServerBenchmarks
{
    string _parent = "";
    ContentServerHost _server = null!;
    HttpClient _http = null!;

    [Params(1, 40)]
    public int NurieNum { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _parent = Directory.CreateTempSubdirectory("nurie-bench-server-").FullName;
        var root = Path.Combine(_parent, "content");
        StudioTree.Write(root, StudioTree.DefaultSeed, StudioPictures.Generator);
        _server = new ContentServerHost();
        var baseUrl = _server.StartAsync(new ContentServerOptions { ContentRoot = root }).GetAwaiter().GetResult();
        // The trailing slash is required: without it, relative addresses would replace "release"
        // instead of being added below it.
        _http = new HttpClient { BaseAddress = new Uri(baseUrl + "/nurie/release/") };
    }

    [Benchmark]
    public async Task<long> CatalogAndAllAssetsOfOnePicture()
    {
        var first = ContentBlocks.BlockFirst(NurieNum);
        var folder = "aas/" + ContentBlocks.FolderName(first) + "/Android/";
        using var catalog = JsonDocument.Parse(await _http.GetByteArrayAsync(folder + CatalogBuilder.CatalogFileName));
        // The closing slash keeps picture 1 from also matching the assets of picture 10.
        var prefix = $"Assets/AddressableData/nurie{NurieNum}/";
        // ToList runs the query at once, so every request is started before the first is awaited.
        var downloads = catalog.RootElement.GetProperty("Entries").EnumerateArray()
            .Where(e => e.GetProperty("Address").GetString()!.StartsWith(prefix, StringComparison.Ordinal))
            .Select(e => _http.GetByteArrayAsync(folder + e.GetProperty("Path").GetString()))
            .ToList();
        var files = await Task.WhenAll(downloads);
        return files.Sum(f => (long)f.Length);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The server is stopped before the folder it serves is deleted.
        _http.Dispose();
        _server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Directory.Delete(_parent, recursive: true);
    }
}
