namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>A misc report of the player's hero revived, and the experience the revival cost it.</summary>
public class HeroRevivedMiscNotification : MiscNotification
{
    public readonly MarchHero? hero;
    public readonly long xpLost;

    public HeroRevivedMiscNotification(Notification notification)
        : base(notification)
    {
        hero = PlayerHeroRecord.Read(this);
        xpLost = ParseLong("xp_lost");
    }
}
