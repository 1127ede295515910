namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>The player's city was scouted, and by which carrier.</summary>
public class ScoutedNotification : MarchNotification
{
    public readonly string? carrierSubtype;
    public readonly int carrierLevel;

    public ScoutedNotification(Notification notification)
        : base(notification)
    {
        carrierSubtype = ParseString("carrier_subtype");
        carrierLevel = ParseInt("carrier_level");
    }
}
