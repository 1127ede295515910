/*
 * Checks how carriers are picked, destroyed, revived, filtered by race and rated for power. One
 * login snapshot gives the player seven carriers of the same kind, and the tests tell them apart
 * by id: 1 to 3 are free, and 4 to 7 are each unavailable for a different reason. Carrier events
 * raised after the login are collected in a list. The tests change the player directly, so
 * expected ids, counts and gold follow from the snapshot.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules;

/// <summary>Choosing a carrier for a march slot, destroying and reviving carriers, the overflow carrier, and the carrier documents' ladders.</summary>
public sealed class SharedCarrierRosterTests : IDisposable
{
    private const long Now = PlayerWorld.ServerTime;

    /// <summary>
    /// Level 1 pays 80 gold and level 0 pays 50, so the gold gained shows which level's reward was
    /// granted. The null third level is there for the lookup of a missing level.
    /// </summary>
    private const string Documents = """
        {"currency": {"_subtypes": {"gold": {}}},
         "race": {"_subtypes": {"fire": {}, "stone": {}}},
         "carrier": {"_subtypes": {"ember_sprite": {"rank": 1,
           "levels": [{"subtype": "e0", "power": 10, "destruction_reward": {"subtype": "reward", "currencies": [{"subtype": "gold", "quantity": 50}]}},
                      {"subtype": "e1", "power": 20, "destruction_reward": {"subtype": "reward", "currencies": [{"subtype": "gold", "quantity": 80}]}},
                      null],
           "ranks": [{"subtype": "r0", "power": 1}, {"subtype": "r1", "power": 4}]}}}}
        """;

    private readonly PlayerWorld world = new(Documents);
    private readonly Player player;
    private readonly List<CarrierEventArgs> events = [];

    public SharedCarrierRosterTests()
    {
        // Carrier 4 is dead until its return time, 5 is on a march, 6 defends the city and 7 sits
        // in the alliance hall. The last id given out is 9, so the next new carrier becomes 10.
        player = world.Login(PlayerWorld.SnapshotWith(
            ("carrier_limit", 10),
            ("last_carrier_id", 9),
            ("march_carriers", JsonNode.Parse($$$"""
                [{"subtype": "ember_sprite", "id": 1, "level": 0, "race": {"subtype": "fire"}},
                 {"subtype": "ember_sprite", "id": 2, "level": 1, "race": {"subtype": "stone"}},
                 {"subtype": "ember_sprite", "id": 3, "level": 1, "race": {"subtype": "fire"}},
                 {"subtype": "ember_sprite", "id": 4, "level": 1, "return_ts": {{{Now + 60}}}},
                 {"subtype": "ember_sprite", "id": 5, "level": 1, "race": {"subtype": "fire"}},
                 {"subtype": "ember_sprite", "id": 6, "level": 1, "race": {"subtype": "fire"}},
                 {"subtype": "ember_sprite", "id": 7, "level": 1, "race": {"subtype": "fire"}}]
                """)),
            ("marches", JsonNode.Parse("""[{"subtype": "march", "id": 1, "intent": 8, "stage": 1, "carriers": [{"subtype": "assigned_carrier", "id": 5}]}]""")),
            ("cities", JsonNode.Parse("""
                [{"subtype": "home", "uid": 20011, "x": 100, "y": 100, "carrier_id": 6, "structures": [
                  {"subtype": "alliance_hall", "uid": 3, "level": 1, "x": 0, "y": 0, "rally_assigned_carriers": [{"subtype": "assigned_carrier", "id": 7}]}]}]
                """))));
        world.Events.CarrierEvent += (_, args) => events.Add(args);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void TheHighestLevelCarrierOfAKindIsTheFirstOfEqualsNotYetInTheStagingMarch()
    {
        var staging = new StagingMarch();

        // Carriers 2 to 7 share level 1, so roster order decides and 2 wins. This lookup does not
        // ask whether a carrier is free.
        Assert.Equal(2, SharedCarrierUtils.GetHighestLevelCarrier("ember_sprite", staging)!.Id);
        staging.GetCarriers().Add(new AssignedCarrier(2, "ember_sprite", 1));
        Assert.Equal(3, SharedCarrierUtils.GetHighestLevelCarrier("ember_sprite", staging)!.Id);
        Assert.Null(SharedCarrierUtils.GetHighestLevelCarrier("stone_golem", null));
    }

    [Fact]
    public void TheHighestLevelAvailableCarrierSkipsTheDeadTheMarchingTheDefendingAndThoseInAStructure()
    {
        var staging = new StagingMarch();
        // With 2 and 3 staged and 4 to 7 unavailable, the level 0 carrier 1 is the one left,
        // although higher levels exist.
        staging.GetCarriers().Add(new AssignedCarrier(2, "ember_sprite", 1));
        staging.GetCarriers().Add(new AssignedCarrier(3, "ember_sprite", 1));

        Assert.Equal(1, SharedCarrierUtils.GetHighestLevelAvailableCarrier("ember_sprite", staging)!.Id);
    }

    /// <summary>
    /// Carrier 2 is free, 3 is already staged, 4 to 7 are the unavailable ones, and 99 is not in
    /// the roster.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(5, false)]
    [InlineData(6, false)]
    [InlineData(7, false)]
    [InlineData(99, false)]
    public void ACarrierIsFoundByIdOnlyWhenFreeAndNotAlreadyStaging(long id, bool found)
    {
        var staging = new StagingMarch();
        staging.GetCarriers().Add(new AssignedCarrier(3, "ember_sprite", 1));

        Assert.Equal(found, SharedCarrierUtils.GetCarrierById(id, staging) != null);
    }

    [Fact]
    public void DestroyingACarrierGrantsItsLevelsRewardAndTheOverflowCarrierTakesItsPlace()
    {
        player.CarrierOverflow = new Carrier(world.Molds.GetMold<CarrierMold>("carrier", "ember_sprite")!) { Level = 0 };
        var gold = player.CurrencySet.Quantity("gold");

        SharedCarrierUtils.Destroy(player.GetCarrier(2)!);
        // Queued events have to be delivered before the collected list is checked.
        world.Dispatch();

        Assert.Null(player.GetCarrier(2));
        // Carrier 2 is level 1, so 80 gold is paid. The overflow carrier joins the roster and its
        // own 50 is not paid out.
        Assert.Equal(gold + 80, player.CurrencySet.Quantity("gold"));
        Assert.Null(player.CarrierOverflow);
        // The overflow carrier had no roster id; it gets 9 + 1 = 10 and goes to the end.
        Assert.Equal(10, player.GetMarchCarriers()[^1].Id);
        Assert.Equal(CarrierEventType.OverflowClaimed, Assert.Single(events).EventType);
    }

    [Fact]
    public void DestroyingACarrierNotInTheRosterGrantsNothing()
    {
        var gold = player.CurrencySet.Quantity("gold");
        // It shares id 2 with a roster carrier but is another object, so a matching id alone must
        // not remove or pay for anything.
        var stranger = new Carrier(world.Molds.GetMold<CarrierMold>("carrier", "ember_sprite")!) { Id = 2, Level = 0 };

        SharedCarrierUtils.Destroy(stranger);

        Assert.Equal(7, player.GetMarchCarriers().Count);
        Assert.Equal(gold, player.CurrencySet.Quantity("gold"));
    }

    [Fact]
    public void TheOverflowCarrierGivenUpPaysItsRewardAndAReviveBringsACarrierBack()
    {
        player.CarrierOverflow = new Carrier(world.Molds.GetMold<CarrierMold>("carrier", "ember_sprite")!) { Level = 0 };
        var gold = player.CurrencySet.Quantity("gold");

        SharedCarrierUtils.DestroyOverflowCarrier();
        // Carrier 4 would return 60 seconds from now; reviving makes it available at once.
        SharedCarrierUtils.Revive(player.GetCarrier(4)!);

        Assert.Equal((gold + 50, (Carrier?)null), (player.CurrencySet.Quantity("gold"), player.CarrierOverflow));
        Assert.True(SharedCarrierUtils.IsCarrierAvailable(player, 4));
    }

    [Fact]
    public void CarriersByRaceKeepRosterOrderAndACarrierWithoutARaceIsLogged()
    {
        // Busy carriers are included, since the filter looks at race alone. Carrier 2 is of stone,
        // and 4 has no race, so it is logged and left out.
        Assert.Equal([1L, 3, 5, 6, 7], SharedCarrierUtils.GetAllCarriersByRace(player, "fire").Select(carrier => carrier.Id));
        Assert.Contains("Carrier with subtype [ember_sprite] has no race!", world.Log.Errors);
        Assert.Empty(SharedCarrierUtils.GetAllCarriersByRace(player, (Race?)null));
    }

    [Fact]
    public void TheDocumentsPowerIsItsLevelsAndItsOwnRanks()
    {
        var mold = world.Molds.GetMold<CarrierMold>("carrier", "ember_sprite")!;

        // Level 1 gives 20 and the document's own rank 1 gives 4, together 24.
        Assert.Equal(24, SharedCarrierUtils.GetCarrierPower(mold, 1));
        // There is no level 7, so the level adds nothing and the rank's 4 remains.
        Assert.Equal(4, SharedCarrierUtils.GetCarrierPower(mold, 7));
        // Index 2 lies inside the list but holds null, which is logged like a missing level.
        Assert.Null(SharedCarrierUtils.GetLevelAt(mold, 2));
        Assert.Contains("No CarrierLevelMold for index [index=2]", world.Log.Errors);
        Assert.Null(SharedCarrierUtils.GetRankAt(mold, 2));
    }

    /// <summary>
    /// Without a config, a slot naming carrier 3 is refused, while id 0 names no carrier and
    /// passes. Making carriers optional lets the same id 3 through.
    /// </summary>
    [Theory]
    [InlineData(null, 3, false)]
    [InlineData(null, 0, true)]
    [InlineData("{\"carriers\": {\"optional\": true}}", 3, true)]
    public void CarrierSlotsOpenWithTheMarchMaximumOrWhenCarriersAreOptional(string? config, long id, bool unlocked)
    {
        if (config != null)
        {
            var serverConfig = new Zorvikar.Client.Core.ServerConfig();
            Zorvikar.Client.Core.SharedJsonConfig.Parse(serverConfig, JsonNode.Parse(config));
            world.Session.SetServerConfig(serverConfig);
        }

        Assert.Equal(unlocked, SharedCarrierUtils.ValidateCarriersUnlocked(player, [new AssignedCarrier(id, "ember_sprite", 0)]));
    }
}
