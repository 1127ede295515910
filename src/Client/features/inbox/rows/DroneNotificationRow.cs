/*
 * Shared body for drone rows: a subclass passes its structure uid and three text keys to Populate,
 * which picks the text and initialises the row.
 */
using Zorvikar.Client.Data.Model.Drones;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Presentation.Structures;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A drone's news, naming its current mission where the structure still has a drone on one.</summary>
public abstract class DroneNotificationRow<T> : MiscNotificationRow<IPanelContext, T>
    where T : MiscNotification
{
    protected void Populate(T notification, NotificationRowObject notificationRow, long structureUid, string title, string info, string infoNoName)
    {
        ArgumentNullException.ThrowIfNull(notificationRow);
        // A missing structure, drone or mission gives null here, which selects the text without a
        // name below.
        DroneMission? mission = StructureUtils.GetByUid(structureUid)?.Drone?.GetCurrentMission();
        string body = mission?.Category?.Name is { } name ? Format(info, Highlight(GetServerTranslation(name) ?? name)) : GetScriptTranslation(infoNoName);
        notificationRow.Init(Record(notification, GetScriptTranslation(title), body));
    }
}
