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
}
