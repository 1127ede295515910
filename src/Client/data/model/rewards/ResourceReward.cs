/*
 * Holds an active flag and a chance side by side; clearing Active leaves Chance as it was, so
 * readers have to look at both. Null molds cast to null.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Rewards;

namespace Zorvikar.Client.Data.Model.Rewards;

/// <summary>The runtime form of a "resource_reward" document.</summary>
public class ResourceReward : GameData
{
    public ResourceReward(ResourceRewardMold mold)
        : base(mold)
    {
        Active = mold.active;
        Chance = mold.chance;
    }

    public bool Active { get; set; }

    public double Chance { get; set; }

    public static explicit operator ResourceReward?(ResourceRewardMold? mold) => mold == null ? null : new ResourceReward(mold);
}
