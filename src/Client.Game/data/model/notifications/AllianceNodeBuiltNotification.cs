/*
 * Reads the built node's uid, subtype and map position at construction. The plain "uid" key is the
 * node's, while the member's is the inherited "player_uid".
 */
namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>An alliance report of a territory node built.</summary>
public class AllianceNodeBuiltNotification : AllianceNotification
{
    public readonly long nodeUid;
    public readonly string? territoryNodeSubtype;
    public readonly int targetX;
    public readonly int targetY;

    public AllianceNodeBuiltNotification(Notification notification)
        : base(notification)
    {
        nodeUid = ParseLong("uid", true);
        territoryNodeSubtype = ParseString("subtype");
        targetX = ParseInt("target_x");
        targetY = ParseInt("target_y");
    }
}
