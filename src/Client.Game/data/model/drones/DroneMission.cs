/*
 * Turns a mission document into a model whose rewards are split by tier, with tier 1 at index 0
 * and tier 10 at index 9. The document constructor first runs the plain one, which makes the empty
 * lists, and then fills them; GetTierRewards reads them back by the one-based tier. Drone finds
 * its current mission by subtype and takes Seconds as the length of its mission timer.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Drones;
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Data.Model.Drones;

/// <summary>One mission a drone can fly: its category, its length and a reward table for each of the ten tiers.</summary>
public class DroneMission : GameData, ICategorisable
{
    public const int TierCount = 10;

    private readonly List<RandomReward>[] tierRewards = new List<RandomReward>[TierCount];

    public DroneMission(string type, string? subtype)
        : base(type, subtype)
    {
        for (var i = 0; i < TierCount; i++)
        {
            tierRewards[i] = [];
        }
    }

    public DroneMission(DroneMissionMold mold)
        : this(mold.type, mold.subtype)
    {
        Category = (DroneMissionCategory?)mold.category;
        Seconds = mold.seconds;
        RandomRewardMold?[]?[] tiers =
        [
            mold.tier1_rewards, mold.tier2_rewards, mold.tier3_rewards, mold.tier4_rewards, mold.tier5_rewards,
            mold.tier6_rewards, mold.tier7_rewards, mold.tier8_rewards, mold.tier9_rewards, mold.tier10_rewards,
        ];
        for (var i = 0; i < TierCount; i++)
        {
            // A tier whose array is null stays an empty list, and an entry whose conversion gives
            // null is left out: three entries with one such leave two rewards.
            foreach (var reward in tiers[i] ?? [])
            {
                if ((RandomReward?)reward is { } converted)
                {
                    tierRewards[i].Add(converted);
                }
            }
        }
    }

    public DroneMissionCategory? Category { get; set; }

    public int Seconds { get; set; }

    public static explicit operator DroneMission?(DroneMissionMold? mold) => mold == null ? null : new DroneMission(mold);

    /// <summary>The rewards of a tier from 1 to 10; none outside them.</summary>
    public IReadOnlyList<RandomReward>? GetTierRewards(int tier) => tier >= 1 && tier <= TierCount ? tierRewards[tier - 1] : null;

    public ICategory? GetCategory() => Category;
}
