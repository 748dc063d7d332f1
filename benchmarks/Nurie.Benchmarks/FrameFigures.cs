/*
 * A single table drives both halves of the run: it decides which benchmark methods are executed
 * and which lines are printed afterwards. Run groups the table by class, runs the benchmarks, then
 * looks up the report of each row and formats it through Describe. Targets are text printed beside
 * the results and are not compared with them, so a missed target leaves the exit code unchanged.
 */
using System.Globalization;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using Nurie.Benchmarks.Game;
using Nurie.Benchmarks.IO;
using Nurie.Benchmarks.StageSelect;

namespace Nurie.Benchmarks;

/// <summary>
/// Runs the benchmarks behind the game's frame-time targets and prints one line per figure: its median, p99 and
/// maximum over every measurement, and what it allocated.
/// </summary>
internal static class FrameFigures
{
    /// <summary>The first argument that asks for the figures instead of the benchmark switcher.</summary>
    public const string Command = "figures";

    /// <summary>
    /// Rows are printed in this order. A class may appear in several rows, but each pair of class
    /// and method should appear once, because Run expects one report per row.
    /// </summary>
    private static readonly (string Figure, string Target, Type Type, string Method)[] s_figures =
    [
        ("tap release to its colours saved (the release's frame), 200 taps", "p99 < 1 ms", typeof(GameSceneBenchmarks), nameof(GameSceneBenchmarks.TapReleaseToColorNumbersSaved)),
        ("the clearing tap's frame", "< 16 ms", typeof(ClearingTapBenchmarks), nameof(ClearingTapBenchmarks.TheClearingTapsFrame)),
        ("OK's frame on the clear screen", "< 16 ms", typeof(ClearToStageSelectBenchmarks), nameof(ClearToStageSelectBenchmarks.OkReleaseFrame)),
        ("270-region tile tap to the first interactive frame at 60 fps", "< 300 ms", typeof(TileToGameBenchmarks), nameof(TileToGameBenchmarks.TapOnATileToTheFirstInteractiveFrame)),
        ("one frame of the game scene, 270 regions (headless, whole frame)", "median < 1.5 ms", typeof(GameSceneBenchmarks), nameof(GameSceneBenchmarks.OneFrameOfTheGameScene)),
        ("a tap's save queued to durable on disk", "< 50 ms", typeof(SaveDurabilityBenchmarks), nameof(SaveDurabilityBenchmarks.ATapsSaveFromQueuedToDurable)),
        ("the five saves of a clear queued to durable on disk", "< 50 ms", typeof(SaveDurabilityBenchmarks), nameof(SaveDurabilityBenchmarks.TheFiveSavesOfAClearFromQueuedToDurable)),
    ];

    public static int Run(string[] args)
    {
        var config = ManualConfig.Create(DefaultConfig.Instance);
        // The folder is taken only when "--artifacts" is the first argument; anything after the
        // folder is ignored.
        if (args is ["--artifacts", var folder, ..]) config = config.WithArtifactsPath(folder);
        // Grouping puts the methods of one class into one run, so these seven rows become five
        // runs.
        var runs = s_figures.GroupBy(f => f.Type)
            .Select(g => BenchmarkConverter.MethodsToBenchmarks(g.Key, [.. g.Select(f => g.Key.GetMethod(f.Method)!)], config))
            .ToArray();
        var reports = BenchmarkRunner.Run(runs).SelectMany(s => s.Reports).ToArray();

        Console.WriteLine();
        Console.WriteLine("benchmarks (headless) | figure | target | median | p99 | max | allocated per operation");
        foreach (var (figure, target, type, method) in s_figures)
        {
            // Reports come back in grouped order, not table order, so each is found by class and
            // method name. A row without a report still prints its line.
            var report = reports.FirstOrDefault(r => r.BenchmarkCase.Descriptor.Type == type && r.BenchmarkCase.Descriptor.WorkloadMethod.Name == method);
            Console.WriteLine("benchmarks | " + figure + " | " + target + " | " + Describe(report));
        }
        // Success needs exactly one successful report per row. Adding a two-value parameter to a
        // listed class would yield extra reports and return 1.
        return reports.Length == s_figures.Length && reports.All(r => r.Success) ? 0 : 1;
    }

    private static string Describe(BenchmarkReport? report)
    {
        // The empty fields keep the line at four result columns when there are no statistics.
        if (report?.ResultStatistics is not { } statistics) return "not measured | | |";
        long? allocated = report.GcStats.GetBytesAllocatedPerOperation(report.BenchmarkCase);
        return string.Join(" | ", Milliseconds(statistics.Median), Milliseconds(statistics.Percentiles.Percentile(99)), Milliseconds(statistics.Max),
            allocated is { } bytes ? bytes.ToString("N0", CultureInfo.InvariantCulture) + " B" : "not measured");
    }

    /// <summary>
    /// The statistics are in nanoseconds, so 1,500,000 prints as "1.500 ms" under every system
    /// culture.
    /// </summary>
    private static string Milliseconds(double nanoseconds) => (nanoseconds / 1e6).ToString("0.000", CultureInfo.InvariantCulture) + " ms";
}
