/*
 * Covers three reward containers that turn currencies, items and units into tiles: a plain list, a
 * row that merges several rewards, and the end-of-battle row with its animated entrance. Tests
 * pass rewards to Init and compare the resulting tiles as subtype strings, in order. A second Init
 * must replace the first one's tiles, which is checked after an engine step. The animation tests
 * advance the engine by fixed times, so they depend on the entrance's timing and not on real time.
 */
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Shop.Rewards;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Tests.Features.Shop.Rewards;

/// <summary>The plain reward list and the end-of-battle row: which rewards get tiles, in which order, and the row's entrance on the game clock.</summary>
public sealed class RewardContainersTests : IDisposable
{
    private const string Documents = """
        {"currency": {"_subtypes": {"gold": {"name": "~gold"}, "gems": {"name": "~gems", "premium": true}}},
         "item": {"_subtypes": {"crate": {"name": "~crate"}, "key": {"name": "~key"}}},
         "unit": {"_subtypes": {"trooper": {"name": "~trooper"}}},
         "carrier": {"_subtypes": {"drone": {"name": "~drone"}}},
         "vanity_structure": {"_subtypes": {"statue": {}}}}
        """;

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new(Documents);
    private readonly RectTransform canvas;

    public RewardContainersTests()
    {
        // The login and scene come before the canvas and any container, so that each test builds
        // its tiles with a player and a game scene in place.
        world.Login();
        TestCanvasScene.Show(engine, world.Game);
        canvas = UiObjects.Create<Canvas>("Rewards Canvas").RectTransform;
    }

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    private static Currency Gold(long quantity) => Currency.Create("gold", quantity)!;

    private static Unit Troopers(long quantity) => Unit.Create("trooper", 1, quantity)!;

    /// <summary>
    /// A property, not a field, so each use creates a new crate and no two rewards share one item.
    /// </summary>
    private static Item Crate => Item.CreateItem("crate", 1, 0)!;

    [Fact]
    public void APlainListShowsCurrenciesItemsAndUnitsButNoCarrierVanityStructureOrExperience()
    {
        // Every kind of reward is filled in, so a missing tile means that the container left it
        // out. The kinds are listed here in another order than the expected one, which shows that
        // the container sets the order: currencies, items, units.
        var rewards = new FlattenedRewards
        {
            heroXpGain = 500,
            items = [Crate],
            units = [Troopers(3)],
            currencies = [Gold(40)],
            carriers = [new FlatGameData<Carrier>(new Carrier("carrier", "drone"))],
            vanityStructures = [new VanityStructure("vanity_structure", "statue")],
        };
        RewardsContainer container = RewardsContainer.Blueprint.Instantiate(canvas.SceneObject);

        container.Init(null, rewards);

        Assert.Equal(["gold", "crate", "trooper"], Shown(container.rewardsTransform!));
        // The container's own list must hold the same tile components as the scene, in the same
        // order, so that code walking either one sees the same tiles.
        Assert.Equal(container.rewardComponents, container.rewardsTransform!.SceneObject.Children.Select(child => child.GetComponent<ItemGraphicComponent>()));
    }

    [Fact]
    public void ARewardListIsMergedBeforeItsTilesAreMadeAndANewListReplacesThem()
    {
        RewardsRowContainer row = RewardsRowContainer.Blueprint.Instantiate(canvas.SceneObject);

        // Two rewards both contain gold. Merging adds 15 and 25 into one currency of 40, so there
        // is one gold tile and not two.
        row.Init(null, [Reward.Create([Gold(15)]), Reward.Create([Gold(25)], [Crate], [])]);
        Assert.Equal(["gold", "crate"], Shown(row.rewardsTransform!));
        Assert.Equal(40, row.flattenedRewards.currencies!.Single().Quantity);
        Assert.Equal((TooltipPanel.RewardSide, TooltipPanel.RewardSide), (row.containerLayoutElement!.PreferredHeight, row.containerLayoutElement.MinHeight));

        row.Init(null, [Reward.Create([Troopers(2)])]);
        // The step lets the replacement of the earlier tiles finish; Shown also skips any child
        // already marked as destroyed.
        engine.Step();
        Assert.Equal(["trooper"], Shown(row.rewardsTransform!));
    }

    [Fact]
    public void AContainerWithoutItsTileTemplateStaysEmpty()
    {
        RewardsContainer container = RewardsContainer.Blueprint.Instantiate(canvas.SceneObject);
        // Without a template no tile can be made. Init must then finish without throwing and leave
        // both its list and the scene empty.
        container.rewardComponentBlueprintReference = null;

        container.Init(null, [Reward.Create([Gold(5)])]);

        Assert.Empty(container.rewardComponents);
        Assert.Empty(container.rewardsTransform!.SceneObject.Children);
    }

