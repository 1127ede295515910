/*
 * Tests how window factories make, cache, reuse and recycle windows, on a test engine whose time
 * is stepped by hand. A typical test asks through Get for a small content blueprint in a shared
 * frame, shows or closes the window through ActivityManager, then steps time and looks at which
 * objects are still alive. ActivityManager's presenter is static state, so the constructor sets it
 * before a window is shown. Recycling starts only where a test calls for it, and Pass then moves
 * time on by one whole period.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Loading;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Ui.Framework.Factories;

public sealed class WindowFactoryTests : IDisposable
{
    private static readonly Blueprint FrameBlueprint = Blueprint.Create("Frame", node => node.AddComponent<Frame>().ContentTransform = node.Transform);
    private static readonly Blueprint[] ContentBlueprints =
        [.. Enumerable.Range(0, 3).Select(index => Blueprint.Create("Content " + index, node => node.AddComponent<Content>()))];

    /// <summary>
    /// Field initializers run in textual order and before the constructor body, so the engine is up
    /// before the world and the factory's scene object are made.
    /// </summary>
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new();
    private readonly CoreWindowFactory factory;

    public WindowFactoryTests()
    {
        ActivityManager.GetActivityManager().ActivityPresenter = new EngineAdvancedActivityPresenter(new Provider());
        factory = new SceneObject("Factory").AddComponent<CoreWindowFactory>();
    }

    /// <summary>
    /// Runs against the order of the setup: the player controller, which may be null, and the world
    /// go while the engine still runs, and the engine goes last.
    /// </summary>
    public void Dispose()
    {
        world.Session.GetPlayerController()?.Dispose();
        world.Dispose();
        engine.Dispose();
    }

    private WindowResult<Content> Get(int index) => factory.GetWindowResult<Content>(ContentBlueprints[index], FrameBlueprint);

    private void Pass() => engine.Step(WindowRecycler.RecyclePeriod);

    [Fact]
    public void WhenTheFactoryOfASceneLoadedOverAnotherGoesTheOneBeneathIsInUseAgain()
    {
        WindowFactory beneath = new SceneObject("City Factory").AddComponent<WindowFactory>();
        WindowFactory over = new SceneObject("World Factory").AddComponent<WindowFactory>();
        Assert.Same(over, WindowFactory.Instance);

        EngineObject.Destroy(over.SceneObject);
        engine.Step();

        Assert.Same(beneath, WindowFactory.Instance);
    }

    [Fact]
    public void ASceneThatGoesStopsTheRecyclingOnlyWhenItsOwnFactoryRunsIt()
    {
        ISceneWindowFactory beneath = new SceneObject("City Factory").AddComponent<WindowFactory>();
        beneath.StartRecycling();
        ISceneWindowFactory over = new SceneObject("World Factory").AddComponent<WindowFactory>();
        over.StartRecycling();

        // The factory above started recycling later and so runs it now; a stop from the one
        // beneath must change nothing. Both checks also fail on a null Instance.
        beneath.StopRecycling();
        Assert.True(WindowRecycler.Instance?.IsRunning);

        over.StopRecycling();
        Assert.False(WindowRecycler.Instance?.IsRunning);
    }

    [Fact]
    public void TheSameRequestTwiceGivesTheSameObjectsAndARecycledOneIsBuiltAgain()
    {
        WindowResult<Content> first = Get(0);
        WindowResult<Content> second = Get(0);
        Assert.Same(first.contentPanel, second.contentPanel);
        Assert.Same(first.window, second.window);
        Assert.False(first.window.SceneObject.ActiveSelf || first.contentPanel.SceneObject.ActiveSelf);
        Assert.Same(factory.GetWindowPool(), first.window.GetWindowPool());
        ActivityManager.Show(first.window, false);
        ActivityManager.Close(false);

        // The window, closed just above, has to be hidden for more than two minutes when a pass
        // comes, hence 121 s and then a whole period; the last step lets the destruction take
        // effect.
        WindowRecycler.StartRecycler(factory);
        engine.Step(121);
        Pass();
        engine.Step();
        Assert.True(first.window.IsDestroyed && first.contentPanel.IsDestroyed);

        WindowResult<Content> rebuilt = Get(0);
        Assert.NotSame(first.window, rebuilt.window);
        Assert.False(rebuilt.window.IsDestroyed || rebuilt.contentPanel.IsDestroyed);
    }

    /// <summary>
    /// With 119 the window closes at 61 s and the pass at 180 s finds it hidden for 119 s, so it
    /// stays; with 121 it closes at 59 s and goes. Both cases run to 181 s (61 + 120 and 59 + 122),
    /// one frame beyond the pass that decides.
    /// </summary>
    [Theory]
    [InlineData(119, false)]
    [InlineData(121, true)]
    public void AWindowHiddenLongerThanTwoMinutesIsDestroyedAtTheNextPass(int hiddenSeconds, bool destroyed)
    {
        WindowResult<Content> result = Get(0);
        ActivityManager.Show(result.window, false);
        WindowRecycler.StartRecycler(factory);

        // Passes run at 60, 120 and 180 s; the window is hidden for the given time at the third.
        engine.StepFrames(180 - hiddenSeconds, 1.0);
        ActivityManager.Close(false);
        engine.StepFrames(hiddenSeconds + 1, 1.0);

        Assert.Equal(destroyed, result.window.IsDestroyed);
    }

    [Fact]
    public void ThreeIdleWindowsGoOnePerPass()
    {
        WindowResult<Content>[] results = [Get(0), Get(1), Get(2)];
        // Idle time before the recycler starts counts too: at the first pass only one period has
        // gone by since the start, yet a window already goes.
        engine.Step(121);
        WindowRecycler.StartRecycler(factory);

        var alive = new List<int>();
        for (int pass = 0; pass < 3; pass++)
        {
            Pass();
            engine.Step();
            alive.Add(results.Count(result => !result.window.IsDestroyed));
        }

        Assert.Equal([2, 1, 0], alive);
        Assert.Equal(0, factory.GetWindowPool().Count());
    }

    [Fact]
    public void AQueuedDeferredWindowHoldsTheRecyclerBack()
    {
        world.Login();
        Assert.NotNull(ActivityQueue.GetQueue());
        WindowResult<Content> result = Get(0);
        // Window 1 is on screen, so the request for Content isn't shown at once and waits in the
        // queue, hence the false below. Window 0 is then idle as long as the windows of the test
        // above, and the waiting request is what keeps it.
        ActivityManager.Show(Get(1).window, false);
        Assert.False(ActivityQueue.ShowActivityQueued(typeof(Content), ActivityDuplicateBehaviour.Ignore, () => true));
        engine.Step(121);
        WindowRecycler.StartRecycler(factory);

        Pass();
        engine.Step();

        Assert.False(result.window.IsDestroyed);
    }

    [Fact]
    public void RecyclingTurnedOffInTheConfigurationStartsNoRoutine()
    {
        var config = new ServerConfig();
        SharedJsonConfig.Parse(config, JsonNode.Parse("""{"client": {"window_recycling_disabled": true}}"""));
        // Has to come before the start, where the setting takes effect. The check for null shows
        // that no recycler is made, rather than one that stands still.
        world.Session.SetServerConfig(config);

        WindowRecycler.StartRecycler(factory);

        Assert.Null(WindowRecycler.Instance);
    }

    [Fact]
    public void OnlyANewCopyIsDeactivatedAndAReleasedBlueprintIsMadeAgain()
    {
        Content made = factory.GetObject<Content>(ContentBlueprints[0], true);
        made.SceneObject.SetActive(true);
        // The true asks for an inactive object, but the cached copy, activated by hand, comes back
        // as it is; otherwise a second request would hide a panel in use.
        Assert.True(factory.GetObject<Content>(ContentBlueprints[0], true).SceneObject.ActiveSelf);

        // Releasing makes the factory forget its copy without destroying it: the next call builds
        // another, and the old one lives on.
        factory.ReleaseObject(ContentBlueprints[0]);
        Content second = factory.GetObject<Content>(ContentBlueprints[0], false);
        Assert.NotSame(made, second);
        Assert.False(made.IsDestroyed);
    }

    [Fact]
    public void PoolsRefuseAMissingContentPanel()
    {
        var error = Assert.Throws<NullReferenceException>(() => factory.GetWindowPool().CreateWindow(() => null!, null));
        Assert.Equal("Content Panel is null or destroyed", error.Message);
        // ArgumentException adds the parameter's name in brackets to its message, so only the text
        // before them is compared.
        Assert.Equal("Blueprint cannot be null",
            Assert.Throws<ArgumentException>(() => new PanelFactory().GetObject(null!)).Message.Split(" (")[0]);
    }

    [Fact]
    public void TheReusePoolHandsAHiddenWindowToNewContentAndSetsItselfAsItsPool()
    {
        var pool = new GameWindowPoolReuse();
        // The pool must be in place before the first Get, so that the first window is held by it
        // and can be handed on.
        factory.SetWindowPool(pool);
        WindowResult<Content> first = Get(0);
        ActivityManager.Show(first.window, false);
        ActivityManager.Close(false);

        WindowResult<Content> second = Get(1);

        Assert.Same(first.window, second.window);
        Assert.Same(pool, second.window.GetWindowPool());
        Assert.Same(second.contentPanel, second.window.GetContentPanel());
        ActivityManager.Show(second.window, false);
        Assert.Same(second.window, pool.Get(second.contentPanel));
        Assert.Equal(1, pool.Count());
    }

    // The first window shown on content that waits for its loader, with the placeholder standing in.
    private (WindowResult<Content> Window, HeldLoader Loader, SceneObject Placeholder) ShowLoading()
    {
        var loader = new HeldLoader();
        WindowResult<Content> made = Get(0);
        // The loader is set before Show, so that the window finds its content still to be loaded
        // and puts up the placeholder returned below.
        made.contentPanel.SetContentLoader(loader);
        ActivityManager.Show(made.window, false);
        return (made, loader, made.window.LoadingContentPanel!);
    }

    [Fact]
    public void AskingForAWindowStillLoadingLeavesItsPlaceholderUntilTheContentArrives()
    {
        (WindowResult<Content> first, HeldLoader loader, SceneObject placeholder) = ShowLoading();

        WindowResult<Content> again = Get(0);
        engine.Step();

        Assert.Same(first.window, again.window);
        Assert.Same(placeholder, again.window.LoadingContentPanel);
        Assert.True(placeholder is { IsDestroyed: false, ActiveInHierarchy: true }, "the placeholder still stands in");
        Assert.False(first.contentPanel.SceneObject.ActiveSelf);

        loader.Finish();
        engine.Step();
        Assert.True(placeholder.IsDestroyed);
        Assert.Null(first.window.LoadingContentPanel);
        Assert.True(first.contentPanel.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void AWindowClosedWhileLoadingOpensAgainWithoutTheOldPlaceholderWhenItsContentArrivedMeanwhile()
    {
        (WindowResult<Content> first, HeldLoader loader, SceneObject placeholder) = ShowLoading();
        ActivityManager.Close(false);
        // Only the answer of RequiresLoading changes. Finish isn't called, so no callback reaches
        // the closed window, and opening it again has to clear the old placeholder.
        loader.Requires = false;

        WindowResult<Content> again = Get(0);
        ActivityManager.Show(again.window, false);
        engine.Step();

        Assert.True(placeholder.IsDestroyed);
        Assert.Null(again.window.LoadingContentPanel);
        Assert.True(again.contentPanel.SceneObject.ActiveInHierarchy);
    }

    private sealed class Frame : ContentWindow;

    /// <summary>Needs loading until finished by hand; its placeholder is the standard one.</summary>
    private sealed class HeldLoader : IContentLoader
    {
        private LoadCompleteEvent? pending;

        public bool Requires { get; set; } = true;

        public bool RequiresLoading() => Requires;

        public void Load(LoadCompleteEvent? onComplete) => pending = onComplete;

        public SceneObject? InstantiateLoadingPanel(IContentPanel panel) => ContentLoadingPanel.Instantiate(ContentLoadingPanel.Blueprint, panel);

        public void ResetLoader() => pending = null;

        public void Finish()
        {
            // Cleared first, so that code asking RequiresLoading from within the callback is told
            // the content is there. Without a pending callback, as after ResetLoader, nothing is
            // called.
            Requires = false;
            pending?.Invoke();
        }
    }

    private sealed class Content : ContentPanel;

    private sealed class Presenter(IPanel panel) : CorePanelPresenter(panel)
    {
        public override CoreBackgroundPanel? CreateBackgroundPanel(Panel forPanel) => null;

        public override void CancelAnimationsInProgress(Panel forPanel)
        {
        }
    }

    private sealed class Provider : IPanelPresenterProvider
    {
        public IPanelPresenter Create(IPanel panel) => new Presenter(panel);
    }
}
