/*
 * Checks the life of the loading and city scenes: what starts when they are activated, what is
 * cleared when they are destroyed, and how the city's transition screen waits for a panel. The
 * first class builds scenes by hand in a client process and steps its engine. The second uses a
 * transition rig with a started session to follow a return from battle through a whole transition.
 * Both lean on static state, namely the current game scene and the registered manager, so setup
 * comes before scene activation and disposal ends each test.
 */
using Zorvikar.Client.Assets.Files;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Resources;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Screens;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Features;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Tests.Core.Transitions;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Tests.Assets.Scenes;

public sealed class GameScenesTests : IDisposable
{
    private readonly ClientProcess process = ClientProcess.Start();
    private readonly GameManager manager = new();

    public GameScenesTests()
    {
        // The manager gets its logger before it is made the client's current one, so its lines
        // reach the captured log from then on.
        manager.SetLogger(LogCapture.Router);
        GameClient.SetManager(manager);
    }

    public void Dispose()
    {
        manager.Dispose();
        process.Dispose();
    }

    [Fact]
    public void TheLoadingSceneStartsOnTheDefaultRealmsWorldMap()
    {
        manager.SetInstanceManager(new InstanceManager(null, null));
        // The loader object gives the game manager its resource loader, which a map load goes through.
        manager.SetAsyncResourceLoader(new SceneObject("Loader").AddComponent<EngineAsyncResourceLoader>());
        (LoadingScene scene, _) = CanvasSceneBuilder.Create<LoadingScene>("Loading Canvas", 0);
        // Set between creation and activation, so the value is in place before the scene starts
        // up.
        scene.delayLoading = true;
        CanvasSceneBuilder.Activate(scene);
        process.Engine.Step();

        // The cache manager belongs to the instance manager set at the top, so that one has to
        // exist before the scene is activated.
        Assert.True(manager.GetInstanceManager()!.GetWorldMapCacheManager().IsLoading("generic"));
    }

    [Fact]
    public void DestroyingTheCityClearsTheLiveSceneBeforeItsAssetsAreReleased()
    {
        GameScene scene = BuildCity();
        var tracker = new ReleaseWitness();
        scene.AssetTrackers.AddTracker(tracker);
        // Both statics must point at this scene first; otherwise the null checks at the end would
        // prove nothing.
        Assert.Same(scene, GameScene.CurrentGameSceneInstance);
        Assert.Same(scene.AssetTrackers, AddressableUtils.CurrentSceneTrackerSet);

        EngineObject.Destroy(scene.SceneObject);
        process.Engine.Step();

        // Has to hold for the next check to mean anything, because LiveSceneAtRelease is also null
        // when ReleaseAll was never called.
        Assert.True(tracker.Released);
        // The witness read the static at the moment of release, so null here shows that the scene
        // had already been cleared by then.
        Assert.Null(tracker.LiveSceneAtRelease);
        Assert.Null(GameScene.CurrentGameSceneInstance);
        Assert.Null(AddressableUtils.CurrentSceneTrackerSet);
    }

