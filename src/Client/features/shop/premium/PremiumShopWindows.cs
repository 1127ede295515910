using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Shop.Premium;

/// <summary>The premium shop's window content: the shop itself, the one-offer purchase popup and the premium currency popup.</summary>
[WindowContent]
public static class PremiumShopWindows
{
    public static void Register(WindowFactory windows)
    {
        ArgumentNullException.ThrowIfNull(windows);
        windows.SetContentBlueprint(PremiumPurchasePopup.ContentKey, PremiumPurchasePopup.Blueprint);
        windows.SetContentBlueprint(BuyPremiumCurrencyPopup.ContentKey, BuyPremiumCurrencyPopup.Blueprint);
        windows.SetContentBlueprint(PremiumShopPanel.ContentKey, PremiumShopPanel.Blueprint);
    }
}
