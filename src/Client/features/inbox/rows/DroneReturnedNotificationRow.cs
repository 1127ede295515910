/*
 * Supplies the texts for a drone that has returned; the base class's Populate looks up the mission
 * and fills the row.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Widgets.Panels;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>
/// The type argument fixes the notification that PopulateNotification accepts and Populate records.
/// </summary>
public sealed class DroneReturnedNotificationRow : DroneNotificationRow<DroneReturnedMiscNotification>
{
    public const string DroneReturnedTitle = "notification_drone_returned_title";
    public const string DroneReturnedInfo = "notification_drone_returned_info";
    public const string DroneReturnedInfoNoName = "notification_drone_returned_info_no_name";

    public override void PopulateNotification(DroneReturnedMiscNotification notification, NotificationRowObject notificationRow) =>
        Populate(notification, notificationRow, notification?.structureUid ?? 0, DroneReturnedTitle, DroneReturnedInfo, DroneReturnedInfoNoName);
}
