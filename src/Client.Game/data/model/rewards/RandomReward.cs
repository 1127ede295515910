using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Rewards;

/// <summary>A reward with the chance of it and the range of how many times it is given; the server rolls it.</summary>
public class RandomReward : GameData
{
    public RandomReward(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public RandomReward(RandomRewardMold mold)
        : base(mold)
    {
        Reward = (Reward?)mold.reward;
        Chance = mold.chance;
        MinQuantity = mold.min_quantity;
        MaxQuantity = mold.max_quantity;
    }

    public Reward? Reward { get; set; }

    public double Chance { get; set; }

    public int MinQuantity { get; set; }

    public int MaxQuantity { get; set; }

    public static explicit operator RandomReward?(RandomRewardMold? mold) => mold == null ? null : new RandomReward(mold);

    /// <summary>The random reward of that subtype; none, with an error, without its document.</summary>
    public static RandomReward? Create(string? randomRewardSubtype)
    {
        var moldManager = MoldManager.Get();
        if (moldManager == null || !moldManager.HasMold("random_reward", randomRewardSubtype)
            || moldManager.GetMold("random_reward", randomRewardSubtype) is not RandomRewardMold mold)
        {
            FrameworkLogger.Error("Missing random reward subtype: " + randomRewardSubtype);
            return null;
        }

        return new RandomReward(mold);
    }
}
