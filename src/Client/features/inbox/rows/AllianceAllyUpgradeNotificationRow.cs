/*
 * Words the row for a structure raised in another member's encampment, giving the helper, the
 * owner, the building and the coordinates. The building is looked up by uid on the client, so its
 * name depends on what the client knows when the row is filled.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A member raised a structure in another's encampment.</summary>
public sealed class AllianceAllyUpgradeNotificationRow : AllianceNotificationRow<IPanelContext, AllyUpgradeAllianceNotification>
{
    public const string AllianceAllyUpgradeTitle = "notification_alliance_ally_upgrade_title";
    public const string AllianceAllyUpgradeInfo = "notification_alliance_ally_upgrade_info";

    public override void PopulateNotification(AllyUpgradeAllianceNotification notification, NotificationRowObject notificationRow)
    {
        ArgumentNullException.ThrowIfNull(notification);
        // When the uid finds no structure, the general encampment text takes the place of the
        // building's name, so the sentence still has a value there.
        string building = Ui.Presentation.Structures.StructureUtils.GetByUid(notification.structureUid) is { } structure
            ? StructureLevelupNotificationRow.StructureName(structure.Subtype)
            : GetScriptTranslation(NotificationDefines.EncampmentText);
        // Member1 has no uid fallback and gives null for a helper without a name.
        Show(notificationRow, Record(notification, GetScriptTranslation(AllianceAllyUpgradeTitle),
            Format(AllianceAllyUpgradeInfo, Member1(notification), Raw(notification.targetName), building, GetCoordinateString((int)notification.cityX, (int)notification.cityY))), notification.playerIcon);
    }
}
