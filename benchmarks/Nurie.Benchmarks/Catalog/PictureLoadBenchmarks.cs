using System.Diagnostics;
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Nurie.Benchmarks.Content;
using Nurie.ContentServer;
using Nurie.ContentStudio.Tree;
using Nurie.ContentStudio.Tree.Records;
using Nurie.Engine.Hosting;
using Nurie.Engine.Scenes;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;
using Nurie.Game.Tests.TestSupport;
using Nurie.Game;

namespace Nurie.Benchmarks.Catalog;

/// <summary>
/// Loading the generated picture with the most regions from the embedded content server to the loader's
/// IsInit, headless with a fixed frame time, into a game whose gallery lists are loaded and whose content
/// cache is empty (each iteration is a new game with a new data folder).
/// </summary>
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 20, invocationCount: 1)]
public class PictureLoadBenchmarks
{
    string _root = null!;
    ContentServerHost _server = null!;
    string _baseUrl = null!;
    HeadlessHost? _host;
    string? _dataFolder;

    /// <summary>The picture loaded and its region count.</summary>
    public ManifestPicture Picture { get; private set; } = null!;

    [GlobalSetup]
    public void Setup()
    {
        _root = Path.Combine(Path.GetTempPath(), "nurie-bench-content-" + Guid.NewGuid().ToString("N"));
        StudioTree.Write(_root, StudioTree.DefaultSeed, BenchmarkPictures.Generator());
        var manifest = JsonSerializer.Deserialize<StudioManifest>(File.ReadAllBytes(Path.Combine(_root, StudioTreeBuilder.ManifestPath)))!;
        Picture = manifest.Pictures.MaxBy(p => p.RegionCount)!;
        Console.WriteLine($"// picture {Picture.NurieNum}: {Picture.RegionCount} regions");
        _server = new ContentServerHost();
        _baseUrl = _server.StartAsync(new ContentServerOptions { ContentRoot = _root }).GetAwaiter().GetResult();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Directory.Delete(_root, recursive: true);
    }

    [IterationSetup]
    public void StartGameWithItsListsLoaded()
    {
        _dataFolder = Path.Combine(Path.GetTempPath(), "nurie-bench-data-" + Guid.NewGuid().ToString("N"));
        _host = new HeadlessHost(options: new HostOptions { DataDirectory = _dataFolder });
        _host.Invoke(() => GameStartup.Start(GameSettings.ForContentServer(_baseUrl) with { DeviceLanguage = "Japanese" }));
        RunRealTime(() => GalleryManagerV2.IsInit && _host.ActiveSceneName == nameof(SceneName.TitleV2));
        _host.Invoke(() =>
        {
            PictureScene.Register(Picture.NurieNum);
            SceneManager.LoadScene(PictureScene.SceneName);
        });
        RunRealTime(() => _host.ActiveSceneName == PictureScene.SceneName);
        _host.Backend.FrameSeconds = 1.0 / 60.0;
    }

    [IterationCleanup]
    public void EndGame()
    {
        _host?.Dispose();
        if (_dataFolder is not null && Directory.Exists(_dataFolder)) Directory.Delete(_dataFolder, recursive: true);
    }

    [Benchmark]
    public long LoadLargestPictureToIsInit()
    {
        var host = _host!;
        var load = host.Invoke(() => PictureScene.Loader!.Init());
        var clock = Stopwatch.StartNew();
        while (!load.IsCompleted)
        {
            if (clock.Elapsed.TotalSeconds > 15) throw new TimeoutException("The picture did not load within 15 s.");
            host.Step();
        }
        if (!load.GetAwaiter().GetResult()) throw new InvalidOperationException("The picture did not load.");
        return host.FrameCount;
    }

    // Frames last the real time that passed, as in the window, while the start-up runs.
    void RunRealTime(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        var last = TimeSpan.Zero;
        while (!_host!.Invoke(condition))
        {
            if (clock.Elapsed.TotalSeconds > 30) throw new TimeoutException("The game did not get ready within 30 s.");
            var now = clock.Elapsed;
            _host.Backend.FrameSeconds = Math.Max((now - last).TotalSeconds, 1e-4);
            last = now;
            _host.Step();
            Thread.Sleep(1);
        }
    }
}
