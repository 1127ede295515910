using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Services;

namespace Zorvikar.Client.Ui.Presentation.Services;

/// <summary>The session's service for store product naming, receipts, consumables, featured and hidden items.</summary>
public class ShopService : IShopService
{
    public const string ReceiptType = "google_play";

    /// <summary>The pre-order reward is bought once; every other product can be bought again.</summary>
    public const string PreorderSku = "preorder";

    public string? GetReceiptType() => ReceiptType;

    public bool IsConsumable(string? productSku) => !string.Equals(productSku, PreorderSku, StringComparison.Ordinal);

    /// <summary>Only the pre-order product's visibility is under test; every other sku is left as it is without a lookup.</summary>
    public bool OverwriteHiddenState(string? productSku) =>
        string.Equals(productSku, PreorderSku, StringComparison.Ordinal) && ABTestManager.Get().GetBool(ABTestDefines.Purchasing_PreorderTest);
}
