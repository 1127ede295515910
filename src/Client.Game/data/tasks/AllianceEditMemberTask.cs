/*
 * Checks an action on another member locally, sends it, and changes the local model once the reply
 * arrives. Validate compares the two ranks and looks up the permission named by the verb; the same
 * verb then ends the command's path. OnExecute changes nothing, so a refusal leaves nothing to
 * undo here. OnRequestReceived applies a kick or a rank change itself and passes the hand-over to
 * a hook that a subclass can fill.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Kicks, promotes, demotes or hands the leadership to another member of lower rank ("/alliance/kick",
/// "promote", "demote", "change_leader"); the rank needs the verb's permission. A target outside the
/// player's alliance fails validation (it used to throw from the constructor).
/// </summary>
public class AllianceEditMemberTask : BaseTask
{
    private readonly AllianceMemberActionType actionType;
    private readonly Player? target;

    public AllianceEditMemberTask(AllianceMemberActionType actionType, Player? target)
    {
        this.actionType = actionType;
        this.target = target;
    }

    /// <summary>The verb of an action; an action outside the enumeration is an argument error.</summary>
    public static string VerbOf(AllianceMemberActionType actionType) => actionType switch
    {
        AllianceMemberActionType.Kick => "kick",
        AllianceMemberActionType.Promote => "promote",
        AllianceMemberActionType.Demote => "demote",
        AllianceMemberActionType.AssignLeader => "change_leader",
        _ => throw new ArgumentException("actionType [" + actionType + "] was not recognised", nameof(actionType)),
    };

    public override bool Validate()
    {
        // Acting on oneself is refused by unique id, so a second Player object for the same player
        // is caught too.
        if (Player.GetCurrentPlayer() is not { } player || target == null || target.GetUniqueId() == player.GetUniqueId())
        {
            return false;
        }

        if (!InSameAlliance(player, target))
        {
            FrameworkLogger.Warning("Current Player and target [" + target.Name + "] should be in the same alliance.");
            return false;
        }

        // A higher Position means a higher rank, and the target must stand strictly below the
        // player: own 4 against 3 goes on, 4 against 4 fails. A missing rank on either side fails
        // as well. The verb doubles as the permission name, so changing it in VerbOf alters both
        // this check and the request.
        if (player.AllianceRank is not { } own || target.AllianceRank is not { } theirs || theirs.Position >= own.Position
            || !Alliance.CheckPermission(player, VerbOf(actionType)))
        {
            return false;
        }

        // A promotion must leave the target below the player: with own Position 4, a step up to 3
        // passes and a step up to 4 fails. A demotion needs a lower rank to exist. Kick and
        // hand-over go on to AdditionalValidate.
        return actionType switch
        {
            AllianceMemberActionType.Promote => AllianceRank.Promote(theirs) is { } higher && higher.Position < own.Position,
            AllianceMemberActionType.Demote => AllianceRank.Demote(theirs) != null,
            _ => AdditionalValidate(player),
        };
    }

    /// <summary>Passes every action but the hand-over, which waits while either side's title is still locked.</summary>
    protected virtual bool AdditionalValidate(Player player)
    {
        if (actionType != AllianceMemberActionType.AssignLeader)
        {
            return true;
        }

        // With a server time of 10000 and a lock of 600 seconds the cut-off is 9400: a title
        // granted at 9500 is still locked, one granted at exactly 9400 is free, and a player
        // without a title is not locked.
        long lockedSince = TimerManager.GetServerTimeSeconds() - SharedTitleUtils.GetTitleLockTime(SharedTitleUtils.DefaultTitleLockSeconds);
        return !IsLocked(player.Title, lockedSince) && !IsLocked(target!.Title, lockedSince);
    }

    /// <summary>The new leadership arrives with the alliance's events.</summary>
    protected virtual void ExecuteAssignLeader(Player player)
    {
    }

    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("target_uid", target!.GetUniqueId());
        return new NetCommand(CommandInterface.Alliance + VerbOf(actionType), parameters.ToString(), true);
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        if (Player.GetCurrentPlayer() is not { } player || target == null)
        {
            return;
        }

        switch (actionType)
        {
            case AllianceMemberActionType.Kick:
                long uid = target.GetUniqueId();
                target.ExitAlliance();
                // The member list is looked up when it is already cached and otherwise left alone.
                // Entries are matched by unique id, which works even if the cached member is a
                // different object from the target.
                if (SharedAllianceUtils.GetAllianceContainer(player) is { } container && container.HasMembersCached())
                {
                    container.LookupMembers()!.RemoveAll(member => member.GetUniqueId() == uid);
                }

                GameManager.GetPlayerSessionHelper()?.GetPlayerCache()?.Remove(uid);
                break;
            case AllianceMemberActionType.Promote:
            case AllianceMemberActionType.Demote:
                bool promote = actionType == AllianceMemberActionType.Promote;
                // The new rank is set before the event is raised, so that handlers reading the
                // target see it.
                target.AllianceRank = promote ? AllianceRank.Promote(target.AllianceRank) : AllianceRank.Demote(target.AllianceRank);
                ModelSession.GetPlayerEvents()?.InvokeAllianceEvent(
                    new AllianceMemberEventArgs(player.NetworkAlliance, promote ? AllianceEventType.MemberPromote : AllianceEventType.MemberDemote, target));
                break;
            default:
                ExecuteAssignLeader(player);
                break;
        }
    }

    private static bool InSameAlliance(Player player, Player target) =>
        player.HasAlliance() && target.HasAlliance() && target.GetAllianceUid() == player.GetAllianceUid();

    private static bool IsLocked(Title? title, long lockedSince) => title != null && title.GrantedTime > lockedSince;
}
