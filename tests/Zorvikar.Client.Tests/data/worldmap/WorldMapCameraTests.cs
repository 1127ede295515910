/*
 * Runs the world-map controller with a WorldCamera that serves both as its camera and as its
 * territory builder, and reads back what the camera recorded. Start builds the chain in order:
 * player world, login, camera, controller component, one engine step, then the home realm as the
 * viewed one. A test then aims the camera, raises its events or calls the controller, steps the
 * engine where a delay is involved, and compares moves, counters, visible grids or pending
 * requests. The nested controller counts load calls and can replace the culled cells with a fixed
 * list. The map starts disabled, so tests that expect moves or updates call OnEnableWorld first.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.WorldMap.Fixtures;
using Zorvikar.Client.Tests.Framework.Network;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Map = Zorvikar.Client.Data.WorldMap.WorldMap;

using Zorvikar.Client.Tests.Features.Tutorial;

namespace Zorvikar.Client.Tests.Data.WorldMap;

/// <summary>
/// The world-map controller and its camera: where the camera looks, where it is sent, what its events and the
/// heads-up display's resizing trigger, how the realm's document sizes the map, and what a realm switch asks for.
/// </summary>
public sealed class WorldMapCameraTests : IDisposable
{
    /// <summary>
    /// With size 500 the realm's cells run from 0 to 499. The size sits under the subtype
    /// "standard", so it applies only once the cached realm has that subtype, which Start sets
    /// whenever the documents are not "{}".
    /// </summary>
    private const string StandardRealm = """{"realm": {"_subtypes": {"standard": {"size": 500}}}}""";

    private readonly CommandRig rig = new();
    private readonly TestEngine engine = TestEngine.Start();
    /// <summary>
    /// Start fills these three, because the documents and private locations differ between tests.
    /// Dispose uses world, so each test has to call Start.
    /// </summary>
    private PlayerWorld world = null!;
    private CameraController controller = null!;
    private WorldCamera camera = null!;

    public void Dispose()
    {
        // A grid request the view made waits on a pool timer: it is called off, so that it cannot go out in a later test.
        (SharedPlayerUtils.GetRealmController()?.GetRealmRequestQueue() as RealmRequestQueue)?.Clear();
        // The world was built on the rig's network, so it is disposed before the rig.
        engine.Dispose();
        world.Dispose();
        rig.Dispose();
    }

    /// <summary>
    /// The negative row separates rounding down from cutting off the fraction: -0.5 must give cell
    /// -1, not 0. The heights differ to show that the cell depends on where the ray meets the
    /// ground and not on how high the camera is.
    /// </summary>
    public static TheoryData<float, float, float, int, int> Aims => new()
    {
        { 10.5f, 20.6f, 20f, 10, 20 },
        { -0.5f, 3.1f, 20f, -1, 3 },
        { 120.2f, 30.9f, 5f, 120, 30 },
    };

    [Theory]
    [MemberData(nameof(Aims))]
    public void TheCameraTileIsTheCellUnderTheMiddleOfTheScreen(float x, float z, float height, int cellX, int cellY)
    {
        Start();
        // The eye is 0.1 behind the target, so the view is almost straight down and its middle ray
        // still meets the ground at (x, z).
        camera.Aim(new Vector3(x, height, z - 0.1f), new Vector3(x, 0f, z));

        Assert.Equal(new RealmVectorStruct(cellX, cellY), controller.GetCameraTile());
    }

    [Fact]
    public void ARayThatMissesTheGroundStandsForTheOriginAndNoCameraForNoCell()
    {
        Start();
        // The camera stands at height 5 and looks up towards height 30, so its middle ray never
        // reaches the ground at height 0.
        camera.Aim(new Vector3(40f, 5f, 40f), new Vector3(40f, 30f, 41f));

        Assert.Equal(new RealmVectorStruct(0, 0), controller.GetCameraTile());
        Assert.Equal((0f, 0f, 0f, 0f), controller.GetCameraRect());

        // Without a camera the answer is Invalid, which callers can tell apart from the real cell
        // (0, 0) that a missed ray gives.
        controller.cameraController = null;
        Assert.Equal(RealmVectorStruct.Invalid, controller.GetCameraTile());
    }

    [Fact]
    public void TheCameraRectIsTheGroundUnderTheLowerLeftAndUpperRightCorners()
    {
        Start();
        // An almost vertical view makes the visible ground symmetric about (100, 100). Each pair
        // of opposite edges therefore sums to 200, which the checks below accept to two decimals.
        camera.Aim(new Vector3(100f, 30f, 100f), new Vector3(100f, 0f, 100.001f));

        var (minX, minZ, maxX, maxZ) = controller.GetCameraRect();

        Assert.True(minX < 100f && minZ < 100f && maxX > 100f && maxZ > 100f, $"({minX}, {minZ}) to ({maxX}, {maxZ})");
        Assert.Equal(200f, minX + maxX, 2);
        Assert.Equal(200f, minZ + maxZ, 2);
    }

    [Fact]
    public void AZoomGlidesToTheCellPlusTheOffsetAndASnapJumpsThereOnTheGround()
    {
        Start();
        controller.OnEnableWorld();
        // The count is taken after enabling, so updates caused by OnEnableWorld itself are left
        // out of the difference.
        int loads = controller.Updates;

        controller.ZoomToTile(10, 20, true);
        controller.SnapToTile(30, 40);
        controller.SnapToWorldPosition(new Vector3(5f, 2f, 6f));

        // A cell becomes its centre plus an offset of -8 on z: (10, 20) gives x 10.5 and z 20.5 -
        // 8 = 12.5. The zoom first stops following and aims at height 10, while the snap to a cell
        // uses height 0. A snap to a world position adds no half cell and keeps its own height, so
        // (5, 2, 6) becomes (5, 2, -2).
        Assert.Equal(
            [("unfollow", Vector3.Zero), ("set", new Vector3(10.5f, 10f, 12.5f)), ("snap", new Vector3(30.5f, 0f, 32.5f)), ("snap", new Vector3(5f, 2f, -2f))],
            camera.Moves);
        Assert.Equal(loads + 1, controller.Updates);
    }

    [Fact]
    public void ASnapLoadsTheViewOnce()
    {
        Start();
        controller.OnEnableWorld();
        // Loads rises in each of the three overridden load methods, so a snap that loaded through
        // two of them would add two and fail here.
        int loads = controller.Loads;

        controller.SnapToTile(30, 40);

        Assert.Equal(loads + 1, controller.Loads);
    }

    [Fact]
    public void ADisabledMapLogsAndLeavesTheCameraAlone()
    {
        // OnEnableWorld is not called, so the controller is still disabled and has to refuse all
        // three calls. They share two messages: the zoom wording appears twice and the general one
        // must appear as well.
        Start();

        controller.ZoomToTile(10, 20, true);
        controller.SnapToHome();
        controller.ResetCameraToHome();

        Assert.Empty(camera.Moves);
        Assert.Equal(2, world.Log.Warnings.Count(w => w == "Ignoring zoom to location as world map controller is disabled"));
        Assert.Contains("Ignoring as world map controller is disabled", world.Log.Warnings);
    }

    /// <summary>
    /// Half of size 500 is cell 250, whose centre is 250.5. Without the document the view falls
    /// back to cell (1, 1), so the centre is 1.5 and the camera's z is 1.5 - 8 = -6.5.
    /// </summary>
    [Theory]
    [InlineData("{}", 1.5f)]
    [InlineData(StandardRealm, 250.5f)]
    public void ResettingToTheWorldCentresOnTheRealmOrOnCellOneOneWithoutItsDocument(string documents, float centre)
    {
        Start(documents);
        controller.OnEnableWorld();

        controller.ResetCameraToWorld();

        Assert.Equal(("snap", new Vector3(centre, 0f, centre - 8f)), camera.Moves.Single());
    }

    [Fact]
    public void TheRealmDocumentsSizeDecidesWhereTheEdgeGridsBegin()
    {
        Start(StandardRealm);
        // A grid is 50 cells wide, so x 499 falls in grid 9 and x 500 in grid 10. With a realm
        // size of 500 the second cell is the first one outside, which makes its grid an edge grid
        // instead of a visible one.
        controller.See([(499, 20), (500, 20)]);

        controller.UpdateCameraBounds(true);

        Assert.Equal([new RealmVectorStruct(9, 0)], controller.GetGridsVisible());
        Assert.Equal([new RealmVectorStruct(10, 0)], controller.GetEdgeGrids());
    }

    [Fact]
    public void ARealmSwitchedToBeforeItsRecordCameTakesItsDocumentOnceTheRecordComes()
    {
        Start(StandardRealm);
        controller.See([(499, 20), (500, 20)]);

        // The cache of realm 15 holds no realm record yet, so its subtype and size are unknown.
        // Until they are known, both grids count as visible and no error may be logged.
        controller.View.SetViewingRealm(15);
        controller.UpdateCameraBounds(true);

        Assert.DoesNotContain("Unable to find realm mold!", world.Log.Errors);
        Assert.Equal([new RealmVectorStruct(9, 0), new RealmVectorStruct(10, 0)], controller.GetGridsVisible());

        // Once the record names the subtype, the next bounds update has to pick up the size of 500
        // and move grid 10 from the visible grids to the edge grids.
        SharedPlayerUtils.GetRealmController()!.GetRealmCache(15, false).SetRealm(new Realm("realm", "standard"));
        controller.UpdateCameraBounds(true);

        Assert.Equal("standard", controller.GetViewingRealmSubtype());
        Assert.Equal([new RealmVectorStruct(9, 0)], controller.GetGridsVisible());
        Assert.Equal([new RealmVectorStruct(10, 0)], controller.GetEdgeGrids());
    }

    /// <summary>
    /// Requests are held back only when both conditions hold: the tutorial runs and the private
    /// location has been placed. A location at (0, 0) counts as not placed.
    /// </summary>
    [Theory]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void APlayerInTheFirstTimeTutorialWithPrivateLocationsCausesNoGridRequest(bool tutorialRunning, bool placedPrivateLocation, bool requests)
    {
        string privateLocations = placedPrivateLocation
            ? """[{"subtype": "private_location", "target_subtype": "brakka_nest", "x": 140, "y": 61}]"""
            : """[{"subtype": "private_location", "target_subtype": "brakka_nest", "x": 0, "y": 0}]""";
        Start(privateLocations: privateLocations);
        // The world map asks the player's own tutorial controller, the one the player's controller holds.
        var tutorials = Assert.IsAssignableFrom<TutorialController>(Player.GetCurrentPlayer()!.Controller!.TutorialController);
        tutorials.SetActiveTutorial(tutorialRunning ? TutorialFixtures.Waiting("ftue_intro", true) : null);
        var cache = CachedRealm();
        // Grid (2, 2) covers cells 100 to 149 on both axes, so cell (110, 110) is already cached.
        // Cell (160, 110) lies in grid (3, 2), which is not, and so gives the controller something
        // to request.
        cache.SetGridData(new RealmGridData(controller.GetViewingRealm(), 2, 2, PlayerWorld.ServerTime));
        controller.See([(110, 110), (160, 110)]);

        controller.OnEnableWorld();
        controller.LoadMap(0, 0);

        // Both sides are negated, so this says that world updates are enabled exactly when a
        // request is expected.
        Assert.Equal(!requests, !controller.IsWorldUpdatesEnabled());
        Assert.Equal(requests, ((RealmRequestQueue)SharedPlayerUtils.GetRealmController()!.GetRealmRequestQueue()).GetRequest() != null);
    }

    /// <summary>
    /// The end of a drag calls for an update and its start does not; a stop and a completed zoom
    /// each count as the end of a movement too.
    /// </summary>
    public static TheoryData<string, Action<WorldCamera>, int> CameraEvents => new()
    {
        { "stopped", c => c.Stop(), 1 },
        { "zoom completed", c => c.CompleteZoom(), 1 },
        { "drag ended", c => c.Drag(false), 1 },
        { "drag started", c => c.Drag(true), 0 },
    };

    [Theory]
    [MemberData(nameof(CameraEvents))]
    public void CameraEventsTriggerOneDelayedUpdate(string name, Action<WorldCamera> raise, int updates)
    {
        Start();
        controller.OnEnableWorld();
        int before = controller.Updates;

        raise(camera);
        // The update is delayed, so the engine has to run past the delay before the counter is
        // read.
        engine.StepFor(0.5);

        Assert.True(before + updates == controller.Updates, name);
    }

    [Fact]
    public void AMovingCameraUpdatesAtOnceThenAtMostOncePerDelayAndNotAfterTheWorldIsDisabled()
    {
        Start();
        controller.OnEnableWorld();
        // This lets whatever enabling the world scheduled run out, so that the count below starts
        // from rest.
        engine.StepFor(0.2);
        int before = controller.Updates;

        // Four camera events yield two updates. The first Move updates at once and the Zoom right
        // after it falls within the delay; one more update has come by the time the world is
        // disabled, and the Move after that adds none.
        camera.Move();
        camera.Zoom();
        engine.StepFor(0.2);
        camera.Move();
        controller.OnDisableWorld();
        camera.Move();

        Assert.Equal(before + 2, controller.Updates);
    }

    [Theory]
    [InlineData(UIEventType.HUDResized, 1)]
    [InlineData(UIEventType.ButtonClick, 0)]
    public void AResizedHeadsUpDisplayUpdatesTheWorldAfterTheDelay(UIEventType type, int updates)
    {
        Start();
        // With the panning delay at zero a step of 0.1 seconds is enough, yet the update must
        // still wait for the engine: the counter is unchanged straight after the event is
        // dispatched.
        controller.panningLoadDelay = 0f;
        controller.OnEnableWorld();
        int before = controller.Updates;

        world.Events.InvokeUIEvent(new UIEventArgs(type));
        world.Dispatch();
        Assert.Equal(before, controller.Updates);
        engine.StepFor(0.1);

        Assert.Equal(before + updates, controller.Updates);
    }

    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 0)]
    [InlineData(true, true, 1)]
    public void ZoomingToAMarchGoesWhereItStandsNowAndSelectsItWhileTheWorldMapShows(bool viewingWorld, bool snap, int snaps)
    {
        Start();
        controller.OnEnableWorld();
        var hud = new SceneObject("Hud").AddComponent<Zorvikar.Client.Tests.Ui.Hud.FixedHudState>();
        engine.Step();
        hud.SetState(viewingWorld ? HudState.WorldMap : HudState.PlayerBase, false);
        var self = (Player)SharedPlayerUtils.GetCurrentPlayer()!;
        // The march is halfway through its stage, 50 after the start and 50 before the end, so
        // between (100, 100) and (140, 120) it stands at (120, 110). The camera target below
        // follows from that: x 120.5 and z 110.5 - 8 = 102.5.
        var march = new Zorvikar.Client.Data.Model.Marches.March(world.Read<Zorvikar.Client.Data.Documents.Realms.MarchMold>(
            $$"""{"subtype": "march", "id": 7, "intent": 1, "stage": 1, "start_x": 100, "start_y": 100, "destination_x": 140, "destination_y": 120, "stage_start_ts": {{PlayerWorld.ServerTime - 50}}, "stage_complete_ts": {{PlayerWorld.ServerTime + 50}}}"""));
        march.SetOwner(self);
        controller.MarchController!.SpawnMarch(self, march);

        if (snap)
        {
            controller.SnapToMarch(march);
        }
        else
        {
            controller.ZoomToMarch(march);
        }

        // Snapping to a march records its jump in addition to the same unfollow and glide that a
        // zoom records. The snaps are therefore counted apart, and the remaining moves are
        // compared without them.
        Assert.Equal(snaps, camera.Moves.Count(m => m.Move == "snap"));
        Assert.Equal(viewingWorld ? [("unfollow", Vector3.Zero), ("set", new Vector3(120.5f, 10f, 102.5f))] : [], camera.Moves.Where(m => m.Move != "snap"));
        // Outside the world map nothing may be selected, neither the march nor its cell.
        Assert.Equal(viewingWorld ? march : null, controller.Selection.GetSelectedMarch());
        Assert.Equal(viewingWorld ? new RealmVector(120, 110) : null, controller.Selection.GetSelection(), RealmVectorCells.Instance);
    }

    [Fact]
    public void ZoomingToAnInstantMarchGoesHome()
    {
        Start();
        controller.OnEnableWorld();
        // This march starts and ends on the same cell and carries no stage times, so it has no
        // position on the way to look up.
        var march = new Zorvikar.Client.Data.Model.Marches.March(world.Read<Zorvikar.Client.Data.Documents.Realms.MarchMold>(
            """{"subtype": "march", "id": 8, "intent": 1, "stage": 1, "start_x": 100, "start_y": 100, "destination_x": 100, "destination_y": 100}"""));

        controller.ZoomToMarch(march);
        controller.ZoomToMarch(null);

        // The exact list also covers the null march: had it moved the camera, more entries would
        // follow. The target is the home city at (100, 100), with z 100.5 - 8 = 92.5.
        Assert.Equal([("unfollow", Vector3.Zero), ("set", new Vector3(100.5f, 10f, 92.5f))], camera.Moves);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ComingBackFromThePauseExpiresTheShownRealmsGridsAndUpdates(bool stayPaused, bool expired)
    {
        Start();
        controller.panningLoadDelay = 0f;
        var cache = CachedRealm();
        // The grid holds the visible cell (10, 10) and is stamped with the current server time, so
        // it is fresh until something expires it.
        cache.SetGridData(new RealmGridData(controller.GetViewingRealm(), 0, 0, PlayerWorld.ServerTime));
        controller.See([(10, 10)]);
        controller.OnEnableWorld();
        int before = controller.Updates;

        // It is the return from the pause that expires the grid and updates the map. A pause that
        // lasts leaves both the grid and the counter as they were.
        engine.Pause(true);
        if (!stayPaused)
        {
            engine.Pause(false);
        }

        Assert.Equal(expired, cache.GetGridData(0, 0)!.IsExpired());
        Assert.Equal(before + (expired ? 1 : 0), controller.Updates);
    }

    [Fact]
    public void DeactivatingCitiesPutsAwayOnlyTheCities()
    {
        Start();
        var manager = controller.GetWorldMapObjectPoolManager();
        // The pools have to be registered before GetLoadedPool can find one for a city or a
        // location.
        Zorvikar.Client.Features.WorldMap.Objects.WorldMapObjectPools.Register(manager);
        var map = new Map(10, 10, 2);
        var cities = manager.GetLoadedPool(map, new Zorvikar.Client.Data.Model.Cities.City("city", "home") { X = 1, Y = 1 })!;
        var mines = manager.GetLoadedPool(map, new Zorvikar.Client.Data.Model.Locations.Location("location", "iron_mine") { X = 2, Y = 2 })!;
        cities.Activate(1, 1, RealmVectorStruct.Invalid);
        mines.Activate(2, 2, RealmVectorStruct.Invalid);

        controller.DeactivateCities();
        // The city pool is empty while the mine is still shown, so the call told the two pools
        // apart; only DeactivateAll takes the mine as well.
        Assert.Equal((0, 1), (cities.NumActiveObjects(), mines.NumActiveObjects()));

        controller.DeactivateAll();
        Assert.Equal(0, mines.NumActiveObjects());
    }

    [Fact]
    public void SwitchingToTheOwnRealmAsksForRalliesAndCapturablesAndTellsTheTerritoryBuilder()
    {
        Start();
        var self = (Player)SharedPlayerUtils.GetCurrentPlayer()!;
        var realms = SharedPlayerUtils.GetRealmController()!;

        // Start has already pointed the view at this realm. The builder's list at the end holds
        // the own realm once, so the two calls together tell it only once.
        controller.View.SetViewingRealm(self.GetRealmUid());

        Assert.True(SharedPlayerUtils.GetPlayerController()!.GetRallyCache()!.IsRequestingRallies());
        Assert.True(realms.GetRealmCache(self.GetRealmUid(), false).GetCapturableController().IsRequesting());
        Assert.False(realms.GetRealmCache(self.GetRealmUid(), false).GetSecurableController().IsRequesting());

        controller.View.SetViewingRealm(15);

        Assert.True(realms.GetRealmCache(15, false).GetCapturableController().IsRequesting());
        Assert.Equal([self.GetRealmUid(), 15L], camera.TerritoryRealms);
    }

    /// <summary>
    /// Builds the world, logs in a player whose home city is at (100, 100), and shows the home
    /// realm. The login has to come before CachedRealm, which reads the current player. A null
    /// privateLocations leaves that section of the snapshot unchanged.
    /// </summary>
    private void Start(string documents = "{}", string? privateLocations = null)
    {
        world = new PlayerWorld(documents, withInstanceManager: true, network: rig.Network);
        var changes = new List<(string, JsonNode?)> { ("cities", JsonNode.Parse("""[{"subtype": "home", "uid": 20011, "x": 100, "y": 100}]""")) };
        if (privateLocations != null)
        {
            changes.Add(("private_locations", JsonNode.Parse(privateLocations)));
        }

        world.Login(PlayerWorld.SnapshotWith([.. changes]));
        camera = new WorldCamera();
        controller = new SceneObject("world map").AddComponent<CameraController>();
        controller.cameraController = camera;
        // The camera object is also the territory builder, which is how a test can read the realms
        // the builder was told of from the camera.
        controller.builder = camera;
        engine.Step();
        if (documents != "{}")
        {
            CachedRealm().SetRealm(new Realm("realm", "standard"));
        }

        controller.View.SetToHomeRealmId();
    }

    /// <summary>
    /// Returns the home realm's cache after publishing a new 600 by 600 map to it, so every call
    /// publishes another map. The map is wider than the 500 of the realm document, so a cell such
    /// as x 500 exists on the map while lying outside the realm.
    /// </summary>
    private RealmCache CachedRealm()
    {
        var cache = SharedPlayerUtils.GetRealmController()!.GetRealmCache(SharedPlayerUtils.GetCurrentPlayer()!.GetRealmUid(), false);
        LoadedMaps.Publish(cache, new Map(600, 600, new TileBlocking[600 * 600]));
        return cache;
    }

    /// <summary>
    /// Compares cells by their coordinates alone, with two nulls equal. The hash agrees with that:
    /// (120, 110) gives 120 * 8192 + 110 = 983150 for every vector with those coordinates.
    /// </summary>
    private sealed class RealmVectorCells : IEqualityComparer<RealmVector?>
    {
        public static readonly RealmVectorCells Instance = new();

        public bool Equals(RealmVector? a, RealmVector? b) => a == null ? b == null : b != null && a.x == b.x && a.y == b.y;

        public int GetHashCode(RealmVector? vector) => vector == null ? 0 : (vector.x * 8192) + vector.y;
    }

    /// <summary>
    /// Counts a load before handing it to the base method. Calls that the base class makes to these
    /// virtual methods arrive here too and are counted as well.
    /// </summary>
    private sealed class CameraController : DefaultWorldMapController
    {
        /// <summary>
        /// Null means that the base class works out the visible cells from the camera; See sets a
        /// list that replaces that result.
        /// </summary>
        private (int X, int Y)[]? cells;

        public WorldMapSelection Selection { get; } = new();

        public override WorldMapSelection? GetCurrentSelection() => Selection;

        public int Updates { get; private set; }

        /// <summary>How many times the view was loaded, by any of the ways that load it.</summary>
        public int Loads { get; private set; }

        public void See((int, int)[] seen) => cells = seen;

        public override void UpdateWorldFromCamera()
        {
            Updates++;
            Loads++;
            base.UpdateWorldFromCamera();
        }

        public override void ForceWorldUpdate()
        {
            Loads++;
            base.ForceWorldUpdate();
        }

        public override void LoadMap(int x, int y)
        {
            Loads++;
            base.LoadMap(x, y);
        }

        protected override void UpdateVisibleTiles(WorldMapCulling culling)
        {
            if (cells == null)
            {
                base.UpdateVisibleTiles(culling);
                return;
            }

            // Cells left from an earlier pass are dropped first, so that exactly the listed ones
            // are visible.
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
