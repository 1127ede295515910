/*
 * Checks that purchase records survive on disk from one store object to the next. Each test runs
 * an engine on its own temporary folder and writes through one PendingPurchaseStore, then often
 * reads through a newly built one, which stands for the next program start. The journal is also
 * cut short by hand to imitate an interrupted write. The last two tests begin from a value in the
 * preferences instead, one readable and one broken, and follow where it goes.
 */
using Zorvikar.Client.Features.Shop.Purchasing;
using Zorvikar.Engine.Runtime;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Shop.Purchasing;

/// <summary>The records of store purchases started and not yet granted, in their journal beside the stored preferences.</summary>
public sealed class PendingPurchaseStoreTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zorvikar-pending-").FullName;
    private readonly TestEngine engine;
    /// <summary>
    /// Field initialisers run before the constructor body, so this object is built before the
    /// engine starts and its construction must not depend on a running engine.
    /// </summary>
    private readonly PendingPurchaseStore store = new();

    public PendingPurchaseStoreTests()
    {
        engine = TestEngine.Start(folder, settings => settings with { QuietConsole = true });
    }

    /// <summary>
    /// The journal's folder is derived from the engine's preferences file, so this path is usable
    /// only once the constructor has started the engine.
    /// </summary>
    private string JournalPath => Path.Combine(Path.GetDirectoryName(engine.Engine.Preferences.FilePath)!, PendingPurchaseStore.FileName);

    public void Dispose()
    {
        // The engine runs on this folder, so it is stopped before the folder is deleted.
        engine.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void ARecordLeftBehindIsReplacedByTheNextPurchaseOfItsProductAndAtMostTwoAreKept()
    {
        store.Write(new("gem_pack_sale", "gem_pack_small", "premium_shop_list"));
        // Same product, different subtype: Find must return the later subtype, which shows that
        // the product id is the key of a record.
        store.Write(new("gem_pack_sale", "gem_pack_large", "premium_shop_list"));

        Assert.Equal("gem_pack_large", store.Find("gem_pack_sale")!.PurchaseSubtype);
        store.Write(new("preorder", "preorder", "premium_shop_list"));
        // This is the third product. With room for two, the oldest record, gem_pack_sale, drops
        // out and the remaining two keep the order in which they were written.
        store.Write(new("supply_crate", "supply_crate", "premium_shop_list"));
        Assert.Equal(["preorder", "supply_crate"], store.Read().Select(record => record.ProductId));
    }

    [Fact]
    public void ARecordIsInTheFileOnceWrittenSoThatAProgramGoneBeforeItsNextSaveStillFindsItAtTheNextStart()
    {
        store.Write(new("gem_pack_small", "gem_pack_small", "premium_shop_list"));

        // Read as the next start reads it: from the file alone, while this program never quit or saved again.
        Assert.Equal("gem_pack_small", new PendingPurchaseStore().Find("gem_pack_small")?.PurchaseSubtype);

        // A removal is in the file at once too: the last one leaves no file.
        store.Remove("gem_pack_small");
        Assert.Empty(new PendingPurchaseStore().Read());
        Assert.False(File.Exists(JournalPath));
    }

    // A stop in the middle of a write leaves part of its line: the records before it still read, and the next write reads back.
    [Theory]
    [InlineData("write preorder", "gem_pack_small", "gem_pack_small supply_crate")]
    [InlineData("remove gem_pack_small", "gem_pack_small preorder", "preorder supply_crate")]
    public void AJournalCutOffInItsLastWriteKeepsWhatCameBeforeAndTheNextWriteReadsBack(string cutChange, string afterCut, string afterNext)
    {
        store.Write(new("gem_pack_small", "gem_pack_small", "premium_shop_list"));
        if (cutChange.StartsWith("remove", StringComparison.Ordinal))
        {
            store.Write(new("preorder", "preorder", "premium_shop_list"));
        }

        // The length before the change marks where the appended text begins, so the cut below can
        // fall inside that text and leave earlier lines whole.
        int before = File.ReadAllText(JournalPath).Length;
        if (cutChange.StartsWith("remove", StringComparison.Ordinal))
        {
            store.Remove("gem_pack_small");
        }
        else
        {
            store.Write(new("preorder", "preorder", "premium_shop_list"));
        }

        string written = File.ReadAllText(JournalPath);
        // At least three new characters are required, so that halving keeps at least one and drops
        // at least two. A change that rewrote the file to a shorter text would also fail here.
        Assert.True(written.Length > before + 2, "the change appends to the journal");
        // Keeps the old text and half of the new. If the journal grew from 100 to 160 characters,
        // the first 130 stay.
        File.WriteAllText(JournalPath, written[..(before + ((written.Length - before) / 2))]);

        var next = new PendingPurchaseStore();
        // The interrupted change must count as not made: a cut write adds no record, and a cut
        // removal leaves gem_pack_small in place.
        Assert.Equal(afterCut, string.Join(' ', next.Read().Select(record => record.ProductId)));
        next.Write(new("supply_crate", "supply_crate", "premium_shop_list"));

        // In the removal case two records are still held after the cut, so adding supply_crate
        // pushes out the oldest, gem_pack_small, and preorder stays.
        Assert.Equal(afterNext, string.Join(' ', new PendingPurchaseStore().Read().Select(record => record.ProductId)));
    }

    // Records an earlier version kept in the preferences are found and move into the journal.
    [Fact]
    public void RecordsKeptInThePreferencesAreReadAndMovedIntoTheJournal()
    {
        // In this stored form "a" holds the product id and "b" the purchase subtype, as the lookup
        // below shows by finding gem_pack_big under gem_pack_small.
        Preferences.SetString(PendingPurchaseStore.StorageKey, """{"v":1,"p":[{"a":"gem_pack_small","b":"gem_pack_big","c":0,"s":"premium_shop_list"}]}""");

        Assert.Equal("gem_pack_big", store.Find("gem_pack_small")?.PurchaseSubtype);

        Assert.False(Preferences.HasKey(PendingPurchaseStore.StorageKey));
        // A second PreferenceStore reads the file itself, which proves that the key's removal was
        // saved and not merely made in memory.
        Assert.False(new PreferenceStore(engine.Engine.Preferences.FilePath).HasKey(PendingPurchaseStore.StorageKey));
        Assert.Equal("gem_pack_big", new PendingPurchaseStore().Find("gem_pack_small")?.PurchaseSubtype);
    }

    [Fact]
    public void StoredPurchasesThatAreNotJsonAreSetAsideAndADeliveredPurchaseIsMappedByItsReceiptsPayload()
    {
        // The text stops inside its first record, so it cannot be parsed as JSON.
        Preferences.SetString(PendingPurchaseStore.StorageKey, "{\"v\":1,\"p\":[{\"a\":\"gem_pack_small\"");
        var controller = new DefaultPurchasingController();
        // The receipt is nested JSON: the product id and developer payload are serialised to a
        // string, placed in the payload object, and that object is again a string inside the
        // receipt. Each layer has to be parsed separately to reach gem_pack_big.
        string payload = System.Text.Json.JsonSerializer.Serialize(new { json = System.Text.Json.JsonSerializer.Serialize(new { productId = "gem_pack_small", developerPayload = "gem_pack_big" }), signature = "c2ln" });
        string receipt = System.Text.Json.JsonSerializer.Serialize(new { Store = "LocalStore", TransactionID = "LOCAL.1", Payload = payload });

        string? subtype = controller.GetPurchaseSubtypeFromProduct(new Zorvikar.Platform.Store.StoreProduct("gem_pack_small", true, receipt, "$0.99", 0.99m, "USD"));

        Assert.Equal("gem_pack_big", subtype);
        Assert.Empty(store.Read());
        Assert.False(Preferences.HasKey(PendingPurchaseStore.StorageKey));
        // The broken text is kept under a second key instead of being lost, while the first key is
        // cleared so that later reads start empty.
        Assert.StartsWith("{\"v\":1", Preferences.GetString(PendingPurchaseStore.UnreadableKey, string.Empty), StringComparison.Ordinal);
        // Set aside once: the next purchase writes its record as if none had been stored.
        store.Write(new("gem_pack_small", "gem_pack_small", "premium_shop_list"));
        Assert.Equal("gem_pack_small", store.Find("gem_pack_small")!.PurchaseSubtype);
    }
}
