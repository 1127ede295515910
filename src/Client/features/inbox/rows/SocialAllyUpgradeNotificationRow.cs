using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;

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
        string building = notification.structure != null
            ? StructureLevelupNotificationRow.StructureName(notification.stuctureSubtypeString)
            : GetScriptTranslation(NotificationDefines.EncampmentText);
        notificationRow.Init(Record(notification, GetScriptTranslation(SocialAllyUpgradeTitle),
            Format(SocialAllyUpgradeInfo, PlayerText.ForRichText(notification.playerName), building)));
        LoadPlayer(notification.playerUid, notificationRow.SetSubjectAsPlayer);
        LoadStructureImage(notification.stuctureSubtypeString, notificationRow.SetImage);
    }
}
