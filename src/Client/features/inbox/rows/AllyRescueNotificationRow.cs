using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Widgets.Panels;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>An ally freed the player's captive hero; the row has no header and the player's own portrait.</summary>
public sealed class AllyRescueNotificationRow : SocialNotificationRow<IPanelContext, AllyRescueSocialNotification>
{
    public const string AllyRescueInfo = "notification_ally_rescue_info";

    public override void PopulateNotification(AllyRescueSocialNotification notification, NotificationRowObject notificationRow)
    {
        ArgumentNullException.ThrowIfNull(notification);
        ArgumentNullException.ThrowIfNull(notificationRow);
        notificationRow.Init(Record(notification, null, Format(AllyRescueInfo, DisplayName(notification.playerName, notification.playerUid), notification.hero?.name)));
        LoadPlayerImage(notificationRow.SetImage);
    }
}
