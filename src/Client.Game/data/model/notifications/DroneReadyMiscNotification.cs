namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>A misc report of a drone ready to fly.</summary>
public class DroneReadyMiscNotification : MiscNotification
{
    public readonly long structureUid;

    public DroneReadyMiscNotification(Notification notification)
        : base(notification)
    {
        structureUid = ParseLong("structure_uid", true);
    }
}
