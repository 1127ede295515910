using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Scrolling;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Inbox;

/// <summary>
/// One tab of the inbox: its items, its list, its detail window, its empty states, its tab button and the rows made for
/// the items in view. A row is made for an item when it comes into view and goes when it leaves, so what a player did to
/// an item (selected it, saw it read, claimed its reward) is kept here by the item's key and shown again by its next row.
/// The selected item's row is kept while it is out of view, as the detail window and the claim read it.
/// </summary>
public sealed class NotificationTabContent
{
    // Keyed by notification id and news uid: a list typed again holds new objects for the same items, which must find
    // their rows rather than add twins.
    private Dictionary<long, NotificationRowObject> notificationRows = [];
    private Dictionary<long, NotificationRowObject> newsRows = [];
    private readonly List<NotificationListItem> items = [];
    private readonly HashSet<long> seenRead = [];
    private readonly HashSet<long> claimed = [];
    private NotificationRowObject? selectedRow;
    private long? selectedKey;
    private bool hasUnread;

    public NotificationsPanelTab notificationTabType;
    public Transform? notificationContainer;
    public RecyclingList? list;

    /// <summary>Holds the selected row, hidden, while its item is out of view.</summary>
    public Transform? keptRowHolder;

    public NotificationInformationWindowBase? informationWindow;
    public SceneObject? noNotificationsObject;
    public SceneObject? noneSelectedObject;
    public FlexibleUITab? tab;
    public List<SceneObject> tabContent = [];

    /// <summary>The tab's items, oldest first.</summary>
    public IReadOnlyList<NotificationListItem> Items => items;

    /// <summary>Takes the tab's items, oldest first, and lets its list show them.</summary>
    public void SetItems(IEnumerable<NotificationListItem> listed)
    {
        items.Clear();
        if (listed.TryGetNonEnumeratedCount(out int count))
        {
            items.EnsureCapacity(count);
        }

        items.AddRange(listed);
        list?.SetItemCount(items.Count);
    }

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

    /// <summary>Forgets the row of the item with that key, when it is the one held.</summary>
    public void RemoveRow(long key, NotificationRowObject row)
    {
        Dictionary<long, NotificationRowObject> rows = notificationTabType == NotificationsPanelTab.News ? newsRows : notificationRows;
        if (rows.TryGetValue(key, out NotificationRowObject? held) && held == row)
        {
            rows.Remove(key);
        }
    }

    /// <summary>The rows made now: those in view, and the selected one wherever it is.</summary>
    public List<NotificationRowObject> GetRows() => notificationTabType == NotificationsPanelTab.News ? GetNewsRows() : GetNotificationRows();

    public List<NotificationRowObject> GetNotificationRows() => [.. notificationRows.Values];

    public List<NotificationRowObject> GetNewsRows() => [.. newsRows.Values];

    public Dictionary<long, NotificationRowObject> GetNotificationRowDictionary() => notificationRows;

    public Dictionary<long, NotificationRowObject> GetNewsRowDictionary() => newsRows;

    /// <summary>The row made for the item with that key, when there is one.</summary>
    public NotificationRowObject? RowOf(long key) =>
        (notificationTabType == NotificationsPanelTab.News ? newsRows : notificationRows).GetValueOrDefault(key);

    public void ClearRows()
    {
        ClearNotificationRows();
        ClearNewsRows();
    }

    public void ClearNotificationRows() => notificationRows = [];

    public void ClearNewsRows() => newsRows = [];

    public void SetSelectedRow(NotificationRowObject? row)
    {
        selectedRow = row;
        selectedKey = row == null ? null : KeyOf(row);
    }

    public NotificationRowObject? GetSelectedRow() => selectedRow;

    /// <summary>The row of the newest item that has one made: the top one of those in view.</summary>
    public NotificationRowObject? NewestRow()
    {
        for (int i = items.Count - 1; i >= 0; i--)
        {
            if (RowOf(items[i].Key) is { IsDestroyed: false } row)
            {
                return row;
            }
        }

        return null;
    }

    /// <summary>Selects the item with that key before it has a row; its row, once made, is the selected one.</summary>
    public void SelectKey(long key)
    {
        selectedRow = null;
        selectedKey = key;
    }

    public long? SelectedKey => selectedKey;

    /// <summary>Whether the tab's list and detail window were made: a tab is built when it is first shown.</summary>
    public bool IsBuilt => list != null;

    public bool IsSelected(long key) => selectedKey == key;

    public bool HasSelection => selectedKey != null;

    /// <summary>Records that the item was shown read, as a row selected once keeps its read look.</summary>
    public void MarkSeenRead(long key) => seenRead.Add(key);

    public bool WasSeenRead(long key) => seenRead.Contains(key);

    public void MarkClaimed(long key) => claimed.Add(key);

    public bool WasClaimed(long key) => claimed.Contains(key);

    public void MarkUnread(bool unread) => hasUnread = unread;

    public bool HasUnread() => hasUnread;

    public static long KeyOf(NotificationRowObject row) => row.GetNotification()?.notification.Id ?? row.GetNews()?.UniqueId ?? 0;

    private static void Replace(Dictionary<long, NotificationRowObject> rows, long key, NotificationRowObject row)
    {
        if (rows.TryGetValue(key, out NotificationRowObject? old) && old != row)
        {
            EngineObject.Destroy(old.SceneObject);
        }

        rows[key] = row;
    }
}
