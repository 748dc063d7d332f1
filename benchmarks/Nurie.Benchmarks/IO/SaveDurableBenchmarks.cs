using BenchmarkDotNet.Attributes;
using Nurie.Engine.Storage;
using Nurie.Game.Foundation;

namespace Nurie.Benchmarks.IO;

/// <summary>
/// A paint's save as the game makes it, through the background writer: the colour numbers of a picture of 270
/// regions queued, until the write has landed on the disk (written, synced and renamed into place).
/// </summary>
[TailColumns]
[Outliers(Perfolizer.Mathematics.OutlierDetection.OutlierMode.DontRemove)]
[SimpleJob(launchCount: 1, warmupCount: 5, iterationCount: 200, invocationCount: 1)]
public class SaveDurableBenchmarks
{
    const int RegionCount = 270;

    TempFolder _folder = null!;
    SaveStore _store = null!;
    int[] _colorNums = null!;
    int _next;

    [GlobalSetup]
    public void Setup()
    {
        _folder = new TempFolder();
        _store = new SaveStore(_folder.Path);
        _store.StartBackgroundWriter();
        _colorNums = Enumerable.Repeat(-1, RegionCount).ToArray();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _store.StopBackgroundWriter();
        _folder.Dispose();
    }

    [Benchmark]
    public int QueuedToDurable()
    {
        _colorNums[_next++ % RegionCount] = _next % 4;
        _store.Save(SaveKeys.ColorNumFile(1), SaveKeys.ColorNumTag, _colorNums);
        _store.Flush();
        return _colorNums.Length;
    }
}
