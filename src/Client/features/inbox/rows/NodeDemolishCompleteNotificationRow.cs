/*
 * Fills the row for an alliance place that has been taken down. The body is worded by NodeText,
 * and the record goes straight to Init instead of through Show, so no icon is passed along.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>One of the alliance's places is gone; the row has no picture.</summary>
public sealed class NodeDemolishCompleteNotificationRow : AllianceNotificationRow<IPanelContext, AllianceNodeDemolishedNotification>
{
    public const string NodeDemolishCompleteTitle = "notification_node_demolish_complete_title";
    public const string NodeDemolishCompleteInfo = "notification_node_demolish_complete_info";

    public override void PopulateNotification(AllianceNodeDemolishedNotification notification, NotificationRowObject notificationRow)
    {
        ArgumentNullException.ThrowIfNull(notification);
        // Init is called on the row directly below, so a null row is refused here, before any text
        // is built.
        ArgumentNullException.ThrowIfNull(notificationRow);
        notificationRow.Init(Record(notification, GetScriptTranslation(NodeDemolishCompleteTitle), NodeText(NodeDemolishCompleteInfo, notification, notification.territoryNodeSubtype, notification.targetX, notification.targetY)));
    }

    /// <summary>
    /// Takes the base notification because only Member needs it; the subtype and coordinates are
    /// passed separately by the caller, which reads them from the derived class.
    /// </summary>
    private static string NodeText(string key, AllianceNotification notification, string? subtype, int x, int y) =>
        Format(key, Highlight(Member(notification)), Highlight(Raw(subtype)), Highlight(GetCoordinateString(x, y)));
}
