/*
 * Runs the territory seasons panel against realms whose seasons are placed relative to the
 * fixture's server time, and checks which of four pages becomes current, what the countdowns read
 * and which side panels exist. A player world and a test engine start first, then the constructor
 * instantiates and activates the panel, and each test drives it through Init with a realm from
 * RealmWith. Init can be called again on the same panel, which may switch the page but adds no
 * second pair of side panels.
 */
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.WorldMap.Windows;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.WorldMap.Windows;

/// <summary>The territory seasons window's page for a realm's seasons, and the side panels its pages share.</summary>
public sealed class TerritorySeasonsMainPanelTests : IDisposable
{
    private const long Hour = 3600;

    private readonly PlayerWorld world = new();
    private readonly TestEngine engine = TestEngine.Start();
    private readonly TerritorySeasonsMainPanel panel;

    public TerritorySeasonsMainPanelTests()
    {
        panel = TerritorySeasonsMainPanel.Blueprint.Instantiate(new SceneObject("Seasons Window"));
        panel.SceneObject.SetActive(true);
    }

    public void Dispose()
    {
        // Torn down in reverse of the field order: the engine goes before the world that was
        // created ahead of it.
        engine.Dispose();
        world.Dispose();
    }

    // Seasons as (start, end) in hours from now.
    [Theory]
    [InlineData("Active", -1, 24)]
    [InlineData("Inactive", -48, -24)]
    [InlineData("Upcoming", 23, 47)]
    [InlineData("None", 25, 49)]
    public void TheRealmsSeasonsChooseThePage(string page, double start, double end)
    {
        // A season that ended a day ago still shows the inactive page. A start 23 hours ahead
        // counts as upcoming but one 25 hours ahead does not, so the cut-off lies between the two.
        panel.Init(RealmWith((start, end)));

        TerritoryState shown = Assert.IsAssignableFrom<TerritoryState>(panel.GetCurrentState());
        Assert.Equal("TerritoryState" + page, shown.GetType().Name);
        Assert.True(shown.SceneObject.ActiveSelf);
        Assert.Single(new TerritoryState?[] { panel.activeState, panel.inactiveState, panel.upcomingState, panel.noneState }, state => state!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ARealmWithoutSeasonsShowsTheNonePageAndAnEndlessSeasonCountsAsNone()
    {
        panel.Init(RealmWith());
        Assert.Same(panel.noneState, panel.GetCurrentState());

        Realm endless = RealmWith();
        // Started an hour ago with an end stamp of 0, the season is not taken as running, so the
        // none page stays.
        endless.GetTerritorySeasons().Add(new ActivePeriod("active_period", "season") { StartTimeStamp = PlayerWorld.ServerTime - Hour, EndTimeStamp = 0 });
        panel.Init(endless);
        Assert.Same(panel.noneState, panel.GetCurrentState());
    }

    [Fact]
    public void TheRunningPageCountsDownToTheSeasonsEndAndTheLeftPanelToTheRealms()
    {
        Realm realm = RealmWith((-1, 2));
        // The realm ends in 5400 seconds and the season in 7200, so a countdown that read the
        // other's end would show a different time.
        realm.EndTime = PlayerWorld.ServerTime + (90 * 60);

        panel.Init(realm);

        Assert.EndsWith(" " + Zorvikar.Client.Ui.Widgets.Text.SharedFormatUtils.WithoutBreaks(TimeUtils.GetTimeRemaining(2 * Hour)), panel.activeState!.pageText!.Text, StringComparison.Ordinal);
        Assert.EndsWith(" " + TimeUtils.GetTimeRemaining(90 * 60), panel.LeftPanel!.countdownText!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void OpeningTwiceLeavesOneOfEachSidePanelWithOneProgressLineFourTiersAndOneEmptyLandmarkRow()
    {
        panel.Init(RealmWith((-1, 24)));
        TerritorySeasonsLeftPanel left = panel.LeftPanel!;
        // The second Init goes from a running season to one 23 hours ahead, so the side panels are
        // checked across a change of page.
        panel.Init(RealmWith((23, 47)));
        engine.Step();

        Assert.Same(left, panel.LeftPanel);
        Assert.True(left.SceneObject.ActiveInHierarchy && panel.RightPanel!.SceneObject.ActiveInHierarchy, "the side panels are shown");
        Assert.Single(Below<TerritorySeasonsLeftPanel>());
        TerritorySeasonsRightPanel right = Assert.Single(Below<TerritorySeasonsRightPanel>());
        Assert.Equal((1, 4, 1), (right.topContentTransform!.SceneObject.Children.Count(c => c.Name == "Season Progress"),
            right.rankRewardTiersContainer!.SceneObject.Children.Count, right.scrollContentTransform!.SceneObject.Children.Count));
        Assert.Equal(["1", "2 - 3", "2 - 3", "2 - 3"], right.rewardTierElements.Select(tier => tier.rankNumberText!.Text));
        Assert.Equal(right.rewardTierElements, right.rankRewardTiersContainer.SceneObject.Children.Select(child => child.GetComponent<RankRewardTierElement>()));
        Assert.Same(right.progressComponent, right.topContentTransform.SceneObject.Children.Single(c => c.Name == "Season Progress").GetComponent<SeasonProgressElement>());
        // The single row in the scroll content is not counted among the landmark elements.
        Assert.Empty(right.landmarkElements);
    }

    [Fact]
    public void TheWindowKeepsBackToItself()
    {
        panel.Init(RealmWith((-1, 24)));

        // Back must report the press as handled while the page stays as it was; it is called only
        // if HasBack is true.
        Assert.True(panel.HasBack() && panel.Back());
        Assert.Same(panel.activeState, panel.GetCurrentState());
    }

    private List<T> Below<T>()
        where T : Component
    {
        var found = new List<T>();
        panel.SceneObject.GetComponentsInChildren(found, true);
        return found;
    }

    /// <summary>
    /// Offsets are in hours and may be negative or fractional: a start of -1 becomes server time
    /// minus 3600 seconds. Without arguments the realm gets no seasons.
    /// </summary>
    private static Realm RealmWith(params (double Start, double End)[] seasons)
    {
        var realm = new Realm("realm", "generic") { Size = 500, EndTime = PlayerWorld.ServerTime + (30 * 24 * Hour) };
        foreach ((double start, double end) in seasons)
        {
            realm.GetTerritorySeasons().Add(new ActivePeriod("active_period", "season")
            {
                StartTimeStamp = PlayerWorld.ServerTime + (long)(start * Hour), EndTimeStamp = PlayerWorld.ServerTime + (long)(end * Hour),
            });
        }

        return realm;
    }
}
