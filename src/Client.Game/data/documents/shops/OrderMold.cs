/*
 * Holds the fields of one "order" JSON object. OnParseKey takes one key with its value at a time
 * and stores it in the field of the same name, so keys may come in any order. OrderMoldCreator
 * makes the empty instances and converts filled ones to Order.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Shops;

/// <summary>A store order: the purchase, currency and price, when it was created and finalised, and the store's ids.</summary>
public class OrderMold : JsonGameMold
{
    public string? target_purchase;

    public string? currency;

    public long uid;

    public int quantity;

    public int price;

    public long created_ts;

    public long finalized_ts;

    public string? transaction_id;

    public string? sku;

    public OrderMold()
        : base("order")
    {
    }

    /// <summary>
    /// A key without a case has no effect here, and a field whose key never comes keeps its
    /// default: 0 for the numbers, null for the texts.
    /// </summary>
    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "target_purchase":
                target_purchase = value.ReadString();
                break;
            case "currency":
                currency = value.ReadString();
                break;
            case "uid":
                // Passes true, where the two timestamps pass false.
                uid = value.GetLong(true);
                break;
            case "quantity":
                quantity = value.ReadInt32();
                break;
            case "price":
                price = value.ReadInt32();
                break;
            case "created_ts":
                created_ts = value.GetLong(false);
                break;
            case "finalized_ts":
                finalized_ts = value.GetLong(false);
                break;
            case "transaction_id":
                transaction_id = value.ReadString();
                break;
            case "sku":
                sku = value.GetString(false);
                break;
        }
    }

    /// <summary>
    /// Returns an empty order; no field is copied into it.
    /// </summary>
    public override OrderMold CloneNew() => new();
}
