/*
 * Fills an inbox row for a march that put up a structure. The coordinates are worked out once and
 * used in the full and the short text, the record goes to the row, and the structure's picture is
 * requested last.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>The player's march built a structure on the map.</summary>
public sealed class InteractBuildNotificationRow : MarchNotificationRow<IPanelContext, InteractBuildMarchNotification>
{
    public const string InteractBuildTitle = "notification_interact_build_title";
    public const string InteractBuildInfo = "notification_interact_build_info";
    public const string InteractBuildInfoSimple = "notification_interact_build_info_simple";

    public override void PopulateNotification(InteractBuildMarchNotification notification, NotificationRowObject notificationRow)
    {
        string place = Coordinates(notification);
        // The full text takes place, owner and structure subtype in that order; the short one
        // takes the place alone.
        NotificationData data = Record(notification, GetScriptTranslation(InteractBuildTitle),
            Format(InteractBuildInfo, place, DisplayName(notification.ownerName, notification.ownerUid), notification.structureSubtype),
            Format(InteractBuildInfoSimple, place));
        data.structureSubtype = notification.structureSubtype;
        notificationRow.Init(data);
        // The picture is not part of the record: the loader gets the row's SetImage as a callback.
        LoadStructureImage(notification.structureSubtype, notificationRow.SetImage);
    }
}
