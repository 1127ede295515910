/*
 * Records a claimed news reward by the number copied from its mold.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Notifications;

namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>The runtime form of a "claimed_news_reward" document.</summary>
public class ClaimedNewsReward : GameData
{
    public ClaimedNewsReward(ClaimedNewsRewardMold mold)
        : base(mold)
    {
        NewsReward = mold.news_reward;
    }

    /// <summary>
    /// Has the same name and type as News.NewsReward, so the two values compare without conversion.
    /// </summary>
    public long NewsReward { get; set; }

    public static explicit operator ClaimedNewsReward?(ClaimedNewsRewardMold? mold) => mold == null ? null : new ClaimedNewsReward(mold);
}
