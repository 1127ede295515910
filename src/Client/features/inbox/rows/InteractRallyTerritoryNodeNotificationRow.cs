/*
 * Fills an inbox row for a rally that reached a territory node, with the node's subtype and the
 * coordinates highlighted in the body.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A rally the player was in reached a territory node.</summary>
public sealed class InteractRallyTerritoryNodeNotificationRow : MarchNotificationRow<IPanelContext, InteractRallyTerritoryNodeNotification>
{
    public const string InteractRallyTerritoryNodeTitle = "notification_interact_rally_territory_node_title";
    public const string InteractRallyTerritoryNodeInfo = "notification_interact_rally_territory_node_info";

    public override void PopulateNotification(InteractRallyTerritoryNodeNotification notification, NotificationRowObject notificationRow)
    {
        NotificationData data = Record(notification, GetScriptTranslation(InteractRallyTerritoryNodeTitle),
            Format(InteractRallyTerritoryNodeInfo, Highlight(notification.TerritoryNodeSubtype), Highlight(Coordinates(notification))));
        // Clears any map location Record has set, so the row gets none, though the body still
        // shows the coordinates. This has to come before Init.
        data.mapLocation = null;
        notificationRow.Init(data);
    }
}
