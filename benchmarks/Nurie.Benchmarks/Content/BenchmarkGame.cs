using System.Diagnostics;
using System.Numerics;
using System.Text.Json;
using Nurie.ContentServer;
using Nurie.ContentStudio.Tree;
using Nurie.ContentStudio.Tree.Records;
using Nurie.Engine.Core;
using Nurie.Engine.Hosting;
using Nurie.Engine.UI;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;
using Nurie.Game.Coloring;
using Nurie.Game.StageSelect;
using Nurie.Game;

namespace Nurie.Benchmarks.Content;

/// <summary>
/// The whole game headless against the generated content on its own loopback content server, with its own data
/// folder, started and shown on the title: what the scene benchmarks share. Frames last the real time that passed.
/// </summary>
public sealed class BenchmarkGame : IDisposable
{
    private const double TimeOutSeconds = 60;

    private readonly string _root;
    private readonly string _dataFolder;
    private readonly ContentServerHost _server;

    private BenchmarkGame(string root, string dataFolder, ContentServerHost server, HeadlessHost host, StudioManifest manifest)
    {
        _root = root;
        _dataFolder = dataFolder;
        _server = server;
        Host = host;
        Manifest = manifest;
    }

    public HeadlessHost Host { get; }

    public StudioManifest Manifest { get; }

    /// <summary>Writes the content, starts its server and the game, and waits for the title and the gallery lists.</summary>
    public static BenchmarkGame Start()
    {
        string root = Path.Combine(Path.GetTempPath(), "nurie-bench-content-" + Guid.NewGuid().ToString("N"));
        string dataFolder = Path.Combine(Path.GetTempPath(), "nurie-bench-data-" + Guid.NewGuid().ToString("N"));
        StudioTree.Write(root, StudioTree.DefaultSeed, BenchmarkPictures.Generator());
        var manifest = JsonSerializer.Deserialize<StudioManifest>(File.ReadAllBytes(Path.Combine(root, StudioTreeBuilder.ManifestPath)))!;
        var server = new ContentServerHost();
        var baseUrl = server.StartAsync(new ContentServerOptions { ContentRoot = root }).GetAwaiter().GetResult();
        var host = new HeadlessHost(options: new HostOptions { DataDirectory = dataFolder });
        var game = new BenchmarkGame(root, dataFolder, server, host, manifest);
        host.Invoke(() => GameStartup.Start(GameSettings.ForContentServer(baseUrl) with { DeviceLanguage = "Japanese" }));
        game.RunRealTime(() => GalleryManagerV2.IsInit && host.ActiveSceneName == nameof(SceneName.TitleV2));
        // Measured screens show no pinch explanation.
        host.Invoke(() => DataManager.Instance!.SetIsDspEndPinchExplainFunc(1));
        return game;
    }

    /// <summary>The released normal picture of the most regions.</summary>
    public ManifestPicture LargestReleasedNormalPicture() =>
        Manifest.Pictures.Where(p => p.StageType == "normal" && p.ReleaseDateTime != TreePlan.FutureReleaseDateTime).MaxBy(p => p.RegionCount)!;

    /// <summary>Changes to stage select of the normal pictures and waits until its row is shown.</summary>
    public void OpenStageSelect()
    {
        Host.Invoke(() =>
        {
            GalleryManagerV2.SelectStageType = StageType.Normal;
            StatusManager.Instance!.ChangeScene(SceneName.SelectStageRe2);
        });
        RunRealTime(IsStageSelectShown);
    }

    /// <summary>True once stage select is set up and its row shown.</summary>
    public bool IsStageSelectShown() => Host.ActiveSceneName == nameof(SceneName.SelectStageRe2)
        && GameObject.FindObjectOfType<SelectStageManagerV2>() is { IsInit: true }
        && GameObject.FindObjectOfType<SelectStageNurieManagerV2>() is { IsShowScrollView: true };

    /// <summary>Selects <paramref name="picture"/>'s gallery and changes to the game scene, as its tile does; waits until it can be played.</summary>
    public void EnterGameScene(ManifestPicture picture)
    {
        Host.Invoke(() =>
        {
            var gallery = GalleryManagerV2.Instance!;
            GalleryManagerV2.SelectStageType = Enum.Parse<StageType>(picture.StageType, ignoreCase: true);
            var stage = gallery.StageClassList.First(s => s.StageType == picture.StageType);
            gallery.SelectStageClass = stage;
            gallery.SelectGalleryNum = stage.GalleryList!.First(g => g.NurieInfoList!.Exists(n => n.NurieNum == picture.NurieNum)).GalleryNum;
            DataManager.Instance!.SetLastPlayStageNum(picture.NurieNum);
            StatusManager.Instance!.ChangeScene(SceneName.GameRe2);
        });
        RunRealTime(IsGamePlayable);
    }

