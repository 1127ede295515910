/*
 * Drives the mission briefing through real clicks and checks its rewards tab, its opponents tab
 * and the carrier overview opened from an opponent. Each test opens the briefing through the rig,
 * takes the tabs component from the returned sub panel and reads the tab instances below it. The
 * rig is made on first use, so a test needing another starting state must assign it before
 * touching the Rig property. Several tests open the briefing twice and keep reading the first tabs
 * component, so they also rely on the window's content being reused.
 */
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Campaign.Briefing;
using Zorvikar.Client.Features.Carriers.Icons;
using Zorvikar.Client.Features.Carriers.Overview;
using Zorvikar.Client.Features.Shop.Rewards;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Carriers;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Campaign.Briefing;

/// <summary>The briefing's tabs, clicked: the mission's possible rewards, its opponents grouped, and the overview stepping through them.</summary>
public sealed class MissionBriefingTabsTests : IDisposable
{
    /// <summary>
    /// Null until a test needs it. The theory on the first-time reward stores its own rig here,
    /// built with a different completion count.
    /// </summary>
    private BriefingRig? rig;

    private BriefingRig Rig => rig ??= new BriefingRig();

    /// <summary>
    /// The null check covers a test that ends before any rig was made.
    /// </summary>
    public void Dispose() => rig?.Dispose();

    [Fact]
    public void TheRewardsTabIsShownFirstAndTheOpponentsTabTakesItsPlaceWhenClicked()
    {
        MissionBriefingTabsComponent tabs = Rig.OpenBriefing().tabsComponent!;
        Assert.Equal(["Rewards", "Opponents"], tabs.tabButtons.Select(tab => tab.GetTitleText()!.Text));
        Assert.Equal((0, TabState.EnabledSelected, TabState.EnabledUnselected), (tabs.activeTabIndex, tabs.tabButtons[0].GetTabState(), tabs.tabButtons[1].GetTabState()));
        Assert.True(tabs.rewardsTabInstance!.SceneObject.ActiveInHierarchy);

        ClickOpponents(tabs);

        Assert.Equal((1, TabState.EnabledUnselected, TabState.EnabledSelected), (tabs.activeTabIndex, tabs.tabButtons[0].GetTabState(), tabs.tabButtons[1].GetTabState()));
        // The tab objects are checked as well as the button states, since a button could look
        // selected while the old content stays visible.
        Assert.Equal((false, true), (tabs.rewardsTabInstance.SceneObject.ActiveInHierarchy, tabs.opponentsTabInstance!.SceneObject.ActiveInHierarchy));
    }

    [Fact]
    public void OpponentsAreGroupedBySubtypeAndLevelInOrderOfFirstAppearanceAndTheBossShowsItsMarker()
    {
        MissionBriefingTabsComponent tabs = Rig.OpenBriefing().tabsComponent!;
        ClickOpponents(tabs);

        IReadOnlyList<CarrierElementQuantityFooter> icons = tabs.opponentsTabInstance!.carrierIconComponents;
        // The waves are drone 1 and raider 2, then drone 1 and drone 3, then warlord 4. The two
        // level 1 drones meet in one icon with x2, while the level 3 drone keeps its own icon
        // because the level is part of the group.
        Assert.Equal(
            [("drone", 1, "x2", false), ("raider", 2, "x1", false), ("drone", 3, "x1", false), ("warlord", 4, "x1", true)],
            icons.Select(icon => (icon.CarrierSubtype, icon.CarrierLevel, icon.footerText!.Text, icon.bossContainer!.ActiveSelf)));
        Assert.Equal([0, 1, 2, 3], icons.Select(icon => icon.listIndex));
        // The boss still has the footer text x1, as asserted above, but its quantity container is
        // switched off, so the figure isn't seen.
        Assert.All(icons, icon => Assert.Equal(!icon.isBoss, icon.quantityContainer!.ActiveSelf));
        Assert.Equal([ColorDefines.playerActorColor, ColorDefines.playerActorColor, ColorDefines.playerActorColor, ColorDefines.enemyActorColor], icons.Select(icon => icon.border!.Color));
    }

    [Fact]
    public void AnOpponentOpensTheOverviewWhosePreviousOnTheFirstShowsTheLastAndNextOnTheLastShowsTheFirst()
    {
        MissionBriefingTabsComponent tabs = Rig.OpenBriefing().tabsComponent!;
        ClickOpponents(tabs);
        MissionBriefingOpponentsTab opponents = tabs.opponentsTabInstance!;

        // Icon 0 is the level 1 drone, so the first press of previous below starts at the front of
        // the list.
        Rig.Engine.Click(opponents.carrierIconComponents[0].selectButton!);
        Rig.Engine.StepFrames(30);
        CarrierOverviewPanel overview = Rig.Factory.GetCarrierOverviewWindow()!.GetContentPanel<CarrierOverviewPanel>()!;
        Assert.Equal(("drone", 1, true, false), (overview.assignedCarrier!.Subtype, overview.assignedCarrier.Level, overview.buttonContainer!.ActiveSelf, overview.showUpgradeDetails));

        // Stepping back from index 0 wraps to index 3, the warlord, and the next press of the
        // other button wraps forward to index 0 again.
        Rig.Engine.Click(overview.previousButton!);
        Assert.Equal("warlord", overview.assignedCarrier!.Subtype);
        Rig.Engine.Click(overview.nextButton!);
        Assert.Equal(("drone", 1), (overview.assignedCarrier!.Subtype, overview.assignedCarrier.Level));
        // Two steps go from drone 1 over raider 2 to drone 3. The overview therefore walks the
        // grouped icons: with the ungrouped carriers, the second step would land on the other
        // level 1 drone.
        Rig.Engine.Click(overview.nextButton!);
        Rig.Engine.Click(overview.nextButton!);
        Assert.Equal(("drone", 3), (overview.assignedCarrier!.Subtype, overview.assignedCarrier.Level));
    }

