using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Mathematics;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Nurie.Benchmarks;

/// <summary>
/// The tails beside the median: p99 and the maximum. A player feels the slowest frames, so the benchmarks that carry
/// this keep every measurement (no outlier removal).
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class TailColumnsAttribute : ColumnConfigBaseAttribute
{
    /// <summary>Adds the median, p99 and maximum columns.</summary>
    public TailColumnsAttribute() : base(StatisticColumn.Median, new P99Column(), StatisticColumn.Max) { }
}

/// <summary>The 99th percentile of the measurements.</summary>
public sealed class P99Column : IColumn
{
    public string Id => nameof(P99Column);
    public string ColumnName => "P99";
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Statistics;
    public int PriorityInCategory => 0;
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Dimensionless;
    public string Legend => "99th percentile of all measurements (none removed)";

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        var statistics = summary[benchmarkCase]?.ResultStatistics;
        if (statistics is null) return "NA";
        // Nanoseconds as measured; microseconds read at a glance for frame-sized work.
        return (statistics.Percentiles.Percentile(99) / 1000).ToString("N1", summary.GetCultureInfo()) + " μs";
    }

    public bool IsAvailable(Summary summary) => true;
    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
    public override string ToString() => ColumnName;
}
