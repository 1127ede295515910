/*
 * Reads a node's move at construction, with the position before and after it. The new position
 * comes under "new_x" and "new_y" but is kept in targetX and targetY, the names the other node
 * reports use.
 */
namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>An alliance report of a territory node moved.</summary>
public class AllianceNodeTeleportNotification : AllianceNotification
{
    public readonly long UID;
    public readonly string? territoryNodeSubtype;
    public readonly int oldX;
    public readonly int oldY;
    public readonly int targetX;
    public readonly int targetY;

    public AllianceNodeTeleportNotification(Notification notification)
        : base(notification)
    {
        UID = ParseLong("uid", true);
        territoryNodeSubtype = ParseString("subtype");
        oldX = ParseInt("old_x");
        oldY = ParseInt("old_y");
        targetX = ParseInt("new_x");
        targetY = ParseInt("new_y");
    }
}
