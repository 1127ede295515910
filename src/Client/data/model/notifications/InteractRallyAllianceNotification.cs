/*
 * Reads a report of a rally's fight once, in the constructor, into readonly fields. The base
 * constructor takes the notification first, and the inherited parse methods then fetch one value
 * for each text key. Rescued heroes and currencies come last, through a single inherited call that
 * is given the lists. After that the fields can't be reassigned, though the contents of the lists
 * still can change.
 */
using Zorvikar.Client.Data.Model.Currencies;

namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>An alliance report of a rally's fight at a city: the target's owner and city, both heroes, the heroes freed and what was taken.</summary>
public class InteractRallyAllianceNotification : AllianceMarchNotification
{
    public readonly long realmUid;
    public readonly long targetOwnerUid;
    public readonly string? targetOwnerName;
    public readonly string? targetAllianceTag;
    public readonly int targetOwnerIcon;
    /// <summary>
    /// Null means that the report names no home realm; GetTargetOwnerHomeRealmUid turns it into -1.
    /// </summary>
    public readonly long? targetOwnerHomeRealmUID;
    public readonly int targetAllianceFaction;
    public readonly long cityUid;
    public readonly string? citySubtype;
    /// <summary>
    /// This and the next four fields are nullable, so a figure that is absent can be told from a
    /// figure of 0.
    /// </summary>
    public readonly double? cityAttack;
    public readonly double? cityRangedAttack;
    public readonly double? cityRangedDamage;
    public readonly int? cityDamage;
    public readonly int? cityLifeRemaining;
    public readonly string? cityCoreSubtype;
    public readonly int cityCoreLevel;
    public readonly string? equippedCitySkinSubtype;
    public readonly int equippedCitySkinLevel;
    public readonly long heroUid;
    public readonly string? heroName;
    public readonly long heroXp;
    public readonly int heroIcon;
    /// <summary>
    /// The defender's hero also has health and maximum health below; the other hero has neither in
    /// this class.
    /// </summary>
    public readonly long defenderHeroUid;
    public readonly string? defenderHeroName;
    public readonly long defenderHeroXp;
    public readonly int defenderHeroIcon;
    public readonly int defenderHeroHealth;
    public readonly int defenderHeroMaxHealth;
    /// <summary>
    /// Field initialisers run before the constructor body, so the four lists exist by the time they
    /// are handed to the reader.
    /// </summary>
    public readonly List<MarchHero> rescuedHeroes = [];
    public readonly List<Currency> currencies = [];
    public readonly List<Currency> playerCurrencies = [];
    public readonly List<Currency> structureCurrencies = [];

    public InteractRallyAllianceNotification(Notification notification)
        : base(notification)
    {
        realmUid = ParseLong("realm_uid");
        targetOwnerUid = ParseLong("target_owner_uid");
        targetOwnerName = ParseString("target_owner_name");
        targetAllianceTag = ParseString("target_alliance_tag");
        targetOwnerIcon = ParseInt("target_owner_icon");
        targetOwnerHomeRealmUID = ParseLongAllowNull("target_owner_home_realm_uid");
        targetAllianceFaction = ParseInt("target_alliance_faction");
        cityUid = ParseLong("city_uid");
        citySubtype = ParseString("city_subtype");
        cityAttack = ParseDoubleAllowNull("city_attack");
        cityRangedAttack = ParseDoubleAllowNull("city_ranged_attack");
        cityRangedDamage = ParseDoubleAllowNull("city_ranged_damage");
        cityDamage = ParseIntAllowNull("city_damage");
        cityLifeRemaining = ParseIntAllowNull("city_life_remaining");
        cityCoreSubtype = ParseString("city_core_subtype");
        cityCoreLevel = ParseInt("city_core_level");
        // The keys for the city skin don't contain the word "skin", so they can't be derived from
        // the field names.
        equippedCitySkinSubtype = ParseString("city_equipped_subtype");
        equippedCitySkinLevel = ParseInt("city_equipped_level");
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
        // The argument order matters: the last three lists share one type, so swapping them would
        // still compile but put currencies in the wrong list.
        ReadRescuesAndCurrencies(rescuedHeroes, currencies, playerCurrencies, structureCurrencies);
    }

    /// <summary>The home realm of the target's owner; -1 when the report does not name one.</summary>
    public long GetTargetOwnerHomeRealmUid() => targetOwnerHomeRealmUID ?? -1;
}
