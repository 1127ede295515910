using Zorvikar.Client.Features.Shop.Purchasing;
using Zorvikar.Engine.Runtime;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Shop.Purchasing;

/// <summary>The records of store purchases started and not yet granted, in the stored preferences.</summary>
public sealed class PendingPurchaseStoreTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zorvikar-pending-").FullName;
    private readonly TestEngine engine;
    private readonly PendingPurchaseStore store = new();

    public PendingPurchaseStoreTests()
    {
        engine = TestEngine.Start(folder, settings => settings with { QuietConsole = true });
    }

    public void Dispose()
    {
        engine.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void ARecordLeftBehindIsReplacedByTheNextPurchaseOfItsProductAndAtMostTwoAreKept()
    {
        store.Write(new("gem_pack_sale", "gem_pack_small", "premium_shop_list"));
        store.Write(new("gem_pack_sale", "gem_pack_large", "premium_shop_list"));

        Assert.Equal("gem_pack_large", store.Find("gem_pack_sale")!.PurchaseSubtype);
        store.Write(new("preorder", "preorder", "premium_shop_list"));
        store.Write(new("supply_crate", "supply_crate", "premium_shop_list"));
        Assert.Equal(["preorder", "supply_crate"], store.Read().Select(record => record.ProductId));
    }

    [Fact]
    public void ARecordIsInTheFileOnceWrittenSoThatAProgramGoneBeforeItsNextSaveStillFindsItAtTheNextStart()
    {
        store.Write(new("gem_pack_small", "gem_pack_small", "premium_shop_list"));

        // Read as the next start reads it: from the file alone, while this program never quit or saved again.
        string stored = new PreferenceStore(engine.Engine.Preferences.FilePath).GetString(PendingPurchaseStore.StorageKey);
        Assert.Contains("\"a\":\"gem_pack_small\"", stored, StringComparison.Ordinal);

        // A removal waits for the next save: a program gone before it leaves the record, which the next purchase replaces.
        store.Remove("gem_pack_small");
        Assert.Contains("gem_pack_small", new PreferenceStore(engine.Engine.Preferences.FilePath).GetString(PendingPurchaseStore.StorageKey), StringComparison.Ordinal);
    }

    [Fact]
    public void StoredPurchasesThatAreNotJsonAreSetAsideAndADeliveredPurchaseIsMappedByItsReceiptsPayload()
    {
        Preferences.SetString(PendingPurchaseStore.StorageKey, "{\"v\":1,\"p\":[{\"a\":\"gem_pack_small\"");
        var controller = new DefaultPurchasingController();
        string payload = System.Text.Json.JsonSerializer.Serialize(new { json = System.Text.Json.JsonSerializer.Serialize(new { productId = "gem_pack_small", developerPayload = "gem_pack_big" }), signature = "c2ln" });
        string receipt = System.Text.Json.JsonSerializer.Serialize(new { Store = "LocalStore", TransactionID = "LOCAL.1", Payload = payload });

        string? subtype = controller.GetPurchaseSubtypeFromProduct(new Zorvikar.Platform.Store.StoreProduct("gem_pack_small", true, receipt, "$0.99", 0.99m, "USD"));

        Assert.Equal("gem_pack_big", subtype);
        Assert.Empty(store.Read());
        Assert.False(Preferences.HasKey(PendingPurchaseStore.StorageKey));
        Assert.StartsWith("{\"v\":1", Preferences.GetString(PendingPurchaseStore.UnreadableKey, string.Empty), StringComparison.Ordinal);
        // Set aside once: the next purchase writes its record as if none had been stored.
        store.Write(new("gem_pack_small", "gem_pack_small", "premium_shop_list"));
        Assert.Equal("gem_pack_small", store.Find("gem_pack_small")!.PurchaseSubtype);
    }
}
