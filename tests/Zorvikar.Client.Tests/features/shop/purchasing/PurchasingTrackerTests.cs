/*
 * Checks the purchase tracker's bookkeeping and the fixed table of dollar prices. The tracker is
 * reached through a static instance, so entries outlast a single test; the tests use different
 * subtypes to stay independent of each other.
 */
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Features.Shop.Purchasing;

namespace Zorvikar.Client.Tests.Features.Shop.Purchasing;

/// <summary>The tracker keeps the last outcome of each purchase subtype, with its first sale and session.</summary>
public sealed class PurchasingTrackerTests
{
    [Fact]
    public void TheLatestOutcomeWinsAndAnEntryKeepsItsFirstSaleAndSession()
    {
        var first = new Zorvikar.Client.Data.Model.Shops.Sale("sale", "first");
        PurchasingTracker.TrackPurchaseState("gem_pack_small", first, PurchasingState.PurchaseSuccess);
        Assert.True(PurchasingTracker.Instance.HasPurchased("gem_pack_small"));

        // A later outcome replaces the state but not the sale: the entry goes to PurchaseFailed
        // and still holds the first Sale object.
        PurchasingTracker.TrackPurchaseState("gem_pack_small", new Zorvikar.Client.Data.Model.Shops.Sale("sale", "second"), PurchasingState.PurchaseFailed);

        PurchasingEntry entry = PurchasingTracker.Instance.GetPurchasingEntry("gem_pack_small")!;
        Assert.Equal((PurchasingState.PurchaseFailed, first), (entry.purchasingState, entry.sale));
        Assert.False(PurchasingTracker.Instance.HasPurchased("gem_pack_small"));
        // The success comes with a null sale and still makes HasPurchased true again, so that
        // answer follows the latest state alone.
        PurchasingTracker.TrackPurchaseState("gem_pack_small", null, PurchasingState.PurchaseSuccess);
        Assert.True(PurchasingTracker.Instance.HasPurchased("gem_pack_small"));
    }

    [Fact]
    public void AFailureOfSomethingNeverBoughtIsKeptAndNothingIsKeptWithoutASubtype()
    {
        PurchasingTracker.TrackPurchaseState("never_bought", null, PurchasingState.PurchaseFailed);
        // Without a subtype there is no key to store under. The call must return quietly, and
        // HasPurchased(null) must answer false.
        PurchasingTracker.TrackPurchaseState((string?)null, null, PurchasingState.PurchaseSuccess);

        Assert.Equal(PurchasingState.PurchaseFailed, PurchasingTracker.Instance.GetPurchasingEntry("never_bought")!.purchasingState);
        Assert.False(PurchasingTracker.Instance.HasPurchased("never_bought"));
        Assert.False(PurchasingTracker.Instance.HasPurchased(null));
    }

    [Fact]
    public void TheUsdTableHasItsTwentyFiveTiersWithTheThreeThatBreakTheRule()
    {
        Assert.Equal(25, PurchaseTiers.PriceUSD.Count);
        // Tier 50 costs 49.99, one cent under its number. By that rule tiers 56, 58 and 60 would
        // cost 55.99, 57.99 and 59.99, but the table holds 79.99, 89.99 and 99.99.
        Assert.Equal((79.99, 89.99, 99.99, 49.99), (PurchaseTiers.PriceUSD[56], PurchaseTiers.PriceUSD[58], PurchaseTiers.PriceUSD[60], PurchaseTiers.PriceUSD[50]));
        // Tier numbers have gaps, so an index without a check can throw for a missing tier such as
        // 6.
        Assert.False(PurchaseTiers.PriceUSD.ContainsKey(6));
    }
}
