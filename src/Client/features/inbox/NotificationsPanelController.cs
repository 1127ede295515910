using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Inbox.Rows;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Widgets.Lists;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Inbox;

/// <summary>
/// The inbox: news, fights, reports and purchases in four tabs, a list of rows each, the selected row's detail window,
/// its reward with a claim button, and a claim-all button. A list makes rows only for the items in view, in places it
/// moves as it scrolls (<see cref="Zorvikar.Client.Ui.Widgets.Scrolling.RecyclingList"/>); each opening loads the lists
/// again and the places in view take their items in the new order.
/// </summary>
public partial class NotificationsPanelController : ZorvikContentPanel
{
    public const string newsButtonTranslation = "notifications_panel_news_button";
    public const string combatButtonTranslation = "notifications_panel_combat_button";
    public const string reportsButtonTranslation = "notifications_panel_reports_button";
    public const string purchasesButtonTranslation = "notifications_panel_purchases_button";

    internal static readonly NotificationCategory[] LoadedCategories = [NotificationCategory.General, NotificationCategory.Hostile, NotificationCategory.Progress];

    public FlexibleTabContainer? tabsContainer;
    public Blueprint<NotificationContainerElement>? notificationContainerElementBlueprint;
    public List<NotificationTabContent> tabContents = [];

    // Where a tab's list and detail window go when the tab is first shown.
    private RectTransform? tabLists;
    private RectTransform? tabWindows;
    private UiTheme? theme;

    private Player? currentPlayer;
    private bool initialized;
    private bool started;
    private long agedAt;

    private NotificationsPanelTab setTab;

    /// <summary>The tab the tab control shows; without one, the tab set last.</summary>
    public NotificationsPanelTab currentTab =>
        tabsContainer?.GetEnabledTabIndex() is int index and >= 0 && index < tabContents.Count ? tabContents[index].notificationTabType : setTab;

    public bool IsInitialized => initialized;

    /// <summary>Selects the tab of that type, in the tab control and here.</summary>
    public virtual void SetTab(NotificationsPanelTab tab)
    {
        setTab = tab;
        for (int i = 0; i < tabContents.Count; i++)
        {
            if (tabContents[i].notificationTabType == tab)
            {
                tabsContainer?.SetEnabledTab(i);
                OnClickTab(i);
            }
        }
    }

    public override void SetHeader() => GetWindow()?.SetHeaderText(Text(NotificationDefines.NotificationsText), false);

    /// <summary>Shows the tab's own nodes only, its selected row (or its newest), marks it read when it had unread items.</summary>
    public void OnClickTab(int tabIndex)
    {
        if (tabIndex < 0 || tabIndex >= tabContents.Count)
        {
            return;
        }

        // The tab control takes the click after this panel does, so it is told here first.
        tabsContainer?.SetEnabledTab(tabIndex);
        setTab = tabContents[tabIndex].notificationTabType;
        EnsureBuilt(tabContents[tabIndex]);
        for (int i = 0; i < tabContents.Count; i++)
        {
            tabContents[i].tabContent.ForEach(node => node.SetActive(i == tabIndex));
        }

        // A selected item whose row is still being made shows in the detail window once the row is.
        NotificationTabContent selected = tabContents[tabIndex];
        if (selected.GetSelectedRow() is { } row)
        {
            SetRewards(row.GetClaimableReward());
        }
        else if (selected.NewestRow() is { } newest && !selected.HasSelection)
        {
            newest.SetSelected(true);
        }
        else if (!selected.HasSelection)
        {
            ShowInformation(selected, null);
            SetRewards(null);
        }

        if (selected.HasUnread())
        {
            MarkRead(selected.notificationTabType);
            selected.MarkUnread(false);
            RecountAll();
        }

        CheckClaimAll(false);
    }

    /// <summary>The tab the tab control shows.</summary>
    public NotificationTabContent? GetCurrentTabContent() => tabContents.Find(tab => tab.notificationTabType == currentTab);

    public List<NotificationRowObject> GetCurrentTabRows() => GetCurrentTabContent()?.GetRows() ?? [];

    public static NotificationsPanelTab GetNotificationTabType(BaseNotification? notification) => notification switch
    {
        null => NotificationsPanelTab.News,
        { source: NotificationSource.Purchase } => NotificationsPanelTab.Purchases,
        _ => GetNotificationTabType(notification.notification.GetCategory()),
    };

