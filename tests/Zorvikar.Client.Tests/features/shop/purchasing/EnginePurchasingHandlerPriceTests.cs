/*
 * Checks what happens to a price request made between the store's start and its answer. A handler
 * is started over a local store, asked for a price, and must report that it is waiting; draining
 * the message queue then delivers the store's answer. The theory runs this with and without
 * ClearEvents in between, which ends the session that asked.
 */
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Features.Shop.Purchasing;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Platform;
using Zorvikar.Platform.Store;

namespace Zorvikar.Client.Tests.Features.Shop.Purchasing;

/// <summary>A price asked for while the store is still starting waits for it, as long as the session that asked lasts.</summary>
public sealed class EnginePurchasingHandlerPriceTests : IDisposable
{
    private readonly LogCapture log = LogCapture.Start();
    private readonly string folder = Directory.CreateTempSubdirectory("zorvikar-prices-").FullName;
    private readonly StoreReceiptSigner signer = StoreReceiptSigner.CreateEphemeral();

    public void Dispose()
    {
        // The message queue is shared through a static instance, so it is emptied first, while the
        // signer and folder still exist, and nothing is carried into the next test.
        MessageHandler.Instance().ProcessQueue();
        signer.Dispose();
        log.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData(false, "$0.99")]
    [InlineData(true, null)]
    public void APriceAskedBeforeTheStoreIsReadyIsAnsweredOnceItIsUnlessANewSessionBeganMeanwhile(bool newSession, string? answered)
    {
        var store = new LocalStore([new("gem_pack_small", "Small gem pack", "$0.99", 0.99m, "USD", StoreProductType.Consumable)], signer, folder, NullPlatformLog.Instance);
        var handler = new EnginePurchasingHandler(new PurchasingHandlerCallbacks((_, _) => { }, (_, _) => { }, (_, _) => { }), ["gem_pack_small"],
            store, new DefaultPurchasingController());
        var prices = new List<string>();
        int awaiting = 0;
        int missing = 0;
        handler.Start();

        handler.GetPlatformPrice(new Purchase("purchase", "gem_pack_small"), new Sale("sale", "gem_sale") { SkuOverwrite = "gem_pack_small" },
            (text, _, _) => prices.Add(text), () => missing++, () => awaiting++);
        // Before the queue is processed the request has only signalled that it is waiting, once,
        // without a price.
        Assert.Equal((1, 0), (awaiting, prices.Count));
        if (newSession)
        {
            handler.ClearEvents();
        }

        // The store's answer comes through the main thread's queue, a frame later.
        MessageHandler.Instance().ProcessQueue();

        Assert.True(handler.IsReady());
        Assert.Equal(answered == null ? [] : [answered], prices);
        // A request dropped by ClearEvents ends silently: neither the price callback nor the
        // missing one is called, though the handler still becomes ready.
        Assert.Equal(0, missing);
    }
}
