/*
 * Checks an item's prices, level-dependent values, quantity and copying. Items are created from
 * the documents given to the world, and their costs come as options, each a list of costs to be
 * paid together. While a session is open, the current player's cost overrides are applied on top
 * whenever costs are read, so tests change the override list between reads. Wrong indexes and
 * levels are checked through the returned value and the world's log.
 */
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Tests.Data.Model.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Items;

public sealed class ItemTests : IDisposable
{
    /// <summary>
    /// The sword has two options: gold with ore, or gems alone, and only gems are premium. Its
    /// second level has no stats, and the scroll has neither levels nor costs.
    /// </summary>
    private const string Documents = """
        {"currency": {"_subtypes": {"gold": {}, "gems": {"premium": true}}},
         "item": {"_subtypes": {
           "sword": {"name": "Sword", "levels": [
             {"attributes": [{"subtype": "attack", "value": 10}], "stats": [{"subtype": "attack_bonus", "value": 1, "modifier": 0.1}]},
             {"attributes": [{"subtype": "attack", "value": 25}]}],
             "item_costs": [
               {"costs": [{"subtype": "currency", "target_subtype": "gold", "quantity": 100}, {"subtype": "item", "target_subtype": "ore", "quantity": 2}]},
               {"costs": [{"subtype": "currency", "target_subtype": "gems", "quantity": 7}]}]},
           "scroll": {}
         }}}
        """;

    private readonly ModelWorld world = new(Documents);
    private readonly FakePlayer player;

