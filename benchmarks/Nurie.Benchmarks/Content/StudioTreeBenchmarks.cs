/*
 * Measures one complete write of the studio's tree per iteration, using a generator fetched once
 * in the setup. Each run writes to the same "content" folder under a temporary parent, which the
 * cleanup deletes whole.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Nurie.ContentStudio.Pictures;
using Nurie.ContentStudio.Tree;

namespace Nurie.Benchmarks.Content;

/// <summary>The studio's whole run: every picture, list and catalog, written to disk.</summary>
[MedianColumn]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 5)]
public class StudioTreeBenchmarks
{
    IPictureGenerator _generator = null!;
    string _parent = "";

    [GlobalSetup]
    public void Setup()
    {
        _generator = StudioPictures.Generator;
        _parent = Directory.CreateTempSubdirectory("nurie-bench-studio-").FullName;
    }

    /// <summary>
    /// Returning the count gives the benchmark a result that depends on the write.
    /// </summary>
    [Benchmark]
    public int WholeTree() => StudioTree.Write(Path.Combine(_parent, "content"), StudioTree.DefaultSeed, _generator).Count;

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_parent, recursive: true);
}
