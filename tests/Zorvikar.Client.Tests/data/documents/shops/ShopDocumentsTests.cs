/*
 * Checks how the shop documents (purchases, sales, supply shops, orders and their parts) read
 * JSON, and what happens to values of the wrong kind. Records holds two JSON texts per type name,
 * and the theories look one up and hand it to Parse. The Good text must fill the fields. Parsing
 * the Bad text over the same document then separates strict keys, which keep the earlier value and
 * are logged as failed, from lenient ones, which fall back to -1, null or false. LogCapture
 * gathers the messages of that second parse. The remaining tests cover cloning, number narrowing
 * and the name and target getters.
 */
using Zorvikar.Client.Data.Documents.Shops;
using Zorvikar.Client.Tests.Framework;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Data.Documents.Shops;

/// <summary>
/// Records is shared by the tests but only read, and each test parses a document of its own, so
/// changes to one document do not reach another test. A new document type needs a Records entry
/// first, because the theory rows look their type up there and a missing key throws. It then needs
/// rows in the field, wrong-kind, log and clone theories.
/// </summary>
public sealed class ShopDocumentsTests
{
    /// <summary>
    /// These messages are compared in full with the captured warnings, so rewording them in the
    /// reader breaks the log theory. They are constants because attribute arguments must be known
    /// at compile time, which also holds for joined forms such as NotArray + "|" + NotObject.
    /// </summary>
    private const string NotArray = "Data is null or not an array";
    /// <summary>
    /// Expected when a nested document is given a plain value: the reward "x" in purchasable_reward
    /// and the reward 1 in purchase both lead to it, and both leave the field null.
    /// </summary>
    private const string NotObject = "Data is not an object";
    /// <summary>
    /// Expected once for purchase_level, where xp_required is "x", and once for order, although
    /// three long fields of order (uid, created_ts and finalized_ts) fall back to -1. A reset to -1
    /// therefore does not imply a warning.
    /// </summary>
    private const string NotLong = "Data is not a long";

