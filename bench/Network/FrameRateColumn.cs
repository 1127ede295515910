/*
 * Turns a benchmark's median time into a rate for the summary table, as frames or as megabytes of
 * text per second depending on the constructor's flag. The time is taken as that of one frame, so
 * the benchmarks shown must report their time per frame.
 */
using System.Globalization;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Zorvikar.Bench.Network;

/// <summary>Frames per second, or megabytes (10^6 bytes) of text per second, at the median time of one frame.</summary>
public sealed class FrameRateColumn(bool megabytes) : IColumn
{
    /// <summary>
    /// The flag is part of the id, so both variants can stand in one table as distinct columns.
    /// </summary>
    public string Id => nameof(FrameRateColumn) + (megabytes ? "MB" : "Frames");

    public string ColumnName => megabytes ? "MB/s" : "Frames/s";

    public bool AlwaysShow => true;

    public ColumnCategory Category => ColumnCategory.Custom;

    public int PriorityInCategory => megabytes ? 1 : 0;

    public bool IsNumeric => true;

    public UnitType UnitType => UnitType.Dimensionless;

    public string Legend => megabytes ? "Megabytes of frame text per second at the median" : "Frames per second at the median";

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        // A case without results, or without an integer TextBytes parameter, shows a dash.
        if (summary[benchmarkCase]?.ResultStatistics is not { } statistics || benchmarkCase.Parameters["TextBytes"] is not int bytes)
        {
            return "-";
        }

        double seconds = statistics.Median / 1e9;
        // The median is in nanoseconds: 20,000 ns is 0.00002 s, hence 50,000 frames/s, or 50.0
        // MB/s for 1,000 characters. The text is rebuilt for its real length, which may differ
        // from TextBytes.
        double value = megabytes ? FrameThroughputBenchmarks.TextFor(bytes).Length / 1e6 / seconds : 1 / seconds;
        return value.ToString(megabytes ? "0.0" : "0", CultureInfo.InvariantCulture);
    }

    public bool IsAvailable(Summary summary) => true;

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
}
