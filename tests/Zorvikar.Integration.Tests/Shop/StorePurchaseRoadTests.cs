/*
 * Buys one gem pack through HandlePurchase against a scripted local store and a local server, then
 * checks both sides' balances, the client's pending record and the store's ledger file. A test
 * scripts the store's outcome first, because the store acts on it inside the buy call; the later
 * results arrive only while the client is stepped. The constructor waits for the store and
 * subscribes to the manager's events, which fill the bought and failed lists that the tests wait
 * on. The restart tests start a second client on the same data folder and server while the first
 * is left unstepped, and then count what the server granted plus what it still holds to collect.
 */
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Shop.Purchasing;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.Platform.Store;

namespace Zorvikar.Integration.Tests.Shop;

/// <summary>A store purchase from the buy entry point through the local store and the local server to the grant.</summary>
public sealed class StorePurchaseRoadTests : IDisposable
{
    private readonly GameRig rig = GameRig.Start();
    /// <summary>
    /// Filled by OnBuySuccess in the order of the announcements, so a purchase announced twice
    /// shows up as an extra entry.
    /// </summary>
    private readonly List<string?> bought = [];
    private readonly List<string?> failed = [];

    public StorePurchaseRoadTests()
    {
        // A buy is refused while the store is not ready, so no test may begin before this wait
        // ends.
        rig.Client.StepUntil(() => PurchasingManager.Instance.IsReady(), "the store");
        Listen();
    }

    public void Dispose() => rig.Dispose();

    private Purchase Pack => rig.Client.Manager.GetInstanceManager()!.Shop!.GetPurchase("gem_pack_small")!;

    /// <summary>
    /// Reaches through the handler for the client's own list of pending purchases, which is kept
    /// apart from the store's ledger. The casts throw if another kind of handler or controller is
    /// installed.
    /// </summary>
    private static CorePurchasingController Controller => (CorePurchasingController)((EnginePurchasingHandler)PurchasingManager.Instance.Handler!).purchasingController;

    /// <summary>
    /// The store's own file of purchases not yet confirmed. The tests take its presence to mean
    /// that a purchase is still open with the store, and its absence to mean that all are
    /// confirmed.
    /// </summary>
    private string LedgerPath => Path.Combine(rig.Client.DataFolder, "store", "ledger.json");

