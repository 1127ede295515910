/*
 * Sets up a small game session by hand and measures the city grid's work on it. Setup loads a
 * one-structure document set, parses a generated player snapshot against it, spawns that player's
 * structures over a terrain with an uneven ground mesh, and selects the last instance for
 * dragging. The two frame benchmarks keep the camera gliding and step the engine, while the two
 * drag benchmarks call the placement code directly and run no frame. The drag benchmarks keep
 * their place between invocations in dragX, so each call starts from the column the previous one
 * left. The overrides hand the base class this same Setup, engine and step.
 */
using System.Numerics;
using System.Text;
using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using Zorvikar.Bench.Floors;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Client.Features;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;
using Zorvikar.Client.Tests.Core.Fixtures;

namespace Zorvikar.Bench.CityView;

/// <summary>
/// A headless city of forty structures on a 73 × 73 grid with its ground mesh (74 × 74 corners) under a camera that
/// glides back and forth: a steady frame, a frame with one grid refresh (build array, texture upload, mesh levelling,
/// decoration blocks), and one drag step of a selected structure (its old place cleared, its new place painted, the
/// texture and the mesh rebuilt at once), by hand and through the placement preview (which clamps the 3 × 3 piece into
/// the city first and moves its object).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class CityGridBenchmark : StillFloorBenchmark
{
    protected override EngineLoop SceneEngine => engine.Engine;

    protected override void BuildScene() => Setup();

    protected override void StepFrame() => engine.Step();

    private const int Structures = 40;
    private const long ServerTime = 1_767_300_000;

    private readonly GameManager game = new();
    /// <summary>
    /// The GUID gives each instance its own file, so benchmark processes running side by side never
    /// overwrite or delete each other's documents.
    /// </summary>
    private readonly string documentsPath = Path.Combine(Path.GetTempPath(), "zorvikar-bench-city-" + Guid.NewGuid() + ".json");
    private TestEngine engine = null!;
    private CityTerrainManager terrain = null!;
    private ZorvikCameraController camera = null!;
    private StructureInstance dragged = null!;
    private readonly Zorvikar.Client.Features.City.Placement.CityStructurePreviewController previews = new();
    /// <summary>
    /// Column of the last drag step. DragStep clears the structure's place there before painting
    /// the next, so it must change only together with a move.
    /// </summary>
    private int dragX;
    private bool gliding;

    [GlobalSetup]
    public void Setup()
    {
        engine = TestEngine.Start();
        var molds = MoldManagerInit.Init();
        // Must define every subtype the snapshot names: here only farm, whose entries all stand at
        // level 1.
        File.WriteAllText(documentsPath, """{"structure": {"_subtypes": {"farm": {"levels": [{}, {}]}}}}""");
        if (!molds.ParseMolds(documentsPath))
        {
            throw new InvalidOperationException("The bench documents did not load");
        }

        // The documents go to the manager, and the manager to GameClient, before the session
        // starts and the player is parsed from them.
        game.SetMoldManager(molds);
        GameClient.SetManager(game);
        var session = SessionStart.Start(game, new ZorvikGameSession(game));
        var timers = TimerManager.Instance()!;
        timers.SetServerTime(ServerTime);
        var player = molds.ParsePlayer<PlayerMold>(JsonNode.Parse(Snapshot())) as Player
            ?? throw new InvalidOperationException("The bench snapshot gave no player");
        player.EarlyInit();
        session.SetPlayer(player);
        MessageHandler.Instance().ProcessQueue();

        var city = new SceneObject("City");
        var terrainNode = new SceneObject("Terrain", city);
        // The node stays inactive until the ground mesh, sized from the terrain's own fields, is
        // in place; only then is the terrain switched on and given the mesh.
        terrainNode.SetActive(false);
        terrain = terrainNode.AddComponent<CityTerrainManager>();
        var ground = new SceneObject("Ground", terrainNode).AddComponent<MeshFilter>();
        ground.SharedMesh = GroundMesh(terrain.terrainSize.x, terrain.tileSize);
        terrainNode.SetActive(true);
        terrain.SetTerrainMesh(ground, null);

        var controller = new SceneObject("Structures", city).AddComponent<StructureController>();
        foreach (var structure in player.GetHomeCity()!.GetStructures())
        {
            controller.Spawn(structure);
        }

        dragged = controller.Instances[^1];
        dragged.SetSelected(true, true);
        dragX = dragged.GetX();

        // Inactive here too, so the camera controller is switched on with its type, zoom range and
        // bounds already set.
        var cameraNode = new SceneObject("City Camera");
        cameraNode.SetActive(false);
        cameraNode.AddComponent<Camera>();
        cameraNode.Transform.Position = new Vector3(0f, 400f, -300f);
        cameraNode.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 50f * MathF.PI / 180f);
        camera = cameraNode.AddComponent<ZorvikCameraController>();
        camera.cameraType = CamType.City;
        camera.minZoom = 120f;
        camera.maxZoom = 700f;
        camera.cameraBounds = new Rect(-400f, -400f, 800f, 800f);
        cameraNode.SetActive(true);
        // One second of frames runs before anything is measured, so start-up work stays out of the
        // figures.
        engine.StepFor(1);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        TimerManager.SetTimerManager(null);
        // Handles the messages still queued while the engine is alive, since it is disposed next.
        MessageHandler.Instance().ProcessQueue();
        engine.Dispose();
        File.Delete(documentsPath);
    }

    [Benchmark]
    public void SteadyFrame()
    {
        Glide();
        engine.Step();
    }

    [Benchmark]
    public void RefreshFrame()
    {
        Glide();
        terrain.RefreshGrid();
        engine.Step();
    }

    [Benchmark]
    public void PreviewDragStep()
    {
        // The preview is added on the first invocation only; later ones find it and measure the
        // move alone.
        if (!previews.HasPreviews())
        {
            previews.AddPreviewStructure(dragged);
        }

        // Alternates between columns 20 and 19, so each invocation is a real move of one cell: a
        // start at 21 gives 20, 19, 20 and so on.
        dragX = dragX == 20 ? 19 : 20;
        previews.AdjustPreviewPositions(new Zorvikar.Client.Data.Model.Cities.GridCell(dragX, dragged.GetPreviewY()));
    }

    [Benchmark]
    public void DragStep()
    {
        int from = dragX;
        dragX = dragX == 20 ? 19 : 20;
        dragged.SetPreviewPosition(dragX, dragged.GetY());
        // Clearing comes before painting because the two 3 × 3 places overlap: a move from 20 to
        // 19 shares two of the three columns, which a later clear would wipe from the new place.
        terrain.ClearStructureLocation(dragged, (from, dragged.GetY()), (3, 3), false);
        terrain.UpdateStructureLocation(dragged, (dragX, dragged.GetY()), (3, 3));
    }

    // A camera that stops is sent on again, so that every frame moves it.
    private void Glide()
    {
        if (!camera.IsMoving())
        {
            // The flag flips before it is read, so the first glide heads for (200, 0, 100) and the
            // next for (-200, 0, -400).
            gliding = !gliding;
            camera.SetCameraPosition(new Vector3(gliding ? 200f : -200f, 0f, gliding ? 100f : -400f));
        }
    }

    /// <summary>
    /// Corners are stored row by row, gy * corners + gx, and z falls as gy grows, so row 0 lies at
    /// the far edge. Heights run from 0 to 4: corner (1, 2) gets (7 + 6) % 5 = 3.
    /// </summary>
    private static Mesh GroundMesh(int cells, int tile)
    {
        int corners = cells + 1;
        var vertices = new Vector3[corners * corners];
        var colours = new Color[vertices.Length];
        for (int gy = 0; gy < corners; gy++)
        {
            for (int gx = 0; gx < corners; gx++)
            {
                vertices[(gy * corners) + gx] = new Vector3(gx * tile, (gx * 7 + gy * 3) % 5, (cells - gy) * tile);
                colours[(gy * corners) + gx] = new Color(0.4f, 0.6f, 0.3f);
            }
        }

        var triangles = new int[cells * cells * 6];
        int t = 0;
        for (int gy = 0; gy < cells; gy++)
        {
            for (int gx = 0; gx < cells; gx++)
            {
                // a is the cell's first corner, and its two triangles share the edge from a + 1 to
                // a + corners. With 73 cells a side, the first cell gives (0, 1, 74) and (1, 75,
                // 74).
                int a = (gy * corners) + gx;
                (triangles[t], triangles[t + 1], triangles[t + 2]) = (a, a + 1, a + corners);
                (triangles[t + 3], triangles[t + 4], triangles[t + 5]) = (a + 1, a + corners + 1, a + corners);
                t += 6;
            }
        }

        var mesh = new Mesh("Ground");
        mesh.SetAll(vertices, triangles, vertexColors: colours);
        return mesh;
    }

    private static string Snapshot()
    {
        var text = new StringBuilder("""{"subtype": "player", "uid": 7001, "name": "Bench", "cities": [{"subtype": "home", "uid": 20000, "x": 100, "y": 100, "width": 63, "height": 63, "structures": [""");
        for (var s = 0; s < Structures; s++)
        {
            // Eight farms to a row, 7 cells apart, leaving 4 free between 3-wide neighbours. Farm
            // 9 stands at (-21, -21) and the last, 39, at (21, 0).
            text.Append(s == 0 ? "" : ", ").Append("{\"subtype\": \"farm\", \"uid\": ").Append(30_000 + s)
                .Append(", \"level\": 1, \"x\": ").Append((s % 8 * 7) - 28).Append(", \"y\": ").Append((s / 8 * 7) - 28).Append(", \"width\": 3, \"height\": 3}");
        }

        text.Append("]}]}");
        return text.ToString();
    }
}
