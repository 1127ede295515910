/*
 * Words the row for a non-aggression pact that the alliance ended, naming the member and the
 * former partner. The partner's name chooses between the full wording and a fixed text, and the
 * record is then shown with the member's icon.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>The alliance ended a non-aggression pact; a pact without a partner's name has the invalid text and no short body.</summary>
public sealed class RemovedNapAllianceNotificationRow : AllianceNotificationRow<IPanelContext, RemovedNapAllianceNotification>
{
    public const string RemovedNapAllianceTitle = "notification_removed_nap_alliance_title";
    public const string RemovedNapAllianceInfo = "notification_alliance_remove_nap_body";
    public const string RemovedNapAllianceInfoSimple = "notification_alliance_remove_nap_body_simple";
    public const string RemovedNapAllianceInfoInvalid = "notification_alliance_remove_nap_body_invalid";

    public override void PopulateNotification(RemovedNapAllianceNotification notification, NotificationRowObject notificationRow)
    {
        ArgumentNullException.ThrowIfNull(notification);
        string header = GetScriptTranslation(RemovedNapAllianceTitle);
        // Built before the name is checked; the invalid text takes no arguments and leaves this
        // string unused.
        string partner = Partner(notification.napAllianceName, notification.napAllianceTag);
        // The name alone decides: a notification with a tag but a null or empty name still gets
        // the invalid text.
        NotificationData data = string.IsNullOrEmpty(notification.napAllianceName)
            ? Record(notification, header, GetScriptTranslation(RemovedNapAllianceInfoInvalid))
            : Record(notification, header, Format(RemovedNapAllianceInfo, Raw(notification.playerName), partner), Format(RemovedNapAllianceInfoSimple, partner));
        Show(notificationRow, data, notification.playerIcon);
    }

    /// <summary>
    /// Name "Iron" and tag "IRN" give "Iron [IRN]"; the brackets are added whatever the tag holds.
    /// </summary>
    private static string Partner(string? name, string? tag) => Raw(name) + " [" + Raw(tag) + "]";
}
