using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Utils;

namespace Zorvikar.Client.Data.Rules;

// Who may invite whom.
public static partial class SharedAllianceUtils
{
    /// <summary>
    /// Whether the source may invite the target, tested in this order: an alliance that is not closed, room
    /// under the invitation limit, the "invite" permission, no live invitation of the target already, and
    /// the same home realm.
    /// </summary>
    public static bool CanInvite(Player? sourcePlayer, Player? targetPlayer)
    {
        var alliance = GetAlliance(sourcePlayer);
        if (sourcePlayer == null || targetPlayer == null || alliance == null || alliance.Status == AllianceStatus.Closed)
        {
            return false;
        }

        if (alliance.GetInvites().Count >= GetAllianceInviteLimit() || !Alliance.CheckPermission(sourcePlayer, InvitePermission))
        {
            return false;
        }

        var invite = alliance.GetInvites().Find(entry => entry.TargetUniqueId == targetPlayer.UniqueId);
        if (invite != null && !invite.IsExpired())
        {
            return false;
        }

        return targetPlayer.HomeRealm == sourcePlayer.HomeRealm;
    }
}
