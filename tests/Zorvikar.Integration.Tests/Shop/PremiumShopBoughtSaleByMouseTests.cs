/*
 * Buys the supply crate on the packs page with real clicks and follows its sale, crate_for_gems,
 * on client and server. Each test calls Start first, which fills the rig field that the other
 * helpers read, and then opens the packs page. The tests then cover a purchase that goes through,
 * one the server is scripted to refuse, and a player whose state lacks the sale.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Shop.Premium;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.Shop;

/// <summary>
/// The packs page after its crate, sold once for premium currency, was bought: the page read again lists it no more, as the
/// server holds it bought; a crate the server refuses says why; a player without the crate's sale is not offered it at all.
/// </summary>
public sealed class PremiumShopBoughtSaleByMouseTests : IDisposable
{
    /// <summary>
    /// Null until Start runs, since one test needs to edit the state before the rig exists; hence
    /// the null-tolerant Dispose.
    /// </summary>
    private GameRig? rig;

    public void Dispose() => rig?.Dispose();

    private GameRig Start(Action<JsonObject>? prepare = null)
    {
        rig = GameRig.Start(state => prepare?.Invoke(state));
        // The field is set before this wait, so Dispose still releases the rig if the store
        // doesn't become ready.
        rig.Client.StepUntil(() => PurchasingManager.Instance.IsReady(), "the store");
        return rig;
    }

    private PremiumShopPanel OpenPacks() => ShopByMouse.OpenPacks(rig!.Client);

    /// <summary>
    /// Looks in a copy of the server's player, so it must be called anew at each step of a wait. A
    /// sale with no purchased entry counts as not bought.
    /// </summary>
    private bool ServerHoldsTheCrateBought() =>
        rig!.Server.World.FindPlayer(1001)!.Copy()["sales"]!.AsArray().OfType<JsonObject>()
            .Any(sale => (string?)sale["subtype"] == "crate_for_gems" && (bool?)sale["purchased"] == true);

    [Fact]
    public void ABoughtCrateIsBoughtOnBothSidesAndThePacksReadAgainNoLongerOfferIt()
    {
        Start();
        SimpleShopPurchaseElement crate = Assert.IsType<SimpleShopPurchaseElement>(OpenPacks().GetShopPurchaseElement("supply_crate"));
        long gems = rig!.ServerPlayer.CurrencyQuantity("currency1");

        ShopByMouse.Click(rig.Client, crate.buyButton!.Button!);

        // The crate costs 50 premium; payment and the bought mark are awaited together, so neither
        // alone passes.
        rig.Client.StepUntil(() => rig.ServerPlayer.CurrencyQuantity("currency1") == gems - 50 && ServerHoldsTheCrateBought(), "the crate bought at the server");
        // The client holds its own copy of the sale, which is awaited separately from the
        // server's.
        rig.Client.StepUntil(() => rig.Player.GetSaleData().Single(sale => sale.Subtype == "crate_for_gems").Purchased, "the crate bought on the client");
        ShopByMouse.Click(rig.Client, RewardWindowOf(rig).closeButton!);
        rig.Client.StepFrames(60);

        PremiumShopPanel packs = OpenPacks();
        Assert.Null(packs.GetShopPurchaseElement("supply_crate"));
        // Other offers must remain, or the missing crate could just mean that the page was empty.
        Assert.NotEmpty(packs.PurchaseElements);
        Assert.Equal(gems - 50, rig.Player.CurrencySet.Quantity("currency1"));
        Assert.Single(rig.Server.Calls, call => call.Path == "/player/purchase_for_costs");
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void ACrateTheServerRefusesSaysWhy()
    {
        Start();
        SimpleShopPurchaseElement crate = Assert.IsType<SimpleShopPurchaseElement>(OpenPacks().GetShopPurchaseElement("supply_crate"));
        // Must be scripted before the click, as the request goes out with it. The box is expected
        // to show the client's wording, not the text given here.
        rig!.Server.Script("/player/purchase_for_costs", ScriptedReply.Error(10024, "the sale was bought"));

        ShopByMouse.Click(rig.Client, crate.buyButton!.Button!);

        NotificationWindow? box = null;
        rig.Client.StepUntil(() => (box = rig.Client.Find<NotificationWindow>()) is { IsActiveAndEnabled: true }, "the refusal's box");
        Assert.Equal(("Purchase failed", "This offer is no longer available."), (box!.TitleText!.Text, box.MessageText!.Text));
    }

    [Fact]
    public void APlayerWithoutTheCratesSaleIsNotOfferedTheCrate()
    {
        // Single throws if the state has no such sale, so the test can't pass without having
        // removed one.
        Start(state => state["sales"]!.AsArray().Remove(state["sales"]!.AsArray().OfType<JsonObject>().Single(sale => (string?)sale["subtype"] == "crate_for_gems")));

        PremiumShopPanel packs = OpenPacks();

        Assert.Null(packs.GetShopPurchaseElement("supply_crate"));
        Assert.NotEmpty(packs.PurchaseElements);
        // The crate must be left out altogether, not shown as an offer that can't be bought.
        Assert.All(packs.PurchaseElements, element => Assert.NotEqual("Not available", ((SimpleShopPurchaseElement)element).buyButtonText!.Text));
    }

    /// <summary>
    /// Asks the factory again at each step, and accepts the window only once it is active in the
    /// scene.
    /// </summary>
    private static ZorvikWindow RewardWindowOf(GameRig rig)
    {
        ZorvikWindow? window = null;
        rig.Client.StepUntil(() => (window = WindowFactory.Instance!.GetRewardWindow()) is { SceneObject.ActiveInHierarchy: true }, "the reward window");
        return window!;
    }
}