    /// <summary>True once the game scene's picture is set up and its loading cover gone.</summary>
    public bool IsGamePlayable() => Host.ActiveSceneName == nameof(SceneName.GameRe2)
        && GameObject.FindObjectOfType<NurieManager>() is { IsInit: true } && GameObject.Find("NurieNowLoading") is null;

    /// <summary>A screen point of the game scene that hits <paramref name="region"/> (the first region that has one when null).</summary>
    public (int Region, Vector2 Point) FindTapPoint(int? region = null) => Host.Invoke(() =>
    {
        var parts = GameObject.FindObjectOfType<NuriePartsManagerV2>()!;
        var camera = GameObject.Find("toolCamera")!.GetComponent<Camera>()!;
        foreach (int r in region is { } only ? [only] : Enumerable.Range(0, parts.RegionCount))
        {
            var rect = parts.BlockPartsRTArr[r]!;
            var mask = parts.BlockPartsImageArr[r]!.Sprite!.Texture.ReadablePixels;
            for (int y = mask.Height / 2; y < mask.Height - 1; y++)
                for (int x = 1; x < mask.Width - 1; x++)
                {
                    if (mask.GetPixelLowerLeft(x, y).A != 255) continue;
                    var local = rect.Rect.Min + new Vector2(x, y) * rect.Rect.Size / new Vector2(mask.Width, mask.Height);
                    var screen = RectTransformUtility.WorldToScreenPoint(camera, rect.TransformPoint(new Vector3(local, 0)));
                    if (parts.HitTest(screen) == r) return (r, screen);
                }
        }
        throw new InvalidOperationException("no region can be tapped");
    });

    /// <summary>The screen point of the centre of the object at <paramref name="path"/>, through its canvas's camera.</summary>
    public Vector2 Centre(string path) => Host.Invoke(() =>
    {
        var go = GameObject.Find(path) ?? throw new InvalidOperationException("no object " + path);
        Canvas? canvas = null;
        for (var node = go; node is not null; node = node.Parent) canvas = node.GetComponent<Canvas>() ?? canvas;
        return RectTransformUtility.WorldToScreenPoint(canvas?.EffectiveCamera, go.Transform.TransformPoint(Vector3.Zero));
    });

    /// <summary>A press and a release at <paramref name="point"/>, a frame each.</summary>
    public void Tap(Vector2 point)
    {
        Host.Pointer.Press(point.X, point.Y);
        Host.Step();
        Host.Pointer.Release(point.X, point.Y);
        Host.Step();
    }

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds. Frames last the real time that passed unless
    /// <paramref name="gameSecondsPerFrame"/> makes game time race ahead; without <paramref name="sleep"/> no frame waits.
    /// </summary>
    public void RunRealTime(Func<bool> condition, bool sleep = true, double? gameSecondsPerFrame = null)
    {
        var clock = Stopwatch.StartNew();
        var last = TimeSpan.Zero;
        while (!Host.Invoke(condition))
        {
            if (clock.Elapsed.TotalSeconds > TimeOutSeconds)
                throw new TimeoutException($"not ready within {TimeOutSeconds} s in scene {Host.ActiveSceneName}: " + Host.Invoke(Describe));
            var now = clock.Elapsed;
            Host.Backend.FrameSeconds = gameSecondsPerFrame ?? Math.Max((now - last).TotalSeconds, 1e-4);
            last = now;
            Host.Step();
            if (sleep) Thread.Sleep(1);
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        _server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Directory.Delete(_root, recursive: true);
        if (Directory.Exists(_dataFolder)) Directory.Delete(_dataFolder, recursive: true);
    }

    private string Describe() =>
        "controller " + (GameObject.FindObjectOfType<NurieManager>()?.IsInit.ToString() ?? "none")
        + ", picture " + (GameObject.FindObjectOfType<NurieManagerV2>()?.SetUpError?.Message ?? "no error")
        + ", errors " + string.Join(" | ", Host.Errors.Select(e => e.Message));
}
