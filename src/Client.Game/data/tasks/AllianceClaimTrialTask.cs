/*
 * Claims the reward of a finished alliance trial, marking it claimed before the server answers.
 * Validate lets through only a complete, unclaimed trial of a player in a loaded alliance, and
 * OnRequestFailed clears the mark again after a refusal that is not a desync.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Claims a completed alliance trial ("/alliance/claim_trial"). The trial is marked claimed at once and
/// unmarked when the server refuses.
/// </summary>
public class AllianceClaimTrialTask : BaseTask
{
    public const string Verb = "claim_trial";

    private readonly Trial? trial;
    /// <summary>
    /// True once this task has set the mark itself, so a failure never clears a claim that came
    /// from elsewhere.
    /// </summary>
    private bool claimedHere;

    public AllianceClaimTrialTask(Trial? trial)
    {
        this.trial = trial;
    }

    public override bool Validate() =>
        trial != null && !trial.Claimed && trial.IsComplete() && Player.GetCurrentPlayer() is { } player && player.HasAlliance() && player.NetworkAlliance != null;

    protected override bool OnExecute()
    {
        // Marked before the event is raised, so listeners already see the trial as claimed. The
        // mark also makes Validate refuse a second claim.
        trial!.Claimed = true;
        claimedHere = true;
        ModelSession.GetPlayerEvents()?.InvokeTrialEvent(new TrialEventArgs(trial, TrialEventType.Claimed));
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("trial_subtype", trial!.Subtype);
        return new NetCommand(CommandInterface.Alliance + Verb, parameters.ToString(), true);
    }

    protected override void OnRequestFailed(NetCommandRequest request)
    {
        if (!request.IsDesynced && claimedHere)
        {
            trial!.Claimed = false;
        }
    }
}
