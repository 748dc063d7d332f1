using BenchmarkDotNet.Attributes;
using Nurie.Engine.Storage;

namespace Nurie.Benchmarks.IO;

/// <summary>
/// From a save queued on the background writer to the moment it is durable (written, renamed and its folder synced):
/// what the flush waits for. One tap's colour numbers of the picture of the most regions, and the five files a clear saves.
/// </summary>
[TailColumns]
[Outliers(Perfolizer.Mathematics.OutlierDetection.OutlierMode.DontRemove)]
[SimpleJob(launchCount: 1, warmupCount: 5, iterationCount: 200, invocationCount: 1)]
public class SaveDurabilityBenchmarks
{
    const int RegionCount = 270;
    const string Picture = "nurie/nurie12/";

    string _folder = null!;
    SaveStore _store = null!;
    int[] _colorNums = null!;
    int _next;

    [GlobalSetup]
    public void Setup()
    {
        // On the disk of the data folder: a folder in memory would sync for free.
        _folder = Path.Combine(Path.GetTempPath(), "nurie-bench-durable-" + Guid.NewGuid().ToString("N"));
        _store = new SaveStore(_folder);
        _store.StartBackgroundWriter();
        _colorNums = Enumerable.Repeat(-1, RegionCount).ToArray();
        _store.Save(Picture + "nurieProgressColorNum12.es", "colorNumTag", _colorNums);
        _store.Flush();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _store.StopBackgroundWriter();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public int ATapsSaveFromQueuedToDurable()
    {
        _colorNums[_next++ % RegionCount] = _next % 4;
        _store.Save(Picture + "nurieProgressColorNum12.es", "colorNumTag", _colorNums);
        _store.Flush();
        return _next;
    }

    [Benchmark]
    public int TheFiveSavesOfAClearFromQueuedToDurable()
    {
        _next++;
        _store.Save(Picture + "isStageClear_12.es", _next % 2);
        _store.Save(Picture + "isPlayEndStageClearEffect_12.es", _next % 2);
        _store.Save(Picture + "StageClearTime_12.es", _next * 0.5f);
        _store.Save(Picture + "stageClearBlockPartsColorNumArrToStr12.es", "0,1,2,3," + _next);
        _store.Save(Picture + "nuriePlayingStatus12.es", 0);
        _store.Flush();
        return _next;
    }
}
