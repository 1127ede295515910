namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>A social report of an ally who freed the player's captive hero.</summary>
public class AllyRescueSocialNotification : SocialNotification
{
    public readonly MarchHero? hero;

    public AllyRescueSocialNotification(Notification notification)
        : base(notification)
    {
        hero = PlayerHeroRecord.Read(this);
    }
}
