/*
 * Copies a rally's details from the notification's keyed values into readonly fields during
 * construction. Most values are read unconditionally, but the carrier's subtype and level are read
 * only once its id shows that a carrier is present.
 */
namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>An alliance report of a rally a member opened: its target, timing, capacity and carrier.</summary>
public class RallyAllianceNotification : AllianceNotification
{
    public readonly string? targetType;
    public readonly long cityUid;
    public readonly int cityX;
    public readonly int cityY;
    public readonly int targetX;
    public readonly int targetY;
    public readonly string? targetName;
    public readonly int targetPlayerIcon;
    public readonly int seconds;
    public readonly int capacity;
    public readonly long realmUid;
    public readonly long carrierId;
    /// <summary>
    /// Stays null, and carrierLevel stays 0, when carrierId is not positive, so check the id before
    /// relying on either.
    /// </summary>
    public readonly string? carrierSubtype;
    public readonly int carrierLevel;

    public RallyAllianceNotification(Notification notification)
        : base(notification)
    {
        targetType = ParseString("target_type");
        cityUid = ParseLong("city_uid", true);
        cityX = ParseInt("city_x");
        cityY = ParseInt("city_y");
        targetX = ParseInt("target_x");
        targetY = ParseInt("target_y");
        targetName = ParseString("target_name");
        targetPlayerIcon = ParseInt("target_icon");
        capacity = ParseInt("capacity");
        seconds = ParseInt("seconds");
        realmUid = ParseLong("realm_uid", true);
        carrierId = ParseLong("carrier_id", true);
        // Depends on carrierId having been read just above: an id of 0 skips both reads, an id of
        // 12 performs them.
        if (carrierId > 0)
        {
            carrierSubtype = ParseString("carrier_subtype");
            carrierLevel = ParseInt("carrier_level");
        }
    }
}
