/*
 * Checks how long each stage of a march takes, how much it can carry and which carrier leads it.
 * NewMarch reads a march from JSON fields and attaches an owner, who decides which gather modifier
 * applies. Travel tests add SixCellsAtOneCellAMinute, which also sets the session's server config.
 * Gather tests need a location, either on the march itself or placed in the realm's grid data
 * under the march's destination. Absent locations, carriers or stages are expected to give 0 or
 * null, and some of them also write to the log.
 */
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Utils.Formulas;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Utils.Formulas;

/// <summary>March stage times, loads and leading carriers against values worked out by hand.</summary>
public sealed class MarchExtensionsTests : IDisposable
{
    // Every player's gather modifier is 0.5, so only whose march it is decides which modifier counts.
    private const string Documents = """
        {"stat": {"_subtypes": {"march_gather_modifier": {"value": 0.5, "modifier": 1}}}}
        """;

    // Ten haulers of load 100: a load of 1000.
    private const string Haulers = """[{"subtype": "hauler", "quantity": 10, "attributes": [{"subtype": "load", "value": 100}]}]""";

    // 600 iron produced at 3600 an hour: one a second at the base rate.
    private const string IronTile = """
        {"subtype": "mine", "x": 7, "y": 9, "currencies": [{"subtype": "iron", "quantity": 600}],
         "currencies_per_hour": [{"subtype": "iron", "quantity": 3600}]}
        """;

    private readonly PlayerWorld world = new(Documents, withInstanceManager: true);

    public void Dispose() => world.Dispose();

    // Six cells at one cell a minute, with a speed multiplier of 1, is the travel time of 360 seconds; a combat march interacts for 3 seconds.
    [Theory]
    [InlineData(MarchStage.Staging, 0)]
    [InlineData(MarchStage.Marching, 360)]
    [InlineData(MarchStage.Interacting, 3)]
    [InlineData(MarchStage.Returning, 360)]
    public void StageTimes(MarchStage stage, long seconds)
    {
        // The fields are evaluated before NewMarch runs, so the march speed is already configured
        // when the march is read and its owner logged in.
        var march = NewMarch(MarchIntent.AttackNpc, "\"stage\": 1, " + SixCellsAtOneCellAMinute());

        Assert.Equal(seconds, march.GetStageTime(stage));
    }

    [Theory]
    [InlineData(MarchStage.Staging, 360)] // a staging march is shown with the march ahead of it
    [InlineData(MarchStage.Marching, 360)]
    [InlineData(MarchStage.Interacting, 3)]
    [InlineData(MarchStage.Returning, 360)]
    public void TheDurationIsThatOfTheCurrentStage(MarchStage current, long seconds)
    {
        // The cast writes the stage as its number, the form in which the JSON carries it. The
        // fields give no timestamps, so the duration must come from the route and not from start
        // and completion times.
        var march = NewMarch(MarchIntent.AttackNpc, "\"stage\": " + (int)current + ", " + SixCellsAtOneCellAMinute());

        Assert.Equal(seconds, march.GetStageTimeDuration());
    }

    [Fact]
    public void ALegEndingBeforeItStartsTakesNoTime()
    {
        // Completion minus start is 1000 - 1360 = -360; a negative span is reported as 0.
        var march = NewMarch(MarchIntent.Assist, "\"stage\": 1, \"stage_start_ts\": 1360, \"stage_complete_ts\": 1000");

        Assert.Equal(0, march.GetStageTimeDuration());
    }

    [Fact]
    public void AnUnknownStageIsLoggedAndTakesNoTime()
    {
        var march = NewMarch(MarchIntent.AttackNpc, "\"stage_start_ts\": 1000, \"stage_complete_ts\": 1360");

        // The stage passed in is the one looked up, and 7 is not a named stage. The result is 0
        // with a warning, not an error.
        Assert.Equal(0, march.GetStageTime((MarchStage)7));
        Assert.Contains("Missing stage time: 7", world.Log.Warnings);
    }

