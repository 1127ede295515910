/*
 * Fills an inbox row for a march that joined a rally. The report's target owner decides between a
 * personal text and one that names the player. Either way the units sent are listed and the target
 * owner's picture is requested after Init.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A march joined a rally: the player's own, or another player's.</summary>
public sealed class InteractJoinRallyNotificationRow : MarchNotificationRow<IPanelContext, TargetMarchNotification>
{
    public const string InteractJoinRallyTitle = "notification_interact_join_rally_title";
    public const string InteractJoinRallyPersonalInfo = "notification_interact_join_rally_personal_info";
    public const string InteractJoinRallyInfo = "notification_interact_join_rally_info";

    public override void PopulateNotification(TargetMarchNotification notification, NotificationRowObject notificationRow)
    {
        // Without a current player the left side is null, so it could match only a report that has
        // no target owner.
        bool own = Player.GetCurrentPlayer()?.GetUniqueId() == notification.targetOwnerUid;
        // The personal text has no arguments; the other takes the owner's display name, wrapped in
        // the highlight colour.
        string body = own
            ? GetScriptTranslation(InteractJoinRallyPersonalInfo)
            : Format(InteractJoinRallyInfo, TextUtils.ColorTag(DisplayName(notification.targetOwnerName, notification.targetOwnerUid), ColorDefines.MainBodyHighlightHex));
        NotificationData data = Record(notification, GetScriptTranslation(InteractJoinRallyTitle), body);
        data.rewardables = [UnitsGroup(NotificationDefines.ReinforcementsSent, notification)];
        notificationRow.Init(data);
        LoadPlayerImage(notification.targetOwnerIcon, notificationRow.SetImage);
    }
}
