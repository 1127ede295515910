using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Inbox.Rows;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Converters;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Inbox;

/// <summary>
/// The inbox: news, fights, reports and purchases in four tabs, a list of rows each, the selected row's detail window,
/// its reward with a claim button, and a claim-all button. Rows are made once per item and kept; each opening loads the
/// lists again and puts the rows in order.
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

    private Player? currentPlayer;
    private bool initialized;
    private bool started;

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

    /// <summary>Shows the tab's own nodes only, its selected row (or its first), marks it read when it had unread items.</summary>
    public void OnClickTab(int tabIndex)
    {
        if (tabIndex < 0 || tabIndex >= tabContents.Count)
        {
            return;
        }

        // The tab control takes the click after this panel does, so it is told here first.
        tabsContainer?.SetEnabledTab(tabIndex);
        setTab = tabContents[tabIndex].notificationTabType;
        for (int i = 0; i < tabContents.Count; i++)
        {
            tabContents[i].tabContent.ForEach(node => node.SetActive(i == tabIndex));
        }

        NotificationTabContent selected = tabContents[tabIndex];
        if (selected.GetSelectedRow() is { } row)
        {
            SetRewards(row.GetClaimableReward());
        }
        else if (selected.GetRows() is [var first, ..])
        {
            first.SetSelected(true);
        }
        else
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

        if (element.baseNotification is { } notification)
        {
            NotificationRowFactory.Instance().CreateNotificationUI(Context, notification, element.Transform, this, (_, row) => OnRowCreated(element, row), null);
        }
        else if (element.news is { } news)
        {
            NotificationRowFactory.Instance().CreateNotificationUI(Context, news, element.Transform, this, (_, row) => OnRowCreated(element, row), null);
        }
    }

    /// <summary>Sets the tab's badge; -1 counts its unread rows.</summary>
    public void UpdateNotificationCount(NotificationTabContent tab, int count) =>
        tab.tab?.SetNotificationCount(count >= 0 ? count : tab.GetRows().Count(row => !row.IsNotificationRead()));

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

        Load();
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
        DropGone(tab.GetNotificationRowDictionary(), notifications.Select(n => n.notification.Id));
        int count = 0;
        foreach (BaseNotification notification in notifications)
        {
            Place(tab, tab.GetNotificationRowDictionary().GetValueOrDefault(notification.notification.Id), element => element.baseNotification = notification);
            if (!notification.notification.Read || (notification.source == NotificationSource.Purchase && notification.notification.Reward != null))
            {
                count++;
            }
        }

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
        DropGone(tab.GetNewsRowDictionary(), sorted.Select(news => news.UniqueId));
        NewsReadHandler? handler = currentPlayer.GetController()?.NewsReadHandler;
        int count = 0;
        foreach (News news in sorted)
        {
            Place(tab, tab.GetNewsRowDictionary().GetValueOrDefault(news.UniqueId), element => element.news = news);
            if (handler?.IsRead(news) != true)
            {
                count++;
            }
        }

        Finish(tab, sorted.Count, count);
    }

    // Rows keep their places across openings: an existing one moves to the end, so the places follow the sorted order.
    private void Place(NotificationTabContent tab, NotificationRowObject? existing, Action<NotificationContainerElement> fill)
    {
        if (existing?.Transform.Parent is { } place)
        {
            place.SetAsLastSibling();
            return;
        }

        if (tab.notificationContainer == null || notificationContainerElementBlueprint == null)
        {
            return;
        }

        NotificationContainerElement element = notificationContainerElementBlueprint.Instantiate(tab.notificationContainer.SceneObject, BlueprintPlacement.Normalised2D);
        fill(element);
        element.SceneObject.SetActive(true);
        OnEnterCallback(element.SceneObject);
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

    // An item gone from the lists takes its place with it.
    private static void DropGone(Dictionary<long, NotificationRowObject> rows, IEnumerable<long> listed)
    {
        var kept = new HashSet<long>(listed);
        foreach (long gone in rows.Keys.Where(id => !kept.Contains(id)).ToList())
        {
            if (rows[gone].Transform.Parent is { } place)
            {
                Destroy(place.SceneObject);
            }

            rows.Remove(gone);
        }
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

    private void OnRowCreated(NotificationContainerElement element, NotificationRowObject row)
    {
        element.notificationObject = row.SceneObject;
        row.SetOnClick(OnRowClicked);
        row.SetRefreshAction(OnRowRefresh);
        NotificationsPanelTab type = element.news != null ? NotificationsPanelTab.News : GetNotificationTabType(element.baseNotification);
        if (tabContents.Find(tab => tab.notificationTabType == type) is not { } tab)
        {
            return;
        }

        tab.AddRow(row, element.baseNotification, element.news);
        if (tab.GetSelectedRow() == null)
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

        if (TabOf(row) is not { } tab || tab.GetSelectedRow() == row)
        {
            return;
        }

        tab.GetSelectedRow()?.SetSelected(false);
        tab.SetSelectedRow(row);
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
                ? tab.GetRows().Count(row => !row.IsNotificationRead())
                : tab.GetRows().Count(row => row.GetNotification() is { } n && (!n.notification.Read || (n.source == NotificationSource.Purchase && n.notification.Reward != null)));
            UpdateNotificationCount(tab, count);
        }
    }

    private static string Text(string key) => LanguageContext.GetScriptLanguageEntry(key, key) ?? key;
}
