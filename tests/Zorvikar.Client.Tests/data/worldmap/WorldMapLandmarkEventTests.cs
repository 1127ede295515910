/*
 * Feeds network realm events straight into a WorldMapEventListener and checks that the realm's
 * capturables and grid cache follow. The constructor builds the shared state in a fixed order: log
 * in, bring up a world map that views the realm, publish a map and one grid, then answer the
 * capturables request by hand so that landmark_3 is already known. Each test then calls
 * OnRealmEvent and reads the outcome back through the same capturables controller and grid.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Silos;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.WorldMap.Fixtures;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using RealmMap = Zorvikar.Client.Data.WorldMap.WorldMap;
using Zorvikar.Client.Tests.Ui.Hud;

namespace Zorvikar.Client.Tests.Data.WorldMap;

/// <summary>Pushed locations and cities that stand for a landmark bring the realm's capturables up to date.</summary>
public sealed class WorldMapLandmarkEventTests : IDisposable
{
    private const long Realm = 3021;
    private const string Landmark = "landmark_3";

    private readonly PlayerWorld world = new(withInstanceManager: true);
    private readonly TestEngine engine = TestEngine.Start();
    private readonly LandmarkMap controller;
    private readonly WorldMapEventListener listener;
    private readonly CapturableController capturables;
    private readonly RealmGridData grid;

    public WorldMapLandmarkEventTests()
    {
        world.Login(PlayerWorld.SnapshotWith(("cities", JsonNode.Parse("""[{"subtype": "home", "uid": 20011, "x": 100, "y": 100}]"""))));
        FixedHudState.Show(HudState.WorldMap);
        controller = new SceneObject("world map").AddComponent<LandmarkMap>();
        engine.Step();
        controller.View.SetCurrentRealmId(Realm);
        listener = new WorldMapEventListener(controller);

        RealmCache cache = world.Session.GetRealmController().GetRealmCache(Realm, false);
        LoadedMaps.Publish(cache, new RealmMap(200, 200, new TileBlocking[200 * 200]));
        grid = new RealmGridData(Realm, 0, 0, PlayerWorld.ServerTime) { players = [] };
        cache.SetGridData(grid);

        NetCommandHandler handler = world.Game.GetNetworkHandler().GetCommandHandler();
        handler.SetEnabled(true);
        // Emptied just before the request, because Single() below throws if any other command is
        // still waiting in the queue.
        handler.GetCommandQueue().Clear();
        capturables = cache.GetCapturableController();
        capturables.RequestCapturables();
        NetCommand command = handler.GetCommandQueue().GetCommands().Single();
        // The reply describes a location with uid 60, the uid that the first test pushes again.
        // That test can therefore show that the pushed instance replaces the one built from this
        // reply.
        command.OnResponse(new NetCommandRequest(1, -1, command)
        {
            JsonData = JsonNode.Parse("""{"data": {"locations": [{"type": "location", "subtype": "landmark_3", "uid": 60, "x": 30, "y": 30}]}}"""),
        });
        // Gives work queued by the response three rounds to run, so the capturables are filled
        // before a test reads them.
        for (int i = 0; i < 3; i++)
        {
            world.Dispatch();
        }
    }

    public void Dispose()
    {
        // Torn down in the reverse of the order in which the field initialisers created them.
        engine.Dispose();
        world.Dispose();
    }

    [Fact]
    public void ANewLandmarkLocationBecomesTheRealmsCapturableOfItsSubtype()
    {
        var pushed = new Location("location", Landmark) { UniqueId = 60, X = 30, Y = 30 };

        listener.OnRealmEvent(this, new NetworkRealmEventArgs(new NetworkRealmEvent
        {
            realmUid = Realm, type = "new", locationUid = 60, data = pushed, dataResult = RealmLoadResult.Location,
        }));

        Assert.Same(pushed, capturables.GetCapturable(Landmark)!.Location);
        Assert.Same(pushed, grid.GetLocationById(60));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AChangedCityHoldingALandmarkMakesItsOwnerTheCapturableUnlessItIsTeleporting(bool teleporting, bool taken)
    {
        var owner = new Player(world.Read<PlayerMold>("""{"type": "player", "subtype": "player", "uid": 5005, "realm": 3021}"""));
        var city = new City("city", City.HomeSubtype) { X = 30, Y = 31, Owner = owner, Capturable = Landmark, Teleporting = teleporting };
        city.UniqueIdObject.SetUniqueId(30001);
        // The event carries the player and a city uid, not the city itself, so the city has to be
        // in its owner's list to be found as 30001.
        owner.GetCities().Add(city);
        using var log = LogCapture.Start();

        // Both intersects entries name grid (0, 0), the one the constructor cached and the last
        // assertion reads.
        listener.OnRealmEvent(this, new NetworkRealmEventArgs(new NetworkRealmEvent
        {
            realmUid = Realm, type = "change", cityUid = 30001, playerUid = 5005, data = owner, dataResult = RealmLoadResult.City,
            intersects = [new() { x = 0, y = 0 }, new() { x = 0, y = 0 }],
        }));

        Capturable held = capturables.GetCapturable(Landmark)!;
        Assert.Equal(taken, ReferenceEquals(owner, held.Player));
        // Teleporting blocks just the landmark takeover, with a warning. The city is still stored
        // in the grid in both cases, as the next assertion shows.
        Assert.Equal(taken ? [] : ["City is teleporting, ignoring landmark update"], log.Warnings);
        Assert.Same(city, grid.GetCityById(30001));
    }

    /// <summary>
    /// Supplies the test march controller and turns the swirl effect into a no-op.
    /// </summary>
    private sealed class LandmarkMap : DefaultWorldMapController
    {
        protected override void SetSwirlEnabled(bool enabled)
        {
        }

        protected override CoreWorldMapMarchController CreateMarchController() => new ShownMarches(this);
    }
}
