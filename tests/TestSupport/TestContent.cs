using System.Text.Json;
using Nurie.ContentStudio.Pictures;
using Nurie.ContentStudio.Tree;
using Nurie.ContentStudio.Tree.Records;

namespace Nurie.TestSupport;

/// <summary>
/// The real generated content, made once per test process into a temp folder and served by the real content
/// server on loopback. Tests read it and never change it: a test that needs damaged content copies the parts
/// it needs. The folder outlives its process and the next test run removes it: deleting some 30,000 files
/// while the process ends could hold the process past the runner's limit for ending.
/// </summary>
public sealed class TestContent
{
    const string FolderPrefix = "nurie-test-content-";

    static readonly Lazy<TestContent> s_shared = new(Create, LazyThreadSafetyMode.ExecutionAndPublication);

    TestContent(string root, StudioManifest manifest, LoopbackContentServer server)
    {
        Root = root;
        Manifest = manifest;
        Server = server;
    }

    /// <summary>
    /// The content of this test run. The test host may be ended before its exit handlers run, so the next run
    /// also removes the folders of runs whose process is gone.
    /// </summary>
    public static TestContent Shared => s_shared.Value;

    /// <summary>The content tree's folder (its "www" folder is what is served).</summary>
    public string Root { get; }

    /// <summary>What the studio made: every picture with its region count, frame size and a solution.</summary>
    public StudioManifest Manifest { get; }

    /// <summary>The shared server, with the real clock.</summary>
    public LoopbackContentServer Server { get; }

    /// <summary>"http://127.0.0.1:PORT" of the shared server.</summary>
    public string BaseUrl => Server.BaseUrl;

    /// <summary>The served folder of the app: Root/www/nurie.</summary>
    public string AppFolder => Path.Combine(Root, "www", "nurie");

    /// <summary>The manifest's record of picture <paramref name="nurieNum"/>.</summary>
    public ManifestPicture Picture(int nurieNum) => Manifest.Pictures.Single(p => p.NurieNum == nurieNum);

    /// <summary>The picture with the most regions.</summary>
    public ManifestPicture LargestPicture => Manifest.Pictures.MaxBy(p => p.RegionCount)!;

    /// <summary>
    /// The bytes of picture <paramref name="nurieNum"/>'s asset at <paramref name="address"/>, found through the
    /// catalog of its block (the block of ten, or with <paramref name="campaignBlock"/> the campaign block).
    /// </summary>
    public byte[] ReadAsset(int nurieNum, string address, bool campaignBlock = false)
    {
        var first = campaignBlock ? Nurie.Game.Foundation.NurieBlock.CampaignBlockFirst(nurieNum) : nurieNum;
        var folder = Path.Combine(AppFolder, "release", "aas", Nurie.Game.Foundation.NurieBlock.Of(first).FolderName, "Android");
        var catalog = JsonSerializer.Deserialize<Nurie.Engine.Content.CatalogDocument>(File.ReadAllBytes(Path.Combine(folder, "catalog_0.json")))!;
        var entry = catalog.Entries!.Single(e => e.Address == address);
        return File.ReadAllBytes(Path.Combine(folder, entry.Path!));
    }

    /// <summary>The text of an asset, as <see cref="ReadAsset"/>.</summary>
    public string ReadText(int nurieNum, string address) => System.Text.Encoding.UTF8.GetString(ReadAsset(nurieNum, address));

    /// <summary>Starts another server on this content whose clock is moved by <paramref name="timeOffsetSeconds"/>.</summary>
    public Task<LoopbackContentServer> StartServerAsync(long timeOffsetSeconds) => LoopbackContentServer.StartAsync(Root, timeOffsetSeconds);

    static TestContent Create()
    {
        // In the background: the folders of earlier runs are large, and nothing here waits for them to go.
        _ = Task.Run(RemoveLeftoversOfDeadRuns);
        var root = Path.Combine(Path.GetTempPath(), FolderPrefix + Environment.ProcessId + "-" + Guid.NewGuid().ToString("N"));
        StudioTree.Write(root, StudioTree.DefaultSeed, StudioPictures.Generator);
        var manifest = JsonSerializer.Deserialize<StudioManifest>(File.ReadAllBytes(Path.Combine(root, StudioTreeBuilder.ManifestPath)))
            ?? throw new InvalidDataException("the studio wrote no manifest");
        // Started on the pool, away from the caller's context: the first caller may be a test runner thread or
        // a frame whose context only the blocked thread itself would pump, and the start must not wait for it.
        var server = Task.Run(() => LoopbackContentServer.StartAsync(root, 0)).GetAwaiter().GetResult();
        return new TestContent(root, manifest, server);
    }

    // Every ended run leaves its folder behind; one still running keeps its own.
    static void RemoveLeftoversOfDeadRuns()
    {
        foreach (var folder in Directory.EnumerateDirectories(Path.GetTempPath(), FolderPrefix + "*"))
        {
            var rest = Path.GetFileName(folder)[FolderPrefix.Length..];
            var dash = rest.IndexOf('-');
            if (dash > 0 && int.TryParse(rest[..dash], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var pid)
                && !IsRunning(pid))
                TryDelete(folder);
        }
    }

    static bool IsRunning(int pid)
    {
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    static void TryDelete(string folder)
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
