using System.Diagnostics;
using System.Numerics;
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Nurie.Benchmarks.Content;
using Nurie.ContentServer;
using Nurie.ContentStudio.Tree;
using Nurie.ContentStudio.Tree.Records;
using Nurie.Engine.Core;
using Nurie.Engine.Hosting;
using Nurie.Engine.UI;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;
using Nurie.Game.Game;

namespace Nurie.Benchmarks.Game;

/// <summary>
/// The game scene with the generated picture of the most regions, headless, opened as stage select opens it:
/// one idle frame, and one tap's release to its colour numbers saved (the frame of the release).
/// </summary>
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 5, iterationCount: 40, invocationCount: 1)]
public class GameSceneBenchmarks
{
    string _root = null!;
    string _dataFolder = null!;
    ContentServerHost _server = null!;
    HeadlessHost _host = null!;
    Vector2 _tapPoint;
    int _region;

    /// <summary>The picture played.</summary>
    public ManifestPicture Picture { get; private set; } = null!;

    [GlobalSetup]
    public void Setup()
    {
        _root = Path.Combine(Path.GetTempPath(), "nurie-bench-content-" + Guid.NewGuid().ToString("N"));
        _dataFolder = Path.Combine(Path.GetTempPath(), "nurie-bench-data-" + Guid.NewGuid().ToString("N"));
        StudioTree.Write(_root, StudioTree.DefaultSeed, BenchmarkPictures.Generator());
        var manifest = JsonSerializer.Deserialize<StudioManifest>(File.ReadAllBytes(Path.Combine(_root, StudioTreeBuilder.ManifestPath)))!;
        Picture = manifest.Pictures.MaxBy(p => p.RegionCount)!;
        Console.WriteLine($"// picture {Picture.NurieNum}: {Picture.RegionCount} regions");
        _server = new ContentServerHost();
        var baseUrl = _server.StartAsync(new ContentServerOptions { ContentRoot = _root }).GetAwaiter().GetResult();
        _host = new HeadlessHost(options: new HostOptions { DataDirectory = _dataFolder });
        _host.Invoke(() => GameStartup.Start(GameSettings.ForContentServer(baseUrl) with { DeviceLanguage = "Japanese" }));
        RunRealTime(() => GalleryManagerV2.IsInit && _host.ActiveSceneName == nameof(SceneName.TitleV2));
        _host.Invoke(() =>
        {
            var gallery = GalleryManagerV2.Instance!;
            GalleryManagerV2.SelectStageType = Enum.Parse<StageType>(Picture.StageType, ignoreCase: true);
            var stage = gallery.StageClassList.First(s => s.StageType == Picture.StageType);
            gallery.SelectStageClass = stage;
            gallery.SelectGalleryNum = stage.GalleryList!.First(g => g.NurieInfoList!.Exists(n => n.NurieNum == Picture.NurieNum)).GalleryNum;
            DataManager.Instance!.SetIsDspEndPinchExplainFunc(1);
            DataManager.Instance!.SetLastPlayStageNum(Picture.NurieNum);
            StatusManager.Instance!.ChangeScene(SceneName.GameRe2);
        });
        RunRealTime(() => GameObject.FindObjectOfType<NurieManager>() is { IsInit: true } && GameObject.Find("NurieNowLoading") is null);
        _host.Backend.FrameSeconds = 1.0 / 60.0;
        (_region, _tapPoint) = _host.Invoke(FindTapPoint);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        _server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Directory.Delete(_root, recursive: true);
        if (Directory.Exists(_dataFolder)) Directory.Delete(_dataFolder, recursive: true);
    }

    [Benchmark]
    public long OneFrameOfTheGameScene()
    {
        _host.Step();
        return _host.FrameCount;
    }

    [IterationSetup(Target = nameof(TapReleaseToColorNumbersSaved))]
    public void PressOnARegion()
    {
        _host.Pointer.Press(_tapPoint.X, _tapPoint.Y);
        _host.Step();
    }

    [Benchmark]
    public int TapReleaseToColorNumbersSaved()
    {
        _host.Pointer.Release(_tapPoint.X, _tapPoint.Y);
        _host.Step();
        return _host.Invoke(() => GameObject.FindObjectOfType<NuriePartsManagerV2>()!.ColorNums[_region]);
    }

    string Describe() =>
        "scene " + _host.ActiveSceneName + ", controller " + (GameObject.FindObjectOfType<NurieManager>()?.IsInit.ToString() ?? "none")
        + ", picture " + (GameObject.FindObjectOfType<NurieManagerV2>()?.SetUpError?.Message ?? "no error")
        + ", errors " + string.Join(" | ", _host.Errors.Select(e => e.Message));

    static (int, Vector2) FindTapPoint()
    {
        var parts = GameObject.FindObjectOfType<NuriePartsManagerV2>()!;
        var camera = GameObject.Find("toolCamera")!.GetComponent<Camera>()!;
        for (int region = 0; region < parts.RegionCount; region++)
        {
            var rect = parts.BlockPartsRTArr[region]!;
            var mask = parts.BlockPartsImageArr[region]!.Sprite!.Texture.ReadablePixels;
            for (int y = mask.Height / 2; y < mask.Height - 1; y++)
                for (int x = 1; x < mask.Width - 1; x++)
                {
                    if (mask.GetPixelLowerLeft(x, y).A != 255) continue;
                    var local = rect.Rect.Min + new Vector2(x, y) * rect.Rect.Size / new Vector2(mask.Width, mask.Height);
                    var screen = RectTransformUtility.WorldToScreenPoint(camera, rect.TransformPoint(new Vector3(local, 0)));
                    if (parts.HitTest(screen) == region) return (region, screen);
                }
        }
        throw new InvalidOperationException("no region can be tapped");
    }

    void RunRealTime(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        var last = TimeSpan.Zero;
        while (!_host.Invoke(condition))
        {
            if (clock.Elapsed.TotalSeconds > 60)
                throw new TimeoutException("The game scene did not get ready within 60 s: " + _host.Invoke(Describe));
            var now = clock.Elapsed;
            _host.Backend.FrameSeconds = Math.Max((now - last).TotalSeconds, 1e-4);
            last = now;
            _host.Step();
            Thread.Sleep(1);
        }
    }
}
