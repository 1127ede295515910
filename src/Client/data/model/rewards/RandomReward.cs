/*
 * Holds a chance and a quantity range for a random reward; no roll happens here, and the bounds
 * are stored as the mold gives them, without checking their order. A null mold casts to null.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Rewards;

namespace Zorvikar.Client.Data.Model.Rewards;

/// <summary>The runtime form of a "random_reward" document.</summary>
public class RandomReward : GameData
{
    public RandomReward(RandomRewardMold mold)
        : base(mold)
    {
        Chance = mold.chance;
        MinQuantity = mold.min_quantity;
        MaxQuantity = mold.max_quantity;
    }

    public double Chance { get; set; }

    public int MinQuantity { get; set; }

    public int MaxQuantity { get; set; }

    public static explicit operator RandomReward?(RandomRewardMold? mold) => mold == null ? null : new RandomReward(mold);
}
