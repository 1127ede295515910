/*
 * Builds the inbox row for a revived carrier. PopulateNotification looks the carrier up in the
 * current player's data by the notification's subtype, passes title and body to the row through
 * Init, and then asks for the picture. That one lookup feeds both the name and the picture.
 */
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Ui.Presentation.Players;
using Zorvikar.Client.Ui.Widgets.Panels;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A carrier of the player's back in service; a carrier the player no longer has leaves its name out.</summary>
public sealed class CarrierRevivedNotificationRow : MiscNotificationRow<IPanelContext, CarrierRevivedMiscNotification>
{
    public const string CarrierRevivedTitle = "notification_carrier_revived_title";
    public const string CarrierRevivedInfo = "notification_carrier_revived_info";

    public override void PopulateNotification(CarrierRevivedMiscNotification notification, NotificationRowObject notificationRow)
    {
        Carrier? carrier = PlayerUtils.GetPlayerCarrier(Player.GetCurrentPlayer(), notification.carrierSubtype);
        notificationRow.Init(Record(notification, GetScriptTranslation(CarrierRevivedTitle), Format(CarrierRevivedInfo, carrier.GetNameTranslation() ?? string.Empty)));
        // Only a found carrier gives a subtype to load an image for; otherwise the row is left
        // with its text alone.
        if (carrier != null)
        {
            LoadCarrierImage(carrier.Subtype, notificationRow.SetImage);
        }
    }
}
