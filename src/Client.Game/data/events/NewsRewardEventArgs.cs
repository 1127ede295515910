using Zorvikar.Client.Data.Model.Notifications;

namespace Zorvikar.Client.Data.Events;

/// <summary>A news item's reward was claimed; the reward record is none when the player did not hold it.</summary>
public class NewsRewardEventArgs : NewsEventArgs
{
    public NewsRewardEventArgs(News? news, NewsEventType eventType, NewsReward? newsReward)
        : base(news, eventType)
    {
        this.newsReward = newsReward;
    }

    public readonly NewsReward? newsReward;
}
