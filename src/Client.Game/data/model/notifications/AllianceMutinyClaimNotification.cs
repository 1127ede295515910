/*
 * Reads the leader and the inactive time from the notification's pairs at construction. The leader
 * has keys of its own, apart from the inherited player fields of the member concerned.
 */
namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>An alliance report of a mutiny that took the lead.</summary>
public class AllianceMutinyClaimNotification : AllianceNotification
{
    public readonly long leaderUid;
    public readonly string? leaderName;
    public readonly int leaderIcon;
    public readonly long inactiveTime;

    public AllianceMutinyClaimNotification(Notification notification)
        : base(notification)
    {
        leaderUid = ParseLong("leader_uid", true);
        leaderName = ParseString("leader_name");
        leaderIcon = ParseInt("leader_icon");
        inactiveTime = ParseLong("inactive_time", true);
    }
}
