/*
 * Follows a store purchase whose payment is deferred, from the pending notice to the grant on the
 * server. The test scripts the store to defer, buys, checks that nothing was sent, then completes
 * the payment either in the same run or in a second client started on the same data folder. The
 * constructor waits for the store first, since each case buys at once.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Shop.Purchasing;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.Platform.Store;

namespace Zorvikar.Integration.Tests.Shop;

/// <summary>A sale bought with Pay later: the pending notice, and the payment made in this run or after a restart.</summary>
public sealed class DeferredPaymentTests : IDisposable
{
    /// <summary>
    /// Adds to the sales already there instead of replacing them, and expires an hour from now so
    /// that it stays valid throughout the test.
    /// </summary>
    private readonly GameRig rig = GameRig.Start(state => ((JsonArray)state["sales"]!).Add(new JsonObject
    {
        ["type"] = "sale", ["subtype"] = "titanium_double", ["target_purchase"] = "titanium_pack", ["active"] = true,
        ["purchase_limit"] = 1, ["premium_multiply"] = 2.0, ["priority"] = 5, ["expire_ts"] = DateTimeOffset.UtcNow.ToUnixTimeSeconds() + 3600,
    }));

    public DeferredPaymentTests() => rig.Client.StepUntil(() => PurchasingManager.Instance.IsReady(), "the store");

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The same run must send the flag "1", and a run after a restart "0".
    /// </summary>
    [Theory]
    [InlineData(false, "1")]
    [InlineData(true, "0")]
    public void APaymentLeftForLaterIsNoticedOnTheMainThreadKeepsTheSaleMarkedAndIsSentWhenPaidWithItsDeferredFlag(bool restart, string deferred)
    {
        Purchase pack = rig.Client.Manager.GetInstanceManager()!.Shop!.GetPurchase("titanium_pack")!;
        Sale sale = rig.Player.GetSalesByPurchaseSubtype("titanium_pack").Single();
        int testThread = Environment.CurrentManagedThreadId;
        var cleared = new List<int>();
        // Records the thread of each change to "not in progress"; the later comparison with a
        // one-element list checks both that it happened once and that it happened on the test's
        // thread.
        PurchasingManager.Instance.OnPurchasingStateChanged += inProgress =>
        {
            if (!inProgress)
            {
                cleared.Add(Environment.CurrentManagedThreadId);
            }
        };
        rig.Client.Store.Script(LocalStoreOutcome.Defer);

        Assert.Equal(BuyResultType.Success, PurchasingUtils.HandlePurchase(pack, sale, null, null, null));
        NotificationWindow? notice = null;
        rig.Client.StepUntil(() => (notice = rig.Client.Find<NotificationWindow>()) != null, "the pending notice");

        Assert.Equal(("Pending Purchase", "Purchase is pending"), (notice!.TitleText!.Text, notice.MessageText!.Text));
        Assert.Equal([testThread], cleared);
        Assert.False(PurchasingManager.Instance.IsAnyPurchaseInProgress());
        // The manager is free again while this sale stays marked, so the two states are checked
        // separately.
        Assert.True(sale.IsPurchaseInProgress);
        Assert.DoesNotContain(rig.Server.Calls, call => call.Path == "/player/purchase");

        long titanium = rig.ServerPlayer.CurrencyQuantity("currency13");
        // From here on, client is whichever run finishes the purchase; without a restart the
        // second rig is null and its using does nothing.
        LoadingRig client = rig.Client;
        using LoadingRig? second = restart ? LoadingRig.Start(rig.Client.DataFolder, rig.Server.HttpBaseAddress) : null;
        if (second != null)
        {
            // The program starts again on the same data folder; the first one never quit.
            second.StepUntil(() => second.GameSceneReached, "the game scene");
            // Thirty more frames give the restarted game time to send the purchase too early,
            // which the next check would catch.
            second.StepFrames(30);
            Assert.DoesNotContain(rig.Server.Calls, call => call.Path == "/player/purchase");
            client = second;
        }

        // After a restart this is the second run's store, so the pending payment has to be known
        // there as well.
        client.Store.CompleteDeferredPayments();
        client.StepUntil(() => rig.Server.Answers.Any(answer => answer.Call.Path == "/player/purchase"), "the paid purchase at the server");
        // Single also fails if the purchase was sent twice.
        Assert.Equal(deferred, rig.Server.Calls.Single(call => call.Path == "/player/purchase").Form.Get("deferred"));
        client.StepUntil(() => rig.ServerPlayer.CurrencyQuantity("currency13") > titanium, "the grant at the server");
        Assert.Empty(client.Desyncs);
    }
}
