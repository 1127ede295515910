/*
 * Words the row for a non-aggression pact in two lengths, a full body naming the acting player and
 * the partner alliance, and a simple one naming the partner alone. Both travel in one record,
 * which Show hands to the row before it requests the portrait.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>The alliance made a non-aggression pact.</summary>
public sealed class AddedNapAllianceNotificationRow : AllianceNotificationRow<IPanelContext, AddedNapAllianceNotification>
{
    public const string AddedNapAllianceTitle = "notification_added_nap_alliance_title";
    public const string AddedNapAllianceInfo = "notification_added_nap_alliance_info";
    public const string AddedNapAllianceInfoSimple = "notification_added_nap_alliance_info_simple";

    public override void PopulateNotification(AddedNapAllianceNotification notification, NotificationRowObject notificationRow)
    {
        ArgumentNullException.ThrowIfNull(notification);
        string partner = Partner(notification.napAllianceName, notification.napAllianceTag);
        Show(notificationRow, Record(notification, GetScriptTranslation(AddedNapAllianceTitle), Format(AddedNapAllianceInfo, Raw(notification.playerName), partner), Format(AddedNapAllianceInfoSimple, partner)), notification.playerIcon);
    }

    /// <summary>
    /// Name Foo with tag BAR gives "Foo [BAR]". Each received part is escaped by itself, and the
    /// brackets are written even when there is no tag.
    /// </summary>
    private static string Partner(string? name, string? tag) => Raw(name) + " [" + Raw(tag) + "]";
}
