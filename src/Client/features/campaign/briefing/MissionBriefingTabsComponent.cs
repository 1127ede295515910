/*
 * Runs the mission briefing's two tabs and swaps the rewards and opponents pages beneath them.
 * Init stores the mission, clears three arrival flags and passes each template through Load; when
 * the last flag is set, SpawnPanel builds the buttons and shows the rewards page. A click runs the
 * matching Show method, which marks the tab, swaps the pages and initialises the shown one with
 * the current mission. The pages outlive a repeated Init, while the buttons are destroyed and
 * rebuilt.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Campaign.Briefing;

/// <summary>
/// The briefing's two tabs, the mission's possible rewards and its opponents, over the page of the tab chosen. The
/// pages are made once and shown in turn; the tab buttons are made again whenever all three templates are in.
/// </summary>
public sealed partial class MissionBriefingTabsComponent : ZorvikContentSubPanel
{
    public const string rewardsHeaderText = "rewards_header_text";
    public const string opponentsHeaderText = "opponents_header_text";
    /// <summary>
    /// Both indices are positions in the tabs list, so they must match the order of the AddTab
    /// calls in SpawnPanel.
    /// </summary>
    public const int RewardsTabIndex = 0;
    public const int OpponentsTabIndex = 1;

    public RectTransform? tabsTransform;
    public RectTransform? tabsContentTransform;
    public Blueprint<FlexibleUITab>? tabBlueprintReference;
    public Blueprint<MissionBriefingRewardsTab>? rewardsTabBlueprintReference;
    public Blueprint<MissionBriefingOpponentsTab>? opponentsTabBlueprintReference;

    private readonly List<FlexibleUITab> tabs = [];

    public IReadOnlyList<FlexibleUITab> tabButtons => tabs;

    /// <summary>
    /// Holds the template that AddTab instantiates, not a tab already made.
    /// </summary>
    public Blueprint<FlexibleUITab>? tabBlueprintInstance { get; private set; }

    public MissionBriefingRewardsTab? rewardsTabInstance { get; private set; }

    public MissionBriefingOpponentsTab? opponentsTabInstance { get; private set; }

    public BattleChapterMission? mission { get; private set; }

    public int activeTabIndex { get; private set; }

    public bool tabBlueprintLoaded { get; private set; }

    /// <summary>
    /// Says that the template arrived since the last Init, not that a page exists: MakePage gives
    /// null when there is no content transform.
    /// </summary>
    public bool rewardsTabBlueprintLoaded { get; private set; }

    public bool opponentsTabBlueprintLoaded { get; private set; }

    public void Init(IPanelContext? panelContext, BattleChapterMission mission)
    {
        SetContext(panelContext);
        // Must be set before the Load calls, since the last of them shows the rewards page with
        // this mission before Init returns.
        this.mission = mission;
        (tabBlueprintLoaded, rewardsTabBlueprintLoaded, opponentsTabBlueprintLoaded) = (false, false, false);
        // The flags are cleared first because stale ones would let each of the three loads of a
        // repeated Init spawn the panel, three times instead of once.
        Load(rewardsTabBlueprintReference, "Mission Briefing Rewards Tab asset reference is null or invalid for Mission Briefing Tabs component!", OnRewardsTabLoaded);
        Load(opponentsTabBlueprintReference, "Mission Briefing Opponents Tab asset reference is null or invalid for Mission Briefing Tabs component!", OnOpponentsTabLoaded);
        Load(tabBlueprintReference, "Flexible UI Tab asset reference is null or invalid for Mission Briefing Tabs component!", OnTabLoaded);
    }

    /// <summary>
    /// Marks the buttons only; ShowPage swaps the pages. With two tabs the valid indices are 0 and
    /// 1, and any other is logged and leaves activeTabIndex and the button states as they were.
    /// </summary>
    public void SetActiveTab(int tabIndex)
    {
        if (tabs.Count == 0)
        {
            LogUtils.LogError("List of tabs was null or empty!");
            return;
        }

        if (tabIndex < 0 || tabIndex >= tabs.Count)
        {
            LogUtils.LogError("Tab index parameter was invalid!");
            return;
        }

        activeTabIndex = tabIndex;
        for (var i = 0; i < tabs.Count; i++)
        {
            tabs[i].SetTabState(i == tabIndex ? TabState.EnabledSelected : TabState.EnabledUnselected);
        }
    }

    public void ShowPotentialRewardsTab()
    {
        SetActiveTab(RewardsTabIndex);
        // Comes before the page's Init because it subscribes to AssetLoadingComplete; a completion
        // raised during Init would otherwise be missed.
        ShowPage(rewardsTabInstance, opponentsTabInstance);
        if (mission != null)
        {
            rewardsTabInstance?.Init(Context, mission);
        }

        TryConfirmLoadingComplete();
    }

    public void ShowOpponentsTab()
    {
        SetActiveTab(OpponentsTabIndex);
        ShowPage(opponentsTabInstance, rewardsTabInstance);
        if (mission != null)
        {
            opponentsTabInstance?.Init(Context, mission);
        }

        TryConfirmLoadingComplete();
    }

    /// <summary>The two tab buttons made afresh, the rewards page shown.</summary>
    public void SpawnPanel()
    {
        // Runs before the check, so old buttons go even when new ones cannot be made.
        ClearTabs();
        if (tabBlueprintInstance == null || tabsTransform == null)
        {
            return;
        }

        AddTab(rewardsHeaderText, "Rewards", ShowPotentialRewardsTab);
        AddTab(opponentsHeaderText, "Opponents", ShowOpponentsTab);
        // Needs the tabs in the list already, as SetActiveTab logs an error on an empty one.
        ShowPotentialRewardsTab();
        TryConfirmLoadingComplete();
    }

    public void ClearTabs()
    {
        for (int i = tabs.Count - 1; i >= 0; i--)
        {
            // A tab that is already destroyed is not touched, but it still leaves the list with
            // the Clear below.
            if (!tabs[i].IsDestroyed)
            {
                tabs[i].GetButton()?.OnClick.RemoveAllListeners();
                Destroy(tabs[i].SceneObject);
            }
        }

        tabs.Clear();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Detaches the click handlers so that a button outliving this component cannot call into
        // it.
        foreach (FlexibleUITab tab in tabs)
        {
            tab.GetButton()?.OnClick.RemoveAllListeners();
        }
    }

    private static void Load<T>(Blueprint<T>? reference, string warning, Action<Blueprint<T>> arrived)
        where T : Component
    {
        if (reference == null)
        {
            LogUtils.LogWarning(warning);
            return;
        }

        // Runs the callback before returning, so templates arrive in the order Init asks for them.
        arrived(reference);
    }

    private void OnRewardsTabLoaded(Blueprint<MissionBriefingRewardsTab> blueprint)
    {
        // An existing page is kept on a repeated Init; if MakePage gave null earlier, this tries
        // again.
        rewardsTabInstance ??= MakePage(blueprint);
        rewardsTabBlueprintLoaded = true;
        SpawnWhenAllArrived();
    }

    private void OnOpponentsTabLoaded(Blueprint<MissionBriefingOpponentsTab> blueprint)
    {
        opponentsTabInstance ??= MakePage(blueprint);
        opponentsTabBlueprintLoaded = true;
        SpawnWhenAllArrived();
    }

    private void OnTabLoaded(Blueprint<FlexibleUITab> blueprint)
    {
        // Only the first tab template received is used.
        tabBlueprintInstance ??= blueprint;
        tabBlueprintLoaded = true;
        SpawnWhenAllArrived();
    }

    private T? MakePage<T>(Blueprint<T> blueprint)
        where T : ZorvikContentSubPanel
    {
        if (tabsContentTransform == null)
        {
            return null;
        }

        T page = blueprint.Instantiate(tabsContentTransform.SceneObject);
        // Both pages start hidden, so nothing shows until ShowPage activates one.
        page.SceneObject.SetActive(false);
        return page;
    }

    private void SpawnWhenAllArrived()
    {
        if (tabBlueprintLoaded && rewardsTabBlueprintLoaded && opponentsTabBlueprintLoaded)
        {
            SpawnPanel();
        }
    }

    private void AddTab(string key, string fallback, Action onClick)
    {
        // The null-forgiving marks rest on the check in SpawnPanel; call this only after it.
        FlexibleUITab tab = tabBlueprintInstance!.Instantiate(tabsTransform!.SceneObject);
        tab.SceneObject.SetActive(true);
        tab.SetTitleText(LanguageContext.GetScriptText(key, fallback) ?? fallback);
        tab.GetButton()?.OnClick.AddListener(onClick);
        tabs.Add(tab);
    }

    // The briefing counts as loaded only once the page shown is: its completion is listened to again on every showing.
    private void ShowPage(ZorvikContentSubPanel? shown, ZorvikContentSubPanel? hidden)
    {
        hidden?.SceneObject.SetActive(false);
        if (shown == null)
        {
            return;
        }

        shown.SceneObject.SetActive(true);
        // Removing before adding keeps a single subscription however often the page is shown. A
        // hidden page keeps its subscription.
        shown.AssetLoadingComplete -= TryConfirmLoadingComplete;
        shown.AssetLoadingComplete += TryConfirmLoadingComplete;
    }
}
