/*
 * Fills the row for an attack on an alliance place. The place's subtype is looked up in the loaded
 * documents, the name found there is translated, and the result goes into both title and body. The
 * life that remains decides only which body text is used; the title is the same for an attack and
 * a destruction.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>One of the alliance's places was attacked, or destroyed when no life is left; an unknown place is the unknown text.</summary>
public sealed class TerritoryNodeAttackedNotificationRow : AllianceNotificationRow<IPanelContext, TerritoryNodeAttackedNotification>
{
    public const string TerritoryNodeAttackedTitle = "notification_territory_node_attacked_title";
    public const string TerritoryNodeAttackedInfo = "notification_territory_node_attacked_info";
    public const string TerritoryNodeDestroyedInfo = "notification_territory_node_destroyed_info";

    public override void PopulateNotification(TerritoryNodeAttackedNotification notification, NotificationRowObject notificationRow)
    {
        ArgumentNullException.ThrowIfNull(notification);
        Data.Documents.MoldManager? molds = Data.Documents.MoldManager.Get();
        // Comparing with true makes a missing manager count as no mold, so documentName is null
        // both then and for an unknown subtype.
        string? documentName = molds?.HasMold<Data.Documents.Realms.TerritoryNodeMold>(notification.territoryNodeSubtype) == true
            ? molds.GetMold<Data.Documents.Realms.TerritoryNodeMold>(notification.territoryNodeSubtype)?.name : null;
        // A name without a translation also ends up as the unknown text, not as the raw document
        // name.
        string node = GetServerTranslation(documentName) ?? GetScriptTranslation("unknown_text");
        // With 1 life left the place was attacked; with 0 or less it was destroyed.
        string key = notification.territoryNodeLifeRemaining < 1 ? TerritoryNodeDestroyedInfo : TerritoryNodeAttackedInfo;
        Show(notificationRow, Record(notification, Format(TerritoryNodeAttackedTitle, node),
            Format(key, Highlight(DisplayName(notification.ownerName, notification.ownerUid)), Highlight(node), Highlight(GetCoordinateString(notification.destinationX, notification.destinationY)))), notification.playerIcon);
    }
}
