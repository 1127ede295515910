/*
 * Exercises the rules of a Sale parsed from JSON: expiry against the server clock, whether it can
 * be purchased, the in-progress flag and the full-price offer derived from it. Each test builds
 * its sale through Record, which parses a SaleMold document and casts it to the model. The
 * ModelWorld field is created before each test and disposed after it, and its Tick moves the time
 * that IsExpired reads.
 */
using Zorvikar.Client.Data.Documents.Shops;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Data.Model.Shops;

public sealed class SaleTests : IDisposable
{
    private const long Now = ModelWorld.ServerTime;

    private readonly ModelWorld world = new();

    public void Dispose() => world.Dispose();

    private static Sale Record(string json) => ((Sale?)Parse<SaleMold>(json))!;

    [Theory]
    [InlineData(0, 0, false, false)]
    [InlineData(0, 1_000_000, false, false)]
    [InlineData(10, -1, false, false)]
    [InlineData(10, 0, true, false)]
    [InlineData(10, 86399, true, false)]
    [InlineData(10, 86400, true, true)]
    public void ASaleExpiresAtItsEndOrADayLaterWithGrace(long expireOffset, long secondsAfterEnd, bool expired, bool expiredWithGrace)
    {
        // An expire_ts of 0 must reach the document as 0, not as Now + 0, because zero means the
        // sale has no end: it is still not expired 1,000,000 seconds later.
        var sale = Record("{\"expire_ts\": " + (expireOffset == 0 ? 0 : Now + expireOffset) + "}");

        // Ticks to the end plus the extra seconds. With 10 and 86399 the sale has ended but is one
        // second short of the day of grace; 86400 uses the grace up.
        world.Tick(expireOffset + secondsAfterEnd);

        Assert.Equal((expired, expiredWithGrace), (sale.IsExpired(false), sale.IsExpired(true)));
    }

    [Theory]
    [InlineData(false, false, 0, 0, true)]
    [InlineData(true, false, 1, 3, false)]
    [InlineData(true, true, 1, 3, true)]
    [InlineData(true, true, 2, 3, true)]
    [InlineData(true, true, 3, 3, false)]
    public void ARepurchasableSaleStaysOnOfferUpToItsLimit(bool purchased, bool repurchasable, int count, int limit, bool purchasable)
    {
        var sale = Record("{\"purchased\": " + (purchased ? "true" : "false") + ", \"repurchasable\": " + (repurchasable ? "true" : "false")
            + ", \"purchase_count\": " + count + ", \"purchase_limit\": " + limit + "}");

        // The limit only matters once the sale is purchased and repurchasable: 2 of 3 is still on
        // offer, 3 of 3 is not, and an unpurchased sale passes with 0 of 0.
        Assert.Equal(purchasable, sale.IsPurchasable);
    }

    [Fact]
    public void ASaleRemembersWhenItWasBuiltAndWhetherItIsBeingBought()
    {
        var sale = Record("{}");

        Assert.Equal(Now, sale.GetClientCreationTime());
        Assert.False(sale.IsPurchaseInProgress);
        sale.SetPurchaseInProgress(true);
        Assert.True(sale.IsPurchaseInProgress);
    }

    [Fact]
    public void TheReOfferDropsTheDiscountAndSharesTheCosts()
    {
        var sale = Record("""
            {"subtype": "starter_sale", "purchased": true, "active": true, "repurchasable": true, "discardable": true, "target_purchase": "starter_pack",
             "sku_overwrite": "sku.starter.discount", "tier_overwrite": 12, "discount": 40, "duration": 3600, "reoffer_expire_delay": 7200,
             "reoffer_purchase_delay": 600, "sales_group": 4, "expire_ts": 1700003600, "purchase_count": 1, "purchase_limit": 3, "premium_multiply": 1.5,
             "priority": 9, "costs": [{"subtype": "currency", "target_subtype": "gold", "quantity": 100}]}
            """);
        sale.SetPurchaseInProgress(true);

        var offer = sale.CreateNonDiscountedSale();

        Assert.Equal(("sale", "starter_sale", "starter_pack"), (offer.Type, offer.Subtype, offer.TargetPurchase));
        // The overwrites, discount, discardable flag and purchase flag fall back to defaults, and
        // the creation time is 0 because the offer does not take over the sale's own.
        Assert.Equal((null, 0, 0, false, false, 0L), (offer.SkuOverwrite, offer.TierOverwrite, offer.Discount, offer.Discardable, offer.IsPurchaseInProgress, offer.GetClientCreationTime()));
        Assert.Equal((true, true, true, 1, 3, 3600), (offer.Purchased, offer.Active, offer.Repurchasable, offer.PurchaseCount, offer.PurchaseLimit, offer.Duration));
        Assert.Equal((7200, 600, 4, 1700003600L, 1.5, 9), (offer.ReofferExpireDelay, offer.ReofferPurchaseDelay, offer.SalesGroup, offer.ExpireTime, offer.PremiumMultiply, offer.Priority));

        // Adding to the sale after the offer exists shows that both hold one list, so a change
        // through either is seen by both.
        sale.GetCosts().Add(new Cost("currency", "gold", 5));
        Assert.Same(sale.GetCosts(), offer.GetCosts());
        Assert.Equal(2, offer.GetCosts().Count);
    }
}
