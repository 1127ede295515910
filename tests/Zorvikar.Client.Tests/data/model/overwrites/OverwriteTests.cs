/*
 * Checks which of an Overwrite's active periods count as past, running or coming against the
 * server clock, and how its document maps to locations, sales and cost overrides. WithPeriods
 * places periods around Now and names them p0, p1 and so on by list position, so an asserted
 * subtype shows which period was chosen. The clock belongs to ModelWorld and moves with Tick. The
 * answers follow it on each call, so one overwrite can pass from coming to past within a test.
 */
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Data.Model.Overwrites;

public sealed class OverwriteTests : IDisposable
{
    /// <summary>
    /// A constant that Tick does not move, so ends stay comparable: a period built with end 20
    /// still ends at Now + 20 after the clock has advanced.
    /// </summary>
    private const long Now = ModelWorld.ServerTime;

    private readonly ModelWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>An overwrite whose periods are given as (start, end) offsets from now.</summary>
    private static Overwrite WithPeriods(params (long Start, long End)[] periods) => ((Overwrite?)Parse<OverwriteMold>(
        "{\"subtype\": \"harvest_festival\", \"active_periods\": ["
        + string.Join(", ", periods.Select((p, i) => "{\"subtype\": \"p" + i + "\", \"start_ts\": " + (Now + p.Start) + ", \"end_ts\": " + (Now + p.End) + "}"))
        + "]}"))!;

    [Fact]
    public void BothEndsOfAPeriodCount()
    {
        var overwrite = WithPeriods((10, 20));
        Assert.Equal((false, false, true), (overwrite.IsPast(), overwrite.IsActive(), overwrite.IsFuture()));
        // Zero means that no period is running. It is returned before the start and again after
        // the end.
        Assert.Equal(0, overwrite.GetActiveEndTime());

        world.Tick(10);
        // The clock now equals the start, which already counts as running and no longer as coming.
        Assert.Equal((false, true, false), (overwrite.IsPast(), overwrite.IsActive(), overwrite.IsFuture()));

        world.Tick(10);
        // The clock equals the end and the period still runs. One second later, at offset 21, it
        // is past.
        Assert.Equal((false, true, false), (overwrite.IsPast(), overwrite.IsActive(), overwrite.IsFuture()));
        Assert.Equal(Now + 20, overwrite.GetActiveEndTime());

        world.Tick(1);
        Assert.Equal((true, false, false), (overwrite.IsPast(), overwrite.IsActive(), overwrite.IsFuture()));
        Assert.Equal(0, overwrite.GetActiveEndTime());
    }

    [Fact]
    public void EndedRunningAndComingPeriodsAtOnce()
    {
        var overwrite = WithPeriods((-20, -10), (-5, 5), (10, 20));

        // IsPast is false although p0 has ended, because it needs that nothing is running or still
        // to come. Running and coming do not exclude each other, so code must not treat the three
        // answers as one state.
        Assert.Equal((false, true, true), (overwrite.IsPast(), overwrite.IsActive(), overwrite.IsFuture()));
        // With all three kinds present, the relevant period is the running one, p1, and not the
        // coming p2 or the ended p0.
        Assert.Equal(("p1", "p1", "p2", "p0"), (overwrite.GetRelevantActivePeriod()!.Subtype, overwrite.GetCurrentActivePeriod()!.Subtype,
            overwrite.GetFutureActivePeriod()!.Subtype, overwrite.GetPastActivePeriod()!.Subtype));
        Assert.Equal(Now + 5, overwrite.GetActiveEndTime());
    }

    [Fact]
    public void ThePastPeriodIsTheLastEndedInListOrder()
    {
        // p0 ended 2 seconds ago and p1 40 seconds ago, yet p1 is chosen: the later place in the
        // list decides, not the later end. With nothing running or coming, the relevant period
        // falls back to this one.
        var overwrite = WithPeriods((-20, -2), (-50, -40));

        Assert.True(overwrite.IsPast());
        Assert.Equal("p1", overwrite.GetPastActivePeriod()!.Subtype);
        Assert.Equal("p1", overwrite.GetRelevantActivePeriod()!.Subtype);
    }

