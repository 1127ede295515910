using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>What the mutiny tasks share: the acting member, and the leader found among the alliance's cached members.</summary>
public abstract class AllianceMutinyTask : BaseTask
{
    public const string MutinyPermission = "mutiny";

    protected readonly Player? player;
    protected Player? leader;

    protected AllianceMutinyTask(Player? player)
    {
        this.player = player;
    }

    /// <summary>Finds the leader when the player may take part in a mutiny; every refusal is logged.</summary>
    protected bool FindLeader()
    {
        leader = null;
        AllianceContainer? container = SharedAllianceUtils.GetAllianceContainer(player);
        if (container == null)
        {
            FrameworkLogger.Error("Attempted to start a Mutiny without an Aliiance.");
            return false;
        }

        if (!Alliance.CheckPermission(player, MutinyPermission))
        {
            FrameworkLogger.Error("Player doesn't have the required permissions to start a Mutiny.");
            return false;
        }

        if (!container.HasMembersCached())
        {
            FrameworkLogger.Error("Allilance not cached.");
            return false;
        }

        AllianceRank? leaderRank = AllianceRank.GetLeaderRank();
        leader = container.LookupMembers()!.Find(member => member.AllianceRank != null && member.AllianceRank.Equals(leaderRank));
        if (leader == null)
        {
            FrameworkLogger.Error("Could not find leader");
            return false;
        }

        return true;
    }
}
