/*
 * Checks what dismantling gear returns and how item lists are merged. The documents hold blade,
 * which has a price and four levels, and charm, which has no price, so the expected amounts can be
 * worked out by hand. Item and currency rewards come from separate calls on the same item.
 */
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules;

/// <summary>What dismantling gear gives back at each of its levels.</summary>
public sealed class SharedItemDismantleTests : IDisposable
{
    // The price's item cost joins at level 1; level 1's last cost is an item and counts for no currency.
    public const string Documents = """
        {"currency": {"_subtypes": {"gold": {"name": "Gold"}, "stone": {"name": "Stone"}}},
         "item": {"_subtypes": {
           "ore": {"name": "Ore"}, "cloth": {"name": "Cloth"},
           "blade": {"name": "Blade",
             "item_costs": [{"costs": [{"subtype": "item", "target_subtype": "cloth", "quantity": 10}, {"subtype": "currency", "target_subtype": "gold", "quantity": 400}]}],
             "levels": [
               {"costs": [{"subtype": "item", "target_subtype": "ore", "quantity": 8}]},
               {"costs": [{"subtype": "currency", "target_subtype": "stone", "quantity": 100}, {"subtype": "item", "target_subtype": "ore", "quantity": 6}]},
               {"costs": [{"subtype": "item", "target_subtype": "cloth", "quantity": 5}, {"subtype": "currency", "target_subtype": "stone", "quantity": 200}]},
               {"costs": [{"subtype": "currency", "target_subtype": "stone", "quantity": 300}]}]},
           "charm": {"name": "Charm", "levels": [{"costs": [{"subtype": "item", "target_subtype": "ore", "quantity": 3}]}, {}]}}}}
        """;

    private readonly PlayerWorld world = new(Documents);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Costs add up from level 0 to the item's own level, then a quarter is taken and rounded down.
    /// At level 1 ore is 8 + 6 = 14, giving 3, and cloth is 10, giving 2. Currency counts a level
    /// only when its last cost is a currency, and the stone amounts are added to the gold price:
    /// level 2 gives (400 + 200) / 4 = 150, level 3 gives 900 / 4 = 225.
    /// </summary>
    [Theory]
    [InlineData(0, "ore×2", 0)]
    [InlineData(1, "cloth×2 ore×3", 100)]
    [InlineData(2, "cloth×3 ore×3", 150)]
    [InlineData(3, "cloth×3 ore×3", 225)]
    public void AQuarterOfWhatTheLevelsAndThePriceCostComesBack(int level, string items, long gold)
    {
        Item blade = Item.Create("blade", 1, level);

        Assert.Equal(items, string.Join(" ", SharedItemUtils.GetGearDisassembleRewards(blade).Select(i => i.Subtype + "×" + i.Quantity)));
        var currency = SharedItemUtils.GetCurrencyDisassembleReward(blade)!;
        Assert.Equal(("gold", gold), (currency.Subtype, currency.Quantity));
    }

    /// <summary>
    /// A quarter of 3 ore is 0.75, which truncates to 0, yet the entry stays in the list. The empty
    /// second level adds nothing.
    /// </summary>
    [Fact]
    public void GearWithoutAPriceGivesItsLevelsItemsTruncatedAndNoCurrency()
    {
        Item charm = Item.Create("charm", 1, 1);

        Assert.Equal(["ore×0"], SharedItemUtils.GetGearDisassembleRewards(charm).Select(i => i.Subtype + "×" + i.Quantity));
        Assert.Null(SharedItemUtils.GetCurrencyDisassembleReward(charm));
    }

    [Fact]
    public void ItemsOfOneSubtypeAreMergedIntoTheFirstInOrder()
    {
        Item first = Item.Create("ore", 2);
        // The first ore item itself receives the sum 2 + 3, so the caller's object changes.
        List<Item> merged = SharedItemUtils.FlattenItemList([first, Item.Create("cloth", 1), Item.Create("ore", 3)]);

        Assert.Equal(["ore×5", "cloth×1"], merged.Select(i => i.Subtype + "×" + i.Quantity));
        Assert.Same(first, merged[0]);

        List<Item> distinct = [Item.Create("ore", 2), Item.Create("cloth", 1)];
        // With nothing to merge, the very list passed in comes back, not a copy, so later changes
        // to either show in both.
        Assert.Same(distinct, SharedItemUtils.FlattenItemList(distinct));
    }
}
