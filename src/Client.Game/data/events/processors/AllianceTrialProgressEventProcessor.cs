/*
 * Hands trial progress from the network event to the current player's alliance, which does the
 * actual counting.
 */
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Events.Processors;

/// <summary>"alliance_trial_progress": moves on the alliance's trials, which raise their own events.</summary>
public sealed class AllianceTrialProgressEventProcessor : INetEventProcessor
{
    public void HandleEvent(object? sender, AbstractNetworkEvent networkEvent)
    {
        var player = Player.GetCurrentPlayer();
        if (player == null || networkEvent is not NetworkAllianceTrialProgressEvent trial)
        {
            return;
        }

        // Folds two cases into one null: a player outside an alliance, and a member whose alliance
        // record is not loaded. Both end with the same warning, and the progress in this event is
        // not applied.
        var alliance = player.HasAlliance() ? player.NetworkAlliance : null;
        if (alliance == null)
        {
            LogUtils.LogWarning("Player does not have an alliance");
            return;
        }

        alliance.AddTrialProgress(trial.source, trial.progress, trial.inPrimaryRealm, trial.targetRace, null);
    }
}
