/*
 * Checks which rewards the mission popup features, when its view-all slot appears and what that
 * slot opens. The constructor puts one popup on the rig's canvas and activates it; each test then
 * calls Init with a mission index and steps the engine before reading tiles. The index picks a
 * reward list from the rig's documents, so the expected strings depend on that order. Rewards are
 * compared as sorted text where the order of the slots doesn't matter.
 */
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Shop.Rewards;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Campaign.Briefing;

/// <summary>The mission popup's reward row: two featured rewards, and a third slot leading to every chance when there are more.</summary>
public sealed class MissionPopupRewardRowTests : IDisposable
{
    private readonly BriefingRig rig = new();
    private readonly ExpeditionMissionSelectPopup popup;

    public MissionPopupRewardRowTests()
    {
        // The popup needs the rig's canvas as its parent, and the rig's field initializer has
        // already run when this constructor body starts.
        popup = ExpeditionMissionSelectPopup.Blueprint.Instantiate(rig.Scene.GetCanvas()!.SceneObject);
        popup.SceneObject.SetActive(true);
    }

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(1, "gold:500", false)]
    [InlineData(2, "gold:500", false)]
    [InlineData(3, "gold:500 gold:800", false)]
    [InlineData(0, "gold:500 shard_a:2 crate:1", true)]
    public void OneOrTwoDistinctRewardsShowAloneAndMoreShowTwoWithTheThirdInTheViewAllSlot(int mission, string distinct, bool viewAll)
    {
        // Mission 2 lists gold 500 twice and counts as one distinct reward, while mission 3 has
        // gold 500 and gold 800, which stay two because the quantities differ. Mission 0 has four
        // entries but three distinct ones, so the view-all slot comes on.
        popup.Init(null, rig.Chapter, 0, 0, mission, false);
        rig.Engine.Step();

        List<string> rewards = [.. distinct.Split(' ')];
        List<string> shown = [.. popup.rewardComponents.Select(Shown)];
        Assert.Equal(Math.Min(rewards.Count, ExpeditionMissionSelectPopup.RewardGraphicsShown), shown.Count);
        Assert.Equal(viewAll, popup.viewAllRewardsComponent!.ActiveSelf);
        if (viewAll)
        {
            // The third reward sits in the view-all slot and not in rewardComponents, so it is
            // added before the whole set is compared.
            shown.Add(Shown(popup.viewAllRewardsGraphic!));
            // The slot must be the last child of its parent, so that it comes after the featured
            // tiles.
            Assert.Equal(popup.viewAllRewardsComponent.Transform.Parent!.ChildCount - 1, popup.viewAllRewardsComponent.Transform.SiblingIndex);
        }

        Assert.Equal(rewards.Order(), shown.Order());
    }

    // Four kinds of reward: each kind once. Two kinds: one of each, then the other shards before the other premium gems.
    [Theory]
    [InlineData(4, "crate food gold")]
    [InlineData(5, "gems shard_a shard_a")]
    public void AmongMoreRewardsThanSlotsEachKindIsFeaturedOnceAndShardsComeBeforeASecondOfAnotherKind(int mission, string featured)
    {
        popup.Init(null, rig.Chapter, 0, 0, mission, false);
        rig.Engine.Step();

        IEnumerable<string?> shown = popup.rewardComponents.Append(popup.viewAllRewardsGraphic!).Select(tile => tile.GetRewardable()!.GetDocumentSubtype());
        // Mission 4 has gold 500, gold 800, food and a crate for three places, and the second gold
        // is left out. Mission 5 has two gems and two shard rewards: one of each is shown, and the
        // third place goes to the other shard.
        Assert.Equal(featured, string.Join(" ", shown.Order()));
    }

    [Fact]
    public void TheViewAllSlotOpensTheChanceOfEveryRandomRewardUnderTheFirstTimeReward()
    {
        // The header text is loaded before the popup is set up and the window opened, so the
        // chance headers below can be formatted from it.
        ShowcaseWindow.LoadTexts((client, _) => client.Add("~script_" + RewardChanceBundle.chanceHeader, "{0}% chance"));
        popup.Init(null, rig.Chapter, 0, 0, 0, false);
        rig.Engine.Step();

        rig.Engine.Click(popup.viewAllRewardsButton!);
        rig.Engine.StepFrames(30);

        var chances = Assert.IsType<RewardChanceInformationPanel>(rig.Factory.GetRewardChanceInformationWindow()!.GetContentPanel());
        Assert.True(chances.SceneObject.ActiveInHierarchy);
        Assert.Equal(("gems", false), (chances.firstTimeRewardInstance!.rewardComponents.Single().GetRewardable()!.GetDocumentSubtype(), chances.firstTimeRewardInstance.rewardStatusContainer!.ActiveSelf));
        // Here both gold 500 rewards keep their own line, at 50% and 25%, in the order the mission
        // lists them. The popup's row merges them. A chance of 0.5 in the documents reads as 50%.
        Assert.Equal(["50% chance", "10% chance", "25% chance", "10% chance"], chances.rewardBundles.Select(bundle => bundle.rewardHeaderText!.Text));
        Assert.Equal(["gold", "shard_a", "gold", "crate"], chances.rewardBundles.Select(bundle => bundle.rewardComponents.Single().GetRewardable()!.GetDocumentSubtype()));
    }

    // The popup's hourglass stood with no figure: a featured tile shows its count, a single one too.
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void EveryFeaturedRewardShowsItsCount(int mission)
    {
        popup.Init(null, rig.Chapter, 0, 0, mission, false);
        rig.Engine.Step();

        // Mission 0 brings the quantities 500, 2 and 1 into play and mission 4 adds 800 and 100.
        // Only the featured tiles are checked here, not the one in the view-all slot.
        Assert.All(popup.rewardComponents, tile =>
        {
            var counted = Assert.IsType<ItemQuantityComponent>(tile);
            Assert.True(counted.quantityContainer!.ActiveSelf, Shown(tile) + " shows no count");
            Assert.Equal(tile.GetRewardable()!.GetQuantity().ToString(System.Globalization.CultureInfo.InvariantCulture), counted.quantityText!.Text);
        });
    }

    /// <summary>
    /// The quantity is part of the text so that gold 500 and gold 800 count as different rewards.
    /// </summary>
    private static string Shown(ItemGraphicComponent tile) => tile.GetRewardable()!.GetDocumentSubtype() + ":" + tile.GetRewardable()!.GetQuantity();
}
