/*
 * Checks how a Location reads server records and falls back on the definitions of its kind:
 * control, units, rewards, currencies and the tests for what sort of tile it is. Most tests turn a
 * short JSON record into a Location through Record and then read its getters. The definitions come
 * from the ModelWorld built over Documents, and xUnit makes a new instance of the class for each
 * test, so that world is not carried from one test to the next. Tests that need an instance cache,
 * a service or a session set it up before the calls that read it. The last tests cover
 * PrivateLocation, which builds a Location from its own record.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Ui.Presentation.Services;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Data.Model.Locations;

public sealed class LocationTests : IDisposable
{
    /// <summary>
    /// The kinds differ on purpose: iron_mine defines health and reward lists, while camp has
    /// neither. Subtypes missing here, such as no_such_kind and ghost, exercise the paths where a
    /// definition is not found.
    /// </summary>
    private const string Documents = """
        {"unit": {"_subtypes": {"footman": {"name": "Footman", "power": 5, "attributes": [{"subtype": "health", "value": 40}]}}},
         "reward": {"_subtypes": {"relic": {"vip_points": 1}}},
         "location": {"_subtypes": {
           "iron_mine": {"name": "Iron mine", "zuvorav_health": 900,
             "random_rewards": [{"subtype": "relic", "chance": 0.5}], "hero_rewards": [{"subtype": "relic"}]},
           "camp": {"name": "Camp", "units": [{"subtype": "footman", "quantity": 3}]}
         }}}
        """;

    private readonly ModelWorld world = new(Documents);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Parses the mold and converts it to the model with a cast. The null-forgiving operator checks
    /// nothing at run time, so a record that converts to null only shows up when the test first
    /// uses the result.
    /// </summary>
    private static Location Record(string json) => ((Location?)Parse<LocationMold>(json))!;

    [Fact]
    public void ARecordCarriesItsControlExpiryAndLockTimes()
    {
        var location = Record("""
            {"type": "location", "subtype": "iron_mine", "uid": 990001, "x": 120, "y": 88, "realm": 3021, "level": 4,
             "expire_ts": 1700003600, "lock_ts": 1700000600, "created_ts": 1699990000, "last_active_ts": 1699995000, "activate_cooldown": 600,
             "alliance_control": [{"subtype": "alliance_control", "alliance": 77, "points": 40, "_alliance_name": "Iron Wolves", "_alliance_tag": "IWF", "_alliance_icon": 3}]}
            """);

        Assert.Equal((990001L, 120, 88, 3021L, 4), (location.GetUniqueId(), location.GetX(), location.GetY(), location.Realm, location.Level));
        Assert.Equal((1700003600L, 1700000600L, 1699990000L, 1699995000L), (location.ExpireTime, location.LockTime, location.CreatedTime, location.LastActivateTime));
        // Control is looked up by alliance uid, not by position, and an alliance without an entry
        // gives null, as 78 does below.
        var control = location.GetAllianceControl(77)!;
        Assert.Equal((40, "Iron Wolves", "IWF", 3), (control.Points, control.NetworkAllianceName, control.NetworkAllianceTag, control.NetworkAllianceIcon));
        Assert.Null(location.GetAllianceControl(78));
        Assert.Equal(RealmLocationType.Location, location.GetLocationType());

        // A landmark set ablaze gets its lock time from a server event through the setter.
        location.LockTime = 1700001200;
        Assert.Equal(1700001200, location.LockTime);
    }

    /// <summary>
    /// Alliances 2 and 3 tie at 30 points and the one listed first wins, so the order of the
    /// record's list matters and a later equal score must not replace the leader. Without control
    /// entries there is no leader.
    /// </summary>
    [Fact]
    public void TheEarliestOfEqualTopAlliancesLeads()
    {
        var location = Record("""
            {"subtype": "camp", "alliance_control": [{"alliance": 1, "points": 10}, {"alliance": 2, "points": 30}, {"alliance": 3, "points": 30}, {"alliance": 4, "points": 20}]}
            """);

        Assert.Equal(2, location.GetLeadingAlliance()!.Alliance);
        Assert.Null(Record("""{"subtype": "camp"}""").GetLeadingAlliance());
    }

    /// <summary>
    /// The loss is rounded down, not the remainder: 3 units lose 1.8, cut to 1, and 2 stay. A
    /// single unit loses 0.6, cut to 0, so a nuke alone never removes the last one.
    /// </summary>
    [Theory]
    [InlineData(10, 4)]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(2, 1)]
    [InlineData(0, 0)]
    public void ANukeTakesSixTenthsOfEveryStackRoundedDown(long before, long after)
    {
        var location = Record("{\"subtype\": \"camp\", \"units\": [{\"subtype\": \"footman\", \"quantity\": " + before + "}]}");

        location.Nuke();

        Assert.Equal(after, location.GetUnits()[0].Quantity);
    }

    [Fact]
    public void EmptyStacksMakeAUnitTileWithoutUnits()
    {
        var location = Record("""{"subtype": "camp", "units": [{"subtype": "footman", "quantity": 0}]}""");

        // The tile test looks at whether stacks are listed, HasUnits at whether they hold
        // anything, so a stack of 0 gives true for the first and false for the second.
        Assert.True(location.IsUnitTile());
        Assert.False(location.HasUnits());
        Assert.Equal((0L, 0L), (location.GetUnitsTotalHealth(), location.GetUnitsTotalPower()));
    }

    [Fact]
    public void UnitsGiveTheirTotalHealthAndPower()
    {
        var location = Record("""{"subtype": "camp", "units": [{"subtype": "footman", "quantity": 3, "power": 5, "attributes": [{"subtype": "health", "value": 40}]}]}""");

        // Each stack counts its per-unit values times its quantity: 3 × 40 health is 120 and 3 × 5
        // power is 15.
        Assert.Equal((120L, 15L), (location.GetUnitsTotalHealth(), location.GetUnitsTotalPower()));
    }

    [Fact]
    public void ListsTheRecordDoesNotCarryAreEmptyAndKeepWhatIsAddedToThem()
    {
        var location = Record("""{"subtype": "iron_mine", "units": [], "costs": []}""");
        Func<Location, System.Collections.IList>[] lists =
            [l => l.GetAllianceControlList(), l => l.GetUnits(), l => l.GetCosts(), l => l.GetCurrenciesPerHour(), l => l.GetActivateBuffs(), l => l.GetBiomes()];

        Assert.All(lists, list => Assert.Empty(list(location)));
        // A getter must hand back the same list on each call. If it made a new empty list every
        // time, whatever a caller added would be lost.
        Assert.All(lists, list => Assert.Same(list(location), list(location)));
        Assert.Equal((false, false, false, 0L, 0L), (location.IsUnitTile(), location.HasUnits(), location.IsResourceTile(), location.GetUnitsTotalHealth(), location.GetUnitsTotalPower()));
        Assert.Null(location.GetLeadingAlliance());
        Assert.Null(location.GetGeneratingCurrency());

        // Filling the list through its getter changes the location itself: the stack of 3 is seen
        // by Nuke, which leaves 2, and the tile now counts as a unit tile.
        location.GetUnits().AddRange(Record("""{"subtype": "camp", "units": [{"subtype": "footman", "quantity": 3}]}""").GetUnits());
        location.Nuke();

        Assert.Equal((true, true, 2L), (location.IsUnitTile(), location.HasUnits(), Assert.Single(location.GetUnits()).Quantity));
    }

    [Fact]
    public void ALocationMadeWithoutARecordHasACurrencySetOfItsOwn()
    {
        var location = new Location("location", "camp");

        // A location built by constructor gets a set that can be changed, unlike a parsed record
        // without currencies, which shares CurrencySet.Empty. Returning the shared set here would
        // leave nowhere to put resources.
        Assert.NotSame(CurrencySet.Empty, location.GetCurrencySet());
        Assert.Same(location.GetCurrencySet(), location.GetCurrencySet());
        Assert.False(location.GetCurrencySet().IsImmutable());
    }

    /// <summary>
    /// A missing list and an empty one are treated alike. The shared set has to stay immutable,
    /// because a change made through one location would appear in the others that hold it.
    /// </summary>
    [Theory]
    [InlineData("""{"subtype": "camp"}""")]
    [InlineData("""{"subtype": "camp", "currencies": []}""")]
    public void ALocationWithoutResourcesSharesTheImmutableEmptySet(string json)
    {
        Assert.Same(CurrencySet.Empty, Record(json).GetCurrencySet());
    }

    [Fact]
    public void ResourcesLyingOnALocationGoToItsOwnSet()
    {
        var location = Record("""
            {"subtype": "iron_mine", "currencies": [{"subtype": "iron", "quantity": 600}], "currencies_per_hour": [{"subtype": "iron", "quantity": 3600}]}
            """);

        Assert.NotSame(CurrencySet.Empty, location.GetCurrencySet());
        Assert.Equal(600, location.GetCurrencySet().Quantity("iron"));
        // The generating currency is taken from currencies_per_hour, while the 600 lying on the
        // tile comes from currencies.
        Assert.Equal("iron", location.GetGeneratingCurrency()!.Subtype);
        Assert.True(location.IsResourceTile());
    }

    [Fact]
    public void LocationsOfOneKindShareTheirRewardListsWithTheCache()
    {
        // The reward lists are read through the game client's instance manager, so it is
        // initialised and installed before the first reward getter runs.
        var instances = new InstanceManager(world.Molds, null);
        instances.Init();
        GameClient.GetManager()!.SetInstanceManager(instances);
        var first = Record("""{"subtype": "iron_mine"}""");
        var second = Record("""{"subtype": "iron_mine"}""");

        Assert.Single(first.GetRandomRewards()!);
        Assert.Same(first.GetRandomRewards(), second.GetRandomRewards());
        Assert.Same(first.GetHeroRewards(), second.GetHeroRewards());
        // A known kind without such rewards gives an empty list, whereas an unknown kind gives
        // null, so callers have to handle both.
        Assert.Empty(first.GetAnnihilateRewards()!);
        Assert.Null(Record("""{"subtype": "no_such_kind"}""").GetRandomRewards());
    }

    [Fact]
    public void AZuvoravsMaximumHealthComesFromItsKind()
    {
        var location = Record("""{"subtype": "iron_mine", "zuvorav_health": 300}""");

        Assert.True(location.IsZuvoravTile());
        // The record's 300 is the current health and does not lower the maximum, which is the
        // kind's 900. An unknown kind gives 0 instead of failing.
        Assert.Equal(900, location.GetMaxZuvoravHealth());
        Assert.Equal(0, Record("""{"subtype": "no_such_kind"}""").GetMaxZuvoravHealth());
    }

    [Fact]
    public void HarvestOutpostsStandOnTheKindTheMarchServiceNames()
    {
        // Without the march service there is no subtype to compare with, and the answer is false,
        // not an exception. The same record turns true once the service is added and the session
        // started.
        Assert.False(Record("""{"subtype": "iron_vein"}""").IsHarvestTile());

        world.Services.AddService(new MarchService());
        world.StartSession();

        Assert.True(Record("""{"subtype": "iron_vein"}""").IsHarvestTile());
        Assert.False(Record("""{"subtype": "iron_mine"}""").IsHarvestTile());
    }

    [Fact]
    public void ARewardFreeingTroopsMakesARescuableTile()
    {
        var rescue = Record("""{"subtype": "camp", "reward": {"subtype": "rescue", "units": [{"subtype": "footman", "quantity": 4, "power": 5}]}}""");
        var plain = Record("""{"subtype": "camp", "reward": {"subtype": "relic"}}""");

        // What makes the tile rescuable is that its reward carries units, not that it has a
        // reward: the relic reward gives false. The power is 4 units × 5, so 20.
        Assert.Equal((true, 20L), (rescue.IsRescuableTile(), rescue.GetRewardUnitPower()));
        Assert.Equal((false, 0L), (plain.IsRescuableTile(), plain.GetRewardUnitPower()));
        Assert.False(Record("""{"subtype": "camp"}""").IsRescuableTile());
    }

    [Fact]
    public void ALocationWithoutARewardIsNotRescuableAndAsksForNoRewardToResolve()
    {
        Location camp = Record("""{"subtype": "camp"}""");

        Assert.Equal((null, false, 0L), (camp.Reward, camp.IsRescuableTile(), camp.GetRewardUnitPower()));
        // The absent reward must be recognised before any lookup, since trying to resolve one
        // would leave a warning in the log.
        Assert.Empty(world.Log.Warnings);
    }

    [Fact]
    public void CreateMakesALocationFromItsKindOrNone()
    {
        Assert.Equal("Camp", Location.Create("camp")!.GetName());
        Assert.Null(Location.Create("no_such_kind"));
    }

    [Fact]
    public void APrivateLocationBuildsItsLocationOnceInThePlayersRealm()
    {
        // The record carries no realm, so the session's realm has to be set before GetLocation
        // builds the location.
        world.StartSession().RealmUid = 3021;
        var record = ((PrivateLocation?)Parse<PrivateLocationMold>("""
            {"subtype": "private_location", "target_subtype": "camp", "x": 5, "y": 6, "zuvorav_health": 70, "created_ts": 100, "expire_ts": 200,
             "currencies": [{"subtype": "iron", "quantity": 50}], "units": [{"subtype": "footman", "quantity": 8, "owner": 12}, {"subtype": "ghost", "quantity": 1}]}
            """))!;

        var location = record.GetLocation()!;

        Assert.Equal((-1L, RealmLocationType.Location), (record.GetUniqueId(), record.GetLocationType()));
        Assert.Same(location, record.GetLocation());
        Assert.True(location.IsPrivateLocation());
        Assert.Equal((3021L, 5, 6, 70, 100L, 200L), (location.Realm, location.X, location.Y, location.ZuvoravHealth, location.CreatedTime, location.ExpireTime));
        // The camp kind defines no health, so the maximum is the 70 from the private record.
        Assert.Equal(70, location.GetMaxZuvoravHealth());
        Assert.Equal(50, location.GetCurrencySet().Quantity("iron"));
        // The ghost stack is dropped because no such unit is defined, leaving the footmen with
        // their quantity and owner.
        var unit = Assert.Single(location.GetUnits());
        Assert.Equal(("footman", 8L, 12L), (unit.Subtype, unit.Quantity, unit.Owner));

        // The location is built on the first call and kept, so moving the record afterwards does
        // not move it: X stays 5.
        record.X = 99;
        Assert.Equal(5, record.GetLocation()!.X);
    }

    [Fact]
    public void APrivateLocationOfAnUnknownKindHasNoLocation()
    {
        var record = ((PrivateLocation?)Parse<PrivateLocationMold>("""{"target_subtype": "no_such_kind"}"""))!;

        // Asking twice shows that a failed build also gives null on later calls.
        Assert.Null(record.GetLocation());
        Assert.Null(record.GetLocation());
    }
}
