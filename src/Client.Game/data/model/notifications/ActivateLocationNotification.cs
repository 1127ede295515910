/*
 * Copies the activated location's report out of the notification's key-value pairs once, at
 * construction, into read-only fields. The base constructor runs first, so the inherited member
 * fields are already filled when these are read.
 */
namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>An alliance report of a location activated by a member.</summary>
public class ActivateLocationNotification : AllianceNotification
{
    public readonly string? locationSubtype;
    public readonly int fromX;
    public readonly int fromY;
    public readonly int targetX;
    public readonly int targetY;
    public readonly long targetUid;
    public readonly string? targetName;
    public readonly string? action;
    public readonly string? titleSubtype;

    /// <summary>
    /// The location's own kind comes under the plain "subtype" key, while "title_subtype" is a
    /// separate value.
    /// </summary>
    public ActivateLocationNotification(Notification notification)
        : base(notification)
    {
        locationSubtype = ParseString("subtype");
        fromX = ParseInt("from_x");
        fromY = ParseInt("from_y");
        targetX = ParseInt("target_x");
        targetY = ParseInt("target_y");
        targetUid = ParseLong("target_uid", true);
        targetName = ParseString("target_name");
        action = ParseString("action");
        titleSubtype = ParseString("title_subtype");
    }
}
