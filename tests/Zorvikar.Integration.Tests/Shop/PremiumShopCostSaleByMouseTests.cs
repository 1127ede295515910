/*
 * Buys the supply crate at chosen prices and balances to check each way a premium cost can go.
 * Start writes the cost and the held amount into the player's state and waits for the store, so it
 * comes before OpenPacks and Refreshes, which read the rig field. The tests then click the crate's
 * button and follow the outcome: a confirmation box, a popup leading to the premium currency tab,
 * or a refusal. Balances are compared on client and server where money moves.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Shop.Premium;
using Zorvikar.Client.Features.Shop.Purchasing;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Integration.Tests.Structures;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.Shop;

/// <summary>
/// The crate on the packs page sold for premium currency, from the header's premium currency: a large cost asked first, a small
/// one bought at once, a missing amount sent to the premium currency's tab of the shop, and a refusal given back.
/// </summary>
public sealed class PremiumShopCostSaleByMouseTests : IDisposable
{
    private GameRig? rig;

    public void Dispose() => rig?.Dispose();

    /// <summary>
    /// Sets the quantity of the crate's first cost and the premium currency held, leaving the rest
    /// of the state as it was.
    /// </summary>
    private GameRig Start(long cost, long held)
    {
        rig = GameRig.Start(state =>
        {
            JsonObject crate = state["sales"]!.AsArray().OfType<JsonObject>().Single(sale => (string?)sale["subtype"] == "crate_for_gems");
            crate["costs"]![0]!["quantity"] = cost;
            state["currencies"]!.AsArray().OfType<JsonObject>().Single(c => (string?)c["subtype"] == "currency1")["quantity"] = held;
        });
        rig.Client.StepUntil(() => PurchasingManager.Instance.IsReady(), "the store");
        return rig;
    }

    /// <summary>
    /// Counts updates the server has answered, not those sent. Tests compare it with an earlier
    /// reading, since opening pages may add to it.
    /// </summary>
    private int Refreshes => rig!.Server.Answers.Count(answer => answer.Call.Path == "/player/update_sales");

    private SimpleShopPurchaseElement OpenPacks() =>
        Assert.IsType<SimpleShopPurchaseElement>(ShopByMouse.OpenPacks(rig!.Client).GetShopPurchaseElement("supply_crate"));

    /// <summary>
    /// 4,999 lies just under the limit and 6,000 above it. From 10,000 held, they leave 5,001 and
    /// 4,000.
    /// </summary>
    [Theory]
    [InlineData(6000, true)]
    [InlineData(4999, false)]
    public void ACostOfFiveThousandOrMoreIsConfirmedFirstAndEitherIsTakenOnBothSides(long cost, bool asked)
    {
        Start(cost, 10_000);
        SimpleShopPurchaseElement crate = OpenPacks();
        // The button groups thousands, so 6000 reads "6,000".
        Assert.Equal(cost.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), crate.buyButtonText!.Text);

        ShopByMouse.Click(rig!.Client, crate.buyButton!.Button!);

        // Gives a box time to appear, without which its absence at 4,999 would mean little.
        rig.Client.StepFrames(10);
        Assert.Equal(asked, CityClicks.CriticalBox() != null);
        if (asked)
        {
            // While the question is open, nothing may have been sent; the box's last button then
            // confirms.
            Assert.DoesNotContain(rig.Server.Calls, call => call.Path == "/player/purchase_for_costs");
            ShopByMouse.Click(rig.Client, CityClicks.CriticalBox()!.Buttons[^1]);
        }

        rig.Client.StepUntil(() => rig.ServerPlayer.CurrencyQuantity("currency1") == 10_000 - cost, "the sale at the server");
        Assert.Equal(10_000 - cost, rig.Player.CurrencySet.Quantity("currency1"));
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void ACostThePlayerCannotPayOpensThePremiumCurrencyPopupWhoseButtonOpensItsTabAfterAForcedSalesRefresh()
    {
        // The player is 100 short: 600 asked, 500 held.
        Start(600, 500);
        SimpleShopPurchaseElement crate = OpenPacks();

        ShopByMouse.Click(rig!.Client, crate.buyButton!.Button!);

        BuyPremiumCurrencyPopup? popup = null;
        rig.Client.StepUntil(() => (popup = rig.Client.Find<BuyPremiumCurrencyPopup>()) is { IsActiveAndEnabled: true }, "the premium currency popup");
        Assert.Equal("NOT ENOUGH VUVE RAZEVIDI", popup!.GetWindow()!.headerText!.Text);
        Assert.DoesNotContain(rig.Server.Calls, call => call.Path == "/player/purchase_for_costs");
        rig.Client.StepFrames(60);
        // Read after the popup has settled, so the wait below needs a refresh caused by the
        // button, not one from opening the packs.
        int refreshes = Refreshes;

        ShopByMouse.Click(rig.Client, popup.buyVuveRazevidiContainer!.goToButton!.Button!);

        // The tab state may still be null while the shop is being built, so the condition allows
        // for it.
        PremiumShopPanel shop = ShopByMouse.WaitForShop(rig.Client, shop => shop.tabState?.GetDocumentSubtype() == "premium_currency", "the premium currency tab");
        Assert.Equal(1, shop.tabContainer!.GetEnabledTabIndex());
        rig.Client.StepUntil(() => Refreshes > refreshes, "the forced sales refresh");
        Assert.True(rig.Server.Answers.Last(answer => answer.Call.Path == "/player/update_sales").Call.Form.Get("force") is null or "true" or "1");
        Assert.Equal(500, rig.Player.CurrencySet.Quantity("currency1"));
    }

    [Fact]
    public void ASaleTheServerRefusesGivesTheCostBackAndTheButtonWorksAgain()
    {
        Start(300, 1000);
        SimpleShopPurchaseElement crate = OpenPacks();
        rig!.Server.Script("/player/purchase_for_costs", ScriptedReply.Error(10023, "the sale has expired"));

        ShopByMouse.Click(rig.Client, crate.buyButton!.Button!);

        // The answer is awaited first because the balance is 1,000 before the purchase as well;
        // the next wait alone could pass before the refusal arrived.
        rig.Client.StepUntil(() => rig.Server.Answers.Any(answer => answer.Call.Path == "/player/purchase_for_costs"), "the refusal");
        rig.Client.StepUntil(() => rig.Player.CurrencySet.Quantity("currency1") == 1000 && crate.buyButton!.buttonType == Zorvikar.Client.Ui.Framework.ButtonType.Default, "the cost given back");
        Assert.Equal(1000, rig.ServerPlayer.CurrencyQuantity("currency1"));
        // A purchase left marked as running would block the next one, so the refusal must clear
        // it.
        Assert.False(PurchasingManager.Instance.IsAnyPurchaseInProgress());
    }
}
