/*
 * Checks when the content loaders say that loading is needed, when they call back, and which
 * placeholder they put under a panel. The constructor adds one SwitchTracker to the shared tracker
 * set, which the loaders of a panel or page follow through the panel's context. A test flips that
 * tracker, starts a loader with a counting callback and steps the engine so that the loader can
 * notice the change. The queue tests use fake loaders that the test finishes by hand, so they step
 * no frames.
 */
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Tests.Ui.Framework.Loading;
using Zorvikar.Client.Tests.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Framework.Loading;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Loading;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Tests.Ui.Widgets.Loading;

/// <summary>The game's loaders over a panel loading into the shared panel set, and their placeholders.</summary>
public sealed class PanelLoaderTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PanelAssetTrackerManager manager;
    private readonly SwitchTracker tracker = new();
    /// <summary>
    /// Field initialisers run in order and before the constructor body, so the engine is running
    /// when this panel is built, but the manager does not exist yet.
    /// </summary>
    private readonly PagedPanel panel = PagedPanel.Create("A");
    private int completions;

    public PanelLoaderTests()
    {
        manager = new SceneObject("PanelAssetTrackerManager").AddComponent<PanelAssetTrackerManager>();
        manager.AssetTrackers!.AddTracker(tracker);
    }

    public void Dispose()
    {
        // The manager and the cadencer are both reached through a static Instance, so they are
        // destroyed while the engine still runs and do not reach the next test.
        EngineObject.DestroyImmediate(manager.SceneObject);
        EngineObject.DestroyImmediate(Cadencer.Instance.SceneObject);
        engine.Dispose();
    }

    [Fact]
    public void APanelWithNothingLoadingCompletesOnTheFirstCheckWithoutAFrame()
    {
        var loader = new PanelContentLoader(panel);

        Assert.False(loader.RequiresLoading());
        // The tracker is not loading, so the callback has to run inside this call; no frame is
        // stepped before the count is checked.
        loader.Load(() => completions++);

        Assert.Equal(1, completions);
    }

    [Fact]
    public void APanelLoaderCompletesTheFrameAfterTheAssetsAreInAndAResetOneNever()
    {
        tracker.SetLoading(true);
        // The returned context is not needed here; the call makes the panel hold one before the
        // loaders ask about its assets.
        panel.GetContext();
        var waiting = new PanelContentLoader(panel);
        var reset = new PanelContentLoader(panel);
        int resetCompletions = 0;

        Assert.True(waiting.RequiresLoading());
        waiting.Load(() => completions++);
        reset.Load(() => resetCompletions++);
        engine.StepFrames(3);
        // The reset comes while the tracker is still loading, so the end of loading finds one
        // loader waiting and one that has let go of its callback. The expected pair is therefore
        // (1, 0).
        reset.ResetLoader();
        tracker.SetLoading(false);
        engine.StepFrames(2);

        Assert.Equal((1, 0), (completions, resetCompletions));
    }

    [Fact]
    public void APageNeedsLoadingUntilItHasStartedAndThenFollowsItsContext()
    {
        var page = panel.Page("A");
        page.Init(panel.Context);
        var loader = new PanelStateContentLoader(page);

        // Nothing is loading at this point; the answer is true only because the page has not
        // started. After Load it stays true for another reason, the loading tracker, and turns
        // false once that ends.
        Assert.True(loader.RequiresLoading());
        tracker.SetLoading(true);
        loader.Load(() => completions++);
        Assert.True(page.HasStartedAssetLoading);
        Assert.True(loader.RequiresLoading());
        tracker.SetLoading(false);
        engine.Step();

        Assert.False(loader.RequiresLoading());
        Assert.Equal(1, completions);
    }

    [Fact]
    public void AMissingPageIsLoggedAndCountsAsNothingToLoad()
    {
        using var log = LogCapture.Start();
        var loader = new PanelStateContentLoader(null);

        Assert.False(loader.RequiresLoading());
        loader.Load(() => completions++);

        Assert.Equal(1, completions);
        // The text of each logged error is checked rather than their number, since both calls
        // above deal with the missing page.
        Assert.All(log.Errors, error => Assert.Equal(PanelStateContentLoader.MissingStateError, error));
    }

    /// <summary>
    /// Pairs a key of the switch in the test below with the start of the expected node name. The
    /// key "multiple popup" has no arm of its own and is handled by the default one.
    /// </summary>
    public static TheoryData<string, string> Placeholders => new()
    {
        { "panel", "Content Loading Panel" },
        { "custom", "Content Loading Panel Background" },
        { "state", "Content Loading Panel" },
        { "queue", "Content Loading Panel" },
        { "parallel", "Content Loading Panel" },
        { "parallel popup", "Content Loading Panel Popup" },
        { "multiple", "Content Loading Panel" },
        { "multiple popup", "Content Loading Panel Popup" },
    };

    [Theory]
    [MemberData(nameof(Placeholders))]
    public void EachLoaderPutsItsPlaceholderUnderTheContentPanel(string loaderName, string placeholder)
    {
        IContentLoader loader = loaderName switch
        {
            "panel" => new PanelContentLoader(panel),
            "custom" => new CustomPanelContentLoader(panel),
            "state" => new PanelStateContentLoader(panel.Page("A")),
            "queue" => new ContentLoaderQueue([]),
            "parallel" => new ParallelContentLoader(false),
            "parallel popup" => new ParallelContentLoader(true),
            "multiple" => new MultipleContentLoader(false),
            _ => new MultipleContentLoader(true),
        };

        var node = loader.InstantiateLoadingPanel(panel)!;

        // The bracket belongs to the check: without it, "Content Loading Panel" would also match a
        // node named "Content Loading Panel Popup(...".
        Assert.StartsWith(placeholder + "(", node.Name);
        Assert.Same(panel.Transform, node.Transform.Parent);
        Assert.NotNull(node.GetComponent<ContentLoadingPanel>()!.spinner);
        Assert.True(node.ActiveSelf, "the placeholder is made shown, so it stands in while the content loads");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThePlaceholdersSpinnerFadesInOnlyWhenAnimated(bool animate)
    {
        // Made under a hidden holder, so the placeholder is set up before it wakes.
        var holder = new SceneObject("Holder");
        holder.SetActive(false);
        var node = ContentLoadingPanel.Blueprint.Instantiate(holder);
        var placeholder = node.GetComponent<ContentLoadingPanel>()!;
        placeholder.animate = animate;
        Image spinner = placeholder.spinner!;
        // Read before the holder is shown, because waking an animated placeholder sets the alpha
        // to 0 and the set-up value could no longer be compared.
        float editorAlpha = spinner.Color.A;

        holder.SetActive(true);
        float shown = spinner.Color.A;
        engine.StepFor(0.6);

        Assert.Equal(animate ? 0f : editorAlpha, shown);
        Assert.Equal(editorAlpha, spinner.Color.A);
    }

    /// <summary>
    /// The first row loads loader 0, skips 1 because it needs nothing, and loads 2, giving 1, 0, 1.
    /// In the last row loader 0 is loaded although it needs nothing, because it comes first.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, false, true }, new[] { 1, 0, 1 })]
    [InlineData(new[] { true, false, false }, new[] { 1, 0, 0 })]
    [InlineData(new[] { false, true }, new[] { 1, 1 })]
    public void AQueueStartsItsFirstLoaderAlwaysAndTheOthersOnlyWhenTheyNeedIt(bool[] requires, int[] loads)
    {
        var loaders = requires.Select((r, i) => new FakeContentLoader(i.ToString(), r)).ToArray();
        var queue = new ContentLoaderQueue(loaders);

        Assert.True(queue.RequiresLoading());
        queue.Load(() => completions++);
        // Finishing a loader lets the queue move on to the next one that needs loading, so the
        // loop ends when no loader is left waiting.
        while (loaders.FirstOrDefault(l => l.IsWaiting) is { } waiting)
        {
            waiting.Finish();
        }

        Assert.Equal(loads, loaders.Select(l => l.Loads));
        Assert.Equal(1, completions);
        Assert.False(queue.RequiresLoading());
    }

    [Fact]
    public void AResetQueueForgetsItsLoadersAndTheirLateCompletion()
    {
        var first = new FakeContentLoader("first");
        var second = new FakeContentLoader("second");
        var queue = new ContentLoaderQueue([first, second]);

        queue.Load(() => completions++);
        queue.ResetLoader();
        Assert.False(queue.RequiresLoading());
        // The loader was started before the reset, so its end still arrives; it must neither start
        // the second loader nor complete the queue.
        first.Finish();

        Assert.Equal((0, 0), (completions, second.Loads));
    }
}
