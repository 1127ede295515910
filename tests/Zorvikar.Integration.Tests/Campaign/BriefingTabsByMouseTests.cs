/*
 * Checks that the mission popup, its chance window and the briefing's tabs agree on a mission's
 * rewards and opponents. Two tests enter through StepToFourthMission, which marks the earlier
 * missions as won on the server, starts the client and clicks forward from the first popup; the
 * third starts with an unedited player and opens the first mission directly. From the popup, a
 * click leads to the chance window or to the briefing, whose panels are then read through
 * WindowFactory. Rig is usable only after one of these starts.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Campaign.Briefing;
using Zorvikar.Client.Features.Carriers.Overview;
using Zorvikar.Client.Features.Shop.Rewards;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Accounts;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.Campaign;

/// <summary>
/// From the city to the fourth mission of the bundled chapter by the engine's input: its popup's featured rewards and
/// their chances, then the briefing's tabs of its possible rewards and of its opponents.
/// </summary>
[Collection(SavedSquadsCollection.Name)]
public sealed class BriefingTabsByMouseTests : IDisposable
{
    /// <summary>
    /// Zero-based index of the mission. It also equals the number of missions to win beforehand and
    /// the number of forward clicks from the first popup.
    /// </summary>
    private const int FourthMission = 3;

    private readonly LoadingServer local = new("briefing-tabs");
    private LoadingRig? rig;

    public void Dispose()
    {
        // The client is disposed before its server, and may be null if the test failed before
        // starting it.
        rig?.Dispose();
        local.Dispose();
    }

    private LocalGameServer Server => local.Server;

    private LoadingRig Rig => rig!;

    [Fact]
    public void TheFourthMissionsPopupFeaturesTwoRewardsAndLeadsToEveryChance()
    {
        ExpeditionMissionSelectPopup popup = StepToFourthMission();
        Assert.Equal(2, popup.rewardComponents.Count);
        Assert.True(popup.viewAllRewardsComponent!.ActiveInHierarchy);
        // The tile on the view-all button carries a reward of its own, so two featured tiles plus
        // that one make three subtypes.
        string?[] featured = [.. popup.rewardComponents.Append(popup.viewAllRewardsGraphic!).Select(tile => tile.GetRewardable()!.GetDocumentSubtype())];
        // Sorted before comparing, so the test fixes which rewards are featured but not their
        // order on screen.
        Assert.Equal(["currency3", "helmet_1", "speedup_15m"], featured.Order());

        CityInput.Click(Rig, popup.viewAllRewardsButton!);
        Rig.StepFrames(60);
        var chances = Assert.IsType<RewardChanceInformationPanel>(WindowFactory.Instance!.GetRewardChanceInformationWindow()!.GetContentPanel());
        Assert.True(chances.SceneObject.ActiveInHierarchy);
        Assert.Equal(["100% chance", "100% chance", "30% chance", "20% chance"], chances.rewardBundles.Select(bundle => bundle.rewardHeaderText!.Text));
        // The first-time reward has its own instance in the window and so is absent from the four
        // chance headers above.
        Assert.Equal(["currency1"], chances.firstTimeRewardInstance!.rewardComponents.Select(tile => tile.GetRewardable()!.GetDocumentSubtype()));
    }

    [Fact]
    public void TheBriefingsTabsShowTheMissionsRewardsThenItsOpponentsGroupedByKindAndLevel()
    {
        ExpeditionMissionSelectPopup popup = StepToFourthMission();
        CityInput.Click(Rig, popup.missionButton!.Button!);
        Rig.StepFrames(60);
        var briefing = Assert.IsType<ExpeditionMissionInformationPanel>(WindowFactory.Instance!.GetExpeditionMissionInfoWindow()!.GetContentPanel());
        MissionBriefingTabsComponent tabs = briefing.subPanelInstance!.tabsComponent!;
        Assert.Equal(["Rewards", "Opponents"], tabs.tabButtons.Select(tab => tab.GetTitleText()!.Text));

        PotentialRewardsRowContainer rewards = tabs.rewardsTabInstance!.potentialRewardContainerInstance!;
        Assert.True(rewards.SceneObject.ActiveInHierarchy);
        // A limited tile adds its label after a colon and the others add nothing, so this one
        // comparison covers the order of the tiles and which of them is marked as first-time.
        Assert.Equal(
            ["currency1:First time", "speedup_15m", "helmet_1", "currency3"],
            rewards.rewardComponents.Select(tile => tile.data!.GetDocumentSubtype() + (tile.isLimitedReward ? ":" + tile.limitedRewardText!.Text : string.Empty)));

        // The opponents are read only after this click has brought their tab to the front.
        CityInput.Click(Rig, tabs.tabButtons[MissionBriefingTabsComponent.OpponentsTabIndex].GetButton()!);
        Rig.StepFrames(10);
        MissionBriefingOpponentsTab opponents = tabs.opponentsTabInstance!;
        Assert.True(opponents.SceneObject.ActiveInHierarchy);
        // One icon stands for a group, and its footer gives the group's size: 2 + 2 + 1 + 1 makes
        // six opponents in four icons.
        Assert.Equal(
            ["enemy_minigun_raider x2", "enemy_gas_raider x2", "enemy_shock_raider x1", "enemy_sweeper_drone x1"],
            opponents.carrierIconComponents.Select(icon => icon.CarrierSubtype + " " + icon.footerText!.Text));

        // The last icon is chosen on purpose, so that the next button must wrap round to the first
        // group, from the sweeper drone to the minigun raider.
        CityInput.Click(Rig, opponents.carrierIconComponents[^1].selectButton!);
        Rig.StepFrames(60);
        CarrierOverviewPanel overview = WindowFactory.Instance.GetCarrierOverviewWindow()!.GetContentPanel<CarrierOverviewPanel>()!;
        Assert.Equal("enemy_sweeper_drone", overview.assignedCarrier!.Subtype);
        CityInput.Click(Rig, overview.nextButton!);
        Assert.Equal("enemy_minigun_raider", overview.assignedCarrier!.Subtype);
    }

    // The newcomer's first mission, never won: the popup features its drops, and the briefing lists the same drops
    // with the same amounts after the first-time reward the server pays with them on the first win.
    [Fact]
    public void TheFirstMissionsPopupFeaturesTheDropsTheBriefingListsAfterTheFirstTimeReward()
    {
        // No server state is edited first, so the mission is unwon and its first-time reward is
        // still on offer.
        rig = CityInput.StartInCity(local);
        ExpeditionMissionSelectPopup popup = CampaignClicks.OpenMission(Rig, CampaignClicks.OpenMap(Rig), 0);
        // The view-all tile counts as featured only while its component is active; otherwise its
        // graphic is left out of the comparison.
        var featured = popup.rewardComponents.Concat(popup.viewAllRewardsComponent!.ActiveInHierarchy ? [popup.viewAllRewardsGraphic!] : [])
            .Select(tile => Figure(tile.GetRewardable()!)).Order().ToList();

        CityInput.Click(Rig, popup.missionButton!.Button!);
        Rig.StepFrames(60);
        var briefing = Assert.IsType<ExpeditionMissionInformationPanel>(WindowFactory.Instance!.GetExpeditionMissionInfoWindow()!.GetContentPanel());
        PotentialRewardsRowContainer rewards = briefing.subPanelInstance!.tabsComponent!.rewardsTabInstance!.potentialRewardContainerInstance!;

        Assert.Equal(["currency3 50"], featured);
        // Both sides are sorted and the first-time tile is excluded, so this compares the drops
        // and their amounts regardless of tile order.
        Assert.Equal(featured, rewards.rewardComponents.Where(tile => !tile.isLimitedReward).Select(tile => Figure(tile.data!)).Order());
        Assert.Equal(["currency1 10 First time"], rewards.rewardComponents.Where(tile => tile.isLimitedReward).Select(tile => Figure(tile.data!) + " " + tile.limitedRewardText!.Text));
        // Reads the reward from the server's own data, which ties the 10 shown on the tile to the
        // amount defined there.
        JsonNode firstTime = JsonNode.Parse(Server.Data.Get(Zorvikar.LocalServer.Data.DataFileRole.Molds).Json)!["battle_chapter_mission"]!["_subtypes"]!["chapter_1_mission_0"]!["first_time_reward"]!["currencies"]![0]!;
        Assert.Equal(("currency1", 10L), ((string?)firstTime["subtype"], (long)firstTime["quantity"]!));
    }

    /// <summary>
    /// Joins subtype and amount into one text, such as "currency3 50", so that a wrong amount fails
    /// the comparison as a wrong reward does.
    /// </summary>
    private static string Figure(Zorvikar.Client.Data.Documents.IRewardable reward) => reward.GetDocumentSubtype() + " " + reward.GetQuantity();

    // The first three missions won, so that the fourth is open; its popup reached by stepping from the first.
    private ExpeditionMissionSelectPopup StepToFourthMission()
    {
        // Must precede the client's start, so that it loads the three wins with the player.
        Server.World.Update(Server.World.FindOrMakePlayer(1001)!, state =>
        {
            JsonArray missions = state["battle_chapters"]![0]!["missions"]!.AsArray();
            // Writes indexes 0 to 2 and leaves index 3, the fourth mission, unwon.
            for (var i = 0; i < FourthMission; i++)
            {
                (missions[i]!["stars"], missions[i]!["total_completed"]) = (3, 1);
            }
        });
        rig = CityInput.StartInCity(local);
        ExpeditionMissionSelectPopup popup = CampaignClicks.OpenMission(Rig, CampaignClicks.OpenMap(Rig), 0);
        // Three clicks take the popup from index 0 to 3; the frames after each let it settle
        // before the next.
        for (var i = 0; i < FourthMission; i++)
        {
            CityInput.Click(Rig, popup.forwardButton!);
            Rig.StepFrames(10);
        }

        // Stops here if a step was lost, so the callers do not go on to check another mission's
        // rewards.
        Assert.Equal(FourthMission, popup.missionIndex);
        return popup;
    }
}