    /// <summary>
    /// The key is also the type name given to Parse. Good values stay away from the fallbacks -1,
    /// null and false, because otherwise a kept value and a reset one would look the same: a Good
    /// "active" of false could not show whether the Bad parse had reset it. Bad values include near
    /// misses. The 2.0 for purchased counts as the wrong kind for an integer although it is whole,
    /// and the null for sku is a failed read, not a missing key. Bad texts leave out subtype.
    /// </summary>
    private static readonly Dictionary<string, (string Good, string Bad)> Records = new()
    {
        ["purchasable_reward"] = (
            """{"costs": [{"subtype": "currency", "target_subtype": "gems", "quantity": 100}], "reward": {"subtype": "gem_pack"}, "limit": 5, "purchased": 2}""",
            """{"costs": "x", "reward": "x", "limit": "5", "purchased": 2.0}"""),
        ["purchase"] = (
            """
            {"subtype": "starter_pack", "name": "purchase_starter_pack", "reward": {"subtype": "starter_reward"}, "require_unlock": true,
             "tier": 2, "style": 1, "extra_value": 300, "sku": "com.zorvikar.starter", "live_ops_type": "weekend", "bundle_type": "starter",
             "epic_id": "ep-100", "epic_audience_id": "aud-7"}
            """,
            """
            {"name": 1, "reward": 1, "require_unlock": "y", "tier": "2", "style": 1.5, "extra_value": "300", "sku": null,
             "live_ops_type": 1, "bundle_type": true, "epic_id": [], "epic_audience_id": {}}
            """),
        ["purchase_level"] = (
            """{"reward": {"subtype": "level_3_reward"}, "xp_required": 5000}""",
            """{"reward": "x", "xp_required": "x"}"""),
        ["sale"] = (
            """
            {"subtype": "starter_sale", "target_purchase": "starter_pack", "purchased": true, "purchase_count": 1, "sales_group": 3,
             "duration": 172800, "expire_ts": 1767398400, "reoffer_expire_delay": 3600, "reoffer_purchase_delay": 7200, "active": true,
             "repurchasable": true, "purchase_limit": 2,
             "single_requirements": [{"subtype": "player", "target_subtype": "level", "quantity": 1, "level": 5}],
             "requirements": [{"subtype": "structure", "target_subtype": "keep", "quantity": 1, "level": 3}], "discardable": true,
             "sku_overwrite": "com.zorvikar.starter.sale", "discount": 50, "tier_overwrite": 1, "premium_multiply": 1.5, "priority": 10,
             "costs": [{"subtype": "currency", "target_subtype": "gems", "quantity": 200}]}
            """,
            """
            {"target_purchase": 1, "purchased": "y", "purchase_count": 12.5, "sales_group": "g", "duration": "d", "expire_ts": "e",
             "reoffer_expire_delay": "r", "reoffer_purchase_delay": "r", "active": 1, "repurchasable": 1, "purchase_limit": "p",
             "single_requirements": "x", "requirements": "x", "discardable": 0, "sku_overwrite": 5, "discount": 12.5, "tier_overwrite": "t",
             "premium_multiply": "m", "priority": "p", "costs": "x"}
            """),
        ["target_sale"] = (
            """{"target_subtype": "starter_sale", "active": true, "priority": 5, "repurchasable": true, "premium_multiply": 2.0, "purchase_limit": 3}""",
            """{"target_subtype": 5, "active": "y", "priority": "p", "repurchasable": 1, "premium_multiply": "m", "purchase_limit": "l"}"""),
        ["supply_shop"] = (
            """
            {"group": "merchant", "tier": 2, "supply_items": [{"target_subtype": "iron_ore", "cost": 40, "available_quantity": 10}],
             "requirements": [{"subtype": "structure", "target_subtype": "market", "quantity": 1, "level": 2}],
             "currencies": [{"target_subtype": "gold"}], "_next_reset": 1767312000}
            """,
            """{"group": 7, "tier": "2", "supply_items": "x", "requirements": "x", "currencies": "x", "_next_reset": "x"}"""),
        ["supply_shop_item"] = (
            """{"target_subtype": "iron_ore", "cost": 40, "available_quantity": 10}""",
            """{"target_subtype": 1, "cost": "40", "available_quantity": 1.5}"""),
        ["supply_shop_currency"] = ("""{"target_subtype": "gold"}""", """{"target_subtype": false}"""),
        ["supply_shop_quantity"] = ("""{"target_subtype": "iron_ore", "quantity": 4}""", """{"target_subtype": 1, "quantity": "4"}"""),
        ["supply_shop_bundle"] = (
            """{"bundle": "merchant_bundle_3", "generation_ts": 1767225600, "bought_quantity": [{"target_subtype": "iron_ore", "quantity": 4}]}""",
            """{"bundle": 3, "generation_ts": "x", "bought_quantity": "x"}"""),
        ["order"] = (
            """
            {"target_purchase": "starter_pack", "currency": "EUR", "uid": 555001, "quantity": 1, "price": 499, "created_ts": 1767225600,
             "finalized_ts": 1767225660, "transaction_id": "GPA.1234", "sku": "com.zorvikar.starter"}
            """,
            """
            {"target_purchase": 1, "currency": 2, "uid": "u", "quantity": "1", "price": 4.99, "created_ts": "c", "finalized_ts": "f",
             "transaction_id": 3, "sku": 4}
            """),
    };

