/*
 * Supplies the title subtype and the three text keys of a revoked realm title; the inherited
 * Populate resolves the name and fills the row.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Widgets.Panels;

namespace Zorvikar.Client.Features.Inbox.Rows;

public sealed class TitleRevokedNotificationRow : TitleNotificationRow<TitleRevokedMiscNotification>
{
    public const string TitleRevokedTitle = "notification_title_revoked_title";
    public const string TitleRevokedInfo = "notification_title_revoked_info";
    public const string TitleRevokedInfoSimple = "notification_title_revoked_info_simple";

    /// <summary>
    /// A null notification does not fail here: it is passed on with a null subtype.
    /// </summary>
    public override void PopulateNotification(TitleRevokedMiscNotification notification, NotificationRowObject notificationRow) =>
        Populate(notification, notificationRow, notification?.titleSubtype, TitleRevokedTitle, TitleRevokedInfo, TitleRevokedInfoSimple);
}
