/*
 * Fills an MB/s table cell from a benchmark's median time and its class's input size, which is
 * found by reflection. The shorter GetValue overload passes the default style to the other, which
 * does the work. The number is formatted the same whatever the style.
 */
using System.Globalization;
using System.Reflection;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Zorvikar.Bench.Framework;

/// <summary>
/// Megabytes (10^6 bytes) of input per second at the median time. A benchmark class names its input size
/// in a public static <c>BytesPerOperation</c> property.
/// </summary>
public sealed class ThroughputColumn : IColumn
{
    public string Id => nameof(ThroughputColumn);

    public string ColumnName => "MB/s";

    public bool AlwaysShow => true;

    public ColumnCategory Category => ColumnCategory.Custom;

    public int PriorityInCategory => 0;

    public bool IsNumeric => true;

    public UnitType UnitType => UnitType.Dimensionless;

    public string Legend => "Input megabytes per second at the median";

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) =>
        GetValue(summary, benchmarkCase, SummaryStyle.Default);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        BenchmarkReport? report = summary[benchmarkCase];
        PropertyInfo? size = benchmarkCase.Descriptor.Type.GetProperty("BytesPerOperation", BindingFlags.Public | BindingFlags.Static);
        // A failed run without statistics, a missing property or one of another type, even int,
        // gives a dash.
        if (report?.ResultStatistics is not { } statistics || size?.GetValue(null) is not long bytes)
        {
            return "-";
        }

        // The median is in nanoseconds: 20,000,000 bytes in 50,000,000 ns is 20 MB in 0.05 s,
        // shown as 400.0.
        double seconds = statistics.Median / 1e9;
        return (bytes / 1e6 / seconds).ToString("0.0", CultureInfo.InvariantCulture);
    }

    public bool IsAvailable(Summary summary) => true;

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
}
