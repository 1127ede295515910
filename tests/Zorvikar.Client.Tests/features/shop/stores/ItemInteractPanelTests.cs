/*
 * Checks the pop-up in which a quantity of an item is bought, used or donated. The header keys and
 * the donation limit are read through static calls; the other tests work on a shown pop-up. Most
 * get it from Open, which shows the store, sets up the pop-up for an item and mode, and returns
 * its button container, while two reach it by clicking a store row's buy button. Limits and prices
 * follow from the rig's purse and the player's inventory.
 */
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Features.Shop.Stores;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Shop.Stores;

/// <summary>The item pop-up over the items window's rig: its header by mode, its quantity limits and what it buys.</summary>
public sealed class ItemInteractPanelTests : IDisposable
{
    /// <summary>
    /// The 370 gems are the "currency1" the buy test counts; at 10 each they pay for 37 of the
    /// 5-minute speed-up, the limit several tests expect.
    /// </summary>
    private readonly ItemsWindowRig rig = new(gems: 370, credits: 500);

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Compares the text key and not a translated header, so it does not depend on a language.
    /// </summary>
    [Theory]
    [InlineData(ItemInteractPanelState.Buy, "item_buy_panel_header")]
    [InlineData(ItemInteractPanelState.Use, "item_use_panel_header")]
    [InlineData(ItemInteractPanelState.BuyAndUse, "item_buy_and_use_header")]
    [InlineData(ItemInteractPanelState.Donate, "item_donate_header")]
    public void TheHeaderIsTheKeyOfItsMode(ItemInteractPanelState mode, string key) => Assert.Equal(key, ItemInteractPanel.HeaderKey(mode));

    /// <summary>
    /// Buying is limited by the purse, 370 / 10 = 37 for the 5-minute speed-up, and using by the
    /// stack, of which the player holds 2. The shield in buy-and-use mode is offered one at a time.
    /// </summary>
    [Theory]
    [InlineData("speedup_5m", ItemInteractPanelState.Buy, 37)]
    [InlineData("speedup_5m", ItemInteractPanelState.Use, 2)]
    [InlineData("shield_8h", ItemInteractPanelState.BuyAndUse, 1)]
    [InlineData("speedup_1h", ItemInteractPanelState.Buy, 3)]
    public void TheSliderOffersWhatTheModeAllows(string subtype, ItemInteractPanelState mode, int most)
    {
        ItemInteractButtonContainer buttons = Open(subtype, mode);

        // The computed limit and the slider's own maximum are checked apart, since a right limit
        // that never reached the slider would still let the player pick a wrong quantity.
        Assert.Equal(most, buttons.GetSliderMaxValue());
        Assert.Equal(most, (int)buttons.slider!.MaxValue);
    }

    // A request's limit less what its helpers gave, never below nothing: a donation can never pass what it still needs.
    [Theory]
    [InlineData(3, new int[0], 3)]
    [InlineData(3, new[] { 2 }, 1)]
    [InlineData(3, new[] { 1, 2 }, 0)]
    [InlineData(3, new[] { 2, 2 }, 0)]
    public void ADonationIsHeldToWhatTheRequestStillNeeds(int limit, int[] given, int remaining)
    {
        var request = new Zorvikar.Client.Data.Model.Alliances.AllianceHelpRequest("alliance_help_request", "item") { Limit = limit };
        // The helpers' quantities are summed: 1 + 2 uses up a limit of 3, and 2 + 2 would give -1
        // but is held at 0.
        request.GetHelpers().AddRange(given.Select(quantity => new Zorvikar.Client.Data.Model.Alliances.AllianceHelp(1002, "Second", 1, quantity)));

        Assert.Equal(remaining, ItemInteractButtonContainer.GetAssistRemainingAmount(request));
    }

