/*
 * Holds one weighted entry of a random reward table: a reward, its chance and its quantity range.
 * OnParseKey stores one recognised key per call and does nothing for others. CacheMold keeps an
 * array of these behind lazy references.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Rewards;

/// <summary>One entry of a random reward table: the reward, its chance and the range of its quantity.</summary>
public class RandomRewardMold : JsonGameMold
{
    /// <summary>
    /// Null until a "reward" key is read, so a reader must allow for its absence.
    /// </summary>
    public RewardMold? reward;

    public double chance;

    public int min_quantity;

    public int max_quantity;

    public RandomRewardMold()
        : base("random_reward")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "reward":
                reward = value.ParseBaseObject<RewardMold>(moldManager, isMold);
                break;
            case "chance":
                chance = value.GetDouble();
                break;
            case "min_quantity":
                min_quantity = value.ReadInt32();
                break;
            case "max_quantity":
                max_quantity = value.ReadInt32();
                break;
        }
    }

    public override RandomRewardMold CloneNew() => new();
}
