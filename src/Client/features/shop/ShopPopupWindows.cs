using Zorvikar.Client.Ui.Contracts.Shop;


namespace Zorvikar.Client.Features.Shop;

/// <summary>The shop's popups as the other features open them.</summary>
public sealed class ShopPopupWindows : IShopPopups
{
    public void ShowBuyPremiumCurrency() => ShopPopups.ShowBuyPremiumCurrency();

    public void ShowQueueOffer(string queueBuff) => ShopPopups.ShowQueueOffer(queueBuff);
}
