namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>A misc report of a purchase made.</summary>
public class PurchaseNotification : MiscNotification
{
    public readonly string? purchaseSubtype;

    public PurchaseNotification(Notification notification)
        : base(notification)
    {
        purchaseSubtype = ParseString("purchase_subtype");
    }
}
