/*
 * Fills an inbox row for a march that tried to secure a place. The report's victory flag selects
 * the wording, and the picture is requested after Init has given the row its record.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>The player's march secured a place, or failed to.</summary>
public sealed class InteractSecureNotificationRow : MarchNotificationRow<IPanelContext, InteractSecureMarchNotification>
{
    public const string InteractSecureSuccessTitle = "notification_interact_secure_success_title";
    public const string InteractSecureFailedTitle = "notification_interact_secure_failed_title";
    public const string InteractSecureSuccessInfo = "notification_interact_secure_success_info";
    public const string InteractSecureFailedInfo = "notification_interact_secure_failed_info";

    public override void PopulateNotification(InteractSecureMarchNotification notification, NotificationRowObject notificationRow)
    {
        // The same flag picks the title here and the body below, so the two must be changed
        // together to keep them in agreement.
        NotificationData data = Record(notification, GetScriptTranslation(notification.victory ? InteractSecureSuccessTitle : InteractSecureFailedTitle),
            Format(notification.victory ? InteractSecureSuccessInfo : InteractSecureFailedInfo, string.Empty));
        // The place's subtype is stored as a structure subtype, in line with the picture below,
        // which comes from the structure loader and not the location one.
        data.structureSubtype = notification.locationSubtype;
        notificationRow.Init(data);
        LoadStructureImage(notification.locationSubtype, notificationRow.SetImage);
    }
}
