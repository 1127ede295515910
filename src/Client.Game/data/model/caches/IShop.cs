using Zorvikar.Client.Data.Documents.Shops;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Shops;

namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>The shop catalogue: the items that can be bought and the store purchases.</summary>
public interface IShop : IDataCache
{
    List<Item> GetItems();

    List<Item>? GetItemsByCategory(string? categorySubtype);

    IReadOnlyDictionary<string, Purchase> GetPurchases();

    /// <summary>The purchase offer of that subtype; none, with an error, for an unknown one.</summary>
    Purchase? GetPurchase(string? subtype);

    List<PurchaseMold> GetBasePurchases();

    /// <summary>Raised on the main thread after each rebuild of the catalogue.</summary>
    event EventHandler? OnShopInitialised;

    /// <summary>Reads the product naming and the ignored purchases from the shop service when there is one.</summary>
    void SetupShop();

    /// <summary>The store purchase document of that subtype; none when the shop has no such purchase. Safe to call from any thread.</summary>
    PurchaseMold? GetPurchaseMold(string? subtype);
}
