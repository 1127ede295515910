/*
 * Reads the striking alliance, the city hit and the two ends of the strike once, in the
 * constructor. Uids are read as long and coordinates as int; an absent or empty one becomes 0, and
 * an absent alliance name stays null.
 */
namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>A misc report of a strike on the player's city.</summary>
public class CityNukedMiscNotification : MiscNotification
{
    public readonly long allianceUid;
    public readonly string? allianceName;
    public readonly long cityUid;
    public readonly int fromX;
    public readonly int fromY;
    public readonly int targetX;
    public readonly int targetY;

    public CityNukedMiscNotification(Notification notification)
        : base(notification)
    {
        allianceUid = ParseLong("alliance_uid", true);
        allianceName = ParseString("alliance_name");
        cityUid = ParseLong("city_uid", true);
        fromX = ParseInt("from_x");
        fromY = ParseInt("from_y");
        targetX = ParseInt("target_x");
        targetY = ParseInt("target_y");
    }
}
