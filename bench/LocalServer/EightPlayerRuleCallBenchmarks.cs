using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using Zorvikar.Bench.Network;
using Zorvikar.LocalServer;

namespace Zorvikar.Bench.LocalServer;

/// <summary>
/// The same cheap rule call over eight connections of eight players at once: each iteration sends one
/// call on every connection and waits for the eight replies, so 1,250 iterations are 10,000 calls. The
/// calls per second are eight over the iteration time; the one-connection figure to scale against is
/// <see cref="RuleCallBenchmarks.RuleCall"/>.
/// </summary>
[Config(typeof(Columns))]
[SimpleJob(RunStrategy.Monitoring, warmupCount: 100, iterationCount: 1_250, invocationCount: 1)]
public class EightPlayerRuleCallBenchmarks
{
    private readonly Task[] calls = new Task[LocalServerBench.Players];
    private LocalGameServer? server;
    private BenchGameClient[] clients = [];

    [GlobalSetup]
    public async Task Setup()
    {
        server = LocalServerBench.Start();
        clients = await Task.WhenAll(Enumerable.Range(0, LocalServerBench.Players).Select(i => BenchGameClient.LogInAsync(server, LocalServerBench.DeviceOf(i))));
    }

    [GlobalCleanup]
    public async Task Cleanup()
    {
        foreach (var client in clients)
        {
            await client.DisposeAsync();
        }
        await server!.StopAsync();
    }

    [Benchmark(Baseline = true)]
    public Task PingOnEightConnections()
    {
        for (int i = 0; i < clients.Length; i++)
        {
            calls[i] = clients[i].PingAsync();
        }
        return Task.WhenAll(calls);
    }

    [Benchmark]
    public Task RuleCallOnEightConnections()
    {
        for (int i = 0; i < clients.Length; i++)
        {
            calls[i] = clients[i].CallAsync(LocalServerBench.CheapCommand);
        }
        return Task.WhenAll(calls);
    }

    private sealed class Columns : ManualConfig
    {
        public Columns()
        {
            AddColumn(StatisticColumn.Median, StatisticColumn.P50, StatisticColumn.P95, new PercentileColumn(99));
        }
    }
}
