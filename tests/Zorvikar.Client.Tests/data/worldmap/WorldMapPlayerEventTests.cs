/*
 * Drives a WorldMapEventListener with city, alliance and map events and checks what the world map
 * shows afterwards. The constructor logs a player in, sets up the HUD state and camera, and builds
 * an EventMap, a controller with test pools and a fixed set of visible cells. Tests call the
 * listener's handlers directly, except the one that enables the listener and sends events through
 * CorePlayerEvents and world.Dispatch. Results are read from the city pool, the realm cache, the
 * HUD state, the viewed realm and the camera position.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.Rules;
using Zorvikar.Client.Tests.Data.WorldMap.Fixtures;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Tests.Ui.Hud;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;
using RealmMap = Zorvikar.Client.Data.WorldMap.WorldMap;

namespace Zorvikar.Client.Tests.Data.WorldMap;

/// <summary>The player's own events that change the map: cities built, destroyed, moved and relocated, alliance changes, renames.</summary>
public sealed class WorldMapPlayerEventTests : IDisposable
{
    /// <summary>
    /// Has to match both the realm of the logged-in player and the 3021 written into the owner's
    /// JSON in OtherCity. The destroyed-home test relies on it when it expects the view to go from
    /// 3022 back to 3021.
    /// </summary>
    private const long OwnRealm = 3021;
    private const long OtherRealm = 3022;

    private readonly PlayerWorld world = new();
    private readonly TestEngine engine = TestEngine.Start();
    private readonly EventMap controller;
    private readonly FixedHudState hud;
    private readonly Camera camera;
    private readonly WorldMapEventListener listener;
    private readonly Player self;

    public WorldMapPlayerEventTests()
    {
        self = world.Login(PlayerWorld.SnapshotWith(("cities", JsonNode.Parse("""[{"subtype": "home", "uid": 20011, "x": 100, "y": 100}]"""))));
        hud = new SceneObject("hud").AddComponent<FixedHudState>();
        hud.SetState(HudState.WorldMap, false);
        camera = new SceneObject("camera").AddComponent<Camera>();
        // The height of 30 is part of the expected home position (100.5, 30, 100.5), so changing
        // it here breaks the camera checks. The start above cell (0, 0) lets a test tell a camera
        // that moved home from one that did not.
        camera.Transform.Position = new Vector3(0f, 30f, 0f);
        controller = new SceneObject("world map").AddComponent<EventMap>();
        // One fixture object serves as both camera controller and builder, and it moves the camera
        // that the tests inspect.
        var overhead = new FixtureCameraController { Camera = camera };
        controller.cameraController = overhead;
        controller.builder = overhead;
        // UpdateVisibleTiles hands out exactly these cells: the home at (100, 100) and the two
        // cells where tests place other cities and locations. They are filled in before the engine
        // steps and the world is enabled. A test that uses a further cell has to add it here.
        controller.Visible.UnionWith([new(100, 100), new(10, 20), new(12, 12)]);
        engine.Step();
        controller.View.SetCurrentRealmId(OwnRealm);
        controller.OnEnableWorld();
        // Only constructed, not enabled, so it reacts to direct handler calls until a test calls
        // its OnEnableWorld.
        listener = new WorldMapEventListener(controller);
    }

    public void Dispose()
    {
        engine.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// Looks the pool up by the city blueprint on each use. The result is not null because
    /// CreateMarchController registers an identifier for that blueprint.
    /// </summary>
    private WorldMapObjectPool Cities => controller.GetWorldMapObjectPoolManager().GetPool(controller.CityTemplate)!;

    private RealmCache Cache => RealmController.Get()!.GetRealmCache(OwnRealm, false);

    /// <summary>
    /// Each row pairs an event with whether it reloads the realm. The two Leave rows differ only in
    /// the last flag: false reloads, true does not.
    /// </summary>
    public static TheoryData<AllianceEventArgs, bool> AllianceEvents => new()
    {
        { new AllianceEventArgs(null, AllianceEventType.Join), true },
        { new AllianceLeaveEventArgs(null, 7001, AllianceEventType.Leave, false), true },
        { new AllianceLeaveEventArgs(null, 7001, AllianceEventType.Leave, true), false },
        { new AllianceEventArgs(null, AllianceEventType.NameChanged), true },
        { new AllianceEventArgs(null, AllianceEventType.Kicked), false },
    };

    [Theory]
    [MemberData(nameof(AllianceEvents))]
    public void AnAllianceChangeReloadsTheShownRealmUnlessThePlayerIsRelocating(AllianceEventArgs args, bool reloaded)
    {
        // Stamped with the fixture's server time, so the grid starts out unexpired and IsExpired
        // turns true only through the event.
        var grid = new RealmGridData(OwnRealm, 0, 0, PlayerWorld.ServerTime);
        Cache.SetGridData(grid);
        controller.AddCity(OtherCity(10, 20));

        listener.OnAllianceEvent(self, args);

        // A reload expires the grid but keeps the same object in the cache. It also takes the
        // other player's city off the map, while the player's own home at (100, 100) stays visible
        // in both cases.
        Assert.Equal(reloaded, grid.IsExpired());
        Assert.Same(grid, Cache.GetGridData(0, 0));
        Assert.Equal(!reloaded, Cities.GetObjectAt(10, 20, true) != null);
        Assert.NotNull(Cities.GetObjectAt(100, 100, true));
    }

    [Fact]
    public void AReloadWhileTheCityShowsOnlyExpiresTheCache()
    {
        var grid = new RealmGridData(OwnRealm, 0, 0, PlayerWorld.ServerTime);
        Cache.SetGridData(grid);
        controller.AddCity(OtherCity(10, 20));
        // Leaving the world map view is what separates this from the alliance test: the cached
        // grid still expires, but the city object at (10, 20) is left in place.
        hud.SetState(HudState.PlayerBase, false);

        listener.ExpireWorldMap();

        Assert.True(grid.IsExpired());
        Assert.NotNull(Cities.GetObjectAt(10, 20, true));
    }

    /// <summary>
    /// The flag says whether the outpost is on the map after the event. Damaged stands for an event
    /// that must leave a shown outpost alone.
    /// </summary>
    public static TheoryData<CityEventType, bool> CityEvents => new()
    {
        { CityEventType.OutpostCreated, true },
        { CityEventType.OutpostUpgraded, true },
        { CityEventType.DemolishComplete, false },
        { CityEventType.DestroyedOutpost, false },
        { CityEventType.Damaged, true },
    };

    [Theory]
    [MemberData(nameof(CityEvents))]
    public void AnOutpostIsShownWhenBuiltAndTakenAwayWhenDemolishedOrDestroyed(CityEventType eventType, bool shown)
    {
        City outpost = OtherCity(12, 12);
        // A created outpost is not placed beforehand, so that row passes only if the event itself
        // adds it. The other rows start with the outpost already on the map.
        if (eventType != CityEventType.OutpostCreated)
        {
            controller.AddCity(outpost);
        }

        listener.OnCityEvent(self, new CityEventArgs(outpost, eventType));

        // Compares the City instance as well as the cell, so some other city standing at (12, 12)
        // would not count as shown.
        Assert.Equal(shown, Cities.GetObjectAt(12, 12, true) is TestCityObject placed && placed.GetCity() == outpost);
    }

    [Fact]
    public void TheListenerHearsThePlayersEventsOnlyWhileItsWorldIsEnabled()
    {
        City outpost = OtherCity(12, 12);
        controller.AddCity(outpost);
        listener.OnEnableWorld();

        CorePlayerEvents.FireCityEvent(new CityEventArgs(outpost, CityEventType.DemolishComplete));
        // Fired events reach the listener when the world dispatches, so the checks have to come
        // after this call.
        world.Dispatch();
        Assert.Null(Cities.GetObjectAt(12, 12, true));

        listener.OnDisableWorld();
        // The first event removed the outpost, so it is put back. Its survival of a second,
        // identical event shows that the disabled listener no longer reacts.
        controller.AddCity(outpost);
        CorePlayerEvents.FireCityEvent(new CityEventArgs(outpost, CityEventType.DemolishComplete));
        world.Dispatch();
        Assert.NotNull(Cities.GetObjectAt(12, 12, true));
    }

    /// <summary>
    /// From the region view the map opens but keeps realm 3022 and does not go home. From the
    /// player base nothing changes at all.
    /// </summary>
    public static TheoryData<HudState, long, HudState, long, bool> ReturnsHome => new()
    {
        // shown view, viewed realm; then the view, the viewed realm and whether the camera is over home
        { HudState.WorldMap, OwnRealm, HudState.WorldMap, OwnRealm, true },
        { HudState.WorldMap, OtherRealm, HudState.WorldMap, OwnRealm, true },
        { HudState.RegionView, OtherRealm, HudState.WorldMap, OtherRealm, false },
        { HudState.PlayerBase, OtherRealm, HudState.PlayerBase, OtherRealm, false },
    };

    [Theory]
    [MemberData(nameof(ReturnsHome))]
    public void ADestroyedHomeTakesTheMapBackToThePlayersRealmAndHome(HudState state, long viewed, HudState shownAfter, long viewedAfter, bool overHome)
    {
        hud.SetState(state, false);
        controller.View.SetCurrentRealmId(viewed);

        // The event carries the cell (90, 90), yet the camera is expected over (100, 100), so the
        // target comes from the player's home and not from the event.
        listener.OnCityEvent(self, new CityEventArgs(self.GetHome()!, 90, 90, CityEventType.DestroyedHome));

        Assert.Equal((shownAfter, viewedAfter), (hud.GetState(), controller.GetViewingRealm()));
        // Cell 100 becomes world coordinate 100.5, the middle of the cell, on both ground axes,
        // and the camera keeps its height of 30.
        Assert.Equal(overHome, camera.Transform.Position == new Vector3(100.5f, 30f, 100.5f));
    }

    /// <summary>
    /// The view starts in realm 3021 on each row. It follows the city to 3022 only from the world
    /// map and only while the viewed subtype is generic. With endgame, or from another view, realm
    /// and camera stay put, though the region view still switches to the world map.
    /// </summary>
    public static TheoryData<HudState, long, string, HudState, long, bool> Relocations => new()
    {
        // shown view, the realm the city moved to, the viewed realm's subtype; then the view, the viewed realm, camera over home
        { HudState.WorldMap, OwnRealm, "generic", HudState.WorldMap, OwnRealm, true },
        { HudState.WorldMap, OtherRealm, "generic", HudState.WorldMap, OtherRealm, true },
        { HudState.WorldMap, OtherRealm, "endgame", HudState.WorldMap, OwnRealm, false },
        { HudState.RegionView, OtherRealm, "generic", HudState.WorldMap, OwnRealm, false },
        { HudState.PlayerBase, OtherRealm, "generic", HudState.PlayerBase, OwnRealm, false },
    };

    [Theory]
    [MemberData(nameof(Relocations))]
    public void ARelocatedCityIsFollowedToARealmOfTheSameKind(HudState state, long movedTo, string viewedSubtype, HudState shownAfter, long viewedAfter, bool overHome)
    {
        hud.SetState(state, false);
        controller.ViewedSubtype = viewedSubtype;
        // The player's realm is changed before the event is sent, because CityRelocated is given
        // only the city and no realm.
        self.SetRealmUid(movedTo);

        listener.OnCityEvent(self, new CityEventArgs(self.GetHome()!, CityEventType.CityRelocated));

        Assert.Equal((shownAfter, viewedAfter), (hud.GetState(), controller.GetViewingRealm()));
        Assert.Equal(overHome, camera.Transform.Position == new Vector3(100.5f, 30f, 100.5f));
    }

    [Fact]
    public void AMovedCityAndARemovedLocationFollowTheirWorldMapEvents()
    {
        City other = OtherCity(10, 20);
        controller.AddCity(other);
        var location = new Location("location", "stash") { UniqueId = 50, X = 12, Y = 12 };
        controller.UpdateLocation(location, controller.GetCameraTile(), true, false);
        // The city already has its new coordinates when the event arrives, so the old cell can be
        // learnt only from the 10, 20 in the event arguments.
        other.X = 12;
        other.Y = 12;

        listener.OnWorldMapEvent(self, new WorldMapEventArgs(WorldMapEventType.MoveCity, other, 10, 20, 12, 12));
        listener.OnWorldMapEvent(self, new WorldMapEventArgs(WorldMapEventType.RemoveLocation, location));

        Assert.Null(Cities.GetObjectAt(10, 20, true));
        Assert.Same(other, (Cities.GetObjectAt(12, 12, true) as TestCityObject)?.GetCity());
        // City and location share cell (12, 12) but live in separate pools, so removing the
        // location must not disturb the city that has just moved there.
        Assert.Null(controller.GetWorldMapObjectPoolManager().GetPool(controller.LocationTemplate)?.GetObjectAt(12, 12, true));
    }

    [Fact]
    public void AnAddedCityOfThePlayerIsShownFromThePlayersOwnCopyOrNotAtAll()
    {
        // Has the uid of the logged-in home, 20011, but is a different object. The map must show
        // the player's own instance instead of this one.
        var copy = new City("city", City.HomeSubtype) { X = 100, Y = 100, Owner = self };
        copy.UniqueIdObject.SetUniqueId(20011);
        // Owned by the player, but uid 20099 is not among the cities from the login, so it is
        // refused with a logged error.
        var unknown = new City("city", City.HomeSubtype) { X = 12, Y = 12, Owner = self };
        unknown.UniqueIdObject.SetUniqueId(20099);
        // Takes the home off the map first, so that the object found at (100, 100) later can only
        // come from AddControllerCity.
        Cities.DeactivateAll();
        using var log = LogCapture.Start();

        listener.AddControllerCity(copy);
        listener.AddControllerCity(unknown);

        Assert.Same(self.GetHome(), (Cities.GetObjectAt(100, 100, true) as TestCityObject)?.GetCity());
        Assert.Null(Cities.GetObjectAt(12, 12, true));
        Assert.Equal(["AddCity does not have this city, ignoring"], log.Errors);
    }

    private City OtherCity(int x, int y)
    {
        var owner = new Player(world.Read<PlayerMold>("""{"type": "player", "subtype": "player", "uid": 5005, "realm": 3021}"""));
        var city = new City("city", "outpost") { X = x, Y = y, Owner = owner };
        // The uid depends on x alone: x 10 gives 30010 and x 12 gives 30012. Two cities made with
        // the same x would share a uid whatever their y.
        city.UniqueIdObject.SetUniqueId(30000 + x);
        owner.GetCities().Add(city);
        return city;
    }

    /// <summary>
    /// A world map controller cut down for tests: an in-memory map of 200 by 200 cells, a settable
    /// realm subtype, visible cells from a set rather than from the camera, and no swirl effect.
    /// </summary>
    private sealed class EventMap : DefaultWorldMapController
    {
        private readonly RealmMap map = new(200, 200, new TileBlocking[200 * 200]);

        public HashSet<RealmVectorStruct> Visible { get; } = [];

        public string ViewedSubtype { get; set; } = "generic";

        public Blueprint CityTemplate { get; } = new PooledBlueprint<TestCityObject>("City");

        public Blueprint LocationTemplate { get; } = new PooledBlueprint<TestLocationObject>("Location");

        public override RealmMap GetActiveWorldMap() => map;

        public override string GetViewingRealmSubtype() => ViewedSubtype;

        protected override void UpdateVisibleTiles(WorldMapCulling culling) => culling.visibleTiles.UnionWith(Visible);

        protected override void SetSwirlEnabled(bool enabled)
        {
        }

        /// <summary>
        /// Also used as the place to register the city and location pools. Without these
        /// identifiers the lookups by CityTemplate and LocationTemplate would have nothing to find.
        /// </summary>
        protected override CoreWorldMapMarchController CreateMarchController()
        {
            GetWorldMapObjectPoolManager().AddPoolIdentifier(new TestPoolIdentifier(RealmLocationType.City, CityTemplate));
            GetWorldMapObjectPoolManager().AddPoolIdentifier(new TestPoolIdentifier(RealmLocationType.Location, LocationTemplate));
            return new ShownMarches(this);
        }
    }
}
