/*
 * Builds the shop from small documents in a CacheWorld and checks which store identifiers and
 * items it lists, and in what order. PlatformShop plays the platform service, which decides the
 * postfix, the ignored purchases and whether hidden ones are shown. Results are compared as whole
 * sequences, so a change in order fails a test as surely as a missing entry.
 */
using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Tests.Data.Model.Caches;

/// <summary>The shop catalogue and its store product identifiers.</summary>
public sealed class ShopTests
{
    /// <summary>
    /// The odd entries each serve a case: twin_pack repeats the identifier of gem_pack, free_scroll
    /// has an empty cost list and so no price, and speedup_1h can be paid in two currencies.
    /// </summary>
    private const string Documents = """
        {"currency": {"_subtypes": {"gems": {"premium": true}, "gold": {}}},
         "item": {"_subtypes": {
           "speedup_1h": {"category": {"subtype": "category_speedup"}, "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "gems", "quantity": 20}, {"subtype": "currency", "target_subtype": "gold", "quantity": 900}]}]},
           "free_scroll": {"item_costs": [{"costs": []}]},
           "torch": {"category": {"subtype": "category_misc"}, "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "gold", "quantity": 10}]}]}}},
         "purchase": {"_subtypes": {
           "gem_pack": {"sku": "gems_small"},
           "mega_pack": {"sku": "mega"},
           "secret_pack": {"sku": "secret"},
           "console_pack": {"sku": "console"},
           "twin_pack": {"sku": "gems_small"}}},
         "sale": {"_subtypes": {
           "gem_sale": {"sku_overwrite": "gems_small", "target_purchase": "gem_pack"},
           "secret_sale": {"sku_overwrite": "secret_sale", "target_purchase": "secret_pack"},
           "console_sale": {"sku_overwrite": "console_sale", "target_purchase": "console_pack"}}}}
        """;

    /// <summary>
    /// Only secret_pack is hidden. An explicit false on mega_pack must act like the missing flag on
    /// the other purchases.
    /// </summary>
    private const string ClientDocuments = """
        {"purchase": {"_subtypes": {"secret_pack": {"hidden": true}, "mega_pack": {"hidden": false}}}}
        """;

    [Fact]
    public void SaleIdentifiersComeFirstEachIdentifierOnceAndHiddenOrIgnoredPurchasesStayOut()
    {
        using var world = new CacheWorld(Documents, ClientDocuments, new PlatformShop("", ["console_pack"], overrideHidden: false));

        // The sales give gems_small and secret_sale, the latter although its target is hidden,
        // while console_sale goes because its target is ignored. Of the purchases, gem_pack and
        // twin_pack repeat gems_small, secret_pack is hidden and console_pack ignored, so only
        // mega is added.
        Assert.Equal(["gems_small", "secret_sale", "mega"], world.Instances.GetShop()!.ProductSKUs);
    }

    [Fact]
    public void ThePostfixFollowsEveryIdentifierAndTheServiceMayShowAHiddenPurchase()
    {
        using var world = new CacheWorld(Documents, ClientDocuments, new PlatformShop(".desk", [], overrideHidden: true));

        // With nothing ignored and the hidden state overridden, the three sales and then mega,
        // secret and console are listed. The shared gems_small still appears once.
        Assert.Equal(["gems_small.desk", "secret_sale.desk", "console_sale.desk", "mega.desk", "secret.desk", "console.desk"], world.Instances.GetShop()!.ProductSKUs);
    }

    [Fact]
    public void ItemsWithAPriceAreListedByCategoryAndByEveryCurrencyTheyArePaidIn()
    {
        using var world = new CacheWorld(Documents, ClientDocuments, new PlatformShop("", [], false));
        var shop = world.Instances.GetShop()!;

        Assert.Equal(["speedup_1h", "torch"], shop.GetItems().Select(item => item.Subtype));
        Assert.Equal(["speedup_1h"], shop.GetItemsByCurrency("gems")!.Select(item => item.Subtype));
        Assert.Equal(["speedup_1h", "torch"], shop.GetItemsByCurrency("gold")!.Select(item => item.Subtype));
        Assert.Equal(["torch"], shop.GetItemSubtypesByCategory("category_misc"));
        Assert.Empty(shop.GetItemSubtypesByCategory("category_gear"));
        // The items follow the order of the categories asked for, not that of the documents: torch
        // first, nothing for category_gear, then speedup_1h.
        Assert.Equal(["torch", "speedup_1h"], shop.GetItemsByCurrency("gold", ["category_misc", "category_gear", "category_speedup"]).Select(item => item.Subtype));
        var empty = shop.GetItemsByItemset("no_set");
        Assert.Empty(empty);
        // An unknown item set is answered with the same empty list each time, so callers share
        // that object.
        Assert.Same(empty, shop.GetItemsByItemset("no_set"));
    }

    [Fact]
    public void TheShopAnnouncesItsRebuildOnTheMainThread()
    {
        using var world = new CacheWorld(Documents, ClientDocuments, new PlatformShop("", [], false));
        var shop = world.Instances.GetShop()!;
        var announced = 0;
        shop.OnShopInitialised += (sender, args) => announced++;

        world.Molds.FireMoldsUpdatedManually();
        // The rebuild only queues its announcement. The count must still be 0 here and rises when
        // ProcessQueue delivers the message on the calling thread.
        Assert.Equal(0, announced);
        Zorvikar.Client.Framework.Messaging.MessageHandler.Instance().ProcessQueue();

        Assert.Equal(1, announced);
    }

    /// <summary>
    /// Gives back what the test passed in. The hidden state is answered without looking at the
    /// subtype, so true shows every hidden purchase.
    /// </summary>
    private sealed class PlatformShop(string postfix, string[] ignored, bool overrideHidden) : IShopService
    {
        public string? GetProductPostfix() => postfix;

        public string[] GetIgnoredPurchasesOnPlatform() => ignored;

        public bool OverwriteHiddenState(string? purchaseSubtype) => overrideHidden;
    }
}
