using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Claims the alliance's lead after a mutiny ("/alliance/claim_mutiny"): the player's rank must allow
/// mutinies, the alliance's members must be at hand, and the leader's mutiny must have been started and
/// have run its time. Nothing changes before the reply.
/// </summary>
public class PlayerClaimMutinyTask : BaseTask
{
    public const string MutinyPermission = "mutiny";

    public override bool Validate()
    {
        if (Player.GetCurrentPlayer() is not { } player || !player.HasAlliance()
            || SharedAllianceUtils.GetAllianceContainer(player) is not { } container
            || (player.NetworkAlliance ?? container.GetCachedAllianceWithoutLookup()) == null
            || !Alliance.CheckPermission(player, MutinyPermission) || !container.HasMembersCached())
        {
            return false;
        }

        Player? leader = container.LookupMembers()?.Find(member => member.AllianceRank?.Subtype == AllianceRank.LeaderRank);

        // A leader who never faced a mutiny has the time 0: there is nothing to claim.
        return leader != null && SharedAllianceUtils.IsMutinyOver(leader.AllianceMutinyTime);
    }

    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand() => new(CommandInterface.Alliance + "claim_mutiny", string.Empty, true);
}
