using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Widgets.Panels;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A rally the player was in fought another player's city.</summary>
public sealed class MarchInteractRallyNotificationRow : MarchCombatNotificationRow<IPanelContext, CombatMarchNotification>
{
    public override void PopulateNotification(CombatMarchNotification notification, NotificationRowObject notificationRow) =>
        PopulateEnemyFight(notification, notificationRow);
}
