using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using Zorvikar.Bench.Network;
using Zorvikar.LocalServer;

namespace Zorvikar.Bench.LocalServer;

/// <summary>
/// One cheap rule call over one game connection, from the write of the call to the read of its reply,
/// beside the bare round trip of a ping on the same connection. One call per iteration and 10,000
/// iterations, so the median and the percentiles are of single calls.
/// </summary>
[Config(typeof(Columns))]
[SimpleJob(RunStrategy.Monitoring, warmupCount: 500, iterationCount: 10_000, invocationCount: 1)]
public class RuleCallBenchmarks
{
    private LocalGameServer? server;
    private BenchGameClient? client;

    [GlobalSetup]
    public async Task Setup()
    {
        server = LocalServerBench.Start();
        client = await BenchGameClient.LogInAsync(server, LocalServerBench.DeviceOf(0));
    }

    [GlobalCleanup]
    public async Task Cleanup()
    {
        await client!.DisposeAsync();
        await server!.StopAsync();
    }

    [Benchmark(Baseline = true)]
    public Task Ping() => client!.PingAsync();

    [Benchmark]
    public Task RuleCall() => client!.CallAsync(LocalServerBench.CheapCommand);

    private sealed class Columns : ManualConfig
    {
        public Columns()
        {
            AddColumn(StatisticColumn.Median, StatisticColumn.P50, StatisticColumn.P95, new PercentileColumn(99));
        }
    }
}
