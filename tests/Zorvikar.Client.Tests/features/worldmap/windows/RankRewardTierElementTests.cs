/*
 * Creates a rank reward tier under a canvas and checks two results of Init: the rank text, read at
 * once, and the reward picture, which may take some engine frames to appear.
 */
using Zorvikar.Client.Features.WorldMap.Windows;
using Zorvikar.Client.Tests.Assets.Sprites;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Tests.Features.WorldMap.Windows;

/// <summary>A rank reward tier of the season window, over the shipped catalogue: its rank and its reward's picture.</summary>
public sealed class RankRewardTierElementTests : IDisposable
{
    private readonly SpriteMapFixture rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(2, 3, "2 - 3")]
    [InlineData(1, null, "1")]
    [InlineData(11, 20, "11 - 20")]
    public void ATierReadsItsRankOrItsRangeOfRanks(int minRank, int? maxRank, string shown)
    {
        RankRewardTierElement tier = RankRewardTierElement.Blueprint.Instantiate(UiObjects.Create<Canvas>("Canvas").SceneObject);

        // A null maxRank takes the call without an upper rank, so (1, null) reads "1" whereas (2,
        // 3) reads "2 - 3".
        if (maxRank is { } max)
        {
            tier.Init(null, minRank, max);
        }
        else
        {
            tier.Init(null, minRank);
        }

        Assert.Equal(shown, tier.rankNumberText!.Text);
        // Gives the picture up to 60 frames; the name check below needs a sprite that is not null.
        Assert.True(rig.Engine.StepUntil(() => tier.rewardIconImage!.Sprite != null, maxFrames: 60), "the reward's picture is loaded");
        Assert.Equal(RankRewardTierElement.RewardSprite, tier.rewardIconImage!.Sprite!.Name);
    }
}
