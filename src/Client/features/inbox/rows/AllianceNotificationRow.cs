using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Presentation.Text;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>The rows the alliance hears of its members: who joined, left, was ranked, gave, built or moved, and where.</summary>
public abstract class AllianceNotificationRow<C, T> : BasicNotificationRow<C, T>
    where C : class, IPanelContext
    where T : AllianceNotification
{
    /// <summary>The acting member's display name, by name and uid.</summary>
    protected static string Member(AllianceNotification notification) => DisplayName(notification.playerName, notification.playerUid);

    /// <summary>The acting member's display name by name alone; none without a name.</summary>
    protected static string? Member1(AllianceNotification notification) => DisplayName(notification.playerName);

    /// <summary>The text in the body's highlight colour.</summary>
    protected static string MainBody(string? text) => TextUtils.ColorTag(text, ColorDefines.MainBodyHighlightHex);

    /// <summary>The text in the highlight colour of names of things.</summary>
    protected static string Highlighted(string? text) => TextUtils.ColorTag(text, ColorDefines.HighlightedHex);

    /// <summary>Shows the record, then the portrait of that icon.</summary>
    protected void Show(NotificationRowObject notificationRow, NotificationData data, long portrait)
    {
        ArgumentNullException.ThrowIfNull(notificationRow);
        notificationRow.Init(data);
        LoadPlayerImage(portrait, notificationRow.SetImage);
    }
}
