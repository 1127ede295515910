/*
 * Adds the median time and the input MB/s columns to benchmarks naming this config.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;

namespace Zorvikar.Bench.Framework;

public sealed class FrameworkBenchConfig : ManualConfig
{
    public FrameworkBenchConfig()
    {
        AddColumn(StatisticColumn.Median, new ThroughputColumn());
    }
}
