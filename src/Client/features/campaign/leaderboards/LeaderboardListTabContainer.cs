/*
 * Drives the categories page: it switches between players and alliances, rebuilds the category
 * buttons and puts the leaders on them. Init creates the categories container and selects the
 * starting tab; from then on both tab clicks and SetEnabledTab go through Show. Leaders come from
 * a container in the session's cache, either straight away or through its ToplistRetrieved event.
 * waitedOn records that subscription so it can be dropped on a new fetch or on destruction.
 */
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Campaign.Leaderboards;

/// <summary>The players and alliances tabs of the categories page, each showing its categories and their leaders.</summary>
public sealed partial class LeaderboardListTabContainer : ZorvikContentSubComponent
{
    public const string NoTabContainer = "The tabContainer is null";
    public const string NoHomeRealm = "Unable to get player/player home realm on leaderboards panel.";

    /// <summary>
    /// The container whose ToplistRetrieved event this component is subscribed to, or null when no
    /// answer is awaited.
    /// </summary>
    private LeaderboardFirstContainer? waitedOn;

    public FlexibleTabContainer? tabContainer { get; set; }

    public Blueprint<LeaderboardCategoriesContainer>? buttonsContainerBlueprint { get; set; } = LeaderboardCategoriesContainer.Blueprint;

    public LeaderboardCategoriesContainer? categoriesContainer { get; private set; }

    public LeaderboardListPanelState? state { get; private set; }

    /// <summary>
    /// The categories container must exist before SetEnabledTab runs, because that call fills it
    /// with buttons through Show.
    /// </summary>
    public void Init(IPanelContext? panelContext, LeaderboardListPanelState panelState, Transform uiContainerTranfrom, LeaderboardTabType tabType)
    {
        SetContext(panelContext);
        state = panelState;
        if (buttonsContainerBlueprint != null)
        {
            categoriesContainer = buttonsContainerBlueprint.Instantiate(uiContainerTranfrom.SceneObject);
            categoriesContainer.SceneObject.SetActive(true);
        }

        SetEnabledTab(tabType);
    }

    public void SetEnabledTab(LeaderboardTabType tabType)
    {
        if (tabContainer == null)
        {
            LogUtils.LogError(NoTabContainer);
            return;
        }

        // Marks the tab in the control; the handler below is then called directly to load its
        // content.
        tabContainer.SetEnabledTab(GetTabIndex(tabType));
        if (tabType == LeaderboardTabType.Alliance)
        {
            OnAllianceClicked();
        }
        else
        {
            OnPlayerClicked();
        }
    }

    public void OnPlayerClicked() => Show(LeaderboardTabType.Player);

    public void OnAllianceClicked() => Show(LeaderboardTabType.Alliance);

    /// <summary>The leaders of the home realm's lists onto the category buttons: at once when known, else once fetched.</summary>
    public void FetchTopListFirsts(LeaderboardTabType selectedTab)
    {
        // A realm UID below 1 counts as having no home realm. The buttons stay, without leaders.
        if (Player.GetCurrentPlayer() is not { } player || player.GetHomeRealmUid() < 1 || GameSession.GetCurrentSession() is not { } session)
        {
            LogUtils.LogWarning(NoHomeRealm);
            return;
        }

        LeaderboardFirstContainer container = session.GetTopListFirstCache().GetContainer(player.GetHomeRealmUid(), LeaderboardFirstContainer.FirstRefreshSeconds);
        // Cached leaders are used only if they have been assigned and are not due for a refresh;
        // otherwise they are requested again.
        if (container.HasTopRanksAssigned() && !container.ContainerRefreshNeeded(player.GetHomeRealmUid()))
        {
            UpdateTopRanksText(container);
            return;
        }

        // Drops any earlier subscription first. Switching tabs twice during one fetch would
        // otherwise add the handler twice to the same container and update the buttons twice.
        StopWaiting();
        waitedOn = container;
        // Subscribed before the request, so an answer raised during the call itself is not missed.
        container.ToplistRetrieved += OnTopListFirstAvailable;
        container.RetrieveTopList();
    }

    public void OnTopListFirstAvailable(object? sender, RetrievedEventArgs<LeaderboardFirstContainer> e)
    {
        if (IsDestroyed || sender is not LeaderboardFirstContainer container)
        {
            return;
        }

        // Each subscription serves one answer; a later fetch subscribes anew.
        container.ToplistRetrieved -= OnTopListFirstAvailable;
        // waitedOn is cleared only for its own container, so an answer from another one cannot
        // make the component forget a fetch still pending.
        if (ReferenceEquals(container, waitedOn))
        {
            waitedOn = null;
        }

        UpdateTopRanksText(container);
    }

    /// <summary>
    /// Each button looks up its own list in the container, so an answer arriving after a tab change
    /// still fills the buttons now on screen.
    /// </summary>
    public void UpdateTopRanksText(LeaderboardFirstContainer container) => categoriesContainer?.SetCategoryButtonsTopRankedInfo(container);

    /// <summary>
    /// The enum's numeric value is the tab's position, so reordering the enum or the tabs means
    /// changing both, along with the indexes in Awake.
    /// </summary>
    public static int GetTabIndex(LeaderboardTabType tabType) => (int)tabType;

    protected override void Awake()
    {
        // Listeners are attached only when there are exactly two tabs; with any other number,
        // clicks do nothing here.
        if (tabContainer?.tabs is { Length: 2 } tabs)
        {
            tabs[0]?.onSelected.AddListener(_ => OnPlayerClicked());
            tabs[1]?.onSelected.AddListener(_ => OnAllianceClicked());
        }
    }

    /// <summary>
    /// The session's cache holds the container, which may outlive this component, so the handler
    /// must be removed.
    /// </summary>
    protected override void OnDestroy() => StopWaiting();

    // The buttons are made new for the tab, then asked for their leaders.
    private void Show(LeaderboardTabType tab)
    {
        categoriesContainer?.DisplayLeaderboardButtons(Context, state, tab == LeaderboardTabType.Alliance);
        // Stores the tab in the page state, which passes it back to Init when the page is next
        // entered, and updates the window's header.
        state?.SetCurrentTab(tab);
        // Comes last because cached leaders are applied at once and need the new buttons to be in
        // place.
        FetchTopListFirsts(tab);
    }

    private void StopWaiting()
    {
        if (waitedOn != null)
        {
            waitedOn.ToplistRetrieved -= OnTopListFirstAvailable;
            waitedOn = null;
        }
    }
}
