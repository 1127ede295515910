using Zorvikar.Client.Data.Model.Alliances;

namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>A social report of the player's new rank in the alliance; none when the rank has no document.</summary>
public class DemoteSocialNotification : SocialNotification
{
    public readonly AllianceRank? newRank;

    public DemoteSocialNotification(Notification notification)
        : base(notification)
    {
        newRank = AllianceRank.Create(ParseString("new_rank"));
    }
}
