/*
 * Plays the research window's tutorial steps in a client connected to a local server, from opening
 * the window to starting or finishing a research. Each test gets its own rig, and the constructor
 * waits for the city before the test body runs. A test may put the window on a chosen page first,
 * then starts a tutorial from the substep factories at the end and clicks the indicators through
 * PressIndicator. Results are read from the panel's current state, the overlay's target, the
 * server's calls and the zero-based activeSubstep.
 */
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Documents.Client.Substeps;
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Tasks;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Tutorial.Progress;

/// <summary>
/// Tutorial steps over the research window against the local server: the window opened, a dial, a node and the
/// upgrade button pointed at and pressed through the engine's mouse, and a running research finished from its lab.
/// </summary>
public sealed class ResearchActionTests : IDisposable
{
    private readonly GameRig rig = GameRig.Start();

    /// <summary>
    /// xUnit builds a new instance for each test case, so each one begins in a settled city with
    /// nothing carried over from the case before.
    /// </summary>
    public ResearchActionTests()
    {
        rig.Client.StepUntil(() => rig.Client.GameSceneReached, "the city");
        Settle(rig.Client);
    }

    public void Dispose() => rig.Dispose();

    private LoadingRig Client => rig.Client;

    private AbstractTutorialController Controller => rig.Player.Controller!.TutorialController!;

    [Fact]
    public void TheWindowTheDialTheNodeAndTheButtonLeadToTheResearchStartedOnBothSides()
    {
        // The four substeps share one step, so the index runs from 0 to 3 and reads 4 once the
        // last has completed.
        ClientTutorial tutorial = TutorialProbe.Start(Controller, Open(), Category("economy"), Node("category_economy_1", "banking"), Upgrade(1, false));
        Client.StepUntil(() => tutorial.steps[0].activeSubstep == 1, "the research window open", TimeSpan.FromSeconds(10));
        ResearchPanel panel = Assert.IsType<ResearchPanel>(ActivityUtils.GetActivePanel());
        Assert.Same(panel.researchTreeOverviewPanelState, panel.CurrentState);

        PressIndicator("the economy dial");
        // The expanded page's category, node and upgrade window are checked between presses, since
        // each indicator targets something that the press before it brought up.
        Assert.Equal(ResearchCategoryType.Economy, panel.researchTreeExpandedPanelState!.ResearchCategoryType);
        PressIndicator("the banking node");
        Assert.Equal("banking", panel.researchTreeExpandedPanelState.GetUpgradeWindow()!.Research!.Subtype);
        PressIndicator("the research button");
        // The press only sends the request; the error code can be read once the server has
        // answered.
        Client.StepUntil(() => rig.Server.Answers.Any(answer => answer.Call.Path == "/research/upgrade"), "the research's answer", TimeSpan.FromSeconds(10));

        Assert.Equal(0, rig.Server.Answers.Single(answer => answer.Call.Path == "/research/upgrade").ErrorCode);
        Assert.Contains("banking", rig.Server.Calls.Single(call => call.Path == "/research/upgrade").Params, StringComparison.Ordinal);
        Assert.Equal(4, tutorial.steps[0].activeSubstep);
    }

    [Fact]
    public void AResearchWindowAlreadyUpAndIdleCompletesTheOpenStepOnThePageItShows()
    {
        Assert.True(ResearchPanel.Open());
        Settle(Client);
        var panel = (ResearchPanel)ActivityUtils.GetActivePanel()!;
        // The army page is chosen because it is not the overview a fresh window shows. An open
        // step that reopened or reset the window would be caught by the last check.
        panel.ShowResearchTreeExpanded(ResearchCategoryType.Army);
        Settle(Client);

        ClientTutorial tutorial = TutorialProbe.Start(Controller, Open());

        Assert.Equal(1, tutorial.steps[0].activeSubstep);
        Assert.Same(panel.researchTreeExpandedPanelState, panel.CurrentState);
    }

    /// <summary>
    /// The key is looked up by its exact spelling: lower-case economy works in the first test,
    /// while Economy here gives Unknown and skips. The key pellan stands for the Hunter kind, so
    /// keys and kinds need not share a name.
    /// </summary>
    [Theory]
    [InlineData("pellan", ResearchCategoryType.Hunter, null)]
    [InlineData("Economy", ResearchCategoryType.Unknown, "Unrecognised research category: [Economy]")]
    public void TheDialKeyPointsAtItsDialOrSkipsWhenItNamesNone(string key, ResearchCategoryType kind, string? logged)
    {
        OpenWindow();
        var panel = (ResearchPanel)ActivityUtils.GetActivePanel()!;
        ClientTutorial tutorial = TutorialProbe.Start(Controller, Category(key));

        if (logged != null)
        {
            Client.StepFrames(2);
            Assert.Null(Controller.activeTutorial);
            Assert.Contains(logged, Client.Log.Errors);
            Assert.Contains("Button was null for research overview state during tutorial action!", Client.Log.Errors);
            Assert.Empty(TutorialProbe.Overlays());
            return;
        }

        var overlay = TutorialProbe.AwaitShown(Client);
        // The scene objects are compared, which shows that the indicator follows the dial itself
        // and not another one on the page.
        Assert.Same(panel.researchTreeOverviewPanelState!.GetCategoryButton(kind)!.SceneObject, overlay.TrackedTarget?.SceneObject);
        PressIndicator("the dial", overlay);
        Assert.Equal(kind, panel.researchTreeExpandedPanelState!.ResearchCategoryType);
        Assert.Equal(1, tutorial.steps[0].activeSubstep);
    }

