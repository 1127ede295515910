using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>Another player scouted one of the player's places.</summary>
public sealed class ScoutedNotificationRow : MarchNotificationRow<IPanelContext, ScoutedNotification>
{
    public const string ScoutedTitle = "notification_scouted_title";
    public const string ScoutedInfo = "notification_scouted_info";
    public const string ScoutedInfoNoLocation = "notification_scouted_info_no_location";

    public override void PopulateNotification(ScoutedNotification notification, NotificationRowObject notificationRow)
    {
        // The server's hostile-scout offer is asked for at most once an hour however many unread scouts are listed.
        if (!notification.NotificationDisplayRead && SendHostileScoutTask.CanSendEvent())
        {
            new SendHostileScoutTask().Execute();
        }

        notificationRow.Init(Record(notification, GetScriptTranslation(ScoutedTitle), GetScoutedInfo(notification)));
        LoadPlayerImage(notification.ownerIcon, notificationRow.SetImage);
    }

    /// <summary>The name of the player's place at the scouted cell; empty when none of the player's cities stands there.</summary>
    public static string GetScoutedLocationName(ScoutedNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        return GetLocationName(Player.GetCurrentPlayer(), notification.destinationX, notification.destinationY);
    }

    /// <summary>Who scouted, and the place or the cell's position.</summary>
    public static string GetScoutedInfo(ScoutedNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        string scout = Highlight(DisplayName(notification.ownerName, notification.ownerUid) + " "
            + (string.IsNullOrEmpty(notification.allianceTag) ? string.Empty : "[" + PlayerText.ForRichText(notification.allianceTag) + "]"));
        string place = GetScoutedLocationName(notification);
        return string.IsNullOrEmpty(place)
            ? StringUtils.SafeFormat(GetScriptTranslation(ScoutedInfoNoLocation), scout,
                Highlight(Position(notification.destinationX, notification.destinationY)))
            : StringUtils.SafeFormat(GetScriptTranslation(ScoutedInfo), scout, Highlight(place));
    }
}
