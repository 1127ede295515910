/*
 * Reads a scout report once, in the constructor, into readonly fields. The base constructor runs
 * first and takes the scouting march's own data; this one then copies the fixed keys about the
 * target and ends with ReadLists. That method walks the whole notification and sorts the entries
 * whose key is a prefix plus a subtype into stats, target units, unit types and, through
 * ReadCurrency, three currency lists. Keys that match no prefix are passed over there, since the
 * constructor has read the fixed ones by name. GetCityMold looks its document up on demand from
 * citySubtype.
 */
using System.Globalization;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Data.Model.Units;

namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>
/// The scout report: who holds the target and with what, the city or location and its resources, the stats
/// the scouts saw, and the territory it lies in.
/// </summary>
public class InteractScoutMarchNotification : MarchNotification
{
    /// <summary>
    /// Nullable by type, yet never null once constructed, because the constructor turns a missing
    /// uid into 0. Test for 0, not null, to find an unowned target.
    /// </summary>
    public readonly long? targetOwnerUid;
    public readonly string? targetOwnerName;
    public readonly int targetOwnerIcon;
    public readonly long? targetOwnerHomeRealmUID;
    public readonly long? targetPower;
    public readonly long? targetAllianceUid;
    public readonly string? targetAllianceName;
    public readonly string? targetAllianceTag;
    public readonly int targetAllianceFaction;
    public readonly MarchIntent marchIntent;
    public readonly string? citySubtype;
    public readonly string? cityCoreSubtype;
    public readonly long? cityCoreLevel;
    public readonly int? cityHealth;
    public readonly string? equippedCitySkinSubtype;
    public readonly int equippedCitySkinLevel;
    public readonly Location? location;
    public readonly double? cityAttack;
    public readonly double? cityRangedAttack;
    public readonly double? cityRangedDamage;
    /// <summary>
    /// The lists and the dictionary here start empty and are filled by ReadLists, so a report
    /// without such entries leaves them empty rather than null. This differs from the base class,
    /// whose currencies and units stay null when nothing was named.
    /// </summary>
    public readonly List<Stat> stats = [];
    public readonly List<Unit> targetUnits = [];
    public readonly Dictionary<UnitType, long> targetUnitTypes = [];
    public readonly long? heroXp;
    /// <summary>
    /// False when the key is absent, so null does not occur after construction.
    /// </summary>
    public readonly bool? heroPresent;
    public readonly long? heroIcon;
    public readonly string? heroName;
    public readonly long? totalUnits;
    public readonly List<Currency> cityCurrencies = [];
    public readonly List<Currency> marchCurrencies = [];
    public readonly List<Currency> locationCurrencies = [];
    public readonly long? estimateTotalUnits;
    public readonly long? territoryAllianceUid;
    public readonly string? territoryAllianceName;
    public readonly string? territoryAllianceTag;
    public readonly long territoryPoints;
    public readonly bool territorySupply;
    public readonly long territoryNodeUid;
    public readonly string? territoryNodeSubtype;
    public readonly int territoryNodeLevel;
    public readonly int territoryNodeLife;
    public readonly int scoutLevel;

    /// <summary>
    /// Prefixes of the keys that carry a subtype in their tail. TargetUnitTypePrefix itself begins
    /// with TargetUnitPrefix, so the order in which ReadLists tests them matters.
    /// </summary>
    private const string StatPrefix = "stat_";
    private const string TargetUnitTypePrefix = "target_unit_type_";
    private const string TargetUnitPrefix = "target_unit_";
    private const string CityCurrencyPrefix = "city_currency_";
    private const string MarchCurrencyPrefix = "march_currency_";
    private const string LocationCurrencyPrefix = "location_currency_";

    public InteractScoutMarchNotification(Notification notification)
        : base(notification)
    {
        // Absent, the target is nobody's: uid 0, which the target units carry too.
        targetOwnerUid = ParseLongAllowNull("target_owner_uid") ?? 0;
        targetOwnerName = ParseString("target_owner_name");
        targetOwnerIcon = ParseInt("target_owner_icon");
        targetOwnerHomeRealmUID = ParseLongAllowNull("target_owner_home_realm_uid");
        targetPower = ParseLongAllowNull("target_power");
        targetAllianceUid = ParseLongAllowNull("target_alliance_uid");
        targetAllianceName = ParseString("target_alliance_name");
        targetAllianceTag = ParseString("target_alliance_tag");
        targetAllianceFaction = ParseInt("target_alliance_faction");
        // Read from "march_intent", a separate key from the "intent" that the base class keeps in
        // its own intent field.
        marchIntent = (MarchIntent)ParseLong("march_intent");
        citySubtype = ParseString("city_subtype");
        cityCoreSubtype = ParseString("city_core_subtype");
        cityCoreLevel = ParseLongAllowNull("city_core_level");
        // The key says "life" where the field says health; the skin fields below likewise come
        // from "city_equipped_" keys.
        cityHealth = ParseIntAllowNull("city_life");
        equippedCitySkinSubtype = ParseString("city_equipped_subtype");
        equippedCitySkinLevel = ParseInt("city_equipped_level");

        // The scouted location is named by its own key, not by the march's "subtype".
        locationSubtype = ParseString("location_subtype");
        // Without a subtype there is no location object, so callers must expect null.
        location = locationSubtype == null ? null : Location.Create(locationSubtype);
        cityAttack = ParseDoubleAllowNull("city_attack");
        cityRangedAttack = ParseDoubleAllowNull("city_ranged_attack");
        cityRangedDamage = ParseDoubleAllowNull("city_ranged_damage");
        // The target's hero is kept as loose values here; the inherited hero field holds the one
        // built from the march's own "hero_" keys.
        heroXp = ParseLongAllowNull("target_hero_xp");
        heroPresent = ParseBooleanAllowNull("target_hero_present") ?? false;
        heroIcon = ParseLongAllowNull("target_hero_icon");
        heroName = ParseString("target_hero_name");
        totalUnits = ParseLongAllowNull("total_units");
        estimateTotalUnits = ParseLongAllowNull("estimate_total_units");
        territoryAllianceUid = ParseLongAllowNull("territory_alliance_uid");
        territoryAllianceName = ParseString("territory_alliance_name");
        territoryAllianceTag = ParseString("territory_alliance_tag");
        territoryPoints = ParseLong("territory_points");
        territorySupply = ParseBoolean("territory_supply");
        territoryNodeUid = ParseLong("territory_node_uid");
        territoryNodeSubtype = ParseString("territory_node_subtype");
        territoryNodeLevel = ParseInt("territory_node_level");
        territoryNodeLife = ParseInt("territory_node_life");
        scoutLevel = ParseInt("scout_level");
        // Must come after targetOwnerUid is set, because ReadLists stamps that uid on each target
        // unit it creates.
        ReadLists(notification);
    }

