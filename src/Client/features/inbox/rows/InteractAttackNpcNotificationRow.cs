using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>The player's fight with a place of the map: named by the place, with the fight's reward and the hero's.</summary>
public sealed class InteractAttackNpcNotificationRow : MarchCombatNotificationRow<IPanelContext, InteractAttackNpcMarchNotification>
{
    public override void PopulateNotification(InteractAttackNpcMarchNotification notification, NotificationRowObject notificationRow)
    {
        PopulateNpcFight(notification, notificationRow, notification.reward, notification.heroReward, notification.subtype, false);
    }
}
