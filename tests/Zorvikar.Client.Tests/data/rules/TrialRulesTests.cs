/*
 * Checks how a daily trial gains progress, resets at midnight and is claimed, and how TrialUtils
 * counts and picks trials of the logged-in player. xunit builds a new instance for each test, so
 * the constructor logs a player in from a snapshot of five trials and records the type of each
 * trial event. Tests change a trial directly, call world.Dispatch, and only then read the recorded
 * events. TrialUtils takes no player argument, so its answers depend on that login.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules;

public sealed class TrialRulesTests : IDisposable
{
    private readonly PlayerWorld world = new();
    private readonly List<TrialEventType> events = [];
    private readonly Player player;

    public TrialRulesTests()
    {
        // The three claim trials share source 0 and are listed out of order (b, c, a), which lets
        // a test tell a sorted list from the snapshot's order. Only "gather", at 8 of 10, is two
        // steps from completion.
        player = world.Login("""
            {"type": "player", "subtype": "player", "uid": 1, "realm": 5, "daily_trials": [
              {"subtype": "gather", "source": 2, "progress": 8, "max_progress": 10, "reward": {"subtype": "gather_reward"}},
              {"subtype": "claim_b", "source": 0, "progress": 10, "max_progress": 10, "claimed": true},
              {"subtype": "claim_c", "source": 0, "progress": 3, "max_progress": 15},
              {"subtype": "claim_a", "source": 0, "progress": 5, "max_progress": 5, "claimed": true},
              {"subtype": "daily", "source": 13, "progress": 4, "max_progress": 10, "reset_progress": false}]}
            """);
        world.Events.TrialEvent += (sender, args) => events.Add(args.eventType);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void ProgressStopsAtTheTargetAndATakenBackAmountReopensIt()
    {
        var trial = Trial("gather");

        trial.AddProgress(5);
        world.Dispatch();
        // 8 + 5 would be 13, but progress is cut to the target of 10, and reaching it raises
        // Complete after Progress.
        Assert.Equal(10, trial.Progress);
        Assert.Equal([TrialEventType.Progress, TrialEventType.Complete], events);

        trial.AddProgress(5);
        world.Dispatch();
        // A full trial ignores more progress without raising an event, so the count stays at two.
        Assert.Equal(2, events.Count);

        trial.AddProgress(-3);
        world.Dispatch();
        Assert.Equal(7, trial.Progress);
        Assert.Equal(TrialEventType.Progress, events[^1]);
        // 7 - 50 stops at 0: progress is bounded below as well as above.
        trial.AddProgress(-50);
        Assert.Equal(0, trial.Progress);
    }

    [Fact]
    public void MidnightRestartsClaimedTrialsAndKeepsUnclaimedProgress()
    {
        var claimed = Trial("claim_b");
        var open = Trial("daily");

        claimed.Reset();
        open.Reset();
        world.Dispatch();

        // A claimed trial loses both its progress and its claimed mark. The unclaimed one, which
        // has reset_progress false, keeps its 4, yet both raise Reset.
        Assert.Equal((0, false), (claimed.Progress, claimed.Claimed));
        Assert.Equal(4, open.Progress);
        Assert.Equal([TrialEventType.Reset, TrialEventType.Reset], events);
    }

    [Fact]
    public void AnUnfinishedTrialIsNotClaimedAndAFinishedOneCountsUntilClaimed()
    {
        var trial = Trial("gather");
        trial.Claim(false);
        Assert.False(trial.Claimed);
        Assert.Contains(world.Log.Errors, line => line.Contains("Attempted to claim a Trial that has not yet been completed."));

        // 8 + 2 reaches the target. The other trials are either already claimed or unfinished, so
        // this is the one trial counted.
        trial.AddProgress(2);
        Assert.Equal(1, TrialUtils.GetClaimTrialCount());
        trial.Claim(true);
        world.Dispatch();
        Assert.True(trial.Claimed);
        Assert.Equal(0, TrialUtils.GetClaimTrialCount());
        Assert.Equal(TrialEventType.Claimed, events[^1]);
    }

    [Fact]
    public void ASecondClaimIsRefusedAndGrantsNothing()
    {
        var trial = Trial("gather");
        trial.AddProgress(2);
        trial.Claim(false);
        world.Dispatch();
        // Counting claims before the second attempt lets the test show that the refusal adds no
        // event; the refusal itself appears in the error log.
        int claims = events.Count(type => type == TrialEventType.Claimed);

        trial.Claim(false);
        world.Dispatch();

        Assert.Equal(claims, events.Count(type => type == TrialEventType.Claimed));
        Assert.Contains(world.Log.Errors, line => line.Contains("Attempted to claim a Trial that has already been claimed."));
    }

    [Fact]
    public void TheActiveClaimTrialIsTheFirstUnclaimedElseTheLast()
    {
        Assert.Equal(["claim_a", "claim_b", "claim_c"], TrialUtils.GetClaimTrialList()!.Select(trial => trial.Subtype));
        Assert.Equal("claim_c", TrialUtils.GetActiveClaimTrial()!.Subtype);

        // Set directly because Claim would refuse this trial at 3 of 15. With no unclaimed trial
        // left, the last of the list is still returned rather than null.
        Trial("claim_c").Claimed = true;

        Assert.Equal("claim_c", TrialUtils.GetActiveClaimTrial()!.Subtype);
    }

    /// <summary>
    /// Find returns null for an unknown subtype and the null check is suppressed, so a mistyped
    /// name fails where the trial is first used.
    /// </summary>
    private Trial Trial(string subtype) => player.GetDailyTrials().Find(trial => trial.Subtype == subtype)!;
}
