/*
 * Runs a client whose store fails to initialise and, by mouse, tries twice to buy the same pack.
 * The failure is set on the store while the rig starts, and the test waits for it to be logged
 * before it opens the shop. Each attempt ends in a notification box that is closed again, and the
 * store's and server's recorded calls then show that neither was asked to sell anything.
 */
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Shop.Premium;
using Zorvikar.Client.Features.Shop.Purchasing;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.Platform.Store;

namespace Zorvikar.Integration.Tests.Shop;

/// <summary>A store that cannot start: the shop still opens from the header, and a buy is refused without reaching the store or the server.</summary>
public sealed class StoreStartFailureByMouseTests : IDisposable
{
    /// <summary>
    /// The failure has to be set through this callback, before the client initialises the store,
    /// for its one start to meet it.
    /// </summary>
    private readonly GameRig rig = GameRig.StartWithStore(store => store.FailStart(StoreInitializationFailure.PurchasingUnavailable, "the store's service is out of reach"));

    public void Dispose() => rig.Dispose();

    [Fact]
    public void AFailedStartIsLoggedNotRetriedAndEveryBuyIsRefusedWithTheNotAvailableBox()
    {
        // IsReady is also false before a start has been tried, so the logged error is what shows
        // that the start failed.
        rig.Client.StepUntil(() => rig.Client.Log.Errors.Any(line => line.Contains(nameof(EnginePurchasingHandler) + ": ", StringComparison.Ordinal)), "the failed start");
        Assert.Contains(rig.Client.Log.Errors, line => line.Contains("EnginePurchasingHandler: PurchasingUnavailable, Message: the store's service is out of reach", StringComparison.Ordinal));
        Assert.False(PurchasingManager.Instance.IsReady());
        int failures = 0;
        // Counts failures of purchases that were begun. A refused buy never begins, so the count
        // has to stay at zero.
        PurchasingManager.Instance.OnBuyFailed += (_, _) => failures++;

        // Twice, with game time between: nothing starts the store again in this run.
        BaseShopPurchaseElement? pack = null;
        for (int attempt = 0; attempt < 2; attempt++)
        {
            ShopByMouse.ClickCurrency(rig.Client, CurrencyType.VuveRazevidi);
            PremiumShopPanel shop = ShopByMouse.WaitForShop(rig.Client, shop => shop.PurchaseElements.Count == 2, "the gem page");
            // No price ever comes: the offers wait for the store, and none reads "Not available" for lack of one.
            Assert.All(shop.PurchaseElements, element => Assert.False(element.IsPriceSet));
            pack = shop.GetShopPurchaseElement("gem_pack_small")!;
            ShopByMouse.Click(rig.Client, pack.buyButton!.Button!);

            NotificationWindow? box = null;
            // The condition also stores the box it finds, for use after the wait.
            rig.Client.StepUntil(() => (box = rig.Client.Find<NotificationWindow>()) != null, "the refusal");
            Assert.Equal("Purchasing is not available right now.", box!.MessageText!.Text);
            ShopByMouse.Click(rig.Client, box.Buttons[0]);
            // A box still open would be found at once in the next round and be taken for the
            // second refusal.
            rig.Client.StepUntil(() => rig.Client.Find<NotificationWindow>() == null, "the box to close");
            // Leaves time in which a retry of the store's start would show up among its calls.
            rig.Client.StepFrames(600);
        }

        // Two warnings, one for each attempt, against a single Initialize call: the buys did reach
        // the handler, and they did not start the store again.
        Assert.Equal(2, rig.Client.Log.Warnings.Count(line => line.Contains("EnginePurchasingHandler Purchasing not ready [purchaseSubtype=gem_pack_small]", StringComparison.Ordinal)));
        Assert.Single(rig.Client.Store.Calls, call => call.Operation == nameof(LocalStore.Initialize));
        Assert.DoesNotContain(rig.Client.Store.Calls, call => call.Operation == nameof(LocalStore.InitiatePurchase));
        Assert.Null(rig.Client.Find<LocalStoreSheetPanel>());
        Assert.False(PurchasingManager.Instance.IsAnyPurchaseInProgress());
        Assert.Equal(0, failures);
        Assert.DoesNotContain(rig.Server.Calls, call => call.Path == "/player/purchase");
        // The refusal leaves the button usable, not locked as if a purchase were running.
        Assert.True(pack!.buyButton!.Button!.Interactable);
    }
}
