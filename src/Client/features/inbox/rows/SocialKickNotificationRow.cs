/*
 * Supplies the words for a removal from an alliance; the base class puts them in the record and
 * adds the alliance as the subject.
 */
using Zorvikar.Client.Data.Model.Notifications;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>The player was removed from an alliance.</summary>
public sealed class SocialKickNotificationRow : SocialAllianceDetailRow<SocialNotification>
{
    public const string SocialKickTitle = "notification_social_kick_title";
    public const string SocialKickInfo = "notification_social_kick_info";
    public const string SocialKickInfoSimple = "notification_social_kick_info_simple";

    /// <summary>
    /// The body takes the alliance first and the player's name second; the short body takes the
    /// alliance alone.
    /// </summary>
    protected override (string Header, string Body, string? Simple) Texts(SocialNotification notification) =>
        (GetScriptTranslation(SocialKickTitle), Format(SocialKickInfo, Raw(notification.allianceName), Raw(notification.playerName)),
            Format(SocialKickInfoSimple, Raw(notification.allianceName)));
}
