/*
 * Turns a march report's flat key-value pairs into typed fields at construction. Values with fixed
 * names are read first, then one scan over the pairs collects units whose subtype is written into
 * the key itself, and last the combat result is parsed from this same object.
 * ReadRescuesAndCurrencies offers derived reports a second scan of the same kind for rescued
 * heroes and currencies, filling lists the caller passes in. Both scans match keys by ordinal
 * prefix and hand the rest of the key on as a subtype or uid.
 */
using System.Globalization;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;

namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>
/// A march report in the alliance's own log: the rallies' fights and the marches coming at the alliance. It
/// carries the march's owner, route, outcome, carriers and units, and the fight's combat result.
/// </summary>
public class AllianceMarchNotification : AllianceNotification
{
    private const string UnitPrefix = "unit_";
    /// <summary>
    /// Itself begins with "unit_", so the scan for units has to rule it out explicitly.
    /// </summary>
    private const string UnitTypePrefix = "unit_type_";
    private const string SavedAttackerUnitPrefix = "saved_attacker_unit_";
    private const string SavedDefenderUnitPrefix = "saved_defender_unit_";
    private const string RescuedHeroNamePrefix = "rescued_hero_name_";
    private const string CurrencyPrefix = "currency_";
    private const string PlayerCurrencyPrefix = "player_currency_";
    private const string StructureCurrencyPrefix = "structure_currency_";

    public readonly string? subtype;
    public readonly long marchId;
    public readonly long ownerUid;
    public readonly string? ownerName;
    public readonly int ownerIcon;
    public readonly long? ownerHomeRealmUID;
    public readonly string? titleSubtype;
    public readonly string? allianceName;
    public readonly string? allianceTag;
    public readonly int allianceFaction;
    public readonly MarchIntent intent;
    public readonly int startX;
    public readonly int startY;
    public readonly int destinationX;
    public readonly int destinationY;
    public readonly long targetAllianceUid;
    public readonly string? targetAllianceName;
    public readonly CombatOutcome outcome;
    public readonly long? combatUid;
    public readonly CombatResult combatResult;
    public readonly long? defenderUnitPowerLost;
    public readonly List<MarchCarrier> carriers;
    public readonly List<MarchCarrier> attackerCarriers;
    public readonly List<MarchCarrier> defenderCarriers;
    /// <summary>
    /// The field initializers run before the constructor body, so the unit lists exist when the
    /// scan fills them and are empty, not null, when no key matches.
    /// </summary>
    public readonly List<Unit> units = [];
    public readonly List<Unit> savedAttackerUnits = [];
    public readonly List<Unit> savedDefenderUnits = [];

    public AllianceMarchNotification(Notification notification)
        : base(notification)
    {
        subtype = ParseString("subtype");
        marchId = ParseLong("id");
        ownerUid = ParseLong("owner_uid");
        ownerName = ParseString("owner_name");
        ownerIcon = ParseInt("owner_icon");
        ownerHomeRealmUID = ParseLongAllowNull("owner_home_realm_uid");
        titleSubtype = ParseString("title_subtype");
        allianceName = ParseString("alliance_name");
        allianceTag = ParseString("alliance_tag");
        allianceFaction = ParseInt("alliance_faction");
        // The cast does not check the range: a number without a MarchIntent member is kept as an
        // unnamed value, so a switch over it needs a default.
        intent = (MarchIntent)ParseInt("intent");
        startX = ParseInt("start_x");
        startY = ParseInt("start_y");
        destinationX = ParseInt("destination_x");
        destinationY = ParseInt("destination_y");
        targetAllianceUid = ParseLong("target_alliance_uid");
        targetAllianceName = ParseString("target_alliance_name");
        outcome = (CombatOutcome)ParseInt("outcome");
        combatUid = ParseLongAllowNull("combat_uid");
        defenderUnitPowerLost = ParseLongAllowNull("defender_unit_power_lost");
        carriers = this.ParseCarriers();
        attackerCarriers = this.ParseAttackerMarchCarriers();
        defenderCarriers = this.ParseDefenderMarchCarriers();
        // Unit subtypes are part of the key and not known beforehand, so the pairs are walked by
        // index; the key and its value share the same index.
        for (int i = 0; i < notification.Count; i++)
        {
            string? key = notification[i];
            if (key == null)
            {
                continue;
            }

            // "unit_archer" yields the subtype "archer", while "unit_type_archer" would wrongly
            // yield "type_archer" without the second test. The saved-unit keys start with
            // "saved_", so they cannot match here and the order of the branches does not matter.
            if (key.StartsWith(UnitPrefix, StringComparison.Ordinal) && !key.StartsWith(UnitTypePrefix, StringComparison.Ordinal))
            {
                AddUnit(units, key[UnitPrefix.Length..], notification.GetValueAt(i));
            }
            else if (key.StartsWith(SavedAttackerUnitPrefix, StringComparison.Ordinal))
            {
                AddUnit(savedAttackerUnits, key[SavedAttackerUnitPrefix.Length..], notification.GetValueAt(i));
            }
            else if (key.StartsWith(SavedDefenderUnitPrefix, StringComparison.Ordinal))
            {
                AddUnit(savedDefenderUnits, key[SavedDefenderUnitPrefix.Length..], notification.GetValueAt(i));
            }
        }

        // Comes last because it is handed this object: the other fields of this class are set by
        // now. Fields that a derived constructor assigns in its body are not yet set at this
        // point.
        combatResult = CombatResult.ParseNotification(this);
    }

