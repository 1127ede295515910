/*
 * Pins how item JSON and its nested cost, level, set and category records are read, how a bad
 * record changes a filled document, and what the item's lookups answer. A static table pairs good
 * and bad JSON for each type name; the theories parse from it with the shared kit, and the other
 * cases mostly reuse the sword text or short ones of their own. A level read inside a definition
 * becomes a definition too, while the category stays a record, and the set is held as a lazy
 * reference. Cost lookups work by list position, so slots that could not be read still count.
 */
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Tests.Framework;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Data.Documents.Items;

public sealed class ItemDocumentsTests
{
    /// <summary>
    /// There are two separate cost lists: index 0 asks for 50 gems, and index 1 for 3 iron_ore
    /// together with 900 gold. These lists carry no subtype of their own and are then described by
    /// their type name, item_costs.
    /// </summary>
    private const string Sword = """
        {"subtype": "iron_sword", "name": "item_iron_sword", "category": {"subtype": "weapons", "name": "category_weapons"},
         "set": {"subtype": "iron_set"},
         "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "gems", "quantity": 50}]},
                        {"costs": [{"subtype": "item", "target_subtype": "iron_ore", "quantity": 3}, {"subtype": "currency", "target_subtype": "gold", "quantity": 900}]}],
         "contains": [{"subtype": "iron_dagger"}], "contains_random": [{"subtype": "sword_luck", "chance": 0.5}],
         "levels": [{"subtype": "item_level"}, {"subtype": "iron_sword_1"}],
         "quantity": 2, "max_quantity": 10, "level": 1, "rarity": 3, "required_level": 12, "purchasable": true,
         "slot": {"subtype": "hand", "name": "slot_hand", "quantity": 1}, "sell_reward": {"subtype": "sword_sale", "hero_xp": 100},
         "auto_use": true}
        """;

    /// <summary>
    /// The bad item varies the wrong kind from key to key: its integers are given as a fraction, a
    /// quoted number, a boolean, null and 1.0. The expected results show that even 1.0 is not
    /// accepted for required_level, and that null is a failure for rarity.
    /// </summary>
    private static readonly Dictionary<string, (string Good, string Bad)> Records = new()
    {
        ["item"] = (
            Sword,
            """
            {"name": 1, "category": "weapons", "set": "iron_set", "item_costs": {}, "contains": 7, "contains_random": null, "levels": "x",
             "quantity": 2.5, "max_quantity": "10", "level": true, "rarity": null, "required_level": 1.0, "purchasable": "yes",
             "slot": [], "sell_reward": 5, "auto_use": 0}
            """),
        ["item_category"] = ("""{"subtype": "weapons", "name": "category_weapons"}""", """{"name": false}"""),
        ["item_costs"] = (
            """
            {"costs": [{"subtype": "currency", "target_subtype": "gems", "quantity": 50}],
             "requirements": [{"subtype": "player", "target_subtype": "level", "quantity": 1, "level": 10}]}
            """,
            """{"costs": "x", "requirements": 3}"""),
        ["item_costs_override"] = (
            """{"target_subtype": "iron_sword", "costs": [{"subtype": "currency", "target_subtype": "gold", "quantity": 900}]}""",
            """{"target_subtype": 3, "costs": {}}"""),
        ["item_level"] = (
            """
            {"requirements": [{"subtype": "structure", "target_subtype": "forge", "quantity": 1, "level": 3}],
             "costs": [{"subtype": "item", "target_subtype": "iron_ore", "quantity": 5}],
             "attributes": [{"subtype": "attack", "value": 15}], "stats": [{"subtype": "infantry_attack", "value": 0.05}]}
            """,
            """{"requirements": "x", "costs": "x", "attributes": "x", "stats": "x"}"""),
        ["item_set"] = ("""{"subtype": "iron_set", "bonuses": [{"subtype": "iron_set_2"}, {"subtype": "iron_set_4"}]}""", """{"bonuses": "x"}"""),
        ["item_set_bonus"] = (
            """{"attributes": [{"subtype": "defense", "value": 40}], "stats": [{"subtype": "march_speed", "value": 0.1}]}""",
            """{"attributes": 1, "stats": 2}"""),
    };

