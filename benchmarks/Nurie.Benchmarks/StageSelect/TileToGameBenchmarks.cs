using BenchmarkDotNet.Attributes;
using Nurie.Benchmarks.Content;
using Nurie.ContentStudio.Tree.Records;
using Nurie.Engine.Core;
using Nurie.Game.Foundation;
using Nurie.Game.StageSelect;

namespace Nurie.Benchmarks.StageSelect;

/// <summary>
/// From the tap on a picture tile of stage select to the game scene's first interactive frame (picture set up,
/// loading cover gone), headless with frames held to 60 a second of real time as in the window, with the
/// generated picture of the most regions. Each iteration opens stage select afresh; the picture's content is in
/// the download cache after the warm-up, as on a second visit.
/// </summary>
[MemoryDiagnoser]
[TailColumns]
[Outliers(Perfolizer.Mathematics.OutlierDetection.OutlierMode.DontRemove)]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 15, invocationCount: 1)]
public class TileToGameBenchmarks
{
    HeadlessGame _game = null!;

    /// <summary>The picture tapped.</summary>
    public ManifestPicture Picture { get; private set; } = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = SceneBench.StartOnTitle();
        Picture = SceneBench.LargestPicture;
        Console.WriteLine($"// picture {Picture.NurieNum}: {Picture.RegionCount} regions");
        SceneBench.PaceAtSixtyFramesASecond(_game);
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [IterationSetup]
    public void OpenStageSelect() => SceneBench.OpenStageSelect(_game, Picture);

    [Benchmark]
    public long TapOnATileToTheFirstInteractiveFrame()
    {
        _game.Host.Invoke(() => GameObject.Find("nurie" + Picture.NurieNum)!.GetComponent<SelectStageNurieClassV2>()!.OnClick());
        _game.RunUntil(() => _game.Scene == nameof(SceneName.GameRe2) && GameScenes.IsPlayable());
        return _game.Host.FrameCount;
    }
}
