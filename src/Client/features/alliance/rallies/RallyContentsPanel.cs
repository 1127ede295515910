/*
 * Shows the contents of one rally, with totals that stay in place above two tabbed pages.
 * InitOverview and InitPerAlly are the ways in: both go through Show, which fills the totals,
 * marks the tab, fills the page and makes it current. While the panel is enabled it listens for
 * rally events, and contributed troops lead to Refresh, which redraws the totals and the current
 * page. The player events object is kept from OnEnable to OnDisable so that the handler is taken
 * off the same object it was added to.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Alliance.Rallies;

/// <summary>
/// What one rally holds: its totals above two tabs, the overview and each member's troops. It redraws while it is open
/// when members' troops join the rally.
/// </summary>
public sealed class RallyContentsPanel : ZorvikMultiContentPanel
{
    public const string ContentKey = "RallyContentsPanel";

    public static readonly Blueprint<RallyContentsPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = AlliancePages.Column(root, 24, 12, 12f);
        RallyContentsPanel panel = root.AddComponent<RallyContentsPanel>();
        panel.rallyProgressDetailsPanel = RallyProgressDetails.Build(UiObjects.Create("Totals", rect).SceneObject);
        RectTransform tabsRow = UiObjects.Create("Tabs", rect);
        LayoutElement tabsSize = tabsRow.SceneObject.AddComponent<LayoutElement>();
        tabsSize.MinHeight = tabsSize.PreferredHeight = 88f;
        RallyContentsTabPanel tabs = tabsRow.SceneObject.AddComponent<RallyContentsTabPanel>();
        // The order of the labels has to agree with the OverviewTab and PerAllyTab indices that
        // Show is given.
        tabs.tabContainer = FlexibleTabContainer.Build(UiObjects.Create("Tab Row", tabsRow, r => r.Stretch()).SceneObject, UiTheme.Default,
            RallyParts.Text(AllianceRallyDefines.OverviewTab, "Overview"), RallyParts.Text(AllianceRallyDefines.PerAllyTab, "Per Ally"));
        tabs.BindButtons();
        // Panel and tab component share one container, so the tab that Show marks belongs to the
        // same row the player clicks.
        panel.tabContainer = tabs.tabContainer;
        panel.tabPanel = tabs;
        RectTransform pages = UiObjects.Create("Pages", rect);
        LayoutElement pagesSize = pages.SceneObject.AddComponent<LayoutElement>();
        (pagesSize.FlexibleHeight, pagesSize.MinHeight) = (1f, 320f);
        panel.overviewState = WindowParts.Page<RallyOverviewState>(pages, "Overview State");
        panel.perAllyState = WindowParts.Page<RallyPerAllyState>(pages, "Per Ally State");
        return panel;
    });

    private PlayerEvents? subscribedEvents;

    public RallyProgressDetails? rallyProgressDetailsPanel { get; set; }

    public RallyOverviewState? overviewState { get; set; }

    public RallyPerAllyState? perAllyState { get; set; }

    public FlexibleTabContainer? tabContainer { get; set; }

    public RallyContentsTabPanel? tabPanel { get; set; }

    public Rally? rally { get; private set; }

    public void InitOverview(Rally shown) => Show(shown, RallyContentsTabPanel.OverviewTab, overviewState);

    public void InitPerAlly(Rally shown) => Show(shown, RallyContentsTabPanel.PerAllyTab, perAllyState);

    /// <summary>
    /// Redraws only the page on show; the hidden one is not touched, and a current state that is no
    /// IRallyContentState is passed over.
    /// </summary>
    public void Refresh()
    {
        rallyProgressDetailsPanel?.InitDetails();
        (GetCurrentState() as IRallyContentState)?.Refresh();
    }

    public override bool HasBack() => false;

    public override bool Back() => false;

    public override void SetHeader() => zorvikWindow?.SetHeaderText(RallyParts.Text(AllianceRallyDefines.ContentsHeader, "Rally"), false);

    /// <summary>
    /// Only ties both pages to this panel; which of them is current is decided in Show.
    /// </summary>
    protected override void SetInitialState()
    {
        overviewState?.SetContentPanel(this);
        perAllyState?.SetContentPanel(this);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Drops any earlier subscription first, so that enabling twice cannot leave the handler
        // attached twice and redraw the page twice per event.
        Unsubscribe();
        PlayerEvents.HandlePlayerEvents(events =>
        {
            subscribedEvents = events;
            events.RallyEvent += OnRallyEvent;
        });
    }

    protected override void OnDisable()
    {
        Unsubscribe();
        base.OnDisable();
    }

    private void Show<T>(Rally shown, int tab, RallyContentsState<T>? state)
        where T : Component, IRallyContentsPage
    {
        rally = shown;
        rallyProgressDetailsPanel?.Init(Context, shown);
        tabContainer?.SetEnabledTab(tab);
        if (state == null)
        {
            return;
        }

        // The page is filled before it becomes current, so it does not come up with the rows of an
        // earlier rally.
        state.Init(Context, shown);
        SetCurrentState(state, false);
    }

    private void OnRallyEvent(object? sender, RallyEventArgs args)
    {
        // Other rally events, such as a cancelled rally, change nothing here. The event may belong
        // to any rally, as the handler does not compare it with the one shown.
        if (args.eventType == RallyEventType.UnitsContributed && !IsDestroyed)
        {
            Refresh();
        }
    }

    private void Unsubscribe()
    {
        if (subscribedEvents != null)
        {
            subscribedEvents.RallyEvent -= OnRallyEvent;
            subscribedEvents = null;
        }
    }
}