    [Theory]
    [InlineData(0, "gems:first_time_text shard_a crate gold")]
    [InlineData(1, "shard_a crate gold gems:claimed_text")]
    public void TheFirstTimeRewardLeadsUntilTheMissionIsWonThenShardsLeadAndItFollowsMarkedClaimed(int completed, string expected)
    {
        // Assigned before Rig is read, since the property would otherwise build a rig with no
        // completions.
        rig = new BriefingRig(wavesCompleted: completed);
        PotentialRewardsRowContainer row = Rig.OpenBriefing().tabsComponent!.rewardsTabInstance!.potentialRewardContainerInstance!;

        // Each tile becomes its subtype, plus a mark only if its requirement container is on. With
        // no wins the first tile reads "gems:first_time_text". The two equal gold rewards of
        // "waves" give a single "gold".
        IEnumerable<string> shown = row.rewardsTransform!.SceneObject.Children
            .Select(child => child.GetComponent<PotentialRewardComponent>()!)
            .Select(tile => tile.data!.GetDocumentSubtype() + (tile.rewardRequirementContainer!.ActiveSelf ? ":" + (tile.isClaimed ? "claimed_text" : "first_time_text") : string.Empty));
        Assert.Equal(expected, string.Join(" ", shown));
    }

    // The briefing's hourglass stood with no figure: each tile of what the mission pays shows its count, a single crate too.
    [Fact]
    public void EveryRewardTileOfTheBriefingShowsItsCount()
    {
        PotentialRewardsRowContainer row = Rig.OpenBriefing().tabsComponent!.rewardsTabInstance!.potentialRewardContainerInstance!;

        // Makes sure that a tile with a count of one, the crate, is among those checked, since a
        // component might hide just that count.
        Assert.Contains(row.rewardComponents, tile => tile.data!.GetQuantity() == 1);
        Assert.All(row.rewardComponents, tile =>
        {
            var counted = Assert.IsType<ItemQuantityComponent>(tile.itemComponent);
            Assert.True(counted.quantityContainer!.ActiveSelf, tile.data!.GetDocumentSubtype() + " shows no count");
            Assert.Equal(tile.data!.GetQuantity().ToString(System.Globalization.CultureInfo.InvariantCulture), counted.quantityText!.Text);
        });
    }

    [Fact]
    public void OpeningTheSameMissionAgainKeepsItsTilesAndIconsAndAnotherMissionRebuildsThem()
    {
        MissionBriefingTabsComponent tabs = Rig.OpenBriefing().tabsComponent!;
        ClickOpponents(tabs);
        // Both lists are copied, so a rebuild that refills the component's own list can't also
        // change the expected side of the comparison.
        List<PotentialRewardComponent> tiles = [.. tabs.rewardsTabInstance!.potentialRewardContainerInstance!.rewardComponents];
        List<CarrierElementQuantityFooter> icons = [.. tabs.opponentsTabInstance!.carrierIconComponents];

        Rig.OpenBriefing();
        ClickOpponents(tabs);
        Assert.Equal(tiles, tabs.rewardsTabInstance.potentialRewardContainerInstance.rewardComponents);
        Assert.Equal(icons, tabs.opponentsTabInstance.carrierIconComponents);

        // Mission 1 has one gold reward and no waves, so tiles or icons left over from mission 0
        // would show up here.
        Rig.OpenBriefing(missionIndex: 1);
        ClickOpponents(tabs);
        Assert.Equal(["gold"], tabs.rewardsTabInstance.potentialRewardContainerInstance.rewardComponents.Select(tile => tile.data!.GetDocumentSubtype()));
        Assert.Empty(tabs.opponentsTabInstance.carrierIconComponents);
    }

    [Fact]
    public void AFirstWinSinceTheLastShowingMovesTheFirstTimeRewardLastMarkedClaimed()
    {
        PotentialRewardsRowContainer row = Rig.OpenBriefing().tabsComponent!.rewardsTabInstance!.potentialRewardContainerInstance!;
        Assert.Equal(("gems", false), (row.rewardComponents[0].data!.GetDocumentSubtype(), row.rewardComponents[0].isClaimed));

        // The count is changed straight on the model and no event is raised, so the new order has
        // to come from opening the briefing again. The same row object is read before and after.
        Rig.Chapter.GetMissions()[0].TotalCompleted = 1;
        Rig.OpenBriefing();

        Assert.Equal(("gems", true), (row.rewardComponents[^1].data!.GetDocumentSubtype(), row.rewardComponents[^1].isClaimed));
    }

    private void ClickOpponents(MissionBriefingTabsComponent tabs)
    {
        // The step after the click gives the engine a frame to handle it before the caller reads
        // the tab states.
        Rig.Engine.Click(tabs.tabButtons[MissionBriefingTabsComponent.OpponentsTabIndex].GetButton()!);
        Rig.Engine.Step();
    }
}
