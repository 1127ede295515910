using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// A purchase of the platform store: its receipt, the receipt's kind and whether the store deferred the
/// payment go with the purchase's subtype.
/// </summary>
public class StorePurchaseTask : PurchaseTask
{
    private readonly string receiptType;
    private readonly bool deferred;

    public StorePurchaseTask(Purchase purchase, string? receipt, string receiptType, bool deferred)
        : base(purchase, receipt)
    {
        this.receiptType = receiptType;
        this.deferred = deferred;
    }

    protected override void AddStandardPurchaseParams(HttpPostParamBuilder builder)
    {
        builder.AddParam("receipt", receipt);
        builder.AddParam("receipt_type", receiptType);
        builder.AddParam("deferred", deferred ? 1 : 0);
    }

    protected override PremiumShopEventArgs GetFailedEvent(NetCommandRequest request) =>
        new PurchaseFailEventArgs(purchase.Subtype, purchase.Subtype, request.Error);

    protected override PremiumShopEventArgs GetPurchaseEvent() => new PurchaseCompleteEventArgs(PurchaseEventType.Success, purchase, receipt);
}
