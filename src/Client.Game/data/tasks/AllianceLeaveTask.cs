using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Leaves the player's alliance ("/alliance/leave"). A member alone may always leave; with others the rank
/// needs "leave". The member list must be held to tell which: while it is not, the task is refused and the
/// list is fetched.
/// </summary>
public class AllianceLeaveTask : BaseTask
{
    public const string Verb = "leave";
    public const string LeavePermission = "leave";

    public override bool Validate()
    {
        if (Player.GetCurrentPlayer() is not { } player || !player.HasAlliance() || GameManager.GetGameSessionHelper() == null
            || SharedAllianceUtils.GetAllianceContainer(player.GetAllianceUid()) is not { } container
            || container.LookupMembers() is not { } members)
        {
            return false;
        }

        return members.Count <= 1 || Model.Alliances.Alliance.CheckPermission(player, LeavePermission);
    }

    protected override bool OnExecute() => Player.GetCurrentPlayer() != null;

    protected override NetCommand CreateNetCommand() => new(CommandInterface.Alliance + Verb, null, true);

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        AllianceContainer? container = SharedAllianceUtils.GetAllianceContainer(player);
        if (container != null && container.HasMembersCached())
        {
            container.LookupMembers()!.RemoveAll(member => member.GetUniqueId() == player.GetUniqueId());
        }

        var left = container?.GetCachedAllianceWithoutLookup() ?? player.NetworkAlliance;
        if (container?.GetCachedAllianceWithoutLookup() is { } cached)
        {
            cached.NetworkMemberCount--;
        }

        long uid = player.GetUniqueId();
        player.ExitAlliance();
        ModelSession.GetPlayerEvents()?.InvokeAllianceEvent(new AllianceLeaveEventArgs(left, uid, AllianceEventType.Leave, false));
    }
}