    /// <summary>
    /// The bounds are 1 and the 37 that the purse allows; text that is no number also ends as 1.
    /// </summary>
    [Theory]
    [InlineData("0", "1")]
    [InlineData("500", "37")]
    [InlineData("12", "12")]
    [InlineData("abc", "1")]
    public void ATypedQuantityIsHeldBetweenOneAndTheMost(string typed, string shown)
    {
        ItemInteractButtonContainer buttons = Open("speedup_5m", ItemInteractPanelState.Buy);

        // Asserting null first makes a covered or disabled field fail here with its reason.
        Assert.Null(rig.Engine.WhyNotClickable(buttons.inputField!));
        rig.Engine.Click(buttons.inputField!);
        rig.Engine.StepFrames(2);
        // Control+A selects the quantity already in the field so that typing replaces it. Without
        // it, "12" would join the 1 the form starts with and be cut to 37.
        rig.Engine.PressKey(KeyCode.LeftControl);
        rig.Engine.TapKey(KeyCode.A);
        rig.Engine.ReleaseKey(KeyCode.LeftControl);
        rig.Engine.Type(typed);
        rig.Engine.StepFrames(2);
        // Enter ends the edit, and the slider is read only after the rig has settled.
        rig.Engine.TapKey(KeyCode.Enter);
        rig.Settle();

        Assert.Equal(int.Parse(shown, System.Globalization.CultureInfo.InvariantCulture), (int)buttons.slider!.Value);
    }

    /// <summary>
    /// The quantity starts at 1, so two clicks make 3, priced 3 x 10 = 30. The purse goes from 370
    /// to 340 and the stack from 2 to 5.
    /// </summary>
    [Fact]
    public void ABuyTakesThePriceOfTheQuantityAndClosesThePopup()
    {
        ItemInteractButtonContainer buttons = Open("speedup_5m", ItemInteractPanelState.Buy);
        rig.Click(buttons.increaseButton!);
        rig.Click(buttons.increaseButton!);
        Assert.Equal("30", buttons.buyButtonLabel!.Text);

        rig.Click(buttons.buyButton!.GetButton()!);

        Assert.Equal((340L, 5), (rig.Player.CurrencySet.Quantity("currency1"), rig.Player.Inventory.Quantity("speedup_5m")));
        Assert.IsNotType<ItemInteractPanel>(Zorvikar.Client.Ui.Widgets.ActivityUtils.GetActivePanel());
    }

    [Fact]
    public void TheShieldRowsBuyShowsTheShieldWithEveryQuantityControlInsideThePopup()
    {
        // Added before the window opens, so the store's rows are first built for the larger purse.
        rig.Player.CurrencySet.Add("currency1", 1000);
        ItemsPanel window = rig.Open(panel => panel.ShowBasicStore());
        BaseItemStoreState state = window.itemStoreState!;
        // The world category, after the boosts.
        rig.Click(state.categoryTab!.tabs[1].GetButton()!);
        // Single fails at once if the shield's row is missing or listed twice.
        rig.Click(state.container!.itemComponents.OfType<ItemStoreDetailedComponent>().Single(row => row.GetItem()!.Subtype == "shield_8h").buyButton!.GetButton()!);
        rig.Settle();

        var popup = Assert.IsType<ItemInteractPanel>(Zorvikar.Client.Ui.Widgets.ActivityUtils.GetActivePanel());
        Assert.Equal(("shield_8h", "shield_8h"), (popup.infoContainer!.item!.Subtype, popup.infoContainer.itemName!.Text));
        // The pop-up and its controls go through the same conversion to screen space, so their
        // edges can be compared directly.
        Rect frame = RectTransformUtility.ScreenRect((RectTransform)popup.Transform, null);
        ItemInteractButtonContainer buttons = popup.buttonContainer!;
        // Only the left and right edges are compared; a control that sticks out above or below
        // would pass.
        foreach (Component control in (Component[])[buttons.decreaseButton!, buttons.slider!, buttons.increaseButton!, buttons.maxButton!, buttons.inputField!])
        {
            Rect drawn = RectTransformUtility.ScreenRect((RectTransform)control.Transform, null);
            Assert.True(drawn.X >= frame.X && drawn.XMax <= frame.XMax, control.SceneObject.Name + " at " + drawn + " lies outside the pop-up at " + frame);
        }
    }

