/*
 * Checks how panels behave inside game windows, with the order of their calls as the main
 * evidence. Windows, pages and listeners write short strings into one shared list, the journal,
 * and a test compares that list with the expected sequence. JournalWindow records header button
 * refreshes, and SwitchingPanel is a two-page panel that records through its pages and its window.
 * The remaining tests attach a panel to a window and read the captured log or the panel's answers.
 * SwitchingPanel.Create has to fill the pages before it attaches the window, because attaching
 * already selects the first page.
 */
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Tests.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Tests.Ui.Framework;

/// <summary>Game screens in their game windows: page switching, the window's header buttons and the header itself.</summary>
public sealed class GameContentPanelTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so scene objects of one test live
    /// in an engine that no other test uses.
    /// </summary>
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });

    public void Dispose() => engine.Dispose();

    [Fact]
    public void PageChangesOfAStackingPanelEachRefreshTheWindowsHeaderButtonsAfterTheTransitions()
    {
        var panel = PagedPanel.Create("A", "B");
        // The window gets the panel's own journal, so a header refresh lands between the page
        // transitions and its position can be compared.
        panel.SetWindow(JournalWindow.New(panel.Journal));

        panel.SetNewState(panel.Page("A"), false);
        panel.SetNewState(panel.Page("B"), true);
        // Back takes no animation flag, yet the last refresh is expected with True, the same as
        // for an animated change.
        panel.Back();

        Assert.Equal(
            ["A in from none", "header buttons False", "A out to B", "B in from A", "header buttons True", "B out to A", "A in from B", "header buttons True"],
            panel.Journal);
    }

    [Fact]
    public void ASwitchingPanelRunsTheTransitionsAndHeaderThenItsOwnEventThenTheSharedOneAndAThrowingListenerStopsNeither()
    {
        var panel = SwitchingPanel.Create();
        var journal = panel.Journal;
        // Kept in a variable because the same delegate has to be handed to the removal in the
        // finally block.
        ContentPanelStateChanged any = (old, state) => journal.Add($"any {Name(old)} to {Name(state)}");
        panel.StateChangeEvent += (old, state) => journal.Add($"own {Name(old)} to {Name(state)}");
        // Registered after the journalling listener, so "own A to B" is already written when this
        // one throws; "any A to B" after it shows that the shared event is still raised.
        panel.StateChangeEvent += (_, _) => throw new InvalidOperationException("listener");
        using var log = LogCapture.Start();
        ZorvikMultiContentPanel.AnyStateChangeEvent += any;
        try
        {
            panel.SetCurrentState(panel.Pages[1], true);
        }
        finally
        {
            // The event is static and outlives this test's panel, so a listener left on it would
            // also hear the page changes of later tests.
            ZorvikMultiContentPanel.AnyStateChangeEvent -= any;
        }

        Assert.Equal(["A out to B", "B in from A", "header buttons True", "own A to B", "any A to B"], journal);
        Assert.Same(panel.Pages[1], panel.GetCurrentState());
        // The listener's exception ends up in the log, once, and does not reach the caller of
        // SetCurrentState.
        Assert.Single(log.Exceptions);
    }

    [Fact]
    public void ASwitchingPanelPicksItsFirstPageOnEveryWindowChangeAlsoWhenTakenOut()
    {
        var panel = SwitchingPanel.Create();
        // Moves away from page A first; otherwise finding A at the end would not prove that the
        // window change selected it.
        panel.SetCurrentState(panel.Pages[1], false);

        panel.SetWindow(null);

        Assert.Same(panel.Pages[0], panel.GetCurrentState());
        // One call comes from the SetWindow inside Create and the second from SetWindow(null), so
        // taking the panel out counts as a window change too.
        Assert.Equal(2, panel.InitialStates);
    }

    [Fact]
    public void ABackgroundForAWindowWithoutOneIsAnErrorAndLoadsNothingAndOutsideAGameWindowItIsNothing()
    {
        var inGameWindow = new SceneObject("panel").AddComponent<PlainPanel>();
        inGameWindow.SetWindow(JournalWindow.New([]));
        var inPlainWindow = new SceneObject("panel").AddComponent<PlainPanel>();
        inPlainWindow.SetWindow(TestContentWindow());
        // Capture starts after the set-up, so the log holds just what the two load calls write.
        using var log = LogCapture.Start();

        inGameWindow.LoadBackgroundSprite(new AssetReferenceAtlasedSprite("0123456789abcdef0123456789abcdef", "sky"));
        inPlainWindow.LoadBackgroundSprite(new AssetReferenceAtlasedSprite("0123456789abcdef0123456789abcdef", "sky"));

        // Two loads give a single error: the game window without a background reports it, while
        // the panel in the plain window stays silent.
        Assert.Equal(ZorvikContentPanel.MissingBackgroundError, Assert.Single(log.Errors));
        // A plain ContentWindow was set above, but the game panel answers null for it, which is
        // why its load had nothing to work on.
        Assert.Null(inPlainWindow.GetWindow());
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void TheDevicesUpgradePanelWritesItsHeaderAndSaysItsTextIsStillToCome()
    {
        var window = JournalWindow.New([]);
        // The window is made with AddComponent and not from a blueprint, so the label that
        // SetHeader writes to is supplied by hand.
        window.headerText = UiObjects.Create<Label>("Header", window.Transform);
        var panel = new SceneObject("device").AddComponent<SelkaDevicePanel>();
        panel.SetWindow(window);
        using var log = LogCapture.Start();

        panel.SetHeader();

        Assert.Equal(SelkaDevicePanel.HeaderText, window.headerText.Text);
        Assert.Equal(SelkaDevicePanel.HeaderTextMissing, Assert.Single(log.Errors));
    }

    [Fact]
    public void AGameWindowAnswersItsGamePanelAndTakesAnyOtherPanelForAFault()
    {
        var window = JournalWindow.New([]);
        var game = new SceneObject("game").AddComponent<PlainPanel>();
        window.SetContentPanel(game);
        Assert.Same(game, window.GetContentPanel());

        // Setting a panel of the wrong kind is accepted; the cast fails when the panel is read
        // back, so only the read is expected to throw.
        window.SetContentPanel(new SceneObject("plain").AddComponent<OtherPanel>());
        Assert.Throws<InvalidCastException>(() => window.GetContentPanel());
    }

    private static ContentWindow TestContentWindow() => new SceneObject("Window").AddComponent<ContentWindow>();

    private static string Name(PanelState? state) => state?.SceneObject.Name ?? "none";

    /// <summary>
    /// Derives straight from ContentPanel and not from the game's panel type, which is what makes
    /// the cast in GetContentPanel fail.
    /// </summary>
    private sealed class OtherPanel : ContentPanel
    {
    }

    /// <summary>A game window that writes its header button refreshes into a journal.</summary>
    private sealed class JournalWindow : ZorvikWindow
    {
        private List<string> journal = [];

        /// <summary>
        /// AddComponent takes no constructor arguments, so the journal is assigned afterwards. The
        /// list is shared with the caller, not copied.
        /// </summary>
        public static JournalWindow New(List<string> journal)
        {
            var window = new SceneObject("Window").AddComponent<JournalWindow>();
            window.journal = journal;
            return window;
        }

        public override void RefreshHeaderButton(bool animate) => journal.Add($"header buttons {animate}");
    }

    /// <summary>A panel switching between the pages A and B, A first.</summary>
    private sealed class SwitchingPanel : ZorvikMultiContentPanel
    {
        public List<string> Journal { get; } = [];

        public List<JournalPage> Pages { get; } = [];

        public int InitialStates { get; private set; }

        /// <summary>
        /// Returns a panel that already shows page A, with an empty journal. The pages are added
        /// before SetWindow because that call reaches SetInitialState, which reads Pages[0].
        /// </summary>
        public static SwitchingPanel Create()
        {
            var panel = new SceneObject("switching").AddComponent<SwitchingPanel>();
            foreach (var name in new[] { "A", "B" })
            {
                var page = new SceneObject(name, panel.SceneObject).AddComponent<JournalPage>();
                page.Journal = panel.Journal;
                panel.Pages.Add(page);
            }

            panel.SetWindow(JournalWindow.New(panel.Journal));
            // Drops the entries of the first page selection. The list is emptied and not replaced,
            // since the window and both pages hold the same instance.
            panel.Journal.Clear();
            return panel;
        }

        public override bool HasBack() => false;

        public override bool Back() => false;

        protected override void SetInitialState()
        {
            InitialStates++;
            SetCurrentState(Pages[0], false);
        }
    }
}
