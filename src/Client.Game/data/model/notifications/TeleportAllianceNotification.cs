/*
 * Reads where a city stood and where it went, each as a realm and a cell, into readonly fields at
 * construction.
 */
namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>An alliance report of a member's city moved.</summary>
public class TeleportAllianceNotification : AllianceNotification
{
    /// <summary>
    /// Null when no realm was parsed; the coordinates are plain ints and cannot show that they were
    /// absent.
    /// </summary>
    public readonly long? fromRealm;
    public readonly int fromX;
    public readonly int fromY;
    public readonly long? destinationRealm;
    public readonly int destinationX;
    public readonly int destinationY;

    public TeleportAllianceNotification(Notification notification)
        : base(notification)
    {
        fromRealm = ParseLongAllowNull("from_realm_uid");
        fromX = ParseInt("from_x");
        fromY = ParseInt("from_y");
        destinationRealm = ParseLongAllowNull("destination_realm_uid");
        destinationX = ParseInt("destination_x");
        destinationY = ParseInt("destination_y");
    }
}
