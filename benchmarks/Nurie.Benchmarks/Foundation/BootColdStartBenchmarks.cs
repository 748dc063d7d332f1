using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Nurie.Benchmarks.Foundation;

/// <summary>
/// The first start-up in a fresh process, JIT and first connection included: each launch measures one.
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 7, warmupCount: 0, iterationCount: 1)]
[MedianColumn]
public class BootColdStartBenchmarks : BootBenchmarks;
