using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Campaign.Dailyrewards;

/// <summary>Day tiles of the daily rewards: their numbers, claimed marks and today's colours.</summary>
public sealed class DailyRewardDayComponentTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new();
    private GameScene? scene;

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    [Theory]
    [InlineData(0, "01")]
    [InlineData(8, "09")]
    [InlineData(9, "10")]
    [InlineData(10, "11")]
    public void TheDayIsNumberedFromOneWithALeadingZeroBelowTen(int day, string number)
    {
        DailyRewardDayComponent tile = Tile(day, 3, lastClaim: 0);

        Assert.Equal((number, day), (tile.numberLabel!.Text, tile.GetDay()));
    }

    [Theory]
    [InlineData(2, false, true)]
    [InlineData(3, false, false)]
    [InlineData(3, true, true)]
    [InlineData(4, true, false)]
    public void EarlierDaysAreClaimedLaterOnesNotAndTodayOnceItsRewardWasTakenSinceMidnight(int day, bool takenToday, bool claimed)
    {
        DailyRewardDayComponent tile = Tile(day, 3, lastClaim: takenToday ? PlayerWorld.ServerTime - 10 : 0);

        Assert.Equal((claimed, claimed), (tile.tickmark!.ActiveSelf, tile.overlay!.ActiveSelf));
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(1, false)]
    public void TodayTakesTheSelectedColours(int day, bool today)
    {
        DailyRewardDayComponent tile = Tile(day, 3, lastClaim: 0);

        Assert.Equal(today ? ColorDefines.dailyRewardSelectedColor : ColorDefines.ocean50Color, tile.border!.Color);
        Assert.Equal(today ? ColorDefines.dailyRewardSelectedHeaderColor : ColorDefines.dailyRewardUnselectedHeaderColor, tile.headerBackground!.Color);
        Assert.Equal(today ? ColorDefines.ocean30Color : ColorDefines.dailyRewardUnselectedBackgroundColor, tile.background!.Color);
    }

    [Fact]
    public void ATileWithoutRewardsShowsNoRewardTiles() => Assert.Empty(Tile(0, 0, lastClaim: 0).rewardComponents);

    private DailyRewardDayComponent Tile(int day, int currentDay, long lastClaim)
    {
        Player player = world.Login(PlayerWorld.SnapshotWith(("last_daily_reward_ts", lastClaim)));
        scene ??= TestCanvasScene.Show(engine, world.Game);
        DailyRewardDayComponent tile = DailyRewardDayComponent.Blueprint.Instantiate(scene.GetCanvas()!.SceneObject, BlueprintPlacement.Normalised2D);
        tile.Init(null, (Zorvikar.Client.Data.Model.Rewards.Reward?)null, day, currentDay);
        Assert.Equal(lastClaim == 0, player.CanOpenDailyRewardPanel());
        return tile;
    }
}
