/*
 * Holds one stack of units as read from a "unit" document and answers the generic questions of
 * lists and reward views: name, quantity, description, sprite and rarity. OnParseKey fills the
 * fields key by key, building nested documents through the MoldManager it is given. The combat
 * getters store nothing of their own: each searches the attributes array by subtype on every call,
 * so they give 0 until that array is parsed.
 */
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Units;

/// <summary>A stack of units of one kind: how many, and what one unit is, costs and is worth.</summary>
public class UnitMold : JsonGameMold, INameable, IQuantifiable, IDescription, IRewardable, ISingleSpriteAsset, IRarity
{
    public string? name;

    public long quantity;

    public long owner;

    public RequirementMold?[]? requirements;

    public CostMold?[]? costs;

    public CostMold?[]? upkeep_costs;

    public AttributeMold?[]? attributes;

    public UnitTypeMold? unit_type;

    public CombatTypeMold? combat_type;

    public RaceMold? race;

    public int tier;

    public long power;

    public int build_cost;

    public string? _owner_name;

    /// <summary>
    /// Stays 0 when the key is absent, unlike the icon in UnitGroupMold, which starts at -1; here a
    /// missing icon and icon 0 look the same.
    /// </summary>
    public int _owner_icon;

    public UnitMold()
        : base("unit")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "name":
                name = value.ReadString();
                break;
            case "quantity":
                quantity = value.GetLong(true);
                break;
            case "owner":
                owner = value.GetLong(false);
                break;
            case "requirements":
                // Passing on this unit's own isMold makes the nested entries definitions exactly
                // when the unit is one. The other nested documents here follow the same rule,
                // except unit_type.
                requirements = value.ParseBaseObjectArray<RequirementMold>(moldManager, isMold);
                break;
            case "costs":
                costs = value.ParseBaseObjectArray<CostMold>(moldManager, isMold);
                break;
            case "upkeep_costs":
                upkeep_costs = value.ParseBaseObjectArray<CostMold>(moldManager, isMold);
                break;
            case "attributes":
                attributes = value.ParseBaseObjectArray<AttributeMold>(moldManager, isMold);
                break;
            case "unit_type":
                // Never a definition, whatever the unit is: the unit carries the whole unit type, laid over the stored one.
                unit_type = value.ParseBaseObject<UnitTypeMold>(moldManager, false);
                break;
            case "combat_type":
                combat_type = value.ParseBaseObject<CombatTypeMold>(moldManager, isMold);
                break;
            case "race":
                race = value.ParseBaseObject<RaceMold>(moldManager, isMold);
                break;
            case "tier":
                tier = value.ReadInt32();
                break;
            case "power":
                power = value.GetLong(true);
                break;
            case "build_cost":
                build_cost = value.ReadInt32();
                break;
            case "_owner_name":
                _owner_name = value.ReadString();
                break;
            case "_owner_icon":
                _owner_icon = value.GetInt(false);
                break;
        }
    }

    public override UnitMold CloneNew() => new();

    public string? GetName() => name;

    public long GetQuantity() => quantity;

    public void SetQuantity(long value) => quantity = value;

    /// <summary>
    /// Looked up by the fixed type "unit" and this subtype, not through the client document that
    /// GetSprite uses.
    /// </summary>
    public string? GetDescription() => ClientDescriptionLookup.GetDescription("unit", subtype);

    /// <summary>
    /// Null when the unit has no client document or when that document is not a single-sprite
    /// asset.
    /// </summary>
    public SpriteRefClient? GetSprite() => (GetClientMold<JsonGameMold>() as ISingleSpriteAsset)?.GetSprite();

    /// <summary>
    /// The tier doubles as the rarity, so a change to tier also changes whatever is shown or sorted
    /// by rarity.
    /// </summary>
    public int GetRarity() => tier;

    /// <summary>The value of the first attribute of that subtype (any case); 0 without one.</summary>
    public int GetAttributeValue(string key)
    {
        if (attributes == null)
        {
            return 0;
        }

        foreach (var attribute in attributes)
        {
            // Null entries are skipped and the first match wins, without summing: with "attack" 5
            // followed by "Attack" 7, the key "attack" gives 5, not 12.
            if (attribute != null && string.Equals(attribute.subtype, key, StringComparison.OrdinalIgnoreCase))
            {
                return attribute.value;
            }
        }

        return 0;
    }

    public int GetAttack() => GetAttributeValue("attack");

    public int GetDefense() => GetAttributeValue("defense");

    /// <summary>
    /// Health of one unit. GetTotalHealthByQuantity multiplies it by the long quantity, so the
    /// product is a long: 3,000,000 units of 1,000 health give 3,000,000,000, which an int could
    /// not hold.
    /// </summary>
    public int GetHealth() => GetAttributeValue("health");

    public int GetSpeed() => GetAttributeValue("speed");

    public int GetLoad() => GetAttributeValue("load");

    /// <summary>The health of the whole stack: quantity times one unit's health.</summary>
    public long GetTotalHealthByQuantity() => quantity * GetHealth();
}
