using BenchmarkDotNet.Attributes;
using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Bench.Rules;

/// <summary>
/// One minute tick of production and upkeep, and one modifier query, for a player of five cities of forty structures
/// with 300 buffs, each beside its floor: the same inputs (every structure's production and stat, every buff's value,
/// every city's upkeep) in plain arrays, summed into the same per-currency figures with no documents, lists or queries.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkDotNet.Configs.BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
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
    [BenchmarkCategory("Tick")]
    public void ProductionTick() => generator.GenerateResources();

    /// <summary>The tick's floor: each currency's production, modifier and upkeep summed from plain arrays and stored within the cap.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Tick")]
    public long BareTickSums()
    {
        Array.Clear(gross);
        Array.Clear(modifiers);
        for (int i = 0; i < structureCurrency.Length; i++)
        {
            gross[structureCurrency[i]] += structureQuantity[i];
            modifiers[structureCurrency[i]] += structureModifier[i];
        }

        for (int i = 0; i < buffCurrency.Length; i++)
        {
            modifiers[buffCurrency[i]] += buffValue[i];
        }

        long total = 0;
        for (int c = 0; c < amounts.Length; c++)
        {
            double produced = gross[c] * (1.0 + BaseModifier + modifiers[c]) / 60.0;
            long upkeep = c == 0 ? CityUpkeep * Cities : 0;
            amounts[c] = Math.Min(Storage, amounts[c] + (long)produced - upkeep);
            total += amounts[c];
        }

        return total;
    }

    [Benchmark]
    [BenchmarkCategory("Query")]
    public double ModifierQuery() => Query();

    /// <summary>The query's floor: one currency's modifiers (the base, its structures' stats, its buffs) summed from plain arrays.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Query")]
    public double BareModifierSum()
    {
        double sum = BaseModifier;
        for (int i = 0; i < structureCurrency.Length; i++)
        {
            if (structureCurrency[i] == 0)
            {
                sum += structureModifier[i];
            }
        }

        for (int i = 0; i < buffCurrency.Length; i++)
        {
            if (buffCurrency[i] == 0)
            {
                sum += buffValue[i];
            }
        }

        return sum;
    }

    // The world's inputs as plain arrays: five cities of one warehouse and 39 producers, 300 buffs spread over the
    // five currencies, 500 spearmen at two of the first currency each in every city.
    private const int Cities = 5;
    private const double BaseModifier = 0.1;
    private const long CityUpkeep = 500 * 2;
    private const long Storage = 100_000_000;
    private readonly int[] structureCurrency = Enumerable.Range(0, Cities * 40).Where(i => i % 40 != 0).Select(i => i % 40 % 5).ToArray();
    private readonly long[] structureQuantity = Enumerable.Repeat(100L, Cities * 39).ToArray();
    private readonly double[] structureModifier = Enumerable.Repeat(0.01, Cities * 39).ToArray();
    private readonly int[] buffCurrency = Enumerable.Range(0, 300).Select(i => i % 5).ToArray();
    private readonly double[] buffValue = Enumerable.Repeat(0.05, 300).ToArray();
    private readonly long[] gross = new long[5];
    private readonly double[] modifiers = new double[5];
    private readonly long[] amounts = new long[5];

    private double Query()
    {
        query.Init(world.Player);
        world.Player.QueryStats(query, 0);
        return query.GetLiteCurrencies()[0].generateModifier;
    }
}