    [Fact]
    public void APanelAlreadyOnScreenHidesTheTransitionScreenOnTheFirstStep()
    {
        GameScene scene = BuildCity();
        TransitionUI screen = AddTransitionScreen(scene);
        var panel = new SceneObject("Squad Panel").AddComponent<Marker>();

        scene.ShowTransitionUI(panel, "Setting out", SplashType.Minigame, showProgress: false);

        // No engine step has run since the call: with an active panel the hiding happens inside
        // ShowTransitionUI itself. The state text is set all the same.
        Assert.False(screen.SceneObject.ActiveSelf);
        Assert.Equal(0f, screen.rootCanvasGroup!.Alpha);
        Assert.Equal("Setting out", screen.stateText!.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheTransitionScreenWaitsForItsPanelButNotForAPanelThatIsGone(bool destroyPanel)
    {
        GameScene scene = BuildCity();
        TransitionUI screen = AddTransitionScreen(scene);
        var panelNode = new SceneObject("Squad Panel");
        panelNode.SetActive(false);
        var panel = panelNode.AddComponent<Marker>();

        scene.ShowTransitionUI(panel, "Setting out", SplashType.Minigame, showProgress: true);
        // The panel is inactive, so the screen must remain fully visible through these frames.
        process.Engine.StepFrames(3);
        Assert.True(screen.SceneObject.ActiveSelf);
        Assert.Equal(1f, screen.rootCanvasGroup!.Alpha);

        if (destroyPanel)
        {
            EngineObject.Destroy(panelNode);
        }
        else
        {
            panelNode.SetActive(true);
        }

        // Both endings get the same two frames, far short of the time limit, so a screen that is
        // hidden now did not wait for the timeout.
        process.Engine.StepFrames(2);
        Assert.False(screen.SceneObject.ActiveSelf);
        // A destroyed panel ends the wait quietly; the warning is kept for a panel that exists but
        // stays inactive.
        Assert.Empty(process.Log.Warnings);
    }

    [Fact]
    public void APanelThatNeverComesHidesTheTransitionScreenAfterThirtySecondsWithAWarning()
    {
        GameScene scene = BuildCity();
        TransitionUI screen = AddTransitionScreen(scene);
        var panelNode = new SceneObject("Squad Panel");
        panelNode.SetActive(false);

        scene.ShowTransitionUI(panelNode.AddComponent<Marker>(), "Setting out", SplashType.Minigame, showProgress: false);
        // The two waits lie on either side of the limit: at 29 seconds the screen is still up, at
        // 30.5 it must be gone.
        process.Engine.StepFor(29);
        Assert.True(screen.SceneObject.ActiveSelf);
        process.Engine.StepFor(1.5);

        Assert.False(screen.SceneObject.ActiveSelf);
        Assert.Contains(process.Log.Warnings, w => w.StartsWith("Panel did not become active in time", StringComparison.Ordinal));
    }

    /// <summary>
    /// The step after activation lets the scene's start-up run, so callers get a scene that is
    /// already registered as the current one.
    /// </summary>
    private GameScene BuildCity()
    {
        (GameScene scene, _) = CanvasSceneBuilder.Create<GameScene>("Game Canvas", 0);
        CanvasSceneBuilder.Activate(scene);
        process.Engine.Step();
        return scene;
    }

    /// <summary>
    /// Builds the least a transition screen needs and ties it to the scene. The root group and the
    /// details group are separate objects, and the tests read the alpha of the root.
    /// </summary>
    private static TransitionUI AddTransitionScreen(GameScene scene)
    {
        RectTransform screenRect = UiObjects.Create("Transition Screen", scene.GetCanvasChildTransform());
        TransitionUI screen = screenRect.SceneObject.AddComponent<TransitionUI>();
        screen.rootCanvasGroup = screenRect.SceneObject.AddComponent<CanvasGroup>();
        screen.canvasGroup = UiObjects.Create("Details", screenRect).SceneObject.AddComponent<CanvasGroup>();
        screen.stateText = UiObjects.Create<Label>("State", screenRect);
        // The screen begins hidden, so a test that finds it active knows that ShowTransitionUI
        // turned it on.
        screenRect.SceneObject.SetActive(false);
        scene.transitionUI = screen;
        return screen;
    }

    /// <summary>
    /// An empty component, used where ShowTransitionUI wants a panel and just its being active or
    /// destroyed matters.
    /// </summary>
    private sealed class Marker : Component
    {
    }

    /// <summary>A tracker that notes, when its set is released, which city scene was live then.</summary>
    private sealed class ReleaseWitness : IAssetTracker
    {
        /// <summary>
        /// Subscribers are dropped because this tracker never loads anything and so has no
        /// completion to report.
        /// </summary>
        public event Action? AssetLoadComplete { add { } remove { } }

        public int Id => 0;

        public object? Owner => null;

        public int LoadingCount => 0;

        public int Count => 0;

        public bool IsLoading => false;

        public bool Released { get; private set; }

        public GameScene? LiveSceneAtRelease { get; private set; }

        /// <summary>
        /// Reads the static during the release, as its value afterwards could not show which of the
        /// two happened first.
        /// </summary>
        public void ReleaseAll()
        {
            Released = true;
            LiveSceneAtRelease = GameScene.CurrentGameSceneInstance;
        }

        /// <summary>
        /// Nothing is kept, which agrees with the zero counts above.
        /// </summary>
        public void CacheAsset(AssetReference reference, object? asset)
        {
        }
    }
}

/// <summary>The city scene started behind a transition when the player comes back from a battle.</summary>
public sealed class GameSceneReturnFromBattleTests : IDisposable
{
    private readonly TransitionRig rig = new();
    private readonly ZorvikGameSession session;
    /// <summary>
    /// Collects what the reopen hook is given, so the tests can check both how often it ran and
    /// with which data.
    /// </summary>
    private readonly List<object> reopened = [];

    public GameSceneReturnFromBattleTests()
    {
        session = new ZorvikGameSession(rig.Manager);
        SessionStart.Start(rig.Manager, session);
        // Replaces the hook that would open windows. It is set after the session has started and
        // before a transition begins.
        session.GetMinigameCache().ReopenExpeditionWindows = reopened.Add;
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void BackFromABattleMidTransitionTheExpeditionWindowsReopenOnceWhenTheTransitionCompletes()
    {
        session.GetMinigameCache().Cache("chapter 3", reopenWindows: true);

        SceneUtils.LoadGameSceneBehindTransition(TransitionSceneType.Game);
        CurrentTransition transition = rig.Controller.CurrentTransition!;
        bool complete = false;
        transition.TransitionComplete += () => complete = true;
        // Stops in the middle: the city is live and enabled, but the transition is still on
        // display. This is where windows would open too early if the scene did not wait.
        rig.RunUntil(() => GameScene.CurrentGameSceneInstance is { IsActiveAndEnabled: true } && transition.TransitionState == TransitionState.Display);
        rig.Engine.StepFrames(2);

        Assert.Empty(reopened);
        // The data has to survive until the transition ends, since it is what the windows are
        // reopened with.
        Assert.True(session.GetMinigameCache().HasData);

        rig.RunUntil(() => complete);
        // The extra frames give a second reopening time to show; the list must still hold one
        // item.
        rig.Engine.StepFrames(2);
        Assert.Equal(["chapter 3"], reopened);
        // Reopening uses the data up, so a later visit to the city does not open the same windows
        // again.
        Assert.False(session.GetMinigameCache().HasData);
    }

    [Fact]
    public void WithNoBattleDataTheCacheIsLeftAlone()
    {
        SceneUtils.LoadGameSceneBehindTransition(TransitionSceneType.Game);
        bool complete = false;
        rig.Controller.CurrentTransition!.TransitionComplete += () => complete = true;
        // Running to completion matters, since that is the moment at which windows would be
        // reopened.
        rig.RunUntil(() => complete);

        Assert.Empty(reopened);
        Assert.False(session.GetMinigameCache().HasData);
    }
}
