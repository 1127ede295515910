using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zorvikar.Platform.Store;

/// <summary>
/// A store on this machine: its catalogue comes from assets/store/catalogue.json, a purchase opens its sheet
/// (or takes the outcome a test scripted), and an approved purchase gets an ECDSA P-256 signed receipt that
/// the game's server checks with the store's public key. Approved purchases stay in the ledger until the game
/// confirms them and are delivered again at every initialisation.
/// </summary>
public sealed class LocalStore : RecordingStandIn, IStoreService, IStoreExtensions
{
    public const string PackageName = "com.zorvikar.client";
    public const string ReceiptStore = "LocalStore";

    private readonly Lock stateLock = new();
    private readonly Lazy<StoreReceiptSigner> signer;
    private readonly StoreLedger ledger;
    private readonly Dictionary<string, StoreCatalogueEntry> catalogue;
    private readonly Queue<LocalStoreOutcome> scripted = new();
    private readonly HashSet<string> deferredThisRun = new(StringComparer.Ordinal);
    private IStoreListener? listener;
    private (StoreInitializationFailure Reason, string Message)? startFailure;
    private Action<Action> post = action => action();
    private string accountId = string.Empty;

    public LocalStore(IReadOnlyList<StoreCatalogueEntry> catalogue, StoreReceiptSigner signer, string dataFolder, IPlatformLog log)
        : this(catalogue, () => signer, dataFolder, log)
    {
        ArgumentNullException.ThrowIfNull(signer);
    }