    /// <summary>
    /// Expected values are compared as boxed objects, so the literal must match the field's type:
    /// 5000L for a long field, 5 for an int one, since a boxed int does not equal a boxed long.
    /// Describe turns nested documents into text. A single one becomes class:subtype, as in
    /// RewardMold:gem_pack, and a list becomes class[subtype], as in CostMold[currency]. An element
    /// without a subtype key shows its type name instead, which is why supply_items gives
    /// SupplyShopItemMold[supply_shop_item].
    /// </summary>
    [Theory]
    [InlineData("purchasable_reward", "costs", "CostMold[currency]")]
    [InlineData("purchasable_reward", "reward", "RewardMold:gem_pack")]
    [InlineData("purchasable_reward", "limit", 5)]
    [InlineData("purchasable_reward", "purchased", 2)]
    [InlineData("purchase", "name", "purchase_starter_pack")]
    [InlineData("purchase", "reward", "RewardMold:starter_reward")]
    [InlineData("purchase", "require_unlock", true)]
    [InlineData("purchase", "tier", 2)]
    [InlineData("purchase", "style", 1)]
    [InlineData("purchase", "extra_value", 300)]
    [InlineData("purchase", "sku", "com.zorvikar.starter")]
    [InlineData("purchase", "live_ops_type", "weekend")]
    [InlineData("purchase", "bundle_type", "starter")]
    [InlineData("purchase", "epic_id", "ep-100")]
    [InlineData("purchase", "epic_audience_id", "aud-7")]
    [InlineData("purchase_level", "reward", "RewardMold:level_3_reward")]
    [InlineData("purchase_level", "xp_required", 5000L)]
    [InlineData("sale", "target_purchase", "starter_pack")]
    [InlineData("sale", "purchased", true)]
    [InlineData("sale", "purchase_count", 1)]
    [InlineData("sale", "sales_group", 3)]
    [InlineData("sale", "duration", 172800)]
    [InlineData("sale", "expire_ts", 1767398400L)]
    [InlineData("sale", "reoffer_expire_delay", 3600)]
    [InlineData("sale", "reoffer_purchase_delay", 7200)]
    [InlineData("sale", "active", true)]
    [InlineData("sale", "repurchasable", true)]
    [InlineData("sale", "purchase_limit", 2)]
    [InlineData("sale", "single_requirements", "RequirementMold[player]")]
    [InlineData("sale", "requirements", "RequirementMold[structure]")]
    [InlineData("sale", "discardable", true)]
    [InlineData("sale", "sku_overwrite", "com.zorvikar.starter.sale")]
    [InlineData("sale", "discount", 50)]
    [InlineData("sale", "tier_overwrite", 1)]
    [InlineData("sale", "premium_multiply", 1.5)]
    [InlineData("sale", "priority", 10)]
    [InlineData("sale", "costs", "CostMold[currency]")]
    [InlineData("target_sale", "target_subtype", "starter_sale")]
    [InlineData("target_sale", "active", true)]
    [InlineData("target_sale", "priority", 5)]
    [InlineData("target_sale", "repurchasable", true)]
    [InlineData("target_sale", "premium_multiply", 2.0)]
    [InlineData("target_sale", "purchase_limit", 3)]
    [InlineData("supply_shop", "group", "merchant")]
    [InlineData("supply_shop", "tier", 2)]
    [InlineData("supply_shop", "supply_items", "SupplyShopItemMold[supply_shop_item]")]
    [InlineData("supply_shop", "requirements", "RequirementMold[structure]")]
    [InlineData("supply_shop", "currencies", "SupplyShopCurrencyMold[supply_shop_currency]")]
    [InlineData("supply_shop", "_next_reset", 1767312000L)]
    [InlineData("supply_shop_item", "target_subtype", "iron_ore")]
    [InlineData("supply_shop_item", "cost", 40)]
    [InlineData("supply_shop_item", "available_quantity", 10)]
    [InlineData("supply_shop_currency", "target_subtype", "gold")]
    [InlineData("supply_shop_quantity", "target_subtype", "iron_ore")]
    [InlineData("supply_shop_quantity", "quantity", 4)]
    [InlineData("supply_shop_bundle", "bundle", "merchant_bundle_3")]
    [InlineData("supply_shop_bundle", "generation_ts", 1767225600)]
    [InlineData("supply_shop_bundle", "bought_quantity", "SupplyShopQuantityMold[supply_shop_quantity]")]
    [InlineData("order", "target_purchase", "starter_pack")]
    [InlineData("order", "currency", "EUR")]
    [InlineData("order", "uid", 555001L)]
    [InlineData("order", "quantity", 1)]
    [InlineData("order", "price", 499)]
    [InlineData("order", "created_ts", 1767225600L)]
    [InlineData("order", "finalized_ts", 1767225660L)]
    [InlineData("order", "transaction_id", "GPA.1234")]
    [InlineData("order", "sku", "com.zorvikar.starter")]
    public void ARealisticRecordFillsEveryField(string type, string field, object? expected) =>
        Assert.Equal(expected, Describe(Field(Parse(type, Records[type].Good), field)));

