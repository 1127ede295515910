namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>A report of the player's own progress.</summary>
public class ProgressNotification : BaseNotification
{
    public ProgressNotification(Notification notification)
        : base(notification)
    {
    }

    public override NotificationType NotificationType => NotificationType.Progress;
}
