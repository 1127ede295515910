/*
 * Checks how premium prices are derived from the shop's own items, and how amounts are added,
 * taken and read out of subtype names. The mold documents give gem prices for speed-ups and
 * currency packs; SharedCostBands turns them into bands, and SharedCostUtils prices any duration
 * or amount from those. The pricing flags are held in static state through SharedCostDefines, so
 * the constructor switches them on for each test and Dispose switches them off again. FlagSession
 * and Flags are the minimal session and service that carry them.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Tests.Data.Model.Caches;
using Zorvikar.Client.Tests.Data.Model.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules;

/// <summary>Premium prices from the bands of the shop's own items, and the amounts that costs and subtypes carry.</summary>
public sealed class SharedCostBandsTests : IDisposable
{
    /// <summary>
    /// The gem price per unit falls as the packs grow: 300 seconds cost 4 where five single minutes
    /// cost 5. speedup_bonus has a price but no readable duration, so it must not produce a band.
    /// </summary>
    private const string Documents = """
        {"currency": {"_subtypes": {"gems": {"premium": true}, "gold": {}, "wood": {}}},
         "item": {"_subtypes": {
           "speedup_1m": {"category": {"subtype": "category_speedup"}, "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "gems", "quantity": 1}]}]},
           "speedup_5m": {"category": {"subtype": "category_speedup"}, "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "gems", "quantity": 4}]}]},
           "speedup_1h": {"category": {"subtype": "category_speedup"}, "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "gems", "quantity": 40}]}]},
           "speedup_bonus": {"category": {"subtype": "category_speedup"}, "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "gems", "quantity": 2}]}]},
           "gold_1k": {"category": {"subtype": "category_currencyitem"}, "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "gems", "quantity": 5}]}]},
           "gold_10k": {"category": {"subtype": "category_currencyitem"}, "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "gems", "quantity": 40}]}]},
           "wood_1k": {"category": {"subtype": "category_currencyitem"}, "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "gems", "quantity": 3}]}]}}}}
        """;

    private readonly CacheWorld world = new(Documents, addServices: services => services.AddService<ICostService>(new Flags(true)));

    public SharedCostBandsTests() => UseFlags(true);

    public void Dispose()
    {
        // The flags would outlive this instance, so without the reset a later test could price
        // with the optimal rules still on.
        UseFlags(false);
        world.Dispose();
    }

    [Fact]
    public void TheBandsOfTheSpeedUpsKnowWhatCheaperBandsCover()
    {
        var bands = SharedCostBands.GetTimeBands(false)!;

        // TierDown is the amount from which the band is used although it does not fit whole. Four
        // minutes cost 4 for 240 seconds, as much as the 300 band; nine 300s and four 60s cost 36
        // + 4 = 40 for 2940 seconds, as much as the hour.
        Assert.Equal([(3600L, 40L, 2940L), (300L, 4L, 240L), (60L, 1L, 0L)], bands.Select(band => (band.Quantity, band.Price, band.TierDown)));
    }

    /// <summary>
    /// 3000 lies above 2940, so the hour band covers it for 40. 2900 does not reach that: nine 300s
    /// cost 36 and leave 200 seconds, which take three minutes and one more for the last 20, again
    /// 40 in all. Any remainder costs a full smallest band, so 30 seconds cost 1.
    /// </summary>
    [Theory]
    [InlineData(3000, 40)]
    [InlineData(2900, 40)]
    [InlineData(250, 4)]
    [InlineData(240, 4)]
    [InlineData(200, 4)]
    [InlineData(30, 1)]
    [InlineData(0, 0)]
    public void ADurationIsPricedBandByBand(long seconds, long price)
    {
        Assert.Equal(price, SharedCostUtils.GetTimeCost(seconds, false));
    }

    [Fact]
    public void WithoutTheOptimalFlagEveryBandIsUsedWhileItFits()
    {
        UseFlags(false);

        // The 300 band does not fit into 250, so four minutes cover 240 seconds and a fifth pays
        // for the last 10. With the flag on, the same duration costs 4.
        Assert.Equal(5, SharedCostUtils.GetTimeCost(250, false));
    }

    [Fact]
    public void APointWithoutAQuantityIsDroppedSoPricingEnds()
    {
        // Taking a band of zero or negative size from the amount would never bring it down, so
        // such points have to be gone before pricing starts.
        var bands = SharedCostBands.CalculateBands([new PriceBand(0, 2), new PriceBand(-60, 1), new PriceBand(60, 1)]);

        Assert.Equal([60L], bands.Select(band => band.Quantity));
        // Two 60s cover 120 of the 150, and the remaining 30 cost one more.
        Assert.Equal(3, SharedCostBands.GetCostFromBands(150, true, bands));
    }

    [Fact]
    public void AMultipliedPriceNeverDropsBelowOne()
    {
        // 4 x 0.1 is 0.4 and is raised to 1, while 40 x 0.1 gives 4. Only prices are scaled; the
        // TierDown amounts stay as they were.
        var bands = SharedCostBands.MultiplyBands([new CostBand(300, 4, 240), new CostBand(3600, 40, 2940)], 0.1);

        Assert.Equal([1L, 4L], bands.Select(band => band.Price));
        Assert.Equal([240L, 2940L], bands.Select(band => band.TierDown));
    }

    [Fact]
    public void CurrencyPacksGiveTheBandsOfTheirCurrencyWithATenthSizeBand()
    {
        var bands = SharedCostBands.GetCurrencyBands("gold", false)!;

        // The 100 band has no pack behind it: it is a tenth of the smallest one, 1000. A tenth of
        // that pack's price would be 0.5, and the band costs 1. The wood pack stays out of gold's
        // bands.
        Assert.Equal([10_000L, 1000L, 100L], bands.Select(band => band.Quantity));
        Assert.Equal(1, bands[^1].Price);
        // An amount of the premium currency is its own price, so no bands apply.
        Assert.Equal(1000, SharedCostUtils.GetCostInPremium("currency", "gems", 1000, false));
        Assert.Equal(0, SharedCostUtils.GetCostInPremium("currency", "gems", 0, false));
        Assert.Equal(40, SharedCostUtils.GetCostInPremium("item", "speedup_1h", 1, false));
        // A kind that has no premium price gives 0 and does not throw.
        Assert.Equal(0, SharedCostUtils.GetCostInPremium("hero", "general", 1, false));
    }

    [Fact]
    public void ACurrencyWithoutADocumentIsPricedAsAnOrdinaryOneWithOneWarning()
    {
        Assert.Equal(0, SharedCostUtils.GetCostInPremium("currency", "stone", 500, false));
        Assert.Single(world.Log.Warnings, line => line.Contains("stone", StringComparison.Ordinal));
    }

    [Fact]
    public void AReloadOfTheShopBuildsTheBandsAgain()
    {
        var before = SharedCostBands.GetTimeBands(false);

        // The bands are cached between calls, and a mold update has to discard them or prices
        // would still follow the old shop.
        world.Molds.FireMoldsUpdatedManually();

        Assert.NotSame(before, SharedCostBands.GetTimeBands(false));
    }

    /// <summary>
    /// From 480, only 20 of the 50 fit under 500. When 520 are already held, the answer is the
    /// negative room, -20, and the holding stays unchanged, so the answer is not always the amount
    /// added. A limit of -1 means there is none.
    /// </summary>
    [Theory]
    [InlineData(500, 480, 50, 20, 500)]
    [InlineData(500, 520, 50, -20, 520)]
    [InlineData(-1, 480, 50, 50, 530)]
    [InlineData(500, 480, 0, 0, 480)]
    public void AddingUnderALimitStopsAtIt(long limit, long held, long added, long answer, long after)
    {
        var set = new CurrencySet();
        set.Add("gold", held);

        Assert.Equal(answer, SharedCurrencyUtils.AddCurrency(set, "gold", added, limit));
        Assert.Equal(after, set.Quantity("gold"));
    }

    [Fact]
    public void APremiumCurrencyIgnoresTheLimit()
    {
        var set = new CurrencySet();
        set.Add("gems", 480);

        // 480 + 50 passes the limit of 500, yet the full 50 are added.
        Assert.Equal(50, SharedCurrencyUtils.AddCurrency(set, Currency.Create("gems", 50)!, 500));
    }

    [Fact]
    public void TakingUntilEmptyTakesWhatIsHeld()
    {
        var player = new FakePlayer();
        player.CurrencySet.Add("gold", 60);

        // The cost asks for 100 but only 60 are held, so the answer is the amount taken, not the
        // amount asked for.
        Assert.Equal(60, SharedCostUtils.TakeUntilEmpty(new Zorvikar.Client.Data.Model.Costs.Cost("currency", "gold", 100), player, ActionType.Buy, ActionLocation.Shop, null, 1));
        Assert.Equal(0, player.CurrencySet.Quantity("gold"));
        Assert.Equal(0, SharedCostUtils.TakeUntilEmpty(new Zorvikar.Client.Data.Model.Costs.Cost("currency", "gold", 100), player, ActionType.Buy, ActionLocation.Shop, null, 1));
    }

    /// <summary>
    /// The last part needs a positive number and a known unit; anything else gives 0, including a
    /// bare number such as speedup_15. Here m means minutes.
    /// </summary>
    [Theory]
    [InlineData("speedup_1d", 86400)]
    [InlineData("speedup_15m", 900)]
    [InlineData("speedup_2w", 1_209_600)]
    [InlineData("speedup_3h", 10800)]
    [InlineData("speedup_30s", 30)]
    [InlineData("speedup_15", 0)]
    [InlineData("speedup_xm", 0)]
    [InlineData("speedup_-5m", 0)]
    [InlineData("speedup", 0)]
    [InlineData("speedup_", 0)]
    public void ADurationSubtypeGivesItsSeconds(string subtype, long seconds)
    {
        Assert.Equal(seconds, SharedItemUtils.GetSecondsFromSubtype(subtype));
    }

    /// <summary>
    /// Unlike in durations, m means million here and a bare number is valid. An unknown suffix is
    /// ignored, so gold_7x still gives 7.
    /// </summary>
    [Theory]
    [InlineData("gold_10k", 10_000)]
    [InlineData("gold_15m", 15_000_000)]
    [InlineData("gold_2b", 2_000_000_000)]
    [InlineData("gold_500", 500)]
    [InlineData("gold_7x", 7)]
    [InlineData("gold_bad", 0)]
    [InlineData("gold", 0)]
    public void AQuantitySubtypeGivesItsAmount(string subtype, long quantity)
    {
        Assert.Equal(quantity, SharedItemUtils.GetQuantityFromString(subtype));
    }

    /// <summary>
    /// Only the part after the last underscore is tested, which keeps rift_crystal whole. If it is
    /// not an amount, the subtype comes back untouched and the suffix is null.
    /// </summary>
    [Theory]
    [InlineData("gold_10k", "gold", "10k")]
    [InlineData("rift_crystal_500", "rift_crystal", "500")]
    [InlineData("speedup_bonus", "speedup_bonus", null)]
    [InlineData("gold_10kk", "gold_10kk", null)]
    public void TheAmountIsTrimmedOffTheSubtype(string subtype, string trimmed, string? suffix)
    {
        Assert.Equal((trimmed, suffix), (SharedItemUtils.TrimItemSubtype(subtype, out var found), found));
    }

    private static void UseFlags(bool on) => SharedCostDefines.Init(new FlagSession(on));

    private sealed class FlagSession : IGameSession
    {
        private readonly ServicesContainer services = new();

        public FlagSession(bool on) => services.AddService<ICostService>(new Flags(on));

        public bool IsDisposed => false;

        public IPlayerIdentity? GetPlayer() => null;

        public ServicesContainer? GetServices() => services;
    }

    /// <summary>
    /// One switch drives all three optimal flags, so a test cannot turn on just one of them.
    /// </summary>
    private sealed class Flags(bool on) : ICostService
    {
        public string GetPremiumCurrencySubtype() => "gems";

        public bool OptimalInstantTime() => on;

        public bool OptimalInstantCurrency() => on;

        public bool OptimalInstantCurrencyBanding() => on;
    }
}
