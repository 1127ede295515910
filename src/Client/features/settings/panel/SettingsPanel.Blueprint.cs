/*
 * Builds the settings window's node tree once per instantiated blueprint: a tab row of fixed
 * height above a page area with one state node per tab. A tab click goes through
 * SettingsPanelTabs, which looks up the window factory's panel and calls its ShowState; that
 * initialises the state, marks the tab by its index and makes the state current. The tab titles,
 * the click handlers and the index constants in SettingsPanelTabs are matched by position only, so
 * a new or moved tab has to change in all three.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Settings.Panel;

public partial class SettingsPanel
{
    /// <summary>The content key the window factory makes the settings window's panel from.</summary>
    public const string ContentKey = "SettingsPanel";

    public const float TabsHeight = 88f;

    /// <summary>The tab row over the page area, which holds one state per tab; no page is made before its tab is shown.</summary>
    public static readonly Blueprint<SettingsPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    private static SettingsPanel Build(SceneObject root)
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(24, 24, 12, 12);
        column.Spacing = 12f;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        // Rows keep their own heights here, so the page area's flexible height below is what takes
        // up the space left under the tabs.
        column.ChildForceExpandHeight = false;

        RectTransform tabsRow = UiObjects.Create("Tabs", rect);
        LayoutElement tabsSize = tabsRow.SceneObject.AddComponent<LayoutElement>();
        tabsSize.MinHeight = tabsSize.PreferredHeight = TabsHeight;
        SettingsPanelTabs tabs = tabsRow.SceneObject.AddComponent<SettingsPanelTabs>();
        tabs.flexibleTabContainer = FlexibleTabContainer.Build(UiObjects.Create("Tab Row", tabsRow, r => r.Stretch()).SceneObject, UiTheme.Default,
            LanguageContext.GetScriptText(SettingsGeneralState.generalHeaderText, "General"),
            LanguageContext.GetScriptText(SettingsGraphicsState.graphicsHeaderText, "Graphics"),
            LanguageContext.GetScriptText(SettingsPreferencesState.preferencesHeaderText, "Preferences"),
            LanguageContext.GetScriptText(SettingsNotificationsState.notificationsHeaderText, "Notifications"),
            LanguageContext.GetScriptText(SettingsKeybindsState.keybindsHeaderText, "Key bindings"));
        // Entry i serves tab i: index 3 is both the fourth title, Notifications, and
        // SettingsPanelTabs.NotificationsTab.
        Action[] clicks = [tabs.OnGeneralClicked, tabs.OnGraphicsClicked, tabs.OnPreferencesClicked, tabs.OnNotificationsClicked, tabs.OnKeybindsClicked];
        for (int i = 0; i < clicks.Length; i++)
        {
            // A tab or button that is absent is skipped. The handlers find the panel when clicked,
            // so they can be connected before it exists.
            tabs.flexibleTabContainer.GetTab(i)?.GetButton()?.OnClick.AddListener(clicks[i]);
        }

        RectTransform pages = UiObjects.Create("Pages", rect);
        pages.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        SettingsPanel panel = root.AddComponent<SettingsPanel>();
        // ShowState ignores a null state, so a state not assigned here would leave its tab without
        // effect.
        panel.tabsPanel = tabs;
        panel.generalState = State<SettingsGeneralState>(pages, "General");
        panel.graphicsState = State<SettingsGraphicsState>(pages, "Graphics");
        panel.preferencesState = State<SettingsPreferencesState>(pages, "Preferences");
        panel.notificationsState = State<SettingsNotificationsState>(pages, "Notifications");
        panel.keybindsState = State<SettingsKeybindsState>(pages, "Keybinds");
        return panel;
    }

    private static T State<T>(RectTransform pages, string name)
        where T : PanelState, new() =>
        UiObjects.Create(name + " State", pages, r => r.Stretch()).SceneObject.AddComponent<T>();
}
