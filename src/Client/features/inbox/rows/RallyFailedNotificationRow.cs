/*
 * Fills the row for a failed rally with the member's name, icon and the reason. The reason comes
 * from GetErrorMesage, which turns the notification's error code into text and is public and
 * static, so it can be used without a row.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A member's rally failed, and why.</summary>
public sealed class RallyFailedNotificationRow : AllianceNotificationRow<IPanelContext, RallyFailedAllianceNotification>
{
    public const string RallyFailedTitle = "notification_rally_failed_title";
    public const string RallyFailedInfo = "notification_rally_failed_info";

    public override void PopulateNotification(RallyFailedAllianceNotification notification, NotificationRowObject notificationRow)
    {
        ArgumentNullException.ThrowIfNull(notification);
        // The name is the first argument and the reason the second. For MarchComposition the
        // reason is itself a formatted text holding the minimum member count, so it is complete
        // before it is placed in this body.
        Show(notificationRow, Record(notification, GetScriptTranslation(RallyFailedTitle),
            Format(RallyFailedInfo, Highlight(Raw(notification.playerName)), Highlight(GetErrorMesage(notification.error)))), notification.playerIcon);
    }

    /// <summary>Why the rally failed: too few members names the minimum, any other code its description.</summary>
    public static string? GetErrorMesage(Framework.Errors.Error error) => error == Framework.Errors.Error.MarchComposition
        ? Format(Ui.Presentation.Defines.MarchDefines.rallyPlayerRequirementText, Ui.Presentation.Utils.RallyUtils.GetMinimumRallyMembers())
        : GetScriptTranslation(Ui.Hud.ErrorDescriptions.Instance.Get(error) ?? string.Empty);
}
