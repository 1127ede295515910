using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zorvikar.Engine;
using Zorvikar.Engine.Backends;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Bench.Rendering;

/// <summary>
/// One engine frame of a 3D scene: 200 boxes, 50 capsules that move every frame and a 73×73 vertex-coloured ground,
/// seen by one camera. Headless, the frame draws into the recording context; with a display (run under xvfb-run) it
/// draws in a real window. The boxes share one material or spread over eight, to show that batches follow
/// mesh-and-material pairs, not objects. The draw and batch counts of a steady frame are printed at set-up. The scene
/// holds only the engine's own components, so the floor is its frame with nothing moved: the same draws, no capsule's
/// bounds or matrix made again.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class SceneFrameBenchmark
{
    private const int Boxes = 200;
    private const int Capsules = 50;

    private readonly ManualClock clock = new();
    private readonly List<Transform> capsules = [];
    private EngineLoop engine = null!;
    private IEngineBackend backend = null!;
    private string dataFolder = null!;
    private int frame;

    /// <summary>"Headless" (recording context) or "Window" (Raylib, only offered when a display is there).</summary>
    [ParamsSource(nameof(Backends))]
    public string Backend { get; set; } = "Headless";

    [Params(1, 8)]
    public int BoxMaterials { get; set; }

    public static IEnumerable<string> Backends =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? ["Headless"] : ["Headless", "Window"];

    [GlobalSetup]
    public void Setup()
    {
        dataFolder = Directory.CreateTempSubdirectory("zorvikar-bench-").FullName;
        var settings = new EngineSettings { DataDirectory = dataFolder, QuietConsole = true, WindowWidth = 1280, WindowHeight = 720, TargetFrameRate = 100_000, Resizable = false };
        if (Backend == "Window")
        {
            backend = new RaylibBackend();
        }
        else
        {
            var headless = new HeadlessBackend();
            headless.DrawInto = new RecordingDrawContext(1280, 720) { RecordUniforms = false };
            backend = headless;
        }

        engine = new EngineLoop(settings, backend, clock);
        if (backend is HeadlessBackend { DrawInto: RecordingDrawContext recording })
        {
            engine.AddRenderHook(_ => recording.Clear(), int.MinValue);
        }

        BuildScene();

        // The first frames upload meshes and shaders and grow the lists; the measured frames are the steady state.
        for (var i = 0; i < 5; i++)
        {
            Frame();
        }

        var stats = RenderingSystem.For(engine).Stats;
        Console.WriteLine($"// {Backend}, {BoxMaterials} box material(s): {stats.DrawCalls} draws, {stats.Batches} batches, {stats.Triangles} triangles, {stats.Culled} culled");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        engine.Dispose();
        backend.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }

    /// <summary>The floor: the same frame, the capsules where they stand.</summary>
    [Benchmark(Baseline = true)]
    public void StillFrame()
    {
        clock.Advance(1.0 / 60.0);
        engine.RunFrame();
    }

    [Benchmark]
    public void Frame()
    {
        frame++;
        for (var i = 0; i < capsules.Count; i++)
        {
            var t = capsules[i];
            var p = t.LocalPosition;
            t.LocalPosition = new Vector3(p.X, 1f + 0.5f * MathF.Sin((frame + i) * 0.1f), p.Z);
        }

        clock.Advance(1.0 / 60.0);
        engine.RunFrame();
    }

    private void BuildScene()
    {
        var lit = Shader.Find("Zorvikar/Lit")!;
        var camera = new SceneObject("Camera");
        camera.Transform.Position = new Vector3(0f, 30f, -45f);
        camera.Transform.LookAt(new Vector3(0f, 0f, 5f));
        camera.AddComponent<Camera>().FarClipPlane = 500f;
        new SceneObject("Sun").AddComponent<Light>().Transform.LookAt(new Vector3(0.3f, -1f, 0.5f));

        var groundMaterial = new Material(lit, "Ground");
        groundMaterial.EnableKeyword("VERTEX_COLOR_ON");
        Add("Ground", PrimitiveMeshes.Grid(73, 73, 1f, (x, z) => (x + z) % 2 == 0 ? new Color(0.35f, 0.55f, 0.3f) : new Color(0.3f, 0.48f, 0.26f)), groundMaterial, new Vector3(-36.5f, 0f, -36.5f));

        var box = PrimitiveMeshes.Cube();
        var materials = Enumerable.Range(0, BoxMaterials).Select(i => new Material(lit, $"Box {i}") { Color = new Color(0.2f + 0.1f * i, 0.3f, 0.8f - 0.08f * i) }).ToArray();
        for (var i = 0; i < Boxes; i++)
        {
            Add($"Box {i}", box, materials[i % materials.Length], new Vector3(i % 20 * 3f - 30f, 0.5f, i / 20 * 3f - 10f));
        }

        var capsule = PrimitiveMeshes.Capsule();
        var capsuleMaterial = new Material(lit, "Capsule") { Color = new Color(0.95f, 0.8f, 0.3f) };
        for (var i = 0; i < Capsules; i++)
        {
            capsules.Add(Add($"Capsule {i}", capsule, capsuleMaterial, new Vector3(i % 10 * 5f - 25f, 1f, i / 10 * 5f + 22f)).Transform);
        }
    }

    private static SceneObject Add(string name, Mesh mesh, Material material, Vector3 position)
    {
        var node = new SceneObject(name);
        node.Transform.Position = position;
        node.AddComponent<MeshFilter>().SharedMesh = mesh;
        node.AddComponent<MeshRenderer>().SharedMaterial = material;
        return node;
    }
}
