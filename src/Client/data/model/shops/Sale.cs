/*
 * Carries the terms of a sale on a purchase that it names by string: limits, delays, discount and
 * overwrites, copied from the mold. Nothing here applies them or keeps them in step, so a caller
 * that changes one must update the related ones. A null mold casts to null.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Shops;

namespace Zorvikar.Client.Data.Model.Shops;

/// <summary>The runtime form of a "sale" document.</summary>
public class Sale : GameData
{
    public Sale(SaleMold mold)
        : base(mold)
    {
        TargetPurchase = mold.target_purchase;
        Purchased = mold.purchased;
        PurchaseCount = mold.purchase_count;
        SalesGroup = mold.sales_group;
        Duration = mold.duration;
        ExpireTs = mold.expire_ts;
        ReofferExpireDelay = mold.reoffer_expire_delay;
        ReofferPurchaseDelay = mold.reoffer_purchase_delay;
        Active = mold.active;
        Repurchasable = mold.repurchasable;
        PurchaseLimit = mold.purchase_limit;
        Discardable = mold.discardable;
        SkuOverwrite = mold.sku_overwrite;
        Discount = mold.discount;
        TierOverwrite = mold.tier_overwrite;
        PremiumMultiply = mold.premium_multiply;
        Priority = mold.priority;
    }

    public string? TargetPurchase { get; set; }

    public bool Purchased { get; set; }

    /// <summary>
    /// Separate from Purchased: raising the count leaves that flag and PurchaseLimit unchanged.
    /// </summary>
    public int PurchaseCount { get; set; }

    public int SalesGroup { get; set; }

    public int Duration { get; set; }

    /// <summary>
    /// Copied from the mold, not derived from Duration, so a new Duration doesn't move it.
    /// </summary>
    public long ExpireTs { get; set; }

    public int ReofferExpireDelay { get; set; }

    public int ReofferPurchaseDelay { get; set; }

    public bool Active { get; set; }

    public bool Repurchasable { get; set; }

    public int PurchaseLimit { get; set; }

    public bool Discardable { get; set; }

    /// <summary>
    /// May be null; it is stored beside TargetPurchase and isn't applied to it here.
    /// </summary>
    public string? SkuOverwrite { get; set; }

    public int Discount { get; set; }

    public int TierOverwrite { get; set; }

    public double PremiumMultiply { get; set; }

    public int Priority { get; set; }

    public static explicit operator Sale?(SaleMold? mold) => mold == null ? null : new Sale(mold);
}
