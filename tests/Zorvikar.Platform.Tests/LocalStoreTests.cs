/*
 * Tests the local store on a real ledger file: a scripted outcome decides how a purchase ends, a
 * listener records what it is told, and the ledger holds purchases until they are confirmed. Open
 * starts a store on the test's folder and signer, so opening again imitates a restart, or a second
 * store running beside the first. The listener answers Pending to each delivery, so a purchase
 * stays in the ledger until a test calls ConfirmPendingPurchase. The usual order is Initialize,
 * Script, InitiatePurchase.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Zorvikar.Platform.Keychain;
using Zorvikar.Platform.Store;

namespace Zorvikar.Platform.Tests;

/// <summary>The local store: its outcomes, its signed receipts and its ledger of purchases not yet confirmed.</summary>
public sealed class LocalStoreTests : IDisposable
{
    /// <summary>
    /// The ids must not contain spaces: Change splits its text at spaces, and the cut-off test
    /// joins the delivered ids with them.
    /// </summary>
    private static readonly StoreCatalogueEntry[] Catalogue =
    [
        new("gem_pack_small", "Small gem pack", "$0.99", 0.99m, "USD", StoreProductType.Consumable),
        new("preorder", "Pre-order pack", "$9.99", 9.99m, "USD", StoreProductType.NonConsumable),
    ];

    private readonly TempFolder folder = new();
    private readonly RecordingLog log = new();
    /// <summary>
    /// One key pair per test, handed to the stores it builds. The test class owns the signer and
    /// disposes of it.
    /// </summary>
    private readonly StoreReceiptSigner signer = StoreReceiptSigner.CreateEphemeral();

    public void Dispose()
    {
        signer.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void AnApprovedPurchaseIsDeliveredWithAReceiptTheStoresPublicKeyVerifies()
    {
        var (store, listener) = Open();
        store.SetObfuscatedAccountId("account-md5");
        store.Script(LocalStoreOutcome.Approve);

        // The payload differs from the product id, so the check on developerPayload would notice
        // if the two were swapped.
        store.InitiatePurchase("gem_pack_small", "gem_pack_small_subtype");

        // The receipt is JSON within JSON: its Payload is a string holding an object, and that
        // object's json field is again a string, the purchase itself.
        StoreProduct delivered = Assert.Single(listener.Delivered);
        using JsonDocument receipt = JsonDocument.Parse(delivered.Receipt!);
        using JsonDocument payload = JsonDocument.Parse(receipt.RootElement.GetProperty("Payload").GetString()!);
        // The signature covers this exact text. Parsing and writing it out again could change
        // spacing or order and make the check fail.
        string data = payload.RootElement.GetProperty("json").GetString()!;
        using var key = ECDsa.Create();
        key.ImportSubjectPublicKeyInfo(Convert.FromBase64String(store.PublicKey), out _);
        // The format has to be named, because VerifyData otherwise expects the two numbers of the
        // signature at fixed length and would reject a valid DER sequence.
        Assert.True(key.VerifyData(Encoding.UTF8.GetBytes(data), Convert.FromBase64String(payload.RootElement.GetProperty("signature").GetString()!), HashAlgorithmName.SHA256, DSASignatureFormat.Rfc3279DerSequence));
        using JsonDocument purchase = JsonDocument.Parse(data);
        JsonElement root = purchase.RootElement;
        Assert.StartsWith("LOCAL.", root.GetProperty("orderId").GetString());
        Assert.Equal(
            ("gem_pack_small", 0, "gem_pack_small_subtype", "account-md5", LocalStore.PackageName),
            (root.GetProperty("productId").GetString(), root.GetProperty("purchaseState").GetInt32(), root.GetProperty("developerPayload").GetString(),
                root.GetProperty("obfuscatedAccountId").GetString(), root.GetProperty("packageName").GetString()));
        // An empty token would be found in any log line, so its length is checked before the log
        // is searched for it.
        Assert.True(root.GetProperty("purchaseToken").GetString()!.Length > 0);
        Assert.DoesNotContain(log.Lines, line => line.Message.Contains(root.GetProperty("purchaseToken").GetString()!, StringComparison.Ordinal));
    }

    /// <summary>
    /// The last value says whether the listener gets a message. FailWithDescription has the same
    /// reason as Cancel, so only the message tells those two apart.
    /// </summary>
    [Theory]
    [InlineData(LocalStoreOutcome.Cancel, StorePurchaseFailure.UserCancelled, false)]
    [InlineData(LocalStoreOutcome.Decline, StorePurchaseFailure.PaymentDeclined, false)]
    [InlineData(LocalStoreOutcome.Fail, StorePurchaseFailure.Unknown, false)]
    [InlineData(LocalStoreOutcome.FailWithDescription, StorePurchaseFailure.UserCancelled, true)]
    [InlineData(LocalStoreOutcome.FailedStart, StorePurchaseFailure.PurchasingUnavailable, true)]
    public void AnOutcomeOtherThanApprovalIsReportedInItsFormAndLeavesNothingInTheLedger(LocalStoreOutcome outcome, StorePurchaseFailure reason, bool described)
    {
        var (store, listener) = Open();
        store.Script(outcome);

        store.InitiatePurchase("gem_pack_small", "gem_pack_small");

        var failure = Assert.Single(listener.Failures);
        Assert.Equal(("gem_pack_small", reason, described), (failure.ProductId, failure.Reason, failure.Message != null));
        Assert.Empty(listener.Delivered);
        // A failed purchase must not even create the file.
        Assert.False(File.Exists(LedgerPath));
    }

    [Fact]
    public void AnUnconfirmedPurchaseIsKeptAndDeliveredAgainAtTheNextStartUntilItIsConfirmed()
    {
        var (store, listener) = Open();
        // This outcome records the purchase but tells the listener nothing, as if the program had
        // stopped between payment and delivery.
        store.Script(LocalStoreOutcome.StopAfterApproval);
        store.InitiatePurchase("gem_pack_small", "gem_pack_small");
        Assert.Empty(listener.Delivered);
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(LedgerPath));
        }

        store.Script(LocalStoreOutcome.Approve);
        store.InitiatePurchase("gem_pack_small", "gem_pack_small");
        // Although the product is a consumable and approval is scripted, it cannot be bought again
        // while the first purchase is unconfirmed.
        Assert.Equal(StorePurchaseFailure.ExistingPurchasePending, Assert.Single(listener.Failures).Reason);

        // Delivery alone settles nothing, so the third store must hear of the purchase again. The
        // receipt has to be the same text, which shows that it was kept and not signed afresh.
        var (again, heard) = Open();
        string receipt = Assert.Single(heard.Delivered).Receipt!;
        var (third, heardAgain) = Open();
        Assert.Equal(receipt, Assert.Single(heardAgain.Delivered).Receipt);

        third.ConfirmPendingPurchase("gem_pack_small");
        var (_, afterConfirm) = Open();
        Assert.Empty(afterConfirm.Delivered);
        Assert.NotNull(again);
    }

    [Fact]
    public void AStoreSeesWhatAnotherStoreOnItsFolderWroteAndTheLastConfirmationLeavesNoLedger()
    {
        var (first, firstHeard) = Open();
        first.Script(LocalStoreOutcome.Approve);
        first.InitiatePurchase("gem_pack_small", "gem_pack_small");
        // Delivered but not confirmed, so the purchase is still in the ledger when the second
        // store starts.
        Assert.Single(firstHeard.Delivered);

        // A second start while the first still runs: each store knows its ledger, and must not keep what the other changed.
        var (second, secondHeard) = Open();
        Assert.Single(secondHeard.Delivered);
        second.ConfirmPendingPurchase("gem_pack_small");
        // Confirming the last purchase removes the file; it does not leave an empty one.
        Assert.False(File.Exists(LedgerPath));
        first.Script(LocalStoreOutcome.StopAfterApproval);
        first.InitiatePurchase("gem_pack_small", "gem_pack_small");
        // No failure means the first store saw the second one's confirmation. Going by its own
        // memory, it would still hold the old purchase and answer ExistingPurchasePending.
        Assert.Empty(firstHeard.Failures);

        second.Script(LocalStoreOutcome.Approve);
        second.InitiatePurchase("gem_pack_small", "gem_pack_small");
        // The same check the other way round: the second store must see the entry the first has
        // just written, although its own last act was to clear the ledger.
        Assert.Equal(StorePurchaseFailure.ExistingPurchasePending, Assert.Single(secondHeard.Failures).Reason);
        first.ConfirmPendingPurchase("gem_pack_small");
        Assert.False(File.Exists(LedgerPath));
        Assert.Empty(Open().Listener.Delivered);
    }

    // A stop in the middle of the ledger's last write leaves part of a line. What came before it still reads, the
    // cut-off change never happened, and the next change after it is read back whole.
    [Theory]
    [InlineData("approve preorder", "gem_pack_small", "approve preorder", "gem_pack_small preorder")]
    [InlineData("confirm gem_pack_small", "gem_pack_small preorder", "confirm gem_pack_small", "preorder")]
    public void ALedgerCutOffInItsLastWriteKeepsWhatCameBeforeAndTheNextChangeReadsBack(string cutWrite, string afterCut, string nextWrite, string afterNext)
    {
        // In the approve case the ledger holds gem_pack_small, the cut loses preorder, and
        // approving it again gives both. In the confirm case it holds both, the cut undoes the
        // confirmation so both are delivered, and confirming again leaves preorder.
        var (store, _) = Open();
        Change(store, "approve gem_pack_small");
        if (cutWrite.StartsWith("confirm", StringComparison.Ordinal))
        {
            Change(store, "approve preorder");
        }

        int before = File.ReadAllText(LedgerPath).Length;
        Change(store, cutWrite);
        string written = File.ReadAllText(LedgerPath);
        // At least three new characters are needed for the cut to fall inside them: half of three,
        // rounded down, keeps one and drops two.
        Assert.True(written.Length > before + 2, "the write appends to the ledger");
        // Keeps the old text and half of the new: with 100 characters before and 160 after, the
        // first 130 stay.
        File.WriteAllText(LedgerPath, written[..(before + ((written.Length - before) / 2))]);

        var (cut, heard) = Open();
        Assert.Equal(afterCut, string.Join(' ', heard.Delivered.Select(product => product.Id)));
        // This change lands after the torn line. If it were simply joined to those remains, it
        // would be unreadable at the next start.
        Change(cut, nextWrite);
        Assert.Equal(afterNext, string.Join(' ', Open().Listener.Delivered.Select(product => product.Id)));
    }

    // A ledger kept as one JSON array, as the store wrote it before its journal, is read as it was and goes on as a journal.
    [Fact]
    public void ALedgerWrittenAsOneArrayIsReadAndTakesTheNextPurchase()
    {
        // No store has written yet, so the folder for the ledger has to be made by hand.
        Directory.CreateDirectory(Path.GetDirectoryName(LedgerPath)!);
        File.WriteAllText(LedgerPath, """[{"product":"gem_pack_small","receipt":"kept-receipt","deferred":false}]""");

        var (store, heard) = Open();
        // The text is not a signed receipt, which shows that the store hands on what the ledger
        // holds as it stands.
        Assert.Equal("kept-receipt", Assert.Single(heard.Delivered).Receipt);
        Change(store, "approve preorder");

        var (again, heardAgain) = Open();
        Assert.Equal(["gem_pack_small", "preorder"], heardAgain.Delivered.Select(product => product.Id));
        // The old entry must come through the append with its receipt unchanged, and stay ahead of
        // the new one.
        Assert.Equal("kept-receipt", heardAgain.Delivered[0].Receipt);
        again.ConfirmPendingPurchase("gem_pack_small");
        again.ConfirmPendingPurchase("preorder");
        // The file goes only if both confirmations took effect, one on an entry from the array and
        // one on an entry added later.
        Assert.False(File.Exists(LedgerPath));
    }

    [Fact]
    public void ADeferredPaymentIsNoticedOnAPoolThreadAndDeliveredWhenItIsCompleted()
    {
        var (store, listener) = Open();
        int testThread = Environment.CurrentManagedThreadId;
        using var noticed = new ManualResetEventSlim();
        int noticeThread = 0;
        // Subscribed before the purchase, since the notice comes from another thread and could
        // otherwise be missed.
        store.PurchaseDeferred += _ =>
        {
            // Written before Set and read only after the wait has returned, so the test thread is
            // sure to see the value.
            noticeThread = Environment.CurrentManagedThreadId;
            noticed.Set();
        };
        store.Script(LocalStoreOutcome.Defer);

        store.InitiatePurchase("gem_pack_small", "gem_pack_small");

        // The notice comes from the pool by design; waiting for it here is waiting for another thread, not for game time.
        OtherThread.Wait(noticed, "the deferred purchase to be noticed");
        Assert.NotEqual(testThread, noticeThread);
        Assert.True(store.IsPurchasedProductDeferred("gem_pack_small"));
        Assert.True(store.WasDeferredThisRun("gem_pack_small"));
        Assert.Empty(listener.Delivered);
        // A restart must not deliver it either, because the payment is still open.
        Assert.Empty(Open().Listener.Delivered);

        store.CompleteDeferredPayments();

        // No main thread was set, so the listener is called before CompleteDeferredPayments
        // returns and nothing has to be waited for.
        Assert.Single(listener.Delivered);
        Assert.False(store.IsPurchasedProductDeferred("gem_pack_small"));
    }

    [Fact]
    public void ListenersHearThroughTheGamesMainThreadPost()
    {
        var posted = new List<Action>();
        var store = new LocalStore(Catalogue, signer, folder.Path, log);
        // The list plays the main thread's queue: actions wait in it until the test runs them. It
        // is set before Initialize so that the notice of initialisation goes through it too.
        store.SetMainThread(posted.Add);
        var listener = new Listener();
        store.Initialize(listener, [new StoreProductDefinition("gem_pack_small", StoreProductType.Consumable)]);
        store.Script(LocalStoreOutcome.Approve);
        store.InitiatePurchase("gem_pack_small", "gem_pack_small");
        Assert.False(listener.Initialized);
        Assert.Empty(listener.Delivered);

        // List.ForEach throws if the list changes while it runs, so a posted action that posts
        // another would fail the test here.
        posted.ForEach(action => action());

        Assert.True(listener.Initialized);
        Assert.Single(listener.Delivered);
    }

    [Fact]
    public void TheKeyPairIsMadeOnceAndKeptInTheKeychainWithoutReachingTheLog()
    {
        var keychain = new FileKeychain(folder.Path, log);
        using var first = StoreReceiptSigner.FromKeychain(keychain);
        // A new keychain on the same folder, so an equal public key means the pair was read back
        // from the file and not made again.
        using var second = StoreReceiptSigner.FromKeychain(new FileKeychain(folder.Path, log));

        Assert.Equal(first.PublicKey, second.PublicKey);
        string kept = keychain.GetValue(StoreReceiptSigner.KeychainItem, StoreReceiptSigner.KeychainKey)!;
        Assert.DoesNotContain(log.Lines, line => line.Message.Contains(kept, StringComparison.Ordinal));
    }

    [Fact]
    public void AStoreWithoutACatalogueReportsNoProductsAtInitialisation()
    {
        var store = new LocalStore([], signer, folder.Path, log);
        var listener = new Listener();

        store.Initialize(listener, [new StoreProductDefinition("gem_pack_small", StoreProductType.Consumable)]);

        Assert.Equal((false, StoreInitializationFailure.NoProductsAvailable), (listener.Initialized, listener.InitializeFailure));
    }

    [Fact]
    public void AStoreToldToFailItsStartReportsTheReasonAndDeliversNothingItsLedgerHolds()
    {
        var (first, _) = Open();
        // Leaves a purchase in the ledger, so that there is something the failed start could
        // wrongly deliver.
        first.Script(LocalStoreOutcome.StopAfterApproval);
        first.InitiatePurchase("gem_pack_small", "gem_pack_small");
        var store = new LocalStore(Catalogue, signer, folder.Path, log);
        var listener = new Listener();
        // The failure has to be set before Initialize, which is where it is reported.
        store.FailStart(StoreInitializationFailure.AppNotKnown, "the store does not know this program");

        store.Initialize(listener, [new StoreProductDefinition("gem_pack_small", StoreProductType.Consumable)]);

        Assert.Equal((false, StoreInitializationFailure.AppNotKnown, "the store does not know this program"),
            (listener.Initialized, listener.InitializeFailure, listener.InitializeMessage));
        Assert.Empty(listener.Delivered);
        // The purchase must outlast the failed start, so that a later one can still deliver it.
        Assert.True(File.Exists(LedgerPath));
    }

    [Fact]
    public void WithoutASheetOrAScriptedOutcomeAPurchaseCannotStartAndNothingIsDelivered()
    {
        var (store, listener) = Open();

        // With nothing scripted the purchase is refused. Approval has to be asked for and is not
        // the default.
        store.InitiatePurchase("gem_pack_small", "payload");

        Assert.Equal(("gem_pack_small", StorePurchaseFailure.PurchasingUnavailable), (Assert.Single(listener.Failures).ProductId, listener.Failures[0].Reason));
        Assert.Empty(listener.Delivered);
    }

    [Fact]
    public void APurchaseBeforeInitialisationIsRecordedWithAWarningAndAnsweredByNobody()
    {
        var store = new LocalStore(Catalogue, signer, folder.Path, log);

        // Without Initialize the store has no listener to answer, so the recorded call and the
        // warning are the only traces.
        store.InitiatePurchase("gem_pack_small", "payload");

        Assert.Single(store.Calls);
        Assert.Contains(log.At(PlatformLogLevel.Warning), line => line.Contains("before the store was initialised", StringComparison.Ordinal));
    }

    /// <summary>
    /// The tests read, cut and write this file directly, so the path must match the place where the
    /// store keeps its ledger.
    /// </summary>
    private string LedgerPath => Path.Combine(folder.Path, "store", "ledger.json");

    // "approve <product>" (kept unconfirmed) or "confirm <product>".
    private static void Change(LocalStore store, string change)
    {
        string[] words = change.Split(' ');
        if (words[0] == "approve")
        {
            // The step ends with the ledger entry and no delivery, so the listener's list holds
            // just what Initialize delivered.
            store.Script(LocalStoreOutcome.StopAfterApproval);
            store.InitiatePurchase(words[1], words[1]);
        }
        else
        {
            store.ConfirmPendingPurchase(words[1]);
        }
    }

    private (LocalStore Store, Listener Listener) Open()
    {
        var store = new LocalStore(Catalogue, signer, folder.Path, log);
        var listener = new Listener();
        // Purchases left in the ledger are delivered before Initialize returns, so callers can
        // check Delivered at once.
        store.Initialize(listener, Catalogue.Select(entry => new StoreProductDefinition(entry.Id, entry.Type)).ToList());
        Assert.True(listener.Initialized);
        return (store, listener);
    }

    private sealed class Listener : IStoreListener
    {
        public bool Initialized { get; private set; }

        public List<StoreProduct> Delivered { get; } = [];

        public List<(string ProductId, StorePurchaseFailure Reason, string? Message)> Failures { get; } = [];

        public void OnInitialized() => Initialized = true;

        public StoreInitializationFailure? InitializeFailure { get; private set; }

        public string? InitializeMessage { get; private set; }

        public void OnInitializeFailed(StoreInitializationFailure reason, string? message) => (InitializeFailure, InitializeMessage) = (reason, message);

        public PurchaseProcessingResult ProcessPurchase(StoreProduct product)
        {
            Delivered.Add(product);
            // Pending means the product has not been handed over yet, so the store keeps the
            // purchase and delivers it again at the next start.
            return PurchaseProcessingResult.Pending;
        }

        public void OnPurchaseFailed(string productId, StorePurchaseFailure reason, string? message) => Failures.Add((productId, reason, message));
    }
}
