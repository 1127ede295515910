using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>
/// The player's march reinforced a territory node, or an ally's city, where the report names no node: a city's row
/// places its record on the city's cell, a node's on none.
/// </summary>
public sealed class InteractReinforceNotificationRow : MarchNotificationRow<IPanelContext, InteractReinforceNotification>
{
    public const string InteractReinforceReinforceTitle = "notification_interact_reinforce_reinforce_title";
    public const string InteractReinforceInfo = "notification_interact_reinforce_info";
    public const string InteractReinforceCityTitle = "notification_interact_reinforce_city_title";
    public const string InteractReinforceCityInfo = "notification_interact_reinforce_city_info";

    public override void PopulateNotification(InteractReinforceNotification notification, NotificationRowObject notificationRow)
    {
        if (!notification.ReinforcedTerritoryNode)
        {
            notificationRow.Init(Record(notification, GetScriptTranslation(InteractReinforceCityTitle), Format(InteractReinforceCityInfo, Highlight(Coordinates(notification)))));
            return;
        }

        NotificationData data = Record(notification, GetScriptTranslation(InteractReinforceReinforceTitle),
            Format(InteractReinforceInfo, Highlight(DisplayName(notification.ownerName, notification.ownerUid)), Highlight(Coordinates(notification))));
        data.mapLocation = null;
        notificationRow.Init(data);
        LoadPlayerImage(notification.ownerIcon, notificationRow.SetImage);
    }
}
