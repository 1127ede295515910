/*
 * Drives tutorial substeps against the unit training window of a running client, with a local
 * server behind it. The helpers build on each other: OpenOverview opens the window from the
 * barracks, and OpenUnitPage goes on from there to the infantry page with its costs. The window
 * has to be open before a tutorial starts, because the substeps skip when they do not find what
 * they point at. A test reads success from activeSubstep moving to 1 and a skip from the
 * controller having no active tutorial, together with the logged error.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Documents.Client.Substeps;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Units;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Tasks;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Tutorial;

/// <summary>
/// Tutorial steps of the unit training window: the train button's press orders the training on both sides and closes
/// the windows; the instant variant points at the instant button; a unit type the step or the window does not know,
/// or a window not open, skips.
/// </summary>
public sealed class UnitTrainingActionTests : IDisposable
{
    /// <summary>
    /// The ordering test uses this uid twice: to open the radial, and later to find the structure's
    /// production queue.
    /// </summary>
    private const long BarracksUid = 6004;
    private const string Unit = "infantry_t1";

    private readonly GameRig rig = GameRig.Start();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void ThePressOnTheTrainButtonsIndicatorOrdersTheTrainingOnBothSidesAndClosesTheWindows()
    {
        UnitTrainingPanelContainer column = OpenUnitPage();
        // Read before the press, because the press closes the window; both sides must later hold
        // this same quantity.
        long quantity = column.CostContainer!.quantity;
        ClientTutorial tutorial = StartTraining(false);
        TutorialIndicatorOverlay overlay = AwaitOverlay();

        Click(rig.Client, overlay.indicatorButton!, "the train button's indicator");
        // The checks below compare the state of both sides, so they have to wait until the server
        // has answered the order.
        rig.Client.StepUntil(() => rig.Server.Answers.Any(answer => answer.Call.Path == "/structure/produce_multi"), "the order's answer", TimeSpan.FromSeconds(10));

        Assert.Equal(1, tutorial.steps[0].activeSubstep);
        Assert.False(ActivityManager.HasActivity());
        // Single throws on a second answer for this path, so it also proves that one press sent
        // one order.
        Assert.Equal(0, rig.Server.Answers.Single(answer => answer.Call.Path == "/structure/produce_multi").ErrorCode);
        // Client side: the queue is reached through the key stored on the barracks itself.
        ProductionQueue queue = rig.Home.GetProductionQueue(rig.Home.GetStructureByUid(BarracksUid)!.ProductionQueue)!;
        Assert.Equal((Unit, quantity), (queue.GetCurrentUnit()!.Subtype, queue.GetCurrentUnit()!.Quantity));
        // Server side: the queue is looked up in the first city of the player's JSON by the
        // subtype of the client's queue, so both checks speak of the same queue.
        JsonObject served = rig.ServerPlayer.Copy()["cities"]![0]!["production_queues"]!.AsArray().OfType<JsonObject>()
            .Single(candidate => (string?)candidate["subtype"] == queue.Subtype);
        JsonObject order = Assert.Single(served["units"]!.AsArray().OfType<JsonObject>());
        Assert.Equal((Unit, quantity), ((string?)order["subtype"], (long)order["quantity"]!));
        Assert.Empty(rig.Client.Desyncs);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheIndicatorStandsOverTheButtonTheStepNames(bool instant)
    {
        UnitTrainingPanelContainer column = OpenUnitPage();
        StartTraining(instant);
        TutorialIndicatorOverlay overlay = AwaitOverlay();

        var expected = instant ? column.CostContainer!.instantButton! : column.CostContainer!.upgradeButton!;
        // The indicator is a button of its own laid over the real one, so the two are compared by
        // position: less than 2 apart in window coordinates counts as the same place.
        Vector2 shown = rig.Client.Engine.WindowPointOf(overlay.indicatorButton!);
        Assert.True(Vector2.Distance(rig.Client.Engine.WindowPointOf(expected), shown) < 2f, $"The indicator stands at {shown}.");
    }

    [Fact]
    public void TheTrainStepStartedBeforeTheWindowSkipsAtOnce()
    {
        // No window is opened first, and the two frames inside StartTraining are enough for the
        // step to log its error and the tutorial to end.
        StartTraining(false);

        Assert.Null(rig.Player.Controller!.TutorialController!.activeTutorial);
        Assert.Contains("Unit production panel was null for tutorial substep!", rig.Client.Log.Errors);
    }

    /// <summary>
    /// The first two texts fail in the step itself: one starts with a small letter, and "1" shows
    /// that a number is not accepted in place of a name. The third is a known unit type, but the
    /// overview has no element for it, so the error comes from the window's side.
    /// </summary>
    [Theory]
    [InlineData("armouredInfantryT1", "Unrecognised Unit Enum Type: [armouredInfantryT1]")]
    [InlineData("1", "Unrecognised Unit Enum Type: [1]")]
    [InlineData("ArmouredInfantryT1", "Unit production container did not have a unit element for Unit Enum Type: [ArmouredInfantryT1]")]
    public void AUnitTypeTheStepOrTheWindowDoesNotKnowSkips(string unit, string error)
    {
        OpenOverview();
        TutorialProbe.Start(rig.Player.Controller!.TutorialController!,
            new ClientTutorialSelectUnitButtonSubstep(new SelectUnitButtonSubstepClient { unit = unit }));
        rig.Client.StepFrames(2);

        Assert.Null(rig.Player.Controller!.TutorialController!.activeTutorial);
        Assert.Contains(error, rig.Client.Log.Errors);
        Assert.Empty(TutorialProbe.Overlays());
    }

    /// <summary>
    /// Opens the training window through the barracks' radial. The wait matches the window together
    /// with its detail container, which is why the casts on the last line hold.
    /// </summary>
    private UnitTrainingContainer OpenOverview()
    {
        Click(rig.Client, SelectForRadial(rig.Client, BarracksUid).GetButton(CityTileActionType.TrainUnits)!.button!, "the radial's Train");
        rig.Client.StepUntil(() => ActivityUtils.GetActivePanel() is UnitTrainingPanel { unitProductionOverviewState.DetailContainer: UnitTrainingContainer },
            "the training window's overview", TimeSpan.FromSeconds(10));
        Settle(rig.Client);
        return (UnitTrainingContainer)((UnitTrainingPanel)ActivityUtils.GetActivePanel()!).unitProductionOverviewState!.DetailContainer!;
    }

    private UnitTrainingPanelContainer OpenUnitPage()
    {
        UnitComponent tile = OpenOverview().GetUnitComponent(Unit)!;
        Click(rig.Client, tile.button!, "the unit's tile");
        // The active panel can be the training window before its costs exist, so the wait asks for
        // the CostContainer that the callers read.
        rig.Client.StepUntil(() => Column()?.CostContainer != null, "the unit's page with its costs", TimeSpan.FromSeconds(10));
        Settle(rig.Client);
        return Column()!;
    }

    /// <summary>
    /// Gives null while the active panel is something else or part of the chain down to the column
    /// is still missing, so a wait can call it on each frame.
    /// </summary>
    private static UnitTrainingPanelContainer? Column() =>
        ActivityUtils.GetActivePanel() is UnitTrainingPanel { unitProductionDetailState.UnitTrainingExpandedContainerInstance.UnitTrainingPanelContainerInstance: { } column }
            ? column
            : null;

    /// <summary>
    /// Two frames pass before the tutorial is returned, so that the step has already looked for its
    /// window: it is then either pointing at a button or skipped.
    /// </summary>
    private ClientTutorial StartTraining(bool instant)
    {
        ClientTutorial tutorial = TutorialProbe.Start(rig.Player.Controller!.TutorialController!,
            new ClientTutorialPressProduceUnitSubstep(new PressProduceUnitSubstepClient { instant = instant }));
        rig.Client.StepFrames(2);
        return tutorial;
    }

    /// <summary>
    /// Settling after the indicator shows matters to both callers: one clicks it and the other
    /// measures where it stands.
    /// </summary>
    private TutorialIndicatorOverlay AwaitOverlay()
    {
        TutorialIndicatorOverlay overlay = TutorialProbe.AwaitShown(rig.Client);
        Settle(rig.Client);
        return overlay;
    }
}
