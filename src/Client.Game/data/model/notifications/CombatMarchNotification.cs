/*
 * Reads a fight report in two passes and then builds the combat result from it. Values under fixed
 * keys are read by name first; after that a walk over all pairs collects the entries whose keys
 * end in a uid or subtype, such as rescued heroes, currencies and saved units. The combat result
 * comes last because it reads this object's own fields. Optional values stay null when absent, but
 * uids, amounts and quantities read strictly throw when they are not integers.
 */
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Units;

namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>A fight a march took part in: the target, the outcome, both sides' heroes and carriers, and the combat result.</summary>
public class CombatMarchNotification : MarchNotification
{
    /// <summary>
    /// These prefixes are tested from the start of the key, so "dead_attacker_unit_x" does not
    /// match "attacker_unit_".
    /// </summary>
    public const string AttackerUnitPrefix = "attacker_unit_";
    public const string DeadAttackerUnitPrefix = "dead_attacker_unit_";
    public const string DefenderUnitPrefix = "defender_unit_";
    public const string DeadDefenderUnitPrefix = "dead_defender_unit_";
    public const string SavedDefenderUnitPrefix = "saved_defender_unit_";
    private const string SavedAttackerUnitPrefix = "saved_attacker_unit_";
    private const string RescuedHeroNamePrefix = "rescued_hero_name_";
    private const string StructureCurrencyPrefix = "structure_currency_";
    private const string PlayerCurrencyPrefix = "player_currency_";

    /// <summary>
    /// For the nullable numbers here, null means the key was absent or empty. Text that fails to
    /// parse is logged and gives 0, not null.
    /// </summary>
    public readonly long? targetMarchId;
    public readonly long? targetStageStartTs;
    public readonly long? targetStageCompleteTs;
    public readonly long targetOwnerUid;
    public string? targetOwnerName;
    public readonly int targetOwnerIcon;
    public readonly long? targetOwnerHomeRealmUID;
    public long? targetAllianceUid;
    public readonly string? targetAllianceTag;
    public readonly int? targetAllianceFaction;
    public readonly CombatOutcome outcome;
    public readonly long? originalIntent;
    public readonly long? cityUid;
    public readonly string? citySubtype;
    public readonly double? cityAttack;
    public readonly double? cityRangedAttack;
    public readonly double? cityRangedDamage;
    public readonly long? cityDamage;
    public readonly long? cityLifeRemaining;
    public readonly int? cityTeleportX;
    public readonly int? cityTeleportY;
    public readonly string? equippedCitySkinSubtype;
    public readonly int equippedCitySkinLevel;
    public readonly string? cityCoreSubtype;
    public readonly int? cityCoreLevel;
    public readonly int? defenderUnitPowerLost;
    public readonly MarchHero? defenderHero;
    /// <summary>
    /// Null unless the report carries a captured hero's uid; the two city coordinates below are set
    /// only along with it.
    /// </summary>
    public readonly MarchHero? capturedHero;
    public readonly int? capturedHeroCityX;
    public readonly int? capturedHeroCityY;
    public readonly List<MarchCarrier> defenderCarriers;
    public readonly List<MarchCarrier> attackerCarriers;
    public readonly List<MarchHero> rescuedHeroes = [];
    public readonly List<Currency> structureCurrencies = [];
    public readonly List<Currency> playerCurrencies = [];
    public readonly List<Unit> savedDefenderUnits = [];
    public readonly List<Unit> savedAttackerUnits = [];
    public readonly long? combatUid;
    public readonly CombatResult combatResult;

