/*
 * Runtime form of the target sale document: the mold constructor copies its settings field by
 * field, and the cast does the same while letting null through. It only holds the values and
 * applies none of them.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Shops;

namespace Zorvikar.Client.Data.Model.Shops;

/// <summary>A sale offered during a live event, with its priority, repurchase limit and premium multiplier.</summary>
public class TargetSale : GameData, IDataTarget, IJsonDocument
{
    /// <summary>
    /// Without a mold the sale starts inactive, with its numbers at 0, its flags false and no
    /// target.
    /// </summary>
    public TargetSale(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public TargetSale(TargetSaleMold mold)
        : base(mold)
    {
        TargetSubtype = mold.target_subtype;
        Active = mold.active;
        Priority = mold.priority;
        Repurchasable = mold.repurchasable;
        PremiumMultiply = mold.premium_multiply;
        PurchaseLimit = mold.purchase_limit;
    }

    /// <summary>The sale offered.</summary>
    public string? TargetSubtype { get; set; }

    public bool Active { get; set; }

    public int Priority { get; set; }

    public bool Repurchasable { get; set; }

    public double PremiumMultiply { get; set; }

    public int PurchaseLimit { get; set; }

    /// <summary>
    /// Null in gives null out; the constructor itself needs a real mold.
    /// </summary>
    public static explicit operator TargetSale?(TargetSaleMold? mold) => mold == null ? null : new TargetSale(mold);

    public virtual string? GetTargetSubtype() => TargetSubtype;
}
