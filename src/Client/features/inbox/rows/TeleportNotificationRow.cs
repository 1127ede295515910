using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A member moved the city; to another realm, or from one not given, the place names the realm.</summary>
public sealed class TeleportNotificationRow : AllianceNotificationRow<IPanelContext, TeleportAllianceNotification>
{
    public const string TeleportTitle = "notification_member_teleported_alliance_title";
    public const string TeleportInfo = "notification_member_teleported_alliance_info";

    public override void PopulateNotification(TeleportAllianceNotification notification, NotificationRowObject notificationRow)
    {
        ArgumentNullException.ThrowIfNull(notification);
        Show(notificationRow, Record(notification, GetScriptTranslation(TeleportTitle), Format(TeleportInfo, Highlight(Member1(notification)), Highlight(Highlighted(Place(notification))))), notification.playerIcon);
    }

    /// <summary>The new coordinates, and the destination realm's name when the move crossed realms or came from a realm not given.</summary>
    public static string Place(TeleportAllianceNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        string place = GetCoordinateString(notification.destinationX, notification.destinationY);
        return notification.destinationRealm is { } realm && notification.fromRealm != realm
            ? place + " " + Data.Model.Realms.Realm.DetermineRealmName(realm)
            : place;
    }
}