    /// <summary>
    /// The expected texts tell a loaded document from a reference: the slot reads as SlotMold:hand,
    /// but the set as lazy:iron_set.
    /// </summary>
    [Theory]
    [InlineData("item", "name", "item_iron_sword")]
    [InlineData("item", "category", "ItemCategoryMold:weapons")]
    [InlineData("item", "set", "lazy:iron_set")]
    [InlineData("item", "item_costs", "ItemCostsMold[item_costs,item_costs]")]
    [InlineData("item", "contains", "ItemMold[iron_dagger]")]
    [InlineData("item", "contains_random", "RandomRewardMold[sword_luck]")]
    [InlineData("item", "levels", "ItemLevelMold[item_level,iron_sword_1]")]
    [InlineData("item", "quantity", 2)]
    [InlineData("item", "max_quantity", 10)]
    [InlineData("item", "level", 1)]
    [InlineData("item", "rarity", 3)]
    [InlineData("item", "required_level", 12)]
    [InlineData("item", "purchasable", true)]
    [InlineData("item", "slot", "SlotMold:hand")]
    [InlineData("item", "sell_reward", "RewardMold:sword_sale")]
    [InlineData("item", "auto_use", true)]
    [InlineData("item_category", "name", "category_weapons")]
    [InlineData("item_costs", "costs", "CostMold[currency]")]
    [InlineData("item_costs", "requirements", "RequirementMold[player]")]
    [InlineData("item_costs_override", "target_subtype", "iron_sword")]
    [InlineData("item_costs_override", "costs", "CostMold[currency]")]
    [InlineData("item_level", "requirements", "RequirementMold[structure]")]
    [InlineData("item_level", "costs", "CostMold[item]")]
    [InlineData("item_level", "attributes", "AttributeMold[attack]")]
    [InlineData("item_level", "stats", "StatMold[infantry_attack]")]
    [InlineData("item_set", "bonuses", "ItemSetBonusMold[iron_set_2,iron_set_4]")]
    [InlineData("item_set_bonus", "attributes", "AttributeMold[defense]")]
    [InlineData("item_set_bonus", "stats", "StatMold[march_speed]")]
    public void ARealisticRecordFillsEveryField(string type, string field, object? expected) =>
        Assert.Equal(expected, Describe(Field(Parse(type, Records[type].Good), field)));

    /// <summary>
    /// Scalars keep the sword's values, such as quantity 2, because their keys fail, while nested
    /// documents and lists are replaced by null. A plain string in place of the set also gives
    /// null, although that string is the subtype itself.
    /// </summary>
    [Theory]
    [InlineData("item", "name", "item_iron_sword")]
    [InlineData("item", "category", null)]
    [InlineData("item", "set", null)]
    [InlineData("item", "item_costs", null)]
    [InlineData("item", "contains", null)]
    [InlineData("item", "contains_random", null)]
    [InlineData("item", "levels", null)]
    [InlineData("item", "quantity", 2)]
    [InlineData("item", "max_quantity", 10)]
    [InlineData("item", "level", 1)]
    [InlineData("item", "rarity", 3)]
    [InlineData("item", "required_level", 12)]
    [InlineData("item", "purchasable", true)]
    [InlineData("item", "slot", null)]
    [InlineData("item", "sell_reward", null)]
    [InlineData("item", "auto_use", true)]
    [InlineData("item_category", "name", "category_weapons")]
    [InlineData("item_costs", "costs", null)]
    [InlineData("item_costs", "requirements", null)]
    [InlineData("item_costs_override", "target_subtype", "iron_sword")]
    [InlineData("item_costs_override", "costs", null)]
    [InlineData("item_level", "stats", null)]
    [InlineData("item_set", "bonuses", null)]
    [InlineData("item_set_bonus", "attributes", null)]
    public void WrongKindsKeepStrictFieldsAndEmptyNestedOnes(string type, string field, object? expected)
    {
        var document = Parse(type, Records[type].Good);
        // The second parse has to reach the same instance, otherwise there would be no earlier
        // value left to keep.
        Parse(type, Records[type].Bad, document);

        Assert.Equal(expected, Describe(Field(document, field)));
    }

