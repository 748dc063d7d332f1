using System.Diagnostics;
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Nurie.Benchmarks.Content;
using Nurie.ContentServer;
using Nurie.ContentStudio.Tree;
using Nurie.ContentStudio.Tree.Records;
using Nurie.Engine.Core;
using Nurie.Engine.Hosting;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;
using Nurie.Game.Game;
using Nurie.Game.StageSelect;

namespace Nurie.Benchmarks.StageSelect;

/// <summary>
/// From the tap on a picture tile of stage select to the game scene's first interactive frame (picture set up,
/// loading cover gone), headless, with the generated picture of the most regions. Each iteration opens stage
/// select afresh; the picture's content is in the download cache after the warm-up, as on a second visit.
/// </summary>
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 15, invocationCount: 1)]
public class TileToGameBenchmarks
{
    string _root = null!;
    string _dataFolder = null!;
    ContentServerHost _server = null!;
    HeadlessHost _host = null!;

    /// <summary>The picture tapped.</summary>
    public ManifestPicture Picture { get; private set; } = null!;

    [GlobalSetup]
    public void Setup()
    {
        _root = Path.Combine(Path.GetTempPath(), "nurie-bench-content-" + Guid.NewGuid().ToString("N"));
        _dataFolder = Path.Combine(Path.GetTempPath(), "nurie-bench-data-" + Guid.NewGuid().ToString("N"));
        StudioTree.Write(_root, StudioTree.DefaultSeed, BenchmarkPictures.Generator());
        var manifest = JsonSerializer.Deserialize<StudioManifest>(File.ReadAllBytes(Path.Combine(_root, StudioTreeBuilder.ManifestPath)))!;
        Picture = manifest.Pictures.Where(p => p.StageType == "normal" && p.ReleaseDateTime != TreePlan.FutureReleaseDateTime).MaxBy(p => p.RegionCount)!;
        Console.WriteLine($"// picture {Picture.NurieNum}: {Picture.RegionCount} regions");
        _server = new ContentServerHost();
        var baseUrl = _server.StartAsync(new ContentServerOptions { ContentRoot = _root }).GetAwaiter().GetResult();
        _host = new HeadlessHost(options: new HostOptions { DataDirectory = _dataFolder });
        _host.Invoke(() => GameStartup.Start(GameSettings.ForContentServer(baseUrl) with { DeviceLanguage = "Japanese" }));
        RunRealTime(() => GalleryManagerV2.IsInit && _host.ActiveSceneName == nameof(SceneName.TitleV2));
        _host.Invoke(() =>
        {
            DataManager.Instance!.SetIsDspEndPinchExplainFunc(1);
            DataManager.Instance!.SetLastPlayGalleryNum(nameof(StageType.Normal), Picture.GalleryNum);
        });
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        _server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Directory.Delete(_root, recursive: true);
        if (Directory.Exists(_dataFolder)) Directory.Delete(_dataFolder, recursive: true);
    }

    [IterationSetup]
    public void OpenStageSelect()
    {
        _host.Invoke(() =>
        {
            GalleryManagerV2.SelectStageType = StageType.Normal;
            StatusManager.Instance!.ChangeScene(SceneName.SelectStageRe2);
        });
        RunRealTime(() => _host.ActiveSceneName == nameof(SceneName.SelectStageRe2)
            && GameObject.FindObjectOfType<SelectStageManagerV2>() is { IsInit: true }
            && GameObject.FindObjectOfType<SelectStageNurieManagerV2>() is { IsShowScrollView: true });
    }

    [Benchmark]
    public long TapOnATileToTheFirstInteractiveFrame()
    {
        _host.Invoke(() => GameObject.Find("nurie" + Picture.NurieNum)!.GetComponent<SelectStageNurieClassV2>()!.OnClick());
        RunRealTime(() => _host.ActiveSceneName == nameof(SceneName.GameRe2)
            && GameObject.FindObjectOfType<NurieManager>() is { IsInit: true } && GameObject.Find("NurieNowLoading") is null,
            sleep: false);
        return _host.FrameCount;
    }

    void RunRealTime(Func<bool> condition, bool sleep = true)
    {
        var clock = Stopwatch.StartNew();
        var last = TimeSpan.Zero;
        while (!_host.Invoke(condition))
        {
            if (clock.Elapsed.TotalSeconds > 60)
                throw new TimeoutException("not ready within 60 s in scene " + _host.ActiveSceneName + ": " + string.Join(" | ", _host.Errors.Select(e => e.Message)));
            var now = clock.Elapsed;
            _host.Backend.FrameSeconds = Math.Max((now - last).TotalSeconds, 1e-4);
            last = now;
            _host.Step();
            if (sleep) Thread.Sleep(1);
        }
    }
}
