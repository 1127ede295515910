/*
 * Checks that a purchase is granted and announced once, whether the server's push arrives before
 * the reply or not. The constructor starts the rig on a changed data set, waits for the store and
 * then records each success in bought. With pushFirst the reply is held back while the test plays
 * the server's grant and push, then released; both cases end in the same wait and assertions.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Shop.Purchasing;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.Tests.Rules;
using Zorvikar.Platform.Store;

namespace Zorvikar.Integration.Tests.Shop;

/// <summary>Store purchases granted by the reply itself (not through the inbox), whose server push may come before or after that reply.</summary>
public sealed class StorePurchaseGrantedAtOnceTests : IDisposable
{
    /// <summary>
    /// Turning purchase_notifications off is what makes the reply carry the grant, so the rig has
    /// to be started from this copy's folder.
    /// </summary>
    private readonly DataSetCopy data = DataSetCopy.Make(_ => { }, config => config["game"]!["purchase_notifications"] = false);
    private readonly GameRig rig;
    private readonly List<string?> bought = [];

    public StorePurchaseGrantedAtOnceTests()
    {
        rig = GameRig.Start(data.Folder, _ => { });
        rig.Client.StepUntil(() => PurchasingManager.Instance.IsReady(), "the store");
        PurchasingManager.Instance.OnBuySuccess += (purchase, _) => bought.Add(purchase.Subtype);
    }

    public void Dispose()
    {
        // The rig runs on the copied data set, so it is disposed of before the copy.
        rig.Dispose();
        data.Dispose();
    }

    private Purchase Pack => rig.Client.Manager.GetInstanceManager()!.Shop!.GetPurchase("gem_pack_small")!;

    private string LedgerPath => Path.Combine(rig.Client.DataFolder, "store", "ledger.json");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePurchasePushBeforeOrAfterTheReplyGrantsAndAnnouncesThePurchaseOnce(bool pushFirst)
    {
        long shown = rig.Player.CurrencySet.Quantity("currency1");
        long gems = rig.ServerPlayer.CurrencyQuantity("currency1");
        if (pushFirst)
        {
            // Must be scripted before the purchase starts; the reply then stays back until LetGo
            // is called for the path.
            rig.Server.Script("/player/purchase", ScriptedReply.Success().After(GameRig.HeldReply));
        }

        rig.Client.Store.Script(LocalStoreOutcome.Approve);
        // Success here means only that the purchase was started; the grant is awaited further
        // down.
        Assert.Equal(BuyResultType.Success, PurchasingUtils.HandlePurchase(Pack, null, null, null, null));
        if (pushFirst)
        {
            // The server grants and pushes while its reply is held back: the push is the first road to arrive.
            rig.Client.StepUntil(() => rig.Server.Calls.Any(call => call.Path == "/player/purchase"), "the purchase at the server");
            // The scripted reply answers in place of the server's own handling, so the test adds
            // the 100 to the server's copy itself, before the push announces it.
            rig.Server.World.Update(rig.ServerPlayer, state => ((JsonArray)state["currencies"]!).OfType<JsonObject>().Single(c => (string?)c["subtype"] == "currency1")["quantity"] = gems + 100);
            Task<int> push = rig.Server.PushEventAsync("player_purchase", new JsonObject { ["purchase"] = new JsonObject { ["type"] = "purchase", ["subtype"] = "gem_pack_small" } }, acknowledge: true);
            rig.Client.StepUntil(() => push.IsCompleted && bought.Count == 1, "the push's announcement");
            Assert.Equal(shown + 100, rig.Player.CurrencySet.Quantity("currency1"));
            // The push alone has raised the client's balance, but the store's transaction stays
            // open in the ledger while the reply is held.
            Assert.True(File.Exists(LedgerPath));
            rig.LetGo("/player/purchase");
        }

        // The client's balance is tested with >= so that a double grant of 200 gets past the wait
        // and fails at the exact comparison below, not as a timeout.
        rig.Client.StepUntil(
            () => !File.Exists(LedgerPath) && rig.ServerPlayer.CurrencyQuantity("currency1") == gems + 100 && rig.Player.CurrencySet.Quantity("currency1") >= shown + 100,
            "the grant on both sides");
        // Whichever of the reply and the push comes second finds the purchase handled.
        rig.Client.StepFrames(30);

        Assert.Equal(["gem_pack_small"], bought);
        Assert.Equal((shown + 100, gems + 100), (rig.Player.CurrencySet.Quantity("currency1"), rig.ServerPlayer.CurrencyQuantity("currency1")));
        Assert.False(PurchasingManager.Instance.IsAnyPurchaseInProgress());
        Assert.Empty(rig.Client.Desyncs);
    }
}
