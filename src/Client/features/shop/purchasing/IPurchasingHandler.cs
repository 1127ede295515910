using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Shops;

namespace Zorvikar.Client.Features.Shop.Purchasing;

/// <summary>The one object that talks to the platform store.</summary>
public interface IPurchasingHandler
{
    event Action? OnReady;

    bool IsReady();

    void Start();

    BuyResultType Buy(string purchaseSubtype, string? overwriteSku, string purchaseSource, Action? onBuySuccess, Action? onBuyFail);

    void GetPlatformPrice(Purchase purchase, Sale? sale, PriceCallback priceFoundCallback, Action priceNotFoundCallback, Action? awaitingPriceCallback);

    /// <summary>Drops the price requests still waiting for the store.</summary>
    void ClearEvents();

    void OnPlayerInit(IPlayer player);
}