    /// <summary>
    /// Compared with the log as whole strings, so the wording has to follow the messages of the
    /// readers exactly.
    /// </summary>
    private const string NotArray = "Data is null or not an array";
    private const string NotObject = "Data is not an object";

    /// <summary>
    /// The item's seven warnings come, in key order, from category, the four lists item_costs,
    /// contains, contains_random and levels, then slot and sell_reward. The set becomes null
    /// without a warning, so it has no entry here.
    /// </summary>
    [Theory]
    [InlineData("item", "name quantity max_quantity level rarity required_level purchasable auto_use",
        NotObject + "|" + NotArray + "|" + NotArray + "|" + NotArray + "|" + NotArray + "|" + NotObject + "|" + NotObject)]
    [InlineData("item_category", "name", "")]
    [InlineData("item_costs", "", NotArray + "|" + NotArray)]
    [InlineData("item_costs_override", "target_subtype", NotArray)]
    [InlineData("item_level", "", NotArray + "|" + NotArray + "|" + NotArray + "|" + NotArray)]
    [InlineData("item_set", "", NotArray)]
    [InlineData("item_set_bonus", "", NotArray + "|" + NotArray)]
    public void WrongKindsLogTheStrictKeysAndWarnForNestedOnes(string type, string failedKeys, string warnings)
    {
        var document = Parse(type, Records[type].Good);
        // Opened between the two parses, which keeps messages about the good text out of the
        // comparison.
        using var log = LogCapture.Start();

        Parse(type, Records[type].Bad, document);

        // An empty argument must turn into an empty array, which RemoveEmptyEntries brings about;
        // item_level, for instance, expects no failed keys.
        Assert.Equal(failedKeys.Split(' ', StringSplitOptions.RemoveEmptyEntries), FailedKeys(log));
        Assert.Equal(warnings.Split('|', StringSplitOptions.RemoveEmptyEntries), log.Warnings);
    }

    [Theory]
    [InlineData("item")]
    [InlineData("item_category")]
    [InlineData("item_costs")]
    [InlineData("item_costs_override")]
    [InlineData("item_level")]
    [InlineData("item_set")]
    [InlineData("item_set_bonus")]
    public void ACloneCopiesEveryField(string type) => AssertCloneCopiesEveryField(Parse(type, Records[type].Good));

    [Fact]
    public void TheCategoryIsARecordEvenInsideADefinition()
    {
        var item = new ItemMold();
        // Marked as a definition before parsing, so that the nested documents are created under a
        // definition.
        item.SetMold();

        Parse("item", Sword, item);

        Assert.False(item.category!.IsMold);
        // Index 1 is iron_sword_1, which unlike the category has taken over the definition flag.
        Assert.True(item.levels![1]!.IsMold);
        Assert.Same(item.category, item.GetCategory());
    }

    /// <summary>
    /// The sword's JSON gives the set no more than a subtype, and that much the reference can
    /// answer itself.
    /// </summary>
    [Fact]
    public void TheSetStaysAReferenceUntilItIsUsed()
    {
        var item = Parse<ItemMold>(Sword);

        Assert.Equal("iron_set", item.set!.GetSubtype());
        Assert.False(item.set.IsQuantifiable());
    }

    [Fact]
    public void AnItemCountsInThirtyTwoBits()
    {
        var item = Parse<ItemMold>(Sword);

        // 4,294,967,298 is 2 to the power of 32 plus 2, so its low 32 bits are 2.
        item.SetQuantity(4_294_967_298);
        item.SetLevel(4);

        Assert.Equal(2, item.GetQuantity());
        Assert.Equal(4, item.GetLevel());
        Assert.Equal(3, item.GetRarity());
        Assert.Equal("item_iron_sword", item.GetName());
    }