    /// <summary>
    /// A row that repeats the Good value marks a strict field; one with -1, null or false marks a
    /// lenient field. The split goes by document and key, not by data type. For example,
    /// repurchasable is strict in sale and stays true, but lenient in target_sale and becomes
    /// false. Likewise sku survives in purchase and turns null in order. Moving a field from one
    /// kind of read to the other must change its row here and the key list in the log theory.
    /// </summary>
    [Theory]
    [InlineData("purchasable_reward", "costs", null)]
    [InlineData("purchasable_reward", "reward", null)]
    [InlineData("purchasable_reward", "limit", 5)]
    [InlineData("purchasable_reward", "purchased", 2)]
    [InlineData("purchase", "name", "purchase_starter_pack")]
    [InlineData("purchase", "reward", null)]
    [InlineData("purchase", "require_unlock", true)]
    [InlineData("purchase", "tier", 2)]
    [InlineData("purchase", "style", 1)]
    [InlineData("purchase", "extra_value", 300)]
    [InlineData("purchase", "sku", "com.zorvikar.starter")]
    [InlineData("purchase", "live_ops_type", null)]
    [InlineData("purchase", "bundle_type", null)]
    [InlineData("purchase", "epic_id", null)]
    [InlineData("purchase", "epic_audience_id", null)]
    [InlineData("purchase_level", "reward", null)]
    [InlineData("purchase_level", "xp_required", -1L)]
    [InlineData("sale", "target_purchase", "starter_pack")]
    [InlineData("sale", "purchased", true)]
    [InlineData("sale", "purchase_count", 1)]
    [InlineData("sale", "sales_group", -1)]
    [InlineData("sale", "duration", -1)]
    [InlineData("sale", "expire_ts", -1L)]
    [InlineData("sale", "reoffer_expire_delay", -1)]
    [InlineData("sale", "reoffer_purchase_delay", -1)]
    [InlineData("sale", "active", true)]
    [InlineData("sale", "repurchasable", true)]
    [InlineData("sale", "purchase_limit", -1)]
    [InlineData("sale", "single_requirements", null)]
    [InlineData("sale", "requirements", null)]
    [InlineData("sale", "discardable", true)]
    [InlineData("sale", "sku_overwrite", null)]
    [InlineData("sale", "discount", -1)]
    [InlineData("sale", "tier_overwrite", -1)]
    [InlineData("sale", "premium_multiply", -1.0)]
    [InlineData("sale", "priority", -1)]
    [InlineData("sale", "costs", null)]
    [InlineData("target_sale", "target_subtype", "starter_sale")]
    [InlineData("target_sale", "active", true)]
    [InlineData("target_sale", "priority", -1)]
    [InlineData("target_sale", "repurchasable", false)]
    [InlineData("target_sale", "premium_multiply", -1.0)]
    [InlineData("target_sale", "purchase_limit", -1)]
    [InlineData("supply_shop", "group", "merchant")]
    [InlineData("supply_shop", "tier", 2)]
    [InlineData("supply_shop", "supply_items", null)]
    [InlineData("supply_shop", "_next_reset", -1L)]
    [InlineData("supply_shop_item", "target_subtype", "iron_ore")]
    [InlineData("supply_shop_item", "cost", 40)]
    [InlineData("supply_shop_item", "available_quantity", 10)]
    [InlineData("supply_shop_currency", "target_subtype", "gold")]
    [InlineData("supply_shop_quantity", "quantity", 4)]
    [InlineData("supply_shop_bundle", "bundle", "merchant_bundle_3")]
    [InlineData("supply_shop_bundle", "generation_ts", 1767225600)]
    [InlineData("supply_shop_bundle", "bought_quantity", null)]
    [InlineData("order", "target_purchase", "starter_pack")]
    [InlineData("order", "currency", "EUR")]
    [InlineData("order", "uid", -1L)]
    [InlineData("order", "quantity", 1)]
    [InlineData("order", "price", 499)]
    [InlineData("order", "created_ts", -1L)]
    [InlineData("order", "finalized_ts", -1L)]
    [InlineData("order", "transaction_id", "GPA.1234")]
    [InlineData("order", "sku", null)]
    public void WrongKindsKeepStrictFieldsAndResetLenientOnes(string type, string field, object? expected)
    {
        // The Good parse must come first. On a fresh document there would be no earlier value to
        // keep, so a strict field could not be seen to hold on to it.
        var document = Parse(type, Records[type].Good);
        // Passing the document makes Parse read into that instance instead of a new one. The
        // result is not needed, as the assertion looks at the same object.
        Parse(type, Records[type].Bad, document);

        Assert.Equal(expected, Describe(Field(document, field)));
    }

