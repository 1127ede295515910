using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Text;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>
/// The rows of a march's comings and goings: the texts name its owner, its ends and its units. Header and body are
/// emptied before each fill, so a notification the row cannot word never shows the previous one's text.
/// </summary>
public abstract class MarchNotificationRow<C, T> : BasicNotificationRow<C, T>
    where C : class, IPanelContext
    where T : BaseNotification
{
    /// <summary>The time and date the march arrives: its report's sent time and the seconds still to go.</summary>
    public static string GetArrivalTime(BaseNotification baseNotification, long secondsUntil)
    {
        ArgumentNullException.ThrowIfNull(baseNotification);
        return TimeUtils.LongDateTimeDisplay(baseNotification.notification.GetSentTime() + secondsUntil, UILanguageUtils.TryGetCurrentLanguage());
    }

    /// <summary>"[x,y]" of the march's destination in the highlight colour.</summary>
    protected static string Coordinates(MarchNotification notification) => GetCoordinateString(notification.destinationX, notification.destinationY);

    /// <summary>The march owner's name in the body's highlight colour.</summary>
    protected static string HighlightedOwner(MarchNotification notification) =>
        TextUtils.ColorTag(DisplayName(notification.ownerName, notification.ownerUid), ColorDefines.MainBodyHighlightHex);

    /// <summary>The march's units under the key's text; a march without units gives an empty group.</summary>
    protected static (string Title, List<IRewardable> Rewardables) UnitsGroup(string key, MarchNotification notification) =>
        (GetScriptTranslation(key), [.. notification.units ?? []]);

    /// <summary>A new record with the builder's header and body, placed at the march's destination.</summary>
    protected NotificationData Record(MarchNotification notification, string? header, string? body, string? bodySimple = null)
    {
        NotificationData data = base.Record(notification, header, body, bodySimple);
        data.mapLocation = GetTargetLocationCoordinate(notification.destinationX, notification.destinationY);
        return data;
    }
}
