/*
 * Captures the city, the queue's subtype and the last unit's subtype from a finished-production
 * notification while it is constructed; the readonly fields then stay fixed for the object's
 * lifetime.
 */
namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>A progress report of a production queue that finished.</summary>
public class ProductionCompleteProgressNotification : ProgressNotification
{
    public readonly long cityUid;
    public readonly string? productionQueueSubtype;
    public readonly string? lastUnitSubtype;

    public ProductionCompleteProgressNotification(Notification notification)
        : base(notification)
    {
        cityUid = ParseLong("city_uid", true);
        productionQueueSubtype = ParseString("productionqueue_subtype");
        lastUnitSubtype = ParseString("last_unit_subtype");
    }
}
