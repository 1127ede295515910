/*
 * Gathers one alliance and one player from the notification into readonly fields at construction,
 * and reports itself as a social notification.
 */
namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>A report between players and alliances.</summary>
public class SocialNotification : BaseNotification
{
    public readonly long allianceUid;
    public readonly string? allianceName;
    public readonly int allianceIcon;
    public readonly long playerUid;
    public readonly string? playerName;

    public SocialNotification(Notification notification)
        : base(notification)
    {
        allianceUid = ParseLong("alliance_uid");
        allianceName = ParseString("alliance_name");
        allianceIcon = ParseInt("alliance_icon");
        playerUid = ParseLong("player_uid");
        playerName = ParseString("player_name");
    }

    /// <summary>
    /// Fixed here, not read from the notification; a subclass reports Social too unless it
    /// overrides this.
    /// </summary>
    public override NotificationType NotificationType => NotificationType.Social;
}
