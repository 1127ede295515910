/*
 * Puts two sales with different priorities on the same titanium pack and follows one purchase from
 * the header through the store's sheet to the reward window. The page shows one offer for the
 * pack, while the server's state tells which sale was used up. Client and server quantities are
 * compared as the test goes, so the grant must arrive on both sides before the sales are examined.
 * The shop stays open beneath the reward window and is read again once that is dismissed.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Shop.Purchasing;
using Zorvikar.Client.Features.Shop.Rewards;
using Zorvikar.Integration.Tests.Tasks;

namespace Zorvikar.Integration.Tests.Shop;

/// <summary>A pack with two open sales, bought from the titanium page the header's titanium opens.</summary>
public sealed class PremiumShopTwoSalesByMouseTests : IDisposable
{
    private readonly GameRig rig = GameRig.Start(state =>
    {
        long expiry = DateTimeOffset.UtcNow.ToUnixTimeSeconds() + 3600;
        var sales = (JsonArray)state["sales"]!;
        // Order matters here: the sale with priority 5 goes in first and the one with priority 1
        // last, so the best sale and the last sale differ.
        sales.Add(Sale("titanium_double", 5, expiry, 2.0));
        sales.Add(Sale("titanium_plain", 1, expiry, 1.0));
    });

    public PremiumShopTwoSalesByMouseTests() => rig.Client.StepUntil(() => PurchasingManager.Instance.IsReady(), "the store");

    public void Dispose() => rig.Dispose();

    [Fact]
    public void ThePageOffersTheBetterSaleButTheLaterOneIsMarkedOnBothSidesAndThePackStaysOnOffer()
    {
        // Taken from the server before any click, as the base for the exact total awaited below.
        long gems = rig.ServerPlayer.CurrencyQuantity("currency1");
        ShopByMouse.ClickCurrency(rig.Client, CurrencyType.Titanium);
        PremiumShopPanel shop = ShopByMouse.WaitForShop(rig.Client, shop => shop.PurchaseElements.Count == 1, "the titanium page");
        Assert.Equal("titanium_double", shop.GetShopPurchaseElement("titanium_pack")!.sale!.Subtype);

        ShopByMouse.Click(rig.Client, shop.GetShopPurchaseElement("titanium_pack")!.buyButton!.Button!);
        LocalStoreSheetPanel? sheet = null;
        rig.Client.StepUntil(() => (sheet = rig.Client.Find<LocalStoreSheetPanel>()) != null, "the store's sheet");
        rig.Client.StepFrames(2);
        ShopByMouse.Click(rig.Client, sheet!.buyButton!);
        RewardPanel? reward = null;
        rig.Client.StepUntil(() => (reward = rig.Client.Find<RewardPanel>()) != null, "the reward window");
        // The wait is for exactly 50 more: a start of 500 must become 550 on both sides, and a
        // doubled grant would let it time out.
        rig.Client.StepUntil(() => rig.Player.CurrencySet.Quantity("currency1") == gems + 50 && rig.ServerPlayer.CurrencyQuantity("currency1") == gems + 50, "the grant on both sides");

        // The later sale in the player's list is the one bought, without the better one's doubling; the sales
        // refresh that follows the purchase brings the open ones back.
        Assert.Equal((false, true), (ServerBought("titanium_double"), ServerBought("titanium_plain")));
        rig.Client.StepUntil(() => rig.Player.GetSaleData().Any(sale => sale.Subtype == "titanium_double"), "the sales refresh after the purchase");
        // Only titanium_double comes from this class's setup; titanium_plain is missing because it
        // has been purchased.
        Assert.Equal(["crate_for_gems", "researchers", "titanium_double"], rig.Player.GetSaleData().Where(sale => !sale.Purchased).Select(sale => sale.Subtype));
        rig.Client.StepFrames(30);
        ShopByMouse.Click(rig.Client, reward!.dismissButton!);

        Assert.Equal("titanium_double", Assert.Single(shop.PurchaseElements).sale!.Subtype);
        Assert.Empty(rig.Client.Desyncs);
    }

    private static JsonObject Sale(string subtype, int priority, long expiry, double multiply) => new()
    {
        ["type"] = "sale", ["subtype"] = subtype, ["target_purchase"] = "titanium_pack", ["active"] = true, ["purchase_limit"] = 1,
        ["premium_multiply"] = multiply, ["priority"] = priority, ["expire_ts"] = expiry,
    };

    /// <summary>
    /// Single throws unless exactly one sale has the subtype, and a sale without a "purchased"
    /// entry counts as not bought.
    /// </summary>
    private bool ServerBought(string subtype) =>
        ((JsonArray)rig.ServerPlayer.Copy()["sales"]!).OfType<JsonObject>().Single(sale => (string?)sale["subtype"] == subtype)["purchased"]?.GetValue<bool>() == true;
}
