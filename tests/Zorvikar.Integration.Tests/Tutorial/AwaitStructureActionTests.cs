/*
 * Runs await-upgrade and await-demolish substeps, each as the only substep of a tutorial, so
 * activeSubstep reads 0 during the wait and 1 after it. Start begins the tutorial and Fire raises
 * a structure event through CorePlayerEvents; both then step two frames so that the result can be
 * asserted directly. The events are raised by hand without building or demolishing anything, which
 * separates what an event does from what the city's state does. A skipped tutorial shows as a null
 * activeTutorial with a line in the error log.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Client.Substeps;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Integration.Tests.Tasks;

namespace Zorvikar.Integration.Tests.Tutorial;

/// <summary>
/// Tutorial steps over the city that wait for a structure of the player's city to be upgraded or demolished: what
/// is already done completes at once, and only an awaited event of the named subtype ends the wait.
/// </summary>
public sealed class AwaitStructureActionTests : IDisposable
{
    private const string Headquarters = "headquarters";

    // A structure the starting city does not hold.
    private const string Absent = "alliance_hall";

    private readonly GameRig rig = GameRig.Start();

    public void Dispose() => rig.Dispose();

    private static Structure Hq => Player.GetCurrentHome()!.GetHighestLevelStructureByBuildingType(Headquarters)!;

    /// <summary>
    /// Targets are relative to the current level: at level 5, targets of 5 and 4 are already met
    /// and complete, while 6 keeps waiting.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-1, 1)]
    [InlineData(1, 0)]
    public void AnUpgradeAlreadyReachedCompletesAtOnceAndAHigherTargetWaits(int aboveCurrent, int activeSubstep)
    {
        ClientTutorial tutorial = Start(new ClientTutorialAwaitStructureUpgradeSubstep(
            new AwaitStructureUpgradeSubstepClient { target = Headquarters, target_level = Hq.GetLevel() + aboveCurrent }));

        Assert.Equal(activeSubstep, tutorial.steps[0].activeSubstep);
    }

    [Theory]
    [InlineData(StructureEventType.StructureConstructionCompleted)]
    [InlineData(StructureEventType.StructureInstantCompleted)]
    public void TheNextFinishedConstructionOfTheSubtypeCompletesEvenBelowTheTarget(StructureEventType finished)
    {
        // The target lies three levels above the current one and no level changes in this test, so
        // only the event can end the wait.
        ClientTutorial tutorial = Start(new ClientTutorialAwaitStructureUpgradeSubstep(
            new AwaitStructureUpgradeSubstepClient { target = Headquarters, target_level = Hq.GetLevel() + 3 }));
        Structure farm = Player.GetCurrentHome()!.GetHighestLevelStructureByBuildingType("farm")!;

        // Each of these two events fails one condition: the first has the right type but the wrong
        // subtype, the second the right subtype but only a start.
        Fire(new StructureEventArgs(farm, finished));
        Fire(new StructureEventArgs(Hq, StructureEventType.StructureConstructionStarted));
        Assert.Equal(0, tutorial.steps[0].activeSubstep);

        Fire(new StructureEventArgs(Hq, finished));
        Assert.Equal(1, tutorial.steps[0].activeSubstep);

        // The handler was withdrawn: a later event reaches no ended action.
        Fire(new StructureEventArgs(Hq, finished));
        Assert.Empty(rig.Client.Log.Errors);
    }

    /// <summary>
    /// With auto_demolish set, an absent structure counts as having reached the level and the
    /// substep completes. Without it the substep logs one error and the tutorial is skipped with
    /// its index still at 0.
    /// </summary>
    [Theory]
    [InlineData(true, 1, null)]
    [InlineData(false, 0, "Structure for await demolish structure action was null and not a possible demolished structure!")]
    public void AMissingStructureCompletesOnlyWhenTheTargetLevelRemovesIt(bool autoDemolish, int activeSubstep, string? error)
    {
        Assert.Null(Player.GetCurrentHome()!.GetHighestLevelStructureByBuildingType(Absent));
        // Set before Start, because the substep judges the missing structure as it begins. Level 1
        // is also the target level used below, and both rows write the flag, so neither relies on
        // the document's own value.
        MoldManager.Get()!.GetMold<StructureMold>(Absent)!.GetLevelAt(1)!.auto_demolish = autoDemolish;

        ClientTutorial tutorial = Start(new ClientTutorialAwaitStructureUpgradeSubstep(
            new AwaitStructureUpgradeSubstepClient { target = Absent, target_level = 1 }));

        Assert.Equal(activeSubstep, tutorial.steps[0].activeSubstep);
        Assert.Equal(error is null ? 0 : 1, rig.Client.Log.Errors.Count(line => line == error));
        // Tells completion from a skip: the tutorial is still the active one after its substep
        // completes, but is gone after an error.
        Assert.Equal(error is null, Controller.activeTutorial != null);
    }

    [Theory]
    [InlineData("castle", "Data for await demolish structure action had an invalid structure subtype: [castle]")]
    [InlineData("", "Data for await upgrade structure action was missing a target structure subtype!")]
    public void ASubtypeWithoutADocumentSkipsBothActions(string subtype, string error)
    {
        Start(new ClientTutorialAwaitStructureDemolishSubstep(new AwaitStructureDemolishSubstepClient { target = subtype }));
        // Checked before the second start, so that a skip by the demolish substep is not confused
        // with one by the upgrade substep.
        Assert.Null(Controller.activeTutorial);
        Start(new ClientTutorialAwaitStructureUpgradeSubstep(new AwaitStructureUpgradeSubstepClient { target = subtype, target_level = 1 }));
        Assert.Null(Controller.activeTutorial);

        // Both actions log the same text, whichever of them it names, so one line from each makes
        // two.
        Assert.Equal(2, rig.Client.Log.Errors.Count(line => line == error));
    }

    [Fact]
    public void ADemolitionAlreadyDoneCompletesAtOnceAndOtherwiseTheSubtypesDemolitionEndsTheWait()
    {
        // The city has no such structure, so its demolition counts as already done and no event is
        // needed.
        ClientTutorial gone = Start(new ClientTutorialAwaitStructureDemolishSubstep(new AwaitStructureDemolishSubstepClient { target = Absent }));
        Assert.Equal(1, gone.steps[0].activeSubstep);

        ClientTutorial standing = Start(new ClientTutorialAwaitStructureDemolishSubstep(new AwaitStructureDemolishSubstepClient { target = Headquarters }));
        // The right subtype with the wrong event type: a finished construction must not end a wait
        // for demolition.
        Fire(new StructureEventArgs(Hq, StructureEventType.StructureConstructionCompleted));
        Assert.Equal(0, standing.steps[0].activeSubstep);

        // The event by itself ends the wait; the headquarters is not removed from the city.
        Fire(new StructureEventArgs(Hq, StructureEventType.StructureDemolished));
        Assert.Equal(1, standing.steps[0].activeSubstep);
    }

    private AbstractTutorialController Controller => rig.Player.Controller!.TutorialController!;

    private void Fire(StructureEventArgs args)
    {
        // Raised directly, bypassing the tasks and the server, so a test can choose any pairing of
        // structure and event type.
        CorePlayerEvents.FireStructureEvent(args);
        rig.Client.StepFrames(2);
    }

    private ClientTutorial Start(ClientTutorialSubstep substep)
    {
        ClientTutorial tutorial = TutorialProbe.Start(Controller, substep);
        rig.Client.StepFrames(2);
        return tutorial;
    }
}
