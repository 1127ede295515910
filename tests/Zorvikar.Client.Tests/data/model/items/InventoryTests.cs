/*
 * Checks how a player's inventory adds, limits, removes, counts and sorts stacks of items, and
 * what it announces or logs while doing so. Stacks are told apart by subtype and level, and
 * quantity limits also count what heroes wear. The constructor opens a session and collects the
 * inventory's events in a list. Tests that need stock first add it, call Dispatch to deliver those
 * announcements and clear the list, so that only the action under test is left to examine.
 */
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Data.Model.Items;

public sealed class InventoryTests : IDisposable
{
    /// <summary>
    /// Helmets are limited to 5 and boots state no limit; potion and ore cover a limit of zero and
    /// a negative one. Ore also has no rarity, which the sorting test relies on.
    /// </summary>
    private const string Documents = """
        {"item": {"_subtypes": {
          "helmet": {"max_quantity": 5, "rarity": 2, "category": {"subtype": "category_gear"}, "slot": {"subtype": "head"}},
          "boots": {"rarity": 3, "category": {"subtype": "category_gear"}, "slot": {"subtype": "feet"}},
          "potion": {"max_quantity": 0, "rarity": 2},
          "ore": {"max_quantity": -1}
        }}}
        """;

    private readonly ModelWorld world = new(Documents);
    private readonly FakePlayer player;
    private readonly Inventory inventory;
    private readonly List<InventoryEventArgs> events = [];

