using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Campaign;

// A trial's day: its reward, the midnight reset and the claim.
public partial class Trial
{
    /// <summary>The progress restarts at midnight even when the trial was not claimed.</summary>
    public bool ResetProgress { get; set; }

    public Reward? Reward { get; set; }

    /// <summary>A gift box tied to the trial.</summary>
    public Cache? Cache { get; set; }

    /// <summary>Claiming this trial counts towards the claim trials.</summary>
    public bool ContributeToClaimed { get; set; }

    public string? GetName() => Name;

    public string? GetTargetSubtype() => TargetSubtype;

    /// <summary>The server's midnight: a claimed trial, or one that always restarts, starts again from nothing.</summary>
    public void Reset()
    {
        if (Claimed || ResetProgress)
        {
            Progress = 0;
        }

        Claimed = false;
        ModelSession.GetPlayerEvents()?.InvokeTrialEvent(new TrialEventArgs(this, TrialEventType.Reset));
    }

    /// <summary>Claims the reward of a full trial, twice over with <paramref name="doubleReward"/>; whether it was claimed already is the caller's check.</summary>
    public void Claim(bool doubleReward)
    {
        if (Progress < MaxProgress)
        {
            FrameworkLogger.Error("Attempted to claim a Trial that has not yet been completed.");
            return;
        }

        // Nothing that claims checks this first, and a second claim would grant the reward twice.
        if (Claimed)
        {
            FrameworkLogger.Error("Attempted to claim a Trial that has already been claimed.");
            return;
        }

        var player = ModelSession.GetCurrentPlayer();
        if (player == null)
        {
            return;
        }

        if (ContributeToClaimed)
        {
            player.AddTrialProgress(TrialSource.ClaimTrials, 1, null, null, null);
        }

        Claimed = true;
        player.Controller?.GrantReward(Reward, RewardSource.DailyTrial, doubleReward ? 2 : 1, 1);
        ModelSession.GetPlayerEvents()?.InvokeTrialEvent(new TrialEventArgs(this, TrialEventType.Claimed));
    }

    private void InitDay(TrialMold mold)
    {
        ResetProgress = mold.reset_progress;
        Reward = (Reward?)mold.reward;
        Cache = (Cache?)mold.cache;
        ContributeToClaimed = mold.contribute_to_claimed;
    }
}
