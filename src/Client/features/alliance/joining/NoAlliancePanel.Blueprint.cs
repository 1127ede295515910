/*
 * Builds the window's frame: a row of tabs above an area holding one page state per tab. The tab
 * constants link the two, as the blueprint uses them to find the buttons and the panel's Show to
 * mark the enabled tab.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Alliance.Joining;

public sealed partial class NoAlliancePanel
{
    public const string ContentKey = "NoAlliancePanel";

    /// <summary>The create and join tabs over the two pages; each page is built when it is shown.</summary>
    public static readonly Blueprint<NoAlliancePanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = AlliancePages.Column(root, 24, 12, 12f);
        NoAlliancePanel panel = root.AddComponent<NoAlliancePanel>();
        RectTransform tabsRow = UiObjects.Create("Tabs", rect);
        LayoutElement tabsSize = tabsRow.SceneObject.AddComponent<LayoutElement>();
        tabsSize.MinHeight = tabsSize.PreferredHeight = 88f;
        NoAllianceTabs tabs = tabsRow.SceneObject.AddComponent<NoAllianceTabs>();
        // The captions' order must match the constants: create is first for CreateTab = 0, join
        // second for RecommendedTab = 1.
        panel.tabContainer = FlexibleTabContainer.Build(UiObjects.Create("Tab Row", tabsRow, r => r.Stretch()).SceneObject, UiTheme.Default,
            LanguageContext.GetScriptText("no_alliance_tab_create", "Create"), LanguageContext.GetScriptText("no_alliance_tab_recommended", "Join"));
        tabs.createButton = panel.tabContainer.GetTab(CreateTab);
        tabs.recommendedButton = panel.tabContainer.GetTab(RecommendedTab);
        // Called after both buttons are assigned, as it sets up the header from them.
        tabs.SetupHeaderButtons();
        RectTransform pages = UiObjects.Create("Pages", rect);
        pages.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        // Both states are stored here, and SetInitialState later gives them the panel.
        panel.recommendedAlliancesState = WindowParts.Page<RecommendedAlliancesState>(pages, "Recommended State");
        panel.createAllianceState = WindowParts.Page<CreateAllianceState>(pages, "Create State");
        return panel;
    });
}
