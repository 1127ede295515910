using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Zorvikar.LocalServer;

namespace Zorvikar.Bench.LocalServer;

/// <summary>
/// 10,000 cheap rule calls in one go: over one connection, and spread over eight connections of eight
/// players that each send their share one call after another, all eight at once; and the same numbers of
/// bare pings on the same connections. The time is per call, so calls per second are its inverse; the
/// ratios say how a rule call compares with a ping and how the server scales with players. Each call is
/// timed too, and the p50 and p99 of the last 10,000 are printed at the end of each benchmark.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, warmupCount: 2, iterationCount: 15, invocationCount: 1)]
[Zorvikar.Bench.Floors.DryRunEachCaseAlone]
public class RuleCallThroughputBenchmarks
{
    private const int Calls = 10_000;
    private const int Share = Calls / LocalServerBench.Players;

    private readonly CallLatencies latencies = new(Calls);
    private LocalGameServer? server;
    private BenchGameClient[] clients = [];
    private string measured = "";

    [GlobalSetup]
    public async Task Setup()
    {
        server = LocalServerBench.Start();
        clients = await Task.WhenAll(Enumerable.Range(0, LocalServerBench.Players).Select(i => BenchGameClient.LogInAsync(server, LocalServerBench.DeviceOf(i))));
    }

    [GlobalCleanup]
    public async Task Cleanup()
    {
        Console.WriteLine("// " + latencies.Describe(measured));
        foreach (var client in clients)
        {
            await client.DisposeAsync();
        }
        await server!.StopAsync();
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Calls)]
    public Task PingsOnOneConnection() => Run(nameof(PingsOnOneConnection), 1, Calls, client => client.PingAsync());

    [Benchmark(OperationsPerInvoke = Calls)]
    public Task RuleCallsOnOneConnection() => Run(nameof(RuleCallsOnOneConnection), 1, Calls, client => client.CallAsync(LocalServerBench.CheapCommand));

    [Benchmark(OperationsPerInvoke = Calls)]
    public Task PingsOnEightConnections() => Run(nameof(PingsOnEightConnections), LocalServerBench.Players, Share, client => client.PingAsync());

    [Benchmark(OperationsPerInvoke = Calls)]
    public Task RuleCallsOnEightConnectionsOfEightPlayers() =>
        Run(nameof(RuleCallsOnEightConnectionsOfEightPlayers), LocalServerBench.Players, Share, client => client.CallAsync(LocalServerBench.CheapCommand));

    private Task Run(string name, int connections, int each, Func<BenchGameClient, Task> call)
    {
        measured = name;
        return Task.WhenAll(Enumerable.Range(0, connections).Select(c => RunOneAsync(clients[c], c * each, each, call)));
    }

    private async Task RunOneAsync(BenchGameClient client, int firstSlot, int count, Func<BenchGameClient, Task> call)
    {
        for (int i = 0; i < count; i++)
        {
            await latencies.TimeAsync(firstSlot + i, () => call(client));
        }
    }
}
