using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Features.Shop.Stores;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Shop.Supply;

/// <summary>
/// The item pop-up's supply-shop form over the supply rig's titanium shop (1-hour speed-ups at 20 each), and its
/// trade form: an item bought in exchange for another.
/// </summary>
public sealed class ItemInteractSupplyAndTradeTests : IDisposable
{
    private readonly SupplyWindowsRig rig = new();

    public void Dispose() => rig.Dispose();

    // The commands sent, queued or waiting for their answers.
    private static List<NetCommand> Queued
    {
        get
        {
            NetCommandHandler handler = ((GameManager)GameClient.GetManager()!).GetNetworkHandler().GetCommandHandler();
            return [.. (handler.GetRequestQueue().GetProcessingRequests()?.Select(request => request.NetCommand) ?? []).Concat(handler.GetCommandQueue().GetCommands()).OfType<NetCommand>()];
        }
    }

    // One entry per purchase, whatever is typed or clicked; the price is the entry's.
    [Fact]
    public void TheSupplyShopFormBuysOneEntryFromTheCurrentBundleAndCloses()
    {
        ItemInteractButtonContainer buttons = OpenSupply(ItemInteractPanelState.Buy);

        Assert.Equal(ItemInteractButtonContainer.InteractType.SupplyShop, buttons.interactType);
        Assert.Equal(("speedup_1h", 1f), (buttons.item!.Subtype, buttons.slider!.MaxValue));
        rig.Engine.Click(buttons.increaseButton!);
        rig.Settle();
        Assert.Equal(("1", "20"), (buttons.inputField!.Text, buttons.buyButtonLabel!.Text));
        Assert.False(buttons.useButton!.SceneObject.ActiveSelf);

        rig.Engine.Click(buttons.buyButton!.GetButton()!);
        rig.Settle();

        NetCommand buy = Assert.Single(Queued, command => command.Command == "/player/buy");
        Assert.Contains("supply_shop_target_subtype=speedup_1h", buy.Params, StringComparison.Ordinal);
        Assert.Contains("supply_shop_bundle_subtype=titanium_shop_1", buy.Params, StringComparison.Ordinal);
        Assert.Contains("quantity=1", buy.Params, StringComparison.Ordinal);
        Assert.IsNotType<ItemInteractPanel>(ActivityUtils.GetActivePanel());
    }

    [Fact]
    public void AnEntryWithoutAPriceShowsNone()
    {
        ItemInteractButtonContainer buttons = OpenSupply(ItemInteractPanelState.Buy, cost: -1);

        Assert.False(buttons.buyButtonLabel!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheSupplyShopFormOnlyBuys()
    {
        ItemInteractButtonContainer buttons = OpenSupply(ItemInteractPanelState.Use);

        Assert.Contains(ItemInteractButtonContainer.SupplyShopOnlyBuysError, rig.World.Log.Errors);
        Assert.Empty(Queued);
    }

    // The trade form buys the item traded for as the pop-up's own form would, and keeps its limits on a refresh.
    [Fact]
    public void TheTradeFormBuysTheItemTradedFor()
    {
        var window = rig.Factory.GetItemInteractWindow()!;
        ItemInteractPanel popup = window.GetContentPanel<ItemInteractPanel>()!;
        popup.Init(Item.CreateItem("helmet_2")!, Item.CreateItem("shield_8h")!, ItemInteractPanelState.Buy);
        ActivityManager.Show(window, PanelType.Popup, false);
        rig.Settle();
        ItemInteractButtonContainer buttons = popup.buttonContainer!;

        Assert.Equal((ItemInteractButtonContainer.InteractType.TradeItem, "shield_8h"), (buttons.interactType, buttons.item!.Subtype));
        Assert.Equal("shield_8h", popup.infoContainer!.item!.Subtype);
        Assert.Equal("200", buttons.buyButtonLabel!.Text);
        rig.Engine.Click(buttons.buyButton!.GetButton()!);
        rig.Settle();

        Assert.Contains(Queued, command => command.Command == "/player/buy" && command.Params!.Contains("item_subtype=shield_8h", StringComparison.Ordinal));
    }

    private ItemInteractButtonContainer OpenSupply(ItemInteractPanelState mode, int cost = 20)
    {
        var window = rig.Factory.GetItemInteractWindow()!;
        ItemInteractPanel popup = window.GetContentPanel<ItemInteractPanel>()!;
        var entry = new SupplyShopItem("supply_shop_item", "supply_shop_item") { TargetSubtype = "speedup_1h", Cost = cost, Quantity = 5 };
        popup.Init(null, entry, mode);
        ActivityManager.Show(window, PanelType.Popup, false);
        rig.Settle();
        return popup.buttonContainer!;
    }
}