    [Fact]
    public void AnApprovedPurchaseIsRecordedBeforeTheStoreOpensGrantedOnceAndLeavesNothingPending()
    {
        // The server's balance and the client's are taken separately, so that each side is later
        // compared with its own starting point.
        long gems = rig.ServerPlayer.CurrencyQuantity("currency1");
        long shown = rig.Player.CurrencySet.Quantity("currency1");
        rig.Client.Store.Script(LocalStoreOutcome.Approve);
        bool started = false;

        Assert.Equal(BuyResultType.Success, PurchasingUtils.HandlePurchase(Pack, null, () => started = true, null, null));

        // No frame has been stepped since the buy, so these checks see the state before any server
        // reply is handled: the start callback has run, the client's record is written and the
        // store's ledger exists.
        Assert.True(started);
        Assert.Equal("gem_pack_small", Assert.Single(Controller.PendingPurchases.Read()).PurchaseSubtype);
        // The secrets have to be read now, because the ledger is deleted once the purchase is
        // confirmed.
        string[] secrets = SecretsOf(File.ReadAllText(LedgerPath));
        Assert.True(PurchasingManager.Instance.IsAnyPurchaseInProgress());
        // The balance must equal the start plus 100 exactly; if a double grant took it straight to
        // 200 more, the wait would never be met.
        rig.Client.StepUntil(() => bought.Count == 1 && rig.Player.CurrencySet.Quantity("currency1") == shown + 100, "the grant");
        // The purchase push follows the reply; it must not grant or announce the purchase again.
        rig.Client.StepUntil(() => rig.Server.World.FindPlayer(1001) != null && rig.ServerPlayer.CurrencyQuantity("currency1") == gems + 100, "the server's grant");
        // Thirty further frames, with a little real time between them, let a late push arrive.
        // Without them a second grant could land after the checks below and go unseen.
        for (int i = 0; i < 30; i++)
        {
            rig.Client.Engine.Step();
            Thread.Sleep(1);
        }

        Assert.Equal(["gem_pack_small"], bought);
        Assert.Equal(shown + 100, rig.Player.CurrencySet.Quantity("currency1"));
        Assert.Equal(gems + 100, rig.ServerPlayer.CurrencyQuantity("currency1"));
        Assert.False(PurchasingManager.Instance.IsAnyPurchaseInProgress());
        Assert.Empty(Controller.PendingPurchases.Read());
        Assert.False(File.Exists(LedgerPath));
        Assert.True(PurchasingTracker.Instance.HasPurchased("gem_pack_small"));
        // The purchase is kept in the player's "purchases" preference, on the server's copy too.
        rig.Client.StepUntil(() => rig.Server.Answers.Any(answer => answer.Call.Path == "/preference/set" && answer.Call.Form.Get("preference_subtype") == "purchases"), "the purchases preference");
        // Single also fails if the preference was sent more than once for this one purchase.
        var set = rig.Server.Calls.Single(call => call.Path == "/preference/set" && call.Form.Get("preference_subtype") == "purchases");
        Assert.Contains("gem_pack_small", set.Form.Get("preference_value"), StringComparison.Ordinal);
        var kept = ((System.Text.Json.Nodes.JsonArray)rig.ServerPlayer.Copy()["preferences"]!).Single(p => (string?)p!["subtype"] == "purchases")!;
        Assert.Equal(set.Form.Get("preference_value"), (string?)kept["value"]);
        Assert.Empty(rig.Client.Desyncs);
        // Everything the client logged and every call the store recorded, joined into one text
        // that is searched for the receipt's secrets.
        string heard = string.Join("\n", rig.Client.Log.Messages.Concat(rig.Client.Log.Warnings).Concat(rig.Client.Log.Errors)
            .Concat(rig.Client.Store.Calls.Select(call => call.ToString())));
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, heard, StringComparison.Ordinal));
    }

    // The order id, the purchase token and the signature of the receipt the store wrote to its ledger (its first line).
    private static string[] SecretsOf(string ledger)
    {
        // The receipt is JSON nested as strings: the ledger line holds "receipt", that holds
        // "Payload", and that holds "json" with the signature beside it. Each level therefore has
        // to be parsed again before its fields can be read.
        var receipt = System.Text.Json.Nodes.JsonNode.Parse((string)System.Text.Json.Nodes.JsonNode.Parse(ledger.Split('\n')[0])!["receipt"]!)!;
        var payload = System.Text.Json.Nodes.JsonNode.Parse((string)receipt["Payload"]!)!;
        var data = System.Text.Json.Nodes.JsonNode.Parse((string)payload["json"]!)!;
        return [(string)data["orderId"]!, (string)data["purchaseToken"]!, (string)payload["signature"]!];
    }

    /// <summary>
    /// Only the cancel outcome drops the client's pending record. The third row fails with a text
    /// that speaks of a cancelled purchase, yet its record is kept, which shows that the wording of
    /// the reason does not decide.
    /// </summary>
    [Theory]
    [InlineData(LocalStoreOutcome.Cancel, "UserCancelled", false)]
    [InlineData(LocalStoreOutcome.Decline, "PaymentDeclined", true)]
    [InlineData(LocalStoreOutcome.FailWithDescription, "The purchase was cancelled", true)]
    public void AnUnpaidPurchaseSendsNothingClearsTheFlagsAndKeepsItsRecordUnlessCancelledByCode(LocalStoreOutcome outcome, string reason, bool recordKept)
    {
        long gems = rig.ServerPlayer.CurrencyQuantity("currency1");
        rig.Client.Store.Script(outcome);

        // Success here means only that the purchase was started. The failure comes later through
        // OnBuyFailed, once frames are stepped.
        Assert.Equal(BuyResultType.Success, PurchasingUtils.HandlePurchase(Pack, null, null, null, null));
        rig.Client.StepUntil(() => failed.Count == 1, "the failure");

        Assert.Equal(reason, failed[0]);
        Assert.False(PurchasingManager.Instance.IsAnyPurchaseInProgress());
        Assert.Equal(recordKept, Controller.PendingPurchases.Read().Count == 1);
        Assert.Empty(bought);
        Assert.Equal(gems, rig.ServerPlayer.CurrencyQuantity("currency1"));
        Assert.False(PurchasingTracker.Instance.HasPurchased("gem_pack_small"));
    }

    [Fact]
    public void ASecondBuyWhileOneIsInProgressIsRefusedWithoutCallingBack()
    {
        // A deferred purchase stays in progress, so the second buy meets it. Both callbacks of
        // that second buy raise the same counter, and a call to either one would be noticed.
        rig.Client.Store.Script(LocalStoreOutcome.Defer);
        Assert.Equal(BuyResultType.Success, PurchasingUtils.HandlePurchase(Pack, null, null, null, null));
        int calls = 0;

        Assert.Equal(BuyResultType.Fail, PurchasingUtils.HandlePurchase(Pack, null, () => calls++, () => calls++, null));

        Assert.Equal(0, calls);
    }

    [Fact]
    public void APurchaseStoppedAfterApprovalIsDeliveredAgainAtTheNextStartAndGrantedOnce()
    {
        long gems = rig.ServerPlayer.CurrencyQuantity("currency1");
        rig.Client.Store.Script(LocalStoreOutcome.StopAfterApproval);
        Assert.Equal(BuyResultType.Success, PurchasingUtils.HandlePurchase(Pack, null, null, null, null));
        // The approved purchase is already in the ledger, which is what the next start finds in
        // the shared data folder.
        Assert.Contains("gem_pack_small", File.ReadAllText(LedgerPath), StringComparison.Ordinal);

        // The program starts again on the same data folder; the first one never quit.
        using var second = LoadingRig.Start(rig.Client.DataFolder, rig.Server.HttpBaseAddress);
        // The store delivers the purchase again before the player is loaded; it waits for the player, then goes out.
        double? arrived = null;
        // Both times keep the first moment their condition held, because ??= stops evaluating once
        // a value is set.
        double? sent = null;
        second.StepUntil(
            () =>
            {
                double now = second.Engine.Time.UnscaledTime;
                // The static player lookup runs inside the second client's context, so that it
                // answers for that client.
                arrived ??= second.Context.Read(() => Zorvikar.Client.Data.Model.Players.Player.GetCurrentPlayer()) != null ? now : null;
                sent ??= second.Log.Messages.Any(line => line.EndsWith(" queuedPurchase[0]", StringComparison.Ordinal)) ? now : null;
                return second.GameSceneReached && sent != null;
            },
            "the game scene and the held-back purchase");
        Assert.Contains(second.Log.Errors, line => line.EndsWith(" Player was null, purchase queued [product=gem_pack_small]", StringComparison.Ordinal));
        Assert.NotNull(arrived);
        // The held-back purchase may not go out before the player exists, and must go out within
        // 1.1 seconds of it. With the player seen at 4.0 and the purchase at 4.6, the difference
        // of 0.6 passes; a purchase sent at 3.9 would give -0.1 and fail.
        Assert.InRange(sent!.Value - arrived!.Value, 0, 1.1);
        // The reward is granted once: at once when the client hears of the purchase's inbox record, else (a record filed
        // in the second of the snapshot is taken for one the snapshot holds) from the inbox, where it waits.
        second.StepUntil(() => Granted() + Pending() == gems + 100 && !File.Exists(LedgerPath), "the re-delivered purchase");
        // Gives a repeated grant time to appear before the total is checked again.
        second.StepFrames(30);

        Assert.Equal(gems + 100, Granted() + Pending());
        Assert.Empty(second.Desyncs);
    }

    [Fact]
    public void APurchaseGrantedWhoseReplyWasLostIsSentAgainAtTheNextStartAndNotGrantedTwice()
    {
        long gems = Granted();
        rig.Client.Store.Script(LocalStoreOutcome.StopAfterApproval);
        Assert.Equal(BuyResultType.Success, PurchasingUtils.HandlePurchase(Pack, null, null, null, null));
        // The receipt is kept as the raw string the store wrote, since the server has to be sent
        // the same one that the restarted client will send.
        string receipt = (string)System.Text.Json.Nodes.JsonNode.Parse(File.ReadLines(LedgerPath).First())!["receipt"]!;
        // The purchase reached the server, which granted it, and its reply was lost: the store still holds it open.
        using (SecondClient sender = SecondClient.LogIn(rig.Server, 1001))
        {
            // Another session of the same player posts the receipt, so the server grants it while
            // the first client hears nothing and cannot confirm it with the store. Escaping keeps
            // the receipt's JSON whole inside the query.
            Assert.Equal("success", (string?)sender.Call("/player/purchase?purchase_subtype=gem_pack_small&receipt=" + Uri.EscapeDataString(receipt) + "&receipt_type=google_play&deferred=0")["type"]);
        }

        Assert.Equal(gems + 100, Granted() + Pending());
        Assert.True(File.Exists(LedgerPath));

        // The program starts again on the same data folder; the first one never quit.
        using var second = LoadingRig.Start(rig.Client.DataFolder, rig.Server.HttpBaseAddress);
        second.StepUntil(() => second.GameSceneReached && !File.Exists(LedgerPath), "the purchase sent again and confirmed");
        second.StepFrames(30);

        // One call came from the sender above and one from the restarted client. The repeat is
        // answered without an error, which lets the client confirm the purchase and close the
        // ledger, while the total stays at a single 100.
        Assert.Equal(2, rig.Server.Calls.Count(call => call.Path == "/player/purchase"));
        Assert.All(rig.Server.Answers.Where(answer => answer.Call.Path == "/player/purchase"), answer => Assert.Equal(0, answer.ErrorCode));
        Assert.Equal(gems + 100, Granted() + Pending());
        Assert.Empty(second.Desyncs);
    }

    [Fact]
    public void AfterThreePurchasesNoOrderIdTokenOrSignatureIsInTheLogsThePacketHistoryOrAnyStandInsRecords()
    {
        var history = new Zorvikar.Client.Framework.Network.NetworkHistory();
        // Attached before the first buy, so that the packets of all three purchases are in the
        // history.
        history.Attach(rig.Client.Manager.GetNetworkHandler());
        var secrets = new List<string>();
        // Each round waits until nothing is in progress, because a buy made during another one is
        // refused. SecretsOf reads the ledger's first line, so that line must belong to the
        // current round's purchase.
        for (int i = 1; i <= 3; i++)
        {
            rig.Client.Store.Script(LocalStoreOutcome.Approve);
            Assert.Equal(BuyResultType.Success, PurchasingUtils.HandlePurchase(Pack, null, null, null, null));
            secrets.AddRange(SecretsOf(File.ReadAllText(LedgerPath)));
            rig.Client.StepUntil(() => bought.Count == i && !PurchasingManager.Instance.IsAnyPurchaseInProgress(), "purchase " + i);
        }

        // The last confirmation can follow the end of the purchase, and what it logs has to be
        // among the records searched.
        rig.Client.StepUntil(() => !File.Exists(LedgerPath), "the last confirmation");
        history.Detach();
        Zorvikar.Platform.PlatformServices services = rig.Client.Context.Read(() => Zorvikar.Client.Core.GamePlatform.Services);
        // Collects logs, exceptions, packets in both directions and the calls of the recording
        // platform services. Those services are found by reflection over the properties, so a
        // newly added one is searched without a change here.
        var records = rig.Client.Log.Messages.Concat(rig.Client.Log.Warnings).Concat(rig.Client.Log.Errors)
            .Concat(rig.Client.Log.Exceptions.Select(exception => exception.ToString()))
            .Concat(history.GetMessageHistory().GetSentPackets().Concat(history.GetMessageHistory().GetReceivedPackets()).Select(entry => entry.Packet))
            .Concat(typeof(Zorvikar.Platform.PlatformServices).GetProperties().Select(property => property.GetValue(services))
                .OfType<Zorvikar.Platform.RecordingStandIn>().SelectMany(standIn => standIn.Calls).Select(call => call.Text))
            .ToList();

        // Three purchases with three secrets each give 9 different values. A smaller count would
        // mean that a receipt was read twice, and the search below would cover less than it seems
        // to.
        Assert.Equal(9, secrets.Distinct().Count());
        // Shows that the records do hold the purchase traffic; if they were empty, finding no
        // secret in them would prove nothing.
        Assert.Contains(records, record => record.Contains("/player/purchase", StringComparison.Ordinal));
        Assert.All(records, record => Assert.All(secrets, secret => Assert.DoesNotContain(secret, record, StringComparison.Ordinal)));
    }

    /// <summary>
    /// The server's balance alone; a reward still waiting in the inbox is counted by Pending, so
    /// the restart tests add the two.
    /// </summary>
    private long Granted() => rig.ServerPlayer.CurrencyQuantity("currency1");

    // What the server's purchase records still hold for the player to collect.
    private long Pending() =>
        (rig.ServerPlayer.Copy()["notifications"] as System.Text.Json.Nodes.JsonArray ?? []).OfType<System.Text.Json.Nodes.JsonObject>()
            .Where(n => n["reward_source"]?.ToString() == "17")
            .Sum(n => (long?)n["reward"]?["currencies"]?[0]?["quantity"] ?? 0);

    private void Listen()
    {
        PurchasingManager.Instance.OnBuySuccess += (purchase, _) => bought.Add(purchase.Subtype);
        PurchasingManager.Instance.OnBuyFailed += (_, reason) => failed.Add(reason);
    }
}
