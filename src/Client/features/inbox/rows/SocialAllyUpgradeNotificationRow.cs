/*
 * Reports that an ally raised a structure for the player. The texts and any improvements go into
 * the record first; once the row has it, the ally's details and the structure's image are loaded
 * and delivered through the row's own setters.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>An ally raised a structure in the player's encampment; the subject is that ally.</summary>
public sealed class SocialAllyUpgradeNotificationRow : SocialNotificationRow<IPanelContext, AllyUpgradeSocialNotification>
{
    public const string SocialAllyUpgradeTitle = "notification_social_ally_upgrade_title";
    public const string SocialAllyUpgradeInfo = "notification_social_ally_upgrade_info";

    public override void PopulateNotification(AllyUpgradeSocialNotification notification, NotificationRowObject notificationRow)
    {
        ArgumentNullException.ThrowIfNull(notification);
        ArgumentNullException.ThrowIfNull(notificationRow);
        // The structure's presence decides the wording, but its name is looked up by the subtype
        // string. Without a structure the body speaks of the encampment instead.
        string building = notification.structure != null
            ? StructureLevelupNotificationRow.StructureName(notification.stuctureSubtypeString)
            : GetScriptTranslation(NotificationDefines.EncampmentText);
        NotificationData data = Record(notification, GetScriptTranslation(SocialAllyUpgradeTitle),
            Format(SocialAllyUpgradeInfo, PlayerText.ForRichText(notification.playerName), building));
        // Improvements need a structure and its level; without one the record keeps what Record
        // gave it.
        if (notification.structure is { } structure)
        {
            data.improvements = GetLevelUpImprovements(structure, structure.GetLevel());
        }

        notificationRow.Init(data);
        // Fills the subject with the ally, found by the player id in the notification.
        LoadPlayer(notification.playerUid, notificationRow.SetSubjectAsPlayer);
        LoadStructureImage(notification.stuctureSubtypeString, notificationRow.SetImage);
    }
}