    /// <summary>
    /// Intents that end in a fight interact for 3 seconds, except AttackScout, which takes none.
    /// </summary>
    [Theory]
    [InlineData(MarchIntent.AttackScout, 0)]
    [InlineData(MarchIntent.AttackMarch, 3)]
    [InlineData(MarchIntent.AttackPlayerCapture, 3)]
    [InlineData(MarchIntent.AttackNpc, 3)]
    [InlineData(MarchIntent.Assist, 0)]
    [InlineData(MarchIntent.Gather, 0)] // nothing stands at its destination
    [InlineData(MarchIntent.JoinRally, 0)]
    [InlineData(MarchIntent.Rally, 3)]
    [InlineData(MarchIntent.Hunt, 3)]
    [InlineData(MarchIntent.AttackTerritoryNode, 3)]
    [InlineData(MarchIntent.Collect, 0)]
    [InlineData(MarchIntent.Reinforce, 0)]
    public void InteractingTimeByIntent(MarchIntent intent, long seconds)
    {
        // No grid data is set, so the destination is empty. That matters only for Gather, whose
        // time would otherwise depend on the tile.
        var march = NewMarch(intent, "\"destination_x\": 7, \"destination_y\": 9");

        Assert.Equal(seconds, march.GetInteractingTime());
        Assert.Equal(seconds, march.GetStageTime(MarchStage.Interacting));
    }

    // 600 at one a second: ceil(600 / (1 + 0.5)) for the current player's march, ceil(600 / (1 + 1)) for anyone else's.
    [Theory]
    [InlineData(true, 400)]
    [InlineData(false, 300)]
    public void AGatheringMarchStaysUntilItsLoadIsFullOrTheTileIsEmpty(bool currentPlayer, long seconds)
    {
        // Login comes first, since both the realm uid and the realm cache below are reached
        // through the logged-in player and the session.
        var player = world.Login();
        // The other owner is parsed from a snapshot and is a different object from the one logged
        // in, which is what makes the march someone else's.
        var owner = currentPlayer ? player : world.Parse(PlayerWorld.Snapshot);
        var march = NewMarch(MarchIntent.Gather, "\"destination_x\": 7, \"destination_y\": 9, \"units\": " + Haulers, owner: owner);
        var grid = new RealmGridData(0, 0);
        // IronTile lies at (7, 9), the same cell as the march's destination, and that is how the
        // march finds it. The load of 1000 exceeds the 600 iron, so the tile sets the time.
        grid.SetLocations([((Location?)world.Read<LocationMold>(IronTile))!]);
        world.Session.GetRealmController().GetRealmCache(player.GetRealmUid(), false)!.SetGridData(grid);

        Assert.Equal(seconds, march.GetGatherTime());
        Assert.Equal(seconds, march.GetInteractingTime());
        Assert.Equal(seconds, march.GetStageTime(MarchStage.Interacting));
    }

    [Fact]
    public void WithoutAGivenLocationTheMarchGathersItsOwn()
    {
        // The location travels inside the march's own JSON, and a null argument makes the
        // calculation fall back on it. The owner is the current player, so 600 / 1.5 = 400.
        var march = NewMarch(MarchIntent.Gather, "\"units\": " + Haulers + ", \"_location\": " + IronTile);

        Assert.Equal(400, march.CalculateGatherTime(null));
        Assert.Equal(0, march.GetGatherTime()); // its destination holds nothing the map knows
    }

    [Fact]
    public void GatheringWithoutAnyLocationIsAnErrorAndTakesNoTime()
    {
        // There is neither an argument nor a location on the march, so nothing is left to fall
        // back on.
        var march = NewMarch(MarchIntent.Gather, "\"units\": " + Haulers);

        Assert.Equal(0, march.CalculateGatherTime(null));
        Assert.Contains("Location should not be null!", world.Log.Errors);
    }

    [Fact]
    public void AMarchWithoutLoadGathersNothing()
    {
        // The scout has no load attribute, so five of them still carry 0, and even a valid tile
        // then takes no time.
        var march = NewMarch(MarchIntent.Gather, "\"units\": [{\"subtype\": \"scout\", \"quantity\": 5}]");

        Assert.Equal(0, march.CalculateLoad());
        Assert.Equal(0, march.CalculateGatherTime((Location?)world.Read<LocationMold>(IronTile)));
    }

