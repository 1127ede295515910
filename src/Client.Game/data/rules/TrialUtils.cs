using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Rules;

/// <summary>The claim trials, which count the other trials claimed, and the daily trials waiting to be claimed.</summary>
public static class TrialUtils
{
    public const string ClaimTrialsSubtype = "claim_trials";

    public static TrialMold? GetClaimTrialMold() => MoldManager.Get()?.GetMold<TrialMold>(ClaimTrialsSubtype);

    /// <summary>The player's claim trials by the progress they need, smallest first; none without a player.</summary>
    public static List<Trial>? GetClaimTrialList()
    {
        if (SharedPlayerUtils.GetCurrentPlayer() is not Player player)
        {
            return null;
        }

        var trials = player.GetDailyTrials().FindAll(trial => trial.Source == TrialSource.ClaimTrials);
        trials.Sort((a, b) => a.MaxProgress.CompareTo(b.MaxProgress));
        return trials;
    }

    /// <summary>The first claim trial not claimed yet, or the last one once all are.</summary>
    public static Trial? GetActiveClaimTrial()
    {
        var trials = GetClaimTrialList();
        if (trials == null || trials.Count == 0)
        {
            LogUtils.LogError("Active claim trail returned empty.");
            return null;
        }

        for (var i = 0; i < trials.Count; i++)
        {
            if (!trials[i].Claimed || i == trials.Count - 1)
            {
                return trials[i];
            }
        }

        return null;
    }

    /// <summary>The daily trials of any source that are full and not claimed.</summary>
    public static int GetClaimTrialCount() =>
        SharedPlayerUtils.GetCurrentPlayer() is Player player ? player.GetDailyTrials().Count(trial => trial.IsComplete() && !trial.Claimed) : 0;
}
