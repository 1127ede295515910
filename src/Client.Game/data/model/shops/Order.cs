/*
 * Holds a store order's fields as plain settable data, copied one for one from an order mold or
 * left at their defaults by the type and subtype constructor.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Shops;

namespace Zorvikar.Client.Data.Model.Shops;

/// <summary>The record of one store order.</summary>
public class Order : GameData
{
    public Order(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public Order(OrderMold mold)
        : base(mold)
    {
        TargetPurchase = mold.target_purchase;
        Currency = mold.currency;
        UniqueId = mold.uid;
        Quantity = mold.quantity;
        Price = mold.price;
        CreatedTime = mold.created_ts;
        FinalizedTime = mold.finalized_ts;
        TransactionId = mold.transaction_id;
    }

    /// <summary>Subtype of the purchase ordered.</summary>
    public string? TargetPurchase { get; set; }

    /// <summary>Currency of the price.</summary>
    public string? Currency { get; set; }

    public long UniqueId { get; set; }

    public int Quantity { get; set; }

    /// <summary>
    /// A whole number to be read together with Currency; it is kept exactly as the mold gives it,
    /// with no scaling.
    /// </summary>
    public int Price { get; set; }

    public long CreatedTime { get; set; }

    public long FinalizedTime { get; set; }

    /// <summary>The store's transaction id.</summary>
    public string? TransactionId { get; set; }

    /// <summary>
    /// A null mold gives a null order instead of an exception, so an absent document can be cast
    /// without a check.
    /// </summary>
    public static explicit operator Order?(OrderMold? mold) => mold == null ? null : new Order(mold);
}