    /// <summary>
    /// Replaces the base class's fixed -1 with the realm from the report, and still gives -1 when
    /// the report names none.
    /// </summary>
    public override long GetTargetOwnerHomeRealmUid() => targetOwnerHomeRealmUID ?? -1;

    /// <summary>The city document of the scouted city; none when the report names no city.</summary>
    public CityMold? GetCityMold() => citySubtype == null ? null : MoldManager.Get()?.GetMold<CityMold>(City.MoldType, citySubtype);

    /// <summary>A stat the report names: its subtype and a value that must be a number.</summary>
    internal static Stat ReadStat(string subtype, string? value) =>
        new(Stat.StatType, subtype) { Value = double.Parse(value ?? string.Empty, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture) };

    private void ReadLists(Notification notification)
    {
        // The fallback only satisfies the nullable type; the constructor has already replaced a
        // missing uid with 0.
        long owner = targetOwnerUid ?? 0;
        for (int i = 0; i < notification.Count; i++)
        {
            // An entry without a key cannot be matched to a prefix, so it is skipped before its
            // value is read.
            if (notification[i] is not { } key)
            {
                continue;
            }

            string? value = notification.GetValueAt(i);
            if (key.StartsWith(StatPrefix, StringComparison.Ordinal))
            {
                // ReadStat parses with the invariant culture and accepts thousands separators, so
                // "1,234.5" becomes 1234.5 on any machine. Text that is not a number throws, and
                // the exception leaves the constructor.
                stats.Add(ReadStat(key[StatPrefix.Length..], value));
            }
            else if (key.StartsWith(TargetUnitTypePrefix, StringComparison.Ordinal))
            {
                // The longer prefix has to be tested before "target_unit_". Otherwise
                // "target_unit_type_x" would be taken for a unit of subtype "type_x". The count is
                // parsed before the type is looked up, so it must be valid even when the type
                // turns out to be unknown.
                long count = ParseStrict(value);
                if (UnitType.Create(key[TargetUnitTypePrefix.Length..]) is { } unitType)
                {
                    // Assignment through the indexer means that a later entry for an equal type
                    // replaces the earlier count instead of adding to it or throwing.
                    targetUnitTypes[unitType] = count;
                }
            }
            else if (key.StartsWith(TargetUnitPrefix, StringComparison.Ordinal))
            {
                // A subtype for which no unit can be created is left out of the list without an
                // error.
                if (Unit.Create(key[TargetUnitPrefix.Length..], owner, ParseStrict(value)) is { } unit)
                {
                    targetUnits.Add(unit);
                }
            }
            else
            {
                ReadCurrency(key, value);
            }
        }
    }

    /// <summary>
    /// Picks the list by prefix and cuts the prefix off to get the currency subtype:
    /// "city_currency_x" goes to cityCurrencies as "x". The base class's "currency_" test matches
    /// only at the start of a key, so these entries do not also land in the march's own currencies.
    /// </summary>
    private void ReadCurrency(string key, string? value)
    {
        (List<Currency>? list, int length) = key.StartsWith(CityCurrencyPrefix, StringComparison.Ordinal) ? (cityCurrencies, CityCurrencyPrefix.Length)
            : key.StartsWith(MarchCurrencyPrefix, StringComparison.Ordinal) ? (marchCurrencies, MarchCurrencyPrefix.Length)
            : key.StartsWith(LocationCurrencyPrefix, StringComparison.Ordinal) ? (locationCurrencies, LocationCurrencyPrefix.Length)
            : (null, 0);
        // The null test must stay first. Ordinary keys such as "target_owner_name" reach this
        // point with no list, and short-circuiting keeps their text from being parsed as an
        // amount.
        if (list != null && Currency.Create(key[length..], ParseStrict(value)) is { } currency)
        {
            list.Add(currency);
        }
    }
}
