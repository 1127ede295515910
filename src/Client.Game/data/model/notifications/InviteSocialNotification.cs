namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>A social report of an invitation into an alliance.</summary>
public class InviteSocialNotification : SocialNotification
{
    /// <summary>Answered; the inbox sets it once its join or decline has been sent, so the row offers no second answer.</summary>
    public bool responded;

    public InviteSocialNotification(Notification notification)
        : base(notification)
    {
        responded = ParseBoolean("responded");
    }
}