    public static NotificationsPanelTab GetNotificationTabType(NotificationCategory category) =>
        category == NotificationCategory.Hostile ? NotificationsPanelTab.Combat : NotificationsPanelTab.Reports;

    /// <summary>Makes the row of a place that has none yet.</summary>
    public void OnEnterCallback(SceneObject enterObject)
    {
        if (enterObject.GetComponent<NotificationContainerElement>() is not { notificationObject: null } element)
        {
            return;
        }

        MakeRow(new NotificationListItem(element.baseNotification, element.news), element.Transform, element);
    }

    /// <summary>Sets the tab's badge; -1 counts its items that a row would show unread.</summary>
    public void UpdateNotificationCount(NotificationTabContent tab, int count) =>
        tab.tab?.SetNotificationCount(count >= 0 ? count : CountShownUnread(tab));

    public void UpdateNotificationCount()
    {
        if (GetCurrentTabContent() is { } current)
        {
            UpdateNotificationCount(current, -1);
        }
    }

    protected override void Start()
    {
        base.Start();
        started = true;
        claimButton?.GetButton()?.OnClick.AddListener(OnClickClaim);
        claimAllButton?.GetButton()?.OnClick.AddListener(OnClickClaimAll);
        foreach (NotificationTabContent tab in tabContents)
        {
            tab.informationWindow?.SetContext(Context);
            if (tab.tab?.titleText is { } title)
            {
                title.Text = Text(TabTitleKey(tab.notificationTabType));
            }
        }

        // Laid out now, the lists know the heights of their views when the load fills them: the rows in view are made
        // at once and the frame lays out and orders the window with its rows in one pass, instead of making the rows
        // of a view not sized yet, then the others once the frame's layout sized it.
        if (Transform is RectTransform rect)
        {
            Zorvikar.Engine.Ui.Layout.LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
        }

        Load();
    }

