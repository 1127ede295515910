namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>An alliance report of a rally that came home.</summary>
public class RallyCompleteAllianceNotification : AllianceNotification
{
    public readonly int targetX;
    public readonly int targetY;

    public RallyCompleteAllianceNotification(Notification notification)
        : base(notification)
    {
        targetX = ParseInt("target_x");
        targetY = ParseInt("target_y");
    }
}
