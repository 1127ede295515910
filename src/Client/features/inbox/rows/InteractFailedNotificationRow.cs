/*
 * Fills an inbox row for a march that came back without acting on its target. The record shows the
 * returning units and the march's carriers, and the picture is that of the owner named in the
 * report.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>The player's march found nothing to do at its target and turned back.</summary>
public sealed class InteractFailedNotificationRow : MarchNotificationRow<IPanelContext, InteractFailedMarchNotification>
{
    public const string InteractFailedTitle = "notification_interact_failed_title";
    public const string InteractFailedInfo = "notification_interact_failed_info";
    public const string InteractFailedInfoSimple = "notification_interact_failed_info_simple";

    public override void PopulateNotification(InteractFailedMarchNotification notification, NotificationRowObject notificationRow)
    {
        // Only the full text is formatted, with the target's coordinates; the short one is a plain
        // translation, so it must not contain a placeholder.
        NotificationData data = Record(notification, GetScriptTranslation(InteractFailedTitle), Format(InteractFailedInfo, Coordinates(notification)),
            GetScriptTranslation(InteractFailedInfoSimple));
        // The units are headed as returning, not as sent.
        data.rewardables = [UnitsGroup(NotificationDefines.ReturningReinforcements, notification)];
        data.playerSquad = notification.marchCarriers;
        notificationRow.Init(data);
        LoadPlayerImage(notification.ownerIcon, notificationRow.SetImage);
    }
}
