using BenchmarkDotNet.Attributes;
using Zorvikar.Bench.Engine;
using Zorvikar.Bench.Floors;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents.Client.Substeps;
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Actions.Scene;
using Zorvikar.Client.Features.Tutorial.ClientActions;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;

namespace Zorvikar.Bench.Tutorial;

/// <summary>
/// A frame of the gunship's reveal in the tutorial's scene at 1280×720, headless, at a thirtieth of a second: the
/// code-built cut-scene set with its camera dolly, gunship and creatures, moved by the reveal's timeline. Each
/// operation is 60 frames; each iteration starts the reveal over, so every frame measured is one of its 18 seconds.
/// The floor is the same scene with its components asleep. Aim: nothing allocated a frame.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 12)]
[InvocationCount(4)]
public class TutorialCutsceneFrameBenchmark : StillFloorBenchmark
{
    private const int FramesPerOperation = 60;
    private const double FrameSeconds = 1.0 / 30.0;

    private readonly ManualClock clock = new();
    private readonly ClientTutorial tutorial = new("bench_reveal", false);
    private HeadlessScreen screen = null!;
    private GameManager manager = null!;
    private TutorialAction? reveal;
    private int ends;

    protected override EngineLoop SceneEngine => screen.Engine;

    [GlobalSetup(Target = nameof(RevealFrame))]
    public void Setup()
    {
        screen = new HeadlessScreen(clock);
        manager = new GameManager();
        GameClient.SetManager(manager);
        new SceneObject("Cameras").AddComponent<CameraManager>();
        var resources = SceneResourceManager.Build(new SceneObject("Scene Resources"));
        var tutorialResources = resources.blueprintResourceManager!.SceneObject.AddComponent<TutorialResourceManager>();
        resources.blueprintResourceManager.tutorialResourceManager = tutorialResources;
        TutorialBlueprints.Fill(tutorialResources);

        (TutorialScene scene, _) = CanvasSceneBuilder.Create<TutorialScene>("Tutorial Canvas", 0);
        TutorialCutsceneLoader set = scene.SceneObject.AddComponent<TutorialCutsceneLoader>();
        scene.SceneObject.AddComponent<TutorialWorldMapLoader>();
        CanvasSceneBuilder.Activate(scene);
        Frame();
        manager.GetSceneManager().SetScene(scene);
        StartReveal();
        for (int i = 0; i < 30; i++)
        {
            Frame();
        }

        if (ends != 0 || set.spawnedInstance?.GetComponent<TutorialCutsceneObject>() is not { SceneObject.ActiveInHierarchy: true })
        {
            throw new InvalidOperationException("The reveal did not start on its set");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        reveal?.Unset();
        manager.Dispose();
        screen.Dispose();
    }

    /// <summary>The reveal from its start again, so that the iteration's frames fall within it.</summary>
    [IterationSetup(Target = nameof(RevealFrame))]
    public void StartReveal()
    {
        reveal?.Unset();
        reveal = new PlayTutorialAnimationAction(tutorial, new ClientTutorialPlayAnimationSubstep(
            new PlayTutorialAnimationSubstepClient { animation_name = PlayTutorialAnimationAction.DropshipReveal }));
        reveal.CompleteEvent += (_, _, _, _) => ends++;
        reveal.Set();
    }

    [Benchmark(OperationsPerInvoke = FramesPerOperation)]
    [BenchmarkCategory(FrameCategory)]
    public void RevealFrame()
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
        clock.Advance(FrameSeconds);
        screen.Engine.RunFrame();
    }
}
