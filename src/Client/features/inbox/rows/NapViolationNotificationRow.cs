/*
 * Fills the row for a broken non-aggression pact. The other alliance's label is built once and
 * used in both the full and the simple body.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A member broke a non-aggression pact.</summary>
public sealed class NapViolationNotificationRow : AllianceNotificationRow<IPanelContext, ViolatedNapAllianceNotification>
{
    public const string NapViolationTitle = "notification_nap_violation_title";
    public const string NapViolationInfo = "notification_nap_violation_info";
    public const string NapViolationInfoSimple = "notification_nap_violation_info_simple";

    public override void PopulateNotification(ViolatedNapAllianceNotification notification, NotificationRowObject notificationRow)
    {
        ArgumentNullException.ThrowIfNull(notification);
        string partner = Partner(notification.napAllianceName, notification.napAllianceTag);
        // The full body takes the player and then the partner, the simple one only the partner, so
        // the partner is the second argument in one text and the first in the other.
        Show(notificationRow, Record(notification, GetScriptTranslation(NapViolationTitle), Format(NapViolationInfo, Raw(notification.playerName), partner), Format(NapViolationInfoSimple, partner)), notification.playerIcon);
    }

    /// <summary>
    /// A name "Wolves" with the tag "WLV" reads "Wolves [WLV]"; the brackets are added even when
    /// the tag is null.
    /// </summary>
    private static string Partner(string? name, string? tag) => Raw(name) + " [" + Raw(tag) + "]";
}
