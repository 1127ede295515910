/*
 * Reads the player, the alliance and the title's subtype from the notification into readonly
 * fields at construction.
 */
namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>A misc report of a title granted.</summary>
public class TitleGrantedMiscNotification : MiscNotification
{
    /// <summary>
    /// Not nullable, unlike the player uid of TitleRevokedMiscNotification, so code handling both
    /// reports must treat the two differently.
    /// </summary>
    public readonly long playerUid;
    public readonly string? playerName;
    public readonly long allianceUid;
    public readonly string? allianceName;
    public readonly string? titleSubtype;

    public TitleGrantedMiscNotification(Notification notification)
        : base(notification)
    {
        playerUid = ParseLong("player_uid", true);
        playerName = ParseString("player_name");
        allianceUid = ParseLong("alliance_uid", true);
        allianceName = ParseString("alliance_name");
        titleSubtype = ParseString("title_subtype");
    }
}
