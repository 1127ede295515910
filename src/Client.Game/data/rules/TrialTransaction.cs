using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Rules;

/// <summary>
/// The progress an action gave to daily trials, as the player model records it while it adds the progress.
/// Progress given to the alliance's own trials is recorded with the alliance and taken back from its trials.
/// </summary>
public class TrialTransaction : QuantityTransaction
{
    /// <summary>Records progress given to a trial of the alliance, in place of an earlier record of that trial.</summary>
    public void AddAllianceTransaction(Alliance alliance, string? subtype, long initialQuantity, long change)
    {
        AddTransaction(subtype, initialQuantity, change);
        if (subtype != null && GetTransactionState(subtype) is AllianceTrialState state)
        {
            state.Alliance = alliance;
        }
    }

    protected override SubtypeTransactionState CreateState(string subtype, long initialQuantity) => new AllianceTrialState(subtype, initialQuantity);

    protected override void OnStoreChanges(IPlayer player)
    {
        foreach (var state in States)
        {
            if (FindTrial(player, state) is { } trial)
            {
                state.Set(trial.Progress - state.InitialQuantity);
            }
        }
    }

    protected override bool OnCommit(IPlayer player)
    {
        foreach (var state in States)
        {
            FindTrial(player, state)?.AddProgress(unchecked((int)state.Change));
        }

        return true;
    }

    protected override bool OnRevert(IPlayer player)
    {
        foreach (var state in States)
        {
            FindTrial(player, state)?.AddProgress(unchecked((int)-state.Change));
        }

        return true;
    }

    private static Trial? FindTrial(IPlayer player, SubtypeTransactionState state)
    {
        var trials = (state as AllianceTrialState)?.Alliance?.GetTrials() ?? (player as Player)?.GetDailyTrials();
        var trial = trials?.Get(state.Subtype);
        if (trial == null)
        {
            FrameworkLogger.Error("Missing Trial: " + state.Subtype);
        }

        return trial;
    }

    private sealed class AllianceTrialState(string subtype, long initialQuantity) : SubtypeTransactionState(subtype, initialQuantity)
    {
        public Alliance? Alliance { get; set; }
    }
}
