/*
 * Checks how supply shop and bundle documents become models, including the lists inside them. Each
 * test parses its JSON through the matching mold and casts the result; the ModelWorld is set up
 * before the parse and disposed after the test.
 */
using Zorvikar.Client.Data.Documents.Shops;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Data.Model.Shops;

public sealed class SupplyShopTests : IDisposable
{
    private readonly ModelWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void AShopCarriesItsGoodsPaymentAndNextReset()
    {
        var shop = ((SupplyShop?)Parse<SupplyShopMold>("""
            {"group": "basic", "tier": 2, "_next_reset": 1700086400,
             "supply_items": [{"subtype": "i", "target_subtype": "speedup_1h", "available_quantity": 5, "cost": 40}],
             "currencies": [{"subtype": "currency", "target_subtype": "supply_tokens"}]}
            """))!;

        // The reset time is read from the underscored key _next_reset and kept as a long number of
        // seconds.
        Assert.Equal(("basic", 2, 1700086400L), (shop.Group, shop.Tier, shop.NextResetTime));
        var item = Assert.Single(shop.GetSupplyItems());
        // The item's Quantity comes from available_quantity, while its cost is a plain number and
        // not a list of costs.
        Assert.Equal(("speedup_1h", 5, 40), (item.GetTargetSubtype(), item.Quantity, item.Cost));
        var payment = Assert.Single(shop.GetCurrencies());
        Assert.Equal(("currency", "supply_tokens"), (payment.Subtype, payment.GetTargetSubtype()));
    }

    [Fact]
    public void MissingListsAreEmpty()
    {
        var shop = ((SupplyShop?)Parse<SupplyShopMold>("{}"))!;
        var bundle = ((SupplyShopBundle?)Parse<SupplyShopBundleMold>("""{"bundle": "basic_bundle", "generation_ts": 1700000000}"""))!;

        // Absent keys must give empty lists, not null, so callers can loop over them without a
        // check.
        Assert.Empty(shop.GetCurrencies());
        Assert.Empty(shop.GetSupplyItems());
        Assert.Empty(bundle.GetBoughtQuantity());
        Assert.Equal(("basic_bundle", 1700000000), (bundle.Bundle, bundle.GenerationTs));
    }

    [Fact]
    public void ABundleRemembersWhatWasBought()
    {
        var bundle = ((SupplyShopBundle?)Parse<SupplyShopBundleMold>("""
            {"bought_quantity": [{"subtype": "q", "target_subtype": "speedup_1h", "quantity": 2}]}
            """))!;

        var bought = Assert.Single(bundle.GetBoughtQuantity());
        // Bought entries are matched to goods by target subtype; here the entry's own subtype is
        // just "q".
        Assert.Equal(("speedup_1h", 2), (bought.GetTargetSubtype(), bought.Quantity));
    }
}
