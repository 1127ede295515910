namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>An alliance report of a member's change of name.</summary>
public class NameChangeAllianceNotification : AllianceNotification
{
    public readonly string? oldName;

    public NameChangeAllianceNotification(Notification notification)
        : base(notification)
    {
        oldName = ParseString("old_name");
    }
}
