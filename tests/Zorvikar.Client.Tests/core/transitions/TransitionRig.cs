/*
 * Builds the world the transition tests run in and lets them step it frame by frame. The
 * constructor sets the manager and texts, registers scene builders by index, loads the start
 * scene, and only then creates the controller, queue and rendering objects. Loading the transition
 * scene calls BuildTransitionScene, which publishes its display through Screen. Tests then issue a
 * request and call RunUntil to advance the clock to the state they want.
 */
using Zorvikar.Client.Assets;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Screens;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Tests.Core.FrameActions;
using Zorvikar.Engine;
using Zorvikar.Engine.Scenes;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Tests.Core.Transitions;

/// <summary>
/// A headless game with a start scene, a game scene and a transition scene with its screen, the
/// transition controller and the frame action queue, all on the test engine's controllable clock.
/// </summary>
public sealed class TransitionRig : IDisposable
{
    /// <summary>
    /// The scenes are registered under these indexes and the controller's SceneInfo repeats them; a
    /// mismatch would make it ask for a scene that has no builder.
    /// </summary>
    public const int StartIndex = 0;
    public const int GameIndex = 2;
    public const int TransitionIndex = 3;
    public const int TutorialIndex = 6;

    private readonly ClientProcess process = ClientProcess.Start();

    public TransitionRig()
    {
        Manager = new GameManager();
        GameClient.SetManager(Manager);
        var file = new LanguageFile();
        // These two texts are what the tests expect on the cover for the game and the tutorial
        // destination.
        file.Add("~script_transition_entering_city_message", "Entering the city");
        file.Add("~script_transition_expeditions_message", "Setting out");
        LanguageContext.Instance.SetLanguageFile(file, LanguageFileType.Client);

        Scenes.Register(StartIndex, "Start", scene => _ = new SceneObject("Old Content"));
        Scenes.Register(GameIndex, "Game", _ => new SceneObject("Game Scene").AddComponent<GameScene>());
        Scenes.Register(TutorialIndex, "Tutorial", _ => new SceneObject("Tutorial Scene").AddComponent<TutorialScene>());
        // The builder runs when the scene is loaded, not here, so every load gets newly built
        // objects.
        Scenes.Register(TransitionIndex, "Transition", _ => BuildTransitionScene());
        Scenes.LoadScene(StartIndex);

        var persistent = new SceneObject("Persistent");
        Controller = persistent.AddComponent<SceneTransitionController>();
        Controller.SceneInfo = new GameSceneIndexInfo { gameIndex = GameIndex, transitionIndex = TransitionIndex, tutorialIndex = TutorialIndex };
        Queue = SteppedFrameActionQueue.Create();
        Rendering = RenderingController.Create();
        // One frame passes before a test begins, so its timing does not include the set-up frame.
        Engine.Step();
    }

    public GameManager Manager { get; }

    public SceneTransitionController Controller { get; }

    public FrameActionQueue Queue { get; }

    public RenderingController Rendering { get; }

    public Zorvikar.Engine.Testing.TestEngine Engine => process.Engine;

    public Zorvikar.Client.Tests.Framework.LogCapture Log => process.Log;

    public EngineScenes Scenes => process.Engine.Scenes;

    /// <summary>
    /// Null until a transition scene has been built, and replaced by each later build, so tests
    /// read it after the first wait.
    /// </summary>
    public TransitionUI? Screen { get; private set; }

    /// <summary>Seconds of engine time.</summary>
    public double Now => Engine.Time.ScaledTime;

    /// <summary>
    /// False both when the scene is absent and when it exists but is not yet loaded.
    /// </summary>
    public bool IsTransitionSceneLoaded => Scenes.GetSceneByBuildIndex(TransitionIndex) is { IsLoaded: true };

    /// <summary>Runs frames until the condition holds; the engine time then, or a failure after the limit.</summary>
    public double RunUntil(Func<bool> condition, double maxSeconds = 10)
    {
        // The limit is in engine time, so a slow machine cannot make a test fail.
        double limit = Now + maxSeconds;
        // The condition is tried before the first step: if it already holds, no frame runs and the
        // current time is returned. Otherwise the result is the first frame where it held, up to
        // one frame late.
        while (!condition())
        {
            Assert.True(Now < limit, "the condition did not hold in time");
            Engine.Step();
        }

        return Now;
    }

    public void Dispose()
    {
        // The manager goes first, while the engine owned by the process is still running.
        Manager.Dispose();
        process.Dispose();
    }

    private void BuildTransitionScene()
    {
        RectTransform root = UiObjects.Create("Transition Canvas");
        Canvas canvas = root.SceneObject.AddComponent<Canvas>();
        TransitionScene scene = root.SceneObject.AddComponent<TransitionScene>();
        scene.SceneCanvas = canvas;

        RectTransform screenRect = UiObjects.Create("Transition Screen", root);
        // Kept inactive while components and fields are filled in, so that the display is complete
        // when it is activated below.
        screenRect.SceneObject.SetActive(false);
        TransitionUI screen = screenRect.SceneObject.AddComponent<TransitionUI>();
        screen.rootCanvasGroup = screenRect.SceneObject.AddComponent<CanvasGroup>();
        RectTransform details = UiObjects.Create("Details", screenRect);
        screen.canvasGroup = details.SceneObject.AddComponent<CanvasGroup>();
        // A value other than 0 and 1, which lets a test see that the transition itself sets the
        // alpha.
        screen.canvasGroup.Alpha = 0.25f;
        screen.stateText = UiObjects.Create<Label>("State", details);
        RectTransform progress = UiObjects.Create("Progress", details);
        // Container and slider sit on the same object, so hiding the container also shows as
        // inactive through the slider.
        screen.progressContainer = progress.SceneObject;
        screen.progressSlider = progress.SceneObject.AddComponent<ProgressBar>();
        screen.progressSlider.Fill = UiObjects.Create<Image>("Fill", progress);
        screen.spinner = UiObjects.Create("Spinner", details);
        screenRect.SceneObject.SetActive(true);
        scene.transitionUI = screen;
        Screen = screen;
    }
}
