/*
 * Checks the order and labels of a mission's reward tiles, using a briefing rig whose count of
 * completed waves decides how the first-time reward is shown. Each test fills a grid through Init
 * and reads the tiles back from its children.
 */
using Zorvikar.Client.Features.Shop.Rewards;
using Zorvikar.Client.Tests.Features.Campaign.Briefing;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Tests.Features.Shop.Rewards;

/// <summary>A mission's possible rewards in a grid: cells the size of a tile, the first-time reward marked where the mission's record puts it.</summary>
public sealed class PotentialRewardsGridContainerTests : IDisposable
{
    /// <summary>
    /// Created inside each test because the number of completed waves differs; it stays null if a
    /// test fails before that, hence the null check in Dispose.
    /// </summary>
    private BriefingRig? rig;

    public void Dispose() => rig?.Dispose();

    [Theory]
    [InlineData(0, "gems:first_time_text shard_a crate gold")]
    [InlineData(2, "shard_a crate gold gems:claimed_text")]
    public void TheGridTakesTheTileSizeAndListsTheMissionsRewards(int completed, string expected)
    {
        rig = new BriefingRig(wavesCompleted: completed);
        PotentialRewardsGridContainer grid = PotentialRewardsGridContainer.Blueprint.Instantiate(UiObjects.Create<Canvas>("Grid Canvas").SceneObject);

        grid.Init(null, rig.Chapter.GetMissions()[0], null);

        Assert.Equal(PotentialRewardComponent.Size, grid.gridLayout!.CellSize);
        // Each tile becomes its subtype, plus a colon and label if it is a limited reward. With 0
        // waves completed gems comes first as first_time_text; with 2 it moves to the end as
        // claimed_text.
        Assert.Equal(expected, string.Join(" ", grid.rewardsTransform!.SceneObject.Children
            .Select(child => child.GetComponent<PotentialRewardComponent>()!)
            .Select(tile => tile.data!.GetDocumentSubtype() + (tile.isLimitedReward ? ":" + tile.limitedRewardText!.Text : string.Empty))));
    }

    [Fact]
    public void AMissionWithoutAFirstTimeRewardShownAfterOneWithItShowsNoneOfTheEarlierOne()
    {
        rig = new BriefingRig();
        PotentialRewardsGridContainer grid = PotentialRewardsGridContainer.Blueprint.Instantiate(UiObjects.Create<Canvas>("Grid Canvas").SceneObject);
        grid.Init(null, rig.Chapter.GetMissions()[0], null);

        // The same grid is used again for a mission without a first-time reward, so the stored
        // reward and its tile from the first Init must both be cleared.
        grid.Init(null, rig.Chapter.GetMissions()[1], null);
        rig.Engine.Step();

        Assert.Null(grid.firstTimeReward);
        Assert.Equal(["gold"], grid.rewardsTransform!.SceneObject.Children.Select(child => child.GetComponent<PotentialRewardComponent>()!.data!.GetDocumentSubtype()));
    }
}
