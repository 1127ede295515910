using Zorvikar.Client.Data.Documents.Shops;

namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>The shop's items and purchases.</summary>
public interface IShop
{
    /// <summary>Reads the product naming and the ignored purchases from the shop service when there is one.</summary>
    void SetupShop();

    /// <summary>The store purchase of that subtype; none when the shop has no such purchase. Safe to call from any thread.</summary>
    PurchaseMold? GetPurchaseMold(string? subtype);
}
