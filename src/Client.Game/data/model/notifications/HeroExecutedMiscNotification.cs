namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>A misc report of the player's captive hero executed by its captor.</summary>
public class HeroExecutedMiscNotification : MiscNotification
{
    public readonly long captorUid;
    public readonly string? captorName;
    public readonly MarchHero? hero;

    public HeroExecutedMiscNotification(Notification notification)
        : base(notification)
    {
        captorUid = ParseLong("captor_uid");
        captorName = ParseString("captor_name");
        hero = PlayerHeroRecord.Read(this);
    }
}