    // floor(load / multiplier) for a load of 1000 and 2 × 100 more of a second unit kind.
    [Theory]
    [InlineData(1.0, 1200)]
    [InlineData(2.0, 600)]
    [InlineData(7.0, 171)] // 171.43
    [InlineData(0.3, 4000)]
    [InlineData(0.7, 1714)] // 1714.29
    public void TheModifiedLoadCountsTheLoadInAResourceOfAnotherWeight(double multiplier, long load)
    {
        // Haulers is a complete JSON array, so its closing bracket is trimmed to let a second unit
        // follow. Only the last bracket goes, because the one that closes the attributes is
        // followed by a brace. The sum is 10 × 100 + 2 × 100 = 1200.
        var march = NewMarch(MarchIntent.Gather, "\"units\": " + Haulers.TrimEnd(']')
            + ", {\"subtype\": \"wagon\", \"quantity\": 2, \"attributes\": [{\"subtype\": \"load\", \"value\": 100}]}]");

        Assert.Equal(1200, march.CalculateLoad());
        // The quotient is cut to a whole number, 1200 / 7 = 171.43 giving 171. A multiplier below
        // 1 raises the load, as in 1200 / 0.3 = 4000.
        Assert.Equal(load, march.CalculateModifiedLoad(multiplier));
    }

    [Fact]
    public void TheFirstAssignedCarrierLeadsTheMarchAsTheOwnersCarrier()
    {
        var player = world.Login();
        // Set before the two AddCarrier calls, so that the limit leaves room for both.
        player.CarrierLimit = 5;
        var frigate = world.Read<CarrierMold>("""{"subtype": "frigate"}""");
        var first = player.AddCarrier(frigate, 0);
        var second = player.AddCarrier(frigate, 0);
        // The ids are listed in the reverse of the order in which the player got the carriers, so
        // the expected leader follows the march's list and not the player's.
        var march = NewMarch(MarchIntent.Gather, "\"carriers\": [{\"id\": " + second.Id + "}, {\"id\": " + first.Id + "}]", owner: player);

        Assert.Equal([second.Id, first.Id], MarchExtensions.GetAllAssignedCarriers(march)!.Select(carrier => carrier.Id));
        Assert.Equal(second.Id, march.GetFirstAssignedCarrier()!.Id);
        // GetFirstCarrier resolves the id to the very object the owner holds, so changes made
        // through it reach the player's carrier. The check above compares only the id.
        Assert.Same(second, march.GetFirstCarrier());
    }

    [Fact]
    public void AMarchWithoutCarriersHasNoneToLeadIt()
    {
        var march = NewMarch(MarchIntent.Gather, "\"carriers\": []");
        var unknown = NewMarch(MarchIntent.Gather, "\"carriers\": [{\"id\": 99}]");

        // An empty carrier list gives null, not an empty collection, so callers have to test for
        // it.
        Assert.Null(MarchExtensions.GetAllAssignedCarriers(march));
        Assert.Null(march.GetFirstAssignedCarrier());
        Assert.Null(march.GetFirstCarrier());
        Assert.Equal(99, unknown.GetFirstAssignedCarrier()!.Id);
        Assert.Null(unknown.GetFirstCarrier()); // its owner holds no such carrier
    }

    /// <summary>
    /// Returns the fields of a march from (0, 0) to (6, 0) with one unit of speed 1, and on the way
    /// replaces the session's server config with one whose march speed is 1. Six cells at one a
    /// minute are 6 × 60 = 360 seconds. Using the returned text without that config would leave the
    /// time resting on another multiplier.
    /// </summary>
    private string SixCellsAtOneCellAMinute()
    {
        var config = new Zorvikar.Client.Core.ServerConfig();
        Zorvikar.Client.Core.SharedJsonConfig.Parse(config, System.Text.Json.Nodes.JsonNode.Parse("""{"game": {"march_speed": 1}}"""));
        world.Session.SetServerConfig(config);
        return "\"start_x\": 0, \"start_y\": 0, \"destination_x\": 6, \"destination_y\": 0, \"units\": [{\"subtype\": \"walker\", \"quantity\": 1, \"attributes\": [{\"subtype\": \"speed\", \"value\": 1}]}]";
    }

    /// <summary>
    /// Reads a march from the intent and the given JSON fields. The fields may not be empty, since
    /// they follow a comma. An explicit owner takes precedence and makes currentPlayer irrelevant;
    /// otherwise the flag chooses between the player who logs in here and one parsed from the
    /// snapshot.
    /// </summary>
    private March NewMarch(MarchIntent intent, string fields, bool currentPlayer = true, Player? owner = null)
    {
        var march = ((March?)world.Read<MarchMold>("{\"intent\": " + (int)intent + ", " + fields + "}"))!;
        // With no owner given and the flag at its default, this line also performs the login, so
        // such a test needs no Login of its own.
        march.Owner = owner ?? (currentPlayer ? world.Login() : world.Parse(PlayerWorld.Snapshot));
        return march;
    }
}
