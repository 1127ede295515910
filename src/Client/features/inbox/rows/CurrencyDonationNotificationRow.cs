/*
 * Builds the alliance inbox row for a currency donation. PopulateNotification formats the donor
 * and the amount into the body, then gives the record and the donor's icon to Show.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A member gave the alliance currency.</summary>
public sealed class CurrencyDonationNotificationRow : AllianceNotificationRow<IPanelContext, AllianceDonateNotification>
{
    public const string CurrencyDonationTitle = "notification_donate_alliance_title";
    public const string CurrencyDonationInfo = "notification_donate_alliance_info";

    public override void PopulateNotification(AllianceDonateNotification notification, NotificationRowObject notificationRow)
    {
        ArgumentNullException.ThrowIfNull(notification);
        // The member is the first format value and the quantity the second; a translated text has
        // to use them in that order.
        Show(notificationRow, Record(notification, GetScriptTranslation(CurrencyDonationTitle),
            Format(CurrencyDonationInfo, Highlight(Member(notification)), Highlight(TextUtils.ToString(notification.quantity)))), notification.playerIcon);
    }
}