    public InventoryTests()
    {
        player = world.StartSession();
        inventory = player.Inventory;
        inventory.InventoryEvent += (sender, args) => events.Add(args);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void UnderTheMaximumOnlyWhatStillFitsIsAddedCountingWhatHeroesWear()
    {
        // The last argument lets the stock ignore the maximum; the call under test passes false
        // and is held to it.
        inventory.AddItem("helmet", 2, true);
        player.Heroes.Add(HeroWearing(Item.CreateItem("helmet", 1, 3)!));

        // Two in stock and one worn leave room for 5 - 3 = 2, so only two of the four are added.
        // The returned stack holds the merged 4, not the amount added.
        var stack = inventory.AddItem("helmet", 4, false);

        Assert.Equal(4, stack!.Quantity);
        Assert.Equal(5, inventory.GetQuantityAll("helmet"));
    }

    [Fact]
    public void AtTheMaximumNothingIsAddedAndNothingAnnouncedUnlessTheMaximumIsIgnored()
    {
        inventory.AddItem("helmet", 5, true);
        world.Dispatch();
        events.Clear();

        // A full holding gives null and no event from this overload; the overload that takes an
        // Item behaves differently, as a later test shows.
        Assert.Null(inventory.AddItem("helmet", 4, false));
        world.Dispatch();
        Assert.Empty(events);

        Assert.Equal(9, inventory.AddItem("helmet", 4, true)!.Quantity);
    }

    [Theory]
    [InlineData("potion")]
    [InlineData("ore")]
    public void AMaximumBelowOneMeansNoLimit(string subtype)
    {
        inventory.AddItem(subtype, 1000, false);

        Assert.Equal(1000, inventory.Quantity(subtype));
    }

    [Fact]
    public void StacksAreKeptPerLevel()
    {
        inventory.AddItem("ore", 3, 0, true);
        inventory.AddItem("ore", 4, 0, true);
        inventory.AddItem("ore", 5, 2, true);
        world.Dispatch();

        Assert.Equal(new[] { (0, 7), (2, 5) }, inventory.GetItems().Select(item => (item.Level, item.Quantity)));
        // An event carries the amount just added, not the size of the stack: the second reports 4
        // although that stack then holds 7.
        Assert.Equal(new[] { 3, 4, 5 }, events.Select(args => args.GetItemQuantity()));
        Assert.All(events, args => Assert.Equal(InventoryEventType.ItemAdded, args.eventType));
    }

    [Fact]
    public void AnItemTheDocumentsDoNotKnowIsLoggedAndAddsNothing()
    {
        Assert.Null(inventory.AddItem("stardust", 3, true));
        world.Dispatch();

        Assert.Empty(inventory.GetItems());
        Assert.Empty(events);
        Assert.Equal(new[] { "Unable to create an item of subtype: stardust" }, world.Log.Errors);
    }

    [Fact]
    public void TakingTheWholeStackRemovesItAndAnnouncesWhyAndWhere()
    {
        inventory.AddItem("ore", 3, true);
        world.Dispatch();
        events.Clear();

        // The last argument is the level of the stack to take from. Emptying a stack drops it from
        // the list instead of leaving it at zero.
        Assert.True(inventory.TakeItem("ore", 3, ActionType.Craft, ActionLocation.Forge, this, 0));
        world.Dispatch();

        Assert.Empty(inventory.GetItems());
        var removed = Assert.Single(events);
        Assert.Equal((InventoryEventType.ItemRemoved, ActionType.Craft, ActionLocation.Forge, (object?)this, "ore", 3), (removed.eventType, removed.action, removed.location, removed.usingObject, removed.itemSubtype, removed.itemQuantity));
    }

    [Fact]
    public void TakingMoreThanAStackHoldsChangesNothingAndFails()
    {
        inventory.AddItem("ore", 3, true);
        world.Dispatch();
        events.Clear();

        // TakeItem looks at one stack only and is all or nothing. Asking 5 of a stack of 3 and
        // asking for a level that has no stack fail with different messages.
        Assert.False(inventory.TakeItem("ore", 5, ActionType.Craft, ActionLocation.Forge, null, 0));
        Assert.False(inventory.TakeItem("ore", 1, ActionType.Craft, ActionLocation.Forge, null, 1));
        world.Dispatch();

        Assert.Equal(3, inventory.Quantity("ore"));
        Assert.Empty(events);
        Assert.Equal(new[] { "Can't take item: ore q: 5 l: 0 inventory q: 3", "Can't take item: ore quantity: 1" }, world.Log.Errors);
    }

    [Fact]
    public void SubtractingTakesAcrossLevelsFromTheLastStack()
    {
        inventory.AddItem("ore", 4, 1, true);
        inventory.AddItem("ore", 5, 2, true);
        world.Dispatch();
        events.Clear();

        // Subtract spans levels, unlike TakeItem. The last stack gives its 5 first and the
        // remaining 2 come from level 1, leaving 4 - 2 = 2 there.
        Assert.True(inventory.Subtract("ore", 7, ActionType.UpgradeItem, ActionLocation.Forge, null));
        world.Dispatch();

        var left = Assert.Single(inventory.GetItems());
        Assert.Equal((1, 2), (left.Level, left.Quantity));
        var removed = Assert.Single(events);
        // One event covers the whole subtraction, with the total of 7 and level 0 rather than the
        // levels that were drawn from.
        Assert.Equal((7, 0), (removed.itemQuantity, removed.itemLevel));
    }

    [Fact]
    public void SubtractingMoreThanAllStacksHoldChangesNothingAndFails()
    {
        inventory.AddItem("ore", 4, 1, true);
        inventory.AddItem("ore", 2, 2, true);
        world.Dispatch();
        events.Clear();

        // The total of 4 + 2 = 6 is compared with the request before any stack is touched, so a
        // failure leaves both stacks whole.
        Assert.False(inventory.Subtract("ore", 10, ActionType.UpgradeItem, ActionLocation.Forge, null));
        world.Dispatch();

        Assert.Equal(new[] { 4, 2 }, inventory.GetItems().Select(item => item.Quantity));
        Assert.Empty(events);
        Assert.Equal(new[] { "Can't subtract item: ore quantity: 10 held: 6" }, world.Log.Errors);
    }

    /// <summary>
    /// Zero counts as success with a warning, while a negative count is refused with an error.
    /// Neither changes the stack.
    /// </summary>
    [Theory]
    [InlineData(0, true, "Attempting to subtract nothing: ore", null)]
    [InlineData(-2, false, null, "Quantity is less than zero")]
    public void SubtractingNothingSucceedsAndANegativeCountFails(int quantity, bool result, string? warning, string? error)
    {
        inventory.AddItem("ore", 4, true);

        Assert.Equal(result, inventory.Subtract("ore", quantity, ActionType.Default, ActionLocation.Default, null));

        Assert.Equal(4, inventory.Quantity("ore"));
        Assert.Equal(warning == null ? [] : new[] { warning }, world.Log.Warnings);
        Assert.Equal(error == null ? [] : new[] { error }, world.Log.Errors);
    }

    [Fact]
    public void TakingEveryStackAnnouncesEachOne()
    {
        inventory.AddItem("ore", 4, 1, true);
        inventory.AddItem("ore", 2, 2, true);
        world.Dispatch();
        events.Clear();

        inventory.TakeAllItems("ore");
        world.Dispatch();

        Assert.Empty(inventory.GetItems());
        // Stacks are removed from the last to the first, one event for each, so level 2 is
        // reported before level 1.
        Assert.Equal(new[] { (2, 2), (1, 4) }, events.Select(args => (args.itemLevel, args.itemQuantity)));
    }

    [Fact]
    public void TheSnapshotsStacksMergeAndAreAnnouncedOnce()
    {
        // The two level 0 entries merge into one stack of 5 and the level 1 entry stays apart.
        // Loading in bulk raises a single InventoryInit event instead of one for each stack.
        inventory.AddItems(
        [
            Parse<ItemMold>("""{"subtype": "ore", "quantity": 2}"""),
            Parse<ItemMold>("""{"subtype": "ore", "quantity": 3}"""),
            Parse<ItemMold>("""{"subtype": "ore", "quantity": 1, "level": 1}"""),
        ]);
        world.Dispatch();

        Assert.Equal(new[] { 5, 1 }, inventory.GetItems().Select(item => item.Quantity));
        Assert.Equal(InventoryEventType.InventoryInit, Assert.Single(events).eventType);
    }

    [Fact]
    public void AddingAnItemIsAnnouncedEvenWhenNothingFitted()
    {
        inventory.AddItem("helmet", 5, true);
        world.Dispatch();
        events.Clear();

        // Given an Item, the call returns null because the limit of 5 is reached, yet the event
        // still goes out with the requested quantity of 2. Listeners cannot take it as proof that
        // the stock grew.
        Assert.Null(inventory.AddItem(Item.CreateItem("helmet", 2, 0)!, false));
        world.Dispatch();

        Assert.Equal(2, Assert.Single(events).itemQuantity);
    }

    [Fact]
    public void HoldingsAtLevelZeroCountTheInventorysLevelZeroAndWhatIsWornAtAnyLevel()
    {
        inventory.AddItem("helmet", 1, 0, true);
        inventory.AddItem("helmet", 1, 2, true);
        player.CityEquippedItems.Add(Item.CreateItem("helmet", 1, 4)!);
        player.Heroes.Add(HeroWearing(Item.CreateItem("helmet", 1, 2)!));

        // Level 0 is special: one helmet in stock at level 0 plus both worn ones, whatever their
        // levels, make 3. Level 2 matches exactly, with one in stock and one on the hero, and
        // leaves out the level 4 helmet worn in the city.
        Assert.Equal(3, inventory.GetQuantityAll("helmet", 0));
        Assert.Equal(2, inventory.GetQuantityAll("helmet", 2));
        Assert.Equal(4, inventory.GetQuantityAll("helmet"));
    }

    [Fact]
    public void GearForASlotIsListedOncePerItemOfItsStack()
    {
        inventory.AddItem("helmet", 3, true);
        inventory.AddItem("boots", 1, true);
        // A stack of quantity zero contributes no entries to the slot listing.
        inventory.AddItem("helmet", 0, 1, true);

        var gear = inventory.GetGearItemsBySlotSubstype("head");

        Assert.Equal(3, gear.Count);
        // The three entries are one and the same stack object repeated, so changing one of them
        // changes the stack and the other entries.
        Assert.All(gear, item => Assert.Same(inventory.Get("helmet", 0), item));
        Assert.Equal(new[] { "boots" }, inventory.GetAllItemsByCategory("category_gear").Where(item => item.Slot?.Subtype == "feet").Select(item => item.Subtype));
    }

    [Fact]
    public void SortingByRarityKeepsTheOrderOfEqualRarities()
    {
        var helmet = Item.CreateItem("helmet", 1, 0)!;
        var potion = Item.CreateItem("potion", 1, 0)!;
        var boots = Item.CreateItem("boots", 1, 0)!;
        var ore = Item.CreateItem("ore", 1, 0)!;

        var sorted = Inventory.SortItemsByRarity([ore, helmet, potion, boots]);

        // The highest rarity comes first. Helmet and potion share rarity 2 and keep their input
        // order, and ore without a rarity goes last.
        Assert.Equal(new[] { boots, helmet, potion, ore }, sorted);
    }

    [Fact]
    public void AMissingItemIsOneNeitherHeldNorWornAtItsLevel()
    {
        inventory.AddItem("ore", 1, 1, true);
        var hero = HeroWearing(Item.CreateItem("helmet", 1, 2)!);

        // Subtypes and levels are paired by position. Ore is found in stock at level 1 and the
        // helmet on the hero at level 2, so nothing is missing. Without the hero the helmet is
        // missing, and ore at level 0 is missing because the level must match.
        Assert.False(inventory.IsMissingItem(["ore", "helmet"], [1, 2], hero));
        Assert.True(inventory.IsMissingItem(["ore", "helmet"], [1, 2], null));
        Assert.True(inventory.IsMissingItem(["ore"], [0], hero));
    }

    private static Hero HeroWearing(Item item)
    {
        var hero = new Hero("hero", "general");
        hero.EquipItem(item);
        return hero;
    }
}