    public CombatMarchNotification(Notification notification)
        : base(notification)
    {
        targetMarchId = ParseLongAllowNull("target_march_id");
        targetStageStartTs = ParseLongAllowNull("target_stage_start_ts");
        targetStageCompleteTs = ParseLongAllowNull("target_stage_complete_ts");
        targetOwnerUid = ParseLong("target_owner_uid");
        targetOwnerName = ParseString("target_owner_name");
        targetOwnerIcon = ParseInt("target_owner_icon");
        targetOwnerHomeRealmUID = ParseLongAllowNull("target_owner_home_realm_uid");
        targetAllianceUid = ParseLongAllowNull("target_alliance_uid");
        targetAllianceTag = ParseString("target_alliance_tag");
        targetAllianceFaction = ParseIntAllowNull("target_alliance_faction");
        // An absent outcome reads as 0, which is DrawAnnihilation.
        outcome = (CombatOutcome)ParseInt("outcome");
        originalIntent = ParseLongAllowNull("original_intent");
        cityUid = ParseLongAllowNull("city_uid");
        citySubtype = ParseString("city_subtype");
        cityDamage = ParseLongAllowNull("city_damage");
        cityAttack = ParseDoubleAllowNull("city_attack");
        cityRangedAttack = ParseDoubleAllowNull("city_ranged_attack");
        cityRangedDamage = ParseDoubleAllowNull("city_ranged_damage");
        cityLifeRemaining = ParseLongAllowNull("city_life_remaining");
        cityTeleportX = ParseIntAllowNull("city_teleport_x");
        cityTeleportY = ParseIntAllowNull("city_teleport_y");
        equippedCitySkinSubtype = ParseString("city_equipped_subtype");
        equippedCitySkinLevel = ParseInt("city_equipped_level");
        cityCoreSubtype = ParseString("city_core_subtype");
        cityCoreLevel = ParseIntAllowNull("city_core_level");
        defenderUnitPowerLost = ParseIntAllowNull("defender_unit_power_lost");
        // The uid key alone decides whether there is a hero; an empty uid throws. The target
        // owner's uid and name must already be read, as the hero is given them as its owner.
        if (GetData("defender_hero_uid") is { } defenderUid)
        {
            defenderHero = new MarchHero(ParseStrict(defenderUid), ParseString("defender_hero_name"), ParseLong("defender_hero_xp"), ParseInt("defender_hero_icon"), targetOwnerUid, targetOwnerName);
        }

        // The captured hero is built without an owner. Once it is present, a missing coordinate
        // reads as 0 instead of null.
        if (GetData("captured_hero_uid") is { } capturedUid)
        {
            capturedHero = new MarchHero(ParseStrict(capturedUid), ParseString("captured_hero_name"), ParseLong("captured_hero_xp"), ParseInt("captured_hero_icon"));
            capturedHeroCityX = ParseInt("captured_hero_city_x");
            capturedHeroCityY = ParseInt("captured_hero_city_y");
        }

        // Both carrier lists must be filled before the combat result is built, which hands them to
        // its two armies.
        defenderCarriers = this.ParseDefenderMarchCarriers();
        attackerCarriers = this.ParseAttackerMarchCarriers();
        combatUid = ParseLongAllowNull("combat_uid");
        // These keys have variable endings and can't be asked for by name, so every pair is
        // visited. The prefixes exclude one another, so a key enters at most one list.
        for (int i = 0; i < notification.Count; i++)
        {
            if (notification[i] is not { } key)
            {
                continue;
            }

            string? value = notification.GetValueAt(i);
            if (key.StartsWith(RescuedHeroNamePrefix, StringComparison.Ordinal))
            {
                // Only the name key adds a hero, so its xp, icon and owner keys don't add it
                // again. A name key whose ending is not an integer throws.
                rescuedHeroes.Add(ReadRescuedHero(ParseStrict(key[RescuedHeroNamePrefix.Length..])));
            }

            if (key.StartsWith(StructureCurrencyPrefix, StringComparison.Ordinal))
            {
                AddCurrency(structureCurrencies, key[StructureCurrencyPrefix.Length..], value);
            }

            if (key.StartsWith(PlayerCurrencyPrefix, StringComparison.Ordinal))
            {
                AddCurrency(playerCurrencies, key[PlayerCurrencyPrefix.Length..], value);
            }

            if (key.StartsWith(SavedDefenderUnitPrefix, StringComparison.Ordinal))
            {
                // Saved defenders belong to the target's owner; saved attackers below belong to
                // the march's owner.
                AddUnit(savedDefenderUnits, key[SavedDefenderUnitPrefix.Length..], targetOwnerUid, value);
            }

            if (key.StartsWith(SavedAttackerUnitPrefix, StringComparison.Ordinal))
            {
                AddUnit(savedAttackerUnits, key[SavedAttackerUnitPrefix.Length..], ownerUid, value);
            }
        }

        // Must stay last: it reads the hero, carriers and saved defenders from this object. Run
        // earlier, it would find the saved list empty.
        combatResult = CombatResult.ParseNotification(this);
    }

    /// <summary>
    /// Turns an absent realm uid into -1.
    /// </summary>
    public override long GetTargetOwnerHomeRealmUid() => targetOwnerHomeRealmUID ?? -1;

    /// <summary>The resources taken from the target.</summary>
    public long GetTotalResourcesStolen() => currencies?.Sum(static (Currency c) => c.Quantity) ?? 0;

    // The rescued hero's keys all end in its uid.
    private MarchHero ReadRescuedHero(long uid)
    {
        // For example, "rescued_hero_name_42" gives uid 42, and the suffix "42" then leads to
        // "rescued_hero_xp_42" and the hero's other keys.
        string suffix = uid.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return new MarchHero(
            uid, ParseString("rescued_hero_name_" + suffix), ParseLong("rescued_hero_xp_" + suffix), ParseInt("rescued_hero_icon_" + suffix),
            ParseLong("rescued_hero_owner_uid_" + suffix), ParseString("rescued_hero_owner_name_" + suffix));
    }

    private static void AddCurrency(List<Currency> list, string subtype, string? value)
    {
        // The amount is parsed before the currency is created, so a bad amount throws even for a
        // subtype that yields no currency. A null currency is left out of the list.
        if (Currency.Create(subtype, ParseStrict(value)) is { } currency)
        {
            currency.SetReadOnly(true);
            list.Add(currency);
        }
    }

    private static void AddUnit(List<Unit> list, string subtype, long owner, string? value)
    {
        // Follows the same rule as AddCurrency: a bad quantity throws, a null unit is skipped.
        if (Unit.Create(subtype, owner, ParseStrict(value)) is { } unit)
        {
            unit.Lock();
            list.Add(unit);
        }
    }
}
