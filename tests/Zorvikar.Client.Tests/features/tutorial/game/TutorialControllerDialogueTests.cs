/*
 * Checks how the controller skips dialogue by making a tutorial active and looking at where it
 * stands afterwards. Dialogue lines are real document substeps, but their action is replaced by a
 * scripted one that waits, so a line stays current until the skip ends it. The constructor binds
 * that action before it logs in; each test then calls SetActiveTutorial, CanSkipDialogue and
 * SkipDialogSteps in turn. The shared journal shows which action was set last.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;
using Zorvikar.Client.Features.Tutorial.Substeps;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.Rules.Controllers;
using Zorvikar.Client.Tests.Features.Tutorial.Engine;

namespace Zorvikar.Client.Tests.Features.Tutorial.Game;

/// <summary>The dialogue panel's skip passes over the run of dialogue lines after the current one, in a step or in a branch.</summary>
public sealed class TutorialControllerDialogueTests : IDisposable
{
    /// <summary>
    /// Two server entries fit the single client step the tests give the tutorial.
    /// </summary>
    private readonly PlayerWorld world = new("""{"tutorial": {"_subtypes": {"intro": {"steps": [{}, {}]}}}}""");
    /// <summary>
    /// The factory instance is shared, so the scope is opened in a field initializer, which runs
    /// before the constructor body adds its binding.
    /// </summary>
    private readonly IDisposable actions = TutorialClientFactory.BeginActionScope();
    /// <summary>
    /// Driven directly through SetActiveTutorial, so these tests need no playlist or queue.
    /// </summary>
    private readonly TutorialController controller = new();
    private readonly List<string> journal = [];
    private readonly QueuedCommands commands;

    public TutorialControllerDialogueTests()
    {
        // Before the login, whose attach binds the game's own actions and the first binding of a class stays.
        TutorialClientFactory.Instance.AddActionConstructor(typeof(TutorialDialogueSubstepClient), (tutorial, substep) => new ScriptedSubstep.ScriptedAction(tutorial, substep, "dialogue", journal, ScriptedEnd.Wait));
        world.Login(PlayerWorld.SnapshotWith(("tutorials", new System.Text.Json.Nodes.JsonArray())));
        world.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);
        commands = new QueuedCommands(world.Game);
    }

    public void Dispose()
    {
        actions.Dispose();
        world.Dispose();
    }

    [Fact]
    public void ARunOfDialogueAfterTheCurrentLineIsPassedOverToTheNextSubstep()
    {
        // The first line, index 0, is current and indexes 1 and 2 continue the run, so the skip
        // lands on index 3, the first substep that is no dialogue.
        var tutorial = Tutorial(Dialogue(), Dialogue(), Dialogue(), Press("D"));
        controller.SetActiveTutorial(tutorial);

        Assert.True(controller.CanSkipDialogue());
        controller.SkipDialogSteps();

        Assert.Equal(3, tutorial.steps[0].activeSubstep);
        Assert.Equal("set D", journal[^1]);
    }

    [Fact]
    public void WithoutDialogueAfterTheCurrentLineTheSkipIsRefusedButTheSkipStillMovesOn()
    {
        var tutorial = Tutorial(Dialogue(), Press("D"));
        controller.SetActiveTutorial(tutorial);

        // CanSkipDialogue looks for a further line after the current one, while SkipDialogSteps
        // ends the current line in any case. Callers must ask first if a lone line is to stay.
        Assert.False(controller.CanSkipDialogue());
        controller.SkipDialogSteps();

        Assert.Equal((1, "set D"), (tutorial.steps[0].activeSubstep, journal[^1]));
    }

    [Fact]
    public void SkippingTheLastLineOfAStepFinishesTheStepAndReportsIt()
    {
        var tutorial = Tutorial(Dialogue());
        controller.SetActiveTutorial(tutorial);

        Assert.False(controller.CanSkipDialogue());
        controller.SkipDialogSteps();

        // The only step is done, so the active step equals the step count, 1, and one step-up
        // command is sent.
        Assert.Equal(1, tutorial.activeStep);
        Assert.Equal("/player/stepup_tutorial", Assert.Single(commands.Take()).Command);
    }

    [Fact]
    public void InABranchTheSkipMovesTheBranchStateOnToItsNextSubstep()
    {
        var tutorial = new ClientTutorial("intro");
        // For the tutorial, the whole branch is a single substep. The run of dialogue lies inside
        // it, and the skip must move the branch's own index from 0 to 2.
        tutorial.AddNewStep().AddSubstep(new BranchSubstep([Dialogue(), Dialogue(), Press("D")]));
        controller.SetActiveTutorial(tutorial);

        Assert.True(controller.CanSkipDialogue());
        controller.SkipDialogSteps();

        Assert.Equal("set D", journal[^1]);
        Assert.Equal(2, ((BranchAction)controller.GetTutorialAction("intro")!).GetBranchState()!.GetCurrentIndex());
    }

    [Fact]
    public void WithoutARunningActionNeitherAsksNorChangesAnything()
    {
        Assert.False(controller.CanSkipDialogue());
        controller.SkipDialogSteps();

        // Each of the two calls logs the message once and returns without throwing.
        Assert.Equal(2, world.Log.Count("No tutorial action available on tutorial controller"));
    }

    /// <summary>
    /// Puts all substeps into one step in the given order, so an argument's position is its substep
    /// index.
    /// </summary>
    private static ClientTutorial Tutorial(params ClientTutorialSubstep[] substeps)
    {
        var tutorial = new ClientTutorial("intro");
        var step = tutorial.AddNewStep();
        substeps.ToList().ForEach(step.AddSubstep);
        return tutorial;
    }

    /// <summary>
    /// Carries the document type for which the constructor bound the scripted action; that type is
    /// the key by which the action is found.
    /// </summary>
    private static ClientTutorialMoldDialogueSubstep Dialogue() => new(new TutorialDialogueSubstepClient());

    /// <summary>
    /// A waiting substep that is no dialogue, which is what ends a run. Its "set" entry proves that
    /// the skip reached it.
    /// </summary>
    private ScriptedSubstep Press(string name) => new(name, journal);

    private sealed class BranchSubstep(ClientTutorialSubstep[] branch) : ClientTutorialSubstep
    {
        public override ITutorialAction CreateTutorialAction(ClientTutorial tutorial) => new BranchAction(tutorial, this, branch);
    }

    // The branching action's least: it runs its branch through a branch state and ends with it.
    private sealed class BranchAction(ClientTutorial tutorial, ClientTutorialSubstep step, ClientTutorialSubstep[] branch) : TutorialAction(tutorial, step), IBranchingTutorialAction
    {
        /// <summary>
        /// Null until Set has run, so a reader of the branch state must allow for that.
        /// </summary>
        private BranchingStepState? state;

        public BranchingStepState? GetBranchState() => state;

        public override void Set()
        {
            state = new BranchingStepState(tutorial, branch);
            // Both handlers are joined before Start, because a branch whose substeps end at once
            // could finish inside it and its end would be missed.
            state.OnComplete += _ => Complete();
            state.OnSkip += _ => Skip();
            state.Start();
        }

        /// <summary>
        /// Releases the branch with the action, and does nothing if the action was never set.
        /// </summary>
        public override void Unset() => state?.Release();
    }
}
