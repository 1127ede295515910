using BenchmarkDotNet.Attributes;
using Zorvikar.Bench.Floors;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Devtools;
using Zorvikar.Engine;
using Zorvikar.Engine.Backends;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;
using BloomEffect = Zorvikar.Client.Features.Graphics.Effects.BloomEffect;

namespace Zorvikar.Bench.Graphics;

/// <summary>
/// One engine frame of the rendering test scene at 1280×720 with anti-aliasing, vignette, two-pass bloom and two
/// outlines, beside the same scene without them. Headless, the frame draws nowhere (the CPU cost of the effects' work,
/// without a recorder's own cost); with a display (run under xvfb-run) it draws in a real window.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class EffectsFrameBenchmark : StillFloorBenchmark
{
    protected override EngineLoop SceneEngine => engine;

    protected override void BuildScene() => Setup();

    protected override void StepFrame() => Frame();

    private readonly ManualClock clock = new();
    private EngineLoop engine = null!;
    private IEngineBackend backend = null!;
    private string dataFolder = null!;

    /// <summary>"Headless" (no drawing) or "Window" (Raylib, only offered when a display is there).</summary>
    [ParamsSource(nameof(Backends))]
    public string Backend { get; set; } = "Headless";

    /// <summary>Whether the camera runs the effects and the outlines (false: the same scene without them).</summary>
    [Params(false, true)]
    public bool Effects { get; set; }

    public static IEnumerable<string> Backends =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? ["Headless"] : ["Headless", "Window"];

    [GlobalSetup]
    public void Setup()
    {
        dataFolder = Directory.CreateTempSubdirectory("zorvikar-bench-").FullName;
        var settings = new EngineSettings { DataDirectory = dataFolder, QuietConsole = true, WindowWidth = 1280, WindowHeight = 720, TargetFrameRate = 100_000, Resizable = false };
        backend = Backend == "Window" ? new RaylibBackend() : new HeadlessBackend();
        engine = new EngineLoop(settings, backend, clock);

        var scene = EffectsTestScene.Build(Effects ? EffectsTestSceneOptions.All : EffectsTestSceneOptions.Plain);
        if (scene.Camera.SceneObject.GetComponent<BloomEffect>() is { Settings: { } bloom })
        {
            bloom.BloomBlurIterations = 2;
        }

        // The first frames upload meshes and shaders, fill the pool of temporaries and grow the lists.
        for (var i = 0; i < 10; i++)
        {
            Frame();
        }

        var stats = RenderingSystem.For(engine).Stats;
        Console.WriteLine($"// {Backend}, effects {Effects}: {stats.DrawCalls} draws, {RenderTexture.TemporaryCount} pooled targets");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        engine.Dispose();
        backend.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }

    [Benchmark]
    public void Frame()
    {
        clock.Advance(1.0 / 60.0);
        engine.RunFrame();
    }
}
