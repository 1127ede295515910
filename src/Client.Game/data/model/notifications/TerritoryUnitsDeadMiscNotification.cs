namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>A misc report of the player's troops lost while reinforcing the alliance's headquarters.</summary>
public class TerritoryUnitsDeadMiscNotification : BaseMiscUnitsDeadNotification
{
    public TerritoryUnitsDeadMiscNotification(Notification notification)
        : base(notification)
    {
    }
}
