namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>A player joined the player's rally, from the city of that uid.</summary>
public class ReceivedJoinRallyNotification : MarchNotification
{
    public readonly long originUid;

    public ReceivedJoinRallyNotification(Notification notification)
        : base(notification)
    {
        originUid = ParseLong("origin_uid");
    }
}
