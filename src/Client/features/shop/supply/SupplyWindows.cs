using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Shop;

/// <summary>The windows of the supply shop, its buy pop-up, item crafting and upgrading, and shield time.</summary>
[WindowContent]
public static class SupplyWindows
{
    public static void Register(WindowFactory windows)
    {
        windows.SetContentBlueprint(SupplyShopPanel.ContentKey, SupplyShopPanel.Blueprint);
        windows.SetContentBlueprint(SupplyShopBuyItemPanel.ContentKey, SupplyShopBuyItemPanel.Blueprint);
        windows.SetContentBlueprint(ItemUpgradePanel.ContentKey, ItemUpgradePanel.Blueprint);
        windows.SetContentBlueprint(AddShieldTimePanel.ContentKey, AddShieldTimePanel.Blueprint);
    }
}
