using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Shop.Stores;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Integration.Tests.Alliances;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.World;

namespace Zorvikar.Integration.Tests.Shop.SpeedUps;

/// <summary>
/// The program, headless, loaded against the local server into its city, the player a member of an alliance: the HUD's
/// alliance button leads through the store page to the items window, whose panel of the selected item uses a typed quantity of the food item held, or, on the store's tab, buys a
/// typed quantity of hour speed-ups for premium currency, checked by the server's copy.
/// </summary>
public sealed class ItemQuantityByMouseTests : IDisposable
{
    private const string HourSpeedUp = "speedup_1h";
    private const string FoodItem = "currency3_10k";
    private const string Premium = "currency1";

    private readonly LoadingServer local = new("item-quantity");
    private readonly LoadingRig rig;

    // A member of alliance 501: its store page leads to the items window.
    public ItemQuantityByMouseTests()
    {
        rig = AllianceMouse.StartAsMember(local, 501);
        rig.StepUntilTheCityUncovered();
    }

    public void Dispose()
    {
        rig.Dispose();
        local.Dispose();
    }

    private static Player Client => Player.GetCurrentPlayer()!;

    private PlayerState Server => local.Server.World.FindPlayer(1001)!;

    [Fact]
    public void TwoFoodItemsUsedFromTheInventoryGiveTwentyThousandOnBothSides()
    {
        InventoryItemActionComponent action = Select(FoodItem, store: false);
        int held = Client.Inventory.Quantity(FoodItem);
        long food = Client.CurrencySet.Quantity("currency3");
        SpeedUpMouse.Retype(rig, action.itemQuantityInputField!, "2");

        SpeedUpMouse.Click(rig, action.useItemButton!.GetButton()!);
        rig.StepUntil(() => SpeedUpMouse.Answered(local.Server, "/player/item"), "the use on the server");
        rig.StepFrames(10);

        Assert.Equal((held - 2, food + 20_000), (Client.Inventory.Quantity(FoodItem), Client.CurrencySet.Quantity("currency3")));
        Assert.Equal((held - 2, food + 20_000), (SpeedUpMouse.ServerItem(Server, FoodItem), Server.CurrencyQuantity("currency3")));
        Assert.Equal("1", action.itemQuantityInputField!.Text);
        Assert.Empty(rig.Desyncs);
    }

    [Fact]
    public void ThreeHourSpeedUpsBoughtInTheStoreCostThreeHundredOnBothSides()
    {
        InventoryItemActionComponent action = Select(HourSpeedUp, store: true);
        int held = Client.Inventory.Quantity(HourSpeedUp);
        long premium = Client.CurrencySet.Quantity(Premium);
        SpeedUpMouse.Retype(rig, action.itemQuantityInputField!, "3");
        Assert.Equal("300", action.buyItemButton!.labelText!.Text);

        SpeedUpMouse.Click(rig, action.buyItemButton.GetButton()!);
        rig.StepUntil(() => SpeedUpMouse.Answered(local.Server, "/player/buy"), "the purchase on the server");
        rig.StepFrames(10);

        Assert.Equal((held + 3, premium - 300), (Client.Inventory.Quantity(HourSpeedUp), Client.CurrencySet.Quantity(Premium)));
        Assert.Equal((held + 3, premium - 300), (SpeedUpMouse.ServerItem(Server, HourSpeedUp), Server.CurrencyQuantity(Premium)));
        Assert.Empty(rig.Desyncs);
    }

    [Fact]
    public void APurchaseTheServerRefusesGivesThePremiumBackAndAddsNothing()
    {
        InventoryItemActionComponent action = Select(HourSpeedUp, store: true);
        int held = Client.Inventory.Quantity(HourSpeedUp);
        long premium = Client.CurrencySet.Quantity(Premium);
        local.Server.Script("/player/buy", ScriptedReply.Error(10005, "Security limit"));
        SpeedUpMouse.Retype(rig, action.itemQuantityInputField!, "3");

        SpeedUpMouse.Click(rig, action.buyItemButton!.GetButton()!);
        rig.StepUntil(() => local.Server.Answers.Any(a => a.Call.Path == "/player/buy"), "the refusal");
        rig.StepFrames(10);

        Assert.Equal((held, premium), (Client.Inventory.Quantity(HourSpeedUp), Client.CurrencySet.Quantity(Premium)));
        Assert.Equal((held, premium), (SpeedUpMouse.ServerItem(Server, HourSpeedUp), Server.CurrencyQuantity(Premium)));
    }

    // The HUD's alliance button, the member window's store page and its items window button; the tab of the store
    // or the inventory, the item's category tab until its row shows, then its tile.
    private InventoryItemActionComponent Select(string subtype, bool store)
    {
        AllianceMouse.ClickHudAllianceButton(rig);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is HasAlliancePanel { allianceInformationState.PageInstance.alliance: not null }, "the member window");
        rig.StepFrames(60);
        AllianceInformationPanel page = ((HasAlliancePanel)ActivityUtils.GetActivePanel()!).allianceInformationState!.PageInstance!;
        SpeedUpMouse.Click(rig, page.leftButtonsPanel!.storeButton!.GetButton()!);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is HasAlliancePanel { allianceStoreState.PageInstance: not null }, "the store page");
        rig.StepFrames(30);
        SpeedUpMouse.Click(rig, ((HasAlliancePanel)ActivityUtils.GetActivePanel()!).allianceStoreState!.PageInstance!.itemsWindowButton!);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is ItemsPanel { itemStoreState.container.itemComponents.Count: > 0 }, "the items window");
        rig.StepFrames(60);
        var window = (ItemsPanel)ActivityUtils.GetActivePanel()!;
        SpeedUpMouse.Click(rig, window.storeTabs!.buttons[store ? 0 : 2].GetButton()!);
        rig.StepUntil(() => (store ? window.itemStoreState!.currentStore is BasicStore : window.itemStoreState!.currentStore is InventoryStore)
            && window.itemStoreState.container!.itemComponents.Count > 0, "the tab's rows");

        rig.StepFrames(10);
        return SpeedUpMouse.SelectItem(rig, window.itemStoreState!, subtype);
    }



}
