/*
 * Serves as the base of the alliance reports: it reads the member concerned before a derived
 * constructor's body runs, and gives them the Alliance notification type unless they override it.
 */
namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>A report of the player's alliance, with the member it concerns.</summary>
public class AllianceNotification : BaseNotification
{
    public readonly long playerUid;
    public readonly string? playerName;
    public readonly int playerIcon;

    public AllianceNotification(Notification notification)
        : base(notification)
    {
        playerUid = ParseLong("player_uid");
        playerName = ParseString("player_name");
        playerIcon = ParseInt("player_icon");
    }

    public override NotificationType NotificationType => NotificationType.Alliance;
}
