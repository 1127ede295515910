/*
 * Builds the profile window's object tree and connects its parts. One details component is created
 * on the root and given to all four page states, so they share the same alliance data. The tab
 * titles, the click handlers and AllianceJoinTabType run in the same order, which is what links a
 * tab to its page. No page is shown here; that happens when one of the panel's Show methods is
 * called.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Alliance.Joining;

public sealed partial class AllianceProfilePanel
{
    public const string ContentKey = "AllianceProfilePanel";

    /// <summary>
    /// The position in this list is the tab index and must match AllianceJoinTabType: Profile 0,
    /// Members 1, Pacts 2, Records 3.
    /// </summary>
    private static readonly (string Key, string Fallback)[] TabTitles =
    [
        ("alliance_profile_tab_profile", "Profile"), ("alliance_tab_members", "Members"), ("alliance_tab_pacts", "Pacts"), ("alliance_tab_records", "Records"),
    ];

    /// <summary>The tab row over the page area, which holds the four pages.</summary>
    public static readonly Blueprint<AllianceProfilePanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = AlliancePages.Column(root, 24, 12, 12f);
        AllianceProfilePanel panel = root.AddComponent<AllianceProfilePanel>();
        // Created before the pages, since each of them is given this same instance below.
        panel.detailsRequestComponent = root.AddComponent<AllianceDetailsRequestComponent>();

        RectTransform tabsRow = UiObjects.Create("Tabs", rect);
        LayoutElement tabsSize = tabsRow.SceneObject.AddComponent<LayoutElement>();
        // Minimum and preferred height are equal, so the row keeps its height when the page area
        // takes the rest.
        tabsSize.MinHeight = tabsSize.PreferredHeight = HasAlliancePanel.TabsHeight;
        AllianceProfileTabs tabs = tabsRow.SceneObject.AddComponent<AllianceProfileTabs>();
        tabs.flexibleTabContainer = FlexibleTabContainer.Build(UiObjects.Create("Tab Row", tabsRow, r => r.Stretch()).SceneObject, UiTheme.Default,
            [.. TabTitles.Select(title => LanguageContext.GetScriptText(title.Key, title.Fallback))]);
        // Same order as TabTitles, because the loop below pairs a handler with a tab by index:
        // clicks[2] is OnPactsClick and goes to the third tab.
        Action[] clicks = [tabs.OnProfileClick, tabs.OnMembersClick, tabs.OnPactsClick, tabs.OnRecordsClick];
        for (int i = 0; i < clicks.Length; i++)
        {
            // A tab or button that is missing is skipped, and its handler is then not attached.
            tabs.flexibleTabContainer.GetTab(i)?.GetButton()?.OnClick.AddListener(clicks[i]);
        }

        panel.tabsPanel = tabs;
        RectTransform pages = UiObjects.Create("Pages", rect);
        // With a flexible height of 1 the page area takes the space left under the tab row.
        pages.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        panel.joinAllianceState = WindowParts.Page<JoinAllianceState>(pages, "Join State");
        // Has to be set before the page is shown: a page state passes this component on to its
        // page. The three pages below get it in the same way.
        panel.joinAllianceState.detailsRequestComponent = panel.detailsRequestComponent;
        panel.allianceProfileMembersState = WindowParts.Page<AllianceProfileMembersState>(pages, "Members State");
        panel.allianceProfileMembersState.detailsRequestComponent = panel.detailsRequestComponent;
        panel.alliancePactsState = WindowParts.Page<Pacts.AllianceProfilePactsState>(pages, "Pacts State");
        panel.alliancePactsState.detailsRequestComponent = panel.detailsRequestComponent;
        panel.recordsTab = WindowParts.Page<Window.Records.AllianceRecordsState>(pages, "Records State");
        panel.recordsTab.detailsRequestComponent = panel.detailsRequestComponent;
        return panel;
    });
}
