/*
 * Reads one entry of a carrier's level table from JSON. Plain numbers are stored directly, while
 * abilities, attributes, requirements, costs, stats and rewards are parsed into nested molds. The
 * entry holds no level number of its own: CarrierMold.GetLevelAt finds it by its index in the
 * levels array, so the order of that array matters.
 */
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Carriers;

/// <summary>One level of a carrier: its power and tier, what reaching it needs and costs, what it grants, and the costs and requirements of buying it.</summary>
public class CarrierLevelMold : JsonGameMold
{
    /// <summary>
    /// As with the other numbers here, 0 can mean either an explicit 0 or a missing key.
    /// </summary>
    public int power;

    public int tier;

    public int revive_seconds;

    public CarrierAbilityMold?[]? abilities;

    public AttributeMold?[]? attributes;

    /// <summary>
    /// Filled from "requirements" only; the conditions for buying are kept apart in
    /// buy_requirements.
    /// </summary>
    public RequirementMold?[]? requirements;

    /// <summary>
    /// Filled from "costs" only; the price of buying is kept apart in buy_costs.
    /// </summary>
    public CostMold?[]? costs;

    public StatMold?[]? stats;

    /// <summary>
    /// Parsed from its own key and independent of reward; either can be null while the other is
    /// set.
    /// </summary>
    public RewardMold? destruction_reward;

    public RewardMold? reward;

    public CostMold?[]? buy_costs;

    public int xp_required;

    public int rank_required;

    public int rarity_overwrite;

    public RequirementMold?[]? buy_requirements;

    public CarrierLevelMold()
        : base("carrier_level")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        // A key without a case here changes no field, so a new field needs both a declaration and
        // a case.
        switch (key)
        {
            case "power":
                power = value.ReadInt32();
                break;
            case "tier":
                tier = value.ReadInt32();
                break;
            case "revive_seconds":
                revive_seconds = value.ReadInt32();
                break;
            case "abilities":
                // The level's own isMold flag is handed down, so nested objects are parsed in the
                // same mode as the level that contains them.
                abilities = value.ParseBaseObjectArray<CarrierAbilityMold>(moldManager, isMold);
                break;
            case "attributes":
                attributes = value.ParseBaseObjectArray<AttributeMold>(moldManager, isMold);
                break;
            case "requirements":
                requirements = value.ParseBaseObjectArray<RequirementMold>(moldManager, isMold);
                break;
            case "costs":
                costs = value.ParseBaseObjectArray<CostMold>(moldManager, isMold);
                break;
            case "stats":
                stats = value.ParseBaseObjectArray<StatMold>(moldManager, isMold);
                break;
            case "destruction_reward":
                destruction_reward = value.ParseBaseObject<RewardMold>(moldManager, isMold);
                break;
            case "reward":
                reward = value.ParseBaseObject<RewardMold>(moldManager, isMold);
                break;
            case "buy_costs":
                buy_costs = value.ParseBaseObjectArray<CostMold>(moldManager, isMold);
                break;
            case "xp_required":
                xp_required = value.ReadInt32();
                break;
            case "rank_required":
                rank_required = value.ReadInt32();
                break;
            case "rarity_overwrite":
                rarity_overwrite = value.GetInt(false);
                break;
            case "buy_requirements":
                buy_requirements = value.ParseBaseObjectArray<RequirementMold>(moldManager, isMold);
                break;
        }
    }

    public override CarrierLevelMold CloneNew() => new();
}
