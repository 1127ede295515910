using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Purchasing;

namespace Zorvikar.Client.Features.Shop;

/// <summary>The shop's popups that its own windows, and the others through <see cref="IShopPopups"/>, open when the player lacks something: premium currency, or a builder.</summary>
public static class ShopPopups
{
    /// <summary>The buff of the second builder, whose offer opens when every builder is busy.</summary>
    public const string BuildersQueue = IShopPopups.BuildersQueue;

    /// <summary>The packs of the premium currency, as a popup over the window that asked.</summary>
    public static void ShowBuyPremiumCurrency()
    {
        if (WindowFactory.Instance?.GetBuyVuveRazevidiPopup() is { } window && window.GetContentPanel<BuyPremiumCurrencyPopup>() is { } popup)
        {
            popup.Init();
            ActivityManager.Show(window, PanelType.Popup, true);
        }
    }

    /// <summary>The offer of a second queue (the sale whose reward's first buff is <paramref name="queueBuff"/>), when there is one.</summary>
    public static void ShowQueueOffer(string queueBuff)
    {
        if (WindowFactory.Instance?.GetPremiumPurchasePopupWindow() is { } made && made.contentPanel is PremiumPurchasePopup popup
            && PurchaseUtils.GetQueuePurchase(queueBuff) is { } purchase && PurchaseUtils.GetQueueSale(queueBuff) is { } sale)
        {
            popup.Init(purchase, sale);
            ActivityManager.Show(made.window, PanelType.Popup, true);
        }
    }
}