    /// <summary>
    /// Targets are compared with case, so Gems is not found although gems is. Index 0 has two
    /// meanings: gems are in list 0, but wood, which is in no list, gives 0 too, so the index says
    /// little without the purchase check. iron_ore sits in list 1 as a cost of subtype item and
    /// also gives 0, whereas gold, a currency in that same list, gives 1.
    /// </summary>
    [Theory]
    [InlineData("gems", true, 0)]
    [InlineData("gold", true, 1)]
    [InlineData("iron_ore", true, 0)]
    [InlineData("Gems", false, 0)]
    [InlineData("wood", false, 0)]
    public void CostListsAreSearchedByTarget(string target, bool purchasable, int costIndex)
    {
        var item = Parse<ItemMold>(Sword);

        Assert.Equal(purchasable, item.CanPurchaseWith(target));
        Assert.Equal(costIndex, item.GetItemCostIndex(target));
    }

    [Fact]
    public void EmptyCostListSlotsAreSkippedAndNoListsMeanNoPurchase()
    {
        // Index 0 holds a number instead of an object, index 1 an object without costs, and index
        // 2 the gold cost. The expected index of 2 shows that the slots before it keep their place
        // in the list.
        var slotted = Parse<ItemMold>("""{"item_costs": [5, {}, {"costs": [{"subtype": "currency", "target_subtype": "gold", "quantity": 1}]}]}""");
        var bare = Parse<ItemMold>("""{"subtype": "stone"}""");

        Assert.True(slotted.CanPurchaseWith("gold"));
        Assert.Equal(2, slotted.GetItemCostIndex("gold"));
        Assert.False(bare.CanPurchaseWith("gold"));
        Assert.Equal(0, bare.GetItemCostIndex("gold"));
    }

    [Fact]
    public void ItemCostListsAreFoundByIndexWithWarningsForBadOnes()
    {
        // The number at index 1 leaves a null slot, which is not the same as an index outside the
        // list: the first is logged with its index and the item's subtype, the second as an
        // invalid index.
        var item = Parse<ItemMold>("""{"subtype": "iron_sword", "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "gold", "quantity": 1}]}, 5]}""");
        using var log = LogCapture.Start();

        Assert.Equal("CostMold[currency]", Describe(item.GetCosts(0)));
        Assert.Same(item.item_costs![0], item.GetItemCosts(0));
        Assert.Null(item.GetCosts(1));
        Assert.Null(item.GetCosts(2));
        Assert.Null(item.GetItemCosts(-1));
        // The warnings stand in call order, for index 1, then 2, then -1. The successful lookups
        // of index 0 add none.
        Assert.Equal(["Null item costs: 1 item subtype: iron_sword", "Invalid cost index", "Invalid cost index"], log.Warnings);
    }

    /// <summary>
    /// The level number is the index into levels, so level 0 is the first entry. With two entries,
    /// 2 is just past the end and -1 before the start, and both give null rather than an exception.
    /// </summary>
    [Theory]
    [InlineData(0, "item_level")]
    [InlineData(1, "iron_sword_1")]
    [InlineData(2, null)]
    [InlineData(-1, null)]
    public void LevelsAreFoundByLevelNumber(int level, string? subtype) =>
        Assert.Equal(subtype, Parse<ItemMold>(Sword).GetLevelAt(level)?.GetDocumentSubtype());

    [Fact]
    public void OverridesAndCategoriesAnswerTheirOwnFields()
    {
        Assert.Equal("iron_sword", Parse<ItemCostsOverrideMold>(Records["item_costs_override"].Good).GetTargetSubtype());
        Assert.Equal("category_weapons", Parse<ItemCategoryMold>(Records["item_category"].Good).GetName());
        // An item without a levels list gives null even for level 0.
        Assert.Null(new ItemMold().GetLevelAt(0));
    }
}
