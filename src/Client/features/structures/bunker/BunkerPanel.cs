/*
 * Hosts the conceal and recall pages under a shared tab row. Open fetches the window and its
 * panel, gives the panel the bunker and shows the window. Both tab clicks and Init go through
 * Enter, which marks the tab, passes the page its context and bunker data, and then makes it the
 * current state. The page builds its own container during that transition.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The bunker window: a conceal tab that hides the city's troops in the bunker, and a recall tab that brings them back.</summary>
public sealed class BunkerPanel : ZorvikMultiContentPanel
{
    /// <summary>The content key the window factory makes the bunker window's panel from.</summary>
    public const string ContentKey = "BunkerPanel";

    public static readonly Blueprint<BunkerPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    public FlexibleTabContainer? tabContainer { get; set; }

    public RectTransform? content { get; set; }

    public BunkerConcealState? bunkerConcealState { get; set; }

    public BunkerRecallState? bunkerRecallState { get; set; }

    public Structure? structure { get; private set; }

    /// <summary>Opens the bunker window on its conceal tab; false without the window or its content.</summary>
    public static bool Open(Structure bunker)
    {
        // Both the window and its panel are needed; if either is missing, nothing is initialised
        // or shown.
        if (WindowFactory.Instance?.GetBunkerWindow() is not { } window || window.GetContentPanel<BunkerPanel>() is not { } panel)
        {
            return false;
        }

        // Filled before it is shown, so the window appears with this bunker's conceal page already
        // entered.
        panel.Init(bunker);
        ActivityManager.Show(window, true);
        return true;
    }

    public void Init(Structure bunker)
    {
        structure = bunker;
        OnConcealClick();
    }

    /// <summary>
    /// The index must match the order of the captions in Build: 0 is conceal, 1 is recall.
    /// </summary>
    public void OnConcealClick() => Enter(0, bunkerConcealState);

    public void OnRecallClick() => Enter(1, bunkerRecallState);

    public override bool HasBack() => false;

    public override bool Back() => false;

    /// <summary>
    /// Both pages get their panel here, and Enter sets it again on the page it opens.
    /// </summary>
    protected override void SetInitialState()
    {
        bunkerConcealState?.SetContentPanel(this);
        bunkerRecallState?.SetContentPanel(this);
    }

    private void Enter<T>(int tab, BunkerPageState<T>? page)
        where T : BaseBunkerContainer
    {
        // A missing page leaves the marked tab and the current state as they were.
        if (page == null)
        {
            return;
        }

        tabContainer?.SetEnabledTab(tab);
        page.SetContentPanel(this);
        page.Init(Context);
        // Must precede SetCurrentState, because the transition instantiates the container under
        // the content transform set here. The home is read afresh at each entry, whereas the
        // bunker stays the one given to Init.
        page.SetBunker(Player.GetCurrentHome(), structure, content);
        SetCurrentState(page, false);
    }

    private static BunkerPanel Build(SceneObject root)
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(24, 24, 24, 24);
        column.Spacing = 16f;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        BunkerPanel panel = root.AddComponent<BunkerPanel>();
        RectTransform tabs = UiObjects.Create("Tabs", rect);
        LayoutElement tabsSize = tabs.SceneObject.AddComponent<LayoutElement>();
        tabsSize.MinHeight = tabsSize.PreferredHeight = 64f;
        // The captions are looked up while the panel is built, and their order fixes the tab
        // indices used by the listeners below and by Enter.
        panel.tabContainer = FlexibleTabContainer.Build(UiObjects.Create("Tab Row", tabs, r => r.Stretch()).SceneObject, UiTheme.Default,
            Script(BunkerConcealState.concealUnitsUpper), Script(BunkerRecallState.recallUnitsUpper));
        panel.tabContainer.GetTab(0)?.GetButton()?.OnClick.AddListener(panel.OnConcealClick);
        panel.tabContainer.GetTab(1)?.GetButton()?.OnClick.AddListener(panel.OnRecallClick);
        RectTransform content = UiObjects.Create("Content", rect);
        // The sole flexible height in the column, so the content takes what the 64-high tab row,
        // the spacing and the padding leave.
        content.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        panel.content = content;
        // Both pages live under the same content transform, which Enter also passes on as the
        // parent for their containers.
        panel.bunkerConcealState = WindowParts.Page<BunkerConcealState>(content, "Conceal Page");
        panel.bunkerRecallState = WindowParts.Page<BunkerRecallState>(content, "Recall Page");
        return panel;
    }

    /// <summary>
    /// Falls back to the key, so a missing translation still gives a visible caption.
    /// </summary>
    private static string Script(string key) => LanguageContext.GetScriptLanguageEntry(key, key) ?? key;
}
