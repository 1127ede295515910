using BenchmarkDotNet.Attributes;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Ui.Presentation.Converters;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Widgets.Pools;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Bench.Utils;

/// <summary>
/// The small helpers every screen calls on each refresh: placeholder formatting of counts, shortened amounts, a
/// subtype converted both ways (a short table and the 232 items), the HUD's currencies of a reward, one ticker pass over 2,000 countdowns, and a warm pool handing a row out and
/// taking it back. Time and bytes per call.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class UtilsBenchmarks
{
    private const int Tickables = 2000;

    private TestEngine engine = null!;
    private TickUnit unit = null!;
    private ExpandingPool pool = null!;
    private Reward reward = null!;

    [GlobalSetup]
    public void Setup()
    {
        engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
        unit = new TickUnit(TickUtils.HalfSecond);
        for (int i = 0; i < Tickables; i++)
        {
            unit.AddTickable(new Countdown());
        }

        var manager = PoolManager.Get();
        reward = Reward.Create([Coins("currency3", 500), Coins("currency1", 20), Coins("currency15", 100)]);
        pool = new ExpandingPool(new ExpandingPoolDesc(manager, () => new SceneObject("row"), "rows", 4, 16));
    }

    [GlobalCleanup]
    public void Cleanup() => engine.Dispose();

    [Benchmark]
    public string SafeFormatWithNumbers() => StringUtils.SafeFormat("{0}/{1}", 12, 200);

    [Benchmark]
    public string CachedToString() => SharedTextUtils.ToString(255);

    [Benchmark]
    public string DisplayShortenedValue() => SharedFormatUtils.DisplayShortenedValue(1_234_567);

    [Benchmark]
    public string ConverterBothWays() =>
        LocationCategoryTypeConverter.Get(LocationCategoryTypeConverter.Get("rift_crystal"));

    [Benchmark]
    public string LargeTableBothWays() => ItemTypeConverter.Get(ItemTypeConverter.Get("boost_structure_15m"));

    [Benchmark]
    public long HudCurrenciesOfAReward()
    {
        long total = 0;
        foreach (Currency currency in reward.GetHudCurrencies())
        {
            total += currency.Quantity;
        }

        return total;
    }

    [Benchmark]
    public void TickerPassOver2000() => unit.TickAll();

    [Benchmark]
    public void WarmPoolAllocAndFree() => pool.Free(pool.Alloc((Transform?)null));

    private static Currency Coins(string subtype, long quantity) =>
        new(new Client.Data.Documents.Currencies.CurrencyMold { quantity = quantity }) { Subtype = subtype };

    private sealed class Countdown : ITickable
    {
        private long remaining = long.MaxValue;

        public void Tick(int tickFrequencyMS) => remaining -= tickFrequencyMS;
    }
}
