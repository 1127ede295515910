using BenchmarkDotNet.Attributes;
using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Bench.Rules;

/// <summary>One minute tick of production and upkeep, and one modifier query, for a player of five cities of forty structures with 300 buffs.</summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class ResourceProductionBenchmarks
{
    private ProductionWorld world = null!;
    private ResourceAndUpkeepGenerator generator = null!;
    private GenerateModifierQuery query = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = new ProductionWorld();
        generator = new ResourceAndUpkeepGenerator();
        query = new GenerateModifierQuery();

        // The first tick makes the reused arrays, entries and scratch currencies; the measured ticks are the steady state.
        generator.GenerateResources();
        Query();
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void ProductionTick() => generator.GenerateResources();

    [Benchmark]
    public double ModifierQuery() => Query();

    private double Query()
    {
        query.Init(world.Player);
        world.Player.QueryStats(query, 0);
        return query.GetLiteCurrencies()[0].generateModifier;
    }
}
