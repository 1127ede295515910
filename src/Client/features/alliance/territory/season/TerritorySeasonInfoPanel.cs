using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Alliance.Territory.Stats;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Territory.Season;

/// <summary>
/// The right column's two tabs: the territory tab (the alliance's rank and point sources while a season runs, else
/// why none is ranked) and the headquarters tab (what the current level gives). Every switch rebuilds the tab.
/// </summary>
public sealed class TerritorySeasonInfoPanel : ZorvikContentSubComponent
{
    public const int TerritoryTab = 0;
    public const int HQTab = 1;

    public static readonly Blueprint<TerritorySeasonInfoPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Territory Season Info Panel", Build);

    public FlexibleTabContainer? tabContainer { get; private set; }

    public TerritoryAllianceRankPanel? allianceRankPanel { get; private set; }

    public TerritoryPointsPanel? pointsPanel { get; private set; }

    public TerritoryHQStatsPanel? statsPanel { get; private set; }

    public TerritorySeasonInactivePanel? territorySeasonInactivePanel { get; private set; }

    public AllianceRecord? alliance { get; private set; }

    public int SelectedTab => tabContainer?.GetEnabledTabIndex() ?? -1;

    public void Init(IPanelContext? panelContext, AllianceRecord? shown, TerritoryActiveState state, int activeTab)
    {
        SetShown(panelContext, shown);
        if (activeTab != TerritoryTab)
        {
            InitHQState();
        }
        else
        {
            InitTerritoryState(state);
        }
    }

    /// <summary>Hands the panel what it shows without filling a tab; the territory window then opens the tab it wants.</summary>
    public void SetShown(IPanelContext? panelContext, AllianceRecord? shown)
    {
        SetContext(panelContext);
        alliance = shown;
    }

    /// <summary>The territory tab for the alliance's season as it is now; the tab's button calls this.</summary>
    public void InitTerritoryState() => InitTerritoryState(TerritorySeasonText.GetState(alliance));

    public void InitTerritoryState(TerritoryActiveState state)
    {
        tabContainer?.SetEnabledTab(TerritoryTab);
        bool active = state == TerritoryActiveState.Active;
        if (active)
        {
            pointsPanel?.Init(Context, alliance);
            allianceRankPanel?.Init(alliance);
        }
        else
        {
            territorySeasonInactivePanel?.Init(Context, alliance);
        }

        Show(rank: active, points: active, stats: false, inactive: !active);
    }

    /// <summary>The headquarters tab: the statistics of the alliance's headquarters level, 0 without one; the tab's button calls this.</summary>
    public void InitHQState()
    {
        tabContainer?.SetEnabledTab(HQTab);
        statsPanel?.Init(Context, TerritoryHQStatsPanel.GetHQDocument(), AllianceHQUtils.GetHQNodeLevel(alliance));
        Show(rank: false, points: false, stats: true, inactive: false);
    }

    private void Show(bool rank, bool points, bool stats, bool inactive)
    {
        allianceRankPanel?.SceneObject.SetActive(rank);
        pointsPanel?.SceneObject.SetActive(points);
        statsPanel?.SceneObject.SetActive(stats);
        territorySeasonInactivePanel?.SceneObject.SetActive(inactive);
    }

    private static TerritorySeasonInfoPanel Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = TerritoryLayout.Column(root, 8f);
        TerritorySeasonInfoPanel panel = root.AddComponent<TerritorySeasonInfoPanel>();
        // The spare height of the window's right column is the panel's, below its rows, so the buttons after it stand at the foot.
        root.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        RectTransform tabsRow = UiObjects.Create("Tabs", rect);
        LayoutElement tabsSize = tabsRow.SceneObject.AddComponent<LayoutElement>();
        tabsSize.MinHeight = tabsSize.PreferredHeight = 72f;
        panel.tabContainer = FlexibleTabContainer.Build(UiObjects.Create("Tab Row", tabsRow, r => r.Stretch()).SceneObject, theme,
            LanguageContext.GetScriptText("alliance_territory_tab_territory", "Territory"), LanguageContext.GetScriptText("alliance_territory_tab_hq", "HQ"));
        panel.tabContainer.GetTab(TerritoryTab)?.GetButton()?.OnClick.AddListener(panel.InitTerritoryState);
        panel.tabContainer.GetTab(HQTab)?.GetButton()?.OnClick.AddListener(panel.InitHQState);
        panel.allianceRankPanel = Part(TerritoryAllianceRankPanel.Blueprint, rect);
        panel.pointsPanel = Part(TerritoryPointsPanel.Blueprint, rect);
        panel.statsPanel = Part(TerritoryHQStatsPanel.Blueprint, rect);
        panel.territorySeasonInactivePanel = Part(TerritorySeasonInactivePanel.Blueprint, rect);
        return panel;
    }

    private static T Part<T>(Blueprint<T> blueprint, RectTransform parent)
        where T : Component => blueprint.Instantiate(parent.SceneObject);
}
