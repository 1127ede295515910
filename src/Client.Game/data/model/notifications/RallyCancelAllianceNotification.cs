/*
 * Reads the target coordinates of a cancelled rally from the notification at construction and
 * keeps them in two readonly fields.
 */
namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>An alliance report of a rally called off.</summary>
public class RallyCancelAllianceNotification : AllianceNotification
{
    public readonly int targetX;
    public readonly int targetY;

    public RallyCancelAllianceNotification(Notification notification)
        : base(notification)
    {
        targetX = ParseInt("target_x");
        targetY = ParseInt("target_y");
    }
}
