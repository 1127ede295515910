/*
 * Builds the row for a started rally, choosing the body by whether the current player owns the
 * march, then requests the owner's picture for either case.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Widgets.Panels;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A rally started: the player's own, or another player's.</summary>
public sealed class MarchRallyStartNotificationRow : MarchNotificationRow<IPanelContext, MarchNotification>
{
    public const string MarchRallyStartTitle = "notification_march_rally_start_title";
    public const string MarchRallyStartPersonalInfo = "notification_march_rally_start_personal_info";
    public const string MarchRallyStartInfo = "notification_march_rally_start_info";

    public override void PopulateNotification(MarchNotification notification, NotificationRowObject notificationRow)
    {
        // The personal text takes no arguments. For another player's rally the owner's name is
        // coloured first and then wrapped in bold, so the colour tag sits inside the bold one.
        string body = notification.IsMarchOwnedByPlayer()
            ? GetScriptTranslation(MarchRallyStartPersonalInfo)
            : Format(MarchRallyStartInfo, "<b>" + HighlightedOwner(notification) + "</b>");
        notificationRow.Init(Record(notification, GetScriptTranslation(MarchRallyStartTitle), body));
        LoadPlayerImage(notification.ownerIcon, notificationRow.SetImage);
    }
}
