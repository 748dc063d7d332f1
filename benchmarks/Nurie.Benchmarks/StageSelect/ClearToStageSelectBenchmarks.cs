using System.Numerics;
using BenchmarkDotNet.Attributes;
using Nurie.Benchmarks.Content;
using Nurie.ContentStudio.Tree.Records;
using Nurie.Engine.Core;
using Nurie.Game.Foundation;

namespace Nurie.Benchmarks.StageSelect;

/// <summary>
/// The end of the clear sequence, headless, with the generated picture of the most regions: the one frame of the
/// release on the clear screen's OK (which writes the clear image), and from that release to stage select's first
/// frame. Each iteration opens the picture with all but one region painted, paints that one by a tap and lets the
/// clear screen settle. The clearing tap's own frame is timed by the clearing-tap benchmark.
/// </summary>
[MemoryDiagnoser]
[TailColumns]
[Outliers(Perfolizer.Mathematics.OutlierDetection.OutlierMode.DontRemove)]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 15, invocationCount: 1)]
public class ClearToStageSelectBenchmarks
{
    // How long the clear screen takes to move in, in game seconds.
    private const double ClearScreenSettleSeconds = 10;

    HeadlessGame _game = null!;
    int _region;
    Vector2 _regionPoint;
    Vector2 _ok;

    /// <summary>The picture cleared.</summary>
    public ManifestPicture Picture { get; private set; } = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = SceneBench.StartOnTitle();
        Picture = SceneBench.LargestPicture;
        Console.WriteLine($"// picture {Picture.NurieNum}: {Picture.RegionCount} regions");
        _game.EnterGameScene(Picture);
        _game.RunUntil(GameScenes.IsPlayable);
        _region = 0;
        _regionPoint = _game.Invoke(() => GameScenes.RegionTapPoint(_region));
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [IterationSetup(Target = nameof(OkReleaseFrame))]
    public void PressOnOk()
    {
        PaintToTheClearScreen();
        Press(_ok);
    }

    [Benchmark]
    public long OkReleaseFrame() => ReleaseFrame(_ok);

    [IterationSetup(Target = nameof(OkToTheFirstFrameOfStageSelect))]
    public void PaintToTheClearScreen()
    {
        SceneBench.OpenWithOneRegionLeft(_game, Picture, _region);
        _game.Tap(_regionPoint);
        _game.RunUntil(() => GameObject.Find("GameClearRoot/btnOK") is { ActiveInHierarchy: true });
        _game.RunFor(ClearScreenSettleSeconds);
        _ok = _game.Invoke(() => ScreenPoints.Centre(GameObject.Find("GameClearRoot/btnOK")!));
    }

    private void Press(Vector2 point)
    {
        _game.Host.Pointer.Press(point.X, point.Y);
        _game.Host.Step();
    }

    private long ReleaseFrame(Vector2 point)
    {
        _game.Host.Pointer.Release(point.X, point.Y);
        _game.Host.Step();
        return _game.Host.FrameCount;
    }

    [Benchmark]
    public long OkToTheFirstFrameOfStageSelect()
    {
        var host = _game.Host;
        _game.Tap(_ok);
        _game.RunUntil(() => host.ActiveSceneName == nameof(SceneName.SelectStageRe2));
        // The frame that loaded the scene ran its first updates; the next one draws it whole.
        host.Step();
        return host.FrameCount;
    }
}
