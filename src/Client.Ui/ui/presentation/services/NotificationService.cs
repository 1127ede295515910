/*
 * Tells whether a notification can be shared and supplies the header and body for an unavailable
 * battle breakdown. Both text methods return the language key itself, with no lookup made here,
 * and sharing is decided by the notification's own extension method.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Ui.Presentation.Extensions;

namespace Zorvikar.Client.Ui.Presentation.Services;

/// <summary>The session's service for shareable notifications, battle breakdown texts.</summary>
public class NotificationService : INotificationService
{
    public const string BattleBreakdownUnavailableHeaderKey = "battle_breakdown_unavailable_header_text";
    public const string BattleBreakdownUnavailableBodyKey = "battle_breakdown_unavailable_body_text";

    public string GetBattleBreakdownUnavailableHeaderText() => BattleBreakdownUnavailableHeaderKey;

    public string GetBattleBreakdownUnavailableBodyText() => BattleBreakdownUnavailableBodyKey;

    public bool IsShareable(Notification notification) => notification.IsShareable();
}
