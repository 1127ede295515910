/*
 * Supplies the title subtype and the three text keys of a granted realm title; the inherited
 * Populate resolves the name and fills the row.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Widgets.Panels;

namespace Zorvikar.Client.Features.Inbox.Rows;

public sealed class TitleGrantedNotificationRow : TitleNotificationRow<TitleGrantedMiscNotification>
{
    public const string TitleGrantedTitle = "notification_title_granted_title";
    public const string TitleGrantedInfo = "notification_title_granted_info";
    public const string TitleGrantedInfoSimple = "notification_title_granted_info_simple";

    /// <summary>
    /// A null notification does not fail here: it is passed on with a null subtype.
    /// </summary>
    public override void PopulateNotification(TitleGrantedMiscNotification notification, NotificationRowObject notificationRow) =>
        Populate(notification, notificationRow, notification?.titleSubtype, TitleGrantedTitle, TitleGrantedInfo, TitleGrantedInfoSimple);
}
