/*
 * Checks when the HUD announces the world map: at once if the realm record is cached, otherwise
 * when it arrives, and not at all if the player has left by then. The constructor logs in a
 * player, fills the map cache, loads the world scene and builds a state manager with city and
 * world containers and cameras. It leaves the realm record out, so a test decides when it arrives
 * by setting realm.Realm and, for a late arrival, calling world.Dispatch. Announced states collect
 * in one list, which the tests compare.
 */
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Hud.Views;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Ui.Hud.Views;

/// <summary>The world-map view of a logged-in player of realm 5, with the world sub-scene already active.</summary>
public sealed class WorldMapStateTests : IDisposable
{
    private const long RealmUid = 5;

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new(withInstanceManager: true);
    private readonly List<HudState> announced = [];
    private readonly RealmCache realm;
    private readonly HudStateManager states;
    private readonly CameraManager cameras;

    public WorldMapStateTests()
    {
        world.Login(PlayerWorld.SnapshotWith(("realm", RealmUid)));
        // The cache entry exists after login but holds no record yet; assigning its Realm is how a
        // test lets the record arrive.
        realm = world.Session.GetRealmController().GetRealmCache(RealmUid, false)!;
        // With an empty 100 by 100 map already cached, the realm record is the one thing the world
        // view can still be waiting for.
        world.Game.GetInstanceManager()!.GetWorldMapCacheManager().GetWorldMapCache(RealmMold.DefaultRealmMold).WorldMap =
            new Zorvikar.Client.Data.WorldMap.WorldMap(100, 100, new TileBlocking[100 * 100]);
        engine.Scenes.Register(1, WorldMapStateContainer.DefaultWorldSceneName, scene => _ = new SceneObject("World"));
        engine.Scenes.LoadScene(1);

        var scene = new SceneObject("Game Scene");
        cameras = scene.AddComponent<CameraManager>();
        cameras.SetController(CamType.City, new SceneObject("City Camera").AddComponent<ZorvikCameraController>());
        cameras.SetController(CamType.World, new SceneObject("World Camera").AddComponent<ZorvikCameraController>());
        states = scene.AddComponent<HudStateManager>();
        // The containers are assigned before the first step, so the manager has them when its
        // components start.
        states.containers = [scene.AddComponent<CityStateContainer>(), scene.AddComponent<WorldMapStateContainer>()];
        states.OnStateChanged += announced.Add;
        engine.Step();
        // Start-up may announce a state or log errors; both lists are emptied so that tests see
        // only what they cause.
        announced.Clear();
        world.Log.Errors.Clear();
    }

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void WithItsRealmAndMapAtHandTheWorldMapIsAnnouncedAtOnceOnTheWorldCamera()
    {
        realm.Realm = Record();

        states.SetState(HudState.WorldMap, true);

        Assert.Equal([HudState.WorldMap], announced);
        Assert.Equal(CamType.World, cameras.GetActiveCameraType());
        Assert.False(states.GetStateContainer()!.IsLoading());
    }

    [Fact]
    public void AnUncachedRealmIsAwaitedAndTheWorldMapFollowsItsArrival()
    {
        states.SetState(HudState.WorldMap, true);
        Assert.Empty(announced);
        // Without a record the state is entered but not announced, and its container reports
        // loading meanwhile.
        Assert.True(states.GetStateContainer()!.IsLoading());

        realm.Realm = Record();
        // Delivers the pending data events; the announcement is expected only after this, not from
        // the assignment alone.
        world.Dispatch();

        Assert.Equal([HudState.WorldMap], announced);
    }

    [Fact]
    public void ARealmArrivingAfterTheWorldMapWasLeftChangesNothing()
    {
        states.SetState(HudState.WorldMap, true);
        states.SetState(HudState.PlayerBase, false);
        // Removes the announcement of the player base, so the empty list below speaks for the late
        // realm alone.
        announced.Clear();

        realm.Realm = Record();
        world.Dispatch();

        Assert.Empty(announced);
        Assert.Equal(HudState.PlayerBase, states.GetState());
        Assert.Equal(CamType.City, cameras.GetActiveCameraType());
    }

    [Fact]
    public void TheWorldMapAskedForAgainIsSetAgainWithoutReloadingItsScene()
    {
        realm.Realm = Record();
        states.SetState(HudState.WorldMap, true);

        // A repeated request is announced a second time, while the world scene must stay active
        // and no error may be logged.
        states.SetState(HudState.WorldMap, true);

        Assert.Equal([HudState.WorldMap, HudState.WorldMap], announced);
        Assert.Equal(WorldMapStateContainer.DefaultWorldSceneName, engine.Scenes.ActiveScene.Name);
        Assert.Empty(world.Log.Errors);
    }

    /// <summary>
    /// With two dollar signs, single braces are literal JSON and double ones insert a value, giving
    /// a record with uid 5 that matches the player's realm.
    /// </summary>
    private Realm Record() => new(world.Read<RealmMold>($$"""{"subtype": "generic", "uid": {{RealmUid}}}"""));
}
