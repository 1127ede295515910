/*
 * Starts the client with a store whose initialisation fails, then presses buy on a gem pack and
 * expects a notification instead of the store's sheet. The refusal is checked on several sides: no
 * purchase in progress, no purchase call answered by the server, no purchase started in the store,
 * and no success event. Unlike a test with a working store, the constructor does not wait for the
 * purchasing manager to be ready.
 */
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Shop.Premium;
using Zorvikar.Client.Features.Shop.Purchasing;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.LocalServer.Tests.Rules;
using Zorvikar.Platform.Store;

namespace Zorvikar.Integration.Tests.Shop;

/// <summary>The premium shop's gem page in a client whose store never came up in this run.</summary>
public sealed class PremiumShopWithoutStoreByMouseTests : IDisposable
{
    private readonly DataSetCopy data = UnlistedGemPack.Make();
    private readonly GameRig rig;
    /// <summary>
    /// Filled by the success event, so it must still be empty after the refused buy.
    /// </summary>
    private readonly List<string?> bought = [];

    public PremiumShopWithoutStoreByMouseTests()
    {
        rig = GameRig.StartWithStore(data.Folder, store => store.FailStart(StoreInitializationFailure.PurchasingUnavailable, "the store's service is out of reach"));
        PurchasingManager.Instance.OnBuySuccess += (purchase, _) => bought.Add(purchase.Subtype);
    }

    public void Dispose()
    {
        // The rig goes first because it was started on the data copy's folder.
        rig.Dispose();
        data.Dispose();
    }

    [Fact]
    public void ABuyWithoutAStoreIsRefusedWithTheNotAvailableBox()
    {
        ShopByMouse.ClickCurrency(rig.Client, CurrencyType.VuveRazevidi);
        PremiumShopPanel shop = ShopByMouse.WaitForShop(rig.Client, shop => shop.PurchaseElements.Count == 3, "the gem page");

        ShopByMouse.Click(rig.Client, shop.GetShopPurchaseElement("gem_pack_small")!.buyButton!.Button!);

        NotificationWindow? box = null;
        rig.Client.StepUntil(() => (box = rig.Client.Find<NotificationWindow>()) != null, "the refusal");
        Assert.Equal("Purchasing is not available right now.", box!.MessageText!.Text);
        Assert.Null(rig.Client.Find<LocalStoreSheetPanel>());
        Assert.False(PurchasingManager.Instance.IsAnyPurchaseInProgress());
        Assert.DoesNotContain(rig.Server.Answers, answer => answer.Call.Path == "/player/purchase");
        // This looks at the store's own record of calls, so a purchase begun without a sheet would
        // be noticed too.
        Assert.DoesNotContain(rig.Client.Store.Calls, call => call.Operation == nameof(LocalStore.InitiatePurchase));
        Assert.Empty(bought);
    }
}
