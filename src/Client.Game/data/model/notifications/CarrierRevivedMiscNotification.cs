/*
 * Reads the revived carrier's id and subtype once, in the constructor; an absent id becomes 0 and
 * an absent subtype stays null.
 */
namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>A misc report of a carrier revived.</summary>
public class CarrierRevivedMiscNotification : MiscNotification
{
    public readonly long carrierId;
    public readonly string? carrierSubtype;

    public CarrierRevivedMiscNotification(Notification notification)
        : base(notification)
    {
        carrierId = ParseLong("carrier_id", true);
        carrierSubtype = ParseString("carrier_subtype");
    }
}
