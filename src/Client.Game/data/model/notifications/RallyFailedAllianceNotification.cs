using Zorvikar.Client.Framework.Errors;

namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>An alliance report of a rally that failed, with the server's reason.</summary>
public class RallyFailedAllianceNotification : AllianceNotification
{
    public readonly int targetX;
    public readonly int targetY;
    public readonly Error error;

    public RallyFailedAllianceNotification(Notification notification)
        : base(notification)
    {
        targetX = ParseInt("target_x");
        targetY = ParseInt("target_y");
        error = ErrorUtils.GetError(ParseInt("error"));
    }
}
