using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>The row of a news item: its header, its first block's sub-header and text, its age and its reward.</summary>
public sealed class NewsNotificationRow : BasicNewsNotificationRow<IPanelContext, News>
{
    public override void PopulateNotification(News news, NotificationRowObject newsRow)
    {
        NotificationHeader = news.Header;
        NotificationBody = null;
        string? subHeader = null;
        if (news.GetContent() is [var first, ..])
        {
            NotificationBody = first.Subheader;
            subHeader = first.Text;
        }

        var data = new NotificationData
        {
            news = news, notificationHeader = NotificationHeader, notificationBody = NotificationBody, notificationSubHeader = subHeader,
        };
        if (news.NewsRewardUid > 0)
        {
            data.rewards = HeldReward(news) is { } held ? [held] : [];
        }

        newsRow.Init(data);
    }

    /// <summary>The reward the player holds for the news item, when it names one.</summary>
    public static Reward? HeldReward(News news)
    {
        ArgumentNullException.ThrowIfNull(news);
        return news.NewsRewardUid > 0 ? Player.GetCurrentPlayer()?.NewsRewards?.Find(held => held.UniqueId == news.NewsRewardUid)?.Reward : null;
    }
}
