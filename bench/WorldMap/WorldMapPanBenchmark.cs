using System.Numerics;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Zorvikar.Client.Features;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Bench.Assets;
using Zorvikar.Bench.CityView;
using Zorvikar.Bench.Floors;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.Terrain;
using Zorvikar.Client.Features.WorldMap.Territory;
using Zorvikar.Client.Features.WorldMap.View;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.RealmGen;
using Zorvikar.Client.Tests.Core.Fixtures;

namespace Zorvikar.Bench.WorldMap;

/// <summary>
/// A whole frame of the world map while the camera pans: the fixture realm's terrain chunks, 200 cities of other
/// players, 300 locations and none or 50 of the player's marches over the 9 grids around home (cells 50 to 200, as many
/// grids as the session caches), the camera going round a square across all 9 half a cell a frame. Each call is one
/// engine frame of 1/60 s with the pan's step: the controller's view tracing and chunk building every frame, its grid
/// placement once per loading delay, the marches following their progress, and the grids its requests ask for arriving
/// (the bench answers them at once, as the local server would, and the main-thread queue is pumped each frame as the
/// program's loader does). Two rounds run before measuring, so
/// chunks and pools are warm; a dry run of the frame rows runs one, which already takes the camera past every side of
/// the square and back to where two leave it, and one of the floor or the territory rows none. Headless, or drawn in a 1280×720 window under xvfb-run. The new-grids row jumps the
/// camera across the 9 grids and runs frames until the grids come into view are built and peopled; its frames and
/// its longest frame are written out when the row ends.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[ShortRunJob]
public class WorldMapPanBenchmark : StillFloorBenchmark, IWarmsUpForMeasuring
{
    protected override EngineLoop SceneEngine => engine.Engine;

    protected override void BuildScene()
    {
        forFloor = true;
        Setup();
    }

    protected override void StepFrame() => engine.Step();

    private const long RealmUid = 1;
    private const long Self = 1001;
    private const int Cities = 200;
    private const int Locations = 300;
    private const float StepCells = 0.5f;

    // The frames of one round of the square below, half a cell a frame: 2 × (94 + 110) cells.
    private const int RoundFrames = 816;

    // The square the camera's ground point goes round: the ground point stays inside the 9 grids, but the view, padding
    // included, reaches the grids around them, which the bench's server answers empty: with the session keeping nine
    // grids, each round asks again for the grids it let go, as the game does for grids it no longer holds.
    private static readonly Vector2[] Corners = [new(78f, 68f), new(172f, 68f), new(172f, 178f), new(78f, 178f)];

    // How near the camera's ground point an object must stand for the grids there to count as peopled.
    private const int PeopledCells = 8;

    /// <summary>With the world camera registered as the program does it, so that each chunk watches its tiles' details.</summary>
    [Params(false, true)]
    public bool DetailWatch { get; set; }

    /// <summary>The player's marches on the map: the frame with none against the frame with 50 is what the marches cost.</summary>
    [Params(0, 50)]
    public int Marches { get; set; }

    /// <summary>"Headless" (nothing drawn) or "Window" (a real window, offered only when there is a display).</summary>
    [ParamsSource(nameof(Backends))]
    public string Backend { get; set; } = BenchCity.Headless;

    public static IEnumerable<string> Backends => BenchCity.Kinds;

    /// <inheritdoc/>
    public bool WarmsOnlyForChecks { get; set; }

    // The new-grids row's frames per jump and its longest frame, written out at the end.
    private readonly List<int> newGridFrames = [];
    private double longestNewGridFrameMs;

    // The jump frame of each jump (the first after it) and the new-grids frames over the queue's 10 ms, with whether a
    // collection ran in them: what a spike is made of, written out at the end beside the frames.
    private readonly List<(double Ms, long Bytes, bool Collected)> jumpFrames = [];
    private readonly List<long> jumpSnapBytes = [];
    private int overTenMs;
    private int overTenMsCollected;
    private int overTenMsJumpFrames;
    private bool towardsFarCorner;

    private readonly string documentsPath = Path.Combine(Path.GetTempPath(), "zorvikar-bench-worldmap-" + Guid.NewGuid() + ".json");
    private BenchCity engine = null!;
    private WorldMapScene scene = null!;
    private int corner;
    private bool withTerritory;
    private bool forFloor;
    private TerritoryGridState homeGrid = null!;
    private RealmCache realmCache = null!;
    private readonly Zorvikar.Engine.Rendering.Plane[] viewPlanes = new Zorvikar.Engine.Rendering.Plane[6];
    private readonly Dictionary<(int, int), byte[]> replies = [];

