using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zorvikar.Bench.Floors;
using Zorvikar.Bench.Structures;
using Zorvikar.App.SceneBuilders;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Bench.CityView;

/// <summary>
/// The program loaded into its city with 40 more structures spawned on the grid, headless or drawn in a 1280×720 window (under
/// xvfb-run): a steady frame while the city camera glides between two points, one refresh of the grid (its build
/// values, pixels, ground levelling and decorations), and one frame of a mouse drag panning the camera.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[ShortRunJob]
public class CitySceneFrameBenchmark : StillFloorBenchmark
{
    protected override EngineLoop SceneEngine => engine.Engine;

    protected override void BuildScene() => Setup();

    protected override void StepFrame() => engine.Step();

    private const int Structures = 40;

    private static readonly Vector3 Near = GameSceneBuilder.CameraPositionFor(new Vector3(-60f, 0f, -60f), GameSceneBuilder.StartDistance);
    private static readonly Vector3 Far = GameSceneBuilder.CameraPositionFor(new Vector3(60f, 0f, 60f), GameSceneBuilder.StartDistance);

    private BenchLoadedCity city = null!;
    private BenchCity engine = null!;
    private ZorvikCameraController camera = null!;
    private CityTerrainManager terrain = null!;
    private bool towardsFar;
    private float dragX;
    private float dragStep = 12f;

    /// <summary>"Headless" (nothing drawn) or "Window" (a real window, offered only when there is a display).</summary>
    [ParamsSource(nameof(Backends))]
    public string Backend { get; set; } = BenchCity.Headless;

    public static IEnumerable<string> Backends => BenchCity.Kinds;

    [GlobalSetup]
    public void Setup()
    {
        city = BenchCityScene.Start(Structures, Backend);
        engine = city.Host!;

        camera = CameraManager.Instance!.GetController(CamType.City)!;
        terrain = CityTerrainManager.Instance!;
        engine.StepFor(1);
        RenderStats stats = RenderingSystem.For(engine.Engine).Stats;
        var images = new List<Zorvikar.Engine.Ui.Graphics.Image>();
        foreach (var scene in engine.Engine.Scenes.LoadedScenes)
        {
            foreach (var root in scene.RootObjects)
            {
                root.GetComponentsInChildren(images);
            }
        }

        Console.WriteLine($"// {Backend}: {stats.DrawCalls} draws a frame, {stats.Batches} batches, {stats.Triangles} triangles, {stats.Culled} culled; {images.Count(i => i.Sprite is not null)} of {images.Count} images shown with a sprite; the UI: {engine.UiDrawStatistics?.ToString() ?? "not drawn"}");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        city.Dispose();
    }

    [Benchmark]
    public void GlidingFrame()
    {
        if (!camera.IsMoving())
        {
            towardsFar = !towardsFar;
            camera.SetCameraPosition(towardsFar ? Far : Near);
        }

        engine.Step();
    }

    /// <summary>A refresh asked for and the frame whose end runs it.</summary>
    [Benchmark]
    public void RefreshGridFrame()
    {
        terrain.RefreshGrid();
        engine.Step();
    }

    /// <summary>One frame of a held left button moved 12 px: the camera keeps the ground under the pointer.</summary>
    [Benchmark]
    public void DragStepFrame()
    {
        if (!camera.IsDragging())
        {
            engine.ReleaseMouse();
            engine.Step();
            engine.MoveMouse(400f, 360f);
            engine.Step();
            engine.PressMouse();
            engine.Step();
            dragX = 400f;
            while (!camera.IsDragging())
            {
                if (dragX > 600f)
                {
                    throw new InvalidOperationException("The city camera does not drag.");
                }

                dragX += 12f;
                engine.MoveMouse(dragX, 360f);
                engine.Step();
            }
        }

        // Back and forth across the middle of the window, 12 px a frame.
        if (dragX is > 900f or < 380f)
        {
            dragStep = -dragStep;
        }

        dragX += dragStep;
        engine.MoveMouse(dragX, 360f);
        engine.Step();
    }
}
