namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>An alliance report of a member's new rank.</summary>
public class AllianceRankNotification : AllianceTargetNotification
{
    public readonly string? newRank;

    public AllianceRankNotification(Notification notification)
        : base(notification)
    {
        newRank = ParseString("new_rank");
    }
}
