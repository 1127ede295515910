/*
 * Gathers what reports of a rally against a player have in common, so that concrete reports derive
 * from it and add their own details. The constructor lets the base class take the notification
 * first, then reads the target owner, alliance and city values by key into readonly fields. The
 * three lists are not read here; they start empty for derived classes to fill.
 */
using Zorvikar.Client.Data.Model.Currencies;

namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>
/// An alliance report of a rally's fight against a player, at the city or against a march: the target's owner and
/// alliance, the city's defence and looks, and the lists of heroes freed and what was taken that the reports fill.
/// </summary>
public abstract class PlayerRallyAllianceNotification : AllianceMarchNotification
{
    public readonly long targetOwnerUid;
    public readonly string? targetOwnerName;
    public readonly string? targetAllianceTag;
    public readonly int targetOwnerIcon;
    /// <summary>
    /// Nullable, so null stays distinct from a realm id of 0; the same holds for the nullable city
    /// figures below.
    /// </summary>
    public readonly long? targetOwnerHomeRealmUID;
    public readonly int targetAllianceFaction;
    public readonly long cityUid;
    public readonly string? citySubtype;
    public readonly double? cityAttack;
    public readonly double? cityRangedAttack;
    public readonly double? cityRangedDamage;
    public readonly int? cityDamage;
    public readonly int? cityLifeRemaining;
    public readonly string? cityCoreSubtype;
    public readonly int cityCoreLevel;
    public readonly string? equippedCitySkinSubtype;
    public readonly int equippedCitySkinLevel;
    /// <summary>
    /// Readonly fixes the list object, not its contents. Field initializers run before the base
    /// constructor, so all three lists already exist when any constructor body runs.
    /// </summary>
    public readonly List<MarchHero> rescuedHeroes = [];
    public readonly List<Currency> playerCurrencies = [];
    public readonly List<Currency> structureCurrencies = [];

    protected PlayerRallyAllianceNotification(Notification notification)
        : base(notification)
    {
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
        // The keys for the skin say "city_equipped", without the word skin, so searching for the
        // field name will not find them.
        equippedCitySkinSubtype = ParseString("city_equipped_subtype");
        equippedCitySkinLevel = ParseInt("city_equipped_level");
    }
}
