namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>An alliance report of a member's hero rescued, with the hero's owner.</summary>
public class RescueAllianceNotification : AllianceNotification
{
    public readonly long ownerUid;
    public readonly string? ownerName;
    public readonly MarchHero hero;

    public RescueAllianceNotification(Notification notification)
        : base(notification)
    {
        ownerUid = ParseLong("owner_uid");
        ownerName = ParseString("owner_name");
        hero = new MarchHero(ParseLong("hero_uid"), ParseString("hero_name"), ParseLong("hero_xp"), ParseInt("hero_icon"), ownerUid, ownerName);
    }
}