    [GlobalSetup]
    public void Setup()
    {
        engine = new BenchCity(Backend);
        engine.Engine.MakeCurrent();
        var game = new GameManager();
        // The world's objects and their decorations load the placeholder models the program's world scene registers,
        // through the content system with everything already on disk.
        var noDownloads = new NoContentManager();
        AddressableUtilsInternal.ManagerSource = () => noDownloads;
        AddressableUtils.CurrentSceneTrackerSet = new AssetTrackerSet("world bench", isGlobal: false);
        GameSceneResourceManager.AddTo(new SceneObject("World Resources"));
        MoldManager molds = MoldManagerInit.Init();
        File.WriteAllText(documentsPath, """{"realm": {"_subtypes": {"standard": {"size": 500}}}, "trial": {"_subtypes": {"trial_1": {}}}}""");
        game.SetMoldManager(molds);
        var instances = new InstanceManager(molds, null);
        instances.Init();
        game.SetInstanceManager(instances);
        GameClient.SetManager(game);
        if (!molds.ParseMolds(documentsPath))
        {
            throw new InvalidOperationException("The bench documents did not load");
        }

        var session = SessionStart.Start(game, new ZorvikGameSession(game));
        var timers = TimerManager.Instance()!;
        timers.SetServerTime(DateTimeOffset.UtcNow.ToUnixTimeSeconds());
        var player = molds.ParsePlayer<PlayerMold>(JsonNode.Parse(Snapshot(TimerManager.GetServerTimeSeconds(), Marches))) as Player
            ?? throw new InvalidOperationException("The bench snapshot gave no player");
        player.EarlyInit();
        session.SetPlayer(player);
        MessageHandler.Instance().ProcessQueue();

        var map = FixtureRealm.Build(500);
        instances.GetWorldMapCacheManager().GetWorldMapCache("standard").WorldMap = map;
        var cache = SharedPlayerUtils.GetRealmController()!.GetRealmCache(RealmUid, false);
        realmCache = cache;
        cache.SetRealm(new Realm("realm", "standard") { Size = 500 });

        // The program's frame action queue, whose per-frame budget the world's spawning goes through.
        new SceneObject("Frame Actions").AddComponent<FrameActionQueue>();
        scene = WorldMapScene.Create();
        if (DetailWatch)
        {
            new SceneObject("Cameras").AddComponent<CameraManager>().SetController(CamType.World, scene.Camera);
        }

        engine.Step();
        scene.Show();
        for (int gx = 1; gx < 4; gx++)
        {
            for (int gy = 1; gy < 4; gy++)
            {
                var reader = new RealmGridReader(RealmUid, gx, gy, TimerManager.GetServerTimeSeconds(), Self, RealmUid, -1);
                RealmGridData data = reader.ReadGrid(GridReply(gx, gy, withTerritory && gx == 2 && gy == 2));
                cache.SetGridData(data);
                scene.Controller.OnRealmUpdate(cache, new RealmGridArgs(data));
            }
        }

        // The request the empty view made on showing has been answered above. From here the bench's server answers
        // each request as the local server does: the nine grids around home with their cities and locations, any other
        // grid of the realm empty, read as the game reads a grid's reply. The session keeps nine grids, so a round of
        // the pan asks again for those it let go. The program's loader pumps the main-thread queue once a frame.
        var requests = (RealmRequestQueue)SharedPlayerUtils.GetRealmController()!.GetRealmRequestQueue();
        requests.Clear();
        requests.OnRequestingChanged += requesting => Answer(requests, requesting);
        engine.Engine.AddFrameHook(FramePhase.Update, MessageHandler.Instance().ProcessQueue, -1);
        scene.LookAt(new Vector3(Corners[0].X, 0f, Corners[0].Y));
        // A dry run pans only where its rows start from what the pan leaves: the frame rows. The floor's and the
        // territory rows' set-ups of the same parameters leave the round, and its check of what it shows, to the frame
        // rows' set-up, which runs the same pan; measured, every set-up pans its two rounds.
        int rounds = !WarmsOnlyForChecks ? 2 : forFloor || withTerritory ? 0 : 1;
        for (int i = 0, frames = rounds * RoundFrames; i < frames; i++)
        {
            Frame();
        }

        if (rounds > 0 && (scene.Controller.GetWorldMapObjectPools().Sum(pool => pool.NumActiveObjects()) == 0 || scene.Controller.MarchController!.Count() != Marches))
        {
            throw new InvalidOperationException("The bench world shows nothing");
        }

        Console.WriteLine($"// {Backend}: {scene.Controller.GetWorldMapObjectPools().Sum(pool => pool.NumActiveObjects())} objects active in the view");
    }

