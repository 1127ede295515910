/*
 * Builds the own profile's object tree in code: a tab row of fixed height over a page area that
 * takes the remaining height. Build adds the panel component, hands it the background reference,
 * the tab container and the four page states, and ties each tab to OnPlayerProfileTabClick. The
 * rest of the panel reads these properties when it lists its states, switches tabs or loads the
 * background.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Features.Carriers.Profiles;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Carriers;

public sealed partial class OwnProfilePanel
{
    public const string ContentKey = "OwnProfilePanel";

    public const float TabsHeight = 88f;

    public const string BackgroundAtlas = "d272aac0c651a2a9ddb20b9c1227248a";

    public const string BackgroundSprite = "own_profile_background";

    /// <summary>The tab row over the page area, which holds one state per tab; a page is built each time it is shown.</summary>
    public static readonly Blueprint<OwnProfilePanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    private static OwnProfilePanel Build(SceneObject root)
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 12f);
        OwnProfilePanel panel = root.AddComponent<OwnProfilePanel>();
        panel.backgroundSpriteRef = new AssetReferenceAtlasedSprite(BackgroundAtlas, BackgroundSprite);

        RectTransform tabsRow = UiObjects.Create("Tabs", rect);
        LayoutElement tabsSize = tabsRow.SceneObject.AddComponent<LayoutElement>();
        tabsSize.MinHeight = tabsSize.PreferredHeight = TabsHeight;
        // GetTab and GetTabIndex use a type's numeric value as its position, so Titles must list
        // the tabs in that order.
        string[] titles = [.. PlayerProfileTab.Titles.Select(title => LanguageContext.GetScriptText(PlayerProfileTab.TitleKey(title.Type), title.Fallback)!)];
        panel.tabContainer = FlexibleTabContainer.Build(UiObjects.Create("Tab Row", tabsRow, r => r.Stretch()).SceneObject, UiTheme.Default,
            TabType.Notification, titles);
        for (int i = 0; i < PlayerProfileTab.Titles.Count; i++)
        {
            // The type is copied inside the loop because the handler runs later; reading Titles[i]
            // there would use the shared counter, by then equal to Count and out of range.
            PlayerProfileTabType type = PlayerProfileTab.Titles[i].Type;
            panel.tabContainer.tabs![i]!.onSelected.AddListener(_ => panel.OnPlayerProfileTabClick(type));
            // Tabs start with a count of zero; OpenLastState has the skills count worked out
            // later.
            panel.tabContainer.GetTab(i)?.SetNotificationCount(0);
        }

        RectTransform pages = UiObjects.Create("Pages", rect);
        pages.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        panel.expandedState = WindowParts.Page<PlayerProfileExpandedState>(pages, "Profile State");
        panel.skillState = WindowParts.Page<PlayerProfileSkillsState>(pages, "Skills State");
        panel.recordsState = WindowParts.Page<PlayerProfileRecordsState>(pages, "Records State");
        panel.vipBonusState = WindowParts.Page<PlayerProfileVIPState>(pages, "Bonuses State");
        return panel;
    }
}
