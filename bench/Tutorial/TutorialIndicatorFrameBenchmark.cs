/*
 * Builds a canvas scene in which pointer overlays and tooltips follow moving targets, then steps
 * it through simulated frames for timing. Setup creates the camera, the targets and the overlays,
 * and must run before the other methods because it fills the fields they use. Frame moves the
 * targets or the camera, advances the manual clock and runs the engine once. The warm-up, the
 * measured loop and the base class's StepFrame all go through Frame, so they share one counter and
 * one motion pattern.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zorvikar.Bench.Engine;
using Zorvikar.Bench.Floors;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Bench.Tutorial;

/// <summary>
/// The tutorial's indicators at 1280×720, headless: ten overlays with their ringing indicators (four on the rows of a
/// list that scrolls under them, three on rects that move, three on structures under a camera gliding over the city)
/// and two tooltips beside two of them, all followed every frame. Each operation is 1,000 frames, so a row reads per
/// frame. The floor is the same scene with its components asleep. Aim: under 0.3 ms and nothing allocated a frame.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class TutorialIndicatorFrameBenchmark : StillFloorBenchmark
{
    /// <summary>
    /// Sets both the loop length and OperationsPerInvoke; if the two differed, the reported time
    /// and allocation per frame would be wrong.
    /// </summary>
    private const int FramesPerOperation = 1_000;

    private readonly ManualClock clock = new();
    /// <summary>
    /// Kept in creation order, because Frame derives each rect's x position from its index here.
    /// </summary>
    private readonly List<RectTransform> movingRects = [];
    private EngineLoop engine = null!;
    private HeadlessScreen screen = null!;
    private Camera camera = null!;
    private RectTransform listContent = null!;
    /// <summary>
    /// Position in a 400-frame cycle, from 0 to 399; all motion is computed from it, so each cycle
    /// repeats exactly.
    /// </summary>
    private int frame;

    protected override EngineLoop SceneEngine => engine;

    [GlobalSetup]
    public void Setup()
    {
        screen = new HeadlessScreen(clock);
        engine = screen.Engine;

        camera = new SceneObject("City Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 60f, -60f);
        camera.Transform.LocalEulerAngles = new Vector3(45f, 0f, 0f);
        var cameras = new SceneObject("Cameras");
        // Inactive while the manager is added, so cityCamera is already assigned when the object
        // becomes active.
        cameras.SetActive(false);
        cameras.AddComponent<CameraManager>().cityCamera = camera;
        cameras.SetActive(true);

        (GameScene scene, _) = CanvasSceneBuilder.Create<GameScene>("Game Canvas", 0);
        CanvasSceneBuilder.Activate(scene);
        RectTransform canvas = scene.GetCanvas()!.Transform as RectTransform ?? throw new InvalidOperationException("The canvas has no rect");
        // Falls back to the canvas itself when the scene gives no tutorial layer.
        Transform layer = scene.GetTutorialTransform() ?? canvas;

        listContent = Rect("List Content", canvas, new Vector2(320f, 600f), new Vector2(-400f, 0f));
        var overlays = new List<TutorialIndicatorOverlay>();
        for (int row = 0; row < 4; row++)
        {
            // Rows sit at y 200, 80, -40 and -160 within the list, so moving the list carries them
            // without changing their own anchored positions.
            RectTransform target = Rect("Row " + row, listContent, new Vector2(300f, 90f), new Vector2(0f, 200f - (row * 120f)));
            overlays.Add(Point(layer, overlay => overlay.TrackTransformWithPivot(target, new Vector2(0.5f, 0.5f))));
        }

        for (int button = 0; button < 3; button++)
        {
            RectTransform target = Rect("Button " + button, canvas, new Vector2(140f, 60f), new Vector2(100f + (button * 160f), 250f));
            movingRects.Add(target);
            overlays.Add(Point(layer, overlay => overlay.TrackTransformWithPivot(target, new Vector2(0.5f, 0.5f))));
        }

        for (int structure = 0; structure < 3; structure++)
        {
            Transform target = new SceneObject("Structure " + structure).Transform;
            // Places the structures at x -15, 0 and 15; they stay still, and only the camera's
            // motion shifts them in the view.
            target.Position = new Vector3((structure - 1) * 15f, 0f, 10f);
            overlays.Add(Point(layer, overlay => overlay.TrackWorldTransform(target, new Vector3(0f, 4f, 0f))));
        }

        // Indices follow creation order: rows are 0 to 3, buttons 4 to 6, structures 7 to 9. These
        // two tooltips therefore stand by the first row and the first button.
        Tooltip(layer, overlays[0], TooltipOrientation.Right);
        Tooltip(layer, overlays[4], TooltipOrientation.Bottom);
        // Runs the first frames here, so that their one-time work stays out of the measured loop.
        for (int i = 0; i < 10; i++)
        {
            Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        screen.Dispose();
    }

    [Benchmark(OperationsPerInvoke = FramesPerOperation)]
    public void IndicatorsRingsAndTooltipsFollowingTheirTargets()
    {
        for (int i = 0; i < FramesPerOperation; i++)
        {
            Frame();
        }
    }

    protected override void BuildScene() => Setup();

    protected override void StepFrame() => Frame();

    private static RectTransform Rect(string name, Transform parent, Vector2 size, Vector2 offset) =>
        UiObjects.Create<Image>(name, parent, image => image.RectTransform.Centre(new Vector2(0.5f, 0.5f), size, offset)).RectTransform;

    // As the UI controller makes one: the overlay on the tutorial layer with its ringing indicator inside.
    private static TutorialIndicatorOverlay Point(Transform layer, Action<TutorialIndicatorOverlay> track)
    {
        TutorialIndicatorOverlay overlay = TutorialIndicatorOverlay.Blueprint.Instantiate<TutorialIndicatorOverlay>(layer.SceneObject, BlueprintPlacement.Normalised2D);
        TutorialIndicator indicator = TutorialIndicator.Blueprint.Instantiate<TutorialIndicator>(overlay.indicatorTransform!.SceneObject, BlueprintPlacement.Normalised2D);
        indicator.Transform.LocalPosition = Vector3.Zero;
        indicator.SceneObject.SetActive(true);
        overlay.SetIndicator(indicator);
        // Tracking starts only once the indicator is in place inside the overlay.
        track(overlay);
        return overlay;
    }

    private static void Tooltip(Transform layer, TutorialIndicatorOverlay beside, TooltipOrientation orientation)
    {
        TutorialTooltipPanel tooltip = TutorialTooltipPanel.Blueprint.Instantiate<TutorialTooltipPanel>(layer.SceneObject, BlueprintPlacement.Normalised2D);
        tooltip.SceneObject.SetActive(true);
        tooltip.PositionPanel(beside.indicatorTransform!, orientation);
    }

    // The list scrolls, the buttons slide and the camera glides over the structures.
    private void Frame()
    {
        frame = (frame + 1) % 400;
        // y climbs from -100 to 99, then jumps back, twice per cycle: frames 0 and 200 both give
        // -100.
        listContent.AnchoredPosition = new Vector2(-400f, (frame % 200) - 100f);
        for (int i = 0; i < movingRects.Count; i++)
        {
            // Each rect slides 0 to 99 units right of its start; at frame 150 the second is at 100
            // + 160 + 50 = 310.
            movingRects[i].AnchoredPosition = new Vector2(100f + (i * 160f) + (frame % 100), 250f);
        }

        // x runs from -20 at frame 0 to 19.9 at frame 399.
        camera.Transform.Position = new Vector3((frame - 200f) * 0.1f, 60f, -60f);
        // Advanced before the engine runs, so each frame covers a simulated sixtieth of a second
        // however long it really takes.
        clock.Advance(1.0 / 60.0);
        engine.RunFrame();
    }
}
