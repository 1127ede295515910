/*
 * Turns the report of an attack on a territory node into an inbox row. The node's subtype is
 * looked up as a document for its name, which goes into the title and the body. The report's
 * default data is fetched first, then its header and body are overwritten before Init passes it to
 * the row.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>The player's attack on an alliance's territory node: worded by the node and the result, without a result colour.</summary>
public sealed class InteractAttackTerritoryNodeNotificationRow : MarchCombatNotificationRow<IPanelContext, InteractAttackTerritoryNodeNotification>
{
    public const string InteractAttackTerritoryNodeTitle = "notification_interact_attack_territory_node_title";
    public const string InteractAttackTerritoryNodeInfo = "notification_interact_attack_territory_node_info";

    public override void PopulateNotification(InteractAttackTerritoryNodeNotification notification, NotificationRowObject notificationRow)
    {
        NotificationData data = GetDefaultData(notification);
        // Without a subtype or a mold manager the node stays null, and the name below is then
        // looked up from null instead of throwing.
        TerritoryNodeMold? node = notification.territoryNodeSubtype == null ? null : MoldManager.Get()?.GetMold<TerritoryNodeMold>(notification.territoryNodeSubtype);
        string? nodeName = GetServerTranslation(node?.name);
        data.notificationHeader = StringUtils.SafeFormat(GetScriptTranslation(InteractAttackTerritoryNodeTitle), nodeName);
        // The arguments fill the translated text by position: alliance, node, coordinates, result.
        // The result depends on the march's source as well as its outcome.
        data.notificationBody = StringUtils.SafeFormat(GetScriptTranslation(InteractAttackTerritoryNodeInfo),
        [
            notification.targetAllianceName, Highlight(nodeName), Highlight(GetCoordinateString(notification.destinationX, notification.destinationY)),
            Highlight(GetScriptTranslation(GetCombatResultText(GetMarchOutcomeForDisplay(notification.source, notification.outcome)))),
        ]);
        data.structureSubtype = notification.territoryNodeSubtype;
        notificationRow.Init(data);
    }
}
