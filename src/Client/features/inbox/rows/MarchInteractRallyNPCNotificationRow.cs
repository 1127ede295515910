using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A rally the player was in fought a place of the map: named by the place and the rally's leader.</summary>
public sealed class MarchInteractRallyNPCNotificationRow : MarchCombatNotificationRow<IPanelContext, InteractRallyNPCNotification>
{
    public override void PopulateNotification(InteractRallyNPCNotification notification, NotificationRowObject notificationRow)
    {
        PopulateNpcFight(notification, notificationRow, notification.reward, notification.heroReward, notification.locationSubtype, true);
    }
}
