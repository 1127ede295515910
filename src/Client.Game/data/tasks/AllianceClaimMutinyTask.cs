/*
 * Completes a mutiny by swapping ranks locally before the server confirms. Validate finds the
 * leader and checks that a mutiny exists and its time is over; OnExecute saves both ranks and then
 * overwrites them. OnRequestFailed writes the saved ranks back, unless the request is desynced.
 */
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Claims a mutiny whose time has passed ("/alliance/claim_mutiny"): the player leads at once and the old
/// leader becomes a co-leader; both ranks go back when the server refuses.
/// </summary>
public class AllianceClaimMutinyTask : AllianceMutinyTask
{
    public const string Verb = "claim_mutiny";

    /// <summary>
    /// Both ranks as they were before the swap. Null until OnExecute has run, which tells
    /// OnRequestFailed that there is nothing to restore; either rank inside may itself be null.
    /// </summary>
    private (AllianceRank? Player, AllianceRank? Leader)? before;

    public AllianceClaimMutinyTask(Player? player)
        : base(player)
    {
    }

    public override bool Validate()
    {
        if (!FindLeader())
        {
            return false;
        }

        // A mutiny time below 1 counts as no mutiny, so this check has to come before asking
        // whether the mutiny is over.
        if (leader!.AllianceMutinyTime < 1)
        {
            FrameworkLogger.Error("No Mutiny found");
            return false;
        }

        if (!SharedAllianceUtils.IsMutinyOver(leader.AllianceMutinyTime))
        {
            FrameworkLogger.Error("This Mutiny is not over");
            return false;
        }

        return true;
    }

    protected override bool OnExecute()
    {
        if (player == null || leader == null)
        {
            return false;
        }

        // Saved before either assignment, as the old ranks are kept nowhere else in this class.
        before = (player.AllianceRank, leader.AllianceRank);
        player.AllianceRank = AllianceRank.GetLeaderRank();
        leader.AllianceRank = AllianceRank.GetColeaderRank();
        return true;
    }

    protected override NetCommand CreateNetCommand() => new(CommandInterface.Alliance + Verb, string.Empty, true);

    protected override void OnRequestFailed(NetCommandRequest request)
    {
        if (!request.IsDesynced && before is { } was && player != null && leader != null)
        {
            player.AllianceRank = was.Player;
            leader.AllianceRank = was.Leader;
        }
    }
}
