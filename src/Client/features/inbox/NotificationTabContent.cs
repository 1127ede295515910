using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Inbox;

/// <summary>One tab of the inbox: its list, its detail window, its empty states, its tab button and its rows by item.</summary>
public sealed class NotificationTabContent
{
    // Keyed by notification id and news uid: a list typed again holds new objects for the same items, which must find
    // their rows rather than add twins.
    private Dictionary<long, NotificationRowObject> notificationRows = [];
    private Dictionary<long, NotificationRowObject> newsRows = [];
    private NotificationRowObject? selectedRow;
    private bool hasUnread;

    public NotificationsPanelTab notificationTabType;
    public Transform? notificationContainer;
    public NotificationInformationWindowBase? informationWindow;
    public SceneObject? noNotificationsObject;
    public SceneObject? noneSelectedObject;
    public FlexibleUITab? tab;
    public List<SceneObject> tabContent = [];

    /// <summary>Registers the row of its item; a row already held for the same item is destroyed and replaced.</summary>
    /// <summary>Lists the row under the item it was made for: a row worded later has no record of its own yet.</summary>
    public void AddRow(NotificationRowObject row, BaseNotification? notification, News? news)
    {
        if (notification != null)
        {
            Replace(notificationRows, notification.notification.Id, row);
        }
        else if (news != null)
        {
            Replace(newsRows, news.UniqueId, row);
        }
    }

    public List<NotificationRowObject> GetRows() => notificationTabType == NotificationsPanelTab.News ? GetNewsRows() : GetNotificationRows();

    public List<NotificationRowObject> GetNotificationRows() => [.. notificationRows.Values];

    public List<NotificationRowObject> GetNewsRows() => [.. newsRows.Values];

    public Dictionary<long, NotificationRowObject> GetNotificationRowDictionary() => notificationRows;

    public Dictionary<long, NotificationRowObject> GetNewsRowDictionary() => newsRows;

    public void ClearRows()
    {
        ClearNotificationRows();
        ClearNewsRows();
    }

    public void ClearNotificationRows() => notificationRows = [];

    public void ClearNewsRows() => newsRows = [];

    public void SetSelectedRow(NotificationRowObject? row) => selectedRow = row;

    public NotificationRowObject? GetSelectedRow() => selectedRow;

    public void MarkUnread(bool unread) => hasUnread = unread;

    public bool HasUnread() => hasUnread;

    private static void Replace(Dictionary<long, NotificationRowObject> rows, long key, NotificationRowObject row)
    {
        if (rows.TryGetValue(key, out NotificationRowObject? old) && old != row)
        {
            EngineObject.Destroy(old.SceneObject);
        }

        rows[key] = row;
    }
}
