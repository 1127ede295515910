/*
 * Checks the training guide from the HUD's objective to the server's answer, and that the client
 * and the server agree afterwards. The constructor starts a server on an edited data set, and the
 * client starts only when the rig is first read, so each test must read it, directly or through
 * StartFromTheObjective, before it uses the city. One test follows the guide through to a training
 * order. The other first trains units without a guide and moves time past their end, so that the
 * guide has units to collect. Requests are read from the server's list of answers, and production
 * queues from both sides.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Tests.Framework.Network;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Objectives;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Structures;
using Zorvikar.LocalServer.Game;
using Zorvikar.LocalServer.Tests.Rules;
using static Zorvikar.Integration.Tests.CityView.CityViewPoints;
using static Zorvikar.Integration.Tests.Tutorial.Lite.GuidePointers;

namespace Zorvikar.Integration.Tests.Tutorial.Lite;

/// <summary>
/// The program against the local server, by mouse only: the chapter's training objective's go leads to the barracks,
/// its ring's Train, the unit's tab, the unit and the train button, and the order is taken on both sides; trained
/// units waiting are collected through the bubble the guide points at first.
/// </summary>
public sealed class TrainingGuideByMouseTests : IDisposable
{
    private const long BarracksUid = 6004;
    private const string Objective = "train_troops";

    // The first chapter asks for five trained units and nothing else.
    private readonly DataSetCopy data = DataSetCopy.Make(documents =>
    {
        JsonObject objectives = documents["objective"]!["_subtypes"]!.AsObject();
        // The array's index is the level: the empty object fills level 0, and level 1 asks for a
        // units_produced count of 5. The chapter's level 1 is then set to require this objective
        // once, at level 1, in place of its former requirements.
        objectives[Objective] = new JsonObject
        {
            ["name"] = "~objective_ops_barracks",
            ["category"] = new JsonObject { ["subtype"] = "category3" },
            ["levels"] = new JsonArray(new JsonObject(), new JsonObject
            {
                ["power"] = 5,
                ["requirements"] = new JsonArray(new JsonObject { ["subtype"] = "counter", ["target_subtype"] = "units_produced", ["quantity"] = 5, ["level"] = 1 }),
            }),
        };
        objectives["chapter_1"]!["levels"]![1]!["requirements"] = new JsonArray(
            new JsonObject { ["subtype"] = "objective", ["target_subtype"] = Objective, ["quantity"] = 1, ["level"] = 1 });
    });

    /// <summary>
    /// Time stands still on the server unless a test advances this clock. The client keeps its own
    /// server time in TimerManager, so a test that skips ahead has to move both.
    /// </summary>
    private readonly ManualClock serverClock = new();
    private readonly LoadingServer local;
    /// <summary>
    /// Null until the rig is first read. Dispose looks at this field and not at the property,
    /// because the property would start a client just to dispose of it.
    /// </summary>
    private LoadingRig? loaded;

    /// <summary>
    /// Field initializers run before the constructor's body, so the data folder already exists when
    /// the server is given its path.
    /// </summary>
    public TrainingGuideByMouseTests() => local = new LoadingServer("lite-training-guide", serverClock, dataSet: data.Folder);

    private LoadingRig rig => loaded ??= CityClicks.StartCity(local);

    private static Structure Barracks => Home.GetStructureByUid(BarracksUid)!;

    public void Dispose()
    {
        // The client goes before the server it talks to, and the data folder goes last because the
        // server was started on it.
        loaded?.Dispose();
        local.Dispose();
        data.Dispose();
    }

    [Fact]
    public void TheObjectivesGoLeadsFromTheBarracksToTheTrainButtonAndTheOrderIsTaken()
    {
        TrainUnitsSoftTutorial guide = StartFromTheObjective();
        Assert.IsType<ZoomToStructureSoftAction>(guide.currentAction);
        // The wait also stops when the guide has ended, so a guide that breaks off does not use up
        // the whole time limit here.
        rig.StepUntil(() => Pointer(guide, typeof(ZoomToStructureSoftAction)) != null || !guide.IsInProgress, "the barracks' pointer", Soon);
        rig.StepFrames(30);
        Vector2 top = Screen(TopOf(StructureController.Instance!.GetStructure(Barracks)!));
        rig.Engine.ClickAt(top.X, top.Y);
        rig.StepFrames(2);

        ClickPointer(rig, guide, typeof(PressTrainActionButtonSoftAction));
        // The comparison follows the numeric order of the State values, so reordering that enum
        // changes what this wait accepts.
        rig.StepUntil(() => guide.state >= TrainUnitsSoftTutorial.State.SelectUnitToTrain || !guide.IsInProgress, "the training window's steps", Soon);
        // The tab step completes by itself when the unit's tab is already selected, so its pointer
        // is clicked only if the guide still stands at that step.
        if (guide.state == TrainUnitsSoftTutorial.State.SelectTrainingCategory)
        {
            ClickPointer(rig, guide, typeof(SelectTrainingCategorySoftAction));
        }

        ClickPointer(rig, guide, typeof(SelectUnitToTrainSoftAction));
        ClickPointer(rig, guide, typeof(PressTrainButtonSoftAction));

        rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/structure/produce_multi"), "the order's answer", Soon);
        // Single throws on a second answer for the same path, so this also proves that the order
        // was sent once.
        Assert.Equal(0, local.Server.Answers.Single(answer => answer.Call.Path == "/structure/produce_multi").ErrorCode);
        Assert.True(guide.IsCompleted);
        Assert.Null(CorePlayerControllerProbe.InProgress);
        Assert.False(Home.GetProductionQueue(Barracks.ProductionQueue)!.IsEmpty());
        // A queue without a units entry counts as an empty list, which fails the assertion plainly
        // instead of throwing on null.
        Assert.NotEmpty(ServerQueue()["units"]?.AsArray() ?? []);
        Assert.Empty(rig.Desyncs);
    }

    [Fact]
    public void TrainedUnitsWaitingAreCollectedThroughTheBubbleTheGuidePointsAtFirst()
    {
        _ = rig;
        TrainAFullQueue();
        // The page offers the barracks' whole capacity, 101 troops of 30 seconds each; both clocks move past them.
        serverClock.Advance(TimeSpan.FromSeconds(3031));
        // 101 times 30 is 3030 seconds, so 3031 lands one second after the last unit. If only one
        // clock were moved, the two sides would disagree on whether the training is over.
        TimerManager.Instance()!.SetServerTime(TimerManager.GetServerTimeSeconds() + 3031);
        ProductionQueue queue = Home.GetProductionQueue(Barracks.ProductionQueue)!;
        // Finished units leave the queue for its collection. An empty queue alone would not do,
        // since it could also mean that nothing was trained.
        rig.StepUntil(() => queue.IsEmpty() && !queue.IsCollectionEmpty(), "the trained units waiting", Soon);
        rig.StepUntil(() => StructureController.Instance!.GetStructure(Barracks)!.GetStatusCanvas()?.GetStatusButton() != null, "the collect bubble", Soon);

        TrainUnitsSoftTutorial guide = StartFromTheObjective();
        Assert.IsType<CollectUnitsSoftAction>(guide.currentAction);
        ClickPointer(rig, guide, typeof(CollectUnitsSoftAction));

        rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/city/collect_produced_units"), "the collection's answer", Soon);
        Assert.Equal(0, local.Server.Answers.Single(answer => answer.Call.Path == "/city/collect_produced_units").ErrorCode);
        // Collecting does not finish the guide: it moves on to the ring's Train button, because
        // the objective still leads to training.
        Assert.Equal(TrainUnitsSoftTutorial.State.PressTrainActionButton, guide.state);
        Assert.True(guide.IsInProgress);
        rig.StepUntil(() => queue.IsCollectionEmpty(), "the units in the city", Soon);
        Assert.Empty(ServerQueue()["collectable_units"]?.AsArray() ?? []);
        Assert.Empty(rig.Desyncs);
    }

    /// <summary>
    /// Orders the amount the unit's page offers, without changing it. The window is closed at the
    /// end because StartFromTheObjective clicks on the HUD next.
    /// </summary>
    private void TrainAFullQueue()
    {
        Click(radial: CityClicks.TapForRadial(local, rig, BarracksUid));
        rig.StepUntil(() => StructuresGuideColumn() != null, "the unit's page", Soon);
        CityClicks.Settle(rig);
        CityClicks.Click(rig, StructuresGuideColumn()!.CostContainer!.upgradeButton!.Button!, "the train button");
        rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/structure/produce_multi"), "the order's answer", Soon);
        ActivityManager.Close(false);
        rig.StepFrames(5);
    }

    private void Click(Zorvikar.Client.Features.City.Actions.CityViewActionsPanel radial)
    {
        CityClicks.Click(rig, radial.GetButton(Zorvikar.Client.Assets.Sprites.CityTileActionType.TrainUnits)!.button!, "the radial's Train");
        // The panel can be active before its detail container is the training one. Waiting for
        // both keeps the casts below valid.
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is UnitTrainingPanel { unitProductionOverviewState.DetailContainer: UnitTrainingContainer }, "the training window", Soon);
        CityClicks.Settle(rig);
        var container = (UnitTrainingContainer)((UnitTrainingPanel)ActivityUtils.GetActivePanel()!).unitProductionOverviewState!.DetailContainer!;
        CityClicks.Click(rig, container.GetUnitComponent("infantry_t1")!.button!, "the unit's tile");
    }

    private static UnitTrainingPanelContainer? StructuresGuideColumn() => TrainingByMouseTests.CurrentColumn();

    /// <summary>
    /// Starts the guide as a player would, through the objective's go button, and then takes it
    /// from the player controller's guide in progress. Comparing the structure by reference shows
    /// that the guide holds the very object that the city's model returns.
    /// </summary>
    private TrainUnitsSoftTutorial StartFromTheObjective()
    {
        _ = rig;
        HudQuestContainer objectives = BaseHud.Instance!.QuestContainer!;
        rig.StepUntil(() => objectives.CurrentObjective?.Subtype == Objective, "the training objective on the HUD", Soon);
        // The arrow is clicked only while the list is folded; the frames after it let the list
        // open before the go button is used.
        if (!objectives.IsExpanded())
        {
            CityClicks.Click(rig, objectives.expandedUIToggle!, "the objectives' arrow");
            rig.StepFrames(60);
        }

        CityClicks.Click(rig, objectives.goToButton!, "the objective's go");
        rig.StepFrames(2);
        var guide = Assert.IsType<TrainUnitsSoftTutorial>(CorePlayerControllerProbe.InProgress);
        Assert.Same(Barracks, guide.structure);
        return guide;
    }

    /// <summary>
    /// Reads the server's own record of player 1001, not the client's model. Single demands exactly
    /// one queue of subtype unit1, and a queue without a subtype compares as null and is passed
    /// over.
    /// </summary>
    private JsonObject ServerQueue() =>
        local.Server.World.FindPlayer(1001)!.Copy()["cities"]![0]!["production_queues"]!.AsArray().OfType<JsonObject>()
            .Single(queue => (string?)queue["subtype"] == "unit1");
}
