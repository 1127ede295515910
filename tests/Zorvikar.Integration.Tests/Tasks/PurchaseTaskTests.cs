/*
 * Buys through store receipts, desktop stores and in-game currency, and checks what the server
 * grants or refuses. Result handlers gather PremiumShopEventArgs in a list, and StepUntil waits
 * for its count, because outcomes and grants can come after a task's own reply. Granted amounts
 * are measured from the server's balance before the first purchase, so a double grant or a grant
 * for a refused order would show in the sum.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.LocalServer.Rules;

namespace Zorvikar.Integration.Tests.Tasks;

/// <summary>The purchase tasks of the client against the local server's purchase rules.</summary>
public sealed class PurchaseTaskTests : IDisposable
{
    private readonly GameRig rig = GameRig.Start();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void AStoreSignedReceiptIsGrantedOnceAndForgedOrForeignOnesAreRefusedAsInvalid()
    {
        Purchase pack = rig.Client.Manager.GetInstanceManager()!.Shop!.GetPurchase("gem_pack_small")!;
        long gems = rig.ServerPlayer.CurrencyQuantity("currency1");
        string receipt = StoreReceipts.Buy("gem_pack_small", "gem_pack_small", 1001);
        // Collects outcomes only from tasks given a handler. The repeated order below has none, so
        // the count stays at 1 until the refusals are added.
        var outcomes = new List<PremiumShopEventArgs>();

        var bought = new StorePurchaseTask(pack, receipt, "google_play", false);
        bought.PurchaseResultEvent += (_, e) => outcomes.Add(e);
        Assert.True(rig.Run(bought));
        // The same order again (a reply lost after the grant): answered, not granted twice.
        Assert.True(rig.Run(new StorePurchaseTask(pack, receipt, "google_play", false)));
        // The grant waits in the purchase's inbox record until the client claims it, a call of its own after the reply.
        rig.Client.StepUntil(() => outcomes.Count == 1 && rig.ServerPlayer.CurrencyQuantity("currency1") == gems + 100, "the outcome and the claimed grant");
        Assert.Equal(PurchaseEventType.Success, Assert.IsType<PurchaseCompleteEventArgs>(outcomes[0]).Type);

        // A signer with a key made for this test: its receipt is well formed and names the right
        // player and product, so only the signature sets it apart.
        using var otherKey = Zorvikar.Platform.Store.StoreReceiptSigner.CreateEphemeral();
        // Two strings that are no signed receipts, then one receipt signed with the other key, one
        // for player 1002, and one in which the first product name differs from the pack being
        // bought.
        string[] refused =
        [
            "forged-receipt",
            "standin-receipt:gem_pack_small",
            StoreReceipts.Buy("gem_pack_small", "gem_pack_small", 1001, otherKey),
            StoreReceipts.Buy("gem_pack_small", "gem_pack_small", 1002),
            StoreReceipts.Buy("gem_pack_sale", "gem_pack_small", 1001),
        ];
        foreach (string bad in refused)
        {
            var task = new StorePurchaseTask(pack, bad, "google_play", false);
            task.PurchaseResultEvent += (_, e) => outcomes.Add(e);
            Assert.False(rig.Run(task));
        }

        rig.Client.StepUntil(() => outcomes.Count == 1 + refused.Length, "the refusals");
        // The server's code is cast to the client's Error, so both sides have to use the same
        // number for an invalid receipt.
        Assert.All(outcomes.Skip(1), e => Assert.Equal((Error)PurchaseRules.InvalidReceipt, Assert.IsType<PurchaseFailEventArgs>(e).Error));
        // An empty receipt fails as well, but no handler is attached, so it is not among the
        // outcomes checked above.
        Assert.False(rig.Run(new StorePurchaseTask(pack, string.Empty, "google_play", false)));
        // Of all these attempts only the first grant of 100 may count, neither the repeated order
        // nor a refused receipt.
        Assert.Equal(gems + 100, rig.ServerPlayer.CurrencyQuantity("currency1"));
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void TheDesktopStoresGrantTheirFinishedOrdersAndRefuseWhatTheStoreDoesNotVouchFor()
    {
        long gems = rig.ServerPlayer.CurrencyQuantity("currency1");
        var outcomes = new List<PremiumShopEventArgs>();

        var token = new XsollaPurchaseInitTask("gem_pack_small");
        token.TokenResultEvent += (_, e) => outcomes.Add(e);
        Assert.True(rig.Run(token));
        // The finalising task needs the token and order id out of this event, so the test cannot
        // go on before it has arrived.
        rig.Client.StepUntil(() => outcomes.Count == 1, "the payment token");
        var payment = Assert.IsType<XsollaTokenArgs>(outcomes[0]);
        Assert.True(rig.Run(new XsollaPurchaseFinalizeTask("gem_pack_small", payment.Token, payment.OrderId)));
        // The same token and order cannot be finalised twice, unlike the repeated store receipt,
        // which is answered as a success without a second grant.
        Assert.False(rig.Run(new XsollaPurchaseFinalizeTask("gem_pack_small", payment.Token, payment.OrderId)));

        Assert.True(rig.Run(new EpicPurchaseTask("gem_pack_small", Zorvikar.Platform.SignIn.SignInStandInCredentials.FakeCredential("epic"), "offer-gem-pack-small")));
        Assert.False(rig.Run(new EpicPurchaseTask("gem_pack_small", "forged-epic-token", "offer-gem-pack-small")));

        // Refused by the client before the player has registered with Steam. After the
        // registration the quantity still has to be above zero, which the check with 0 shows.
        Assert.False(new SteamPurchaseInitTask("gem_pack_small", 2).Validate());
        Assert.True(rig.Run(new SteamRegisterTask(rig.Player, Zorvikar.Platform.SignIn.SignInStandInCredentials.FakeCredential("steam"))));
        Assert.False(new SteamPurchaseInitTask("gem_pack_small", 0).Validate());
        var init = new SteamPurchaseInitTask("gem_pack_small", 2);
        ulong order = 0;
        // The order number is read from the raw reply. It starts at 0, which the wait below takes
        // to mean that none has arrived.
        init.RequestReceivedEvent += (sender, _) => order = (ulong)((Zorvikar.Client.Framework.Commands.NetCommandRequest)sender!).JsonData!["data"]!["order_uid"]!;
        Assert.True(rig.Run(init));
        rig.Client.StepUntil(() => order != 0, "the order");
        Assert.True(rig.Run(new SteamPurchaseFinalizeTask("gem_pack_small", order)));

        // 100 from the finalised Xsolla order, 100 from the accepted Epic purchase and 200 from
        // the Steam order of two packs; the refused repeats add nothing.
        Assert.Equal(gems + 100 + 100 + 200, rig.ServerPlayer.CurrencyQuantity("currency1"));
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void ACurrencyAndAPurchasableRewardAreBoughtOnBothSidesAndABoughtOutRewardIsTakenBack()
    {
        Assert.True(rig.Run(new BuyCurrencyTask("currency5", 3, 0, ActionLocation.Default, ActionType.Buy)));
        // These are absolute amounts, not differences, so they hold only for the rig's starting
        // player.
        Assert.Equal((470L, 5, 6003L), (rig.Player.CurrencySet.Quantity("currency1"), rig.Player.Inventory.Quantity("speedup_15m"), rig.Player.CurrencySet.Quantity("currency5")));
        Assert.Equal((470L, 6003L), (rig.ServerPlayer.CurrencyQuantity("currency1"), rig.ServerPlayer.CurrencyQuantity("currency5")));

        PurchasableReward bundle = rig.Player.GetPurchasableRewards().Single(r => r.Subtype == "starter_bundle");
        Assert.True(rig.Run(new PurchasableRewardTask(bundle, ActionLocation.Default)));
        // The bundle adds one speedup_15m, from 5 to 6, and raises its own Purchased count to 1.
        Assert.Equal((9900L, 6, 1), (rig.Player.CurrencySet.Quantity("currency3"), rig.Player.Inventory.Quantity("speedup_15m"), bundle.Purchased));
        Assert.Equal(9900L, rig.ServerPlayer.CurrencyQuantity("currency3"));

        // The server's copy was bought out elsewhere: its refusal puts the client's purchase back, without a reload.
        rig.Server.World.Update(rig.ServerPlayer, state => state["purchasable_rewards"]![0]!["purchased"] = 2);
        // The client still counts one purchase and lets the task go out; the refusal comes from
        // the server, whose count was set to 2.
        Assert.False(rig.Run(new PurchasableRewardTask(bundle, ActionLocation.Default)));
        // The same three values as after the first bundle: price, item and purchase count must all
        // be undone together.
        Assert.Equal((9900L, 6, 1), (rig.Player.CurrencySet.Quantity("currency3"), rig.Player.Inventory.Quantity("speedup_15m"), bundle.Purchased));
        Assert.Empty(rig.Client.Desyncs);
    }
}
