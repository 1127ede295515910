/*
 * Builds the help window and the item help window from one layout: a row of two tabs above an area
 * that holds two states, one for allies' requests and one for the player's own. The two blueprints
 * differ in their content key and in the isItems flag handed to the tab panel.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Features.Alliance.Help;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Alliance;

public sealed partial class AllianceAssistPanel
{
    public const string ContentKey = "AllianceAssistPanel";
    public const string ItemContentKey = "AllianceItemAssistPanel";

    /// <summary>The help window: the two tabs over the two pages, each page built when it is shown.</summary>
    public static readonly Blueprint<AllianceAssistPanel> Blueprint = Create(ContentKey, false);

    /// <summary>The item help window: the same panel, whose tabs switch its own pages.</summary>
    public static readonly Blueprint<AllianceAssistPanel> ItemBlueprint = Create(ItemContentKey, true);

    /// <summary>
    /// The engine's Blueprint class is written with its full name, because inside this class the
    /// plain name means the static field above.
    /// </summary>
    private static Blueprint<AllianceAssistPanel> Create(string key, bool isItems) => Zorvikar.Engine.Blueprints.Blueprint.Create(key, root =>
    {
        RectTransform rect = AlliancePages.Column(root, 24, 12, 12f);
        AllianceAssistPanel panel = root.AddComponent<AllianceAssistPanel>();
        RectTransform tabsRow = UiObjects.Create("Tabs", rect);
        LayoutElement tabsSize = tabsRow.SceneObject.AddComponent<LayoutElement>();
        tabsSize.MinHeight = tabsSize.PreferredHeight = 88f;
        AllianceAssistTabPanel tabs = tabsRow.SceneObject.AddComponent<AllianceAssistTabPanel>();
        tabs.isItems = isItems;
        tabs.tabContainer = FlexibleTabContainer.Build(UiObjects.Create("Tab Row", tabsRow, r => r.Stretch()).SceneObject, UiTheme.Default,
            LanguageContext.GetScriptText("alliance_assist_tab_allies", "Allies"), LanguageContext.GetScriptText("alliance_assist_tab_mine", "My Requests"));
        // Comes after the tab container is built, so that there are tabs to bind.
        tabs.BindButtons();
        panel.tabPanel = tabs;
        RectTransform pages = UiObjects.Create("Pages", rect);
        // Takes the height left over below the tabs, which ask for 88.
        pages.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        panel.assistAlliesState = WindowParts.Page<AllianceAssistAlliesState>(pages, "Allies State");
        panel.allianceMembersState = WindowParts.Page<AllianceMyAssistsState>(pages, "My Assists State");
        return panel;
    });
}
