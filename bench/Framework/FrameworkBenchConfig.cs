using BenchmarkDotNet.Configs;

namespace Zorvikar.Bench.Framework;

public sealed class FrameworkBenchConfig : ManualConfig
{
    public FrameworkBenchConfig()
    {
        AddColumn(new ThroughputColumn());
    }
}