    /// <summary>
    /// The territory rows' set-up: the same world, its home grid (2, 2) holding three alliances' territory with
    /// unsupplied cells and gaps, worked out once so that its result stands ready to be laid on.
    /// </summary>
    [GlobalSetup(Targets = [nameof(TerritoryJob), nameof(TerritoryApply)])]
    public void SetupTerritory()
    {
        withTerritory = true;
        Setup();
        // The pan ends wherever its square left the camera: the home grid is brought back into view, its chunk built.
        scene.LookAt(new Vector3(125f, 0f, 125f));
        for (int i = 0; i < 120; i++)
        {
            engine.Step();
        }

        WorldTerritoryBuilder territory = scene.Builder.Territory;
        territory.FollowShownRealm();
        homeGrid = new TerritoryGridState(territory, RealmUid, "standard", 2, 2);
        if (territory.GetRealmCache() == null)
        {
            throw new InvalidOperationException("The bench territory builder follows no realm");
        }

        if (!homeGrid.CalculateTerritoryInfo(false) || !territory.UpdateGrid(homeGrid))
        {
            throw new InvalidOperationException($"The bench home grid has no territory to lay on (territory {homeGrid.HasTerritoryData()}, worked out {homeGrid.HasCachedTerritoryInfo()}, chunk {scene.Builder.GetActiveChunk(new RealmVectorStruct(2, 2)) != null})");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (newGridFrames.Count > 0)
        {
            newGridFrames.Sort();
            Console.WriteLine($"// {Backend}: new grids complete in {newGridFrames[newGridFrames.Count / 2]} frames (median of {newGridFrames.Count} jumps, most {newGridFrames[^1]}); longest frame {longestNewGridFrameMs:F2} ms");
            var byTime = jumpFrames.OrderBy(frame => frame.Ms).ToList();
            var collected = jumpFrames.Where(frame => frame.Collected).Select(frame => frame.Ms).Order().ToList();
            jumpSnapBytes.Sort();
            Console.WriteLine($"// {Backend}: jump frame median {byTime[byTime.Count / 2].Ms:F2} ms, {jumpFrames.Select(frame => frame.Bytes).Order().ElementAt(jumpFrames.Count / 2) / 1024d:F1} KB (snap {jumpSnapBytes[jumpSnapBytes.Count / 2] / 1024d:F1} KB);"
                + $" {collected.Count} of {jumpFrames.Count} with a collection (median {(collected.Count > 0 ? collected[collected.Count / 2] : 0d):F2} ms);"
                + $" {overTenMs} new-grids frames over 10 ms, {overTenMsJumpFrames} of them jump frames, {overTenMsCollected} with a collection");
        }

        AddressableUtils.CurrentSceneTrackerSet = null;
        engine.Dispose();
        TimerManager.SetTimerManager(null);
        MessageHandler.Instance().ProcessQueue();
        File.Delete(documentsPath);
    }

    /// <summary>One frame: the camera moves half a cell towards the next corner of its square, then the engine runs the frame.</summary>
    [Benchmark]
    public int Frame()
    {
        Vector3 at = scene.GroundPoint;
        Vector2 target = Corners[(corner + 1) % Corners.Length];
        Vector2 way = target - new Vector2(at.X, at.Z);
        if (way.Length() <= StepCells)
        {
            corner = (corner + 1) % Corners.Length;
        }

        Vector2 step = way.Length() > 0f ? Vector2.Normalize(way) * MathF.Min(StepCells, way.Length()) : Vector2.Zero;
        scene.Pan(new Vector3(step.X, 0f, step.Y));
        engine.Step();
        return scene.Controller.GetGridsVisible().Count;
    }

    /// <summary>
    /// A still frame: the camera held where the last row left it, every game component awake, the engine runs the frame.
    /// What the map costs when nothing moves, against the floor with its components asleep.
    /// </summary>
    [Benchmark]
    public int SteadyFrame()
    {
        engine.Step();
        return scene.Controller.GetGridsVisible().Count;
    }

    /// <summary>
    /// The chunks' look through the camera alone, as every frame makes it: each tile of the 9 grids' chunks tested
    /// against the view, held where the pan left it, so that no tile changes state and only the test itself is timed
    /// (what a change of state queues is in the frame rows). Returns the chunks looked through.
    /// </summary>
    [Benchmark]
    public int VisibilityPass()
    {
        Camera view = scene.Camera.GetComponent<Camera>()!;
        view.CalculateFrustumPlanes(viewPlanes);
        Vector3 at = view.Transform.Position;
        float priorityConstant = scene.Builder.tileSize * scene.Builder.gridTileSize * 4f;
        int chunks = 0;
        var active = scene.Builder.ActiveChunks;
        for (int i = 0; i < active.Count; i++)
        {
            if (active[i] is WorldMap3DChunkZorvik zorvik)
            {
                zorvik.OnActiveUpdate(viewPlanes, at, priorityConstant);
                chunks++;
            }
        }

        return chunks;
    }

    /// <summary>
    /// One terrain refresh with the objects of the view standing: one of them is taken away and set down again on its
    /// cell, then the engine runs frames until the ground is reshaped, combined and every object fitted. Returns the
    /// frames it took; each is a whole frame of the scene.
    /// </summary>
    [Benchmark]
    public int TerrainRefresh()
    {
        WorldMapObjectPool pool = scene.Controller.GetWorldMapObjectPools().First(p => p.NumActiveObjects() > 0);
        IWorldMapPoolable moved = pool.GetActiveObjects()[0];
        (int x, int y) = (moved.GetX(), moved.GetY());
        pool.Deactivate(moved);
        pool.Activate(x, y, new RealmVectorStruct(x, y));
        int frames = 0;
        while (scene.Controller.worldTerrainManager!.IsRefreshing)
        {
            engine.Step();
            frames++;
        }

        return frames;
    }

    /// <summary>
    /// The camera jumps between two opposite corners of the 9 grids, as going to a cell does, so that most of the grids in view are new to it,
    /// then the engine runs frames until every grid in view has its chunk, the frame actions that place objects are
    /// done and the ground is refitted. Returns the frames it took.
    /// </summary>
    [Benchmark]
    public int NewGrids()
    {
        towardsFarCorner = !towardsFarCorner;
        Vector2 to = towardsFarCorner ? Corners[2] : Corners[0];
        long snapBytes = GC.GetAllocatedBytesForCurrentThread();
        scene.Controller.SnapToTile((int)to.X, (int)to.Y);
        jumpSnapBytes.Add(GC.GetAllocatedBytesForCurrentThread() - snapBytes);
        var watch = new Stopwatch();
        int frames = 0;
        do
        {
            int collections = GC.CollectionCount(0);
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            engine.Step();
            double ms = watch.Elapsed.TotalMilliseconds;
            longestNewGridFrameMs = Math.Max(longestNewGridFrameMs, ms);
            bool collected = GC.CollectionCount(0) != collections;
            if (frames == 0)
            {
                jumpFrames.Add((ms, GC.GetAllocatedBytesForCurrentThread() - bytes, collected));
            }

            if (ms > 10d)
            {
                (overTenMs, overTenMsCollected) = (overTenMs + 1, overTenMsCollected + (collected ? 1 : 0));
                overTenMsJumpFrames += frames == 0 ? 1 : 0;
            }

            frames++;
        }
        while (!NewGridsComplete(to) && frames < 600);

        newGridFrames.Add(frames);
        return frames;
    }

    private bool NewGridsComplete(Vector2 at)
    {
        WorldTerrainManager terrain = scene.Controller.worldTerrainManager!;
        return (FrameActionQueue.Instance?.ActionCount ?? 0) == 0 && !terrain.IsRefreshing && !terrain.IsRefreshPending
            && scene.Controller.GetGridsVisible().All(grid => scene.Builder.GetActiveChunk(grid) != null)
            && scene.Controller.GetWorldMapObjectPools().Any(pool => pool.GetActiveObjects().Any(placed =>
                Math.Abs(placed.GetX() - at.X) <= PeopledCells && Math.Abs(placed.GetY() - at.Y) <= PeopledCells));
    }

    /// <summary>A grid's territory job as the pool runs it: the main thread's copy of the grid taken, then its 2,500 cells worked out.</summary>
    [Benchmark]
    public int TerritoryJob()
    {
        TerritoryChunk chunk = realmCache.GetGridData(2, 2)!.territory!;
        return TerritoryGridSnapshot.Take(realmCache, chunk, Player.GetCurrentPlayer()!, TerritoryTileSet.Instance, 500).Calculate().Length;
    }

    /// <summary>The job's result laid on the grid's terrain tiles, as the tick does once every visible grid is worked out.</summary>
    [Benchmark]
    public bool TerritoryApply() => scene.Builder.Territory.UpdateGrid(homeGrid);

    // Every grid of the request not fresh in the cache, answered at once; the request is then done.
    private void Answer(RealmRequestQueue requests, bool requesting)
    {
        if (!requesting || requests.GetRequest() is not { } request)
        {
            return;
        }

        int dimension = 500 / SharedRealmDefines.GridSize;
        for (int gx = 0; gx < dimension; gx++)
        {
            for (int gy = 0; gy < dimension; gy++)
            {
                if (!request.ContainsGrid(gx, gy) || realmCache.GetGridData(gx, gy) is { } held && !held.IsExpired())
                {
                    continue;
                }

                using var reply = JsonDocument.Parse(GridReplyBytes(gx, gy));
                var reader = new RealmGridReader(RealmUid, gx, gy, TimerManager.GetServerTimeSeconds(), Self, RealmUid, -1);
                realmCache.UpdateGridData(reader.ReadGrid(reply.RootElement));
            }
        }

        requests.Clear();
    }

    // A grid's reply as the server writes it, made once per grid.
    private byte[] GridReplyBytes(int gx, int gy)
    {
        if (!replies.TryGetValue((gx, gy), out byte[]? bytes))
        {
            replies[(gx, gy)] = bytes = Encoding.UTF8.GetBytes(GridReply(gx, gy, withTerritory && gx == 2 && gy == 2).ToJsonString());
        }

        return bytes;
    }

    private static string Snapshot(long now, int marches)
    {
        var text = new StringBuilder($$"""{"subtype": "player", "uid": {{Self}}, "realm": {{RealmUid}}, "name": "Bench", "cities": [{"subtype": "home", "uid": 5001, "x": 125, "y": 125}], "marches": [""");
        for (int m = 0; m < marches; m++)
        {
            text.Append(m == 0 ? "" : ", ").Append($$"""{"subtype": "march", "id": {{100 + m}}, "intent": 1, "stage": 1, "start_x": 125, "start_y": 125, "destination_x": {{55 + (m * 3 % 140)}}, "destination_y": {{55 + (m * 7 % 140)}}, "stage_start_ts": {{now - 60}}, "stage_complete_ts": {{now + 3600}}}""");
        }

        return text.Append("]}").ToString();
    }

    // Cities and locations spread evenly over the 9 grids from (1, 1) to (3, 3); the grids around them are empty.
    private static JsonNode GridReply(int gx, int gy, bool territory = false)
    {
        var players = new JsonArray();
        for (int p = 0; p < Cities; p++)
        {
            (int x, int y) = (52 + (p % 15 * 10), 52 + (p / 15 * 11));
            if (x / 50 == gx && y / 50 == gy)
            {
                players.Add(new JsonObject
                {
                    ["type"] = "player", ["subtype"] = "player", ["uid"] = 2000 + p, ["name"] = "Player " + p, ["realm"] = RealmUid,
                    ["cities"] = new JsonArray(new JsonObject { ["type"] = "city", ["subtype"] = "home", ["uid"] = 10000 + p, ["x"] = x, ["y"] = y }),
                });
            }
        }

        var locations = new JsonArray();
        for (int l = 0; l < Locations; l++)
        {
            (int x, int y) = (56 + (l % 20 * 7), 57 + (l / 20 * 9));
            if (x / 50 == gx && y / 50 == gy)
            {
                locations.Add(new JsonObject { ["type"] = "location", ["subtype"] = l % 2 == 0 ? "iron_mine" : "raider_camp", ["uid"] = 20000 + l, ["x"] = x, ["y"] = y, ["level"] = 1 });
            }
        }

        var data = new JsonObject { ["contains"] = new JsonObject { ["player"] = players, ["location"] = locations, ["alliances"] = new JsonArray() } };
        if (territory)
        {
            data["control"] = Control();
        }

        return new JsonObject { ["type"] = "success", ["data"] = data };
    }

    // A grid's "control" string: three alliances in bands with ragged edges, every seventh cell of one unsupplied, and
    // a neutral gap between them.
    private static string Control()
    {
        int size = SharedRealmDefines.GridSize;
        var text = new StringBuilder();
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                text.Append(x + y == 0 ? "" : ",");
                int band = (x + (y % 5)) / 17;
                if ((x + (y % 5)) % 17 == 0)
                {
                    continue;
                }

                text.Append(31 + band);
                if (band == 1 && (x + y) % 7 == 0)
                {
                    text.Append(".1");
                }
            }
        }

        return text.ToString();
    }
}
