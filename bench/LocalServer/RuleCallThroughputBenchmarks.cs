using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Zorvikar.LocalServer;

namespace Zorvikar.Bench.LocalServer;

/// <summary>
/// 10,000 cheap rule calls in one go: over one connection, and spread over eight connections of eight
/// players that each send their share one call after another, all eight at once; and the same numbers of
/// bare pings. The time is per call, so calls per second are its inverse, and the ratios say how a rule
/// call compares with a ping and how the server scales with players.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, warmupCount: 2, iterationCount: 15, invocationCount: 1)]
public class RuleCallThroughputBenchmarks
{
    private const int Calls = 10_000;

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

    [Benchmark(Baseline = true, OperationsPerInvoke = Calls)]
    public Task OneConnection() => CallAsync(clients[0], Calls);

    [Benchmark(OperationsPerInvoke = Calls)]
    public Task EightConnectionsOfEightPlayers() =>
        Task.WhenAll(clients.Select(client => CallAsync(client, Calls / LocalServerBench.Players)));

    [Benchmark(OperationsPerInvoke = Calls)]
    public Task PingsOnOneConnection() => PingAsync(clients[0], Calls);

    [Benchmark(OperationsPerInvoke = Calls)]
    public Task PingsOnEightConnections() =>
        Task.WhenAll(clients.Select(client => PingAsync(client, Calls / LocalServerBench.Players)));

    private static async Task PingAsync(BenchGameClient client, int count)
    {
        for (int i = 0; i < count; i++)
        {
            await client.PingAsync();
        }
    }

    private static async Task CallAsync(BenchGameClient client, int count)
    {
        for (int i = 0; i < count; i++)
        {
            await client.CallAsync(LocalServerBench.CheapCommand);
        }
    }
}