    public ItemTests()
    {
        player = world.StartSession();
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void WithoutOverridesAnItemCostsWhatItsDocumentSays()
    {
        var sword = Item.CreateItem("sword")!;

        Assert.Equal(new[] { "gold", "ore" }, sword.GetCosts(0)!.Select(cost => cost.TargetSubtype));
        Assert.Equal(7, sword.GetPremiumCurrencyCost());
        Assert.Equal(new[] { "gems" }, sword.GetPremiumCurrencyCosts().Select(cost => cost.TargetSubtype));
        // Currency costs are gathered across both options, and the ore is left out because its
        // kind is item.
        Assert.Equal(new[] { "gold", "gems" }, sword.GetCurrencyCosts().Select(cost => cost.TargetSubtype));
        Assert.True(sword.CanPurchaseWith("ore"));
        Assert.False(sword.CanPurchaseWith("wood"));
    }

    [Fact]
    public void AnOverrideReplacesEveryCostOfItsKindWhileItRuns()
    {
        var sword = Item.CreateItem("sword")!;
        // The override is of kind currency, so gold in the first option and gems in the second
        // both become 3 gems, while the ore cost stays. The axe override targets another subtype
        // and has no effect here.
        player.CostOverrides.Add(Override("sword", new Cost("currency", "gems", 3)));
        player.CostOverrides.Add(Override("axe", new Cost("item", "wood", 9)));

        Assert.Equal(new (string?, long)[] { ("gems", 3L), ("ore", 2L) }, sword.GetCosts(0)!.Select(cost => (cost.TargetSubtype, cost.Quantity)));
        Assert.Equal(new (string?, long)[] { ("gems", 3L) }, sword.GetCosts(1)!.Select(cost => (cost.TargetSubtype, cost.Quantity)));
        Assert.Equal(3, sword.GetPremiumCurrencyCost());

        player.CostOverrides.Clear();

        // The same sword object shows its document prices again, so an override must not be
        // written into the item's own costs.
        Assert.Equal(new (string?, long)[] { ("gold", 100L), ("ore", 2L) }, sword.GetCosts(0)!.Select(cost => (cost.TargetSubtype, cost.Quantity)));
    }

    [Fact]
    public void AnItemWithoutCostsGetsAnOptionForEachOverride()
    {
        var scroll = Item.CreateItem("scroll")!;
        player.CostOverrides.Add(Override("scroll", new Cost("currency", "gems", 3)));
        player.CostOverrides.Add(Override("scroll", new Cost("currency", "gold", 50), new Cost("item", "ore", 1)));

        Assert.Equal(2, scroll.ItemCosts.Count);
        // The second read guards against options piling up: building them from the overrides again
        // must still give two, not four.
        Assert.Equal(2, scroll.ItemCosts.Count);
        Assert.Equal(new[] { "gold", "ore" }, scroll.GetCosts(1)!.Select(cost => cost.TargetSubtype));
    }

    [Fact]
    public void WithoutACurrentPlayerThereAreNoOverridesToAsk()
    {
        world.EndSession();

        Assert.Null(Item.GetCostOverrides("sword"));
        Assert.Equal(100, Item.CreateItem("sword")!.GetCosts(0)![0].Quantity);
    }

    /// <summary>
    /// Two options make 0 and 1 the valid indexes; one step outside on either side gives null and
    /// one warning.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void ACostIndexOutsideTheOptionsIsWarned(int index)
    {
        Assert.Null(Item.CreateItem("sword")!.GetCosts(index));
        Assert.Equal(new[] { "Invalid cost index" }, world.Log.Warnings);
    }

    [Fact]
    public void StatsAndAttributesComeFromTheCurrentLevel()
    {
        var sword = Item.CreateItem("sword", 3, 0)!;

        Assert.Equal(1, sword.GetStat("attack_bonus")!.Value);
        // The flag multiplies by the stack quantity: 10 for a single sword, 10 × 3 = 30 for the
        // stack.
        Assert.Equal((10L, 30L), (sword.CalculateAttribute("attack", false), sword.CalculateAttribute("attack", true)));
        Assert.False(sword.IsMaxLevel());

        sword.SetLevel(1);

        Assert.Null(sword.GetStat("attack_bonus"));
        Assert.Equal(25, sword.GetAttribute("attack")!.Value);
        Assert.True(sword.IsMaxLevel());
    }

    [Fact]
    public void ALevelTheItemLacksGivesNoAttributeAndIsLogged()
    {
        // Creation accepts level 5 although the sword has only levels 0 and 1; the error is logged
        // once the level is needed.
        var sword = Item.CreateItem("sword", 1, 5)!;

        Assert.Null(sword.GetLevelAt(-1));
        Assert.Equal(0, sword.CalculateAttribute("attack", true));
        Assert.Equal(new[] { "Item level is out of bounds: 5 subtype: sword" }, world.Log.Errors);
    }

    [Fact]
    public void AReadOnlyItemReportsAQuantityChangeAndStillMakesIt()
    {
        var sword = Item.CreateItem("sword", 1, 0)!;
        sword.SetReadOnly(true);

        // Read-only does not block writing. Both changes take effect, and together they log a
        // single error.
        sword.Quantity = 4;
        sword.SetQuantity(6);

        Assert.Equal(6, sword.Quantity);
        Assert.Equal(new[] { "This item is marked readonly!" }, world.Log.Errors);
    }

    [Fact]
    public void ACopyComesFreshFromTheDocumentWithTheStackAndLevel()
    {
        var sword = Item.CreateItem("sword", 2, 1)!;
        sword.Name = "Renamed";

        var copy = sword.Clone()!;

        // The changed name is lost because the copy is built again from the document; only
        // quantity and level are carried over.
        Assert.Equal(("Sword", 2, 1), (copy.Name, copy.Quantity, copy.Level));
        Assert.Throws<ArgumentException>(() => Item.Create("stardust", 1));
    }

    /// <summary>
    /// Builds an override for one target subtype. The costs are added to the list that GetCosts
    /// returns, which works only while that is the entry's own list.
    /// </summary>
    private static ItemCostsOverride Override(string target, params Cost[] costs)
    {
        var entry = new ItemCostsOverride("item_costs_override", "item_costs_override") { TargetSubtype = target };
        entry.GetCosts().AddRange(costs);
        return entry;
    }
}
