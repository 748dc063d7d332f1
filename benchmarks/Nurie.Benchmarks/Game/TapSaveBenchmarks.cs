using BenchmarkDotNet.Attributes;
using Nurie.Benchmarks.Content;
using Nurie.Engine.Core;
using Nurie.Engine.Hosting;
using Nurie.Game.Coloring;

namespace Nurie.Benchmarks.Game;

/// <summary>
/// A tap's own work on the frame thread, without the rest of its frame: the region painted, its colour numbers
/// recorded for undo and queued for the save, on the picture of the most regions; and one undo step.
/// </summary>
[TailColumns]
[MemoryDiagnoser]
[Outliers(Perfolizer.Mathematics.OutlierDetection.OutlierMode.DontRemove)]
[SimpleJob(launchCount: 1, warmupCount: 5, iterationCount: 200, invocationCount: 1)]
public class TapSaveBenchmarks
{
    HeadlessGame _game = null!;
    HeadlessHost _host = null!;
    NuriePartsManagerV2 _parts = null!;
    NurieColorManagerV2 _colors = null!;
    int _step;

    [GlobalSetup]
    public void Setup()
    {
        _game = SceneBench.StartOnTitle();
        _host = _game.Host;
        _game.EnterGameScene(TestContent.Shared.LargestPicture);
        _game.RunUntil(GameScenes.IsPlayable);
        _parts = _game.Invoke(() => GameObject.FindObjectOfType<NuriePartsManagerV2>()!);
        _colors = _game.Invoke(() => GameObject.FindObjectOfType<NurieColorManagerV2>()!);
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    /// <summary>What a tap's release does from the paint to the queued save, as the frame thread sees it.</summary>
    [Benchmark]
    public int PaintRecordAndQueueTheSave() => _host.Invoke(() =>
    {
        int colorNum = ++_step % 4;
        _parts.UpdateDrawColorStatus(_step % _parts.RegionCount, _colors.CurrentColorArr[colorNum], colorNum, true);
        return _colors.HistoryCount;
    });

    [IterationSetup(Target = nameof(OneUndoStep))]
    public void PaintTwice() => _host.Invoke(() =>
    {
        for (int i = 0; i < 2; i++)
            _parts.UpdateDrawColorStatus(++_step % _parts.RegionCount, _colors.CurrentColorArr[_step % 4], _step % 4, true);
    });

    /// <summary>The undo button's work: the regions repainted from the step before and that step queued for the save.</summary>
    [Benchmark]
    public int OneUndoStep() => _host.Invoke(() =>
    {
        _colors.UndoHistory();
        return _colors.HistoryCount;
    });
}
