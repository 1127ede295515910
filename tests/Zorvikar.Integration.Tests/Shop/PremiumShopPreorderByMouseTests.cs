/*
 * Adds an open preorder sale to the player's state, reaches the shop page by clicking the header's
 * titanium, and presses the offer's buy button. The store's sheet is left open and unanswered, so
 * the in-progress flags are read in the middle of a purchase. The constructor waits for the
 * purchasing manager first, because the offer's price and its sheet depend on a store that is
 * ready.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Shop.Premium;
using Zorvikar.Client.Features.Shop.Purchasing;
using Zorvikar.Integration.Tests.Tasks;

namespace Zorvikar.Integration.Tests.Shop;

/// <summary>A sale of a pack ordered ahead, bought from the titanium page: the store's product is not consumed.</summary>
public sealed class PremiumShopPreorderByMouseTests : IDisposable
{
    /// <summary>
    /// The expiry lies an hour ahead of the machine's clock, so the sale stays open for the whole
    /// run.
    /// </summary>
    private readonly GameRig rig = GameRig.Start(state => ((JsonArray)state["sales"]!).Add(new JsonObject
    {
        ["type"] = "sale", ["subtype"] = "preorder_offer", ["target_purchase"] = "preorder_pack", ["active"] = true,
        ["purchase_limit"] = 1, ["priority"] = 1, ["expire_ts"] = DateTimeOffset.UtcNow.ToUnixTimeSeconds() + 3600,
    }));

    public PremiumShopPreorderByMouseTests() => rig.Client.StepUntil(() => PurchasingManager.Instance.IsReady(), "the store");

    public void Dispose() => rig.Dispose();

    [Fact]
    public void BuyingAPreorderSaleOpensTheSheetWithoutMarkingAnyPurchaseInProgress()
    {
        ShopByMouse.ClickCurrency(rig.Client, CurrencyType.Titanium);
        PremiumShopPanel shop = ShopByMouse.WaitForShop(rig.Client, page => page.GetShopPurchaseElement("preorder_pack") != null, "the preorder's offer");
        BaseShopPurchaseElement offer = shop.GetShopPurchaseElement("preorder_pack")!;
        Assert.Equal(("preorder_offer", "$9.99"), (offer.sale!.Subtype, offer.buyButtonText!.Text));

        ShopByMouse.Click(rig.Client, offer.buyButton!.Button!);
        LocalStoreSheetPanel? sheet = null;
        rig.Client.StepUntil(() => (sheet = rig.Client.Find<LocalStoreSheetPanel>()) != null, "the store's sheet");

        Assert.Equal("Pre-order pack", sheet!.productText!.Text);
        // The flag is checked at three levels, the sale, the manager and the player, since any of
        // them could be set separately.
        Assert.False(offer.sale.IsPurchaseInProgress);
        Assert.False(PurchasingManager.Instance.IsAnyPurchaseInProgress());
        Assert.False(rig.Player.IsAnySaleInProgress());
    }
}
