namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>A misc report of a sale on offer for a while.</summary>
public class SaleAvailableMiscNotification : MiscNotification
{
    public readonly string? purchaseSubtype;
    public readonly int duration;

    public SaleAvailableMiscNotification(Notification notification)
        : base(notification)
    {
        purchaseSubtype = ParseString("purchase_subtype");
        duration = ParseInt("duration");
    }
}
