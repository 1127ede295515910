/*
 * Checks how DefaultWorldMapController turns visible cells into grids, when it requests those
 * grids, how it gathers update triggers and what a new connection makes it forget. GridController
 * replaces the camera: See fixes the cells, UpdateVisibleTiles passes them on, and Updates counts
 * the calls to UpdateWorldFromCamera. The player is logged in before the controller is created,
 * and its home gives the realm being viewed. Timing tests move the engine's clock by hand and need
 * OnEnableWorld first.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.WorldMap.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Map = Zorvikar.Client.Data.WorldMap.WorldMap;

namespace Zorvikar.Client.Tests.Data.WorldMap;

/// <summary>The world-map controller: which grids it sees, when it asks for them, and what makes it update.</summary>
public sealed class DefaultWorldMapControllerTests : IDisposable
{
    private readonly PlayerWorld world = new(withInstanceManager: true);
    private readonly TestEngine engine = TestEngine.Start();
    private readonly Player self;
    private readonly GridController controller;

    public DefaultWorldMapControllerTests()
    {
        self = world.Login(PlayerWorld.SnapshotWith(("cities", JsonNode.Parse("""[{"subtype": "home", "uid": 20011, "x": 100, "y": 100}]"""))));
        controller = new SceneObject("world map").AddComponent<GridController>();
        engine.Step();
    }

    public void Dispose()
    {
        engine.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// Cells, then the grids inside the realm, then those beyond its edge. A grid spans 50 cells:
    /// 60 gives 1, 549 gives 10, and 550 gives 11, which is already outside. Negative cells divide
    /// towards zero and then lose one, so -1 gives -1 and -50 gives -2.
    /// </summary>
    public static TheoryData<(int, int)[], (int, int)[], (int, int)[]> CellsAndGrids => new()
    {
        { [(10, 10), (60, 10), (49, 49)], [(0, 0), (1, 0)], [] },
        { [(-1, 10), (-50, 10), (0, 10)], [(0, 0)], [(-1, 0), (-2, 0)] },
        { [(550, 20), (549, 20), (20, -1)], [(10, 0)], [(11, 0), (0, -1)] },

        // Runs of one grid, a grid met again after another, and cells just outside that divide into the grid before.
        { [(10, 10), (11, 10), (60, 10), (12, 10), (-3, 10), (13, 10), (20, 0), (20, -1), (21, 0)], [(0, 0), (1, 0)], [(-1, 0), (0, -1)] },
    };

    [Theory]
    [MemberData(nameof(CellsAndGrids))]
    public void VisibleCellsSortIntoRealmAndEdgeGrids((int, int)[] cells, (int, int)[] grids, (int, int)[] edges)
    {
        controller.See(cells);

        controller.UpdateCameraBounds(true);

        // Each grid is expected once, at the place where it was first met, even when its cells
        // come in separate runs.
        Assert.Equal(grids.Select(g => new RealmVectorStruct(g.Item1, g.Item2)), controller.GetGridsVisible());
        Assert.Equal(edges.Select(g => new RealmVectorStruct(g.Item1, g.Item2)), controller.GetEdgeGrids());
        Assert.True(controller.IsWithinCameraTileBounds(cells[0].Item1, cells[0].Item2));
    }

    [Fact]
    public void GridsAreRequestedOnlyWhenOneIsMissingOrExpired()
    {
        controller.View.SetToHomeRealmId();
        long realm = controller.GetViewingRealm();
        var realms = SharedPlayerUtils.GetRealmController()!;
        var cache = realms.GetRealmCache(realm, false);
        LoadedMaps.Publish(cache, new Map(600, 600, new TileBlocking[600 * 600]));
        // Both visible grids, (0, 0) and (1, 0), are cached and fresh, so the first LoadMap has no
        // reason to ask for anything.
        var first = new RealmGridData(realm, 0, 0, PlayerWorld.ServerTime);
        var second = new RealmGridData(realm, 1, 0, PlayerWorld.ServerTime);
        cache.SetGridData(first);
        cache.SetGridData(second);
        controller.See([(10, 10), (60, 10)]);
        var queue = (RealmRequestQueue)realms.GetRealmRequestQueue();

        controller.LoadMap(0, 0);
        Assert.Null(queue.GetRequest());

        second.Expire();
        controller.LoadMap(0, 0);
        // One expired grid is enough to request all visible grids, including the first, which is
        // still fresh.
        Assert.True(queue.IsRequestingGrids(realm, [new(0, 0), new(1, 0)]));

        // Emptied so that the last check sees new requests alone. The second grid is still
        // expired, so an empty queue there is due to the disabled updates.
        queue.Clear();
        controller.DisableWorldUpdates();
        controller.LoadMap(0, 0);
        Assert.Null(queue.GetRequest());
    }

    [Fact]
    public void TriggersCloseTogetherMakeOneUpdateAfterTheLast()
    {
        controller.OnEnableWorld();

        controller.TriggerWorldUpdate(false);
        engine.Step(0.05);
        controller.TriggerWorldUpdate(false);
        engine.Step(0.05);
        // The result is false because the trigger has merely put the update off.
        Assert.False(controller.TriggerWorldUpdate(false));
        engine.Step(0.1);
        // 0.2 seconds have passed since the first trigger but 0.1 since the last, and no update
        // has run: each trigger starts the wait afresh.
        Assert.Equal(0, controller.Updates);

        engine.StepFor(0.1);
        Assert.Equal(1, controller.Updates);
        engine.StepFor(0.5);
        // The half second shows that the two earlier triggers left no updates of their own behind.
        Assert.Equal(1, controller.Updates);
    }

    [Fact]
    public void WithoutADelayATriggerUpdatesAtOnceUnlessTheDelayIsForced()
    {
        // With no delay the trigger updates inside the call and returns true. Forcing the delay
        // makes it return false and update within the next 0.1 seconds.
        controller.panningLoadDelay = 0f;
        controller.OnEnableWorld();

        Assert.True(controller.TriggerWorldUpdate(false));
        Assert.Equal(1, controller.Updates);

        Assert.False(controller.TriggerWorldUpdate(true));
        engine.StepFor(0.1);
        Assert.Equal(2, controller.Updates);

        controller.OnDisableWorld();
        // A disabled world refuses the trigger even though the delay is zero.
        Assert.False(controller.TriggerWorldUpdate(false));
    }

    [Theory]
    [InlineData(TcpConnectionState.Connected, false)]
    [InlineData(TcpConnectionState.Ready, true)]
    public void OnlyAReadyConnectionReloadsTheRealm(TcpConnectionState state, bool reloaded)
    {
        controller.View.SetToHomeRealmId();
        var cache = SharedPlayerUtils.GetRealmController()!.GetRealmCache(controller.GetViewingRealm(), false);
        LoadedMaps.Publish(cache, new Map(600, 600, new TileBlocking[600 * 600]));
        var grid = new RealmGridData(controller.GetViewingRealm(), 0, 0, PlayerWorld.ServerTime);
        cache.SetGridData(grid);
        controller.OnEnableWorld();
        // A player other than the one logged in, whose march must go when the realm is reloaded.
        var stranger = new Player(world.Read<PlayerMold>("""{"type": "player", "subtype": "player", "uid": 5005}"""));
        var march = new March(world.Read<MarchMold>("""{"subtype": "march", "id": 3, "intent": 1, "stage": 1, "destination_x": 5, "destination_y": 5}"""));
        controller.MarchController!.SpawnMarch(stranger, march);

        controller.OnTcpStateChange(state, new TcpConnectionStateEventArgs(state, TcpDisconnectReason.None));

        // The reload has to clear both the shown march and the cached grid; a connection that is
        // merely Connected must leave both in place.
        Assert.Equal(reloaded, controller.MarchController!.GetMarch(5005, 3) == null);
        Assert.Equal(reloaded, cache.GetGridData(0, 0) == null);
    }

    private sealed class GridController : DefaultWorldMapController
    {
        private (int X, int Y)[] cells = [];

        public int Updates { get; private set; }

        public void See((int, int)[] seen) => cells = seen;

        public override void UpdateWorldFromCamera()
        {
            // Counted before the base method runs, so an update is counted even if the base
            // throws.
            Updates++;
            base.UpdateWorldFromCamera();
        }

        protected override void UpdateVisibleTiles(WorldMapCulling culling)
        {
            // The list is refilled in place, so without clearing it cells from an earlier pass
            // would still count as visible.
            culling.visibleTiles.Clear();
            foreach (var (x, y) in cells)
            {
                culling.visibleTiles.Add(new RealmVectorStruct(x, y));
            }
        }

        protected override void SetSwirlEnabled(bool enabled)
        {
        }

        protected override CoreWorldMapMarchController CreateMarchController() => new ShownMarches(this);
    }
}
