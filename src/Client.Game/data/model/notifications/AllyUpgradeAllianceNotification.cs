/*
 * Reads who was helped, the city's position and the structure's uid once, in the constructor. The
 * structure is kept only as a uid and not looked up; absent or unreadable numbers become 0, the
 * latter with a logged error.
 */
namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>An alliance report of a member's structure upgraded by an ally.</summary>
public class AllyUpgradeAllianceNotification : AllianceNotification
{
    public readonly long targetUid;
    public readonly string? targetName;
    public readonly long cityX;
    public readonly long cityY;
    public readonly long structureUid;

    public AllyUpgradeAllianceNotification(Notification notification)
        : base(notification)
    {
        targetUid = ParseLong("target_uid", true);
        targetName = ParseString("target_name");
        cityX = ParseLong("city_x", true);
        cityY = ParseLong("city_y", true);
        structureUid = ParseLong("structure_uid", true);
    }
}
