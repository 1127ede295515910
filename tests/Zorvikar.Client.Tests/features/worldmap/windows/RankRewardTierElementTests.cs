using Zorvikar.Client.Features.WorldMap.Windows;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Tests.Features.WorldMap.Windows;

public sealed class RankRewardTierElementTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start();

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(2, 3, "2 - 3")]
    [InlineData(1, null, "1")]
    [InlineData(11, 20, "11 - 20")]
    public void ATierReadsItsRankOrItsRangeOfRanks(int minRank, int? maxRank, string shown)
    {
        RankRewardTierElement tier = RankRewardTierElement.Blueprint.Instantiate(UiObjects.Create<Canvas>("Canvas").SceneObject);

        if (maxRank is { } max)
        {
            tier.Init(null, minRank, max);
        }
        else
        {
            tier.Init(null, minRank);
        }

        Assert.Equal(shown, tier.rankNumberText!.Text);
    }
}
