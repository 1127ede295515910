using Zorvikar.Client.Features.Shop.Rewards;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Shop;

/// <summary>The shop windows' content: the purchase popup, the premium currency packs, the missing resources, the speed-up, the reward window, the premium shop, the items window, the item pop-up and the alliance items window.</summary>
[WindowContent]
public static class ShopWindows
{
    public static void Register(WindowFactory windows)
    {
        windows.SetContentBlueprint(PremiumPurchasePopup.ContentKey, PremiumPurchasePopup.Blueprint);
        windows.SetContentBlueprint(BuyPremiumCurrencyPopup.ContentKey, BuyPremiumCurrencyPopup.Blueprint);
        windows.SetContentBlueprint(SpeedUpPanel.ContentKey, SpeedUpPanel.Blueprint);
        windows.SetContentBlueprint(MissingResourcePanel.ContentKey, MissingResourcePanel.Blueprint);
        windows.SetContentBlueprint(RewardPanel.ContentKey, RewardPanel.Blueprint);
        windows.SetContentBlueprint(PremiumShopPanel.ContentKey, PremiumShopPanel.Blueprint);
        windows.SetContentBlueprint(Stores.ItemsPanel.ContentKey, Stores.ItemsPanel.Blueprint);
        windows.SetContentBlueprint(Stores.ItemInteractPanel.ContentKey, Stores.ItemInteractPanel.Blueprint);
        windows.SetContentBlueprint(Alliance.AllianceItemsPanel.ContentKey, Alliance.AllianceItemsPanel.Blueprint);
    }
}
