namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>A progress report of the player's new VIP level.</summary>
public class VipLevelupProgressNotification : ProgressNotification
{
    public readonly long level;

    public VipLevelupProgressNotification(Notification notification)
        : base(notification)
    {
        level = ParseLong("level", true);
    }
}
