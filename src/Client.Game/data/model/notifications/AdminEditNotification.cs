/*
 * Takes the alliance details from the notification's pairs at construction, as text for name, tag,
 * description and message, and as nullable numbers for icon and status.
 */
namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>An alliance report of the alliance's details changed by an administrator.</summary>
public class AdminEditNotification : AllianceNotification
{
    public readonly string? allianceName;
    public readonly string? allianceTag;
    public readonly string? allianceDescription;
    public readonly string? allianceMotd;
    /// <summary>
    /// Nullable, so that no value can be told apart from a real 0; check for null before use.
    /// </summary>
    public readonly int? allianceIcon;
    public readonly int? allianceStatus;

    public AdminEditNotification(Notification notification)
        : base(notification)
    {
        allianceName = ParseString("name");
        allianceTag = ParseString("tag");
        allianceDescription = ParseString("description");
        allianceMotd = ParseString("motd");
        allianceIcon = ParseIntAllowNull("icon");
        allianceStatus = ParseIntAllowNull("status");
    }
}
