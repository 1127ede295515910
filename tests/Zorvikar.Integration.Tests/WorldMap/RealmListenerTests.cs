/*
 * Runs a client against a local server while second clients, logged in as other players, act in
 * the realm, and checks what the pushed realm events did to the realm's cache and the map's
 * objects. The constructor loads the realm's map, adds a ListenedMap with an overhead camera,
 * subscribes to the realm events and only then sets the viewed realm; it returns once the nine
 * shown grids are cached. A test then makes its call and steps the client's frames until the
 * result shows, so each wait has to come before the checks that rest on it. The nested classes
 * override the map's controllers with just what these tests need: a fixed visible area, marches
 * with a bare object and a camera that jumps.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.Objects;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.LocalServer;
using ClientMap = Zorvikar.Client.Data.WorldMap.WorldMap;

namespace Zorvikar.Integration.Tests.WorldMap;

/// <summary>
/// The world map watching the player's realm on the local server: what other players do there arrives as
/// pushed realm changes, and the map's listener puts it in the realm's cache and on the map.
/// </summary>
public sealed class RealmListenerTests : IDisposable
{
    private const long Realm = 1;

    // The grids the map shows: x 1 to 3 and y 0 to 2, as many as the realm's cache keeps.
    private const int FirstGridX = 1;
    private const int FirstGridY = 0;
    private const int GridsPerSide = 3;
    /// <summary>
    /// A tile's grid is its coordinate divided by this, rounded down, so the shown grids cover the
    /// tiles x 50 to 199 and y 0 to 149.
    /// </summary>
    private const int GridSize = 50;

    // The server's clock moves only when the test moves it to a stage's end.
    private readonly DrivenClock clock = new();
    private readonly GameRig rig;

    /// <summary>
    /// Edits the players' stored JSON before the client plays, so the tests start with cities and
    /// items in known places. Player 1001 is the one the client plays; 1002 and 1003 log in as
    /// second clients.
    /// </summary>
    private static void Prepare(LocalGameServer server)
    {
        // A newcomer without a realm places its city; a neighbour in the shown grids teleports and builds.
        // The alliance objective collected before, so that a join here shows no reward window.
        server.World.Update(server.World.FindOrMakePlayer(1001)!, state =>
        {
            state["items"]!.AsArray().Add(new JsonObject { ["subtype"] = "city_teleport", ["quantity"] = 1 });
            state["objectives"]!.AsArray().Add(new JsonObject { ["subtype"] = "objective_alliance_join", ["level"] = 1 });
        });
        server.World.Update(server.World.FindOrMakePlayer(1003)!, state => state.Remove("realm"));
        server.World.Update(server.World.FindOrMakePlayer(1002)!, state =>
        {
            // Tile (140, 110) lies in grid (2, 2), and the teleport's target (160, 70) in grid (3,
            // 1): both are shown, but they are different grids.
            state["cities"]![0]!["x"] = 140;
            state["cities"]![0]!["y"] = 110;
            // The two items serve different tests: city_teleport moves the city within realm 1,
            // city_relocate takes it to realm 2.
            state["items"]!.AsArray().Add(new JsonObject { ["subtype"] = "city_teleport", ["quantity"] = 1 });
            state["items"]!.AsArray().Add(new JsonObject { ["subtype"] = "city_relocate", ["quantity"] = 1 });
        });
    }

    private readonly ListenedMap map;
    private readonly Camera camera;
    /// <summary>
    /// Holds the realm events in order of arrival and unfiltered, because some tests compare the
    /// whole list.
    /// </summary>
    private readonly List<NetworkRealmEvent> arrived = [];

    public RealmListenerTests()
    {
        rig = GameRig.Start(prepare: Prepare, serverClock: clock);
        // The realm's map, as the world view loads it for the realm it shows.
        WorldMapCache maps = rig.Client.Manager.GetInstanceManager()!.GetWorldMapCacheManager().GetWorldMapCache(Cache.Realm!.Subtype!);
        // This only starts the load, which finishes while frames are stepped; the realm is viewed
        // after that, so grids never arrive before their map.
        maps.LoadWorldMap();
        rig.Client.StepUntil(maps.IsLoaded, "the realm's map");
        FixedHudState.Show(HudState.WorldMap);
        map = new SceneObject("world map").AddComponent<ListenedMap>();
        camera = new SceneObject("world camera").AddComponent<Camera>();
        // The height of 40 stays through later moves, since OverheadCamera replaces only X and Z.
        camera.Transform.Position = new Vector3(0f, 40f, 0f);
        var overhead = new OverheadCamera(camera);
        // One object serves as both camera controller and builder, and both fields are set before
        // the first frame runs on the map.
        map.cameraController = overhead;
        map.builder = overhead;
        rig.Client.StepFrames(1);
        // Subscribed before the realm is viewed, so that an event set off by the first watch would
        // also land in the list and fail the tests that compare it exactly.
        Session.GetNetworkEventHandler().RealmEvents += (_, args) => arrived.Add(args.RealmEvent);
        map.OnEnableWorld();
        map.View.SetViewingRealm(Realm);
        rig.Client.StepUntil(AllGridsCached, "the shown grids");
    }

    public void Dispose()
    {
        // The map goes first and at once, while the session it reads its realm cache from still
        // exists.
        EngineObject.DestroyImmediate(map.SceneObject);
        rig.Dispose();
    }

    private static CoreGameSession Session => CoreGameSession.GetCurrent()!;

    private RealmCache Cache => Session.GetRealmController().GetRealmCache(Realm, false);

    /// <summary>
    /// Follows one player through three pushes: the placed city and the sent march arrive as "new",
    /// the march reaching its target as "change". Waiting for each on the map before the next step
    /// keeps their order fixed.
    /// </summary>
    [Fact]
    public void ANewcomersCityAndItsMarchArriveAsNewAndChangeAndArePlaced()
    {
        SecondClient newcomer = rig.LogInSecond(1003);
        // The call names no cell, so the test reads the one the server chose from the answer.
        // Outside the shown grids the map would have no city object to wait for, hence the check
        // that follows.
        JsonNode placed = newcomer.Call("/city/place?city_uid=5003")["data"]!;
        (int x, int y) = ((int)placed["x"]!, (int)placed["y"]!);
        Assert.True(IsShown(x, y), $"The newcomer's city stands at ({x}, {y}), outside the shown grids");

        rig.Client.StepUntil(() => ShownCity(x, y)?.GetUniqueId() == 5003, "the newcomer's city on the map");
        Assert.Equal(5003, Cache.GetGridDataFromTile(x, y)!.GetCityById(5003)?.GetUniqueId());

        Assert.Equal("success", (string?)newcomer.Call("/city/march?city_uid=5003&x=110&y=126&intent=8&unit_subtypes[]=infantry_t1&unit_quantities[]=50")["type"]);
        rig.Client.StepUntil(() => map.MarchController!.GetMarch(1003, 1) != null, "the newcomer's march on the map");
        Assert.Equal(MarchStage.Marching, map.MarchController!.GetMarch(1003, 1)!.March.Stage);

        // The clock jumps by just the time left in the stage. The settling task is polled rather
        // than awaited, because the client has to go on stepping frames to take the push in.
        clock.Advance(TimeSpan.FromSeconds(rig.SecondsToStageEnd(1003)));
        var push = rig.Server.SettleAsync();
        rig.Client.StepUntil(() => push.IsCompleted && map.MarchController!.GetMarch(1003, 1)?.March.Stage == MarchStage.Interacting, "the march reaching the mine");

        Assert.Equal(["new", "new", "change"], arrived.Where(e => e.playerUid == 1003).Select(e => e.type));
        // The realm's cache and the map's controller are filled separately, so both must hold the
        // march in its changed state.
        Assert.Equal(Cache.marchCache.GetMarch(1003, 1)?.march, map.MarchController!.GetMarch(1003, 1)!.March);
        AssertQuiet();
    }

    [Fact]
    public void ATeleportNamingTheGridsItLeftAndReachedMovesTheCity()
    {
        Assert.Equal(5002, ShownCity(140, 110)?.GetUniqueId());
        SecondClient neighbour = rig.LogInSecond(1002);

        Assert.Equal("success", (string?)neighbour.Call("/city/item?city_uid=5002&item_subtype=city_teleport&x=160&y=70")["type"]);
        rig.Client.StepUntil(() => ShownCity(160, 70)?.GetUniqueId() == 5002, "the city at its new cell");

        // Single fails if the teleport raised a second event for this city. The two intersects are
        // the grid it left, (2, 2), and the one it reached, (3, 1).
        NetworkRealmEvent teleport = arrived.Single(e => e.cityUid == 5002);
        Assert.Equal(("change", 2), (teleport.type, teleport.intersects!.Length));
        // The old object outlives the move while it fades, so its cell empties later than the new
        // one fills. Tint and dissolve take 2.5 s together, which the limit of 3 s allows for.
        rig.Client.StepUntil(() => ShownCity(140, 110) == null, "the city dissolved away from its old cell", TimeSpan.FromSeconds(3));
        Assert.Null(Cache.GetGridDataFromTile(140, 110)!.GetCityById(5002));
        Assert.NotNull(Cache.GetGridDataFromTile(160, 70)!.GetCityById(5002));
        AssertQuiet();
    }

    /// <summary>
    /// The node at (148, 80) stands in grid (2, 1), but tile (151, 80) lies in grid (3, 1): its
    /// territory crosses a grid border, so the push has to refresh more than the node's own grid.
    /// </summary>
    [Fact]
    public void ATerritoryPushLoadsTheGridsAgainWithTheNodesTiles()
    {
        // Makes sure that the 501 awaited below comes from the build; it also passes where the
        // tile has no territory yet.
        Assert.NotEqual(501, Cache.GetTerritoryFromTile(151, 80)?.GetAllianceUid());
        SecondClient builder = rig.LogInSecond(1002);

        Assert.Equal("success", (string?)builder.Call("/alliance/build_node?territory_node_subtype=alliance_outpost&x=148&y=80")["type"]);
        rig.Client.StepUntil(() => Cache.GetTerritoryFromTile(151, 80)?.GetAllianceUid() == 501, "the node's tiles");

        // The list is compared whole, so exactly these two events may have arrived, the new object
        // before its territory.
        Assert.Equal(["new", "territory"], arrived.Select(e => e.type));
        Assert.Equal(501, Cache.GetTerritoryFromTile(145, 76)?.GetAllianceUid());
        Assert.IsType<WorldMapTerritoryNodeObject>(map.GetWorldMapObjectPoolManager().GetFirstActiveObjectAt(148, 80));
        AssertQuiet();
    }

    [Fact]
    public void ThePlayersOwnTeleportMovesTheHomeOnTheMapAndTheCameraFollows()
    {
        Assert.Equal(5001, ShownCity(100, 120)?.GetUniqueId());

        Assert.True(rig.Run(new CityTeleportTask("city_teleport", 160, 70, Realm, Cache.Realm!.Subtype, true)));
        // Waits for the object and the event together, so the later checks run with the push taken
        // in, whichever of the two comes first.
        rig.Client.StepUntil(() => ShownCity(160, 70)?.GetUniqueId() == 5001 && arrived.Any(e => e.cityUid == 5001), "the home at its new cell");

        // The home's object at the old cell dissolves away before it goes: a tint of 1 s, then a dissolve of 1.5 s.
        rig.Client.StepUntil(() => ShownCity(100, 120) == null, "the old home dissolved away", TimeSpan.FromSeconds(3));
        // The map must show the very city object the rig holds as home, not an equal copy made
        // from the push.
        Assert.Same(rig.Home, ShownCity(160, 70));
        // (160.5, 70.5) is the middle of tile (160, 70), with the world's X and Z as the map's
        // axes.
        rig.Client.StepUntil(() => Vector2.Distance(new(camera.Transform.Position.X, camera.Transform.Position.Z), new(160.5f, 70.5f)) < 1f, "the camera over the new home");
        AssertQuiet();
    }

    [Fact]
    public void JoiningAnAllianceLoadsTheShownGridsAgain()
    {
        var lookup = new AllianceLookupTask(501);
        Alliance? alliance = null;
        // The alliance comes as the event's sender; anything else leaves the variable null and the
        // wait below goes on.
        lookup.AllianceReceived += (sender, _) => alliance = sender as Alliance;
        Assert.True(rig.Run(lookup));
        rig.Client.StepUntil(() => alliance != null, "the alliance");
        // Taken before the join, because the grids are already cached from the constructor and
        // AllGridsCached alone would pass at once. Only nine more calls show that they were asked
        // for again.
        int requested = GridCalls();

        Assert.True(rig.Run(new AllianceJoinTask(alliance)));
        rig.Client.StepUntil(() => GridCalls() >= requested + (GridsPerSide * GridsPerSide) && AllGridsCached(), "the shown grids once more");

        Assert.Same(rig.Home, ShownCity(100, 120));
        AssertQuiet();
    }

    [Fact]
    public void PushesOfAnUnwatchedRealmNeverArrive()
    {
        var connection = rig.Server.OpenConnections.Single(c => c.PlayerUid == 1001);
        var watcher = Session.GetWatcherManager().RealmWatcher;
        watcher.Unwatch(Realm);
        watcher.Watch(2, true);
        // The server must have dropped realm 1 from its record before the city moves, or it could
        // still push the removal to this connection.
        rig.Client.StepUntil(() => connection.WatchedRealms.SequenceEqual([2L]), "the watch of realm 2 alone");
        SecondClient mover = rig.LogInSecond(1002);

        // The move is removed from realm 1 first, then new in realm 2: once the second has arrived, the first would have.
        Assert.Equal("success", (string?)mover.Call("/city/item?city_uid=5002&item_subtype=city_relocate&x=40&y=40&realm_uid=2")["type"]);
        rig.Client.StepUntil(() => arrived.Count > 0, "the move's push");

        NetworkRealmEvent only = Assert.Single(arrived);
        Assert.Equal((2L, "new"), (only.realmUid, only.type));
        // The city still shows at its old cell, since the map was never told that it left realm 1.
        Assert.Equal(5002, ShownCity(140, 110)?.GetUniqueId());
        Assert.Empty(rig.Client.Log.Errors);
    }

    /// <summary>
    /// Tile (160, 70) gives 3 - 1 = 2 and 1 - 0 = 1, both within 0 to 2, so it is shown; (40, 40)
    /// gives 0 - 1 = -1 for x and is not.
    /// </summary>
    private static bool IsShown(int x, int y) =>
        x / GridSize - FirstGridX is >= 0 and < GridsPerSide && y / GridSize - FirstGridY is >= 0 and < GridsPerSide;

    /// <summary>
    /// An expired grid counts as missing, so a wait on this goes on until fresh data has replaced
    /// it.
    /// </summary>
    private bool AllGridsCached()
    {
        for (int gx = FirstGridX; gx < FirstGridX + GridsPerSide; gx++)
        {
            for (int gy = FirstGridY; gy < FirstGridY + GridsPerSide; gy++)
            {
                if (Cache.GetGridData(gx, gy) is not { } grid || grid.IsExpired())
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>
    /// Counts from the server's start and over every client, so a caller has to compare it with an
    /// earlier count.
    /// </summary>
    private int GridCalls() => rig.Server.Calls.Count(call => call.Path == "/realm/grid");

    /// <summary>
    /// Null both when nothing is active at the tile and when the first active object there is not a
    /// city.
    /// </summary>
    private City? ShownCity(int x, int y) => (map.GetWorldMapObjectPoolManager().GetFirstActiveObjectAt(x, y) as WorldMapCityObject)?.GetCity();

    private void AssertQuiet()
    {
        Assert.Empty(rig.Client.Log.Errors);
        Assert.Empty(rig.Client.Log.Warnings);
        Assert.Empty(rig.Client.Desyncs);
    }

    private sealed class OverheadCamera(Camera camera) : ICameraController, IWorldBuilder
    {
        /// <summary>
        /// Floor rather than a plain cast, so that positions below zero round down: -0.5 gives tile
        /// -1, not 0.
        /// </summary>
        public RealmVectorStruct GetTilePosition(float worldX, float worldZ) => new((int)MathF.Floor(worldX), (int)MathF.Floor(worldZ));

        public Camera? GetCamera() => camera;

        /// <summary>
        /// The map has its builder from the field set in the constructor, so none is handed out
        /// here.
        /// </summary>
        public IWorldBuilder? GetWorldBuilder() => null;

        // Moves go at once and keep the camera's height.
        public void SetCameraPosition(Vector3 position) => SnapCameraPosition(position);

        public void SnapCameraPosition(Vector3 position) =>
            camera.Transform.Position = new Vector3(position.X, camera.Transform.Position.Y, position.Z);
    }

    /// <summary>The world map over the shown grids, with the world view's pools of cities, locations and nodes.</summary>
    private sealed class ListenedMap : DefaultWorldMapController
    {
        /// <summary>
        /// Follows whichever realm is viewed, and gives null while there is no session.
        /// </summary>
        public override ClientMap? GetActiveWorldMap() =>
            CoreGameSession.GetCurrent()?.GetRealmController().GetRealmCache(GetViewingRealm(), false).GetWorldMap();

        protected override void UpdateVisibleTiles(WorldMapCulling culling)
        {
            // The area is filled once, with 150 by 150 tiles, and then kept whatever the camera
            // does. A camera that follows the home therefore never changes which grids are shown.
            if (culling.visibleTiles.Count > 0)
            {
                return;
            }

            for (int x = FirstGridX * GridSize; x < (FirstGridX + GridsPerSide) * GridSize; x++)
            {
                for (int y = FirstGridY * GridSize; y < (FirstGridY + GridsPerSide) * GridSize; y++)
                {
                    culling.visibleTiles.Add(new RealmVectorStruct(x, y));
                }
            }
        }

        protected override void SetSwirlEnabled(bool enabled)
        {
        }

        protected override CoreWorldMapMarchController CreateMarchController()
        {
            // Registered before the march controller is made; the city and node objects the tests
            // look up come from these pools.
            WorldMapObjectPools.Register(GetWorldMapObjectPoolManager());
            return new Marches(this);
        }
    }

    /// <summary>
    /// Draws each march as a DrawnMarch and does nothing for battles or finished marches, so the
    /// tests follow a march by its stage alone.
    /// </summary>
    private sealed class Marches(CoreWorldMapController controller) : CoreWorldMapMarchController(controller)
    {
        protected override AbstractWorldMapMarch CreateWorldMarch(Player player, March march) => new DrawnMarch(player, march);

        protected override void CreateBattle(AbstractWorldMapMarch worldMarch)
        {
        }

        protected override void MarchComplete(Player player, March march)
        {
        }
    }

    /// <summary>A march as the map holds it, with a bare object of its own: the world view draws no marches yet.</summary>
    private sealed class DrawnMarch(Player player, March march) : AbstractWorldMapMarch(player, march)
    {
        public override bool HasWorldObject() => marchObject != null;

        public override void UpdateWorldObject(bool forceInit)
        {
        }

        public override void SetInteractingEffect(bool interacting)
        {
        }

        /// <summary>
        /// The object is destroyed the same way whatever immediate says, and the answer is true
        /// even when there was none.
        /// </summary>
        public override bool Destroy(bool immediate)
        {
            if (marchObject != null)
            {
                EngineObject.Destroy(marchObject.SceneObject);
            }

            return true;
        }

        protected override MarchWorldObject SpawnWorldObject() => new SceneObject("March " + March.Id).AddComponent<MarchMarker>();
    }

    /// <summary>
    /// Gives AddComponent a concrete type to attach to the march's object; its handlers are empty,
    /// so interactions have no visible effect.
    /// </summary>
    private sealed class MarchMarker : MarchWorldObject
    {
        public override void HandleInteractDespawn()
        {
        }

        public override void HandleTeleportInteract(bool allowGracePeriod)
        {
        }

        public override void HandleInteractInterrupt(March march)
        {
        }

        public override void HandleInteract(bool isAnnihilated, bool fromNotification, bool combatInteraction)
        {
        }
    }
}