    // The pane beside the list stays in sight beside the pop-up: it showed the category's first item (a teleport beside
    // the shield's pop-up) while the pop-up bought another.
    [Fact]
    public void ARowsBuyShowsItsItemInThePaneBesideThePopup()
    {
        ItemsPanel window = rig.Open(panel => panel.ShowBasicStore());
        var state = (ItemStoreState)window.itemStoreState!;
        List<ItemStoreDetailedComponent> rows = [.. state.container!.itemComponents.OfType<ItemStoreDetailedComponent>()];
        // The first row is skipped because the pane starts on the first item, where a click would
        // change nothing to see. The row must also have a visible buy button.
        ItemStoreDetailedComponent later = rows.Skip(1).First(row => row.buyButton!.SceneObject.ActiveInHierarchy);
        // Guards the test itself: if this row were already selected, the pane would match without
        // the click having done anything.
        Assert.NotSame(later, state.GetSelection());

        rig.Click(later.buyButton!.GetButton()!);

        var popup = Assert.IsType<ItemInteractPanel>(Zorvikar.Client.Ui.Widgets.ActivityUtils.GetActivePanel());
        Assert.Equal(later.GetItem()!.Subtype, popup.infoContainer!.item!.Subtype);
        // The item alone is not enough, since a hidden pane could hold the right one; it must be
        // active as well.
        Assert.Equal((later.GetItem()!.Subtype, true), (state.itemActionComponent!.item?.Subtype, state.itemActionComponent.SceneObject.ActiveInHierarchy));
    }

    // The buy form's item, quantity and price stood in the upper half of a frame of the standard popup's height, its
    // lower half empty: the frame is as tall as what it holds.
    [Fact]
    public void TheBuyFormsFrameEndsAMarginBelowItsPriceButton()
    {
        ItemInteractButtonContainer buttons = Open("speedup_1h", ItemInteractPanelState.Buy);

        RectTransform frame = rig.Factory.GetItemInteractWindow()!.SceneObject.Transform.Find("Frame")!.GetComponent<RectTransform>()!;
        Rect framed = WorldRect(frame);
        Rect lowest = WorldRect(buttons.SceneObject.GetComponent<RectTransform>()!);
        // With y up, this is the gap from the frame's bottom edge to the bottom of the buttons. A
        // negative gap means the buttons hang out of the frame, and more than 48 means empty space
        // below them.
        float below = lowest.Y - framed.Y;
        Assert.True(below >= 0f && below <= 48f, $"the frame {framed} ends {below:0} units below the form's buttons {lowest}");
    }

    // Bottom-left to top-right in world space, y up.
    private static Rect WorldRect(RectTransform rect)
    {
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        rect.GetWorldCorners(corners);
        // Two opposite corners describe the whole box only while the rectangle is not rotated.
        return Rect.FromMinMax(new System.Numerics.Vector2(corners[0].X, corners[0].Y), new System.Numerics.Vector2(corners[2].X, corners[2].Y));
    }

    /// <summary>
    /// Goes past the store rows' buttons, so a test can ask for any mode whatever the item's row
    /// offers. Init comes before Show, so the pop-up already has its item and mode when it appears.
    /// </summary>
    private ItemInteractButtonContainer Open(string subtype, ItemInteractPanelState mode)
    {
        rig.Open(panel => panel.ShowBasicStore());
        var window = rig.Factory.GetItemInteractWindow()!;
        ItemInteractPanel popup = window.GetContentPanel<ItemInteractPanel>()!;
        popup.Init(CurrencyType.VuveRazevidi, Item.CreateItem(subtype)!, mode);
        ActivityManager.Show(window, PanelType.Popup, false);
        rig.Settle();
        return popup.buttonContainer!;
    }
}
