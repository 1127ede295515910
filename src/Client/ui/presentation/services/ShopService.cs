using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Ui.Presentation.Services;

/// <summary>The session's service for store product naming, receipts, consumables, featured and hidden items.</summary>
public class ShopService : IShopService
{
    public const string ReceiptType = "google_play";

    /// <summary>The pre-order reward is bought once; every other product can be bought again.</summary>
    public const string PreorderSku = "preorder";

    public string? GetReceiptType() => ReceiptType;

    public bool IsConsumable(string? productSku) => !string.Equals(productSku, PreorderSku, StringComparison.Ordinal);
}