    [Fact]
    public void TheBattleRowPutsTheFirstTimeRewardFirstMarkedThenCurrenciesItemsAndUnitsHiddenUntilAnimated()
    {
        ExpeditionRewardsRowContainer row = ExpeditionRewardsRowContainer.Build(canvas);
        // The first-time reward carries a currency and an item, to show that every tile made from
        // it is marked and placed ahead of the ordinary rewards.
        var first = Reward.Create([Currency.Create("gems", 50)!], [Item.CreateItem("key", 1, 0)!], []);

        row.Init(null, new FlattenedRewards { units = [Troopers(4)], items = [Crate], currencies = [Gold(100)] }, first);

        Assert.Equal(["gems:first_time_text", "key:first_time_text", "gold", "crate", "trooper"], row.rewardComponents.Select(Label));
        // Both the tile and its extra group start fully transparent, because AnimateInRewards is
        // what brings them into view.
        Assert.All(row.rewardComponents, tile => Assert.Equal((0f, 0f), (tile.canvasGroup!.Alpha, tile.extraCanvasGroup!.Alpha)));

        // Passing null as the first-time reward must also clear the earlier gems and key tiles,
        // leaving only the new gold tile.
        row.Init(null, new FlattenedRewards { currencies = [Gold(1)] }, null);
        engine.Step();
        Assert.Equal(["gold"], row.rewardComponents.Select(Label));
        Assert.Single(row.rewardsTransform!.SceneObject.Children, child => !child.IsDestroyed);
    }

    [Fact]
    public void TheFirstTileComesInAtOnceAndEachNextOneFifthOfASecondLaterThenItsLabelAndDivider()
    {
        ExpeditionRewardsRowContainer row = ExpeditionRewardsRowContainer.Build(canvas);
        row.Init(null, new FlattenedRewards { currencies = [Gold(1), Currency.Create("gems", 2)!], items = [Crate] }, null);
        engine.Step();

        row.AnimateInRewards();
        // Tile n, counted from 0, starts at n times 0.2 seconds: 0, 0.2 and 0.4. At 0.1 seconds
        // only the first has begun to appear.
        engine.StepFor(0.1);
        Assert.Equal([true, false, false], row.rewardComponents.Select(tile => tile.canvasGroup!.Alpha > 0f));
        // The clock now stands at 0.3 seconds, after the second tile's start at 0.2 and before the
        // third's at 0.4.
        engine.StepFor(0.2);
        Assert.Equal([true, true, false], row.rewardComponents.Select(tile => tile.canvasGroup!.Alpha > 0f));
        // The first tile is already visible, but its divider still has zero width, so the divider
        // follows the tile.
        Assert.Equal(0f, row.rewardComponents[0].dividerTransform!.LocalScale.X);

        // At 1.8 seconds in total every tile, label and divider must have reached its end state.
        // Scale is compared to three decimals and position to one, as both are results of an
        // animation.
        engine.StepFor(1.5);
        Assert.All(row.rewardComponents, tile =>
        {
            Assert.Equal((1f, 1f, 1f), (tile.canvasGroup!.Alpha, tile.extraCanvasGroup!.Alpha, tile.dividerTransform!.LocalScale.X));
            Assert.Equal(1f, tile.componentTransform!.LocalScale.X, 3);
            Assert.Equal(0f, tile.componentTransform.AnchoredPosition.X, 1);
        });
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void ARowOfMoreThanFourTilesScrollsToItsEndAfterTheEntrance(int tiles, bool scrolls)
    {
        ExpeditionRewardsRowContainer row = ExpeditionRewardsRowContainer.Build(canvas);
        var rewards = new FlattenedRewards { currencies = [Gold(1), Currency.Create("gems", 1)!], items = [Crate, Item.CreateItem("key", 1, 0)!] };
        // Two currencies and two items make four tiles; the troopers are the fifth, which takes
        // the row over the limit for scrolling.
        rewards.units = tiles > 4 ? [Troopers(1)] : null;
        row.Init(null, rewards, null);
        engine.Step();

        row.AnimateInRewards();
        // The fifth tile starts at 0.8 seconds, so three seconds leave time for its entrance and
        // for the scroll after it.
        engine.StepFor(3);

        Assert.Equal(tiles, row.rewardComponents.Count);
        // A normalised position of 1 is the right-hand end. Testing for more than 0.99 accepts a
        // scroll that stops a fraction short, and four tiles must stay below that.
        Assert.Equal(scrolls, row.scrollRect!.HorizontalNormalizedPosition > 0.99f);
    }

    /// <summary>
    /// The label is added only while the tile's requirement container is active, so an unmarked
    /// tile gives just its subtype, as in "gold" against "gems:first_time_text".
    /// </summary>
    private static string Label(PotentialRewardComponent tile) =>
        tile.data!.GetDocumentSubtype() + (tile.rewardRequirementContainer!.ActiveSelf ? ":" + tile.limitedRewardText!.Text : string.Empty);

    /// <summary>
    /// Replaced tiles can remain among the children after being destroyed, so they are filtered out
    /// before the subtypes are read.
    /// </summary>
    private static IEnumerable<string?> Shown(RectTransform tiles) =>
        tiles.SceneObject.Children.Where(child => !child.IsDestroyed).Select(child => child.GetComponent<ItemGraphicComponent>()!.data?.GetDocumentSubtype());
}