    // The rows' ages move on with the server's clock: a row kept while the window was away, or left in view, would
    // otherwise say how old its item was when the row was made.
    protected override void Update()
    {
        long now = Zorvikar.Client.Framework.Time.TimerManager.GetServerTimeSeconds();
        if (!initialized || now == agedAt)
        {
            return;
        }

        agedAt = now;
        foreach (NotificationTabContent tab in tabContents)
        {
            foreach (NotificationRowObject row in tab.GetRows())
            {
                row.UpdateTimestamp();
            }
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (initialized && started)
        {
            Load();
        }
    }

    private static string TabTitleKey(NotificationsPanelTab tab) => tab switch
    {
        NotificationsPanelTab.News => newsButtonTranslation,
        NotificationsPanelTab.Combat => combatButtonTranslation,
        NotificationsPanelTab.Reports => reportsButtonTranslation,
        NotificationsPanelTab.Purchases => purchasesButtonTranslation,
        _ => string.Empty,
    };

    private void Load() => NotificationsUtils.LoadPlayerNotifications(OnLoaded, LoadedCategories);

    private void OnLoaded()
    {
        initialized = true;
        if (IsDestroyed || Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        currentPlayer = player;
        var caches = SharedPlayerUtils.GetPlayerController()?.NotificationCache;
        IReadOnlyList<BaseNotification> Typed(NotificationCategory category) => caches?.GetNotificationCache(category).GetBaseNotifications() ?? [];
        IReadOnlyList<BaseNotification> general = Typed(NotificationCategory.General);
        SpawnNotifications(NotificationsPanelTab.Combat, [.. Typed(NotificationCategory.Hostile)]);
        SpawnNotifications(NotificationsPanelTab.Reports, [.. Typed(NotificationCategory.Progress), .. general.Where(n => n.source != NotificationSource.Purchase)]);
        SpawnNotifications(NotificationsPanelTab.Purchases, [.. general.Where(n => n.source == NotificationSource.Purchase)]);
        SpawnNews(player.News);
        CheckClaimAll(false);
    }

    private void SpawnNotifications(NotificationsPanelTab type, List<BaseNotification> notifications)
    {
        if (tabContents.Find(tab => tab.notificationTabType == type) is not { } tab)
        {
            return;
        }

        notifications.RemoveAll(IsHidden);
        notifications.Sort((a, b) => a.notification.GetSentTime().CompareTo(b.notification.GetSentTime()));
        DropGone(tab, tab.GetNotificationRowDictionary(), notifications.Select(n => n.notification.Id));
        int count = notifications.Count(notification =>
            !notification.notification.Read || (notification.source == NotificationSource.Purchase && notification.notification.Reward != null));
        if (notifications.Count > 0)
        {
            SelectFirst(tab, new NotificationListItem(notifications[^1], null));
        }

        tab.SetItems(notifications.Select(notification => new NotificationListItem(notification, null)));
        Finish(tab, notifications.Count, count);
    }

    private void SpawnNews(List<News>? newsList)
    {
        if (tabContents.Find(tab => tab.notificationTabType == NotificationsPanelTab.News) is not { } tab)
        {
            return;
        }

        if (newsList == null)
        {
            tab.noNotificationsObject?.SetActive(true);
            ShowInformation(tab, null);
            UpdateNotificationCount(tab, 0);
            return;
        }

        List<News> sorted = [.. newsList.OrderBy(news => news.CreatedTime)];
        DropGone(tab, tab.GetNewsRowDictionary(), sorted.Select(news => news.UniqueId));
        NewsReadHandler? handler = currentPlayer.GetController()?.NewsReadHandler;
        if (sorted.Count > 0)
        {
            SelectFirst(tab, new NotificationListItem(null, sorted[^1]));
        }

        // Counted after the newest item's selection, which records it read.
        int count = sorted.Count(news => handler?.IsRead(news) != true);

        tab.SetItems(sorted.Select(news => new NotificationListItem(null, news)));
        Finish(tab, sorted.Count, count);
    }

    /// <summary>A new place of a tab's list, for its list to fill.</summary>
    internal RectTransform MakePlace(RectTransform content)
    {
        Blueprint<NotificationContainerElement> blueprint = notificationContainerElementBlueprint ?? ContainerElementBlueprint;
        return (RectTransform)blueprint.Instantiate(content.SceneObject, BlueprintPlacement.Normalised2D).Transform;
    }

    /// <summary>
    /// Gives a place of the tab's list the item at <paramref name="index"/>: a place that holds that item's row keeps it;
    /// otherwise its row goes (the selected one to the holder, any other destroyed), and the item's kept row comes in, or
    /// a new one is made. The row then shows what was done to its item.
    /// </summary>
    internal void FillPlace(NotificationTabContent tab, RectTransform place, int index)
    {
        if (index < 0 || index >= tab.Items.Count || place.SceneObject.GetComponent<NotificationContainerElement>() is not { } element)
        {
            return;
        }

        NotificationListItem item = tab.Items[index];

        // A row taken into another place since is no longer this place's.
        NotificationRowObject? current = element.notificationObject?.GetComponent<NotificationRowObject>();
        if (current is { IsDestroyed: false } && current.Transform.Parent == element.Transform)
        {
            if (NotificationTabContent.KeyOf(current) == item.Key)
            {
                ShowItemState(tab, current);
                return;
            }

            PutAway(tab, current);
        }

        element.notificationObject = null;
        element.baseNotification = item.Notification;
        element.news = item.News;
        if (tab.RowOf(item.Key) is { IsDestroyed: false } kept)
        {
            kept.Transform.SetParent(element.Transform, false);
            kept.SceneObject.SetActive(true);
            element.notificationObject = kept.SceneObject;
            ShowItemState(tab, kept);
            return;
        }

        OnEnterCallback(element.SceneObject);
    }

    // A row whose item left the view: the selected one waits, hidden, for its item to come back; any other goes.
    private static void PutAway(NotificationTabContent tab, NotificationRowObject row)
    {
        if (tab.GetSelectedRow() == row && tab.keptRowHolder != null)
        {
            row.SceneObject.SetActive(false);
            row.Transform.SetParent(tab.keptRowHolder, false);
            return;
        }

        tab.RemoveRow(NotificationTabContent.KeyOf(row), row);
        Destroy(row.SceneObject);
    }

    // The read look and the claim of an item outlive its rows; the border marks the selected item's row only.
    private static void ShowItemState(NotificationTabContent tab, NotificationRowObject row)
    {
        long key = NotificationTabContent.KeyOf(row);
        if (tab.WasSeenRead(key) && !row.IsNotificationRead())
        {
            row.ShowAsRead();
        }

        if (tab.WasClaimed(key) && !row.IsRewardClaimed())
        {
            row.SetRewardClaimed(true);
            row.lootImage?.SceneObject.SetActive(true);
        }

        row.slectedBorder?.SetActive(tab.IsSelected(key));
    }

    private void Finish(NotificationTabContent tab, int listed, int unread)
    {
        tab.noNotificationsObject?.SetActive(listed == 0);
        if (unread > 0)
        {
            tab.MarkUnread(true);
        }

        UpdateNotificationCount(tab, unread);
    }

    // An item gone from the lists takes its row with it.
    private static void DropGone(NotificationTabContent tab, Dictionary<long, NotificationRowObject> rows, IEnumerable<long> listed)
    {
        // Nothing to drop in a tab that has neither rows nor a selection yet, as at a first opening.
        if (rows.Count == 0 && tab.SelectedKey is null)
        {
            return;
        }

        var kept = new HashSet<long>(listed);
        if (tab.SelectedKey is long selected && !kept.Contains(selected))
        {
            tab.SetSelectedRow(null);
        }

        foreach (long gone in rows.Keys.Where(id => !kept.Contains(id)).ToList())
        {
            NotificationRowObject row = rows[gone];
            if (tab.GetSelectedRow() == row)
            {
                tab.SetSelectedRow(null);
            }

            Destroy(row.SceneObject);
            rows.Remove(gone);
        }
    }

    private static int CountShownUnread(NotificationTabContent tab)
    {
        int count = 0;
        foreach (NotificationListItem item in tab.Items)
        {
            if (!tab.WasSeenRead(item.Key) && !NotificationRowObject.IsItemRead(item.Notification, item.News))
            {
                count++;
            }
        }

        return count;
    }

    // Demolishing a blocked tile or debris never shows a row; nor does an item no builder can show, so no badge counts it.
    private static bool IsHidden(BaseNotification notification)
    {
        if (NotificationRowFactory.Instance().GetNotificationRow(notification) == null)
        {
            return true;
        }

        if (notification is not StructureDemolishProgressNotification demolished)
        {
            return false;
        }

        int type = (int)StructureTypeConverter.Get(demolished.structureSubtype);
        return type is >= 2 and <= 9 or >= 32 and <= 58;
    }

    // The row of an item, made in its place, or without one in the tab's holder.
    private void MakeRow(NotificationListItem item, Transform parent, NotificationContainerElement? element)
    {
        if (item.Notification is { } notification)
        {
            NotificationRowFactory.Instance().CreateNotificationUI(Context, notification, parent, this, (_, row) => OnRowCreated(element, item, row), null);
        }
        else if (item.News is { } news)
        {
            NotificationRowFactory.Instance().CreateNotificationUI(Context, news, parent, this, (_, row) => OnRowCreated(element, item, row), null);
        }
    }

    // A tab opens on its newest item, the top row of its list, so that the detail window beside the list shows the row
    // marked in view: its row is made at once, held aside until the list shows its place.
    private void SelectFirst(NotificationTabContent tab, NotificationListItem first)
    {
        if (tab.HasSelection)
        {
            return;
        }

        if (!tab.IsBuilt)
        {
            // A tab not shown yet has no rows: its newest item is selected as its row would be, shown read.
            if (first.News is { } news && !NotificationRowObject.IsItemRead(null, news))
            {
                currentPlayer.GetController()?.NewsReadHandler?.MarkAsRead(news);
            }

            tab.MarkSeenRead(first.Key);
            tab.SelectKey(first.Key);
            return;
        }

        if (tab.keptRowHolder != null && tab.RowOf(first.Key) == null)
        {
            MakeRow(first, tab.keptRowHolder, null);
        }
    }

    // A tab is built when it is first shown; one shown after the load takes its items then, with its selected item's row.
    private void EnsureBuilt(NotificationTabContent tab)
    {
        if (tab.IsBuilt || tabLists == null || tabWindows == null)
        {
            return;
        }

        BuildTabContent(this, tab, false);
        if (started)
        {
            tab.informationWindow?.SetContext(Context);
        }

        if (!initialized)
        {
            return;
        }

        tab.noNotificationsObject?.SetActive(tab.Items.Count == 0);
        tab.list?.SetItemCount(tab.Items.Count);
        NotificationListItem? selected = null;
        foreach (NotificationListItem item in tab.Items)
        {
            if (tab.IsSelected(item.Key))
            {
                selected = item;
                break;
            }
        }

        if (selected is { } kept && tab.RowOf(kept.Key) == null && tab.keptRowHolder != null)
        {
            MakeRow(kept, tab.keptRowHolder, null);
        }
        else if (selected == null)
        {
            ShowInformation(tab, null);
        }
    }

    private void OnRowCreated(NotificationContainerElement? element, NotificationListItem item, NotificationRowObject row)
    {
        element?.notificationObject = row.SceneObject;
        row.SetOnClick(OnRowClicked);
        row.SetRefreshAction(OnRowRefresh);
        NotificationsPanelTab type = item.News != null ? NotificationsPanelTab.News : GetNotificationTabType(item.Notification);
        if (tabContents.Find(tab => tab.notificationTabType == type) is not { } tab)
        {
            return;
        }

        tab.AddRow(row, item.Notification, item.News);
        long key = NotificationTabContent.KeyOf(row);
        if (tab.IsSelected(key))
        {
            // An item selected before it had a row (in a tab not shown yet) shows it in the detail window now.
            bool hadRow = tab.GetSelectedRow() is { IsDestroyed: false };
            tab.SetSelectedRow(row);
            if (!hadRow)
            {
                Populate(row);
            }
        }

        ShowItemState(tab, row);
        if (!tab.HasSelection)
        {
            row.SetSelected(true);
        }
    }

    private void OnRowClicked(NotificationRowObject? row)
    {
        if (row == null)
        {
            Populate(GetCurrentTabContent()?.GetSelectedRow());
            return;
        }

        if (TabOf(row) is not { } tab)
        {
            return;
        }

        tab.MarkSeenRead(NotificationTabContent.KeyOf(row));
        if (tab.GetSelectedRow() == row)
        {
            return;
        }

        NotificationRowObject? previous = tab.GetSelectedRow();
        previous?.SetSelected(false);
        tab.SetSelectedRow(row);

        // A row kept only because it was selected goes once another is.
        if (previous != null && !previous.IsDestroyed && previous.Transform.Parent == tab.keptRowHolder)
        {
            tab.RemoveRow(NotificationTabContent.KeyOf(previous), previous);
            Destroy(previous.SceneObject);
        }

        Populate(row);
    }

    private void OnRowRefresh(NotificationRowObject row)
    {
        if (TabOf(row)?.GetSelectedRow() == row)
        {
            Populate(row);
        }
    }

    private void Populate(NotificationRowObject? row)
    {
        NotificationTabContent? tab = row == null ? GetCurrentTabContent() : TabOf(row);
        if (tab == null)
        {
            return;
        }

        ShowInformation(tab, row);
        if (tab == GetCurrentTabContent())
        {
            SetRewards(row?.GetClaimableReward());
        }

        UpdateNotificationCount();
    }

    private static void ShowInformation(NotificationTabContent tab, NotificationRowObject? row)
    {
        tab.noneSelectedObject?.SetActive(row == null);
        tab.informationWindow?.SceneObject.SetActive(row != null);
        tab.informationWindow?.SetNotification(row);
    }

    private NotificationTabContent? TabOf(NotificationRowObject row)
    {
        NotificationsPanelTab type = row.GetNews() != null ? NotificationsPanelTab.News : GetNotificationTabType(row.GetNotification());
        return tabContents.Find(tab => tab.notificationTabType == type);
    }

    // Reports and purchases share the general category, so marking either read changes both badges.
    private static void MarkRead(NotificationsPanelTab tab)
    {
        switch (tab)
        {
            case NotificationsPanelTab.Reports or NotificationsPanelTab.Purchases:
                NotificationsUtils.MarkAsRead(NotificationCategory.General);
                NotificationsUtils.MarkAsRead(NotificationCategory.Progress);
                break;
            case NotificationsPanelTab.Combat:
                NotificationsUtils.MarkAsRead(NotificationCategory.Hostile);
                NotificationsUtils.MarkAsRead(NotificationCategory.Passive);
                break;
        }
    }

    // After a tab is marked read its items are read whether their rows were selected or not; purchases with a reward still count.
    private void RecountAll()
    {
        foreach (NotificationTabContent tab in tabContents)
        {
            int count = tab.notificationTabType == NotificationsPanelTab.News
                ? CountShownUnread(tab)
                : tab.Items.Count(item => item.Notification is { } n && (!n.notification.Read || (n.source == NotificationSource.Purchase && n.notification.Reward != null)));
            UpdateNotificationCount(tab, count);
        }
    }

    private static string Text(string key) => LanguageContext.GetScriptLanguageEntry(key, key) ?? key;
}
