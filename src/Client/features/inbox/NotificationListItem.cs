using Zorvikar.Client.Data.Model.Notifications;

namespace Zorvikar.Client.Features.Inbox;

/// <summary>One item of an inbox list: a notification or a news item, known by its id or uid.</summary>
public readonly record struct NotificationListItem(BaseNotification? Notification, News? News)
{
    public long Key => Notification?.notification.Id ?? News?.UniqueId ?? 0;
}
