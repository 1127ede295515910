using Zorvikar.Client.Features.Shop.Alliance;
using Zorvikar.Client.Features.Shop.Rewards;
using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Shop;

/// <summary>The shop windows' content: the speed-up, the reward window, the items window, the item pop-up, the item locator and the item's premium price pop-up; the reward window of a used item's contents, the use and purchase of an item for other features' windows, and the popups of premium currency and queues that other features open, and the alliance store of the alliance windows.</summary>
[WindowContent]
public static class ShopWindows
{
    public static void Register(WindowFactory windows)
    {
        windows.SetContentBlueprint(SpeedUpPanel.ContentKey, SpeedUpPanel.Blueprint);
        windows.SetContentBlueprint(RewardPanel.ContentKey, RewardPanel.Blueprint);
        windows.SetContentBlueprint(Stores.ItemsPanel.ContentKey, Stores.ItemsPanel.Blueprint);
        windows.SetContentBlueprint(Stores.ItemInteractPanel.ContentKey, Stores.ItemInteractPanel.Blueprint);
        windows.SetContentBlueprint(LocateItemPanel.ContentKey, LocateItemPanel.Blueprint);
        windows.SetContentBlueprint(Sources.SourceItemPopup.ContentKey, Sources.SourceItemPopup.Blueprint);
        windows.SetEntry<IItemRewardWindow>(new ItemRewardWindow());
        windows.SetEntry<IItemActions>(new ItemActions());
        windows.SetEntry<IShopPopups>(new ShopPopupWindows());
        windows.SetEntry<IAllianceStores>(new AllianceStores());
        windows.SetEntry<IRewardWindows>(new RewardWindows());
        windows.SetEntry<IStorePurchases>(new Purchasing.StorePurchases());
    }
}
