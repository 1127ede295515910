/*
 * Holds the terms of a sale on one target subtype, filled from a mold at construction and freely
 * settable afterwards.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Shops;

namespace Zorvikar.Client.Data.Model.Shops;

/// <summary>The runtime form of a "target_sale" document.</summary>
public class TargetSale : GameData
{
    public TargetSale(TargetSaleMold mold)
        : base(mold)
    {
        TargetSubtype = mold.target_subtype;
        // Active and the purchase limit are independent values here: setting one does not adjust
        // the other, so code that changes either must keep them consistent itself.
        Active = mold.active;
        Priority = mold.priority;
        Repurchasable = mold.repurchasable;
        PremiumMultiply = mold.premium_multiply;
        PurchaseLimit = mold.purchase_limit;
    }

    public string? TargetSubtype { get; set; }

    public bool Active { get; set; }

    public int Priority { get; set; }

    public bool Repurchasable { get; set; }

    public double PremiumMultiply { get; set; }

    public int PurchaseLimit { get; set; }

    public static explicit operator TargetSale?(TargetSaleMold? mold) => mold == null ? null : new TargetSale(mold);
}
