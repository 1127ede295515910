/*
 * Checks single day tiles of the daily rewards. Tile logs a player in with a chosen last claim
 * time, makes the canvas scene on first use and initialises a tile from a day and the current day,
 * both counted from zero. The tests then read its label, claimed marks, colours and reward tiles.
 * Only the layout test activates and sizes the tile, because positions matter there.
 */
using System.Numerics;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Tests.Features.Campaign.Dailyrewards;

/// <summary>Day tiles of the daily rewards: their numbers, claimed marks and today's colours.</summary>
public sealed class DailyRewardDayComponentTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new();
    /// <summary>
    /// Made by the first Tile call, after its login, and reused by later calls in the same test.
    /// </summary>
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
        // Days count from zero and labels from one: day 8 reads "09", and day 9 is the first with
        // two digits of its own.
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
        // With day 3 as today, a claim ten seconds before server time counts as today's, while 0
        // leaves today unclaimed. Day 4 stays unclaimed even then.
        DailyRewardDayComponent tile = Tile(day, 3, lastClaim: takenToday ? PlayerWorld.ServerTime - 10 : 0);

        // ActiveSelf reads an object's own flag and ignores its parents, so the marks can be
        // checked without activating the tile.
        Assert.Equal((claimed, claimed), (tile.tickmark!.ActiveSelf, tile.overlay!.ActiveSelf));
        // Today's lit band says what it is until its reward is taken, and never beside "Claimed".
        Assert.Equal(day == 3 && !claimed, tile.todayMark!.ActiveSelf);
        // Claiming must hide today's mark at once, without another Init.
        tile.SetClaimed(true);
        Assert.False(tile.todayMark.ActiveSelf);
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

    /// <summary>
    /// Tile passes a null reward, so this also covers initialising without one.
    /// </summary>
    [Fact]
    public void ATileWithoutRewardsShowsNoRewardTiles() => Assert.Empty(Tile(0, 0, lastClaim: 0).rewardComponents);

    // The first week's third and seventh days give a tutorial's reward beside the day's own.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheDaysRewardTilesStandSideBySideWithinIt(int rewards)
    {
        DailyRewardDayComponent tile = Tile(2, 3, lastClaim: 0);
        // Shown, and sized as the days' row sizes it.
        tile.SceneObject.SetActive(true);
        ((RectTransform)tile.Transform).Centre(new Vector2(0.5f, 0.5f), new Vector2(DailyRewardDayComponent.TileWidth, DailyRewardDayComponent.TileHeight), Vector2.Zero);
        // Initialises the tile again, this time with one to three currencies, "currency3" up to
        // "currency5", in place of the null reward Tile gave it.
        tile.Init(null, new FlattenedRewards { currencies = [.. Enumerable.Range(0, rewards).Select(i => Currency.Create("currency" + (i + 3), 100)!)] }, 2, 3);
        engine.Step();

        Assert.Equal(rewards, tile.rewardComponents.Count);
        var day = (RectTransform)tile.Transform;
        // Both edges go from the reward's space through world space into the day's, so offsets and
        // scales of anything between them count. Either edge outside the day's width fails.
        Assert.All(tile.rewardComponents, reward =>
        {
            var rect = (RectTransform)reward.Transform;
            Vector3 left = day.InverseTransformPoint(rect.TransformPoint(new Vector3(rect.Rect.Min, 0f)));
            Vector3 right = day.InverseTransformPoint(rect.TransformPoint(new Vector3(rect.Rect.Max, 0f)));
            Assert.InRange(left.X, day.Rect.X, day.Rect.XMax);
            Assert.InRange(right.X, day.Rect.X, day.Rect.XMax);
        });
        // One distinct width means that the reward tiles share the space equally.
        Assert.Single(tile.rewardComponents.Select(reward => ((RectTransform)reward.Transform).Rect.Width).Distinct());
    }

    private DailyRewardDayComponent Tile(int day, int currentDay, long lastClaim)
    {
        Player player = world.Login(PlayerWorld.SnapshotWith(("last_daily_reward_ts", lastClaim)));
        scene ??= TestCanvasScene.Show(engine, world.Game);
        DailyRewardDayComponent tile = DailyRewardDayComponent.Blueprint.Instantiate(scene.GetCanvas()!.SceneObject, BlueprintPlacement.Normalised2D);
        // The cast picks the Reward overload; a bare null would not say which Init is meant, as
        // another takes flattened rewards.
        tile.Init(null, (Zorvikar.Client.Data.Model.Rewards.Reward?)null, day, currentDay);
        // Guards the set-up: the player may open the rewards panel exactly when no claim was
        // given, so a claim time that login ignored would fail here and not in a later assertion.
        Assert.Equal(lastClaim == 0, player.CanOpenDailyRewardPanel());
        return tile;
    }
}
