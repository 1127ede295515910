/*
 * Reads the outpost's destination coordinates and structure subtype out of the notification once,
 * during construction, using parse helpers inherited from the base class, and keeps them in
 * readonly fields for later readers.
 */
namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>An alliance report of an outpost built by a member.</summary>
public class OutpostCreatedAllianceNotification : AllianceNotification
{
    public readonly long destinationX;
    public readonly long destinationY;
    public readonly string? structureSubtype;

    public OutpostCreatedAllianceNotification(Notification notification)
        : base(notification)
    {
        destinationX = ParseLong("destination_x", true);
        destinationY = ParseLong("destination_y", true);
        structureSubtype = ParseString("subtype");
    }
}
