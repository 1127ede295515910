/*
 * Reads the march id, the target cell and the subtype of a started rally from the notification in
 * the constructor, into fields that stay fixed afterwards.
 */
namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>An alliance report of a rally that set off.</summary>
public class RallyStartAllianceNotification : AllianceNotification
{
    public readonly long marchId;
    public readonly int targetX;
    public readonly int targetY;
    public readonly string? locationSubtype;

    public RallyStartAllianceNotification(Notification notification)
        : base(notification)
    {
        marchId = ParseLong("march_id", true);
        targetX = ParseInt("target_x");
        targetY = ParseInt("target_y");
        // Comes from the plain "subtype" key and may be null.
        locationSubtype = ParseString("subtype");
    }
}
