/*
 * Applies city moves, demolitions and recalls through the controller of a logged-in player, then
 * checks the player's model, the realm's territory and the events raised. Login takes the shared
 * snapshot, marks its first city as the home and appends the outposts a test asks for. City and
 * alliance events are written as short strings into one list, so their order across both kinds can
 * be compared after world.Dispatch. Refused calls are checked through the error log instead.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules.Controllers;

/// <summary>Relocations, demolitions and recalls applied by the player's controller.</summary>
public sealed class CityMoveTests : IDisposable
{
    /// <summary>
    /// The realm the snapshot's player lives in; relocating to this uid counts as a move inside the
    /// realm.
    /// </summary>
    private const long OwnRealm = 3021;
    /// <summary>
    /// Has to match the item subtype in the documents given to the world below.
    /// </summary>
    private const string Vehicle = "mobile_outpost_vehicle";

    private readonly PlayerWorld world = new("""{"item": {"_subtypes": {"mobile_outpost_vehicle": {"name": "Vehicle"}}}}""");
    private readonly List<string> raised = [];

    public CityMoveTests()
    {
        world.Events.CityEvent += (_, args) => raised.Add("city " + args.eventType + " " + args.city.X + "," + args.city.Y);
        // The suffix is added just for leave events flagged as relocating, which sets them apart
        // from an ordinary departure.
        world.Events.AllianceEvent += (_, args) => raised.Add("alliance " + args.EventType + ((args as AllianceLeaveEventArgs)?.relocating == true ? " relocating" : string.Empty));
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void ARelocationToAnotherRealmLeavesTheAllianceAndBringsTheOutpostsBackAsVehiclesBeforeItIsAnnounced()
    {
        var player = Login(Outpost(200, 210), Outpost(300, 310));
        var controller = player.Controller!;
        // Read beforehand because the check is on the gain: two outposts must bring two vehicles,
        // whatever the snapshot already holds.
        int vehicles = player.Inventory.Quantity(Vehicle);
        var home = player.GetHome()!;

        controller.RelocateCity(home, 40, 50, 4000, "realm_4000", false);
        world.Dispatch();

        Assert.False(player.HasAlliance());
        Assert.Equal(2, player.Inventory.Quantity(Vehicle) - vehicles);
        // The same home object is moved in place, and both outposts are gone from the player's
        // cities.
        Assert.Equal([home], player.GetCities());
        Assert.Equal((4000L, 40, 50), (player.GetRealmUid(), home.X, home.Y));
        // The outposts are taken down from last to first, then the alliance is left, and the
        // relocation is announced once all of that is done.
        Assert.Equal(
            ["city DemolishComplete 300,310", "city DemolishComplete 200,210", "alliance Leave relocating", "city CityRelocated 40,50"],
            raised);
        Assert.All(player.GetMarches(), march => Assert.True(march.Hidden));
    }

    [Fact]
    public void ARelocationInsideTheRealmKeepsTheAlliance()
    {
        var player = Login();

        // The target realm equals the current one, so no realm name is needed and the alliance,
        // outposts and vehicles are not touched.
        player.Controller!.RelocateCity(player.GetHome()!, 40, 50, OwnRealm, null, false);
        world.Dispatch();

        Assert.True(player.HasAlliance());
        Assert.Equal(["city CityRelocated 40,50"], raised);
    }

    /// <summary>
    /// With a spearman inside, one returning transfer march appears; an empty outpost is destroyed
    /// without one.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void AnOutpostDestroyedByAnEnemySendsItsTroopsHomeOnlyWhenItHasAny(bool withUnits, int transfers)
    {
        var player = Login(Outpost(200, 210, withUnits));
        var outpost = player.GetCities().Single(city => city.IsOutpost());
        int before = player.GetMarches().Count;

        player.Controller!.DemolishCity(outpost, true);
        world.Dispatch();

        // New marches are appended to the player's list, so skipping the earlier count leaves
        // those made by the demolition.
        var added = player.GetMarches().Skip(before).ToList();
        Assert.Equal(transfers, added.Count);
        // The march is already on its way back, and its destination is the cell where the outpost
        // stood.
        Assert.All(added, march => Assert.Equal((MarchIntent.Transfer, MarchStage.Returning, 200, 210), (march.Intent, march.Stage, march.DestinationX, march.DestinationY)));
        // Passing true to DemolishCity raises DestroyedOutpost in place of the DemolishComplete
        // seen in a relocation.
        Assert.Equal(["city DestroyedOutpost 200,210"], raised);
    }

    [Fact]
    public void ATeleportClearsTheOldCellAndAnnouncesTheMoveThenTheTeleport()
    {
        var player = Login();
        var home = player.GetHome()!;
        var moves = new List<(WorldMapEventType, int, int)>();
        world.Events.WorldMapEvent += (_, args) => moves.Add((args.eventType, args.oldX, args.x));
        var realm = world.Session.GetRealmController().GetRealmCache(player.GetRealmUid(), false)!;
        // Both cells are set up front. The target starts with owner 0, so the alliance found on it
        // afterwards must come from the teleport.
        realm.SetTerritory(100, 100, player.GetAllianceUid());
        realm.SetTerritory(40, 50, 0);

        player.Controller!.TeleportCity(home, 40, 50);
        world.Dispatch();

        // The old cell keeps its owner until the server's next grid, but nothing locks it any more; the new
        // cell takes the player's alliance and is locked by the city on it.
        Assert.Equal((40, 50), (home.X, home.Y));
        TerritoryTile old = realm.GetTerritoryFromTile(100, 100)!;
        Assert.Equal((player.GetAllianceUid(), false), (old.GetAllianceUid(), old.IsLocked()));
        TerritoryTile arrived = realm.GetTerritoryFromTile(40, 50)!;
        Assert.Equal((player.GetAllianceUid(), true), (arrived.GetAllianceUid(), arrived.IsLocked()));
        // The world map event carries both the old and the new x, 100 and 40, so a listener can
        // clear one cell and fill the other.
        Assert.Equal([(WorldMapEventType.MoveCity, 100, 40)], moves);
        Assert.Equal(["city CityTeleported 40,50"], raised);
    }

    [Fact]
    public void AnotherPlayersCityIsNotDemolished()
    {
        var player = Login();
        // Built on its own and never added to the player, so the controller refuses it and logs an
        // error.
        var stranger = new City("city", "city") { X = 5, Y = 5 };

        player.Controller!.DemolishCity(stranger, false);

        Assert.Contains("Attempted to call Demolish on a City that does not belong to player.", world.Log.Errors);
    }

    [Fact]
    public void RecallingFromACellLeavesStagingAndReturningMarchesAlone()
    {
        var player = Login();
        var marching = player.GetMarches()[0];
        // Both extra marches start from the home at 100,100 like the snapshot's first one, so the
        // stage alone decides which are recalled.
        var staging = AddMarch(player, MarchStage.Staging);
        var returning = AddMarch(player, MarchStage.Returning);

        player.Controller!.RecallMarchesOriginatingFrom(100, 100);

        // Either outcome counts as recalled: the flag is set, or the march has already turned
        // back.
        Assert.True(marching.Recalled || marching.Stage == MarchStage.Returning);
        Assert.Equal((MarchStage.Staging, MarchStage.Returning), (staging.Stage, returning.Stage));
        Assert.False(staging.Recalled);
    }

    [Fact]
    public void CancellingTheShieldOfANullCityIsLogged()
    {
        var player = Login();

        // A null city is reported in the log and does not throw.
        player.Controller!.CancelShield(null);

        Assert.Contains("City is null!", world.Log.Errors);
    }

    private static March AddMarch(Player player, MarchStage stage)
    {
        var march = March.Create(player.GetHome()!, player, 120, 88, MarchIntent.Transfer);
        player.AddMarch(march);
        // The stage is set after the march has been added, so the stage the test wants is the one
        // that stands.
        march.SetStage(stage);
        return march;
    }

    private Player Login(params JsonNode[] outposts)
    {
        // Parsed anew for each login, so edits to the home and the added outposts do not leak into
        // other tests.
        var snapshot = JsonNode.Parse(PlayerWorld.Snapshot)!.AsObject();
        var cities = snapshot["cities"]!.AsArray();
        // GetHome depends on this subtype; the tests take their home city from it.
        cities[0]!["subtype"] = City.HomeSubtype;
        foreach (var outpost in outposts)
        {
            // A JSON node can have one parent only, so each outpost has to be a freshly parsed
            // node.
            cities.Add(outpost);
        }

        var player = world.Login(snapshot.ToJsonString());
        raised.Clear();
        return player;
    }

    /// <summary>
    /// The uid is derived from x, 200 giving 20200 and 300 giving 20300, so outposts in one test
    /// need different x values.
    /// </summary>
    private static JsonNode Outpost(int x, int y, bool withUnits = false) =>
        JsonNode.Parse($$"""{"subtype": "outpost", "uid": {{20000 + x}}, "x": {{x}}, "y": {{y}}, "structures": [], "units": {{(withUnits ? "[{\"subtype\": \"spearman\"}]" : "[]")}}}""")!;
}
