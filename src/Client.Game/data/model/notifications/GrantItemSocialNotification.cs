namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>A social report of an alliance item granted to the player.</summary>
public class GrantItemSocialNotification : SocialNotification
{
    public readonly string? itemSubtype;
    public readonly int itemQuantity;

    public GrantItemSocialNotification(Notification notification)
        : base(notification)
    {
        itemSubtype = ParseString("subtype");
        itemQuantity = ParseInt("quantity");
    }
}
