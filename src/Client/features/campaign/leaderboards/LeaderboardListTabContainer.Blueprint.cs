/*
 * Builds the tab bar of the categories page: a left-aligned row holding a two-tab control, which
 * is handed to the component as tabContainer. The category list is not made here; Init
 * instantiates it beside this bar, under the page's own container.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Campaign.Leaderboards;

public sealed partial class LeaderboardListTabContainer
{
    public const string PlayersTabKey = "leaderboard_players_tab";
    public const string AlliancesTabKey = "leaderboard_alliances_tab";

    /// <summary>The two tabs in a row at the top left of the page.</summary>
    public static readonly Blueprint<LeaderboardListTabContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Leaderboard Tabs", root =>
    {
        RectTransform rect = root.EnsureRectTransform();
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        RectTransform tabs = UiObjects.Create("Tabs", rect);
        // The order of the labels matters: Awake binds index 0 to players and index 1 to
        // alliances, and GetTabIndex must yield the same positions.
        FlexibleTabContainer container = FlexibleTabContainer.Build(tabs.SceneObject, UiTheme.Default,
            LanguageContext.GetScriptText(PlayersTabKey, "Players"), LanguageContext.GetScriptText(AlliancesTabKey, "Alliances"));
        LeaderboardListTabContainer made = root.AddComponent<LeaderboardListTabContainer>();
        made.tabContainer = container;
        return made;
    });
}
