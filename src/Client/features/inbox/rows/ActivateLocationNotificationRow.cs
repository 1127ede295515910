/*
 * Fills an inbox row for a landmark activation: PopulateNotification builds a record from the
 * translated title and a formatted info text, gives it to the row, then requests the structure's
 * image.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A member set a landmark working for the alliance.</summary>
public sealed class ActivateLocationNotificationRow : AllianceNotificationRow<IPanelContext, ActivateLocationNotification>
{
    public const string ActivateLocationTitle = "notification_activate_location_title";
    public const string ActivateLocationInfo = "notification_activate_location_info";

    public override void PopulateNotification(ActivateLocationNotification notification, NotificationRowObject notificationRow)
    {
        ArgumentNullException.ThrowIfNull(notification);
        ArgumentNullException.ThrowIfNull(notificationRow);
        // The info text receives the member, the structure name and the coordinates in that order,
        // which the translation's placeholders must follow.
        notificationRow.Init(Record(notification, GetScriptTranslation(ActivateLocationTitle),
            Format(ActivateLocationInfo, Member1(notification), StructureLevelupNotificationRow.StructureName(notification.locationSubtype), GetCoordinateString(notification.targetX, notification.targetY))));
        // SetImage goes along as the callback that receives the image for this location subtype.
        LoadStructureImage(notification.locationSubtype, notificationRow.SetImage);
    }
}
