using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Widgets.Panels;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>Another player's attack on the player: its outcome turned to the defender's side.</summary>
public sealed class AttackedNotificationRow : MarchCombatNotificationRow<IPanelContext, CombatMarchNotification>
{
    public override void PopulateNotification(CombatMarchNotification notification, NotificationRowObject notificationRow) =>
        PopulateEnemyFight(notification, notificationRow);
}
