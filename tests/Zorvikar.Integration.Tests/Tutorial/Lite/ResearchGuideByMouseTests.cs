/*
 * Runs the research guide in the client against a local server whose data makes the farm's next
 * level require one research. Tests reach the guide through the Go button of the upgrade window's
 * requirement row, or construct and start it directly with the research idle or running. They
 * follow the guide's state and current step, press what its pointers show, and compare client and
 * server once an answer has arrived. The client loads on the first use of rig, so server state can
 * be prepared beforehand.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.LocalServer.Tests.Rules;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Structures;
using static Zorvikar.Integration.Tests.Tutorial.Lite.GuidePointers;

namespace Zorvikar.Integration.Tests.Tutorial.Lite;

/// <summary>
/// The program against the local server, by mouse only: the farm's next level asks for a research; the upgrade
/// window's requirement row's Go opens the research window, and
/// the pointers on the category's dial, the research's node and the research button lead to the research started on
/// both sides; a research already running is pointed at in the sidebar, whose free finish both sides take.
/// </summary>
public sealed class ResearchGuideByMouseTests : IDisposable
{
    private const string Topic = "banking";


    private const long FarmUid = 6002;

    // The farm stands at level 2; its third level asks for the research. The player holds no level ladder, so no
    // instant-finish base makes the research free and the guide presses its upgrade.
    private readonly DataSetCopy data = DataSetCopy.Make(documents =>
        documents["structure"]!["_subtypes"]!["farm"]!["levels"]![3]!["requirements"] = new JsonArray(
            new JsonObject { ["subtype"] = "research", ["target_subtype"] = Topic, ["quantity"] = 1, ["level"] = 1 }))
        .With("player.json", player => player.Remove("vip_levels"));

    private readonly LoadingServer local;
    private LoadingRig? loaded;

    public ResearchGuideByMouseTests() => local = new LoadingServer("lite-research-guide", dataSet: data.Folder);

    /// <summary>
    /// Loads the city on first use and returns the same rig afterwards. Tests that need the city up
    /// before their first step read it into a discard.
    /// </summary>
    private LoadingRig rig => loaded ??= CityClicks.StartCity(local);

    public void Dispose()
    {
        // Reads the field, not the property, so that disposing doesn't start a city just to close
        // it.
        loaded?.Dispose();
        local.Dispose();
        data.Dispose();
    }

    [Fact]
    public void TheRequirementsGoLeadsThroughTheDialTheTreeAndTheButtonToTheResearch()
    {
        ResearchSoftTutorial guide = StartFromTheRow();
        // Also stops when the guide ends early, so a broken guide fails at the assertions below
        // instead of running out the wait.
        rig.StepUntil(() => guide.state == ResearchSoftTutorial.State.SelectResearchCategory || !guide.IsInProgress, "the research window open", Soon);
        Assert.IsType<ResearchPanel>(ActivityUtils.GetActivePanel());

        ClickPointer(rig, guide, typeof(SelectResearchCategorySoftAction));
        Assert.Equal(ResearchSoftTutorial.State.SelectResearch, guide.state);
        ClickPointer(rig, guide, typeof(SelectResearchSoftAction));
        Assert.Equal(ResearchSoftTutorial.State.PressResearchButton, guide.state);
        var press = (PressResearchSoftAction)guide.currentAction!;
        Assert.Same(press.infoWindow!.GetCostContainerButton(false), press.GetFreeOrUpgradeButton());
        ClickPointer(rig, guide, typeof(PressResearchSoftAction));

        // The server's side is compared after its answer is logged, and Single below also fails if
        // the request went out twice.
        rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/research/upgrade"), "the research's answer");
        Assert.Equal(0, local.Server.Answers.Single(answer => answer.Call.Path == "/research/upgrade").ErrorCode);
        Assert.True(guide.IsCompleted);
        Assert.Null(CorePlayerControllerProbe.InProgress);
        Assert.True(ResearchSteps.IsResearching(Topic));
        Assert.NotNull(ServerTopic()?["upgrade_ts"]);
        rig.StepFrames(5);
        Assert.Null(rig.Find<SoftTutorialIndicatorOverlay>());
        Assert.Empty(rig.Desyncs);
    }

    // Ten free minutes finish the running research from its row.
    [Fact]
    public void ARunningResearchIsPointedAtInTheSidebarAndItsFreeFinishIsTakenOnBothSides()
    {
        // Set on the server before rig is first read, so the city starts with the value already in
        // place.
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, state => state["vip_complete_base"] = 600);
        _ = rig;
        StartResearch();
        var guide = new ResearchSoftTutorial(Topic, null);
        Assert.True(guide.Start());
        var step = Assert.IsType<SelectResearchSpeedUpSoftAction>(guide.currentAction);
        // The state still names the opening of the panel although the current step is the speed-up
        // in the sidebar; the step's type is what tells this path apart.
        Assert.Equal(ResearchSoftTutorial.State.OpenResearchPanel, guide.state);
        Assert.NotNull(step.timer);

        ClickPointer(rig, guide, typeof(SelectResearchSpeedUpSoftAction));

        rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/research/vip_complete"), "the free finish's answer", Soon);
        Assert.Equal(0, local.Server.Answers.Single(answer => answer.Call.Path == "/research/vip_complete").ErrorCode);
        Assert.True(step.IsCompleted);
        Assert.True(BaseHud.Instance!.IsSidebarCollapsed());
        Assert.True(BaseHud.Instance.QuestContainer!.IsExpanded());
        rig.StepUntil(() => !ResearchSteps.IsResearching(Topic), "the research finished on the client", Soon);
        Assert.Equal(1L, (long)ServerTopic()!["level"]!);
        Assert.Empty(rig.Desyncs);
    }

    [Fact]
    public void AStackChangeOverTheDialEndsTheGuideAtTheNextDispatch()
    {
        _ = rig;
        var guide = new ResearchSoftTutorial(Topic, null);
        Assert.True(guide.Start());
        rig.StepUntil(() => Pointer(guide, typeof(SelectResearchCategorySoftAction)) != null || !guide.IsInProgress, "the dial's pointer", Soon);
        Assert.True(guide.IsInProgress);

        // Announces a stack change with the activity that is already current, so the notice alone
        // has to end the guide. The guide is still in progress right after the call and cancelled
        // once two frames have run.
        ActivityManager.FireStackChanged(ActivityManager.GetCurrentActivity());
        Assert.True(guide.IsInProgress, "the cancel waits for the dispatch");
        rig.StepFrames(2);

        Assert.True(guide.IsCancelled);
        Assert.Null(CorePlayerControllerProbe.InProgress);
    }

    /// <summary>
    /// The state is SelectResearchCategory in both cases, so the step's type has to tell them
    /// apart. The idle case keeps the research window open for its dial, while the running case
    /// closes it. HasActivity must therefore be the opposite of running.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGuideStartedOverTheOverviewStartsAtTheDialOrAtTheSpeedUpWhileTheResearchRuns(bool running)
    {
        _ = rig;
        if (running)
        {
            StartResearch();
        }

        Assert.True(ResearchPanel.Open());
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is ResearchPanel panel && panel.CompareCurrentPanelState(ResearchPanelState.ResearchOverview), "the overview", Soon);
        var guide = new ResearchSoftTutorial(Topic, null);

        Assert.True(guide.Start());

        Assert.Equal(ResearchSoftTutorial.State.SelectResearchCategory, guide.state);
        Assert.IsType(running ? typeof(SelectResearchSpeedUpSoftAction) : typeof(SelectResearchCategorySoftAction), guide.currentAction);
        Assert.Equal(!running, ActivityManager.HasActivity());
        Type step = guide.currentAction!.GetType();
        rig.StepUntil(() => Pointer(guide, step) != null || !guide.IsInProgress, "the pointer", Soon);
        Assert.True(guide.IsInProgress);
    }

    /// <summary>
    /// One panel is switched between two trees, with a guide started on each. On Economy, the
    /// topic's tree, the guide starts at SelectResearch. On Army it starts at
    /// SelectResearchCategory and has put the panel back on its overview by the time Start returns.
    /// </summary>
    [Fact]
    public void AGuideStartedOnTheOwnTreeScrollsToTheNodeAndAnotherTreeReturnsToTheDial()
    {
        _ = rig;
        Assert.True(ResearchPanel.Open());
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is ResearchPanel panel && panel.CompareCurrentPanelState(ResearchPanelState.ResearchOverview), "the overview", Soon);
        var panel = (ResearchPanel)ActivityUtils.GetActivePanel()!;
        panel.ShowResearchTreeExpanded(ResearchCategoryType.Economy);
        rig.StepFrames(5);

        var own = new ResearchSoftTutorial(Topic, null);
        Assert.True(own.Start());
        Assert.Equal(ResearchSoftTutorial.State.SelectResearch, own.state);
        rig.StepUntil(() => Pointer(own, typeof(SelectResearchSoftAction)) != null || !own.IsInProgress, "the node's pointer", Soon);
        Assert.True(own.IsInProgress);
        // Ends the first guide so that the second starts with none in progress.
        own.Cancel();

        panel.ShowResearchTreeExpanded(ResearchCategoryType.Army);
        rig.StepFrames(5);
        var other = new ResearchSoftTutorial(Topic, null);
        Assert.True(other.Start());
        Assert.Equal(ResearchSoftTutorial.State.SelectResearchCategory, other.state);
        Assert.True(panel.CompareCurrentPanelState(ResearchPanelState.ResearchOverview));
        rig.StepUntil(() => Pointer(other, typeof(SelectResearchCategorySoftAction)) != null || !other.IsInProgress, "the dial's pointer", Soon);
        Assert.True(other.IsInProgress);
    }

    /// <summary>
    /// Reaches the guide as a player would: opens the farm's upgrade page, collects the requirement
    /// rows under its container and clicks Go. Assert.Single holds the page to exactly one row, and
    /// two frames later the guide in progress must be a research guide for Topic.
    /// </summary>
    private ResearchSoftTutorial StartFromTheRow()
    {
        StructureUpgradeWindow page = CityClicks.OpenUpgradePage(rig, CityClicks.TapForRadial(local, rig, FarmUid), CityTileActionType.UpgradeStructure);
        var rows = new List<MissingRequirementComponent>();
        page.RequirementsContainer!.SceneObject.GetComponentsInChildren(rows);
        CityClicks.Click(rig, Assert.Single(rows).requirementButton!, "the requirement's Go");
        rig.StepFrames(2);

        var guide = Assert.IsType<ResearchSoftTutorial>(CorePlayerControllerProbe.InProgress);
        Assert.Equal(Topic, guide.researchSubtype);
        return guide;
    }

    /// <summary>
    /// Starts the research by running the task directly, without the window. Call it once per test:
    /// the wait accepts any logged upgrade answer, so a second call would not wait for its own.
    /// </summary>
    private void StartResearch()
    {
        new UpgradeResearchTask(Topic, false, ActionLocation.Default, false, -1).Execute();
        rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/research/upgrade"), "the research's answer");
        Assert.True(ResearchSteps.IsResearching(Topic));
    }

    /// <summary>
    /// Looks for the topic's entry in the server's copy of the player's data. The result is null
    /// when there is no research list or no such entry, and SingleOrDefault throws if the topic is
    /// listed twice.
    /// </summary>
    private JsonObject? ServerTopic() =>
        local.Server.World.FindOrMakePlayer(1001)!.Copy()["research"]?.AsArray().OfType<JsonObject>().SingleOrDefault(r => (string?)r["subtype"] == Topic);
}
