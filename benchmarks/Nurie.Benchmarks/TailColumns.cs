using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Mathematics;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using Perfolizer.Horology;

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
    public UnitType UnitType => UnitType.Time;
    public string Legend => "99th percentile of all measurements (none removed)";

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, summary.Style);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        var statistics = summary[benchmarkCase]?.ResultStatistics;
        if (statistics is null) return "NA";
        // In the unit of the table's other times, so that it reads beside the median and the maximum.
        double nanoseconds = statistics.Percentiles.Percentile(99);
        var unit = style.TimeUnit ?? TimeUnit.GetBestTimeUnit(nanoseconds);
        string value = TimeUnit.Convert(nanoseconds, TimeUnit.Nanosecond, unit).ToString("N3", style.CultureInfo ?? summary.GetCultureInfo());
        return style.PrintUnitsInContent ? value + " " + unit.Abbreviation : value;
    }

    public bool IsAvailable(Summary summary) => true;
    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
    public override string ToString() => ColumnName;
}
