/*
 * Runs a soft tutorial made of probe steps and checks how steps, guide and controller end
 * together. Steps and guide events write to one journal, so the order of clean-up, next start and
 * completion is visible. Completing a step moves the guide on, cancelling one ends it, and a
 * delayed cancel waits for the world's next dispatch. A main tutorial takes precedence: its start
 * cancels a running guide, and while it is active a guide refuses to start.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Features.Tutorial.Engine;

namespace Zorvikar.Client.Tests.Features.Tutorial.Lite;

/// <summary>A soft tutorial steps through its states, ends once, and gives way to the main tutorial.</summary>
public sealed class SoftTutorialActionTests : IDisposable
{
    private readonly PlayerWorld world = new("{}");
    private readonly List<string> journal = [];

    public SoftTutorialActionTests() => world.Login();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Subscribes before starting, so an end during Start would be journaled too. The journal then
    /// opens with "step0.Start".
    /// </summary>
    private ProbeSoftTutorial Started(int steps)
    {
        var soft = new ProbeSoftTutorial(steps, journal);
        soft.ActionCancelled += () => journal.Add("cancelled");
        soft.ActionCompleted += () => journal.Add("completed");
        Assert.True(soft.Start());
        return soft;
    }

    [Theory]
    [InlineData(TutorialChangeEventType.Started, true)]
    [InlineData(TutorialChangeEventType.StepAdvanced, false)]
    [InlineData(TutorialChangeEventType.Completed, false)]
    public void ATutorialThatStartsCancelsTheGuideWithinTheCall(TutorialChangeEventType change, bool cancels)
    {
        ProbeSoftTutorial soft = Started(3);
        // Moves the guide on to step 1, which proves that the later cancel cleans up the current
        // step and not the first.
        soft.Step.Complete();

        // No dispatch follows, so the checks below hold just if the guide reacts inside this call.
        CorePlayerEvents.Get()!.InvokeTutorialDelegate(new TutorialChangeEventArgs(change, new ClientTutorial("intro")));

        Assert.Equal(cancels, soft.IsCancelled);
        Assert.Equal(cancels ? 1 : 0, journal.Count(entry => entry == "cancelled"));
        Assert.Equal(cancels, journal.Contains("step1.Cleanup"));
        Assert.Equal(!cancels, CorePlayerController.HasLiteActionInProgress());
    }

    [Fact]
    public void EachStepCleansUpBeforeTheNextStartsAndTheLastCompletesTheGuideOnce()
    {
        ProbeSoftTutorial soft = Started(2);
        soft.Step.Complete();
        // Held in a local because the guide's current step may change once this one completes.
        ProbeSoftTutorial.ProbeStep last = soft.Step;

        last.Complete();

        // step0 is cleaned up before step1 starts, so two steps do not hold their resources at
        // once. "completed" comes last, after the final clean-up.
        Assert.Equal(["step0.Start", "step0.Cleanup", "step1.Start", "step1.Cleanup", "completed"], journal);
        Assert.True(last.IsCompleted && !last.IsCancelled);
        Assert.Null(CorePlayerController.GetLiteActionInProgress());
    }

    // A press that completes the step and changes the window stack as well ends with the step completed.
    [Fact]
    public void ADelayedCancelLosesToACompletingPressInTheSameDispatch()
    {
        ProbeSoftTutorial soft = Started(1);

        soft.Step.CancelDelayed();
        // Completes while the cancel is still pending. When the dispatch below runs it, the cancel
        // must find the step ended and do nothing, not even log a double end.
        soft.Step.Complete();
        world.Dispatch();

        Assert.True(soft.IsCompleted);
        Assert.DoesNotContain(world.Log.Errors, error => error.StartsWith("Lite action", StringComparison.Ordinal));
    }

    [Fact]
    public void ADelayedCancelAloneEndsTheGuideAtTheNextDispatch()
    {
        ProbeSoftTutorial soft = Started(2);

        soft.Step.CancelDelayed();
        // The request by itself changes nothing; the guide ends in the dispatch that follows.
        Assert.True(soft.IsInProgress);
        world.Dispatch();

        Assert.True(soft.IsCancelled);
        // step1 does not appear: a cancelled step ends the whole guide instead of advancing it.
        Assert.Equal(["step0.Start", "step0.Cleanup", "cancelled"], journal);
    }

    [Fact]
    public void WhileATutorialIsActiveOrQueuedTheGuideDoesNotStart()
    {
        using var tutorials = new ScriptedTutorials("intro", "", ("intro", 2));
        tutorials.Build("intro", () =>
        {
            var tutorial = new ClientTutorial("intro");
            tutorial.AddNewStep().AddSubstep(new ScriptedSubstep("intro 0.0", []));
            return tutorial;
        });
        tutorials.Attach();
        // Confirms the precondition, so the refusal below cannot come from something else while
        // the scripted tutorial is idle.
        Assert.True(AbstractTutorialController.GetTutorialController()!.IsTutorialActive());
        var soft = new ProbeSoftTutorial(2, journal);

        Assert.False(soft.Start());

        // The error is read from the scripted tutorials' own world, not from the world field of
        // this class.
        Assert.Contains(SoftTutorialAction.TutorialActiveError, tutorials.World.Log.Errors);
        // No step was created and started before the refusal. This guide is built without Started,
        // so its cancel event is not journaled here.
        Assert.Empty(journal);
        Assert.True(soft.IsCancelled);
        Assert.False(CorePlayerController.HasLiteActionInProgress());
    }
}
