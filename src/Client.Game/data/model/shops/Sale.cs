using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Shops;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Model.Shops;

/// <summary>
/// A time-limited offer of a purchase made to this player: it may override the purchase's product id and
/// tier, advertise a discount, multiply the premium currency, allow repeated buying up to a limit, and carries
/// the server's re-offer delays. A sale with costs is bought with them instead of through the store.
/// </summary>
public class Sale : GameData
{
    /// <summary>How long after its end a sale may still be shown as just expired.</summary>
    public const long ExpiryGracePeriodSeconds = 86400;

    private List<Cost> costs = [];
    private bool purchaseInProgress;
    private long clientCreationTime;

    public Sale(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public Sale(SaleMold mold)
        : this(mold.type, mold.subtype)
    {
        Purchased = mold.purchased;
        Repurchasable = mold.repurchasable;
        Active = mold.active;
        Discardable = mold.discardable;
        TargetPurchase = mold.target_purchase;
        SkuOverwrite = mold.sku_overwrite;
        TierOverwrite = mold.tier_overwrite;
        Discount = mold.discount;
        Duration = mold.duration;
        ReofferExpireDelay = mold.reoffer_expire_delay;
        ReofferPurchaseDelay = mold.reoffer_purchase_delay;
        SalesGroup = mold.sales_group;
        ExpireTime = mold.expire_ts;
        PurchaseCount = mold.purchase_count;
        PurchaseLimit = mold.purchase_limit;
        PremiumMultiply = mold.premium_multiply;
        Priority = mold.priority;
        ModelConversions.AddConverted(mold.costs, costs, m => (Cost?)m);
        purchaseInProgress = false;
        clientCreationTime = TimerManager.GetServerTimeSeconds();
    }

    public bool Purchased { get; set; }

    /// <summary>May be bought again up to <see cref="PurchaseLimit"/>.</summary>
    public bool Repurchasable { get; set; }

    public bool Active { get; set; }

    /// <summary>The player may discard it; the server refuses the discard otherwise.</summary>
    public bool Discardable { get; set; }

    /// <summary>Subtype of the purchase on sale.</summary>
    public string? TargetPurchase { get; set; }

    public string? SkuOverwrite { get; set; }

    public int TierOverwrite { get; set; }

    public int Discount { get; set; }

    /// <summary>Length of the sale in seconds.</summary>
    public int Duration { get; set; }

    public int ReofferExpireDelay { get; set; }

    public int ReofferPurchaseDelay { get; set; }

    public int SalesGroup { get; set; }

    /// <summary>Server seconds at which the sale ends; below 1: no end.</summary>
    public long ExpireTime { get; set; }

    public int PurchaseCount { get; set; }

    public int PurchaseLimit { get; set; }

    public double PremiumMultiply { get; set; }

    public int Priority { get; set; }

    public static explicit operator Sale?(SaleMold? mold) => mold == null ? null : new Sale(mold);

    public List<Cost> GetCosts() => costs;

    /// <summary>A sale without an end never expires; with the grace period it expires a day after its end.</summary>
    public bool IsExpired(bool includeGracePeriod)
    {
        if (ExpireTime < 1)
        {
            return false;
        }

        var end = includeGracePeriod ? ExpireTime + ExpiryGracePeriodSeconds : ExpireTime;
        return TimerManager.GetServerTimeSeconds() >= end;
    }

    public bool IsPurchasable => !Purchased || (Repurchasable && PurchaseCount < PurchaseLimit);

    public void SetPurchaseInProgress(bool IsInProgress) => purchaseInProgress = IsInProgress;

    public bool IsPurchaseInProgress => purchaseInProgress;

    /// <summary>Server seconds when this object was built from its document; 0 for a copy made in code.</summary>
    public long GetClientCreationTime() => clientCreationTime;

    /// <summary>
    /// The same offer without what the sale overrides or advertises (product id, tier, discount), sharing this
    /// sale's cost list; it cannot be discarded and counts as never built from a document.
    /// </summary>
    public Sale CreateNonDiscountedSale() => new(type, subtype)
    {
        Purchased = Purchased,
        Active = Active,
        Repurchasable = Repurchasable,
        TargetPurchase = TargetPurchase,
        PurchaseCount = PurchaseCount,
        PurchaseLimit = PurchaseLimit,
        Duration = Duration,
        ReofferExpireDelay = ReofferExpireDelay,
        ReofferPurchaseDelay = ReofferPurchaseDelay,
        SalesGroup = SalesGroup,
        ExpireTime = ExpireTime,
        PremiumMultiply = PremiumMultiply,
        Priority = Priority,
        costs = costs,
    };
}
