/*
 * Buys a sale paid in game currency and checks the client's and the server's balances through a
 * grant, a refusal by the server and a refusal on the client. The rig starts with two sales
 * prepared on the server, and the constructor subscribes to PurchasingManager so that outcomes
 * land in the bought and failed lists. HandlePurchase only reports whether a purchase started; the
 * tests then step the client until one of those lists fills.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Shop.Purchasing;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.Integration.Tests.Tasks;

namespace Zorvikar.Integration.Tests.Shop;

/// <summary>Sales bought for in-game costs, and sales the entry point refuses before anything starts.</summary>
public sealed class CostSaleTests : IDisposable
{
    /// <summary>
    /// Replaces the player's whole sales list before the tests use it. The crate costs 50 of
    /// currency1; the other sale is marked active but expires at Unix second 1, so it is past on
    /// any present clock.
    /// </summary>
    private readonly GameRig rig = GameRig.Start(prepare: server => server.World.Update(server.World.FindOrMakePlayer(1001)!, state => state["sales"] = new JsonArray(
        new JsonObject
        {
            ["type"] = "sale", ["subtype"] = "crate_sale", ["target_purchase"] = "supply_crate", ["active"] = true,
            ["costs"] = new JsonArray(new JsonObject { ["type"] = "cost", ["subtype"] = "currency", ["target_subtype"] = "currency1", ["quantity"] = 50 }),
        },
        new JsonObject { ["type"] = "sale", ["subtype"] = "expired_sale", ["target_purchase"] = "gem_pack_small", ["active"] = true, ["expire_ts"] = 1 })));

    private readonly List<string?> bought = [];
    private readonly List<string?> failed = [];

    /// <summary>
    /// Field initialisers run before this body, so the rig is already started when the handlers are
    /// attached to the manager's instance.
    /// </summary>
    public CostSaleTests()
    {
        PurchasingManager.Instance.OnBuySuccess += (purchase, _) => bought.Add(purchase.Subtype);
        PurchasingManager.Instance.OnBuyFailed += (_, reason) => failed.Add(reason);
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Looks the sale up afresh at each call, so a later check reads the player's current data;
    /// Single throws if the subtype is missing or doubled.
    /// </summary>
    private Sale SaleOf(string subtype) => rig.Player.GetSaleData().Single(sale => sale.Subtype == subtype);

    private Purchase PurchaseOf(string subtype) => rig.Client.Manager.GetInstanceManager()!.Shop!.GetPurchase(subtype)!;

    [Fact]
    public void ASaleForCostsTakesTheCostsAtOnceAndIsGrantedOnBothSidesWhenTheServerAgrees()
    {
        long gems = rig.Player.CurrencySet.Quantity("currency1");
        long metal = rig.Player.CurrencySet.Quantity("currency3");
        bool started = false;

        Assert.Equal(BuyResultType.Success, PurchasingUtils.HandlePurchase(PurchaseOf("supply_crate"), SaleOf("crate_sale"), () => started = true, null, null));

        Assert.True(started);
        // No frame has been stepped since the purchase, so the 50 are taken before the server's
        // answer is handled.
        Assert.Equal(gems - 50, rig.Player.CurrencySet.Quantity("currency1"));
        rig.Client.StepUntil(() => bought.Count == 1, "the grant");
        // The crate grants 500 of currency3, and the tuple compares client and server in one
        // assertion.
        Assert.Equal((metal + 500, metal + 500), (rig.Player.CurrencySet.Quantity("currency3"), rig.ServerPlayer.CurrencyQuantity("currency3")));
        Assert.Equal(gems - 50, rig.ServerPlayer.CurrencyQuantity("currency1"));
        Assert.True(SaleOf("crate_sale").Purchased);
        Assert.Empty(rig.Client.Desyncs);
        // The reward window lists what the sale gave.
        rig.Client.StepFrames(5);
        var window = Zorvikar.Client.Ui.Framework.WindowFactory.Instance!.GetRewardWindow()!;
        var panel = (Zorvikar.Client.Features.Shop.Rewards.RewardPanel)window.GetContentPanel()!;
        Assert.True(window.SceneObject.ActiveInHierarchy);
        Assert.Equal("PURCHASE", panel.titleText!.Text);
        Assert.Single(panel.rewardPanelAnimatedContainer!.Tiles);
    }

    [Fact]
    public void ASaleTheServerHasSeenExpireGivesItsCostsBackAndFailsTheTask()
    {
        // The client still sees a valid sale, so the purchase starts and only the scripted error
        // ends it.
        rig.Server.Script("/player/purchase_for_costs", Zorvikar.LocalServer.ScriptedReply.Error(10023, "the sale has expired"));
        long gems = rig.Player.CurrencySet.Quantity("currency1");

        Assert.Equal(BuyResultType.Success, PurchasingUtils.HandlePurchase(PurchaseOf("supply_crate"), SaleOf("crate_sale"), null, null, null));
        rig.Client.StepUntil(() => failed.Count == 1, "the refusal");

        Assert.Equal("Task failed", failed[0]);
        // Equal to the balance before the purchase: the 50 taken at the start have been returned.
        Assert.Equal(gems, rig.Player.CurrencySet.Quantity("currency1"));
        Assert.Empty(bought);
    }

    [Fact]
    public void AnExpiredSaleIsRefusedBeforeAnythingStartsAndCallsNothingBack()
    {
        int calls = 0;

        // Both callbacks raise the same counter, so a zero below shows that neither ran.
        Assert.Equal(BuyResultType.Fail, PurchasingUtils.HandlePurchase(PurchaseOf("gem_pack_small"), SaleOf("expired_sale"), () => calls++, () => calls++, null));

        Assert.Equal(0, calls);
        Assert.False(PurchasingManager.Instance.IsAnyPurchaseInProgress());
        Assert.False(SaleOf("expired_sale").IsPurchaseInProgress);
    }
}
