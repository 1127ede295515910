/*
 * Marks a completed daily trial as claimed on the client and sends its subtype to the server. Only
 * the subtype is kept, and Find looks the trial up afresh in the current player's list for both
 * Validate and OnExecute. Validate alone tests completion and earlier claims, so it has to pass
 * before OnExecute runs.
 */
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Claims the reward of a finished daily trial ("/player/claim_daily_trial"), twice over with the double
/// flag. A trial not yet finished cannot be claimed: the claim would grant nothing here and be refused there.
/// </summary>
public class ClaimDailyTrialTask : BaseTask
{
    public const string taskCommand = "claim_daily_trial";
    public const string ClaimedCounter = "daily_trials_claimed";

    private readonly string? trialSubtype;
    private readonly bool doubleReward;

    /// <summary>
    /// A null trial becomes a null subtype, for which Find returns null, so Validate refuses the
    /// task instead of throwing.
    /// </summary>
    public ClaimDailyTrialTask(Trial? trial, bool doubleReward)
        : this(trial?.Subtype, doubleReward)
    {
    }

    public ClaimDailyTrialTask(string? trialSubtype, bool doubleReward)
    {
        this.trialSubtype = trialSubtype;
        this.doubleReward = doubleReward;
    }

    public ClaimDailyTrialTask(Trial? trial)
        : this(trial, false)
    {
    }

    public ClaimDailyTrialTask(string? trialSubtype)
        : this(trialSubtype, false)
    {
    }

    public override bool Validate() => Find() is { Claimed: false } trial && trial.IsComplete();

    protected override bool OnExecute()
    {
        if (Player.GetCurrentPlayer() is not { } player || Find() is not { } trial)
        {
            return false;
        }

        trial.Claim(doubleReward);
        // Trials without this flag are claimed but not counted. The counter rises by 1 even when
        // the reward is doubled.
        if (trial.ContributeToClaimed)
        {
            player.AdjustCounter(ClaimedCounter, 1);
        }

        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("trial_subtype", trialSubtype);
        parameters.AddParam("double", doubleReward ? 1 : 0);
        return new NetCommand(CommandInterface.Player + taskCommand, parameters.ToString());
    }

    private Trial? Find() =>
        string.IsNullOrEmpty(trialSubtype) ? null : Player.GetCurrentPlayer()?.GetDailyTrials().Find(trial => trial.Subtype == trialSubtype);
}
