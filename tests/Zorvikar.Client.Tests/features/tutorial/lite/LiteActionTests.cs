/*
 * Drives lite actions through start, completion, cancellation and session end, and checks what the
 * player's controller holds afterwards. Probe actions write their hook calls and their events into
 * one shared journal, so the order between the two can be asserted. Log errors from the world show
 * when an action is ended a second time. The last test needs no running action: it compares pairs
 * of guides with IsDuplicate.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Features.Tutorial.Lite;

/// <summary>One lite action is the player's current one; each ends once, and a newer one ends the older first.</summary>
public sealed class LiteActionTests : IDisposable
{
    private readonly PlayerWorld world = new("{}");
    private readonly List<string> journal = [];

    /// <summary>
    /// Controller dereferences the current player, so a player has to be logged in before a test
    /// reads it.
    /// </summary>
    public LiteActionTests() => world.Login();

    public void Dispose() => world.Dispose();

    private static CorePlayerController Controller => SharedPlayerUtils.GetCurrentPlayer()!.Controller!;

    /// <summary>
    /// Hooks both end events before the caller can start the probe. Hook entries read "a.Cleanup"
    /// and event entries "a.ActionCancelled", so one list tells who did what and when.
    /// </summary>
    private ProbeLiteAction Probe(string name, bool accepts = true)
    {
        var probe = new ProbeLiteAction(name, accepts, journal);
        probe.ActionCancelled += () => journal.Add(name + ".ActionCancelled");
        probe.ActionCompleted += () => journal.Add(name + ".ActionCompleted");
        return probe;
    }

    [Fact]
    public void StartingBWhileARunsEndsAFirstAndALateCompleteOfAOnlyLogs()
    {
        ProbeLiteAction a = Probe("a"), b = Probe("b");
        a.Start();
        // Drops a's own start entries, leaving what b's start causes.
        journal.Clear();

        b.Start();

        // a is cleaned up, announced as cancelled and removed before b is added. If b were added
        // first, a's removal could clear the wrong current action.
        Assert.Equal(["a.Cleanup", "a.ActionCancelled", "a.OnRemoved", "b.OnAdded", "b.OnStart"], journal);
        Assert.Same(b, Controller.GetCurrentLiteAction());
        // a has already been cancelled, so this must log, leave b in place and not run a's
        // clean-up again.
        a.Complete();
        Assert.Contains(LiteAction.CompletedAfterCancel, world.Log.Errors);
        Assert.Same(b, CorePlayerController.GetLiteActionInProgress());
        Assert.Equal(1, a.Cleanups);
    }

    [Theory]
    [InlineData("complete", "a.ActionCompleted", LiteAction.CompletedAfterComplete)]
    [InlineData("cancel", "a.ActionCancelled", LiteAction.CancelledAfterCancel)]
    public void AnActionEndsOnceAndLeavesTheControllerEmpty(string end, string raised, string secondEnd)
    {
        ProbeLiteAction a = Probe("a");
        a.Start();
        // Bound to one way of ending, so the two calls below repeat the same end; the second is
        // expected to log and raise nothing.
        Action finish = end == "complete" ? a.Complete : a.Cancel;

        finish();
        finish();

        Assert.Single(journal, raised);
        Assert.Equal(1, a.Cleanups);
        Assert.Contains(secondEnd, world.Log.Errors);
        Assert.Null(Controller.GetCurrentLiteAction());
    }

    [Fact]
    public void CompletingAnActionNoLongerCurrentLeavesTheCurrentOne()
    {
        ProbeLiteAction b = Probe("b");
        b.Start();
        // Built but not started, so b is still current when this one completes. Completion may
        // clear the controller's slot just when the slot holds that same action.
        ProbeLiteAction orphan = Probe("orphan");

        orphan.Complete();

        Assert.Same(b, Controller.GetCurrentLiteAction());
    }

    // A refused start used to leave the action registered: the player had a "running" guide that guided nothing.
    [Fact]
    public void ARefusedStartCancelsItselfAndLeavesNothingRegistered()
    {
        ProbeLiteAction refused = Probe("refused", accepts: false);

        Assert.False(refused.Start());

        Assert.True(refused.IsCancelled);
        // The action is registered before OnStart is asked, which is why a refusal has to go
        // through the whole cancel sequence, down to OnRemoved.
        Assert.Equal(["refused.OnAdded", "refused.OnStart", "refused.Cleanup", "refused.ActionCancelled", "refused.OnRemoved"], journal);
        Assert.Null(Controller.GetCurrentLiteAction());
        Assert.False(CorePlayerController.HasLiteActionInProgress());
        Assert.DoesNotContain(world.Log.Errors, error => error.StartsWith("Lite action", StringComparison.Ordinal));
    }

    [Fact]
    public void TheSessionsEndForgetsTheActionWithoutCancellingIt()
    {
        ProbeLiteAction a = Probe("a");
        a.Start();

        // Kept in a local so the assertion reads the very controller that was detached, not
        // whatever a new lookup gives.
        CorePlayerController controller = Controller;
        controller.Detach();

        Assert.Null(controller.GetCurrentLiteAction());
        Assert.True(a.IsInProgress);
        Assert.DoesNotContain("a.ActionCancelled", journal);
    }

    public static TheoryData<string, bool> Duplicates => new()
    {
        { "none", false },
        { "itself", true },
        { "another kind", false },
        { "same type", true },
        { "other type", false },
        { "same structure", true },
        { "other structure of the same type", false },
    };

    [Theory]
    [MemberData(nameof(Duplicates))]
    public void ADuplicateGuidesToTheSamePlace(string other, bool duplicate)
    {
        var farm = new Structure("structure", "farm");
        // Same subtype as farm but another object: structure guides must tell the two apart, while
        // build guides compare the structure type.
        var secondFarm = new Structure("structure", "farm");
        var build = new BuildStructureSoftTutorial(StructureType.Farm);
        var upgrade = new UpgradeStructureSoftTutorial(farm, null);
        (LiteAction Action, LiteAction? Other) pair = other switch
        {
            "none" => (build, null),
            "itself" => (build, build),
            "another kind" => (build, upgrade),
            "same type" => (build, new BuildStructureSoftTutorial(StructureType.Farm)),
            "other type" => (build, new BuildStructureSoftTutorial(StructureType.Barracks)),
            "same structure" => (new ClaimStructureSoftTutorial(farm, null), new ClaimStructureSoftTutorial(farm, null)),
            _ => (upgrade, new UpgradeStructureSoftTutorial(secondFarm, null)),
        };

        // For "none" a real null reaches IsDuplicate, which has to answer false; the exclamation
        // mark just quiets the compiler.
        Assert.Equal(duplicate, pair.Action.IsDuplicate(pair.Other!));
    }
}
