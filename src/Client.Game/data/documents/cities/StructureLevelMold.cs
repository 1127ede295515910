/*
 * Holds the data of one structure level, filled from JSON one key at a time. OnParseKey picks the
 * field by key name: plain numbers and flags are read straight from the value, while nested
 * documents are built through the MoldManager and receive this document's own isMold flag, so they
 * are read in the same mode as their parent. A key that does not occur leaves its field at null, 0
 * or false.
 */
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Cities;

/// <summary>One level of a structure: what reaching it needs and gives, what it produces, stores and protects.</summary>
public class StructureLevelMold : JsonGameMold
{
    /// <summary>
    /// Both the array and its entries may be null, as with the other arrays of this class, so a
    /// loop needs a check on the array and on each entry.
    /// </summary>
    public RequirementMold?[]? requirements;

    public CostMold?[]? costs;

    public long power;

    public int upgrade_cost;

    public int unit_capacity;

    public int production_capacity;

    public int static_unit_capacity;

    public RewardMold? reward;

    public RewardMold? destruction_reward;

    public RewardMold? demolition_reward;

    public RewardMold? friend_collect_reward;

    public RandomRewardMold?[]? execute_rewards;

    /// <summary>
    /// GetStatBySubtype searches this array in order, skips null entries and logs an error while
    /// the array itself is null.
    /// </summary>
    public StatMold?[]? stats;

    /// <summary>
    /// Shares its element type with limit, storage and protection, so the compiler would not notice
    /// if two of them were swapped in OnParseKey.
    /// </summary>
    public CurrencyMold?[]? generate;

    public CurrencyMold?[]? limit;

    public CurrencyMold?[]? storage;

    public UnitMold?[]? production;

    public CurrencyMold?[]? protection;

    public StructureAllowanceMold?[]? structure_allowances;

    /// <summary>
    /// GetAttack takes its number from the entry with subtype "attack" in this array, not from
    /// stats.
    /// </summary>
    public AttributeMold?[]? attributes;

    public bool auto_demolish;

    /// <summary>
    /// StructureLevelMoldCreator passes the same name to its own base, so change the two together.
    /// </summary>
    public StructureLevelMold()
        : base("structure_level")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        // Names are matched exactly, and a key without a case is ignored here: "Power" would not
        // set power.
        switch (key)
        {
            case "requirements":
                requirements = value.ParseBaseObjectArray<RequirementMold>(moldManager, isMold);
                break;
            case "costs":
                costs = value.ParseBaseObjectArray<CostMold>(moldManager, isMold);
                break;
            case "power":
                // The one 64-bit number of a level; an int would not hold values above
                // 2,147,483,647.
                power = value.GetLong(true);
                break;
            case "upgrade_cost":
                upgrade_cost = value.ReadInt32();
                break;
            case "unit_capacity":
                unit_capacity = value.ReadInt32();
                break;
            case "production_capacity":
                production_capacity = value.ReadInt32();
                break;
            case "static_unit_capacity":
                static_unit_capacity = value.ReadInt32();
                break;
            case "reward":
                reward = value.ParseBaseObject<RewardMold>(moldManager, isMold);
                break;
            case "destruction_reward":
                destruction_reward = value.ParseBaseObject<RewardMold>(moldManager, isMold);
                break;
            case "demolition_reward":
                demolition_reward = value.ParseBaseObject<RewardMold>(moldManager, isMold);
                break;
            case "friend_collect_reward":
                friend_collect_reward = value.ParseBaseObject<RewardMold>(moldManager, isMold);
                break;
            case "execute_rewards":
                execute_rewards = value.ParseBaseObjectArray<RandomRewardMold>(moldManager, isMold);
                break;
            case "stats":
                stats = value.ParseBaseObjectArray<StatMold>(moldManager, isMold);
                break;
            case "generate":
                generate = value.ParseBaseObjectArray<CurrencyMold>(moldManager, isMold);
                break;
            case "limit":
                limit = value.ParseBaseObjectArray<CurrencyMold>(moldManager, isMold);
                break;
            case "storage":
                storage = value.ParseBaseObjectArray<CurrencyMold>(moldManager, isMold);
                break;
            case "production":
                production = value.ParseBaseObjectArray<UnitMold>(moldManager, isMold);
                break;
            case "protection":
                protection = value.ParseBaseObjectArray<CurrencyMold>(moldManager, isMold);
                break;
            case "structure_allowances":
                structure_allowances = value.ParseBaseObjectArray<StructureAllowanceMold>(moldManager, isMold);
                break;
            case "attributes":
                attributes = value.ParseBaseObjectArray<AttributeMold>(moldManager, isMold);
                break;
            case "auto_demolish":
                auto_demolish = value.ReadBoolean();
                break;
        }
    }

    /// <summary>
    /// Gives a blank level; no field of this one is copied here.
    /// </summary>
    public override StructureLevelMold CloneNew() => new();

    /// <summary>The value of the "attack" attribute (subtype ignoring case); 0 without one.</summary>
    public int GetAttack() => attributes.Get("attack")?.value ?? 0;
}
