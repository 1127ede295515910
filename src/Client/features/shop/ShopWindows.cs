using Zorvikar.Client.Features.Shop.Rewards;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Shop;

/// <summary>The shop windows' content: the purchase popup, the reward window and the premium shop.</summary>
[WindowContent]
public static class ShopWindows
{
    public static void Register(WindowFactory windows)
    {
        windows.SetContentBlueprint(PremiumPurchasePopup.ContentKey, PremiumPurchasePopup.Blueprint);
        windows.SetContentBlueprint(RewardPanel.ContentKey, RewardPanel.Blueprint);
        windows.SetContentBlueprint(PremiumShopPanel.ContentKey, PremiumShopPanel.Blueprint);
    }
}
