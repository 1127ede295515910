/*
 * Exercises a player's marches, carriers, rallied units and troops stationed with others, through
 * a PlayerWorld that supplies documents, session, log and events. Each test logs in a player from
 * the standard snapshot or from SnapshotWith, which sets named fields, then changes the forces
 * through the player's methods and checks the outcome. xUnit constructs the class anew for each
 * test, so ids and lists start from the snapshot again, and Dispose closes that test's world. The
 * hub's carrier event is read only after world.Dispatch, while the player's own
 * MarchValidationRequested is counted without it.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Players;

/// <summary>The player's marches, carriers and troops away from home.</summary>
public sealed class PlayerForcesTests : IDisposable
{
    private const long Now = PlayerWorld.ServerTime;

    /// <summary>
    /// Spearman is needed by Unit.Create and the unit groups, ember_sprite by CarrierDocument, and
    /// alliance_hall by the home city of the rally test.
    /// </summary>
    private const string Documents = """
        {"unit": {"_subtypes": {"spearman": {"name": "Spearman"}}},
         "carrier": {"_subtypes": {"ember_sprite": {"name": "Ember sprite"}}},
         "structure": {"_subtypes": {"alliance_hall": {"levels": [{"subtype": "a0"}, {"subtype": "a1"}]}}}}
        """;

    private readonly PlayerWorld world = new(Documents);

    public void Dispose() => world.Dispose();

    [Fact]
    public void ANewMarchTakesTheNextIdAndSetsOut()
    {
        var player = world.Login();

        var march = NewMarch(MarchStage.Staging);
        player.AddMarch(march);

        // The snapshot already holds march 5500231, so the new one gets 5500232. LastMarchId moves
        // along with it, and Staging becomes Marching because adding the march sends it out.
        Assert.Equal((5500232L, 5500232L, MarchStage.Marching), (march.Id, player.LastMarchId, march.Stage));
        Assert.Same(player, march.Owner);
    }

    [Fact]
    public void AnIdAlreadyTakenIsSkippedAndTheMarchesAreCheckedAgainstTheServerOnce()
    {
        // Setting the last id back to 5500230 while march 5500231 is present makes the next
        // candidate collide, so AddMarch has to go on to 5500232.
        var player = world.Login(PlayerWorld.SnapshotWith(("last_march_id", 5500230)));
        var checks = 0;
        player.MarchValidationRequested += (sender, args) => checks++;

        var march = NewMarch(MarchStage.Returning);
        player.AddMarch(march);

        // A march that is already Returning keeps its stage; only its id is assigned.
        Assert.Equal((5500232L, 5500232L, MarchStage.Returning), (march.Id, player.LastMarchId, march.Stage));
        Assert.Equal(1, checks);
        Assert.Contains("Correcting Duplicate March ID", world.Log.Errors);
        // The message gives the id that collided and the last id as it stood before the
        // correction.
        Assert.Contains("March with this ID was already present: 5500231 Last March Id: 5500230 Match: False", world.Log.Errors);
    }

    [Fact]
    public void AMarchAddedWhileInteractingStaysWithAnErrorAndNeitherStartsNorTurnsBack()
    {
        var player = world.Login();
        var march = NewMarch(MarchStage.Interacting);

        player.AddMarch(march);
        // The same object goes in a second time, which logs an error but appends no further entry:
        // the count of 2 below is the snapshot's march 5500231 and this one.
        player.AddMarch(march);

        Assert.Equal(MarchStage.Interacting, march.Stage);
        Assert.Equal(2, player.GetMarches().Count);
        Assert.Contains("March was added with a bad stage: Interacting intent: Gather", world.Log.Errors);
        Assert.Contains("March added TWICE!", world.Log.Errors);
    }

    [Fact]
    public void MarchesAreFoundByIdAndDestination()
    {
        var player = world.Login();

        Assert.Equal(5500231L, player.GetMarch(5500231)!.Id);
        Assert.NotNull(player.GetMarchByDestination(120, 88));
        // The stage narrows the search, so a march to the right place in another stage is not
        // found.
        Assert.Null(player.GetMarchByDestination(120, 88, MarchStage.Returning));
        Assert.Single(player.GetMarchesByDestination(120, 88)!);
        // No match gives null and not an empty list, so callers must check before they enumerate.
        Assert.Null(player.GetMarchesByDestination(1, 1));
        Assert.Equal(5500232L, player.NextMarchId());
    }

    [Fact]
    public void HostileMarchesTurnBackWhenRecalledAndForAShieldOnlyThoseAgainstTheHomeCity()
    {
        var config = new ServerConfig();
        // The server config decides which intents are hostile. Only 3 is listed here, so march 3
        // below, with intent 8, is left alone by both recalls.
        SharedJsonConfig.Parse(config, JsonNode.Parse("""{"combat": {"hostile_intents": [3]}}"""));
        world.Session.SetServerConfig(config);
        // March 1 is hostile and heads for the home at 100, 100; march 2 is hostile, elsewhere,
        // with 60 seconds of its stage left; march 3 shares march 1's target but is not hostile;
        // march 4 is hostile, but its stage ends exactly at the present server time.
        var player = world.Login(PlayerWorld.SnapshotWith(("cities", JsonNode.Parse("""[{"subtype": "home", "uid": 20011, "x": 100, "y": 100}]""")), ("marches", JsonNode.Parse($$"""
            [{"subtype": "march", "id": 1, "intent": 3, "stage": 1, "destination_x": 100, "destination_y": 100},
             {"subtype": "march", "id": 2, "intent": 3, "stage": 2, "destination_x": 7, "destination_y": 7, "stage_complete_ts": {{Now + 60}}},
             {"subtype": "march", "id": 3, "intent": 8, "stage": 1, "destination_x": 100, "destination_y": 100},
             {"subtype": "march", "id": 4, "intent": 3, "stage": 2, "destination_x": 8, "destination_y": 8, "stage_complete_ts": {{Now}}}]
            """))));

        player.ShieldRecallHostileMarches();
        // Only march 1 is both hostile and aimed at the home city, so only it turns back for the
        // shield.
        Assert.Equal([MarchStage.Returning, MarchStage.Interacting, MarchStage.Marching, MarchStage.Interacting], Stages(player));
        Assert.True(player.GetMarch(1)!.IsRecalling());

        player.RecallHostileMarches();
        // The general recall ignores the destination and adds march 2. March 4 stays Interacting
        // because its completion time has already been reached.
        Assert.Equal([MarchStage.Returning, MarchStage.Returning, MarchStage.Marching, MarchStage.Interacting], Stages(player));
    }

    [Fact]
    public void ANewCarrierJoinsTheRosterWhileThereIsRoom()
    {
        // The snapshot has two carriers, so a limit of 3 leaves one place, and the newcomer takes
        // the id after 3300014.
        var player = world.Login(PlayerWorld.SnapshotWith(("carrier_limit", 3)));

        var carrier = player.AddCarrier(CarrierDocument(), 2);

        Assert.Equal((3300015L, 3300015L, 2), (carrier.Id, player.LastCarrierId, carrier.Level));
        Assert.Same(carrier, player.GetCarrier(3300015));
    }

    [Fact]
    public void WithAFullRosterTheCarrierWaitsAsTheOverflowWithoutAnId()
    {
        var player = world.Login(PlayerWorld.SnapshotWith(("carrier_limit", 2)));
        var overflows = new List<string?>();
        world.Events.CarrierEvent += (sender, args) => overflows.Add(args.EventType + " " + args.Carrier.Subtype);

        var carrier = player.AddCarrier(CarrierDocument(), 1);
        world.Dispatch();

        // The overflow carrier keeps id 0 and uses up no number: LastCarrierId stays at 3300014.
        // It is held in CarrierOverflow and is not counted among the march carriers.
        Assert.Equal((0L, 3300014L), (carrier.Id, player.LastCarrierId));
        Assert.Same(carrier, player.CarrierOverflow);
        Assert.Equal(2, player.GetMarchCarriers().Count);
        Assert.Equal(["Overflow ember_sprite"], overflows);
    }

    [Fact]
    public void ANegativeLastCarrierIdIsCorrected()
    {
        // The limit of 9 guarantees room, since an overflowing carrier would get no id at all. The
        // -3 is set to 0 first, which makes the new id 1.
        var player = world.Login(PlayerWorld.SnapshotWith(("last_carrier_id", -3), ("carrier_limit", 9)));

        var carrier = player.AddCarrier(CarrierDocument(), 1);

        Assert.Equal(1L, carrier.Id);
        Assert.Contains("Corrected LastCarrierId to 0", world.Log.Errors);
    }

    [Fact]
    public void TheLastRalliedRecordGoneLeavesNoListAndANewRallyMakesOne()
    {
        var player = world.Login(PlayerWorld.SnapshotWith(("_rallied_units", JsonNode.Parse("""[{"subtype": "rallied_units", "player": 7100, "x": 5, "y": 5}]"""))));

        // This overload removes by position, the one further down by the player's uid. Either way
        // the list becomes null, not empty, once its last record goes, and AddRalliedUnits has to
        // cope with that null.
        player.RemoveRalliedUnits(5, 5);
        Assert.False(player.HasRalliedUnits());
        Assert.Null(player.NetworkRalliedUnits);

        player.AddRalliedUnits(7100, 9, 9, new UnitGroup());
        Assert.True(player.HasRalliedUnits());
        player.RemoveRalliedUnits(7100);
        Assert.Null(player.NetworkRalliedUnits);
    }

    [Fact]
    public void TroopsStationedWithTheSameHostJoinOneEntry()
    {
        var player = world.Login();
        // The entry is fetched before the troops are added, so the 5 spearmen seen through it
        // later prove that they joined this object and did not make a second one for host 7002.
        var station = player.GetStationedUnitsAt(7002)!;

        player.AddStationedUnits(Zorvikar.Client.Data.Model.Cities.StationedUnits.Create(100, 100, 7002, "Marra", [Unit.Create("spearman", 7001, 5)!]));
        player.AddStationedUnits(Zorvikar.Client.Data.Model.Cities.StationedUnits.Create(3, 4, 7003, "Orin", [Unit.Create("spearman", 7001, 2)!]));

        // One entry is for host 7002, whose troops were merged, and one for the new host 7003.
        Assert.Equal(2, player.GetStationedUnits().Count);
        Assert.Equal(5L, station.GetUnitCount("spearman"));
        player.RemoveStationedUnits(7003, 3, 4);
        Assert.False(player.HasStationedUnitsAt(7003));
    }

    [Fact]
    public void LeavingRalliesAloneStillBringsBackTheTroopsOfARallyTheHomeCancelsForATeleport()
    {
        // Makes alliance_hall count as the rally structure. The home below has one with a running
        // rally and 4 spearmen of owner 7001.
        world.Structures.Rally = "alliance_hall";
        var player = world.Login(PlayerWorld.SnapshotWith(
            ("_rallied_units", JsonNode.Parse("""[{"subtype": "rallied_units", "player": 7100, "x": 5, "y": 5}]""")),
            ("cities", JsonNode.Parse("""
                [{"subtype": "home", "uid": 20011, "x": 100, "y": 100, "width": 10, "height": 10,
                  "structures": [{"subtype": "alliance_hall", "uid": 3, "level": 1, "x": 0, "y": 0, "rally_start_ts": 1,
                    "unit_groups": [{"subtype": "unit_group", "owner": 7001, "units": [{"subtype": "spearman", "quantity": 4}]}]}]}]
                """))));
        var home = player.GetHome()!;
        home.TeleportingRallyCancel = true;

        // True leaves rallies with other players alone, so the record at 7100 survives. The home's
        // own rally is still cancelled because TeleportingRallyCancel is set: its 4 spearmen
        // return to the city and the start time goes to 0.
        player.RecallAndReturnStationedUnits(true);

        Assert.Single(player.NetworkRalliedUnits!);
        Assert.Equal(4L, home.GetUnitCountByUnit("spearman"));
        Assert.Equal(0L, home.GetStructures()[0].RallyStartTime);
    }

    /// <summary>
    /// Keeps the order of GetMarches, so the expected lists above read as marches 1 to 4.
    /// </summary>
    private static List<MarchStage> Stages(Player player) => player.GetMarches().Select(march => march.Stage).ToList();

    /// <summary>
    /// Intent 8 is Gather, as the bad-stage message above shows. The stage is written as its
    /// number, the form the documents use.
    /// </summary>
    private March NewMarch(MarchStage stage) =>
        new(world.Read<MarchMold>($$"""{"subtype": "march", "intent": 8, "stage": {{(int)stage}}, "destination_x": 3, "destination_y": 4}"""));

    private CarrierMold CarrierDocument() => world.Molds.GetMold<CarrierMold>("carrier", "ember_sprite")!;
}
