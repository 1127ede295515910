using Zorvikar.Client.Data.Model.Shops;

namespace Zorvikar.Client.Ui.Contracts.Shop;

/// <summary>The shop's store purchases as the other features' windows make them: a sale's price in the store, and its buy.</summary>
public interface IStorePurchases
{
    /// <summary>The store's price of the purchase on its sale, as its text and value; <paramref name="priceNotFound"/> when the store has none.</summary>
    void GetPrice(Purchase? purchase, Sale? sale, Action<string, float> priceFound, Action priceNotFound);

    /// <summary>Starts buying the purchase on its sale, <paramref name="onBuySuccess"/> once it is bought; false when the buy could not start.</summary>
    bool Buy(Purchase? purchase, Sale? sale, Action? onBuySuccess);
}
