/*
 * Fills an inbox row for a march that contested a place. The report's location subtype decides the
 * wording, is stored in the record and selects the picture, which is requested once the row has
 * its record.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>The player's march contested a place.</summary>
public sealed class InteractContestNotificationRow : MarchNotificationRow<IPanelContext, InteractContestMarchNotification>
{
    public const string InteractContestTitle = "notification_interact_contest_title";
    public const string InteractContestInfo = "notification_interact_contest_info";
    public const string InteractContestInfoNoLocation = "notification_interact_contest_info_no_location";

    public override void PopulateNotification(InteractContestMarchNotification notification, NotificationRowObject notificationRow)
    {
        // With a subtype, the text takes one argument made of the subtype, a space and the
        // coordinates, so a translation can't place them separately. Without one, the other text
        // is used and no coordinates are shown.
        string body = notification.locationSubtype != null
            ? Format(InteractContestInfo, notification.locationSubtype + " " + Coordinates(notification))
            : Format(InteractContestInfoNoLocation);
        NotificationData data = Record(notification, GetScriptTranslation(InteractContestTitle), body);
        data.locationSubtype = notification.locationSubtype;
        notificationRow.Init(data);
        LoadLocationImage(notification.locationSubtype, notificationRow.SetImage);
    }
}
