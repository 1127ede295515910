/*
 * Holds one "purchasable_reward" JSON object together with the cost and reward objects nested in
 * it. OnParseKey stores plain numbers directly and parses the nested objects through the
 * MoldManager it is given.
 */
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Shops;

/// <summary>A reward bought with in-game costs, how often it may be bought and how often it has been.</summary>
public class PurchasableRewardMold : JsonGameMold
{
    /// <summary>
    /// Null until "costs" is parsed, and its elements are nullable too, so loops must check both.
    /// </summary>
    public CostMold?[]? costs;

    public RewardMold? reward;

    public int limit;

    public int purchased;

    public PurchasableRewardMold()
        : base("purchasable_reward")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "costs":
                // Nested molds get this mold's own isMold flag, as the reward below does.
                costs = value.ParseBaseObjectArray<CostMold>(moldManager, isMold);
                break;
            case "reward":
                reward = value.ParseBaseObject<RewardMold>(moldManager, isMold);
                break;
            case "limit":
                limit = value.ReadInt32();
                break;
            case "purchased":
                purchased = value.ReadInt32();
                break;
        }
    }

    public override PurchasableRewardMold CloneNew() => new();
}
