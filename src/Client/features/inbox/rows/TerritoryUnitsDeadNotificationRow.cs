/*
 * Fills the row for troops lost on alliance territory: a record with the title and the total is
 * made first, the list of lost units is added to it, and the finished record goes to the row.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>Troops lost on the alliance's territory: the number of soldiers, and which.</summary>
public sealed class TerritoryUnitsDeadNotificationRow : MiscNotificationRow<IPanelContext, TerritoryUnitsDeadMiscNotification>
{
    public const string TerritoryUnitsDeadTitle = "territory_units_dead_title";
    public const string TerritoryUnitsDeadInfo = "territory_units_dead_info";

    public override void PopulateNotification(TerritoryUnitsDeadMiscNotification notification, NotificationRowObject notificationRow)
    {
        ArgumentNullException.ThrowIfNull(notification);
        ArgumentNullException.ThrowIfNull(notificationRow);
        // CountUnitList turns the list into one number for the text, whereas
        // StationedUnitsDeadNotificationRow shows the number of list entries.
        NotificationData data = Record(notification, GetScriptTranslation(TerritoryUnitsDeadTitle),
            Format(TerritoryUnitsDeadInfo, TextUtils.ToString(CountUnitList(notification.DeadUnits))));
        // Added before Init so that the row receives the record with its losses.
        data.rewardables.Add((GetScriptTranslation(NotificationDefines.TroopsLost), [.. notification.DeadUnits.Cast<IRewardable>()]));
        notificationRow.Init(data);
    }
}
