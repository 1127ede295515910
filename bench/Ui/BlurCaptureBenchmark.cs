using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Engine;
using Zorvikar.Engine.Backends;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Bench.Ui;

/// <summary>
/// The blurred still behind a window at 1280×720: a frame of a small 3D scene beside the same frame in which the
/// window's blur layer is switched on, so the 3D view is captured at a quarter size and blurred through its passes
/// (then switched off again without animation; the still is kept for the next opening). Headless the frame draws
/// into the recording context; under xvfb-run (a display) it draws in a real window, where the capture's cost is
/// the one a player sees. The scene holds only the engine's own components, so the frame without the capture is the
/// floor: the same picture, the blur's capture and passes taken away.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 15)]
public class BlurCaptureBenchmark
{
    private readonly ManualClock clock = new();
    private EngineLoop engine = null!;
    private IEngineBackend backend = null!;
    private GameManager manager = null!;
    private PanelBackgroundBlur blur = null!;
    private string dataFolder = null!;

    /// <summary>"Headless" (recording context) or "Window" (Raylib, only offered when a display is there).</summary>
    [ParamsSource(nameof(Backends))]
    public string Backend { get; set; } = "Headless";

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
            headless.DrawInto = new Zorvikar.Engine.Testing.RecordingDrawContext(1280, 720) { RecordUniforms = false };
            backend = headless;
        }

        engine = new EngineLoop(settings, backend, clock);
        if (backend is HeadlessBackend { DrawInto: Zorvikar.Engine.Testing.RecordingDrawContext recording })
        {
            engine.AddRenderHook(_ => recording.Clear(), int.MinValue);
        }

        manager = new GameManager();
        GameClient.SetManager(manager);
        var information = new GameInformation(new ServerEnvironment(ServerType.Live, "https://server.example.test/", "live", "1.0"))
        {
            MemoryAvailability = MemoryAvailability.Medium,
        };
        manager.SetGameInformationProvider(information);
        ActivityManager.GetActivityManager().ActivityPresenter = new EngineActivityPresenter();
        BuildScene();

        var layer = new SceneObject("Blur");
        blur = layer.AddComponent<PanelBackgroundBlur>();
        blur.Image = new SceneObject("Blur Image").AddComponent<RawImage>();
        layer.SetActive(false);

        // The first frames upload meshes and shaders; the first capture makes the still's texture.
        for (var i = 0; i < 5; i++)
        {
            Frame();
            CaptureFrame();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        manager.Dispose();
        engine.Dispose();
        backend.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void Frame()
    {
        clock.Advance(1.0 / 60.0);
        engine.RunFrame();
    }

    [Benchmark]
    public void CaptureFrame()
    {
        blur.Enable(null, false, false);
        Frame();
        blur.Disable(false);
    }

    private static void BuildScene()
    {
        var lit = Shader.Find("Zorvikar/Lit")!;
        var camera = new SceneObject("City Camera");
        camera.Transform.Position = new Vector3(0f, 30f, -45f);
        camera.Transform.LookAt(new Vector3(0f, 0f, 5f));
        var view = camera.AddComponent<Camera>();
        view.FarClipPlane = 500f;
        view.IsMain = true;
        new SceneObject("Sun").AddComponent<Light>().Transform.LookAt(new Vector3(0.3f, -1f, 0.5f));
        var box = PrimitiveMeshes.Cube();
        var material = new Material(lit, "Box") { Color = new Color(0.3f, 0.5f, 0.8f) };
        for (var i = 0; i < 100; i++)
        {
            var node = new SceneObject($"Box {i}");
            node.Transform.Position = new Vector3(i % 10 * 3f - 15f, 0.5f, i / 10 * 3f - 5f);
            node.AddComponent<MeshFilter>().SharedMesh = box;
            node.AddComponent<MeshRenderer>().SharedMaterial = material;
        }
    }
}
