/*
 * Drives the whole client by mouse and compares three readings of one fact: the player's rank and
 * alliance power in the ranking, the same power in the alliance window, and the server's record of
 * the join. The single test reads the ranking before the join, joins, clears away what the join
 * puts on screen, then reads the window's power and the ranking again. The helpers
 * OpenTopAlliances, AlliancePower and OpenProfile click through the windows and return once the
 * wanted data is present. The first two start from the bare HUD, so CloseWindows has to run
 * between them. The rig and the server it was started from are shared by every step.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Features.Alliance.Joining;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Campaign.Leaderboards;
using Zorvikar.Client.Features.Settings;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;

namespace Zorvikar.Integration.Tests.Alliances;

/// <summary>
/// The program, headless, as a player outside any alliance who looks at the top alliances, joins the open alliance
/// and looks again: its own rank and its alliance's power read as the server ranks them and as the alliance window counts them.
/// </summary>
public sealed class AllianceLeaderboardAfterJoinByMouseTests : IDisposable
{
    /// <summary>
    /// The join counts as done when both the client's player and the server's record carry this
    /// uid, and it also picks the own row out of the ranking.
    /// </summary>
    private const long Joined = 501;

    private readonly LoadingServer local = new("alliance-leaderboard-join");
    private readonly LoadingRig rig;

    /// <summary>
    /// Field initializers run before the constructor body, so the server already exists when the
    /// rig is started from it.
    /// </summary>
    public AllianceLeaderboardAfterJoinByMouseTests() => rig = local.StartInTheUncoveredCity();

    public void Dispose()
    {
        // The rig was started from the server, so it is shut down first, while the server it talks
        // to still exists.
        rig.Dispose();
        local.Dispose();
    }

    [Fact]
    public void AfterAJoinTheTopAlliancesGiveTheOwnRankAndThePowerTheAllianceWindowShows()
    {
        // A player without an alliance must show the placeholder rank. Taken before the join, this
        // reading proves that the rank seen later came from joining.
        LeaderboardRanksScrollView before = OpenTopAlliances();
        Assert.Equal(MyLeaderboardRankComponent.NoValue, before.MyRank!.rankValue!.Text);
        CloseWindows();

        JoinAlliancePanel profile = OpenProfile(AllianceMouse.OpenRecommendedPage(rig));
        rig.Engine.Click(profile.joinButton!);
        // The client and the server hold separate records of player 1001, and either could change
        // first, so the wait covers both before anything is compared.
        rig.StepUntil(() => Player.GetCurrentPlayer()!.GetAllianceUid() == Joined && local.Server.World.FindPlayer(1001)!.AllianceUid == Joined, "the join on both copies", Soon);

        // The first join's reward is shown over the city until the player closes it.
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is Zorvikar.Client.Features.Shop.Rewards.RewardPanel, "the join's reward", Soon);
        Click(((Zorvikar.Client.Features.Shop.Rewards.RewardPanel)ActivityUtils.GetActivePanel()!).dismissButton!, "the reward's continue");
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is not Zorvikar.Client.Features.Shop.Rewards.RewardPanel, "the reward closed", Soon);
        CloseWindows();

        // The new member's welcome is said over the city and goes on at a tap on its box.
        rig.StepUntil(() => rig.Find<TutorialDialogPanel>() is { tapButton: { } tap } && rig.Engine.WhyNotClickable(tap) is null, "the welcome", Soon);
        rig.StepFrames(30);
        // The tap goes to a point on the screen, not to the button object, so it passes through
        // the same hit testing as a player's tap.
        rig.Engine.ClickAt(640f, 620f);
        rig.StepUntil(() => rig.Find<TutorialDialogPanel>() is null, "the welcome gone", Soon);

        // The power is kept as the text on display, so the later comparisons cover its formatting
        // as well as its value. It is read first because AlliancePower needs the HUD free and
        // leaves it free for the ranking.
        string windowPower = AlliancePower();
        LeaderboardRanksScrollView list = OpenTopAlliances();
        // FindIndex counts from zero and gives -1 when no row matches, hence the check before the
        // index is used. A match at index 0 must read as rank "1", one at index 2 as rank "3".
        int own = list.rankComponents.FindIndex(row => row.alliance!.Uid == Joined);
        Assert.True(own >= 0, "the joined alliance is listed");
        Assert.Equal((own + 1).ToString(System.Globalization.CultureInfo.CurrentCulture), list.MyRank!.rankValue!.Text);
        Assert.Equal(windowPower, list.rankComponents[own].pointsValue!.Text);
        Assert.Equal(windowPower, list.MyRank.pointsValue!.Text);
        Assert.Empty(rig.Desyncs);
    }

    /// <summary>
    /// Limit handed to every StepUntil in this class, so a window that fails to appear ends the
    /// test with the wait's description.
    /// </summary>
    private static readonly TimeSpan Soon = TimeSpan.FromSeconds(30);

    // The member window's power, counted from the members it fetched.
    private string AlliancePower()
    {
        AllianceMouse.ClickHudAllianceButton(rig);
        // A null anywhere along the pattern's path makes it false instead of throwing, so the wait
        // can begin before the page exists. It ends once the page has its alliance and some power
        // text.
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is HasAlliancePanel { allianceInformationState.PageInstance: { alliance: not null, alliancePower.Text.Length: > 0 } },
            "the member window's power", Soon);
        var window = (HasAlliancePanel)ActivityUtils.GetActivePanel()!;
        // The first text shown need not be the final count, so the window gets sixty more frames
        // before it is read.
        rig.StepFrames(60);
        string power = window.allianceInformationState!.PageInstance!.alliancePower!.Text;
        CloseWindows();
        return power;
    }

    /// <summary>
    /// Goes from the HUD's main menu through the rankings entry and the alliances tab to the power
    /// ranking, waiting after each click for what the next one needs. It needs the main-menu button
    /// uncovered and leaves the leaderboards open for the caller to read or close.
    /// </summary>
    private LeaderboardRanksScrollView OpenTopAlliances()
    {
        Click(BaseHud.Instance!.FrontRightHUDMenu!.mainMenuButton!.button!, "the main-menu button");
        rig.StepUntil(() => MainMenuWindow.Instance?.SceneObject.GetComponentInChildren<MainMenuRankingsButton>() != null, "the main menu's rankings entry", Soon);
        Click(MainMenuWindow.Instance!.SceneObject.GetComponentInChildren<MainMenuRankingsButton>()!.button!, "the rankings entry");
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is LeaderboardPanel { leaderboardListPanelState.tabsContainer.categoriesContainer.buttonsList.Count: > 0 },
            "the leaderboards' categories", Soon);
        var panel = (LeaderboardPanel)ActivityUtils.GetActivePanel()!;
        LeaderboardListTabContainer tabs = panel.leaderboardListPanelState!.tabsContainer!;
        Click(tabs.tabContainer!.GetTab(LeaderboardListTabContainer.GetTabIndex(LeaderboardTabType.Alliance))!.GetButton()!, "the alliances tab");
        rig.StepUntil(() => panel.leaderboardListPanelState.currentTab == LeaderboardTabType.Alliance, "the alliances' categories", Soon);
        // Looked up only after the tab has switched, because the category buttons belong to the
        // current tab. Single throws unless exactly one button carries this list type.
        LeaderboardCategoryButton top = tabs.categoriesContainer!.buttonsList.Single(button => button.topListType == RealmTopListType.AlliancePower);
        Click(top.button!, "the top alliances");
        rig.StepUntil(() => panel.leaderboardViewState!.ranksScrollView is { rankComponents.Count: > 0, Header: not null }, "the ranking's rows", Soon);
        rig.StepFrames(60);
        return panel.leaderboardViewState!.ranksScrollView!;
    }

    private JoinAlliancePanel OpenProfile(RecommendedAlliancePanel search)
    {
        rig.StepUntil(() => search.scrollElements.Count > 0, "the recommended alliances", Soon);
        // The test data must recommend exactly one alliance; with none or several, Assert.Single
        // fails here before a wrong profile can be opened.
        rig.Engine.Click(Assert.Single(search.scrollElements).viewButton!);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is AllianceProfilePanel { joinAllianceState.joinAlliancePanelInstance.alliance: not null }, "the alliance's profile", Soon);
        rig.StepFrames(60);
        return ((AllianceProfilePanel)ActivityUtils.GetActivePanel()!).joinAllianceState!.joinAlliancePanelInstance!;
    }

    // Every open window closed by the back key, as a player leaves them.
    private void CloseWindows()
    {
        // Six presses are the ceiling, so a window that ignores the key cannot loop for ever; the
        // assertion below then reports it. If each press closes one window, two open windows take
        // two passes, or 120 frames. With nothing open, the loop does not run.
        for (int i = 0; i < 6 && ActivityUtils.GetActivePanel() != null; i++)
        {
            rig.StepFrames(30);
            rig.Engine.TapKey(Zorvikar.Engine.Devices.KeyCode.Escape);
            rig.StepFrames(30);
        }

        Assert.Null(ActivityUtils.GetActivePanel());
    }

    private void Click(Component target, string what) => Campaign.CampaignClicks.ClickOnceClickable(rig, target, what);
}
