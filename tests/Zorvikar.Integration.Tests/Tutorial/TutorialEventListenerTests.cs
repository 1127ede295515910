using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.Tutorial.Game;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Integration.Tests.Tasks;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Tutorial;

/// <summary>
/// The listener's start of a contextual tutorial over the program's city: at once with no window open (the guide in
/// progress cancelled), else once the last window has closed and no deferred window waits, queued once however often
/// it is triggered; a tutorial the controller does not hold is ignored.
/// </summary>
public sealed class TutorialEventListenerTests : IDisposable
{
    private const string Training = "zorvik_tutorial_training_troops";
    private const string Levelling = "zorvik_tutorial_level_up_pellans";

    private const string Warehouse = "zorvik_contextual_tutorial_warehouse";

    private readonly GameRig rig = GameRig.Start();
    private readonly TutorialEventListener listener = new(null);

    public TutorialEventListenerTests() => Settle(rig.Client);

    public void Dispose()
    {
        listener.End();
        rig.Dispose();
    }

    private AbstractTutorialController Controller => rig.Player.Controller!.TutorialController!;

    // Heard by the listener of the program's game scene. Only the change, type and level of the table start a
    // tutorial; the data set holds these three of them.
    [Theory]
    [InlineData(StructureEventType.StructureDemolished, "blocked_east", 1, Training)]
    [InlineData(StructureEventType.StructureDemolished, "blocked_northeast", 1, Levelling)]
    [InlineData(StructureEventType.StructureInstantCompleted, "warehouse", 1, Warehouse)]
    [InlineData(StructureEventType.StructureInstantCompleted, "warehouse", 2, null)]
    [InlineData(StructureEventType.StructureConstructionCompleted, "warehouse", 1, null)]
    [InlineData(StructureEventType.StructureDemolished, "warehouse", 1, null)]
    [InlineData(StructureEventType.StructureInstantCompleted, "blocked_east", 1, null)]
    public void AStructureChangeStartsTheTutorialOfItsTypeAndLevel(StructureEventType change, string subtype, int level, string? expected)
    {
        var structure = new Structure("structure", subtype);
        structure.SetLevel(level);

        CorePlayerEvents.FireStructureEvent(new StructureEventArgs(structure, change));
        rig.Client.StepFrames(2);

        Assert.Equal(expected, Controller.activeTutorial?.tutorialSubtype);
    }

    // The contextual row: a level-1 warehouse finished under a window waits for the window, then starts.
    [Fact]
    public void AWarehouseFinishedUnderAWindowStartsItsTutorialAfterTheLastWindowCloses()
    {
        OpenWindow();
        var structure = new Structure("structure", "warehouse");
        structure.SetLevel(1);

        CorePlayerEvents.FireStructureEvent(new StructureEventArgs(structure, StructureEventType.StructureInstantCompleted));
        rig.Client.StepFrames(2);
        Assert.Null(Controller.activeTutorial);

        CloseWindow();
        Assert.Equal(Warehouse, Controller.activeTutorial?.tutorialSubtype);
    }

    [Fact]
    public void WithNoWindowOpenTheTutorialStartsAtOnceAndTheGuideInProgressIsCancelled()
    {
        var guide = new Guide();
        Assert.True(guide.Start());

        listener.TryStartTutorial(Training, true);

        Assert.True(guide.IsCancelled);
        Assert.Equal(Training, Controller.activeTutorial?.tutorialSubtype);
        Assert.Empty(listener.QueuedTutorials);
    }

    [Fact]
    public void TriggeredTwiceUnderAWindowItIsQueuedOnceAndStartsWhenTheWindowCloses()
    {
        OpenWindow();

        listener.TryStartTutorial(Training, true);
        listener.TryStartTutorial(Training, true);

        Assert.Single(listener.QueuedTutorials);
        Assert.Null(Controller.activeTutorial);
        CloseWindow();
        Assert.Equal(Training, Controller.activeTutorial?.tutorialSubtype);
        Assert.Empty(listener.QueuedTutorials);
        Assert.Empty(Controller.GetQueuedTutorials());
    }

    // The first tutorial starts; the second waits in the controller's queue behind it.
    [Fact]
    public void TwoQueuedTutorialsArePassedOnInTheOrderTheyCame()
    {
        OpenWindow();
        listener.TryStartTutorial(Levelling, true);
        listener.TryStartTutorial(Training, true);

        CloseWindow();

        Assert.Equal(Levelling, Controller.activeTutorial?.tutorialSubtype);
        Assert.Equal([Training], Controller.GetQueuedTutorials().Select(tutorial => tutorial.tutorialSubtype));
    }

    [Fact]
    public void ADeferredWindowShownAsTheLastOneClosesHoldsTheTutorialBackUntilItClosesToo()
    {
        OpenWindow();
        listener.TryStartTutorial(Training, true);
        ActivityQueue.ShowActivityQueued(ResearchPanel.Open);

        CloseWindow();
        Assert.True(ActivityManager.HasActivity());
        Assert.Null(Controller.activeTutorial);

        CloseWindow();
        Assert.Equal(Training, Controller.activeTutorial?.tutorialSubtype);
    }

    [Fact]
    public void NotAskedToLookAtTheWindowsItStartsUnderAnOpenOne()
    {
        OpenWindow();

        listener.TryStartTutorial(Training, false);

        Assert.Equal(Training, Controller.activeTutorial?.tutorialSubtype);
        Assert.Empty(listener.QueuedTutorials);
    }

    [Theory]
    [InlineData("zorvik_tutorial_structure_introduction")]
    [InlineData("zorvik_tutorial_alliance_intro")]
    public void ATutorialTheControllerDoesNotHoldIsIgnored(string finishedOrUnknown)
    {
        OpenWindow();

        listener.TryStartTutorial(finishedOrUnknown, true);
        CloseWindow();

        Assert.Empty(listener.QueuedTutorials);
        Assert.Null(Controller.activeTutorial);
    }

    [Fact]
    public void EndedWithATutorialWaitingItNoLongerStartsIt()
    {
        OpenWindow();
        listener.TryStartTutorial(Training, true);

        listener.End();
        CloseWindow();

        Assert.Empty(listener.QueuedTutorials);
        Assert.Null(Controller.activeTutorial);
    }

    private void OpenWindow()
    {
        Assert.True(ResearchPanel.Open());
        rig.Client.StepUntil(ActivityManager.HasActivity, "the window open");
    }

    private void CloseWindow()
    {
        ActivityManager.Close(false);
        rig.Client.StepFrames(2);
    }

    // A guide that runs until it is ended from outside.
    private sealed class Guide : LiteAction
    {
    }
}
