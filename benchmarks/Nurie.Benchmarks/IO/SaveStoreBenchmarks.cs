using BenchmarkDotNet.Attributes;
using Nurie.Engine.Storage;

namespace Nurie.Benchmarks.IO;

/// <summary>The save store as the game uses it: a value written and read back, each write flushed to disk.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class SaveStoreBenchmarks
{
    const int RegionCount = 250;

    string _folder = null!;
    SaveStore _store = null!;
    int[] _colorNums = null!;
    int _next;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "nurie-bench-save-" + Guid.NewGuid().ToString("N"));
        _store = new SaveStore(_folder);
        _colorNums = Enumerable.Repeat(-1, RegionCount).ToArray();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark]
    public int IntWriteAndRead()
    {
        _store.Save("nurie/nurie1/isStageClear_1.es", ++_next);
        return _store.Load<int>("nurie/nurie1/isStageClear_1.es");
    }

    /// <summary>What every paint and undo costs: the picture's whole color-number array under its tag.</summary>
    [Benchmark]
    public int TaggedColorNumArrayWrite()
    {
        _colorNums[_next++ % RegionCount] = _next % 4;
        _store.Save("nurie/nurie1/nurieProgressColorNum1.es", "colorNumTag", _colorNums);
        return _colorNums.Length;
    }
}
