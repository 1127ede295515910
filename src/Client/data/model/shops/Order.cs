/*
 * Carries a shop order from its mold, with the purchase, currency and sku as strings rather than
 * linked objects. Price and Quantity are copied separately and no total is computed. A null mold
 * casts to null.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Shops;

namespace Zorvikar.Client.Data.Model.Shops;

/// <summary>The runtime form of a "order" document.</summary>
public class Order : GameData
{
    public Order(OrderMold mold)
        : base(mold)
    {
        TargetPurchase = mold.target_purchase;
        Currency = mold.currency;
        Uid = mold.uid;
        Quantity = mold.quantity;
        Price = mold.price;
        CreatedTs = mold.created_ts;
        FinalizedTs = mold.finalized_ts;
        TransactionId = mold.transaction_id;
        Sku = mold.sku;
    }

    public string? TargetPurchase { get; set; }

    public string? Currency { get; set; }

    public long Uid { get; set; }

    public int Quantity { get; set; }

    public int Price { get; set; }

    public long CreatedTs { get; set; }

    /// <summary>
    /// Copied as given and independent of TransactionId; setting either one doesn't mark the order
    /// as finalized elsewhere.
    /// </summary>
    public long FinalizedTs { get; set; }

    public string? TransactionId { get; set; }

    public string? Sku { get; set; }

    public static explicit operator Order?(OrderMold? mold) => mold == null ? null : new Order(mold);
}
