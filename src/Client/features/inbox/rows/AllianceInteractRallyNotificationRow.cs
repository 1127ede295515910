/*
 * Fills the row for an alliance rally against a player's city: it words the defender here and
 * leaves the combat record and the leader's portrait to the inherited Populate.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A rally of the alliance fought a player's city.</summary>
public sealed class AllianceInteractRallyNotificationRow : AllianceCombatNotificationRow<IPanelContext, InteractRallyAllianceNotification>
{
    public override void PopulateNotification(InteractRallyAllianceNotification notification, NotificationRowObject notificationRow)
    {
        ArgumentNullException.ThrowIfNull(notification);
        // The name falls back to the uid; the tag text is chosen from both alliances' tags by the
        // notification's source.
        string target = DisplayName(notification.targetOwnerName, notification.targetOwnerUid) + GetEnemyTag(notification.source, notification.allianceTag, notification.targetAllianceTag);
        Populate(notification, notificationRow, target, notification.targetOwnerUid);
    }
}
