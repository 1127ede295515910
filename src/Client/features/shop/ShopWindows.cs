using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Shop;

/// <summary>The shop windows' content: the purchase popup, the premium currency packs, the missing resources and the speed-up.</summary>
[WindowContent]
public static class ShopWindows
{
    public static void Register(WindowFactory windows)
    {
        windows.SetContentBlueprint(PremiumPurchasePopup.ContentKey, PremiumPurchasePopup.Blueprint);
        windows.SetContentBlueprint(BuyPremiumCurrencyPopup.ContentKey, BuyPremiumCurrencyPopup.Blueprint);
        windows.SetContentBlueprint(SpeedUpPanel.ContentKey, SpeedUpPanel.Blueprint);
        windows.SetContentBlueprint(MissingResourcePanel.ContentKey, MissingResourcePanel.Blueprint);
    }
}
