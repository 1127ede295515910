using Zorvikar.Client.Data.Model.Notifications;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>The player was raised to a rank.</summary>
public sealed class SocialPromoteNotificationRow : SocialAllianceDetailRow<PromoteSocialNotification>
{
    public const string SocialPromoteTitle = "notification_social_promote_title";
    public const string SocialPromoteInfo = "notification_social_promote_info";
    public const string SocialPromoteInfoSimple = "notification_social_promote_info_simple";

    // The safe formatter: a malformed text shows its placeholder instead of failing the row.
    protected override (string Header, string Body, string? Simple) Texts(PromoteSocialNotification notification)
    {
        string rank = RankName(notification.newRank?.Subtype);
        return (GetScriptTranslation(SocialPromoteTitle), Format(SocialPromoteInfo, rank, Raw(notification.allianceName),
            Editor(notification.playerName, Raw(notification.playerName))), Format(SocialPromoteInfoSimple, rank));
    }
}
