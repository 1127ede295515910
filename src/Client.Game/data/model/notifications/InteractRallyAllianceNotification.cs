using Zorvikar.Client.Data.Model.Currencies;

namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>An alliance report of a rally's fight at a city: the target's owner and city, both heroes, the heroes freed and what was taken.</summary>
public class InteractRallyAllianceNotification : PlayerRallyAllianceNotification
{
    public readonly long realmUid;
    public readonly long heroUid;
    public readonly string? heroName;
    public readonly long heroXp;
    public readonly int heroIcon;
    public readonly long defenderHeroUid;
    public readonly string? defenderHeroName;
    public readonly long defenderHeroXp;
    public readonly int defenderHeroIcon;
    public readonly int defenderHeroHealth;
    public readonly int defenderHeroMaxHealth;
    public readonly List<Currency> currencies = [];

    public InteractRallyAllianceNotification(Notification notification)
        : base(notification)
    {
        realmUid = ParseLong("realm_uid");
        heroUid = ParseLong("hero_uid");
        heroName = ParseString("hero_name");
        heroXp = ParseLong("hero_xp");
        heroIcon = ParseInt("hero_icon");
        defenderHeroUid = ParseLong("defender_hero_uid");
        defenderHeroName = ParseString("defender_hero_name");
        defenderHeroXp = ParseInt("defender_hero_xp");
        defenderHeroIcon = ParseInt("defender_hero_icon");
        defenderHeroHealth = ParseInt("defender_hero_health");
        defenderHeroMaxHealth = ParseInt("defender_hero_max_health");
        ReadRescuesAndCurrencies(rescuedHeroes, currencies, playerCurrencies, structureCurrencies);
    }

    /// <summary>The home realm of the target's owner; -1 when the report does not name one.</summary>
    public long GetTargetOwnerHomeRealmUid() => targetOwnerHomeRealmUID ?? -1;
}
