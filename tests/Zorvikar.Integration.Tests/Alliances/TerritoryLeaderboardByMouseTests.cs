/*
 * Compares what the territory window and the leaderboards show with the numbers in the local
 * server's world. The constructor starts the client as a member, and OpenRankPanel then leads each
 * test through the territory window to the season's rank panel. Expected points come from
 * PointsOf, which formats the server's number so that it can be compared with the text on screen.
 * Territory is written with HoldTerritory before that window is opened, so that the ranking the
 * client receives already counts it.
 */
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Features.Alliance.Territory;
using Zorvikar.Client.Features.Alliance.Territory.Season;
using Zorvikar.Client.Features.Alliance.Territory.States;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Campaign.Leaderboards;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;

namespace Zorvikar.Integration.Tests.Alliances;

/// <summary>
/// The program, headless, as a member of alliance 501 in the realm's running season: the territory window's leaderboard
/// button opens the alliances' leaderboards, and last season's territory points read there as the territory window reads them.
/// </summary>
public sealed class TerritoryLeaderboardByMouseTests : IDisposable
{
    private const long OwnAlliance = 501;

    private readonly LoadingServer local = new("territory-leaderboard");
    private readonly LoadingRig rig;

    public TerritoryLeaderboardByMouseTests() => rig = AllianceMouse.StartAsMember(local, OwnAlliance);

    public void Dispose()
    {
        rig.Dispose();
        local.Dispose();
    }

    [Fact]
    public void TheTerritoryWindowsLeaderboardButtonOpensTheAlliancesListWhoseLastSeasonPointsAreTheWindowsOwn()
    {
        TerritoryAllianceRankPanel rank = OpenRankPanel();
        string shown = rank.totalPointsText!.Text;
        // Ties the window's text to the server first; the same text is then looked for in the
        // leaderboard, so all three have to agree.
        Assert.Equal(PointsOf(OwnAlliance), shown);

        Click(rank.leaderboardButton!, "the territory window's leaderboard button");
        // The property pattern is false while any part of the path is null, so the wait goes on
        // through a half-built panel. The category buttons must exist before one is picked below.
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is LeaderboardPanel { leaderboardListPanelState.tabsContainer.categoriesContainer.buttonsList.Count: > 0 },
            "the leaderboards' categories", Soon);
        var panel = (LeaderboardPanel)ActivityUtils.GetActivePanel()!;
        Assert.Equal(LeaderboardTabType.Alliance, panel.shownTab);
        Assert.Equal("Leaderboards // ALLIANCE", panel.GetWindow()!.headerText!.Text);
        // The button is found by its list type, not its place or caption; Single fails if it is
        // missing or there twice.
        LeaderboardCategoryButton lastSeason = panel.leaderboardListPanelState!.tabsContainer!.categoriesContainer!.buttonsList
            .Single(button => button.topListType == RealmTopListType.AllianceLastTerritoryPoints);

        Click(lastSeason.button!, "the last season's territory points");
        // Exactly two rows are expected, for alliances 501 and 502. Another ranked alliance in the
        // server's world would make this wait time out.
        rig.StepUntil(() => panel.leaderboardViewState!.ranksScrollView is { rankComponents.Count: 2, Header: not null }, "the ranking's rows", Soon);
        LeaderboardRanksScrollView list = panel.leaderboardViewState!.ranksScrollView!;
        Assert.Equal("ALLIANCE // LAST SEASON'S TERRITORY POINTS", panel.GetWindow()!.headerText!.Text);
        Assert.Equal("ALLIANCE", list.Header!.GetComponent<LeaderboardHeaderComponent>()!.nameText!.Text);

        Assert.Equal(shown, list.rankComponents.Single(row => row.alliance!.Uid == OwnAlliance).pointsValue!.Text);
        Assert.Equal(shown, list.MyRank!.pointsValue!.Text);
        // The other alliance's row is checked too, so a list that put the member's own points in
        // the wrong row would not pass unnoticed.
        Assert.Equal(PointsOf(502), list.rankComponents.Single(row => row.alliance!.Uid == 502).pointsValue!.Text);
        Assert.Empty(rig.Desyncs);
    }

    // The rank is the alliance's place in the server's ranking of the realm's alliances by the territory they hold:
    // behind an alliance holding more, the second, which the session never asked the server for before.
    [Fact]
    public void TheTerritoryWindowsRankIsTheAlliancesPlaceInTheServersRankingByTerritory()
    {
        // With 5 against 3, alliance 501 comes second, hence the "2" expected below.
        HoldTerritory(502, 5);
        HoldTerritory(OwnAlliance, 3);

        TerritoryAllianceRankPanel rank = OpenRankPanel();
        // The panel shows the NoPoints text until the ranking is answered, so reading it at once
        // would catch the placeholder.
        rig.StepUntil(() => rank.allianceRankText!.Text != TerritoryAllianceRankPanel.NoPoints, "the rank the server's ranking answers", Soon);

        Assert.Equal("2", rank.allianceRankText!.Text);
        Assert.Empty(rig.Desyncs);
    }

    private void HoldTerritory(long alliance, long territory) =>
        local.Server.World.Update(local.Server.World.FindAlliance(alliance)!, held => held["territory"] = territory);

    private static readonly TimeSpan Soon = TimeSpan.FromSeconds(30);

    private TerritoryAllianceRankPanel OpenRankPanel()
    {
        AllianceTerritoryPanel territory = AllianceMouse.OpenTerritoryWindow(rig);
        rig.StepUntil(() => territory.CurrentTerritoryState is BuiltState { territorySeasonInfoPanel.allianceRankPanel.SceneObject.ActiveInHierarchy: true },
            "the season's rank and points", Soon);
        // The state is read again after the wait, whose pattern has already established that it is
        // a BuiltState with an active rank panel.
        return ((BuiltState)territory.CurrentTerritoryState!).territorySeasonInfoPanel!.allianceRankPanel!;
    }

    /// <summary>
    /// Uses the current culture's digit grouping, so 12345 reads "12,345" under en-US; a fixed
    /// culture could differ from the text on screen.
    /// </summary>
    private string PointsOf(long alliance) =>
        ((long)local.Server.World.FindAlliance(alliance)!.Copy()["last_territory_points"]!).ToString("N0", System.Globalization.CultureInfo.CurrentCulture);

    private void Click(Component target, string what) => Campaign.CampaignClicks.ClickOnceClickable(rig, target, what);
}
