/*
 * Fills the row for an alliance rally against a map location, leaving the combat record, outcome
 * and portrait to the inherited Populate.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A rally of the alliance fought a place of the map.</summary>
public sealed class AllianceInteractRallyNPCNotificationRow : AllianceCombatNotificationRow<IPanelContext, InteractRallyNPCAllianceNotification>
{
    public override void PopulateNotification(InteractRallyNPCAllianceNotification notification, NotificationRowObject notificationRow)
    {
        ArgumentNullException.ThrowIfNull(notification);
        // A location has no owner uid to pass as defender; -1 lies below 1, the range LoadPlayer
        // rejects.
        Populate(notification, notificationRow, GetLocationName(notification.subtype), -1);
    }
}