    [Fact]
    public void TheNodeStepSwitchesTheTreeToTheCategorysKindAndLooksTheNodeUpInItsTier()
    {
        OpenWindow();
        var panel = (ResearchPanel)ActivityUtils.GetActivePanel()!;
        // The tree starts on another category, so the step has to switch it before it can find the
        // node.
        panel.ShowResearchTreeExpanded(ResearchCategoryType.Army);
        Settle(Client);

        ClientTutorial tutorial = TutorialProbe.Start(Controller, Node("category_economy_2", "granary"));
        var overlay = TutorialProbe.AwaitShown(Client);

        ResearchTreeExpandedPanelState tree = panel.researchTreeExpandedPanelState!;
        Assert.Equal(ResearchCategoryType.Economy, tree.ResearchCategoryType);
        // The 2 matches the end of category_economy_2: the category key gives both the kind of
        // tree and the tier in which granary is looked up.
        Assert.Same(tree.GetResearchSlotComponent("granary", 2)!.researchNodeIconComponent!.SceneObject, overlay.TrackedTarget?.SceneObject);
        PressIndicator("the granary node", overlay);
        Assert.Equal("granary", tree.GetUpgradeWindow()!.Research!.Subtype);
        Assert.Equal(1, tutorial.steps[0].activeSubstep);
    }

    /// <summary>
    /// The new player state has agriculture at level 1 already, so asking for level 1 completes
    /// with no indicator. Banking is still below it, so the step points at the button chosen by
    /// instant.
    /// </summary>
    [Theory]
    [InlineData("agriculture", 1, false, true)]
    [InlineData("banking", 1, true, false)]
    public void TheUpgradeStepCompletesForAResearchAtItsLevelElsePointsAtTheChosenButton(string research, int level, bool instant, bool done)
    {
        OpenWindow();
        var panel = (ResearchPanel)ActivityUtils.GetActivePanel()!;
        panel.ShowResearchTreeExpanded(ResearchCategoryType.Economy);
        Settle(Client);
        ResearchTreeExpandedPanelState tree = panel.researchTreeExpandedPanelState!;
        // The node is clicked directly, because the upgrade step expects the research's window to
        // be up and does not select a node.
        Click(Client, tree.GetResearchSlotComponent(research, 1)!.nodeButton!, "the node");
        Settle(Client);

        ClientTutorial tutorial = TutorialProbe.Start(Controller, Upgrade(level, instant));
        if (done)
        {
            Client.StepFrames(2);
            Assert.Equal(1, tutorial.steps[0].activeSubstep);
            Assert.Empty(TutorialProbe.Overlays());
            return;
        }

        var overlay = TutorialProbe.AwaitShown(Client);
        // The argument true asks for the instant button. It can be fixed here because the one case
        // that gets this far has instant set; a case without it would need its own value.
        Assert.Same(tree.GetUpgradeWindow()!.GetCostContainerButton(true)!.SceneObject, overlay.TrackedTarget?.SceneObject);
    }

    [Fact]
    public void TheOngoingStepPointsAtTheRunningResearchsLabAndFinishesItThere()
    {
        // Checks the seed first: without a running drill research there would be no lab to point
        // at, and the wait below would merely time out.
        Assert.NotNull(SharedResearchUtils.GetCurrentResearch()?.Find(research => research.Subtype == "drill"));
        OpenWindow();
        var panel = (ResearchPanel)ActivityUtils.GetActivePanel()!;
        ClientTutorial tutorial = TutorialProbe.Start(Controller, Ongoing("drill", 1));
        var overlay = TutorialProbe.AwaitShown(Client);

        Assert.Same(panel.researchTreeOverviewPanelState!.GetLabComponent("drill")!.extraActionButton!.SceneObject, overlay.TrackedTarget?.SceneObject);
        PressIndicator("the drill lab", overlay);
        Assert.Equal(1, tutorial.steps[0].activeSubstep);
    }

    [Fact]
    public void TheOngoingStepForAResearchDoneAtItsLevelCompletesAtOnce()
    {
        // The window is not opened here, since a research already at the wanted level completes
        // the step before any lab is needed.
        ClientTutorial tutorial = TutorialProbe.Start(Controller, Ongoing("agriculture", 1));

        Assert.Equal(1, tutorial.steps[0].activeSubstep);
        Assert.Empty(TutorialProbe.Overlays());
    }

    private void OpenWindow()
    {
        Assert.True(ResearchPanel.Open());
        Settle(Client);
    }

    /// <summary>
    /// Takes an overlay the caller has already found, or waits for the one now shown. Settling
    /// before the click lets the indicator come to rest, and settling after it lets the page it
    /// opens finish before the caller checks it.
    /// </summary>
    private void PressIndicator(string what, Zorvikar.Client.Features.Tutorial.Ui.TutorialIndicatorOverlay? shown = null)
    {
        var overlay = shown ?? TutorialProbe.AwaitShown(Client);
        Settle(Client);
        Click(Client, overlay.indicatorButton!, what);
        Settle(Client);
    }

    private static ClientTutorialOpenResearchPanelSubstep Open() => new(new OpenResearchPanelSubstepClient());

    private static ClientTutorialSelectResearchCategoryButtonSubstep Category(string key) => new(new SelectResearchCategoryButtonSubstepClient { category = key });

    private static ClientTutorialSelectResearchNodeSubstep Node(string category, string research) =>
        new(new SelectResearchNodeSubstepClient { category = category, research_subtype = research });

    private static ClientTutorialPressUpgradeResearchSubstep Upgrade(int level, bool instant) =>
        new(new PressUpgradeResearchSubstepClient { level = level, instant = instant });

    private static ClientTutorialPressOngoingResearchButtonSubstep Ongoing(string research, int level) =>
        new(new PressOngoingResearchButtonSubstepClient { research_subtype = research, level = level });
}
