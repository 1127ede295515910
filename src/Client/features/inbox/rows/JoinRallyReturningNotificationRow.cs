/*
 * Builds the row for a march on its way back from a rally it had joined. The highlighted owner
 * fills both the full and the simple body, and the units and carriers join the record before Init
 * receives it.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A march that joined a rally coming home.</summary>
public sealed class JoinRallyReturningNotificationRow : MarchNotificationRow<IPanelContext, MarchNotification>
{
    public const string JoinRallyReturningTitle = "notification_join_rally_returning_title";
    public const string JoinRallyReturningInfo = "notification_join_rally_returning_info";
    public const string JoinRallyReturningInfoSimple = "notification_join_rally_returning_info_simple";

    public override void PopulateNotification(MarchNotification notification, NotificationRowObject notificationRow)
    {
        string owner = HighlightedOwner(notification);
        NotificationData data = Record(notification, GetScriptTranslation(JoinRallyReturningTitle), Format(JoinRallyReturningInfo, owner), Format(JoinRallyReturningInfoSimple, owner));
        // A march with null units still yields one group here, with its title and an empty list.
        data.rewardables = [UnitsGroup(NotificationDefines.ReturningReinforcements, notification)];
        data.playerSquad = notification.marchCarriers;
        notificationRow.Init(data);
    }
}
