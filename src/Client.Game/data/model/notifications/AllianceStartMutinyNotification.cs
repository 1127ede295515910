/*
 * Reads the mutiny's leader and inactivity values once, in the constructor, through the inherited
 * typed readers. An absent or empty number becomes 0, while an absent leader name stays null.
 */
namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>An alliance report of a mutiny started against the leader.</summary>
public class AllianceStartMutinyNotification : AllianceNotification
{
    public readonly long leaderUid;
    public readonly string? leaderName;
    public readonly int leaderIcon;
    public readonly long inactiveTime;

    public AllianceStartMutinyNotification(Notification notification)
        : base(notification)
    {
        leaderUid = ParseLong("leader_uid", true);
        leaderName = ParseString("leader_name");
        leaderIcon = ParseInt("leader_icon");
        inactiveTime = ParseLong("inactive_time", true);
    }
}
