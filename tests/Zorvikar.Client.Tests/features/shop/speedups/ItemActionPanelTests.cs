/*
 * Tests the action panel that the items window shows for a selected item, in both its inventory
 * and its store. Select does the shared work: it makes an ItemsWindowRig, opens the wanted view,
 * finds the item's tab, clicks the item and returns the panel. The tests then step or type the
 * quantity and compare the slider, buttons, price and the player's holdings.
 */
using Zorvikar.Client.Features.Shop.Stores;
using Zorvikar.Client.Tests.Features.Shop.Stores;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Items;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Shop.Speedups;

/// <summary>The items window's panel of the selected item: its quantity and its one action, clicked through the engine's input.</summary>
public sealed class ItemActionPanelTests : IDisposable
{
    private ItemsWindowRig? made;

    /// <summary>
    /// Valid only after Select has run, since that is what makes the rig.
    /// </summary>
    private ItemsWindowRig Rig => made!;

    public void Dispose() => made?.Dispose();

    [Fact]
    public void OneHeldItemWithAUseLeavesTheQuantityStillAndItsStepsOff()
    {
        // Only one is held, so there is no other quantity to choose: slider and both step buttons
        // are off while the use button stays on.
        InventoryItemActionComponent action = Select("shield_8h", inventory: true);

        Assert.Equal(ActionButtonState.Use, action.state);
        Assert.Equal(ButtonType.Default, action.useItemButton!.buttonType);
        Assert.False(action.itemQuantitySlider!.Interactable);
        Assert.Equal((ButtonType.Disabled, ButtonType.Disabled), (action.itemQuantityMinusButton!.buttonType, action.itemQuantityPlusButton!.buttonType));
    }

    [Fact]
    public void AStorePriceOfAHundredWithThreeHundredAndFiftyPremiumRunsToThreeAndThePlusStepsThePrice()
    {
        InventoryItemActionComponent action = Select("speedup_1h", gems: 350);
        Assert.Equal((1f, 3f, "100", ButtonType.Default), (action.itemQuantitySlider!.MinValue, action.itemQuantitySlider.MaxValue, action.buyItemButton!.labelText!.Text, action.buyItemButton.buttonType));

        // 350 premium pays for 3 at 100 each. From 1, two clicks reach 3 and the third changes
        // nothing, which shows that the plus stops at the maximum.
        Rig.Click(action.itemQuantityPlusButton!.Button!);
        Rig.Click(action.itemQuantityPlusButton.Button!);
        Rig.Click(action.itemQuantityPlusButton.Button!);

        Assert.Equal(("3", "300"), (action.itemQuantityInputField!.Text, action.buyItemButton.labelText.Text));
        Rig.Click(action.itemQuantityMinusButton!.Button!);
        Assert.Equal(("2", "200"), (action.itemQuantityInputField.Text, action.buyItemButton.labelText.Text));
    }

    [Fact]
    public void LessPremiumThanOneItemTurnsTheBuyButtonOffOnAQuantityOfOne()
    {
        // 60 premium doesn't pay for one at 100, yet the maximum stays 1 and does not fall to 0;
        // the disabled button is what stops the purchase.
        InventoryItemActionComponent action = Select("speedup_1h", gems: 60);

        Assert.Equal((ButtonType.Disabled, 1f, false), (action.buyItemButton!.buttonType, action.itemQuantitySlider!.MaxValue, action.itemQuantitySlider.Interactable));
    }

    [Fact]
    public void FiftyItemsForFiveThousandAreBoughtAfterTheConfirmationThoughTheFieldIsBackAtOne()
    {
        InventoryItemActionComponent action = Select("speedup_1h", gems: 6000);
        Rig.Engine.Retype(action.itemQuantityInputField!, "50");

        Rig.Click(action.buyItemButton!.Button!);
        // The field resets as soon as the question opens, so the purchase must use the 50 chosen
        // before, not what the field shows at the time of the answer.
        Assert.Equal("1", action.itemQuantityInputField!.Text);
        NotificationWindow box = Assert.Single(QuantityKeys.OpenBoxWindows());
        // Cancel, then Ok.
        Rig.Click(box.Buttons[^1]);

        // 50 bought on top of one already held make 51, and 6000 - 50 x 100 leaves 1000 premium.
        Assert.Equal((51, 1000L), (Rig.Player.Inventory.Quantity("speedup_1h"), Rig.Player.CurrencySet.Quantity("currency1")));
    }

    /// <summary>
    /// gems is the player's premium, and inventory chooses between the held items and the store.
    /// </summary>
    private InventoryItemActionComponent Select(string subtype, long gems = 60, bool inventory = false)
    {
        made = new ItemsWindowRig(gems: gems);
        ItemsPanel window = Rig.Open(panel =>
        {
            if (inventory)
            {
                panel.ShowInventory();
            }
            else
            {
                panel.ShowBasicStore();
            }
        });
        BaseItemStoreState state = window.itemStoreState!;
        // The item's category tab is clicked first when the opening one does not list it.
        for (int tab = 0; state.container!.itemComponents.All(component => component.GetItem()?.Subtype != subtype) && tab < state.categoryTab!.tabs.Count; tab++)
        {
            // A click changes the items listed, so the condition searches the container again
            // before each further tab; the loop stops at the first tab that has the item.
            Rig.Click(state.categoryTab.tabs[tab].GetButton()!);
        }

        // If no tab lists the item, First throws here, and the test fails before anything is
        // clicked.
        AbstractStoreComponent row = state.container!.itemComponents.First(component => component.GetItem()?.Subtype == subtype);
        Rig.Click(row.itemGraphic!.graphicButton!);
        return ((ItemStoreState)state).itemActionComponent!;
    }
}