    [Fact]
    public void APeriodEndingBeforeTheEpochCountsOnlyWhenNothingElseEnded()
    {
        // By list order b would win, but its negative end does not replace the ended period
        // already found, so a is kept. Alone in the list, b is still returned and not null.
        var overwrite = ((Overwrite?)Parse<OverwriteMold>("""
            {"active_periods": [{"subtype": "a", "start_ts": 0, "end_ts": 100}, {"subtype": "b", "start_ts": -9, "end_ts": -5}]}
            """))!;
        var onlyNegative = ((Overwrite?)Parse<OverwriteMold>("""{"active_periods": [{"subtype": "b", "start_ts": -9, "end_ts": -5}]}"""))!;

        Assert.Equal("a", overwrite.GetPastActivePeriod()!.Subtype);
        Assert.Equal("b", onlyNegative.GetPastActivePeriod()!.Subtype);
    }

    [Fact]
    public void ComingPeriodsOnlyGiveTheFirstComing()
    {
        // p1 would start sooner, at 10 against 30, but the first coming period in the list is
        // taken. Documents therefore decide the choice by their order.
        var overwrite = WithPeriods((30, 40), (10, 20));

        Assert.Equal("p0", overwrite.GetRelevantActivePeriod()!.Subtype);
        Assert.Equal("p0", overwrite.GetFirstActivePeriod()!.Subtype);
        Assert.Null(overwrite.GetPastActivePeriod());
    }

    [Fact]
    public void AnOverwriteWithoutPeriods()
    {
        var overwrite = WithPeriods();

        // An empty list counts as past, since nothing is running or coming. The period lookups
        // then give null, so callers must check for that even when IsPast is true.
        Assert.Equal((true, false, false), (overwrite.IsPast(), overwrite.IsActive(), overwrite.IsFuture()));
        Assert.Null(overwrite.GetRelevantActivePeriod());
        Assert.Null(overwrite.GetFirstActivePeriod());
        Assert.Equal(0, overwrite.GetActiveEndTime());
    }

    [Theory]
    [InlineData("""{"subtype": "harvest_festival", "tag": "HF"}""", "HF")]
    [InlineData("""{"subtype": "harvest_festival", "tag": ""}""", "harvest_festival")]
    [InlineData("""{"subtype": "harvest_festival"}""", "harvest_festival")]
    public void TheTextFormIsTheTagOrTheSubtype(string json, string expected)
    {
        // An empty tag is treated like a missing one, and both fall back to the subtype.
        Assert.Equal(expected, ((Overwrite?)Parse<OverwriteMold>(json))!.ToString());
    }

    [Fact]
    public void TheEventCarriesItsLocationsSalesAndCostOverrides()
    {
        // The document has neither a subtype nor active periods, and the other fields and lists
        // are still read without them.
        var overwrite = ((Overwrite?)Parse<OverwriteMold>("""
            {"uid": 771, "realm": 3021, "name": "Harvest", "hidden": true,
             "target_locations": [{"subtype": "t", "target_subtype": "iron_mine", "spawn_amount": 30, "spawn_chance": 0.25, "spawn_zones": [{"subtype": "zone_rim"}]}],
             "target_sales": [{"subtype": "s", "target_subtype": "starter_pack", "active": true, "priority": 3, "repurchasable": true, "premium_multiply": 1.5, "purchase_limit": 2}],
             "item_costs_overrides": [{"subtype": "o", "target_subtype": "speedup_1h", "costs": [{"subtype": "currency", "target_subtype": "gold", "quantity": 5}]}]}
            """))!;

        Assert.Equal((771L, 3021L, "Harvest"), (overwrite.UniqueId, overwrite.Realm, overwrite.GetName()));
        // Each list holds one entry, so Assert.Single checks the count and hands over the entry
        // for the field checks.
        var location = Assert.Single(overwrite.GetTargetLocations());
        Assert.Equal(("iron_mine", 30, 0.25, "zone_rim"), (location.GetTargetSubtype(), location.SpawnAmount, location.SpawnChance, location.GetSpawnZones()[0].Subtype));
        var sale = Assert.Single(overwrite.GetTargetSales());
        Assert.Equal(("starter_pack", true, 3, true, 1.5, 2), (sale.GetTargetSubtype(), sale.Active, sale.Priority, sale.Repurchasable, sale.PremiumMultiply, sale.PurchaseLimit));
        var costs = Assert.Single(overwrite.GetItemCostsOverrides());
        Assert.Equal(("speedup_1h", 5L), (costs.GetTargetSubtype(), costs.GetCosts()[0].Quantity));
    }
}
