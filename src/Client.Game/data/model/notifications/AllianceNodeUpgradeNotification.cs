/*
 * Reads the upgraded node's uid, subtype and position at construction. It keeps no level, so the
 * report alone does not say what the node was upgraded to.
 */
namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>An alliance report of a territory node upgraded.</summary>
public class AllianceNodeUpgradeNotification : AllianceNotification
{
    public readonly long nodeUid;
    public readonly string? nodeSubtype;
    public readonly int targetX;
    public readonly int targetY;

    public AllianceNodeUpgradeNotification(Notification notification)
        : base(notification)
    {
        nodeUid = ParseLong("uid", true);
        nodeSubtype = ParseString("subtype");
        targetX = ParseInt("target_x");
        targetY = ParseInt("target_y");
    }
}
