namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>An alliance report of a currency donated to the alliance.</summary>
public class AllianceDonateNotification : AllianceNotification
{
    public readonly string? currencySubtype;
    public readonly int quantity;

    public AllianceDonateNotification(Notification notification)
        : base(notification)
    {
        currencySubtype = ParseString("currency_subtype");
        quantity = ParseInt("currency_quantity");
    }
}
