using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Shop.Premium;
using Zorvikar.Client.Features.Shop.Purchasing;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Presentation.Converters;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.Integration.Tests.Tasks;

namespace Zorvikar.Integration.Tests.Shop;

/// <summary>A currency pack bought the way a player buys it: from the header's premium currency through the shop to the store's sheet.</summary>
public sealed class StoreBuyByMouseTests : IDisposable
{
    private readonly GameRig rig = GameRig.Start();

    public StoreBuyByMouseTests() => rig.Client.StepUntil(() => PurchasingManager.Instance.IsReady(), "the store");

    public void Dispose() => rig.Dispose();

    [Fact]
    public void BuyOnTheSheetGrantsThePackOnBothSidesOnce()
    {
        long shown = rig.Player.CurrencySet.Quantity("currency1");
        long gems = rig.ServerPlayer.CurrencyQuantity("currency1");
        LocalStoreSheetPanel sheet = OpenSheet();

        Assert.Equal(("Small gem pack", "$0.99"), (sheet.productText!.Text, sheet.priceText!.Text));
        Click(sheet.buyButton!);
        rig.Client.StepUntil(() => rig.Player.CurrencySet.Quantity("currency1") == shown + 100 && rig.ServerPlayer.CurrencyQuantity("currency1") == gems + 100, "the grant");
        rig.Client.StepFrames(30);

        Assert.Equal((shown + 100, gems + 100), (rig.Player.CurrencySet.Quantity("currency1"), rig.ServerPlayer.CurrencyQuantity("currency1")));
        Assert.Null(rig.Client.Find<LocalStoreSheetPanel>());
        Assert.True(ShopElement().buyButton!.Interactable);
        // The inbox holds the purchase's record on both sides, with nothing left to collect.
        var filed = ((System.Text.Json.Nodes.JsonArray)rig.ServerPlayer.Copy()["notifications"]!).Single(n => n!["reward_source"]!.ToString() == "17")!;
        rig.Client.StepUntil(() => rig.Player.GetNotifications().Any(n => n.Id == (long)filed["id"]!), "the inbox record", TimeSpan.FromSeconds(5));
        Assert.Null(rig.Player.GetNotifications().Single(n => n.Id == (long)filed["id"]!).Reward);
        Assert.False(PurchasingManager.Instance.IsAnyPurchaseInProgress());
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void CancelOnTheSheetSendsNothingAndTheOfferCanBeBoughtAgain()
    {
        long gems = rig.ServerPlayer.CurrencyQuantity("currency1");
        LocalStoreSheetPanel sheet = OpenSheet();

        Click(sheet.cancelButton!);
        rig.Client.StepUntil(() => ShopElement().buyButton!.Interactable, "the offer to be buyable again");

        Assert.Null(rig.Client.Find<LocalStoreSheetPanel>());
        Assert.Equal(gems, rig.ServerPlayer.CurrencyQuantity("currency1"));
        Assert.DoesNotContain(rig.Server.Answers, answer => answer.Call.Path == "/player/purchase");
        Assert.False(PurchasingManager.Instance.IsAnyPurchaseInProgress());
    }

    private LocalStoreSheetPanel OpenSheet()
    {
        Button premium = BaseHud.Instance!.HeaderBarInstance!.GetCurrencyHeader()!.GetPanel(CurrencyType.VuveRazevidi)!.currencyButton!;
        Click(premium);
        BaseShopPurchaseElement offer = ShopElement();
        Click(offer.buyButton!);
        Assert.False(offer.buyButton!.Interactable);
        LocalStoreSheetPanel? sheet = null;
        rig.Client.StepUntil(() => (sheet = rig.Client.Find<LocalStoreSheetPanel>()) != null, "the store's sheet");
        rig.Client.StepFrames(2);
        return sheet!;
    }

    private BaseShopPurchaseElement ShopElement()
    {
        BaseShopPurchaseElement? offer = null;
        rig.Client.StepUntil(() => (offer = OpenShop()?.GetShopPurchaseElement("gem_pack_small")) != null, "the pack's offer", TimeSpan.FromSeconds(20));
        // The window slides in; a click during the slide would be released beside the button.
        rig.Client.StepFrames(60);
        return offer!;
    }

    private static PremiumShopPanel? OpenShop() =>
        ActivityManager.HasActivity() && WindowFactory.Instance?.GetPremiumShopPanel()?.GetContentPanel() is PremiumShopPanel { IsActiveAndEnabled: true } panel ? panel : null;

    // Waits for the control to take clicks: the scene's transition screen and a window's slide come first.
    private void Click(Button button)
    {
        rig.Client.StepUntil(() => rig.Client.Engine.WhyNotClickable(button) == null, "\"" + button.SceneObject.Name + "\" to be clickable", TimeSpan.FromSeconds(20));
        rig.Client.Engine.Click(button);
        rig.Client.StepFrames(2);
    }
}
