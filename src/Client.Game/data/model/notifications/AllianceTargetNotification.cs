namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>An alliance report of a report that names the member it was done to.</summary>
public class AllianceTargetNotification : AllianceNotification
{
    public readonly long targetUid;
    public readonly string? targetName;

    public AllianceTargetNotification(Notification notification)
        : base(notification)
    {
        targetUid = ParseLong("target_uid", true);
        targetName = ParseString("target_name");
    }
}
