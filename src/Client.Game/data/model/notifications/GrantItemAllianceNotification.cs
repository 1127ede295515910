namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>An alliance report of an alliance item granted to a member.</summary>
public class GrantItemAllianceNotification : AllianceTargetNotification
{
    public readonly int targetIcon;
    public readonly string? itemSubtype;
    public readonly int itemQuantity;

    public GrantItemAllianceNotification(Notification notification)
        : base(notification)
    {
        targetIcon = ParseInt("target_icon");
        itemSubtype = ParseString("subtype");
        itemQuantity = ParseInt("quantity");
    }
}
