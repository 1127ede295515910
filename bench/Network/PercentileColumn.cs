/*
 * Adds one percentile of a benchmark's measured times to a BenchmarkDotNet summary table, taken
 * from the statistics of the case's report. The number given to the constructor picks the
 * percentile and also makes up the column's id, header, legend and place within the statistics
 * category.
 */
using System.Globalization;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Zorvikar.Bench.Network;

/// <summary>A percentile of the measured times in microseconds; with one operation per iteration, of single operations.</summary>
public sealed class PercentileColumn(int percentile) : IColumn
{
    /// <summary>
    /// Holds the number so that two percentiles in one table have different ids.
    /// </summary>
    public string Id => nameof(PercentileColumn) + percentile;

    public string ColumnName => "P" + percentile + " [us]";

    public bool AlwaysShow => true;

    public ColumnCategory Category => ColumnCategory.Statistics;

    public int PriorityInCategory => percentile;

    public bool IsNumeric => true;

    public UnitType UnitType => UnitType.Dimensionless;

    public string Legend => "The " + percentile + "th percentile of the times, in microseconds";

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

    /// <summary>
    /// BenchmarkDotNet keeps times in nanoseconds, so 12,345 becomes "12.3"; a case without
    /// statistics shows "-".
    /// </summary>
    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) =>
        summary[benchmarkCase]?.ResultStatistics is { } statistics
            ? (statistics.Percentiles.Percentile(percentile) / 1e3).ToString("0.0", CultureInfo.InvariantCulture)
            : "-";

    public bool IsAvailable(Summary summary) => true;

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
}