    /// <summary>
    /// False when there is no current player.
    /// </summary>
    public bool IsMarchOwnedByPlayer() => Player.GetCurrentPlayer() is { } player && player.GetUniqueId() == ownerUid;

    /// <summary>
    /// One pass over the pairs for what a rally's fight freed and took: each "rescued_hero_name_" key names a
    /// rescued hero by the uid after it, and the currency families go to their lists. Plain "currency_" keys
    /// are read only when <paramref name="currencies"/> is given.
    /// </summary>
    protected void ReadRescuesAndCurrencies(List<MarchHero> rescuedHeroes, List<Currency>? currencies, List<Currency> playerCurrencies, List<Currency> structureCurrencies)
    {
        for (int i = 0; i < notification.Count; i++)
        {
            string? key = notification[i];
            if (key == null)
            {
                continue;
            }

            if (key.StartsWith(RescuedHeroNamePrefix, StringComparison.Ordinal))
            {
                // The name key alone brings a hero into the list; the hero's other values are
                // looked up by uid, wherever they stand in the pairs. For "rescued_hero_name_42"
                // the uid is 42, and the experience is read from "rescued_hero_xp_42".
                long heroUid = ParseStrict(key[RescuedHeroNamePrefix.Length..]);
                // Invariant formatting keeps the rebuilt keys the same under every device culture.
                string uid = heroUid.ToString(CultureInfo.InvariantCulture);
                rescuedHeroes.Add(new MarchHero(
                    heroUid,
                    ParseString(RescuedHeroNamePrefix + uid),
                    ParseLong("rescued_hero_xp_" + uid),
                    ParseInt("rescued_hero_icon_" + uid),
                    ParseLong("rescued_hero_owner_uid_" + uid),
                    ParseString("rescued_hero_owner_name_" + uid)));
            }
            else if (currencies != null && key.StartsWith(CurrencyPrefix, StringComparison.Ordinal))
            {
                // With a null list, a "currency_" key matches none of the branches and is passed
                // over. "player_currency_" and "structure_currency_" keys cannot land here, since
                // the prefix must stand at the start.
                AddCurrency(currencies, key[CurrencyPrefix.Length..], notification.GetValueAt(i));
            }
            else if (key.StartsWith(PlayerCurrencyPrefix, StringComparison.Ordinal))
            {
                AddCurrency(playerCurrencies, key[PlayerCurrencyPrefix.Length..], notification.GetValueAt(i));
            }
            else if (key.StartsWith(StructureCurrencyPrefix, StringComparison.Ordinal))
            {
                AddCurrency(structureCurrencies, key[StructureCurrencyPrefix.Length..], notification.GetValueAt(i));
            }
        }
    }

    private static void AddCurrency(List<Currency> list, string currencySubtype, string? value)
    {
        // The amount is parsed before Create is called, even if Create then returns null; a null
        // result adds nothing to the list.
        if (Currency.Create(currencySubtype, ParseStrict(value)) is { } currency)
        {
            list.Add(currency);
        }
    }

    /// <summary>
    /// Reads ownerUid for the new unit, so the constructor must assign that field before its scan
    /// starts. A subtype for which Create returns null is skipped.
    /// </summary>
    private void AddUnit(List<Unit> list, string unitSubtype, string? value)
    {
        if (Unit.Create(unitSubtype, ownerUid, ParseStrict(value)) is { } unit)
        {
            // Locked before it is added, so readers of the list get units that are already locked.
            unit.Lock();
            list.Add(unit);
        }
    }
}
