/*
 * Reads the demolished node's uid, subtype and position at construction. The keys match those of
 * the report of a demolition's start, so the type of the report tells the two apart.
 */
namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>An alliance report of a territory node demolished.</summary>
public class AllianceNodeDemolishedNotification : AllianceNotification
{
    public readonly long territoryNodeUid;
    public readonly string? territoryNodeSubtype;
    public readonly int targetX;
    public readonly int targetY;

    public AllianceNodeDemolishedNotification(Notification notification)
        : base(notification)
    {
        territoryNodeUid = ParseLong("uid", true);
        territoryNodeSubtype = ParseString("subtype");
        targetX = ParseInt("target_x");
        targetY = ParseInt("target_y");
    }
}
