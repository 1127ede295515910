using BenchmarkDotNet.Attributes;
using Zorvikar.Client.Services;

namespace Zorvikar.Bench.Services;

/// <summary>
/// One analytics report forwarded by the manager to three handlers that do nothing, with three and with ten
/// arguments, against the floor of calling the same three handlers directly. The aim is under 1 µs and no
/// bytes per forwarded report.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[ShortRunJob]
public class AnalyticsForwardBenchmarks
{
    private static readonly string[] Squad = ["carrier_a", "carrier_b"];
    private readonly IAnalyticsHandler[] direct = [new NoOpHandler(), new NoOpHandler(), new NoOpHandler()];
    private AnalyticsEventsManager manager = null!;

    [GlobalSetup]
    public void Setup()
    {
        manager = AnalyticsEventsManager.Get();
        foreach (IAnalyticsHandler handler in direct)
        {
            manager.AddAnalyticsHandler(handler);
        }
    }

    [Benchmark(Baseline = true)]
    public void ThreeDirectCalls()
    {
        foreach (IAnalyticsHandler handler in direct)
        {
            handler.SendUpgrade("building", "headquarters", 7);
        }
    }

    [Benchmark]
    public void ForwardThreeArguments() => manager.SendUpgrade("building", "headquarters", 7);

    [Benchmark]
    public void ForwardTenArguments() => manager.SendMinigameVictory("chapter_1", "mission_2", 3, 14, Squad, Squad, false, 4, 9, 6);

    private sealed class NoOpHandler : IAnalyticsHandler
    {
    }
}
