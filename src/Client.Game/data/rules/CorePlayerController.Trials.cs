using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Rules;

// The player's daily trials: one per trial document the player does not hold yet.
public abstract partial class CorePlayerController
{
    private const string TrialType = "trial";

    /// <summary>Adds, with no progress, a daily trial for every player trial document the player lacks; alliance trials are the alliance's.</summary>
    public void InitTrials()
    {
        var molds = gameManager?.GetMoldManager() as MoldManager ?? MoldManager.Get();
        if (molds == null || !molds.HasMoldsLoaded())
        {
            LogUtils.LogError("Molds are not loaded");
            return;
        }

        var documents = molds.GetMolds(TrialType);
        if (documents == null)
        {
            LogUtils.LogError("Missing trial molds");
            return;
        }

        if (player == null)
        {
            return;
        }

        var trials = player.GetDailyTrials();
        foreach (var document in documents)
        {
            if (document is not TrialMold mold || mold.alliance || string.Equals(mold.type, mold.subtype, StringComparison.Ordinal))
            {
                continue;
            }

            if (trials.Exists(trial => string.Equals(trial.Subtype, mold.subtype, StringComparison.OrdinalIgnoreCase)))
            {
                continue;
            }

            if ((Trial?)mold is { } trial)
            {
                trial.Progress = 0;
                trials.Add(trial);
            }
        }
    }
}
