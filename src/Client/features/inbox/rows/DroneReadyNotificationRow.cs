/*
 * Supplies the texts for a drone that is ready and leaves the building of the row to the base
 * class's Populate.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Widgets.Panels;

namespace Zorvikar.Client.Features.Inbox.Rows;

public sealed class DroneReadyNotificationRow : DroneNotificationRow<DroneReadyMiscNotification>
{
    public const string DroneReadyTitle = "notification_drone_ready_title";
    public const string DroneReadyInfo = "notification_drone_ready_info";
    public const string DroneReadyInfoNoName = "notification_drone_ready_info_no_name";

    /// <summary>
    /// A null notification yields uid 0 here, so evaluating the arguments does not throw.
    /// </summary>
    public override void PopulateNotification(DroneReadyMiscNotification notification, NotificationRowObject notificationRow) =>
        Populate(notification, notificationRow, notification?.structureUid ?? 0, DroneReadyTitle, DroneReadyInfo, DroneReadyInfoNoName);
}
