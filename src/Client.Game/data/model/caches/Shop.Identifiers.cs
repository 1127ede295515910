using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Shops;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Data.Model.Caches;

// The store product identifiers: those of the sales first, then those of the purchases, each once.
public partial class Shop
{
    /// <summary>Whether the identifier is to be listed: it exists, its purchase is sold here, and it is not listed yet.</summary>
    public bool ShouldAddSKU(string? sku, string? purchaseSubtype, List<string> skuBuilder) =>
        IsSoldHere(sku, purchaseSubtype) && !skuBuilder.Contains(sku!);

    /// <summary>The same against a set of the identifiers taken so far, which a catalogue of thousands looks through at once.</summary>
    private bool ShouldAddSKU(string? sku, string? purchaseSubtype, HashSet<string> taken) =>
        IsSoldHere(sku, purchaseSubtype) && !taken.Contains(sku!);

    private bool IsSoldHere(string? sku, string? purchaseSubtype) =>
        sku != null && (purchaseSubtype == null || Array.IndexOf(ignoredPurchases, purchaseSubtype) < 0);

    /// <summary>Whether the purchase is hidden from the store: its client document says so and the shop service does not override it.</summary>
    public static bool IsHidden(IShopService? shopService, PurchaseMold purchaseMold)
    {
        var client = MoldManager.GetClient();
        if (client == null || purchaseMold.subtype == null || !client.HasMold<PurchaseClient>(purchaseMold.subtype))
        {
            return false;
        }

        if (client.GetMold<PurchaseClient>(purchaseMold.subtype) is not { hidden: true })
        {
            return false;
        }

        return shopService == null || !shopService.OverwriteHiddenState(purchaseMold.subtype);
    }

    private string[] BuildProductSKUs(MoldManager? molds, List<PurchaseMold> purchaseMolds, string postfix)
    {
        var shopService = SharedPlayerUtils.GetService<IShopService>();
        var skus = new List<string>();
        var taken = new HashSet<string>(StringComparer.Ordinal);
        foreach (var sale in molds?.GetMolds<SaleMold>() ?? [])
        {
            if (sale?.sku_overwrite is { } overwrite)
            {
                var sku = overwrite + postfix;
                if (ShouldAddSKU(sku, sale.target_purchase, taken))
                {
                    taken.Add(sku);
                    skus.Add(sku);
                }
            }
        }

        foreach (var purchase in purchaseMolds)
        {
            if (purchase?.sku == null)
            {
                continue;
            }

            var sku = purchase.sku + postfix;
            if (ShouldAddSKU(sku, purchase.subtype, taken) && !IsHidden(shopService, purchase))
            {
                taken.Add(sku);
                skus.Add(sku);
            }
        }

        return [.. skus];
    }
}
