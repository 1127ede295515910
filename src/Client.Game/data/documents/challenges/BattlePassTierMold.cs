/*
 * Describes one step of a battle pass: the points it takes, what it gives on the two tracks and
 * what it costs to buy. BattlePassMold parses its "tiers" array into these records, and OnParseKey
 * here in turn parses the nested rewards and costs.
 */
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Challenges;

/// <summary>One tier of a battle pass, with its free and premium rewards.</summary>
public class BattlePassTierMold : JsonGameMold
{
    public long points_required;

    public RewardMold? reward;

    /// <summary>
    /// Null when the JSON has no such key, independently of the free reward, so a tier can carry
    /// either one, both or neither.
    /// </summary>
    public RewardMold? premium_reward;

    /// <summary>Price of buying the tier.</summary>
    public CostMold?[]? purchase_costs;

    public BattlePassTierMold()
        : base("battle_pass_tier")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "points_required":
                points_required = value.GetLong(true);
                break;
            case "reward":
                reward = value.ParseBaseObject<RewardMold>(moldManager, isMold);
                break;
            case "premium_reward":
                premium_reward = value.ParseBaseObject<RewardMold>(moldManager, isMold);
                break;
            case "purchase_costs":
                purchase_costs = value.ParseBaseObjectArray<CostMold>(moldManager, isMold);
                break;
        }
    }

    public override BattlePassTierMold CloneNew() => new();
}
