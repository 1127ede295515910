using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zorvikar.Bench.Engine;
using Zorvikar.Bench.Floors;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Bench.Tutorial;

/// <summary>
/// A guide's pointer at 1280×720, headless: frames with one pointer over a 3D object that drifts across the city
/// camera's view (a projection each frame), and with one on a row of a list that moves under it; each operation is
/// one frame, the structure crossing the view in 400. The floor is the same scene with its components asleep.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class SoftPointerFrameBenchmark : StillFloorBenchmark
{
    private readonly ManualClock clock = new();
    private EngineLoop engine = null!;
    private HeadlessScreen screen = null!;
    private SceneObject structure = null!;
    private RectTransform row = null!;
    private SoftTutorialIndicatorOverlay onStructure = null!;
    private SoftTutorialIndicatorOverlay onRow = null!;
    private int frame;

    protected override EngineLoop SceneEngine => engine;

    [GlobalSetup]
    public void Setup()
    {
        screen = new HeadlessScreen(clock);
        engine = screen.Engine;

        Camera camera = new SceneObject("City Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 60f, -60f);
        camera.Transform.LocalEulerAngles = new Vector3(45f, 0f, 0f);
        var cameras = new SceneObject("Cameras");
        cameras.SetActive(false);
        cameras.AddComponent<CameraManager>().cityCamera = camera;
        cameras.SetActive(true);
        structure = new SceneObject("Structure");

        // The 3D pointer is placed on the current canvas scene's canvas: the game's scene manager must show it.
        var manager = new GameManager();
        GameClient.SetManager(manager);
        (GameScene scene, _) = CanvasSceneBuilder.Create<GameScene>("Game Canvas", 0);
        CanvasSceneBuilder.Activate(scene);
        engine.RunFrame();
        manager.GetSceneManager().SetScene(scene);
        Image rowFace = UiObjects.Create<Image>("Row", scene.GetCanvas()!.Transform, image => image.RectTransform.Centre(new Vector2(0.5f, 0.5f), new Vector2(300f, 360f)));
        row = rowFace.RectTransform;

        onStructure = Make(scene);
        onStructure.TrackWorldTransform(structure.Transform, new Vector3(5f, 0f, 5f));
        onRow = Make(scene);
        onRow.TrackTransformWithPivot(row, new Vector2(0.5f, 0.72f));
        for (int i = 0; i < 10; i++)
        {
            Frame();
        }

        // Both pointers must follow their targets, the 3D one through its projection, or the figures measure nothing.
        Vector2 overStructure = onStructure.indicatorTransform!.AnchoredPosition;
        Vector3 overRow = onRow.indicatorTransform!.Position;
        Frame();
        if (overStructure == onStructure.indicatorTransform.AnchoredPosition || !onStructure.IsPointerShown || overRow == onRow.indicatorTransform.Position)
        {
            throw new InvalidOperationException("a pointer does not follow its target");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        screen.Dispose();
    }

    [Benchmark]
    public void PointersFollowingTheirTargets() => Frame();

    protected override void BuildScene() => Setup();

    protected override void StepFrame() => Frame();

    private static SoftTutorialIndicatorOverlay Make(GameScene scene)
    {
        SoftTutorialIndicatorOverlay overlay = SoftTutorialIndicatorOverlay.Blueprint.Instantiate<SoftTutorialIndicatorOverlay>(scene.GetCanvas()!.SceneObject, BlueprintPlacement.Normalised2D);
        overlay.SceneObject.SetActive(true);
        return overlay;
    }

    // The structure drifts across the view and the row moves as a scrolled list would move it.
    private void Frame()
    {
        frame = (frame + 1) % 400;
        structure.Transform.Position = new Vector3(frame - 200f, 0f, 0f);
        row.AnchoredPosition = new Vector2(0f, (frame % 200) - 100f);
        clock.Advance(1.0 / 60.0);
        engine.RunFrame();
    }
}