    // The key pair is read from the keychain when it is first needed, once the game's log is listening.
    private LocalStore(IReadOnlyList<StoreCatalogueEntry> catalogue, Func<StoreReceiptSigner> signer, string dataFolder, IPlatformLog log)
        : base("Store", log)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        this.signer = new Lazy<StoreReceiptSigner>(signer, LazyThreadSafetyMode.ExecutionAndPublication);
        this.catalogue = catalogue.ToDictionary(entry => entry.Id, StringComparer.Ordinal);
        ledger = new StoreLedger(dataFolder);
    }

    /// <summary>Where the catalogue is looked for: the assets beside the program.</summary>
    public static string DefaultCataloguePath => Path.Combine(AppContext.BaseDirectory, "assets", "store", "catalogue.json");

    /// <summary>
    /// The store of this machine: the catalogue beside the program (none when it is missing) and the key pair
    /// kept in the keychain.
    /// </summary>
    public static LocalStore Create(string dataFolder, Keychain.IKeychain keychain, IPlatformLog log)
    {
        IReadOnlyList<StoreCatalogueEntry> catalogue = File.Exists(DefaultCataloguePath) ? ReadCatalogue(DefaultCataloguePath) : [];
        return new LocalStore(catalogue, () => StoreReceiptSigner.FromKeychain(keychain), dataFolder, log);
    }

    public event Action<string>? PurchaseDeferred;

    public event Action<int>? ProductDetailsFailed;

    public IStoreExtensions Extensions => this;

    /// <summary>The sheet a purchase opens when no outcome is scripted; without one the purchase cannot start.</summary>
    public ILocalStoreSheet? Sheet { get; set; }

    public string PublicKey => signer.Value.PublicKey;

    /// <summary>The outcome of the next purchase, in place of the sheet; several queue up in order.</summary>
    public void Script(LocalStoreOutcome outcome)
    {
        lock (stateLock)
        {
            scripted.Enqueue(outcome);
        }
    }

    /// <summary>The initialisations from now on fail for that reason, as a store whose service cannot be reached.</summary>
    public void FailStart(StoreInitializationFailure reason, string message)
    {
        lock (stateLock)
        {
            startFailure = (reason, message);
        }
    }

    public void SetMainThread(Action<Action> post)
    {
        ArgumentNullException.ThrowIfNull(post);
        this.post = post;
    }

    public void Initialize(IStoreListener listener, IReadOnlyList<StoreProductDefinition> products)
    {
        ArgumentNullException.ThrowIfNull(listener);
        ArgumentNullException.ThrowIfNull(products);
        Record(nameof(Initialize), products.Select(product => $"{product.Id}:{product.Type}").ToArray());
        this.listener = listener;
        // A product the catalogue lacks is simply not for sale; only a store without any details reports the failure.
        if (catalogue.Count == 0)
        {
            ThreadPool.QueueUserWorkItem(_ => ProductDetailsFailed?.Invoke(0));
        }

        (StoreInitializationFailure Reason, string Message)? failure;
        lock (stateLock)
        {
            failure = startFailure ?? (catalogue.Count == 0 ? (StoreInitializationFailure.NoProductsAvailable, "the catalogue is empty") : null);
        }

        // What the ledger holds now is delivered again; a purchase approved after this call is delivered on its own.
        List<StoreLedger.Entry> unconfirmed = ledger.Read().Where(entry => !entry.Deferred).ToList();
        post(() =>
        {
            if (failure is { } failed)
            {
                listener.OnInitializeFailed(failed.Reason, failed.Message);
                return;
            }

            listener.OnInitialized();
            unconfirmed.ForEach(Deliver);
        });
    }

    public StoreProduct? GetProduct(string productId)
    {
        Record(nameof(GetProduct), productId ?? PlatformSecret.None);
        return productId != null && catalogue.TryGetValue(productId, out StoreCatalogueEntry? entry) ? ProductOf(entry, receipt: null) : null;
    }

    public void InitiatePurchase(string productId, string developerPayload)
    {
        Record(nameof(InitiatePurchase), productId ?? PlatformSecret.None, PlatformSecret.Mask(developerPayload));
        if (listener is not { } current)
        {
            Warn("purchase asked before the store was initialised");
            return;
        }

        if (productId == null || !catalogue.TryGetValue(productId, out StoreCatalogueEntry? entry))
        {
            post(() => current.OnPurchaseFailed(productId ?? string.Empty, StorePurchaseFailure.ProductUnavailable));
            return;
        }

        if (ledger.Read().Exists(pending => pending.ProductId == productId))
        {
            post(() => current.OnPurchaseFailed(productId, StorePurchaseFailure.ExistingPurchasePending));
            return;
        }

        LocalStoreOutcome? outcome = null;
        lock (stateLock)
        {
            if (scripted.Count > 0)
            {
                outcome = scripted.Dequeue();
            }
        }

        if (outcome is { } chosen)
        {
            Finish(entry, developerPayload, chosen);
        }
        else if (Sheet is { } sheet)
        {
            sheet.Open(entry, answer => Finish(entry, developerPayload, answer));
        }
        else
        {
            post(() => current.OnPurchaseFailed(productId, StorePurchaseFailure.PurchasingUnavailable, "no purchase sheet on this machine"));
        }
    }

    public void ConfirmPendingPurchase(string productId)
    {
        Record(nameof(ConfirmPendingPurchase), productId ?? PlatformSecret.None);
        ledger.Update(entries => entries.Where(entry => entry.ProductId != productId).ToList());
        lock (stateLock)
        {
            deferredThisRun.Remove(productId ?? string.Empty);
        }
    }

    /// <summary>The deferred payments are made: each deferred purchase is delivered like any other.</summary>
    public void CompleteDeferredPayments()
    {
        Record(nameof(CompleteDeferredPayments));
        List<StoreLedger.Entry> deferred = [];
        ledger.Update(entries =>
        {
            deferred = entries.Where(entry => entry.Deferred).ToList();
            return entries.Select(entry => entry with { Deferred = false }).ToList();
        });
        post(() => deferred.ForEach(entry => Deliver(entry with { Deferred = false })));
    }

    public void SetObfuscatedAccountId(string accountId)
    {
        Record(nameof(SetObfuscatedAccountId), PlatformSecret.Mask(accountId));
        this.accountId = accountId ?? string.Empty;
    }

    public bool IsPurchasedProductDeferred(string productId) =>
        ledger.Read().Exists(entry => entry.ProductId == productId && entry.Deferred);

    /// <summary>Whether the purchase of the product was deferred and not yet paid in this run.</summary>
    public bool WasDeferredThisRun(string productId)
    {
        lock (stateLock)
        {
            return deferredThisRun.Contains(productId);
        }
    }

    private void Finish(StoreCatalogueEntry entry, string payload, LocalStoreOutcome outcome)
    {
        IStoreListener current = listener!;
        switch (outcome)
        {
            case LocalStoreOutcome.Approve:
            case LocalStoreOutcome.StopAfterApproval:
                var approved = new StoreLedger.Entry(entry.Id, MakeReceipt(entry, payload), Deferred: false);
                ledger.Update(entries => [.. entries, approved]);
                if (outcome == LocalStoreOutcome.Approve)
                {
                    post(() => Deliver(approved));
                }

                break;
            case LocalStoreOutcome.Defer:
                ledger.Update(entries => [.. entries, new StoreLedger.Entry(entry.Id, MakeReceipt(entry, payload), Deferred: true)]);
                lock (stateLock)
                {
                    deferredThisRun.Add(entry.Id);
                }

                ThreadPool.QueueUserWorkItem(_ => PurchaseDeferred?.Invoke(entry.Id));
                break;
            case LocalStoreOutcome.Cancel:
                post(() => current.OnPurchaseFailed(entry.Id, StorePurchaseFailure.UserCancelled));
                break;
            case LocalStoreOutcome.Decline:
                post(() => current.OnPurchaseFailed(entry.Id, StorePurchaseFailure.PaymentDeclined));
                break;
            case LocalStoreOutcome.Fail:
                post(() => current.OnPurchaseFailed(entry.Id, StorePurchaseFailure.Unknown));
                break;
            case LocalStoreOutcome.FailWithDescription:
                post(() => current.OnPurchaseFailed(entry.Id, StorePurchaseFailure.UserCancelled, "The purchase was cancelled"));
                break;
            default:
                post(() => current.OnPurchaseFailed(entry.Id, StorePurchaseFailure.PurchasingUnavailable, "the purchase flow could not open"));
                break;
        }
    }

    private void Deliver(StoreLedger.Entry entry)
    {
        if (listener is { } current && catalogue.TryGetValue(entry.ProductId, out StoreCatalogueEntry? product))
        {
            current.ProcessPurchase(ProductOf(product, entry.Receipt));
        }
    }

    private static StoreProduct ProductOf(StoreCatalogueEntry entry, string? receipt) =>
        new(entry.Id, availableToPurchase: true, receipt, entry.PriceText, entry.Value, entry.IsoCode);

    private string MakeReceipt(StoreCatalogueEntry entry, string payload)
    {
        string orderId = "LOCAL." + Guid.NewGuid().ToString("D");
        string data = new JsonObject
        {
            ["orderId"] = orderId,
            ["packageName"] = PackageName,
            ["productId"] = entry.Id,
            ["purchaseTime"] = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds(),
            ["purchaseState"] = 0,
            ["developerPayload"] = payload,
            ["purchaseToken"] = Convert.ToHexStringLower(System.Security.Cryptography.RandomNumberGenerator.GetBytes(16)),
            ["obfuscatedAccountId"] = accountId,
        }.ToJsonString();
        string signed = new JsonObject { ["json"] = data, ["signature"] = signer.Value.Sign(data) }.ToJsonString();
        return new JsonObject { ["Store"] = ReceiptStore, ["TransactionID"] = orderId, ["Payload"] = signed }.ToJsonString();
    }

    /// <summary>The catalogue in its file: an array of {"id","title","price","value","iso","type"}.</summary>
    public static IReadOnlyList<StoreCatalogueEntry> ReadCatalogue(string path)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(path));
        return document.RootElement.EnumerateArray().Select(item => new StoreCatalogueEntry(
            item.GetProperty("id").GetString()!,
            item.GetProperty("title").GetString() ?? string.Empty,
            item.GetProperty("price").GetString() ?? string.Empty,
            item.GetProperty("value").GetDecimal(),
            item.GetProperty("iso").GetString() ?? string.Empty,
            item.TryGetProperty("type", out JsonElement type) && type.GetString() == "non_consumable" ? StoreProductType.NonConsumable : StoreProductType.Consumable)).ToList();
    }
}
