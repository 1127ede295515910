/*
 * Fills an inbox row for stationed troops lost in a city. It builds one record with a full and a
 * short text, adds the lost units and the city's map position, and only then hands the record to
 * the row. The player's picture is loaded last, through the row's own setter.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>Troops the player had stationed in a city that were lost there: how many stacks, whose city, and which.</summary>
public sealed class StationedUnitsDeadNotificationRow : MiscNotificationRow<IPanelContext, StationedUnitsDeadMiscNotification>
{
    public const string StationedUnitsDeadTitle = "stationed_units_dead_title";
    public const string StationedUnitsDeadInfo = "stationed_units_dead_info";
    public const string StationedUnitsDeadInfoSimple = "stationed_units_dead_info_simple";

    public override void PopulateNotification(StationedUnitsDeadMiscNotification notification, NotificationRowObject notificationRow)
    {
        ArgumentNullException.ThrowIfNull(notification);
        ArgumentNullException.ThrowIfNull(notificationRow);
        // Counts the entries of the list, not the soldiers in them: two stacks give 2 whatever
        // their sizes.
        int stacks = notification.DeadUnits.Count;
        NotificationData data = Record(notification, GetScriptTranslation(StationedUnitsDeadTitle),
            Format(StationedUnitsDeadInfo, stacks, DisplayName(notification.playerName, notification.playerUid),
                GetCoordinateString(notification.cityCoordinateX, notification.cityCoordinateY)),
            Format(StationedUnitsDeadInfoSimple, TextUtils.ToString(stacks)));
        // Cast throws on an entry that is not an IRewardable; an empty list still adds the
        // heading, with nothing under it.
        data.rewardables.Add((GetScriptTranslation(NotificationDefines.TroopsLost), [.. notification.DeadUnits.Cast<IRewardable>()]));
        data.mapLocation = GetTargetLocationCoordinate(notification.cityCoordinateX, notification.cityCoordinateY);
        notificationRow.Init(data);
        LoadPlayerImage(notification.playerIcon, notificationRow.SetImage);
    }
}
