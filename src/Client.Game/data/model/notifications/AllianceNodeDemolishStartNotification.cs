/*
 * Reads which node is being demolished, and where it stands, at construction. It takes the same
 * four keys as the report of a finished demolition and keeps no end time.
 */
namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>An alliance report of a territory node's demolition begun.</summary>
public class AllianceNodeDemolishStartNotification : AllianceNotification
{
    public readonly long UID;
    public readonly string? territoryNodeSubtype;
    public readonly int targetX;
    public readonly int targetY;

    public AllianceNodeDemolishStartNotification(Notification notification)
        : base(notification)
    {
        UID = ParseLong("uid", true);
        territoryNodeSubtype = ParseString("subtype");
        targetX = ParseInt("target_x");
        targetY = ParseInt("target_y");
    }
}
