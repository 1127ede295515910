/*
 * Supplies the words for a demotion; the base class asks for them once the alliance request calls
 * back, and builds and shows the row around them.
 */
using Zorvikar.Client.Data.Model.Notifications;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>The player was lowered to a rank.</summary>
public sealed class SocialDemoteNotificationRow : SocialAllianceDetailRow<DemoteSocialNotification>
{
    public const string SocialDemoteTitle = "notification_social_demote_title";
    public const string SocialDemoteInfo = "notification_social_demote_info";
    public const string SocialDemoteInfoSimple = "notification_social_demote_info_simple";

    protected override (string Header, string Body, string? Simple) Texts(DemoteSocialNotification notification)
    {
        // A missing rank passes null on to RankName.
        string rank = RankName(notification.newRank?.Subtype);
        // The arguments must keep the order the translated text's placeholders expect.
        return (GetScriptTranslation(SocialDemoteTitle), Format(SocialDemoteInfo, rank, Raw(notification.allianceName),
            Editor(notification.playerName, DisplayName(notification.playerName, notification.playerUid))), Format(SocialDemoteInfoSimple, rank));
    }
}
