using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Shop.Purchasing;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.LocalServer;
using Zorvikar.Platform.Store;

namespace Zorvikar.Integration.Tests.Shop;

/// <summary>
/// A store purchase the server does not grant: which refusals close the store's transaction, which leave it open for
/// a later delivery, and that each ends the purchase on the client with the error window.
/// </summary>
public sealed class StorePurchaseRefusalTests : IDisposable
{
    private readonly GameRig rig = GameRig.Start();
    private readonly List<string?> failed = [];

    public StorePurchaseRefusalTests()
    {
        rig.Client.StepUntil(() => PurchasingManager.Instance.IsReady(), "the store");
        PurchasingManager.Instance.OnBuyFailed += (_, reason) => failed.Add(reason);
    }

    public void Dispose() => rig.Dispose();

    public enum Delivery
    {
        SignedWithAnotherKey,
        AnotherPlayers,
        CheapProductPairedWithADearerPurchase,
        OldStandInReceipt,
        RefusedAsBought,
        TimedOutOnTheClient,
    }

    [Theory]
    [InlineData(Delivery.SignedWithAnotherKey, 10052, true, "InvalidReceipt")]
    [InlineData(Delivery.AnotherPlayers, 10052, true, "InvalidReceipt")]
    [InlineData(Delivery.CheapProductPairedWithADearerPurchase, 10052, true, "InvalidReceipt")]
    [InlineData(Delivery.OldStandInReceipt, 10052, true, "InvalidReceipt")]
    [InlineData(Delivery.RefusedAsBought, 10024, false, "SalePurchased")]
    [InlineData(Delivery.TimedOutOnTheClient, 20013, true, null)]
    public void ARefusedPurchaseShowsTheErrorWindowGrantsNothingAndKeepsTheStoresTransactionOpenUnlessTheServerClosedIt(
        Delivery delivery, int code, bool open, string? failure)
    {
        long gems = rig.ServerPlayer.CurrencyQuantity("currency1");
        int before = rig.Server.Calls.Count(call => call.Path == "/player/purchase");
        Deliver(delivery, code);

        NotificationWindow? window = null;
        rig.Client.StepUntil(() => (window = rig.Client.Find<NotificationWindow>()) != null, "the error window");
        Assert.Equal(before + 1, rig.Server.Calls.Count(call => call.Path == "/player/purchase"));
        Assert.Equal(open, File.Exists(LedgerPath));
        Assert.Equal(failure == null ? [] : [failure], failed);
        // A refusal ends the purchase; a failure the client found itself leaves it to the next delivery.
        Assert.Equal(failure == null, PurchasingManager.Instance.IsAnyPurchaseInProgress());
        Assert.Equal(gems, rig.ServerPlayer.CurrencyQuantity("currency1"));
        Assert.NotNull(window!.MessageText);
    }

    private Purchase Pack => rig.Client.Manager.GetInstanceManager()!.Shop!.GetPurchase("gem_pack_small")!;

    private string LedgerPath => Path.Combine(rig.Client.DataFolder, "store", "ledger.json");

    private EnginePurchasingHandler Handler => (EnginePurchasingHandler)PurchasingManager.Instance.Handler!;

    // The purchase is started as a buy button starts it. A receipt the store would not give is delivered in place of the
    // store's own, which stays unconfirmed in its ledger; a refusal of the server's is scripted in front of its rule.
    private void Deliver(Delivery delivery, int code)
    {
        if (delivery is Delivery.RefusedAsBought or Delivery.TimedOutOnTheClient)
        {
            rig.Server.Script("/player/purchase", ScriptedReply.Error(code, "refused"));
            rig.Client.Store.Script(LocalStoreOutcome.Approve);
            Assert.Equal(BuyResultType.Success, PurchasingUtils.HandlePurchase(Pack, null, null, null, null));
            return;
        }

        rig.Client.Store.Script(LocalStoreOutcome.StopAfterApproval);
        Assert.Equal(BuyResultType.Success, PurchasingUtils.HandlePurchase(Pack, null, null, null, null));
        using var otherKey = StoreReceiptSigner.CreateEphemeral();
        string receipt = delivery switch
        {
            Delivery.SignedWithAnotherKey => StoreReceipts.Buy("gem_pack_small", "gem_pack_small", 1001, otherKey),
            Delivery.AnotherPlayers => StoreReceipts.Buy("gem_pack_small", "gem_pack_small", 1002),
            Delivery.OldStandInReceipt => "standin-receipt:gem_pack_small",
            _ => StoreReceipts.Buy("gem_pack_small", "gem_pack_small", 1001),
        };
        if (delivery == Delivery.CheapProductPairedWithADearerPurchase)
        {
            // The stored record edited to pair the small pack's product with the dearer titanium pack.
            ((CorePurchasingController)Handler.purchasingController).PendingPurchases.Write(
                new PendingPurchaseStore.Record("gem_pack_small", "titanium_pack", PurchasingUtils.DefaultSource));
        }

        Handler.ProcessPurchase(new StoreProduct("gem_pack_small", availableToPurchase: true, receipt, "$0.99", 0.99m, "USD"));
    }
}
