using Zorvikar.Platform;
using Zorvikar.Platform.Store;

namespace Zorvikar.Integration.Tests.Tasks;

/// <summary>Receipts made the way a buyer gets them: a purchase approved on a local store signed with the rig's key pair.</summary>
internal static class StoreReceipts
{
    /// <summary>The program's own store catalogue, copied beside the tests, so that the rig sells what the program sells.</summary>
    public static readonly IReadOnlyList<StoreCatalogueEntry> Catalogue = LocalStore.ReadCatalogue(LocalStore.DefaultCataloguePath);

    /// <summary>The receipt of one approved purchase of the product by the player, signed by <paramref name="signer"/>.</summary>
    public static string Buy(string productId, string purchaseSubtype, long playerUid, StoreReceiptSigner? signer = null)
    {
        string folder = Path.Combine(Path.GetTempPath(), "zorvikar-receipts-" + Guid.NewGuid().ToString("N"));
        try
        {
            var store = new LocalStore(Catalogue, signer ?? GameRig.StoreSigner, folder, NullPlatformLog.Instance);
            var listener = new Capture();
            store.Initialize(listener, [new StoreProductDefinition(productId, StoreProductType.Consumable)]);
            store.SetObfuscatedAccountId(Zorvikar.LocalServer.Rules.PurchaseRules.AccountIdOf(playerUid));
            store.Script(LocalStoreOutcome.Approve);
            store.InitiatePurchase(productId, purchaseSubtype);
            return listener.Receipt ?? throw new InvalidOperationException("the store delivered nothing");
        }
        finally
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    private sealed class Capture : IStoreListener
    {
        public string? Receipt { get; private set; }

        public void OnInitialized()
        {
        }

        public void OnInitializeFailed(StoreInitializationFailure reason, string? message)
        {
        }

        public PurchaseProcessingResult ProcessPurchase(StoreProduct product)
        {
            Receipt = product.Receipt;
            return PurchaseProcessingResult.Pending;
        }

        public void OnPurchaseFailed(string productId, StorePurchaseFailure reason, string? message)
        {
        }
    }
}
