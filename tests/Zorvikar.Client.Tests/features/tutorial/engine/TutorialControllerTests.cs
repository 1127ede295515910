/*
 * Runs the tutorial controller against scripted tutorials, whose substeps end and whose rules
 * answer only as a test dictates. A test registers builders first, then calls Attach, which logs
 * in with the given progress records and lets the controller build and place its tutorials.
 * StartQueuedTutorial then sets the first action, and the test ends it from outside through
 * Running or FinishRunning. Results are read from the journal of actions and events, the commands
 * sent, the log and the controller's own state.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;

namespace Zorvikar.Client.Tests.Features.Tutorial.Engine;

/// <summary>The controller builds the unfinished tutorials where the server and the rules put them, and runs them one at a time.</summary>
public sealed class TutorialControllerTests : IDisposable
{
    /// <summary>
    /// Lists intro and build in the first-time playlist and warehouse in the other. The entry
    /// counts 8, 3 and 2 fit seven, two and one client steps; several tests build intro shorter
    /// than that.
    /// </summary>
    private readonly ScriptedTutorials world = new("intro,build", "warehouse", ("intro", 8), ("build", 3), ("warehouse", 2));

    public void Dispose() => world.Dispose();

    [Fact]
    public void WithoutRecordsEveryListedTutorialIsBuiltFromItsFirstStepAndQueuedInPlaylistOrder()
    {
        BuildWaiting("intro", 7, ftue: true);
        BuildWaiting("build", 2, ftue: true);
        BuildWaiting("warehouse", 1);

        world.Attach();

        // The order is that of the playlists as written: the two first-time tutorials, then the
        // contextual one.
        Assert.Equal(["intro", "build", "warehouse"], world.Controller.GetQueuedTutorials().Select(static t => t.tutorialSubtype));
        Assert.All(world.Controller.GetQueuedTutorials(), static tutorial => Assert.Equal(0, tutorial.activeStep));
        Assert.Empty(world.Sent());
    }

    [Fact]
    public void ACompleteRecordKeepsItsTutorialFromBeingBuiltAndADisabledOneIsNeverBuilt()
    {
        var built = new List<string>();
        foreach (var subtype in new[] { "intro", "build", "warehouse" })
        {
            // The builder notes its own call, so the list shows which tutorials the controller
            // asked for, not merely which ones it kept.
            world.Build(subtype, () =>
            {
                built.Add(subtype);
                return Waiting(subtype, 1);
            });
        }

        var config = new ServerConfig();
        SharedJsonConfig.Parse(config, JsonNode.Parse("""{"client": {"disable_tutorial_warehouse": true}}"""));
        // The config has to be in place before Attach, because the tutorials are built during it.
        world.World.Session.SetServerConfig(config);

        // The server lists three entries for build, indexes 0 to 2, so a record at step 2 stands
        // on the last one and counts as complete.
        world.Attach("""[{"subtype": "build", "step": 2}]""");

        Assert.Equal(["intro"], built);
        Assert.Contains("Tutorial Disabled: warehouse", world.World.Log.Warnings);
    }

    [Fact]
    public void StepsTheRulesFindDoneAfterTheRecordMoveTheTutorialPastTheLastOfThemAndAreReported()
    {
        var tutorial = Waiting("intro", 7);
        // Step 3 stays undone between two done steps. The last done step, 4, decides, so the
        // tutorial lands on 4 + 1 = 5 and step 3 is passed over as well.
        tutorial.steps[2].AddValidationRule(new FlagRule(complete: true));
        tutorial.steps[3].AddValidationRule(new FlagRule());
        tutorial.steps[4].AddValidationRule(new FlagRule(complete: true));
        world.Build("intro", () => tutorial);

        world.Attach("""[{"subtype": "intro", "step": 2}]""");

        Assert.Equal(5, tutorial.activeStep);
        // One command goes out for each step passed: 2 to 3, 3 to 4 and 4 to 5. The local record
        // follows to 5 without a new login.
        Assert.Equal(["stepup_tutorial intro", "stepup_tutorial intro", "stepup_tutorial intro"], world.Sent());
        Assert.Equal(5, world.Record("intro")!.Step);
        Assert.Contains("Advanced tutorial: intro to step: 5", world.World.Log.Messages);
    }

    [Fact]
    public void AnInvalidEarlierStepSendsTheTutorialBackAndTheServerBeingAheadHoldsTheStepUpsBack()
    {
        var tutorial = Waiting("intro", 7);
        // Step 1 lies before the recorded step 3, so its invalid answer pulls the client back to 1
        // while the server's record stays at 3.
        tutorial.steps[1].AddValidationRule(new FlagRule(invalid: true));
        world.Build("intro", () => tutorial);
        world.Attach("""[{"subtype": "intro", "step": 3}]""");
        Assert.Equal(1, tutorial.activeStep);
        Assert.Contains("Invalid step, reverting to: 1", world.World.Log.Errors);

        world.Controller.StartQueuedTutorial();
        FinishRunning(tutorial, 1);
        FinishRunning(tutorial, 2);
        // Finishing steps 1 and 2 only brings the client to 2 and then 3, which the server has
        // already reached, so nothing may be sent yet.
        Assert.Empty(world.Sent());
        FinishRunning(tutorial, 3);

        Assert.Equal(2, world.World.Log.Warnings.Count(static line => line.StartsWith("Skipping advancing step, because server is ahead: intro", StringComparison.Ordinal)));
        // Finishing step 3 moves the client to 4, the first step beyond the record, and so the
        // first one reported.
        Assert.Equal(["stepup_tutorial intro"], world.Sent());
        Assert.Equal(4, world.Record("intro")!.Step);
    }

    [Fact]
    public void ATutorialWhoseStepsTheRulesAllFindDoneIsCompletedWithOneCommandAndNotQueued()
    {
        var tutorial = Waiting("build", 2);
        // There is no record, so the rules carry the tutorial from step 0 past both its steps; the
        // single completion command takes the place of a command per step.
        tutorial.steps.ForEach(static step => step.AddValidationRule(new FlagRule(complete: true)));
        world.Build("build", () => tutorial);

        world.Attach();

        Assert.Equal(["complete_tutorial build"], world.Sent());
        Assert.Empty(world.Controller.GetQueuedTutorials());
        Assert.Contains("Completed tutorial: build", world.World.Log.Messages);
    }

    [Fact]
    public void ARecordPastTheClientsStepsDropsTheTutorialTillTheNextAttach()
    {
        // Three steps have the indexes 0 to 2, so a record at step 5 points outside them. The
        // logged index is 4, one below the record.
        world.Build("intro", () => Waiting("intro", 3));

        world.Attach("""[{"subtype": "intro", "step": 5}]""");

        Assert.Contains("Bad step index: 4", world.World.Log.Errors);
        Assert.False(world.Controller.IsTutorialActive());
        Assert.False(world.Controller.HasAvailableTutorials);
    }

    [Fact]
    public void AnActionThatCompletesInsideItsSetAdvancesBeforeItsTutorialStarted()
    {
        // Written out by hand because Waiting makes only substeps that wait, and the first one
        // here must complete within its own Set.
        var tutorial = new ClientTutorial("intro", true);
        var step = tutorial.AddNewStep();
        step.AddSubstep(new ScriptedSubstep("first", world.Journal, ScriptedEnd.CompleteAtOnce));
        step.AddSubstep(new ScriptedSubstep("second", world.Journal));
        world.Build("intro", () => tutorial);
        world.Attach();

        world.Controller.StartQueuedTutorial();

        // Complete runs inside the first Set, so the second substep is already set when control
        // returns to the start of the tutorial and Started is raised. Listeners can't rely on
        // Started coming first.
        Assert.Equal(["set first", "SubstepAdvanced intro", "set second", "Started intro"], world.Journal);
    }

    [Fact]
    public void TheLastSubstepAdvancesReportsStartsTheNextAndEndsTheFirstTimeSequenceOnce()
    {
        // No builder is registered for build, so intro is the only first-time tutorial and its end
        // closes the sequence.
        var intro = Waiting("intro", 1, ftue: true);
        world.Build("intro", () => intro);
        BuildWaiting("warehouse", 1);
        world.Attach();
        world.Controller.StartQueuedTutorial();
        // Drops the entries of the start, so that the journal holds only what the finish causes.
        world.Journal.Clear();

        FinishRunning(intro, 0);

        // The next tutorial is set and started before the end of the old one is announced; a
        // listener to Completed intro therefore already finds warehouse active.
        Assert.Equal(["SubstepAdvanced intro", "StepAdvanced intro", "set warehouse 0.0", "Started warehouse", "FTUECompleted", "Completed intro"], world.Journal);
        Assert.Equal(["stepup_tutorial intro"], world.Sent());
        Assert.Same(world.Controller.GetTutorialAction("warehouse")?.GetTutorial(), world.Controller.activeTutorial);
    }

    [Fact]
    public void ASkippedActionDropsItsTutorialStartsTheNextAndTellsTheServerNothing()
    {
        var intro = Waiting("intro", 2, ftue: true);
        world.Build("intro", () => intro);
        BuildWaiting("warehouse", 1);
        world.Attach();
        world.Controller.StartQueuedTutorial();
        world.Journal.Clear();

        // Drop ends the action through Skip, so no substep or step advance is journalled and no
        // step is reported. As with a completion, the next tutorial starts before the end of this
        // one is announced.
        Running(intro, 0).Drop();

        Assert.Equal(["set warehouse 0.0", "Started warehouse", "Skipped intro"], world.Journal);
        Assert.Contains("Skipped tutorial: intro", world.World.Log.Warnings);
        Assert.Empty(world.Sent());
        Assert.Null(world.Controller.GetTutorial("intro"));
    }

    [Fact]
    public void ATutorialWhoseSubstepMakesNoActionIsSkippedWithItsError()
    {
        var empty = new ClientTutorial("intro", true);
        // The step is left without a substep, so there is nothing that could make an action.
        empty.AddNewStep();
        world.Build("intro", () => empty);
        BuildWaiting("warehouse", 1);
        world.Attach();

        world.Controller.StartQueuedTutorial();

        Assert.Contains("Action is missing, skipping tutorial: intro", world.World.Log.Errors);
        // Neither Started nor Skipped is journalled for intro; the controller goes straight on to
        // warehouse.
        Assert.Equal(["set warehouse 0.0", "Started warehouse"], world.Journal);
        Assert.Empty(world.Sent());
    }

    /// <summary>
    /// A throw on Started leaves an action running, which has to be skipped by force. A throw on
    /// Completed comes when the tutorial has already ended, so there is nothing left to skip.
    /// </summary>
    [Theory]
    [InlineData(TutorialChangeEventType.Started, true)]
    [InlineData(TutorialChangeEventType.Completed, false)]
    public void AListenerThatThrowsOnAChangeForceSkipsTheRunningActionUnlessTheChangeEndedTheTutorial(TutorialChangeEventType failing, bool forced)
    {
        var intro = Waiting("intro", 1);
        world.Build("intro", () => intro);
        world.Attach();
        // Subscribed after Attach, and so behind the journal's own listener, which notes the event
        // before this one throws.
        world.World.Events.TutorialEvent += (_, args) =>
        {
            if (args is TutorialChangeEventArgs change && change.changeEventType == failing)
            {
                throw new InvalidOperationException("broken listener");
            }
        };

        world.Controller.StartQueuedTutorial();
        if (!forced)
        {
            FinishRunning(intro, 0);
        }

        // Either way the exception is logged once and no tutorial stays active, so a broken
        // listener can't leave the player stuck in one.
        Assert.Equal(forced ? 1 : 0, world.World.Log.Count("Force Skip Triggered"));
        Assert.Equal(forced ? "Skipped intro" : "Completed intro", world.Journal[^1]);
        Assert.Single(world.World.Log.Exceptions);
        Assert.False(world.Controller.IsTutorialActive());
    }

    [Fact]
    public void ASecondEndFromAListenerOfTheFirstIsRefusedAndTheTutorialAdvancesOnce()
    {
        var intro = Waiting("intro", 3);
        world.Build("intro", () => intro);
        world.Attach();
        world.Controller.StartQueuedTutorial();
        // The action exists only once the tutorial has started; asking for it earlier would throw.
        var action = Running(intro, 0);
        // Ends the same action again from within its first completion, before the outer Finish has
        // returned.
        action.CompleteEvent += (_, _, ended, _) => ((ScriptedSubstep.ScriptedAction)ended).Finish();

        action.Finish();

        Assert.Equal(1, intro.activeStep);
        Assert.Equal(["stepup_tutorial intro"], world.Sent());
        // The warning names step 1 although step 0 was finished, because the tutorial had already
        // advanced when the second end arrived.
        Assert.Contains("Tutorial action already completed for: intro step: 1", world.World.Log.Warnings);
    }

    [Theory]
    [InlineData(SceneState.Tutorial, true)]
    [InlineData(SceneState.Game, true)]
    [InlineData(SceneState.World, false)]
    public void AnAttachInsideAnInitialisedGameOrTutorialSceneStartsTheFirstTutorialAtOnce(SceneState state, bool starts)
    {
        world.Build("intro", () => Waiting("intro", 1));
        // The scene must be set and initialised after the login but before the controller
        // attaches, since the controller looks at it while attaching.
        world.Attach(beforeAttach: () =>
        {
            world.World.Game.GetSceneManager().SetScene(new StandingScene(state));
            world.World.Session.SceneInit();
        });

        Assert.Equal(starts, world.Controller.activeTutorial != null);
        // In the World scene the tutorial is not started and the message is logged once; in the
        // other two it starts without a call to StartQueuedTutorial.
        Assert.Equal(starts ? 0 : 1, world.World.Log.Count("Game Scene is already initialised, but not in game scene"));
    }

    [Fact]
    public void TheFirstTimeSequenceIsCompleteOnceNoneOfItsTutorialsRunsWaitsOrMayStartNow()
    {
        // While this answers false intro can't start, so the start passes over it and takes
        // warehouse instead.
        var held = new FlagPrerequisite(false);
        var intro = Waiting("intro", 1, ftue: true);
        intro.AddTutorialPrerequisite(held);
        world.Build("intro", () => intro);
        BuildWaiting("warehouse", 1);
        world.Attach();
        world.Controller.StartQueuedTutorial();

        Assert.Equal("warehouse", world.Controller.activeTutorial?.tutorialSubtype);
        // Intro is unfinished but may not start now, so the sequence counts as complete. The
        // answer isn't stored: once the prerequisite is met, the same call gives false.
        Assert.True(world.Controller.IsFTUETutorialComplete(true));
        held.Met = true;
        Assert.False(world.Controller.IsFTUETutorialComplete(true));
    }

    [Fact]
    public void DetachEndsTheRunningActionAndLeavesNothingActive()
    {
        var intro = Waiting("intro", 1);
        world.Build("intro", () => intro);
        world.Attach();
        world.Controller.StartQueuedTutorial();

        world.Controller.Detach();

        Assert.Null(world.Controller.activeTutorial);
        Assert.Null(world.Controller.GetTutorialAction("intro"));
    }

    /// <summary>
    /// Makes steps of one waiting substep each, named by step and substep index, such as "intro
    /// 0.0". Without a journal the actions write to lists nobody reads, which keeps their "set"
    /// entries out of the world's journal.
    /// </summary>
    private static ClientTutorial Waiting(string subtype, int steps, bool ftue = false, List<string>? journal = null)
    {
        var tutorial = new ClientTutorial(subtype, ftue);
        for (int i = 0; i < steps; i++)
        {
            tutorial.AddNewStep().AddSubstep(new ScriptedSubstep(subtype + " " + i + ".0", journal ?? []));
        }

        return tutorial;
    }

    /// <summary>
    /// Builds a new tutorial at each call of the builder and journals its actions. Tests that need
    /// the instance for rules or for ending its actions call Waiting themselves.
    /// </summary>
    private void BuildWaiting(string subtype, int steps, bool ftue = false) => world.Build(subtype, () => Waiting(subtype, steps, ftue, world.Journal));

    /// <summary>
    /// Finds the action through the step's first substep, which must be a scripted one. It holds
    /// the action made last, even after that action has ended, and throws if none was made yet.
    /// </summary>
    private static ScriptedSubstep.ScriptedAction Running(ClientTutorial tutorial, int step) =>
        ((ScriptedSubstep)tutorial.steps[step].substeps[0]).Running ?? throw new InvalidOperationException("No action runs");

    private static void FinishRunning(ClientTutorial tutorial, int step) => Running(tutorial, step).Finish();

    /// <summary>
    /// A scene that only reports its state. Its events drop their handlers, so awake and start are
    /// never raised and a test must initialise the session itself.
    /// </summary>
    private sealed class StandingScene(SceneState state) : IScene
    {
        public event SceneEvent? SceneAwakeEvent
        {
            add { }
            remove { }
        }

        public event SceneEvent? SceneStartEvent
        {
            add { }
            remove { }
        }

        public SceneState GetState() => state;

        public int GetSceneIndex() => -1;
    }
}