    /// <summary>
    /// failedKeys lists the strict keys separated by spaces, and warnings lists the messages
    /// separated by "|", because the messages contain spaces themselves. Lenient keys appear in
    /// neither list unless their read warns. In sale, the three bad arrays single_requirements,
    /// requirements and costs give three NotArray warnings, while duration, expire_ts and discount
    /// drop to -1 without one.
    /// </summary>
    [Theory]
    [InlineData("purchasable_reward", "limit purchased", NotArray + "|" + NotObject)]
    [InlineData("purchase", "name require_unlock tier style extra_value sku", NotObject)]
    [InlineData("purchase_level", "", NotObject + "|" + NotLong)]
    [InlineData("sale", "target_purchase purchased purchase_count active repurchasable discardable", NotArray + "|" + NotArray + "|" + NotArray)]
    [InlineData("target_sale", "target_subtype active", "")]
    [InlineData("supply_shop", "group tier", NotArray + "|" + NotArray + "|" + NotArray)]
    [InlineData("supply_shop_item", "target_subtype cost available_quantity", "")]
    [InlineData("supply_shop_currency", "target_subtype", "")]
    [InlineData("supply_shop_quantity", "target_subtype quantity", "")]
    [InlineData("supply_shop_bundle", "bundle generation_ts", NotArray)]
    [InlineData("order", "target_purchase currency quantity price transaction_id", NotLong)]
    public void WrongKindsLogTheStrictKeysAndWarnForTheWarningReads(string type, string failedKeys, string warnings)
    {
        var document = Parse(type, Records[type].Good);
        // Capture starts after the Good parse, so that only messages from the Bad parse are
        // counted. The using declaration ends it when the test returns, also when an assertion
        // throws.
        using var log = LogCapture.Start();

        Parse(type, Records[type].Bad, document);

        // Keys are compared in sequence, so a row must list them in the order in which they are
        // logged; the rows follow the order of the keys in the Bad text. Removing empty entries
        // matters for purchase_level, which has no strict key: "" would otherwise split into one
        // empty string and not match an empty log.
        Assert.Equal(failedKeys.Split(' ', StringSplitOptions.RemoveEmptyEntries), FailedKeys(log));
        // This also proves the absence of warnings. An empty string becomes an empty list, so
        // target_sale and supply_shop_item fail here if a read starts to warn.
        Assert.Equal(warnings.Split('|', StringSplitOptions.RemoveEmptyEntries), log.Warnings);
    }

    /// <summary>
    /// The Good record is used because its values differ from the fallbacks. A field that the clone
    /// left at -1, null or false would then stand out from the source.
    /// </summary>
    [Theory]
    [InlineData("purchasable_reward")]
    [InlineData("purchase")]
    [InlineData("purchase_level")]
    [InlineData("sale")]
    [InlineData("target_sale")]
    [InlineData("supply_shop")]
    [InlineData("supply_shop_item")]
    [InlineData("supply_shop_currency")]
    [InlineData("supply_shop_quantity")]
    [InlineData("supply_shop_bundle")]
    [InlineData("order")]
    public void ACloneCopiesEveryField(string type) => AssertCloneCopiesEveryField(Parse(type, Records[type].Good));

    /// <summary>
    /// generation_ts is a 32-bit field, and a larger number is cut down, not rejected or capped.
    /// 4294967297 is 2^32 + 1, so dropping the upper 32 bits leaves 1. A checked conversion would
    /// throw, and a capped one would give 2147483647.
    /// </summary>
    [Fact]
    public void ABundleGenerationTimeBeyondThirtyTwoBitsKeepsItsLowBits() =>
        Assert.Equal(1, Parse<SupplyShopBundleMold>("""{"generation_ts": 4294967297}""").generation_ts);

    /// <summary>
    /// The Good purchase has the subtype starter_pack and the name purchase_starter_pack, so the
    /// first assertion shows that GetName returns the name field and not the subtype. The other
    /// four show that GetTargetSubtype returns what was read from target_subtype; those records
    /// have no subtype of their own that could be mistaken for it.
    /// </summary>
    [Fact]
    public void PurchasesAreNamedAndShopEntriesPointAtTheirTargets()
    {
        Assert.Equal("purchase_starter_pack", Parse<PurchaseMold>(Records["purchase"].Good).GetName());
        Assert.Equal("starter_sale", Parse<TargetSaleMold>(Records["target_sale"].Good).GetTargetSubtype());
        Assert.Equal("iron_ore", Parse<SupplyShopItemMold>(Records["supply_shop_item"].Good).GetTargetSubtype());
        Assert.Equal("gold", Parse<SupplyShopCurrencyMold>(Records["supply_shop_currency"].Good).GetTargetSubtype());
        Assert.Equal("iron_ore", Parse<SupplyShopQuantityMold>(Records["supply_shop_quantity"].Good).GetTargetSubtype());
    }
}
