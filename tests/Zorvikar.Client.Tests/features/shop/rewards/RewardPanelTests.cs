/*
 * Opens the reward window directly through RewardUtils, with no event listener involved, and
 * checks its header, title, tiles, animation and place in the window queue. The constructor
 * prepares a logged-in player and the registered shop windows for each case. A test builds a
 * RewardDetails, passes it to a display method and steps the engine, because fading, scrolling and
 * closing advance only with the engine's clock. The timing tests add up their steps, so changing
 * one StepFor moves every later check in the same test.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Shop.Rewards;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework.Windows;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Shop.Rewards;

/// <summary>The reward window opened through its entry points over a game scene, its tiles arriving on the game clock.</summary>
public sealed class RewardPanelTests : IDisposable
{
    /// <summary>
    /// Lists the currencies the tests draw on. The scroll test needs five different ones, since
    /// equal subtypes would merge into one tile and leave too few to scroll.
    /// </summary>
    private const string Documents = """
        {"currency": {"_subtypes": {"currency1": {"name": "Crowns"}, "currency3": {"name": "Food"}, "currency4": {"name": "Metal"},
           "currency5": {"name": "Wood"}, "currency6": {"name": "Energy"}, "currency7": {"name": "Tech"}}}}
        """;

    private readonly PlayerWorld world = new(Documents);
    private readonly GameWindowRig rig;

    public RewardPanelTests()
    {
        rig = new GameWindowRig(manager: world.Game);
        var game = (GameManager)GameClient.GetManager()!;
        world.Login();
        ShopWindows.Register(rig.Factory);
    }

    /// <summary>
    /// The rig goes first because it was built on world.Game and needs the world for as long as it
    /// lives.
    /// </summary>
    public void Dispose()
    {
        rig.Dispose();
        world.Dispose();
    }

    private RewardPanel Panel => (RewardPanel)rig.Factory.GetRewardWindow()!.GetContentPanel()!;

    /// <summary>
    /// Create can return null and the mark only silences the compiler, so the tests keep to
    /// subtypes named in Documents.
    /// </summary>
    private static Reward Currencies(params (string Subtype, long Quantity)[] currencies) =>
        Reward.Create([.. currencies.Select(c => Currency.Create(c.Subtype, c.Quantity)!)]);

    /// <summary>
    /// The header comes from the panel type alone, as the title and reward are the same in every
    /// row; Bundle and News share one. The expected headers are text keys, not finished wording.
    /// </summary>
    [Theory]
    [InlineData(RewardPanelType.Bundle, "rewards_upper")]
    [InlineData(RewardPanelType.Quest, "chapter_rewards_upper")]
    [InlineData(RewardPanelType.Challenge, "challenge_rewards_upper")]
    [InlineData(RewardPanelType.LevelUp, "player_level_up_header")]
    [InlineData(RewardPanelType.News, "rewards_upper")]
    public void TheHeaderFollowsTheKindOfRewardAndTheTitleIsUpperCase(RewardPanelType type, string header)
    {
        RewardUtils.DisplayItemRewardPanel(new RewardDetails("Spoils of war", type, Currencies(("currency1", 5))));
        rig.Engine.Step();

        Assert.Equal(header, rig.Factory.GetRewardWindow()!.headerText!.Text);
        Assert.Equal("SPOILS OF WAR", Panel.titleText!.Text);
    }

    /// <summary>
    /// The two rewards of 15 and 25 Crowns add up to 40 before the multiplier applies, so a
    /// quantity of 3 shows 120. Zero behaves like 1 and does not wipe out the amount.
    /// </summary>
    [Theory]
    [InlineData(0, 40L)]
    [InlineData(1, 40L)]
    [InlineData(3, 120L)]
    public void AQuantityAboveOneMultipliesEveryAmountAndMergedSubtypesShowAsOneTile(int quantity, long shown)
    {
        var details = new RewardDetails(null, RewardPanelType.Bundle, null, [Currencies(("currency1", 15)), Currencies(("currency1", 25))], quantity);

        RewardUtils.DisplayItemRewardPanel(details);
        rig.Engine.Step();

        FullscreenRewardContainer tile = Assert.Single(Panel.rewardPanelAnimatedContainer!.Tiles);
        Assert.Equal(shown.ToString(System.Globalization.CultureInfo.InvariantCulture), tile.componentTransform!.SceneObject.GetComponentInChildren<ItemQuantityComponent>()!.quantityText!.Text);
        // The details were given a null title, which must end up as empty text and not break the
        // upper-casing.
        Assert.Equal(string.Empty, Panel.titleText!.Text);
    }

    [Fact]
    public void EachTileStartsItsFadeOneStepAfterTheOneBefore()
    {
        RewardUtils.DisplayItemRewardPanel(new RewardDetails("t", RewardPanelType.Bundle, Currencies(("currency1", 2), ("currency3", 2), ("currency4", 2))));
        // Read before any step: the tiles already exist once the window is asked for and are
        // merely transparent, so what is staggered is the fade and not their creation.
        IReadOnlyList<FullscreenRewardContainer> tiles = Panel.rewardPanelAnimatedContainer!.Tiles;

        // The checks fall at 0.19, 0.29, 0.49 and 1.99 seconds. The first tile therefore starts
        // between the first two, the second between the next two and the third after 0.49, and by
        // the last check every fade is complete.
        rig.Engine.StepFor(0.19);
        Assert.All(tiles, tile => Assert.Equal(0f, tile.canvasGroup!.Alpha));
        rig.Engine.StepFor(0.1);
        Assert.Equal([true, false, false], tiles.Select(tile => tile.canvasGroup!.Alpha > 0f));
        rig.Engine.StepFor(0.2);
        Assert.Equal([true, true, false], tiles.Select(tile => tile.canvasGroup!.Alpha > 0f));
        rig.Engine.StepFor(1.5);
        Assert.All(tiles, tile => Assert.Equal(1f, tile.canvasGroup!.Alpha));
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void FiveTilesScrollToTheEndFromSevenTenthsOfASecondForNineTenthsAndFourDoNot(int count, bool scrolls)
    {
        (string, long)[] rewards = [.. new[] { "currency1", "currency3", "currency4", "currency5", "currency6" }.Take(count).Select(subtype => (subtype, 3L))];
        RewardUtils.DisplayItemRewardPanel(new RewardDetails("t", RewardPanelType.Bundle, Currencies(rewards)));
        var scroll = Panel.rewardPanelAnimatedContainer!.scrollRect!;

        // The checks fall at 0.68, 0.98 and 1.63 seconds, just before the scroll starts at 0.7,
        // during it, and just after it ends at 0.7 + 0.9 = 1.6. With four tiles the position stays
        // 0 throughout.
        rig.Engine.StepFor(0.68);
        Assert.Equal(0f, scroll.HorizontalNormalizedPosition);
        rig.Engine.StepFor(0.3);
        Assert.Equal(scrolls, scroll.HorizontalNormalizedPosition > 0f);
        rig.Engine.StepFor(0.65);
        Assert.Equal(scrolls ? 1f : 0f, scroll.HorizontalNormalizedPosition, 3);
    }

    // The chapter's and the daily trial's rewards stood left of the window's centre, above its centred Continue.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AFewTilesStandInTheMiddleOfTheWindow(int count)
    {
        (string, long)[] rewards = [.. new[] { "currency1", "currency3" }.Take(count).Select(subtype => (subtype, 3L))];
        RewardUtils.DisplayItemRewardPanel(new RewardDetails("t", RewardPanelType.Quest, Currencies(rewards)));
        rig.Engine.StepFor(3);

        // Tiles and window are both converted to screen rectangles, so their positions can be
        // compared although they have different parents.
        var tiles = Panel.rewardPanelAnimatedContainer!.Tiles.Select(tile => Zorvikar.Engine.Ui.RectTransformUtility.ScreenRect((Zorvikar.Engine.Ui.RectTransform)tile.Transform, null)).ToList();
        float window = Zorvikar.Engine.Ui.RectTransformUtility.ScreenRect((Zorvikar.Engine.Ui.RectTransform)Panel.Transform, null).Center.X;
        Assert.Equal(count, tiles.Count);
        // Compares the middle of the whole row, from the leftmost edge to the rightmost, with the
        // window's centre, allowing a difference of 1. A row from 500 to 780, for instance, has
        // its middle at 640.
        Assert.Equal(window, (tiles.Min(tile => tile.X) + tiles.Max(tile => tile.XMax)) / 2f, 1f);
    }

    [Fact]
    public void OpeningAgainReplacesTheTilesAndContinueClosesTheWindow()
    {
        RewardUtils.DisplayItemRewardPanel(new RewardDetails("first", RewardPanelType.Bundle, Currencies(("currency1", 2), ("currency3", 2))));
        rig.Engine.Step();
        RewardUtils.DisplayItemRewardPanel(new RewardDetails("second", RewardPanelType.Bundle, Currencies(("currency4", 2))));
        rig.Engine.StepFor(2);

        // Had the second call added to the first, three tiles would stand here.
        Assert.Single(Panel.rewardPanelAnimatedContainer!.Tiles);
        rig.Engine.Click(Panel.dismissButton!);
        rig.Engine.StepFor(1);

        // One click is enough to leave nothing active, so the second call did not queue another
        // window behind the first.
        Assert.False(ActivityManager.HasActivity());
    }

    [Fact]
    public void TwoLevelUpsQueuedBehindAnOpenWindowShowOnceAsTheLaterOne()
    {
        // An unrelated window takes the screen first, which forces both level-ups to wait.
        ContentWindow other = rig.Window<ZorvikMainWindow>(ZorvikWindowBlueprints.Standard);
        ActivityManager.Show(other, false);
        rig.Engine.Step();

        RewardUtils.DisplayPlayerLevelUpRewardPanel(new RewardDetails("Level 4", RewardPanelType.LevelUp), 2, 0);
        RewardUtils.DisplayPlayerLevelUpRewardPanel(new RewardDetails("Level 5", RewardPanelType.LevelUp), 3, 1);
        rig.Engine.Step();
        // The panel can be reached while it waits, so its being inactive is what shows that it is
        // still queued.
        Assert.False(Panel.IsActiveAndEnabled);

        ActivityManager.Back(false);
        rig.Engine.StepFor(1);

        Assert.Equal("LEVEL 5", Panel.titleText!.Text);
        // The details carry no reward, so the tiles come from the two numbers passed along; the
        // later call's 3 and 1 give two.
        Assert.Equal(2, Panel.rewardPanelAnimatedContainer!.Tiles.Count);
        ActivityManager.Back(false);
        rig.Engine.StepFor(1);
        // A single Back empties the screen, which proves that the two requests took up one place
        // in the queue.
        Assert.False(ActivityManager.HasActivity());
    }

    // Neither window carries an item, whose picture the icon would otherwise show; each shows a picture of its own.
    [Theory]
    [InlineData("headquarters")]
    [InlineData("level up")]
    public void TheHeadquartersAndLevelUpWindowsShowTheirIconWithoutAnItem(string window)
    {
        // The two windows have separate entry points, and neither RewardDetails is given an item.
        if (window == "headquarters")
        {
            RewardUtils.DisplayHQUpgradeItemStructureRewardPanel(new RewardDetails("Level 3", RewardPanelType.Structure, Currencies(("currency1", 5))), []);
        }
        else
        {
            RewardUtils.DisplayPlayerLevelUpRewardPanel(new RewardDetails("Level 4", RewardPanelType.LevelUp), 2, 0);
        }

        rig.Engine.StepFor(1);

        Assert.True(Panel.IsActiveAndEnabled);
        Assert.True(Panel.iconImage!.SceneObject.ActiveSelf);
    }
}
