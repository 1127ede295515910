using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zorvikar.Bench.Engine;
using Zorvikar.Bench.Floors;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Bench.Tutorial;

/// <summary>
/// A frame of the tutorial's dialogue at 1280×720, headless, over a window of the window layer with six rows of words
/// and their buttons (the objectives' rows and their Go): each frame the dialogue's stage and its sign-in button read
/// what of the screen they must keep off, the speakers' places and the remote portrait's weighed against it. Each
/// operation is 1,000 frames, so a row reads per frame. The floor is the same scene with its components asleep. Aim:
/// nothing allocated a frame.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class DialogueFrameBenchmark : StillFloorBenchmark
{
    private const int FramesPerOperation = 1_000;

    private readonly ManualClock clock = new();
    private EngineLoop engine = null!;
    private HeadlessScreen screen = null!;

    protected override EngineLoop SceneEngine => engine;

    [GlobalSetup]
    public void Setup()
    {
        screen = new HeadlessScreen(clock);
        engine = screen.Engine;
        (GameScene scene, _) = CanvasSceneBuilder.Create<GameScene>("Game Canvas", 0);
        CanvasSceneBuilder.Activate(scene);
        RectTransform canvas = scene.GetCanvas()!.Transform as RectTransform ?? throw new InvalidOperationException("The canvas has no rect");
        Transform windows = scene.GetWindowTransform() ?? canvas;
        Transform layer = scene.GetTutorialTransform() ?? canvas;

        RectTransform window = UiObjects.Create<Image>("Objectives", windows, image => image.RectTransform.Stretch()).RectTransform;
        for (int row = 0; row < 6; row++)
        {
            float y = -300f + (row * 100f);
            Label words = UiObjects.Create<Label>("Row " + row, window, label => label.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0.6f, 0.5f), new Vector2(40f, y), new Vector2(0f, y + 40f)));
            words.Text = "Feed the outpost: Farm level " + (row + 2);
            Image go = UiObjects.Create<Image>("Go " + row, window, image => image.RectTransform.Centre(new Vector2(1f, 0.5f), new Vector2(300f, 70f), new Vector2(-200f, y + 20f)));
            go.SceneObject.AddComponent<Button>().TargetGraphic = go;
        }

        TutorialDialogPanel panel = TutorialDialogPanel.Blueprint.Instantiate<TutorialDialogPanel>(layer.SceneObject, BlueprintPlacement.Normalised2D);
        panel.SceneObject.SetActive(true);
        panel.Init(null, "A comms tower stands beyond the city. Capture it to hear the realm.", AbstractDialoguePanel.CarrierCharacter, AbstractDialoguePanel.RemoteStyle, DialogueCharacterPosition.Left);
        panel.speakers!.SetRemoteCharacter(DialogueCharacterPosition.Left);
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
    public void DialogueOverAWindow()
    {
        for (int i = 0; i < FramesPerOperation; i++)
        {
            Frame();
        }
    }

    protected override void BuildScene() => Setup();

    protected override void StepFrame() => Frame();

    private void Frame()
    {
        clock.Advance(1.0 / 60.0);
        engine.RunFrame();
    }
}
