/*
 * Hands the report of a fight over a city to the shared PopulateEnemyFight together with the row
 * to fill, and adds nothing specific to cities.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Widgets.Panels;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>The player's attack on another player's city.</summary>
public sealed class InteractAttackCityNotificationRow : MarchCombatNotificationRow<IPanelContext, CombatMarchNotification>
{
    public override void PopulateNotification(CombatMarchNotification notification, NotificationRowObject notificationRow) =>
        PopulateEnemyFight(notification, notificationRow);
}
