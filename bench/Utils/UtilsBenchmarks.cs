using BenchmarkDotNet.Attributes;
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Widgets.Pools;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Bench.Utils;

/// <summary>
/// The small helpers every screen calls on each refresh: placeholder formatting of counts, shortened amounts, a
/// subtype converted both ways (a short table and the 232 items), the HUD's currencies of a reward, one ticker pass over 2,000 countdowns, and a warm pool handing a row out and
/// taking it back. Time and bytes per call. Each helper is paired with its floor, the bare platform call or loop that
/// makes the same value: a format of the same numbers, a look-up in a ready array, the same text made by hand,
/// dictionary look-ups both ways, a sum over an array, a direct call on each countdown, a stack's push and pop.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkDotNet.Configs.BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
[MedianColumn]
public class UtilsBenchmarks
{
    private const int Tickables = 2000;

    private TestEngine engine = null!;
    private TickUnit unit = null!;
    private ExpandingPool pool = null!;
    private Reward reward = null!;

    private readonly string[] numbers = Enumerable.Range(0, 1000).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();
    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly Dictionary<int, string> names = [];
    private readonly long[] quantities = [500, 20, 100];
    private readonly List<ITickable> countdowns = [];
    private readonly Stack<SceneObject> spare = new();

    [GlobalSetup]
    public void Setup()
    {
        // The converters' tables as bare dictionaries: the 232 items' names and the location categories'.
        foreach (string name in new[] { "rift_crystal", "boost_structure_15m" }.Concat(Enumerable.Range(0, 230).Select(i => "item_" + i)))
        {
            values[name] = values.Count;
            names[values[name]] = name;
        }

        engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
        unit = new TickUnit(TickUtils.HalfSecond);
        for (int i = 0; i < Tickables; i++)
        {
            var countdown = new Countdown();
            unit.AddTickable(countdown);
            countdowns.Add(countdown);
        }

        var manager = PoolManager.Get();
        reward = Reward.Create([Coins("currency3", 500), Coins("currency1", 20), Coins("currency15", 100)]);
        spare.Push(new SceneObject("row"));
        pool = new ExpandingPool(new ExpandingPoolDesc(manager, () => new SceneObject("row"), "rows", 4, 16));
    }

    [GlobalCleanup]
    public void Cleanup() => engine.Dispose();

    [Benchmark]
    [BenchmarkCategory("Format")]
    public string SafeFormatWithNumbers() => StringUtils.SafeFormat("{0}/{1}", 12, 200);

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Format")]
    public string BareFormat() => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", 12, 200);

    [Benchmark]
    [BenchmarkCategory("ToString")]
    public string CachedToString() => SharedTextUtils.ToString(255);

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("ToString")]
    public string BareArrayLookUp() => numbers[255];

    [Benchmark]
    [BenchmarkCategory("Shortened")]
    public string DisplayShortenedValue() => SharedFormatUtils.DisplayShortenedValue(1_234_567);

    /// <summary>The same text ("1.23M") made by hand: one division and one format.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Shortened")]
    public string BareShortened() => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{Math.Floor(1_234_567 / 10_000.0) / 100.0:0.##}M");

    [Benchmark]
    [BenchmarkCategory("Converter")]
    public string ConverterBothWays() =>
        LocationCategoryTypeConverter.Get(LocationCategoryTypeConverter.Get("rift_crystal"));

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Converter")]
    public string BareDictionaryBothWays() => names[values["rift_crystal"]];

    [Benchmark]
    [BenchmarkCategory("LargeTable")]
    public string LargeTableBothWays() => ItemTypeConverter.Get(ItemTypeConverter.Get("boost_structure_15m"));

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("LargeTable")]
    public string BareLargeDictionaryBothWays() => names[values["boost_structure_15m"]];

    [Benchmark]
    [BenchmarkCategory("Reward")]
    public long HudCurrenciesOfAReward()
    {
        long total = 0;
        foreach (Currency currency in reward.GetHudCurrencies())
        {
            total += currency.Quantity;
        }

        return total;
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Reward")]
    public long BareSum()
    {
        long total = 0;
        foreach (long quantity in quantities)
        {
            total += quantity;
        }

        return total;
    }

    [Benchmark]
    [BenchmarkCategory("Ticker")]
    public void TickerPassOver2000() => unit.TickAll();

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Ticker")]
    public void BareTickLoop()
    {
        foreach (ITickable countdown in countdowns)
        {
            countdown.Tick(TickUtils.HalfSecond);
        }
    }

    [Benchmark]
    [BenchmarkCategory("Pool")]
    public void WarmPoolAllocAndFree() => pool.Free(pool.Alloc((Transform?)null));

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Pool")]
    public void BareStackPopAndPush() => spare.Push(spare.Pop());

    private static Currency Coins(string subtype, long quantity) =>
        new(new Client.Data.Documents.Currencies.CurrencyMold { quantity = quantity }) { Subtype = subtype };

    private sealed class Countdown : ITickable
    {
        private long remaining = long.MaxValue;

        public void Tick(int tickFrequencyMS) => remaining -= tickFrequencyMS;
    }
}
