/*
 * Takes the reward's uid from its document at construction and hands the document to the base
 * class; casting a null document gives null, not an exception.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Notifications;

namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>The runtime form of a "news_reward" document.</summary>
public class NewsReward : GameData
{
    public NewsReward(NewsRewardMold mold)
        : base(mold)
    {
        Uid = mold.uid;
    }

    public long Uid { get; set; }

    public static explicit operator NewsReward?(NewsRewardMold? mold) => mold == null ? null : new NewsReward(mold);
}
