/*
 * Reads the alliance, the player and the title's subtype from the notification into readonly
 * fields at construction.
 */
namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>A misc report of a title taken back.</summary>
public class TitleRevokedMiscNotification : MiscNotification
{
    public readonly long allianceUid;
    public readonly string? allianceName;
    public readonly long? playerUid;
    public readonly string? playerName;
    public readonly string? titleSubtype;

    public TitleRevokedMiscNotification(Notification notification)
        : base(notification)
    {
        allianceUid = ParseLong("alliance_uid", true);
        allianceName = ParseString("alliance_name");
        // The player may be absent here while the alliance uid is a plain long; check for null
        // before using it.
        playerUid = ParseLongAllowNull("player_uid");
        playerName = ParseString("player_name");
        titleSubtype = ParseString("title_subtype");
    }
}
