/*
 * Reads a report of a rally's fight with another march into readonly fields while it is
 * constructed. The base constructor receives the notification first; each plain value is then
 * parsed by its text key, and the lists go to an inherited reader at the end. Numbers such as the
 * intent are kept raw, and the captured hero is spread over separate fields, so callers do any
 * further conversion.
 */
using Zorvikar.Client.Data.Model.Currencies;

namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>An alliance report of a rally's fight against a march: the target march and its owner's city, a captured hero, the heroes freed and what was taken.</summary>
public class InteractRallyMarchAllianceNotification : AllianceMarchNotification
{
    public readonly long targetOwnerUid;
    public readonly string? targetOwnerName;
    public readonly string? targetAllianceTag;
    public readonly int targetOwnerIcon;
    /// <summary>
    /// Null when the report has no home realm; no method here replaces it with -1, so readers must
    /// handle the null.
    /// </summary>
    public readonly long? targetOwnerHomeRealmUID;
    public readonly int targetAllianceFaction;
    public readonly int targetMarchId;
    public readonly long cityUid;
    /// <summary>
    /// An int as parsed, where March.Intent holds the MarchIntent enum; comparing the two needs a
    /// cast.
    /// </summary>
    public readonly int originalIntent;
    public readonly string? citySubtype;
    public readonly string? equippedCitySkinSubtype;
    public readonly int equippedCitySkinLevel;
    /// <summary>
    /// Nullable down to cityLifeRemaining, which keeps a missing figure apart from 0. The teleport
    /// coordinates after them have no such null state.
    /// </summary>
    public readonly double? cityAttack;
    public readonly double? cityRangedAttack;
    public readonly double? cityRangedDamage;
    public readonly int? cityDamage;
    public readonly int? cityLifeRemaining;
    public readonly int cityTeleportX;
    public readonly int cityTeleportY;
    public readonly string? cityCoreSubtype;
    public readonly int cityCoreLevel;
    /// <summary>
    /// Id, name, experience and icon match the parameters of MarchHero's shorter constructor, which
    /// would also work out a level; only the experience is kept here.
    /// </summary>
    public readonly long capturedHeroUid;
    public readonly string? capturedHeroName;
    public readonly long capturedHeroXp;
    public readonly int capturedHeroIcon;
    public readonly int capturedHeroCityX;
    public readonly int capturedHeroCityY;
    public readonly long targetStageStartTs;
    public readonly long targetStageCompleteTs;
    /// <summary>
    /// These three lists must be created before the constructor body runs, since it passes them on;
    /// initialisers guarantee that.
    /// </summary>
    public readonly List<MarchHero> rescuedHeroes = [];
    public readonly List<Currency> playerCurrencies = [];
    public readonly List<Currency> structureCurrencies = [];

    public InteractRallyMarchAllianceNotification(Notification notification)
        : base(notification)
    {
        targetOwnerUid = ParseLong("target_owner_uid");
        targetOwnerName = ParseString("target_owner_name");
        targetAllianceTag = ParseString("target_alliance_tag");
        targetOwnerIcon = ParseInt("target_owner_icon");
        targetOwnerHomeRealmUID = ParseLongAllowNull("target_owner_home_realm_uid");
        targetAllianceFaction = ParseInt("target_alliance_faction");
        targetMarchId = ParseInt("target_march_id");
        cityUid = ParseLong("city_uid");
        originalIntent = ParseInt("original_intent");
        citySubtype = ParseString("city_subtype");
        // The field says "equippedCitySkin" but the key is "city_equipped"; renaming one must not
        // change the other.
        equippedCitySkinSubtype = ParseString("city_equipped_subtype");
        equippedCitySkinLevel = ParseInt("city_equipped_level");
        cityAttack = ParseDoubleAllowNull("city_attack");
        cityRangedAttack = ParseDoubleAllowNull("city_ranged_attack");
        cityRangedDamage = ParseDoubleAllowNull("city_ranged_damage");
        cityDamage = ParseIntAllowNull("city_damage");
        cityLifeRemaining = ParseIntAllowNull("city_life_remaining");
        cityTeleportX = ParseInt("city_teleport_x");
        cityTeleportY = ParseInt("city_teleport_y");
        cityCoreSubtype = ParseString("city_core_subtype");
        cityCoreLevel = ParseInt("city_core_level");
        capturedHeroUid = ParseLong("captured_hero_uid");
        capturedHeroName = ParseString("captured_hero_name");
        capturedHeroXp = ParseLong("captured_hero_xp");
        capturedHeroIcon = ParseInt("captured_hero_icon");
        capturedHeroCityX = ParseInt("captured_hero_city_x");
        capturedHeroCityY = ParseInt("captured_hero_city_y");
        targetStageStartTs = ParseLong("target_stage_start_ts");
        targetStageCompleteTs = ParseLong("target_stage_complete_ts");
        // This report has no general currency list, so null fills the second position. It must
        // stay there to keep the player and structure lists in the third and fourth.
        ReadRescuesAndCurrencies(rescuedHeroes, null, playerCurrencies, structureCurrencies);
    }
}
