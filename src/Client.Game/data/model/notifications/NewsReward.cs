/*
 * Pairs a reward with the numeric id taken from the mold's uid. The mold constructor converts the
 * nested reward through its own explicit cast, and the cast at the end wraps that constructor for
 * callers holding a mold.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Notifications;
using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>A reward attached to a news item, claimable once.</summary>
public class NewsReward : GameData
{
    public NewsReward(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public NewsReward(NewsRewardMold mold)
        : base(mold)
    {
        UniqueId = mold.uid;
        // Reward is nullable, so readers must handle an entry without one.
        Reward = (Reward?)mold.reward;
    }

    public long UniqueId { get; set; }

    public Reward? Reward { get; set; }

    public static explicit operator NewsReward?(NewsRewardMold? mold) => mold == null ? null : new NewsReward(mold);
}
