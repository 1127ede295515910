/*
 * Builds the member's alliance window: a tab row of fixed height over an area holding the page
 * states. A tab click goes through HasAllianceProfileTabs to one of the panel's show methods,
 * which initialises the page's state, updates the tab selection and makes that state current. The
 * pages share the one details component created on the root. Store and territory have no tab here
 * and are reached only through the panel's own show methods.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Alliance.Window;

public sealed partial class HasAlliancePanel
{
    /// <summary>The content key the window factory makes the member's alliance window from.</summary>
    public const string ContentKey = "HasAlliancePanel";

    public const float TabsHeight = 88f;

    // Tab order of the row; the information, members and settings tabs sit where the pages select them.
    private static readonly (string Key, string Fallback)[] TabTitles =
    [
        ("alliance_tab_information", "Information"),
        ("alliance_tab_members", "Members"),
        ("alliance_tab_pacts", "Pacts"),
        ("alliance_tab_settings", "Settings"),
        ("alliance_tab_records", "Records"),
    ];

    /// <summary>The tab row over the page area, which holds one state per page; a page is built each time it is shown.</summary>
    public static readonly Blueprint<HasAlliancePanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    private static HasAlliancePanel Build(SceneObject root)
    {
        RectTransform rect = AlliancePages.Column(root, 24, 12, 12f);

        HasAlliancePanel panel = root.AddComponent<HasAlliancePanel>();
        // Created before the pages, because each page is handed this reference as it is built and
        // would otherwise receive null.
        panel.detailsRequestComponent = root.AddComponent<AllianceDetailsRequestComponent>();

        RectTransform tabsRow = UiObjects.Create("Tabs", rect);
        LayoutElement tabsSize = tabsRow.SceneObject.AddComponent<LayoutElement>();
        tabsSize.MinHeight = tabsSize.PreferredHeight = TabsHeight;
        HasAllianceProfileTabs tabs = tabsRow.SceneObject.AddComponent<HasAllianceProfileTabs>();
        // The tab handlers do nothing until they have this reference to the panel.
        tabs.hasAlliancePanel = panel;
        panel.tabContainer = FlexibleTabContainer.Build(UiObjects.Create("Tab Row", tabsRow, r => r.Stretch()).SceneObject, UiTheme.Default,
            [.. TabTitles.Select(title => LanguageContext.GetScriptText(title.Key, title.Fallback))]);
        // Must keep the order of TabTitles, since handler i is attached to tab i: index 3 is
        // Settings in both, matching SettingsTab. Moving a tab means changing both lists and those
        // constants.
        Action[] clicks = [tabs.OnProfileClick, tabs.OnMembersClick, tabs.OnPactsButtonClick, tabs.OnSettingsClick, tabs.OnRecordsClick];
        for (int i = 0; i < clicks.Length; i++)
        {
            panel.tabContainer.GetTab(i)?.GetButton()?.OnClick.AddListener(clicks[i]);
        }

        RectTransform pages = UiObjects.Create("Pages", rect);
        // The tab row has a fixed preferred height, so this flexible height gives the pages the
        // space left in the column.
        pages.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        panel.allianceInformationState = Page<AllianceInformationState>(pages, "Information", panel);
        panel.allianceMembersState = Page<AllianceMembersState>(pages, "Members", panel);
        panel.allianceRecordsState = Page<Records.AllianceRecordsState>(pages, "Records", panel);
        // Page only knows the information, members and records types, so the store and settings
        // states get their details component by hand.
        panel.allianceStoreState = WindowParts.Page<AllianceStoreState>(pages, "Store State");
        panel.allianceStoreState.detailsRequestComponent = panel.detailsRequestComponent;
        panel.allianceSettingsState = WindowParts.Page<Settings.AllianceSettingsState>(pages, "Settings State");
        panel.allianceSettingsState.detailsRequestComponent = panel.detailsRequestComponent;
        panel.allianceTerritoryState = AllianceLaterPageState.Create(pages, "Territory", panel.detailsRequestComponent, "objectives_territory_button", "Territory");
        panel.alliancePactState = Pacts.AlliancePactsState.Create(pages, panel.detailsRequestComponent);
        return panel;
    }

    /// <summary>
    /// T is known only as a PanelState, so the switch finds the concrete page type in order to set
    /// its details component. A type without a case is still built and returned, but without that
    /// component, so a new page needs its own case or an assignment in Build.
    /// </summary>
    private static T Page<T>(RectTransform pages, string name, HasAlliancePanel panel)
        where T : PanelState, new()
    {
        T state = WindowParts.Page<T>(pages, name + " State");
        switch (state)
        {
            case AlliancePageState<AllianceInformationPanel> information:
                information.detailsRequestComponent = panel.detailsRequestComponent;
                break;
            case AlliancePageState<AllianceMembersPanel> members:
                members.detailsRequestComponent = panel.detailsRequestComponent;
                break;
            case AlliancePageState<Records.AllianceRecordsPanel> records:
                records.detailsRequestComponent = panel.detailsRequestComponent;
                break;
        }

        return state;
    }
}
