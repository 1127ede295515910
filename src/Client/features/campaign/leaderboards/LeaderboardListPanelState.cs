using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Campaign.Leaderboards;

/// <summary>The leaderboards window's first page: the players and alliances tabs over the chosen tab's categories.</summary>
public sealed class LeaderboardListPanelState : LeaderboardPageState
{
    public const string leaderboardHeaderText = "leaderboard_header_text";

    public Blueprint<LeaderboardListTabContainer>? leaderboardTabsContainerBlueprint { get; set; } = LeaderboardListTabContainer.Blueprint;

    public LeaderboardListTabContainer? tabsContainer { get; private set; }

    public LeaderboardTabType currentTab { get; private set; }

    public void SetCurrentTab(LeaderboardTabType leaderboardListTabType)
    {
        currentTab = leaderboardListTabType;
        SetHeader(false);
    }

    public string GetHeaderPrefix() => currentTab == LeaderboardTabType.Alliance
        ? LanguageContext.GetScriptText(LeaderboardHeaderComponent.AllianceKey, "Alliance")
        : LanguageContext.GetScriptText(LeaderboardHeaderComponent.PlayerKey, "PLAYER");

    // The Player tab's word is its capitals' text; the Alliance tab's is the alliance window's own header, written as a
    // word ("Alliance"): in capitals as well, so that the two tabs' headers read in one case.
    protected override void SetHeader(bool animate) =>
        LeaderboardPageContent.SetHeader(contentPanel, StringUtils.SafeFormat(LanguageContext.GetScriptText(leaderboardHeaderText, "Leaderboards // {0}"),
            GetHeaderPrefix().ToUpper(System.Globalization.CultureInfo.CurrentCulture)));

    protected override void OnContentDestroyed() => tabsContainer = null;

    protected override void UpdateUI(UIStateContainer container)
    {
        if (leaderboardTabsContainerBlueprint == null)
        {
            return;
        }

        tabsContainer = leaderboardTabsContainerBlueprint.Instantiate(container.SceneObject);
        tabsContainer.SceneObject.SetActive(true);
        tabsContainer.Init(context, this, container.SceneObject.Transform, currentTab);
    }
}
