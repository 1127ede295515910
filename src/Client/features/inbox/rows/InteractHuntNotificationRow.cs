/*
 * Fills an inbox row for a march that hunted a creature. The creature's name is translated from
 * the location document with the report's subtype, and the name and coordinates go into the full
 * and the short text. The subtype is also stored in the record and used to request the picture
 * after Init.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>The player's march hunted a creature of the map.</summary>
public sealed class InteractHuntNotificationRow : MarchNotificationRow<IPanelContext, InteractHuntMarchNotification>
{
    public const string InteractHuntTitle = "notification_interact_hunt_title";
    public const string InteractHuntInfo = "notification_interact_hunt_info";
    public const string InteractHuntInfoSimple = "notification_interact_hunt_info_simple";

    public override void PopulateNotification(InteractHuntMarchNotification notification, NotificationRowObject notificationRow)
    {
        // The name is null when the report has no subtype; the texts are formatted all the same.
        string? name = LocationNameTranslation(notification.locationSubtype);
        string place = Coordinates(notification);
        // Both texts take the name first and the place second, so their translations must keep to
        // that order of arguments.
        NotificationData data = Record(notification, GetScriptTranslation(InteractHuntTitle), Format(InteractHuntInfo, name, place), Format(InteractHuntInfoSimple, name, place));
        data.locationSubtype = notification.locationSubtype;
        notificationRow.Init(data);
        LoadLocationImage(notification.locationSubtype, notificationRow.SetImage);
    }

    /// <summary>The translated name of the place's document; none without one.</summary>
    internal static string? LocationNameTranslation(string? locationSubtype) =>
        locationSubtype == null ? null : (MoldManager.Get()?.GetMold<LocationMold>(locationSubtype) as INameable).GetNameTranslation();
}
