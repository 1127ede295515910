/*
 * Buys, cancels and measures the small gem pack's offer through the shop's own buttons. OpenOffer
 * clicks the premium currency and returns the offer, and OpenSheet goes on from there to the
 * store's sheet, where a test either buys or cancels. Balances are noted before the shop is opened
 * and checked on the client and the server separately. The constructor's wait for the store must
 * succeed before any of this can start.
 */
using System.Numerics;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Shop.Premium;
using Zorvikar.Client.Features.Shop.Purchasing;
using Zorvikar.Client.Features.Shop.Rewards;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.Integration.Tests.Tasks;

namespace Zorvikar.Integration.Tests.Shop;

/// <summary>A currency pack bought the way a player buys it: from the header's premium currency through the shop to the store's sheet.</summary>
public sealed class StoreBuyByMouseTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test starts its own rig
    /// and no purchase carries over to another.
    /// </summary>
    private readonly GameRig rig = GameRig.Start();

    public StoreBuyByMouseTests() => rig.Client.StepUntil(() => PurchasingManager.Instance.IsReady(), "the store");

    public void Dispose() => rig.Dispose();

    [Fact]
    public void BuyOnTheSheetGrantsThePackOnBothSidesOnceAndShowsItInTheRewardWindow()
    {
        long shown = rig.Player.CurrencySet.Quantity("currency1");
        long gems = rig.ServerPlayer.CurrencyQuantity("currency1");
        LocalStoreSheetPanel sheet = OpenSheet();

        Assert.Equal(("Small gem pack", "$0.99"), (sheet.productText!.Text, sheet.priceText!.Text));
        Click(sheet.buyButton!);
        // Waits for both balances, so it does not matter which side changes first.
        rig.Client.StepUntil(() => rig.Player.CurrencySet.Quantity("currency1") == shown + 100 && rig.ServerPlayer.CurrencyQuantity("currency1") == gems + 100, "the grant");
        // The extra frames give a second grant time to arrive; it would show as shown + 200 in the
        // equality that follows, although the wait has already passed.
        rig.Client.StepFrames(30);

        Assert.Equal((shown + 100, gems + 100), (rig.Player.CurrencySet.Quantity("currency1"), rig.ServerPlayer.CurrencyQuantity("currency1")));
        Assert.Null(rig.Client.Find<LocalStoreSheetPanel>());
        // The grant is the claim of the purchase's inbox record: the record holds nothing more on either side.
        var filed = ((System.Text.Json.Nodes.JsonArray)rig.ServerPlayer.Copy()["notifications"]!).Single(n => n!["reward_source"]?.ToString() == "17")!;
        Assert.False(((System.Text.Json.Nodes.JsonObject)filed).ContainsKey("reward"));
        // The client's record is found by the id of the server's, so both checks concern the same
        // notification. It stays in the list with its reward emptied.
        Assert.Null(rig.Player.GetNotifications().Single(n => n.Id == (long)filed["id"]!).Reward);
        Assert.DoesNotContain(rig.Client.Log.Warnings, line => line.StartsWith("Unable to claim purchase notification", StringComparison.Ordinal));

        RewardPanel reward = rig.Client.Find<RewardPanel>() ?? throw new Xunit.Sdk.XunitException("No reward window after the purchase");
        FullscreenRewardContainer tile = Assert.Single(reward.rewardPanelAnimatedContainer!.Tiles);
        Assert.Equal("100", tile.componentTransform!.SceneObject.GetComponentInChildren<ItemQuantityComponent>()!.quantityText!.Text);
        Click(reward.dismissButton!);
        // The offer was disabled when the sheet opened; it must be usable again once the reward
        // window is dismissed.
        Assert.True(ShopElement().buyButton!.Button!.Interactable);
        Assert.False(PurchasingManager.Instance.IsAnyPurchaseInProgress());
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void CancelOnTheSheetSendsNothingAndTheOfferCanBeBoughtAgain()
    {
        long gems = rig.ServerPlayer.CurrencyQuantity("currency1");
        LocalStoreSheetPanel sheet = OpenSheet();

        Click(sheet.cancelButton!);
        // OpenSheet has asserted that this button was disabled, so the wait sees a real change and
        // not the starting state.
        rig.Client.StepUntil(() => ShopElement().buyButton!.Button!.Interactable, "the offer to be buyable again");

        Assert.Null(rig.Client.Find<LocalStoreSheetPanel>());
        Assert.Equal(gems, rig.ServerPlayer.CurrencyQuantity("currency1"));
        Assert.DoesNotContain(rig.Server.Answers, answer => answer.Call.Path == "/player/purchase");
        Assert.False(PurchasingManager.Instance.IsAnyPurchaseInProgress());
    }

    [Fact]
    public void TheOfferShowsThePacksAmountWithItsNameIconAmountAndPriceStackedApartWithinIt()
    {
        var offer = (ShopPurchaseSimpleElement)OpenOffer();

        Assert.Equal(("Small gem pack", "100", "$0.99"), (offer.purchaseName!.Text, offer.rewardCurrencyValueLabel!.Text, offer.buyButtonText!.Text));
        // Listed from top to bottom, the order the loop relies on when it compares each part with
        // the one before it.
        RectTransform[] stack = [offer.purchaseName.RectTransform, offer.purchaseIcon!.RectTransform, offer.rewardCurrencyValueLabel.RectTransform, offer.buyButton!.Button!.RectTransform];
        for (int i = 1; i < stack.Length; i++)
        {
            // With y pointing up, the upper part's bottom edge must not lie below the lower part's
            // top edge. Half a unit is tolerated: a bottom at 60 and a top at 60.4 pass, as 60 >=
            // 59.9.
            Assert.True(WorldBounds(stack[i - 1]).Y >= WorldBounds(stack[i]).YMax - 0.5f, "\"" + stack[i - 1].SceneObject.Name + "\" overlaps \"" + stack[i].SceneObject.Name + "\"");
        }

        Rect frame = WorldBounds(offer.purchaseName.RectTransform.ParentRect!);
        // The width is tested as well because a part of zero width could lie within the frame and
        // still show nothing.
        Assert.All(stack, part => Assert.True(part.Rect.Width > 0f && WorldBounds(part).X >= frame.X - 0.5f && WorldBounds(part).XMax <= frame.XMax + 0.5f && WorldBounds(part).Y >= frame.Y - 0.5f && WorldBounds(part).YMax <= frame.YMax + 0.5f,
            "\"" + part.SceneObject.Name + "\" sticks out of the offer"));
        // Asks how high the text would be when laid out at the label's present width; a label
        // lower than that would cut its text.
        Assert.All(new[] { offer.purchaseName, offer.rewardCurrencyValueLabel }, label =>
            Assert.True(label.RectTransform.Rect.Height >= label.GetPreferredValues(label.RectTransform.Rect.Width).Y - 0.5f, "\"" + label.Text + "\" is cut to " + label.RectTransform.Rect.Height));
    }

    private BaseShopPurchaseElement OpenOffer()
    {
        ShopByMouse.ClickPremiumCurrency(rig.Client);
        return ShopElement();
    }

    // Bottom-left to top-right in world space, y up.
    private static Rect WorldBounds(RectTransform rect)
    {
        // Corners 0 and 2 are diagonally opposite, so they suffice for the rectangle; z is
        // dropped.
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return Rect.FromMinMax(new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
    }

    private LocalStoreSheetPanel OpenSheet()
    {
        BaseShopPurchaseElement offer = OpenOffer();
        Click(offer.buyButton!.Button!);
        // Checked straight after the click, before the sheet is awaited: the offer must not take a
        // second click while its purchase is under way.
        Assert.False(offer.buyButton!.Button!.Interactable);
        LocalStoreSheetPanel? sheet = null;
        // The condition also stores the panel it finds, which is why sheet cannot be null once the
        // wait has returned.
        rig.Client.StepUntil(() => (sheet = rig.Client.Find<LocalStoreSheetPanel>()) != null, "the store's sheet");
        rig.Client.StepFrames(2);
        return sheet!;
    }

    /// <summary>
    /// Looks the offer up anew at each call and waits until the shop has it, so callers need not
    /// hold on to an element from before the purchase.
    /// </summary>
    private BaseShopPurchaseElement ShopElement() =>
        ShopByMouse.WaitForShop(rig.Client, shop => shop.GetShopPurchaseElement("gem_pack_small") != null, "the pack's offer").GetShopPurchaseElement("gem_pack_small")!;

    private void Click(Button button) => ShopByMouse.Click(rig.Client, button);
}
