/*
 * Runs the client without a screen against a local server and compares what the leaderboard
 * windows show with what that server holds. A test first arranges the server's world, then starts
 * the client, usually through OpenFromTheMainMenu, and from there OpenRanking clicks a category
 * and waits for its rows. Expected values come from ServerRanking, which asks the server through a
 * second login, or straight from the server's world. The tests share the fields local and started:
 * Rig, and with it the helpers that click, works only once started is set. World changes made
 * before the start are part of what the client loads, while later ones reach it only through
 * further answers.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Campaign.Leaderboards;
using Zorvikar.Client.Features.Settings;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.PlayerWidgets;
using Zorvikar.Client.Ui.Presentation.Defines;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.Campaign;

/// <summary>
/// The program, headless, against the local server: the main menu's rankings entry opens the leaderboards on the players'
/// categories with their leaders; a category opens its ranking as the server ranks it, with the player's own row and
/// rank, the weekly moves and the alliance-members filter; a ranking the server refuses says so, and is fetched anew next time.
/// </summary>
public sealed class LeaderboardsByMouseTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each test has its own server, and
    /// world edits or scripted replies of one test do not reach the next.
    /// </summary>
    private readonly LoadingServer local = new("leaderboards");
    private LoadingRig? started;

    public void Dispose()
    {
        // The client goes before the server it talks to. The null check covers a test that failed
        // before it started the client.
        started?.Dispose();
        local.Dispose();
    }

    /// <summary>
    /// Usable only after started is assigned; the exclamation mark silences the compiler and checks
    /// nothing at run time.
    /// </summary>
    private LoadingRig Rig => started!;

    [Fact]
    public void TheRankingsEntryLeadsToTheServersRankingWithTheOwnRowItsMovesAndTheMembersFilter()
    {
        // The client shares alliance 501 with the second player.
        Alliances.AllianceMouse.MakeMember(local, 501, Alliances.AllianceMouse.MemberRank);
        // The membership has to be in the server's world before this call, because the call starts
        // the client and the client loads its player then.
        LeaderboardPanel panel = OpenFromTheMainMenu();
        LeaderboardCategoriesContainer categories = panel.leaderboardListPanelState!.tabsContainer!.categoriesContainer!;
        // The expected set follows from the player's home level, so it moves with the data set.
        // The order is compared too, which is what lets the test take the first button as the
        // power ranking below.
        Assert.Equal(RealmTopListDefines.GetAvailable(RealmTopListDefines.playerTopListDictionary, Player.GetCurrentPlayer()!.GetHomeLevel()),
            categories.buttonsList.Select(button => button.topListType));
        Assert.Equal("Leaderboards // PLAYER", panel.GetWindow()!.headerText!.Text);

        // Read through another login, so the names and figures compared below are the server's own
        // and not taken from the client under test.
        JsonArray ranked = ServerRanking(RealmTopListType.PlayerPower);
        LeaderboardCategoryButton power = categories.buttonsList[0];
        // The leader is filled in after the categories are shown, so the name is read only once
        // its container is active.
        Rig.StepUntil(() => power.topRankContainer!.ActiveSelf, "the power list's leader from the firsts", Soon);
        Assert.Equal((string?)ranked[0]!["name"], power.topRankedName!.Text);

        LeaderboardRanksScrollView list = OpenRanking(panel, power, ranked.Count);
        Assert.Equal("PLAYER // TOP PLAYERS", panel.GetWindow()!.headerText!.Text);
        Assert.Equal(ranked.Select(entry => (string?)entry!["name"]), list.rankComponents.Select(row => row.player!.Name));
        // Both sides are formatted with the current culture, so 1500 is "1,500" under an English
        // one and the test holds under others as well.
        Assert.Equal(ranked.Select(entry => ((long)entry!["power"]!).ToString("N0", System.Globalization.CultureInfo.CurrentCulture)),
            list.rankComponents.Select(row => row.pointsValue!.Text));
        // A zero-based position, in the order of the rows. If the player were missing this would
        // be -1 and the indexing below would throw.
        int own = list.rankComponents.FindIndex(row => row.player!.UniqueId == 1001);
        // The server ranks the power the player's own screens count, the HUD's among them.
        Assert.Equal(Player.GetCurrentPlayer()!.GetPower().ToString("N0", System.Globalization.CultureInfo.CurrentCulture), list.rankComponents[own].pointsValue!.Text);
        // Ranks count from one: the row at index 0 has rank 1, so the block for the own rank must
        // show the index plus one.
        Assert.Equal((own + 1).ToString(System.Globalization.CultureInfo.CurrentCulture), list.MyRank!.rankValue!.Text);
        Assert.True(list.rankComponents[own].currentPlayerUI[0].ActiveSelf);
        // Five rows are taken because the fifth is the first without a medal: it checks both the
        // order of the four medals and where they end.
        Assert.Equal([LeaderboardRankType.Platinum, LeaderboardRankType.Gold, LeaderboardRankType.Silver, LeaderboardRankType.Bronze, LeaderboardRankType.Entry],
            list.rankComponents.Take(5).Select(row => row.shownRank));

        // The data set recorded the second player at 4 and the third at 1 last week.
        RankChangeComponent second = Row(list, 1002).positionRankComponent!;
        RankChangeComponent third = Row(list, 1003).positionRankComponent!;
        // The present rank is worked out from the row's position, so the expected moves below
        // follow the ranking instead of being fixed numbers.
        int secondNow = list.rankComponents.FindIndex(row => row.player!.UniqueId == 1002) + 1;
        int thirdNow = list.rankComponents.FindIndex(row => row.player!.UniqueId == 1003) + 1;
        // The move is shown without a sign, and showsFall gives its direction. A player recorded
        // at 4 who now stands at 2 shows "2" as a rise, 4 - 2.
        Assert.Equal((false, (4 - secondNow).ToString(System.Globalization.CultureInfo.CurrentCulture)), (second.showsFall, second.rankChangeValue!.Text));
        // For a fall the subtraction is turned round to stay positive: from 1 to a present rank of
        // 3 the row shows "2" with showsFall set.
        Assert.Equal((true, (thirdNow - 1).ToString(System.Globalization.CultureInfo.CurrentCulture)), (third.showsFall, third.rankChangeValue!.Text));
        Assert.True(Row(list, 1006).positionRankComponent!.newEntrantIndicator!.ActiveSelf);

        // The members filter keeps the client and the second player, and all players brings every row back.
        Filter(list, 1);
        // Waits on the list's own filter value, which also confirms that option 1 of the dropdown
        // is the members filter and option 0, further down, is all players.
        Rig.StepUntil(() => list.currentFilter == LeaderboardDropdownFilter.AllianceMembers, "the members filter", Soon);
        // Filtering switches rows off and leaves them in rankComponents, so the visible ones are
        // picked by ActiveSelf. They keep their rank order, the client's player ahead of the
        // second.
        Assert.Equal([1001L, 1002L], list.rankComponents.Where(row => row.SceneObject.ActiveSelf).Select(row => row.player!.UniqueId));
        Filter(list, 0);
        Rig.StepUntil(() => list.currentFilter == LeaderboardDropdownFilter.AllPlayers, "all players again", Soon);
        Assert.All(list.rankComponents, row => Assert.True(row.SceneObject.ActiveSelf));

        Rig.Engine.TapKey(KeyCode.Escape);
        Rig.StepUntil(() => panel.CurrentState is LeaderboardListPanelState { tabsContainer: not null }, "the categories again", Soon);
        // Checked last, so that it covers the filter and the way back as well as the opening.
        Assert.Empty(Rig.Desyncs);
    }

    [Fact]
    public void ARefusedRankingSaysSoAndTheNextOpeningFetchesItAgain()
    {
        LeaderboardPanel panel = OpenFromTheMainMenu();
        LeaderboardListTabContainer tabs = panel.leaderboardListPanelState!.tabsContainer!;
        // The tab is found by its type through GetTabIndex, so the test does not depend on where
        // the alliances tab stands in the row.
        Click(tabs.tabContainer!.GetTab(LeaderboardListTabContainer.GetTabIndex(LeaderboardTabType.Alliance))!.GetButton()!, "the alliances tab");
        Rig.StepUntil(() => panel.leaderboardListPanelState.currentTab == LeaderboardTabType.Alliance, "the alliances' categories", Soon);
        Assert.Equal("Leaderboards // ALLIANCE", panel.GetWindow()!.headerText!.Text);
        LeaderboardCategoryButton alliances = tabs.categoriesContainer!.buttonsList[0];
        Assert.Equal(RealmTopListType.AlliancePower, alliances.topListType);

        // Has to be set directly before the click. The scripted error answers one request to this
        // path, and ServerRanking uses the same path, so a call to it in between would take the
        // error in place of the client.
        local.Server.Script("/realm/toplist", ScriptedReply.Error(10005, "rankings are being recounted"));
        Click(alliances.button!, "the alliance power list");
        // A refusal brings no rows to count, so OpenRanking cannot be used here; the sign to wait
        // for is the container shown for an empty list.
        Rig.StepUntil(() => panel.leaderboardViewState!.ranksScrollView is { emptyListContainer.ActiveSelf: true }, "the refusal in place of the rows", Soon);
        // The list's title reads in the one case of the player's lists' titles.
        Assert.Equal("ALLIANCE // TOP ALLIANCES", panel.GetWindow()!.headerText!.Text);
        LeaderboardRanksScrollView refused = panel.leaderboardViewState!.ranksScrollView!;
        Assert.Equal("The ranking could not be loaded.", refused.emptyListText!.Text);
        Assert.Empty(refused.rankComponents);

        Rig.Engine.TapKey(KeyCode.Escape);
        // Waits until the list of categories is filled again, since the next opening takes its
        // button from there and not from the variable read before the refusal.
        Rig.StepUntil(() => panel.CurrentState is LeaderboardListPanelState { tabsContainer.categoriesContainer.buttonsList.Count: > 0 }, "the categories again", Soon);
        // The same path now gives the real ranking, the scripted error having been used up by the
        // client's first request.
        JsonArray ranked = ServerRanking(RealmTopListType.AlliancePower);
        // Rows matching the server's count can appear only if the client asks again; had it kept
        // the refused result, this wait would not be met.
        LeaderboardRanksScrollView list = OpenRanking(panel, panel.leaderboardListPanelState.tabsContainer!.categoriesContainer!.buttonsList[0], ranked.Count);
        Assert.Equal(ranked.Select(entry => (long)entry!["uid"]!), list.rankComponents.Select(row => row.alliance!.Uid));
        Assert.False(list.emptyListContainer!.ActiveSelf);
        Assert.Empty(Rig.Desyncs);
    }

    // The alliance the client loaded at start is an older copy: a member's power risen since then (troops came home,
    // which the server counts into its power) shows in the list's row, and the own-rank block above it reads that same
    // figure, the server's.
    [Fact]
    public void TheOwnAlliancesPowerOverTheListIsTheRowsFigureAfterAMembersPowerRose()
    {
        Alliances.AllianceMouse.MakeMember(local, 501, Alliances.AllianceMouse.MemberRank);
        LeaderboardPanel panel = OpenFromTheMainMenu();
        // Taken after the client has started, so this is the figure the client's loaded copy of
        // the alliance was built on.
        long before = (long)local.Server.World.FindPlayer(1002)!.Copy()["power"]!;
        // Changed behind the client's back: it is already running, and nothing in the test tells
        // it of the new troops. Only the ranking it fetches later can carry the higher figure.
        local.Server.World.Update(local.Server.World.FindPlayer(1002)!, json =>
        {
            // The first unit stack of the player's first city; adding 70 to its quantity is what
            // raises the power.
            JsonNode riflemen = json["cities"]![0]!["units"]![0]!;
            riflemen["quantity"] = (long)riflemen["quantity"]! + 70;
        });
        // Guards the test itself: without a real rise the old and the new figure would be equal,
        // and the checks below would pass even with an outdated one.
        Assert.True((long)local.Server.World.FindPlayer(1002)!.Copy()["power"]! > before, "the member's power rose on the server");

        LeaderboardListTabContainer tabs = panel.leaderboardListPanelState!.tabsContainer!;
        Click(tabs.tabContainer!.GetTab(LeaderboardListTabContainer.GetTabIndex(LeaderboardTabType.Alliance))!.GetButton()!, "the alliances tab");
        Rig.StepUntil(() => panel.leaderboardListPanelState.currentTab == LeaderboardTabType.Alliance, "the alliances' categories", Soon);
        // Asked for after the update, so the expected figure already includes the added troops.
        JsonArray ranked = ServerRanking(RealmTopListType.AlliancePower);
        LeaderboardRanksScrollView list = OpenRanking(panel, tabs.categoriesContainer!.buttonsList[0], ranked.Count);

        JsonNode own = ranked.Single(entry => (long)entry!["uid"]! == 501)!;
        string served = ((long)own["power"]!).ToString("N0", System.Globalization.CultureInfo.CurrentCulture);
        Assert.Equal(served, list.rankComponents.Single(row => row.alliance!.Uid == 501).pointsValue!.Text);
        // The block for the own rank is compared with the same string as the row, so a figure
        // taken from the alliance loaded at the start would fail here.
        Assert.Equal(served, list.MyRank!.pointsValue!.Text);
        Assert.Empty(Rig.Desyncs);
    }

    // Each alliance's row reads the points its own record holds for the season before, the figure its territory window shows.
    [Fact]
    public void LastSeasonsTerritoryPointsAreTheOnesEachAllianceHolds()
    {
        LeaderboardPanel panel = OpenFromTheMainMenu();
        LeaderboardListTabContainer tabs = panel.leaderboardListPanelState!.tabsContainer!;
        Click(tabs.tabContainer!.GetTab(LeaderboardListTabContainer.GetTabIndex(LeaderboardTabType.Alliance))!.GetButton()!, "the alliances tab");
        Rig.StepUntil(() => panel.leaderboardListPanelState.currentTab == LeaderboardTabType.Alliance, "the alliances' categories", Soon);
        // Chosen by its type, as its place among the alliance categories is not fixed by this
        // test.
        LeaderboardCategoryButton lastSeason = tabs.categoriesContainer!.buttonsList.Single(button => button.topListType == RealmTopListType.AllianceLastTerritoryPoints);
        JsonArray ranked = ServerRanking(RealmTopListType.AllianceLastTerritoryPoints);
        LeaderboardRanksScrollView list = OpenRanking(panel, lastSeason, ranked.Count);

        // Pins down which alliances are listed and in what order. The next check takes its uids
        // from the rows themselves, so it would not notice a missing alliance.
        Assert.Equal([501L, 502L], list.rankComponents.Select(row => row.alliance!.Uid));
        Assert.Equal(
            list.rankComponents.Select(row => ((long)local.Server.World.FindAlliance(row.alliance!.Uid)!.Copy()["last_territory_points"]!).ToString("N0", System.Globalization.CultureInfo.CurrentCulture)),
            list.rankComponents.Select(row => row.pointsValue!.Text));
        Assert.Empty(Rig.Desyncs);
    }

    // One figure on two screens: the member window counts the members it fetched, the ranking its own copy of them.
    [Fact]
    public void TheAllianceWindowsPowerIsTheTopAlliancesFigureOfTheOwnAlliance()
    {
        Alliances.AllianceMouse.MakeMember(local, 501, Alliances.AllianceMouse.MemberRank);
        // Started here and not through OpenFromTheMainMenu, because the alliance window has to be
        // read before the main menu is opened.
        started = local.Start();
        Rig.StepUntilTheCityUncovered();
        Alliances.AllianceMouse.ClickHudAllianceButton(Rig);
        // The panel can be active before its data is there, so the wait also asks for a loaded
        // alliance and a power text that is not empty.
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is Zorvikar.Client.Features.Alliance.Window.HasAlliancePanel { allianceInformationState.PageInstance: { alliance: not null, alliancePower.Text.Length: > 0 } },
            "the member window's power", Soon);
        var window = (Zorvikar.Client.Features.Alliance.Window.HasAlliancePanel)ActivityUtils.GetActivePanel()!;
        // Lets the figure settle before it is read, so that an early value is not what the ranking
        // is compared with.
        Rig.StepFrames(60);
        // Kept as text, since the window is closed before the ranking opens and the two screens
        // should agree down to the formatting.
        string windowPower = window.allianceInformationState!.PageInstance!.alliancePower!.Text;
        Rig.Engine.TapKey(KeyCode.Escape);
        // No panel may be left open before the HUD's main-menu button is clicked.
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is null, "the member window closed", Soon);

        Click(BaseHud.Instance!.FrontRightHUDMenu!.mainMenuButton!.button!, "the main-menu button");
        Rig.StepUntil(() => MainMenuWindow.Instance?.SceneObject.GetComponentInChildren<MainMenuRankingsButton>() != null, "the main menu's rankings entry", Soon);
        Click(MainMenuWindow.Instance!.SceneObject.GetComponentInChildren<MainMenuRankingsButton>()!.button!, "the rankings entry");
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is LeaderboardPanel { leaderboardListPanelState.tabsContainer.categoriesContainer.buttonsList.Count: > 0 },
            "the leaderboards' categories", Soon);
        var panel = (LeaderboardPanel)ActivityUtils.GetActivePanel()!;
        LeaderboardListTabContainer tabs = panel.leaderboardListPanelState!.tabsContainer!;
        Click(tabs.tabContainer!.GetTab(LeaderboardListTabContainer.GetTabIndex(LeaderboardTabType.Alliance))!.GetButton()!, "the alliances tab");
        Rig.StepUntil(() => panel.leaderboardListPanelState.currentTab == LeaderboardTabType.Alliance, "the alliances' categories", Soon);
        // The server's ranking serves only for its number of rows here; the power it is checked
        // against is the one read from the alliance window.
        LeaderboardRanksScrollView list = OpenRanking(panel, tabs.categoriesContainer!.buttonsList[0], ServerRanking(RealmTopListType.AlliancePower).Count);

        Assert.Equal(windowPower, list.rankComponents.Single(row => row.alliance!.Uid == 501).pointsValue!.Text);
        Assert.Equal(windowPower, list.MyRank!.pointsValue!.Text);
        Assert.Empty(Rig.Desyncs);
    }

    [Fact]
    public void OnAListOfMoreThanAHundredTheOwnRank150CannotBeGoneTo()
    {
        // 149 players of the realm above the client's 1,500 power; the realm's nine others rank below it.
        for (long uid = 5001; uid < 5150; uid++)
        {
            // The uids run from 5001 to 5149, which makes 149 players, with powers from 10,000 -
            // 5001 = 4,999 down to 10,000 - 5149 = 4,851. The lowest is still above the client's
            // 1,500, so each of them ranks ahead of it.
            local.Server.World.AddPlayer(new JsonObject
            {
                ["type"] = "player", ["subtype"] = "player", ["uid"] = uid, ["name"] = "Ranked " + uid, ["player_icon"] = 1, ["realm"] = 1, ["home_realm"] = 1,
                ["power"] = 10_000 - uid,
            });
        }

        LeaderboardPanel panel = OpenFromTheMainMenu();
        JsonArray ranked = ServerRanking(RealmTopListType.PlayerPower);
        // 149 added players, the client's own and the nine others make 159, which also shows that
        // the server does not cut the list at a hundred.
        Assert.Equal(159, ranked.Count);
        LeaderboardRanksScrollView list = OpenRanking(panel, panel.leaderboardListPanelState!.tabsContainer!.categoriesContainer!.buttonsList[0], ranked.Count);

        // Index 149 is rank 150, directly behind the 149 added players.
        Assert.Equal(1001, list.rankComponents[149].player!.UniqueId);
        Assert.True(list.rankComponents[149].currentPlayerUI[0].ActiveSelf);
        MyLeaderboardRankComponent mine = list.MyRank!;
        Assert.Equal(("150", false), (mine.rankValue!.Text, mine.goToRankEnabled));
        // Asks the engine as well as the component's flag: a reason that is not null means a click
        // on the button would not get through.
        Assert.NotNull(Rig.Engine.WhyNotClickable(mine.goToRankButton!.Button!));
    }

    [Fact]
    public void TheRanksButtonUnderThePortraitOpensThePlayersCategories()
    {
        // Reaches the leaderboards from the HUD, so the main-menu helper is not used and the
        // client is started here.
        started = local.Start();
        Rig.StepUntilTheCityUncovered();
        HudPlayerIcon portrait = BaseHud.Instance!.SceneObject.GetComponentInChildren<HudPlayerIcon>()!;

        Click(portrait.leaderboardsButton!, "the Ranks button");
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is LeaderboardPanel { leaderboardListPanelState.tabsContainer.categoriesContainer.buttonsList.Count: > 0 },
            "the leaderboards' categories", Soon);

        var panel = (LeaderboardPanel)ActivityUtils.GetActivePanel()!;
        // The tab is not clicked in this test, so the button alone must have led to the players'
        // categories.
        Assert.Equal(LeaderboardTabType.Player, panel.shownTab);
        Assert.Equal("Leaderboards // PLAYER", panel.GetWindow()!.headerText!.Text);

        // The one ranking a young headquarters opens stood over an empty page: under it, when the next ones open.
        LeaderboardCategoriesContainer categories = panel.leaderboardListPanelState!.tabsContainer!.categoriesContainer!;
        Assert.Single(categories.buttonsList);
        Assert.True(categories.lockedNote!.SceneObject.ActiveInHierarchy);
        Assert.Equal("More rankings open at Headquarters level 8.", categories.lockedNote.Text);
    }

    /// <summary>
    /// Starts the client and clicks its way to the leaderboards. It assigns started, so it is
    /// called once in a test, after the world changes the client is meant to load.
    /// </summary>
    private LeaderboardPanel OpenFromTheMainMenu()
    {
        started = local.Start();
        Rig.StepUntilTheCityUncovered();
        Button menuButton = BaseHud.Instance!.FrontRightHUDMenu!.mainMenuButton!.button!;
        Click(menuButton, "the main-menu button");
        // Until the window exists the null-conditional chain gives null, so the condition is
        // simply false and the stepping goes on.
        Rig.StepUntil(() => MainMenuWindow.Instance?.SceneObject.GetComponentInChildren<MainMenuRankingsButton>() != null, "the main menu's rankings entry", Soon);
        Click(MainMenuWindow.Instance!.SceneObject.GetComponentInChildren<MainMenuRankingsButton>()!.button!, "the rankings entry");
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is LeaderboardPanel { leaderboardListPanelState.tabsContainer.categoriesContainer.buttonsList.Count: > 0 },
            "the leaderboards' categories", Soon);
        // Gives the freshly opened window a further 60 frames to settle before a test reads or
        // clicks it.
        Rig.StepFrames(60);
        return (LeaderboardPanel)ActivityUtils.GetActivePanel()!;
    }

    /// <summary>
    /// Opens a category and hands back its list once it holds the expected number of rows. The
    /// count comes from the server, so a client that shows more or fewer rows fails at this wait,
    /// before the names and figures are compared.
    /// </summary>
    private LeaderboardRanksScrollView OpenRanking(LeaderboardPanel panel, LeaderboardCategoryButton category, int rows)
    {
        Click(category.button!, "the category " + category.topListType);
        Rig.StepUntil(() => panel.leaderboardViewState!.ranksScrollView is { } list && list.rankComponents.Count == rows && list.Header != null, "the ranking's rows", Soon);
        Rig.StepFrames(60);
        return panel.leaderboardViewState!.ranksScrollView!;
    }

    /// <summary>
    /// Works through the block for the own rank, so that block must be there before a filter is
    /// picked. The option is the position in the dropdown.
    /// </summary>
    private void Filter(LeaderboardRanksScrollView list, int option) => CampaignClicks.PickRankingFilter(Rig, list.MyRank!, option);

    private void Click(Component target, string what) => CampaignClicks.ClickOnceClickable(Rig, target, what);

    /// <summary>
    /// The limit given to each wait; a wait ends as soon as its condition holds, so a larger value
    /// slows down only a failing test.
    /// </summary>
    private static readonly TimeSpan Soon = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Logs in as player 1003, apart from the client's 1001, and returns the rows in the server's
    /// order. The login is disposed on return, while the parsed array stays usable. The request
    /// counts as one to "/realm/toplist" and so takes a reply scripted for that path.
    /// </summary>
    private JsonArray ServerRanking(RealmTopListType topList)
    {
        using SecondClient viewer = SecondClient.LogIn(local.Server, 1003);
        return viewer.Call("/realm/toplist?toplist=" + (int)topList + "&realm_uid=1")["data"]!["results"]!.AsArray();
    }

    /// <summary>
    /// Throws when the uid is missing or appears twice. Rows without a player, as in the alliance
    /// rankings, are passed over by the null check.
    /// </summary>
    private static LeaderboardRankComponent Row(LeaderboardRanksScrollView list, long uid) => list.rankComponents.Single(row => row.player?.UniqueId == uid);
}
