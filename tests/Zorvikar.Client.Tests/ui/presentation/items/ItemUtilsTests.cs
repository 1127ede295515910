/*
 * Checks the item arithmetic and comparisons of ItemUtils, together with the use task that
 * ItemUseTasks picks for a shield. The item documents at the top supply the prices, levels and
 * stats behind the expected numbers, and tests that need a player log in to the shared PlayerWorld
 * first. Several tests also read the world's log, because the helpers answer bad data with a
 * warning and a fallback value instead of throwing.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Presentation.Items;
using Zorvikar.Client.Ui.Widgets.Items;

namespace Zorvikar.Client.Tests.Ui.Presentation.Items;

public sealed class ItemUtilsTests : IDisposable
{
    /// <summary>
    /// The first level of helmet has stats but no costs; the second costs 8 of a and has other
    /// stats. free_grain has a price of zero, which is a different case from an item with no price
    /// at all.
    /// </summary>
    private const string Documents = """
        {"currency": {"_subtypes": {"currency1": {"name": "Crowns", "premium": true}, "currency3": {"name": "Food"}}},
         "item": {"_subtypes": {
           "shield_8h": {"name": "Shield", "category": {"subtype": "category_shielditems"}},
           "grain": {"name": "Grain", "category": {"subtype": "category_currency"},
             "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "currency3", "quantity": 30}]}]},
           "free_grain": {"name": "Free grain", "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "currency3", "quantity": 0}]}]},
           "a": {"name": "A"}, "b": {"name": "B"},
           "helmet": {"name": "Helmet", "levels": [{"stats": [{"subtype": "armour", "value": 1}, {"subtype": "speed", "value": 1}]},
             {"costs": [{"subtype": "item", "target_subtype": "a", "quantity": 8}], "stats": [{"subtype": "health", "value": 2}, {"subtype": "armour", "value": 3}]}]}
         }}}
        """;

    private readonly PlayerWorld world = new(Documents);

    public void Dispose()
    {
        world.Session.GetPlayerController()?.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// Emptying the city list leaves the player without a home. The lookup then returns neither a
    /// task nor a validation, yet HasItemUseTask still answers true, so the two must not be treated
    /// as the same question.
    /// </summary>
    [Fact]
    public void AShieldForAPlayerWithoutAHomeHasNoUseTaskButStillAUse()
    {
        world.Login(PlayerWorld.SnapshotWith(("cities", new JsonArray())));
        var shield = Item.Create("shield_8h", 1);

        var taskData = ItemUseTasks.IdentifyUseItemTaskType(shield, ActionLocation.ItemStore, 1);

        Assert.Null(taskData.task);
        Assert.Null(taskData.validate);
        Assert.True(ItemUtils.HasItemUseTask(shield));
        Assert.False(ItemUtils.UsableWhileInSiegeZone(shield));
    }

    /// <summary>
    /// Division keeps whole items: 250 / 100 gives 2. 50 / 100 gives 0 and is raised to 1, and a
    /// price of 0 also gives 1. The cap limits 50,000 to 100, and without it 5,000,000,000 is held
    /// at int.MaxValue instead of overflowing.
    /// </summary>
    [Theory]
    [InlineData(250, 100, true, 2)]
    [InlineData(50, 100, true, 1)]
    [InlineData(50_000, 1, true, 100)]
    [InlineData(50_000, 1, false, 50_000)]
    [InlineData(50_000, 0, false, 1)]
    [InlineData(5_000_000_000, 1, false, int.MaxValue)]
    public void TheAffordableCountIsAtLeastOneAndCappedWhenAsked(long held, long price, bool capped, int expected)
    {
        var player = world.Login();
        // Adding the difference brings the balance to exactly the held amount, whatever the
        // snapshot gave the player.
        player.CurrencySet.Add("currency3", held - player.CurrencySet.Quantity("currency3"));

        Assert.Equal(expected, ItemUtils.GetMaxAffordableQuantity(CurrencyType.Food, new Cost(Cost.CurrencyKind, "currency3", price), capped));
        // The minimum of one does not apply when there is no cost: null gives 0, capped or not.
        Assert.Equal(0, ItemUtils.GetMaxAffordableQuantity(CurrencyType.Food, (Cost?)null, capped));
    }

    /// <summary>
    /// Grain costs 30, so 100 / 30 = 3.33 is rounded up to 4, and a cost of 1 still takes one whole
    /// item. The zero price of free_grain and the unknown subtype moat both give 0.
    /// </summary>
    [Theory]
    [InlineData(100, "grain", 4)]
    [InlineData(30, "grain", 1)]
    [InlineData(1, "grain", 1)]
    [InlineData(100, "free_grain", 0)]
    [InlineData(100, "moat", 0)]
    public void ACostIsPaidInWholeItemsRoundedUpAndNoPriceBuysNothing(long cost, string itemSubtype, int expected)
    {
        Assert.Equal(expected, ItemUtils.GetItemQuantityFromCost(cost, itemSubtype, CurrencyType.Food));
        // A warning must appear in exactly the cases that give 0, so a normal result has to leave
        // the log empty.
        Assert.Equal(expected == 0, !world.Log.Warnings.IsEmpty);
    }

    [Fact]
    public void StatsCompareInTheCraftedOrderThenWhatOnlyTheWornPieceHas()
    {
        world.Login();
        var worn = Item.Create("helmet", 1, 0);
        var crafted = Item.Create("helmet", 1, 1);

        var compared = ItemUtils.CompareStats(worn, crafted);

        // Health exists only on the crafted piece and comes first in its list, so it leads as New.
        // Armour is on both and becomes Update. Speed is only on the worn piece and is appended
        // last as Remove.
        Assert.Equal(
            [(StatCompareType.New, null, "health"), (StatCompareType.Update, "armour", "armour"), (StatCompareType.Remove, "speed", null)],
            compared.Select(c => (c.compareType, c.a?.Subtype, c.b?.Subtype)));
    }

    [Fact]
    public void DismantlingGearWarnsOfTheLevelsAndPriceItLacks()
    {
        world.Login();
        var gear = Item.Create("helmet", 1, 1);
        // The document stops at the second level, so level 3 makes the dismantling pass levels
        // that do not exist.
        gear.Level = 3;

        var rewards = ItemUtils.GetGearDisassembleRewards(gear);

        // The one priced level cost 8 of a, and 2 come back, a quarter. Levels without data or
        // costs add a warning and no reward.
        Assert.Equal([("a", 2)], rewards.Select(item => (item.Subtype!, item.Quantity)));
        Assert.Contains(world.Log.Warnings, line => line.StartsWith("Gear has no level 3 to dismantle", StringComparison.Ordinal));
        Assert.Contains(world.Log.Warnings, line => line.StartsWith("Gear has no first cost option to dismantle", StringComparison.Ordinal));
    }

    /// <summary>
    /// The last underscore part goes when it holds a value, as in _5m or _1h, and leftover digits
    /// go too: chest_t2_5 loses _5 and then the 2. A subtype without either stays as it is.
    /// </summary>
    [Theory]
    [InlineData("speedup_5m", "speedup")]
    [InlineData("chest_t2_5", "chest_t")]
    [InlineData("Shield", "Shield")]
    [InlineData("boost_research_1h", "boost_research")]
    public void ASubtypeLosesItsValueSuffixAndItsDigits(string subtype, string expected)
    {
        Assert.Equal(expected, ItemUtils.TrimItemSubtypeRegex(subtype));
    }

    /// <summary>
    /// The two stacks of a, 2 and 3, become 5 on the first item object itself, so the input items
    /// are changed. A list without duplicates comes back as the same instance, not as a copy.
    /// </summary>
    [Fact]
    public void AFlattenedListSumsEachSubtypeIntoItsFirstItem()
    {
        world.Login();
        var first = Item.Create("a", 2);
        var items = new List<Item> { first, Item.Create("b", 1), Item.Create("a", 3) };
        var distinct = new List<Item> { Item.Create("a", 1), Item.Create("b", 1) };

        var flat = ItemUtils.FlattenItemList(items);

        Assert.Equal([("a", 5), ("b", 1)], flat.Select(item => (item.Subtype!, item.Quantity)));
        Assert.Same(first, flat[0]);
        Assert.Same(distinct, ItemUtils.FlattenItemList(distinct));
    }

    /// <summary>
    /// A day is 86,400 seconds. With 5,400 of them left the text reads 01:30:00, and 60 seconds
    /// past the day it stays at zero instead of turning negative.
    /// </summary>
    [Theory]
    [InlineData(86_400 - 5_400, "01:30:00")]
    [InlineData(86_400 - 1, "00:00:01")]
    [InlineData(86_400 + 60, "00:00:00")]
    public void TheNextRequestCountsDownToTheDayAndNeverBelowZero(long sinceLast, string expected)
    {
        var player = world.Login();
        world.Timers.SetServerTime(player.ItemHelpTimeStamp + sinceLast);

        Assert.Equal(expected, ItemUtils.GetTimeUntilNextRequest());
    }
}
