using System.Numerics;
using BenchmarkDotNet.Attributes;
using Nurie.Benchmarks.Content;
using Nurie.ContentStudio.Tree.Records;
using Nurie.Engine.Core;
using Nurie.Engine.Hosting;
using Nurie.Game.Coloring;

namespace Nurie.Benchmarks.Game;

/// <summary>
/// The game scene with the generated picture of the most regions, headless, opened as stage select opens it:
/// one idle frame, and one tap's release to its colour numbers saved (the frame of the release).
/// </summary>
[MemoryDiagnoser]
[TailColumns]
[Outliers(Perfolizer.Mathematics.OutlierDetection.OutlierMode.DontRemove)]
[SimpleJob(launchCount: 1, warmupCount: 5, iterationCount: 200, invocationCount: 1)]
public class GameSceneBenchmarks
{
    HeadlessGame _game = null!;
    HeadlessHost _host = null!;
    Vector2 _tapPoint;
    int _region;

    /// <summary>The picture played.</summary>
    public ManifestPicture Picture { get; private set; } = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = SceneBench.StartOnTitle();
        _host = _game.Host;
        Picture = TestContent.Shared.LargestPicture;
        Console.WriteLine($"// picture {Picture.NurieNum}: {Picture.RegionCount} regions");
        _game.EnterGameScene(Picture);
        _game.RunUntil(GameScenes.IsPlayable);
        _region = 0;
        _tapPoint = _game.Invoke(() => GameScenes.RegionTapPoint(_region));
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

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
}
