namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>A social report of an invitation into an alliance.</summary>
public class InviteSocialNotification : SocialNotification
{
    public readonly bool responded;

    public InviteSocialNotification(Notification notification)
        : base(notification)
    {
        responded = ParseBoolean("responded");
    }
}
