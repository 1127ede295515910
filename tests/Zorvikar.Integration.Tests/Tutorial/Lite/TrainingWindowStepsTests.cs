/*
 * Runs single steps of the training guide inside a OneStepGuide, so that what completes or cancels
 * a step shows directly in the state of its guide. The client is started in the constructor, and
 * OpenTraining brings up the barracks' window and returns its container, whose buttons and tabs
 * the steps listen to. Listener counts taken around a step show whether it cleaned up after
 * itself. The last test uses the whole training guide instead, because its speed-up step works on
 * a sidebar row and not in the window.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Structures;
using static Zorvikar.Integration.Tests.CityView.CityViewPoints;
using static Zorvikar.Integration.Tests.Tutorial.Lite.GuidePointers;

namespace Zorvikar.Integration.Tests.Tutorial.Lite;

/// <summary>
/// The training guide's steps in the program against the local server, each run alone over the barracks' training
/// window: what completes them, what ends their guide, and that an ended step leaves no listener behind.
/// </summary>
public sealed class TrainingWindowStepsTests : IDisposable
{
    private const long BarracksUid = 6004;

    private readonly LoadingServer local = new("lite-training-steps");
    private readonly LoadingRig rig;

    /// <summary>
    /// The server's field initializer has run by now, so the client has something to connect to.
    /// Dispose takes them down in the opposite order.
    /// </summary>
    public TrainingWindowStepsTests() => rig = CityClicks.StartCity(local);

    private static Structure Barracks => Home.GetStructureByUid(BarracksUid)!;

    private static Unit Infantry => Unit.Create("infantry_t1", 0, 0)!;

    public void Dispose()
    {
        rig.Dispose();
        local.Dispose();
    }

    [Fact]
    public void TheTabStepCompletesAtOnceWhenTheUnitsTabIsSelected()
    {
        // The window has to be open before the guide starts, so that the step finds its tab
        // already selected. No frame is stepped between Start and the assertion, so the step must
        // complete within Start itself.
        OpenTraining();
        var guide = new OneStepGuide(parent => new SelectTrainingCategorySoftAction(parent, StructureType.Barracks, Infantry));

        Assert.True(guide.Start());

        Assert.True(guide.IsCompleted);
    }

    [Fact]
    public void AStepWaitingForTheWindowPointsOnceItOpensAndNotAfterItsEnd()
    {
        var waiting = new OneStepGuide(parent => new SelectUnitToTrainSoftAction(parent, StructureType.Barracks, Infantry));
        Assert.True(waiting.Start());
        // Both guides start while no window is open, so neither has anything to point at yet. From
        // here on the guide named ended is the live one, and the one named waiting has been
        // cancelled.
        var ended = new OneStepGuide(parent => new SelectUnitToTrainSoftAction(parent, StructureType.Barracks, Infantry));
        Assert.True(ended.Start());
        Assert.True(waiting.IsCancelled, "one guide at a time: the second replaced the first");

        OpenTraining();

        rig.StepUntil(() => Pointer(ended, typeof(SelectUnitToTrainSoftAction)) != null, "the unit's pointer", Soon);
        // Checked only after the live guide has its pointer. By then the window's opening has
        // reached the steps, so a missing overlay means that the cancelled step ignored it.
        Assert.Null(((OverlaySoftAction)waiting.currentAction!).GetOverlay());
    }

    [Theory]
    [InlineData("another tab")]
    [InlineData("an unavailable tab")]
    [InlineData("the close button")]
    [InlineData("the reset button")]
    public void LeavingTheUnitStepEndsTheGuideAndLeavesNoListener(string how)
    {
        UnitTrainingContainer container = OpenTraining();
        Button tile = container.GetUnitComponent("infantry_t1")!.button!;
        FlexibleTabContainer tabs = container.tabContainer!;
        // The baseline is taken before the guide starts and covers the three events together.
        // Tuples compare by value, so a single listener left on any of them fails the final check.
        var before = (tile.OnClick.ListenerCount, tabs.onTabSelectionChanged.ListenerCount, tabs.onVisuallyDisabledSelectionChanged.ListenerCount);
        var guide = new OneStepGuide(parent => new SelectUnitToTrainSoftAction(parent, StructureType.Barracks, Infantry));
        Assert.True(guide.Start());
        rig.StepUntil(() => Pointer(guide, typeof(SelectUnitToTrainSoftAction)) != null, "the unit's pointer", Soon);
        // Proves that the step did add a listener. Without this, the equal counts at the end would
        // also hold for a step that never listened.
        Assert.NotEqual(before, (tile.OnClick.ListenerCount, tabs.onTabSelectionChanged.ListenerCount, tabs.onVisuallyDisabledSelectionChanged.ListenerCount));

        switch (how)
        {
            case "another tab":
                // Raising the event by hand leaves the selected tab as it was, so only the step's
                // reaction to the event is tested.
                tabs.onTabSelectionChanged.Invoke();
                break;
            case "an unavailable tab":
                tabs.onVisuallyDisabledSelectionChanged.Invoke();
                break;
            case "the close button":
                ((UnitTrainingPanel)ActivityUtils.GetActivePanel()!).GetWindow()!.OnCloseClick();
                break;
            default:
                Pointer(guide, typeof(SelectUnitToTrainSoftAction))!.OnResetButtonClick();
                break;
        }

        rig.StepFrames(2);
        Assert.True(guide.IsCancelled);
        // The button and the tabs are the objects fetched before the guide started, so their
        // counts can still be read after the close button case has closed the window.
        Assert.Equal(before, (tile.OnClick.ListenerCount, tabs.onTabSelectionChanged.ListenerCount, tabs.onVisuallyDisabledSelectionChanged.ListenerCount));
        Assert.Null(rig.Find<SoftTutorialIndicatorOverlay>());
    }

    [Fact]
    public void TheTrainStepEndsItsGuideWhenThePanelLeavesTheUnitsPageButNotOnAnEventThatStaysOnIt()
    {
        UnitTrainingContainer container = OpenTraining();
        CityClicks.Click(rig, container.GetUnitComponent("infantry_t1")!.button!, "the unit's tile");
        // The train button belongs to the cost container, so the unit's page must have one before
        // the step can point at it.
        rig.StepUntil(() => TrainingByMouseTests.CurrentColumn()?.CostContainer != null, "the unit's page", Soon);
        var panel = (UnitTrainingPanel)ActivityUtils.GetActivePanel()!;
        var guide = new OneStepGuide(parent => new PressTrainButtonSoftAction(parent, StructureType.Barracks, Infantry));
        Assert.True(guide.Start());
        rig.StepUntil(() => Pointer(guide, typeof(PressTrainButtonSoftAction)) != null, "the train button's pointer", Soon);

        // Sets the panel to the state it already has, which must not count as leaving the page.
        // Back then really leaves it, and the guide has to be cancelled before the next frame.
        panel.SetCurrentState(panel.GetCurrentState(), false);
        Assert.True(guide.IsInProgress);
        Assert.True(panel.Back());

        Assert.True(guide.IsCancelled);
    }

    // Tapping the barracks posts a selection event that reaches the step only after the sidebar's own clearing.
    [Fact]
    public void TheTrainingSpeedUpKeepsItsGuideWhenItsStructureWasSelectedAtTheStartAndLeavesTheRowAfterwards()
    {
        // Gives the barracks units in training before the guide is made, so that the guide begins
        // with its speed-up step. The task is executed directly because the order itself is not
        // under test here.
        new ProduceUnitTask(Barracks, "infantry_t1", 5, false, ActionLocation.Default, false).Execute();
        rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/structure/produce_multi"), "the order's answer", Soon);
        CityTileSelectionController.Instance!.SelectStructure(StructureController.Instance!.GetStructure(Barracks)!);
        var guide = new TrainUnitsSoftTutorial(Barracks, Infantry, 5, null);

        Assert.True(guide.Start());
        var step = Assert.IsType<TrainUnitSpeedUpSoftAction>(guide.currentAction);
        rig.StepUntil(() => Pointer(guide, typeof(TrainUnitSpeedUpSoftAction)) != null || !guide.IsInProgress, "the row's pointer", Soon);
        Assert.True(guide.IsInProgress, "the clearing of the selection is the step's own doing");
        Button row = step.timer!.buttonUI!.Button!;
        // Counted while the step is listening. Cancelling must take away exactly one listener, the
        // step's own, and leave the others on the row's button in place.
        int listening = row.OnClick.ListenerCount;

        guide.Cancel();

        Assert.Equal(listening - 1, row.OnClick.ListenerCount);
        // Cancelling leaves the sidebar open, unlike a completed press on an upgrade's row, after
        // which the sidebar is collapsed.
        Assert.False(BaseHud.Instance!.IsSidebarCollapsed());
    }

    /// <summary>
    /// Opens the window directly, without the ring. It returns only once the detail container is
    /// the training one and the view has settled, so callers can use its tiles and tabs at once.
    /// </summary>
    private UnitTrainingContainer OpenTraining()
    {
        Assert.True(UnitTrainingPanel.Open(Barracks));
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is UnitTrainingPanel { unitProductionOverviewState.DetailContainer: UnitTrainingContainer }, "the training window", Soon);
        CityClicks.Settle(rig);
        return (UnitTrainingContainer)((UnitTrainingPanel)ActivityUtils.GetActivePanel()!).unitProductionOverviewState!.DetailContainer!;
    }
}
