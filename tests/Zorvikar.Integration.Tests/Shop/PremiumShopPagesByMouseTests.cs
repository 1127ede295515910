/*
 * Checks the premium shop's grid pages: which offers they build, when they rebuild, and how a
 * purchase succeeds or is refused. The constructor starts a rig on a copied data set with an
 * unlisted gem pack, adds a one-hour sale on the titanium pack, and records successful purchases
 * in a shared list. OpenShop then brings up a page and waits out its sales refresh, so counts
 * taken afterwards start from a quiet state. Tests steer time and replies through the timer
 * manager, scripted answers and the script clock.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Shop.Premium;
using Zorvikar.Client.Features.Shop.Purchasing;
using Zorvikar.Client.Features.Shop.Rewards;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.Tests.Rules;

namespace Zorvikar.Integration.Tests.Shop;

/// <summary>The premium shop's grid pages, reached from the header's currencies: a product the store lacks, and a sale on the titanium page.</summary>
public sealed class PremiumShopPagesByMouseTests : IDisposable
{
    /// <summary>
    /// Made by a field initializer, so it exists before the constructor starts the rig on its
    /// folder.
    /// </summary>
    private readonly DataSetCopy data = UnlistedGemPack.Make();
    private readonly GameRig rig;
    /// <summary>
    /// Subtypes of purchases that succeeded, in order; a double success would show as a second
    /// entry.
    /// </summary>
    private readonly List<string?> bought = [];

    public PremiumShopPagesByMouseTests()
    {
        // The sale doubles the premium part of the titanium pack, may be bought once, and expires
        // an hour after the rig starts.
        rig = GameRig.Start(data.Folder, state => ((JsonArray)state["sales"]!).Add(new JsonObject
        {
            ["type"] = "sale", ["subtype"] = "titanium_double", ["target_purchase"] = "titanium_pack", ["active"] = true,
            ["purchase_limit"] = 1, ["premium_multiply"] = 2.0, ["priority"] = 5, ["expire_ts"] = DateTimeOffset.UtcNow.ToUnixTimeSeconds() + 3600,
        }));
        rig.Client.StepUntil(() => PurchasingManager.Instance.IsReady(), "the store");
        PurchasingManager.Instance.OnBuySuccess += (purchase, _) => bought.Add(purchase.Subtype);
    }

    public void Dispose()
    {
        // The rig goes first because it was started on the data folder that is disposed next.
        rig.Dispose();
        data.Dispose();
    }

    [Fact]
    public void AProductTheStoreDoesNotSellReadsNotAvailableAndTakesNoClickWhileTheOthersShowTheirPrices()
    {
        PremiumShopPanel shop = OpenShop(CurrencyType.VuveRazevidi, 3);

        Assert.Equal(["gem_pack_small", "gem_pack_unlisted", "gem_pack_large"], shop.PurchaseElements.Select(element => element.purchase!.Subtype));
        BaseShopPurchaseElement unlisted = shop.GetShopPurchaseElement("gem_pack_unlisted")!;
        Assert.Equal("Not available", unlisted.buyButtonText!.Text);
        // The engine's click throws when a button can't be clicked, so the exception is the
        // expected result here.
        Assert.Throws<UiTestException>(() => rig.Client.Engine.Click(unlisted.buyButton!.Button!));
        Assert.Equal("$0.99", shop.GetShopPurchaseElement("gem_pack_small")!.buyButtonText!.Text);
        Assert.Equal("$49.99", shop.GetShopPurchaseElement("gem_pack_large")!.buyButtonText!.Text);
        // The unlisted pack has no price, yet it counts as answered; otherwise one missing product
        // would keep the page waiting.
        Assert.True(shop.AreAllPricesLoaded());

        // A refresh asks the store again only for a price it has not had: the missing product stays off.
        shop.OnPanelRefresh();
        Assert.False(unlisted.buyButton!.Button!.Interactable);
    }

    [Fact]
    public void TheSaleIsBoughtOnTheSheetGrantedDoubleOnceAndLeavesTheGridWhenTheRewardWindowCloses()
    {
        long titanium = rig.ServerPlayer.CurrencyQuantity("currency13");
        long gems = rig.ServerPlayer.CurrencyQuantity("currency1");
        PremiumShopPanel shop = OpenShop(CurrencyType.Titanium, 1);
        Assert.Equal("$4.99", shop.GetShopPurchaseElement("titanium_pack")!.buyButtonText!.Text);
        // Taken after OpenShop has waited out its own refresh, so the purchase must add exactly
        // one.
        int refreshes = Refreshes;

        Click(shop.GetShopPurchaseElement("titanium_pack")!.buyButton!.Button!);
        LocalStoreSheetPanel? sheet = null;
        rig.Client.StepUntil(() => (sheet = rig.Client.Find<LocalStoreSheetPanel>()) != null, "the store's sheet");
        // Two frames let the new sheet be laid out before its button is clicked.
        rig.Client.StepFrames(2);
        Click(sheet!.buyButton!);
        RewardPanel? reward = null;
        rig.Client.StepUntil(() => (reward = rig.Client.Find<RewardPanel>()) != null && Refreshes > refreshes, "the reward window and the sales refresh");
        // Further frames leave room for a second grant or refresh to show up, which the exact
        // counts below would then catch.
        rig.Client.StepFrames(30);

        // The sale doubles the pack's premium currency, not its titanium; each side grants it once.
        Assert.Equal((titanium + 500, titanium + 500), (rig.Player.CurrencySet.Quantity("currency13"), rig.ServerPlayer.CurrencyQuantity("currency13")));
        // The pack's 50 premium become 100 through the sale's factor of 2.
        Assert.Equal((gems + 100, gems + 100), (rig.Player.CurrencySet.Quantity("currency1"), rig.ServerPlayer.CurrencyQuantity("currency1")));
        Assert.Equal(["titanium_pack"], bought);
        Assert.True(rig.Player.GetSaleData().Single(sale => sale.Subtype == "titanium_double").Purchased);
        Assert.Equal(refreshes + 1, Refreshes);
        // Still on the page under the reward window: the shop looks again only when the window over it closes.
        Assert.NotNull(shop.GetShopPurchaseElement("titanium_pack"));

        // Closing the reward window makes the shop look at its offers again, so the grid is
        // checked straight afterwards.
        Click(reward!.dismissButton!);

        // The pack needs a sale to be offered, and its only one is spent.
        Assert.Empty(shop.PurchaseElements);
        Assert.Empty(rig.Client.Desyncs);
    }

    /// <summary>
    /// False moves the clock on while the sale still runs; true moves it just past the expiry.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithTheSalesUnchangedSinceTheBuildARefreshKeepsTheOffersAndDropsOnlyOneWhoseSaleRanOut(bool ranOut)
    {
        PremiumShopPanel shop = OpenShop(CurrencyType.Titanium, 1);
        long now = TimerManager.GetServerTimeSeconds();
        // The grid asks for the sales at each build; from now on the server has nothing new to send.
        rig.Server.Script("/player/update_sales", ScriptedReply.Success(), times: 10);
        // A refresh in a later second than the last sales change: the grid is built once more, after every change.
        TimerManager.Instance()!.SetServerTime(now + 5);
        shop.OnPanelRefresh();
        // Captured after the rebuild, since the checks below compare this very element and one
        // from an earlier build would not match.
        BaseShopPurchaseElement offer = Assert.Single(shop.PurchaseElements);
        // Counting scripted answers separates this build's refresh from the one OpenShop waited
        // for, which was answered before the script was set.
        rig.Client.StepUntil(() => Refreshes > 0 && rig.Server.Answers.Count(answer => answer.Call.Path == "/player/update_sales" && answer.By == AnsweredBy.Script) == 1, "the build's sales refresh");
        rig.Client.StepFrames(10);
        int refreshes = Refreshes;

        // One second past the expiry ends the sale; otherwise the clock stands at ten seconds
        // after the start, five later than at the last build.
        TimerManager.Instance()!.SetServerTime(ranOut ? offer.sale!.ExpireTime + 1 : now + 10);
        shop.OnPanelRefresh();
        rig.Client.StepFrames(10);

        // Not built again: the offer still shown is the same one, and the one whose sale ran out is gone without another.
        Assert.Equal(ranOut ? [] : [offer], shop.PurchaseElements);
        // An expired offer must be destroyed as well as taken off the list.
        Assert.Equal(ranOut, !Zorvikar.Engine.EngineObject.IsAlive(offer));
        // No new request shows that the grid was not built again, as each build asks for the
        // sales.
        Assert.Equal(refreshes, Refreshes);
    }

    [Fact]
    public void AListenerToThePricesHearsOnceWhenThePageItWasWaitingForHasEveryPriceAndNotAtTheNextPage()
    {
        PremiumShopPanel shop = OpenShop(CurrencyType.Titanium, 1);
        // One entry for each time the event is raised, listing the offers whose price was set at
        // that moment.
        var heard = new List<string[]>();

        // The store is ready, so it answers each price as its offer is made, inside the page's build.
        ShopByMouse.Click(rig.Client, shop.tabContainer!.GetTab(1)!.GetButton()!, before: () => shop.PriceLoaded += () =>
            heard.Add([.. shop.PurchaseElements.Where(element => element.IsPriceSet).Select(element => element.purchase!.Subtype!)]));
        string[] page = [.. shop.PurchaseElements.Select(element => element.purchase!.Subtype!)];
        Assert.Equal(["gem_pack_small", "gem_pack_unlisted", "gem_pack_large"], page);
        // The unlisted pack is in the list too: having been answered counts as set, even without a
        // price.
        Assert.Equal(page, Assert.Single(heard));

        ShopByMouse.Click(rig.Client, shop.tabContainer.GetTab(2)!.GetButton()!);
        Assert.Single(shop.PurchaseElements);
        // The handler is still attached while the next page is built, so a count of one means that
        // page raised nothing for it.
        Assert.Single(heard);
    }

    [Fact]
    public void ASaleThatRanOutWhileItsPageWasOpenIsRefusedWithTheNotAvailableBoxAndNothingIsSent()
    {
        PremiumShopPanel shop = OpenShop(CurrencyType.Titanium, 1);
        BaseShopPurchaseElement offer = shop.GetShopPurchaseElement("titanium_pack")!;
        // The clock jumps in the callback before the click, leaving the page no refresh in which
        // to drop the offer. It lands 86,460 seconds past the expiry, a day and a minute.
        ShopByMouse.Click(rig.Client, offer.buyButton!.Button!, before: () =>
            TimerManager.Instance()!.SetServerTime(offer.sale!.ExpireTime + (long)TimeSpan.FromDays(1).TotalSeconds + 60));

        NotificationWindow? box = null;
        rig.Client.StepUntil(() => (box = rig.Client.Find<NotificationWindow>()) != null, "the refusal");
        Assert.Equal("This offer is no longer available.", box!.MessageText!.Text);
        // No sheet, no running purchase and no purchase answer: the refusal comes before the store
        // is asked.
        Assert.Null(rig.Client.Find<LocalStoreSheetPanel>());
        Assert.False(PurchasingManager.Instance.IsAnyPurchaseInProgress());
        Assert.DoesNotContain(rig.Server.Answers, answer => answer.Call.Path == "/player/purchase");
    }

    /// <summary>
    /// The text names the case in the wait's description, so a timeout tells which one failed.
    /// </summary>
    [Theory]
    [InlineData(false, "bought, and not for buying again")]
    [InlineData(true, "bought as often as its limit allows")]
    public void ASaleSpentWhileItsPageWasOpenIsRefusedWithTheNotAvailableBoxAndNothingIsSent(bool repurchasable, string spent)
    {
        PremiumShopPanel shop = OpenShop(CurrencyType.Titanium, 1);
        BaseShopPurchaseElement offer = shop.GetShopPurchaseElement("titanium_pack")!;
        // The sale is changed just before the click, while the page still shows the offer as
        // buyable.
        ShopByMouse.Click(rig.Client, offer.buyButton!.Button!, before: () =>
        {
            // As a sales update from a purchase on another device leaves it.
            offer.sale!.Purchased = true;
            offer.sale.Repurchasable = repurchasable;
            // With a limit of 1 the count becomes 1, so even a repurchasable sale has nothing
            // left.
            offer.sale.PurchaseCount = offer.sale.PurchaseLimit;
        });

        Assert.Equal("This offer is no longer available.", WaitForBox(spent).MessageText!.Text);
        AssertNothingStarted();
    }

    [Fact]
    public void ABuyWhileAnotherIsWithTheServerIsRefusedWithTheInProgressBoxAndTheFirstStillGoesThrough()
    {
        long gems = rig.ServerPlayer.CurrencyQuantity("currency1");
        // The normal reply is held back for a minute of the rig's script clock, which keeps the
        // first purchase open until the test advances that clock.
        rig.Server.Script("/player/purchase", Zorvikar.LocalServer.ScriptedReply.Normal.After(TimeSpan.FromMinutes(1)));
        PremiumShopPanel shop = OpenShop(CurrencyType.Titanium, 1);
        ShopByMouse.Click(rig.Client, shop.GetShopPurchaseElement("titanium_pack")!.buyButton!.Button!);
        LocalStoreSheetPanel? sheet = null;
        rig.Client.StepUntil(() => (sheet = rig.Client.Find<LocalStoreSheetPanel>()) != null, "the store's sheet");
        rig.Client.StepFrames(2);
        ShopByMouse.Click(rig.Client, sheet!.buyButton!);
        // Waits for the call, not its answer, since the answer is being held.
        rig.Client.StepUntil(() => rig.Server.Calls.Any(call => call.Path == "/player/purchase"), "the purchase at the server");

        ShopByMouse.Click(rig.Client, shop.tabContainer!.GetTab(1)!.GetButton()!);
        BaseShopPurchaseElement pack = shop.GetShopPurchaseElement("gem_pack_small")!;
        int failures = 0;
        // Attached after the first purchase began, to show that the refusal of the second is not
        // reported as a failed purchase.
        PurchasingManager.Instance.OnBuyFailed += (_, _) => failures++;
        ShopByMouse.Click(rig.Client, pack.buyButton!.Button!);

        Assert.Equal("A purchase is already in progress.", WaitForBox("the refusal").MessageText!.Text);
        Assert.Null(rig.Client.Find<LocalStoreSheetPanel>());
        Assert.Equal(0, failures);
        // One call in all: the second click did not reach the server.
        Assert.Single(rig.Server.Calls, call => call.Path == "/player/purchase");

        // Releases the held reply, so the first purchase can finish.
        rig.ScriptClock.Advance(TimeSpan.FromMinutes(1));
        rig.Client.StepUntil(() => bought.Count == 1 && !PurchasingManager.Instance.IsAnyPurchaseInProgress(), "the first purchase to end");
        Assert.Equal(["titanium_pack"], bought);
        // The client's success and the server's grant are awaited separately; the grant is the
        // doubled 100 premium.
        rig.Client.StepUntil(() => rig.ServerPlayer.CurrencyQuantity("currency1") == gems + 100, "its grant at the server");
        Assert.Empty(rig.Client.Desyncs);
    }

    /// <summary>
    /// Returns the first notification window found, so no other box may be open when it is called.
    /// </summary>
    private NotificationWindow WaitForBox(string what)
    {
        NotificationWindow? box = null;
        rig.Client.StepUntil(() => (box = rig.Client.Find<NotificationWindow>()) != null, what);
        return box!;
    }

    /// <summary>
    /// For refusals made before a purchase starts: no sheet, nothing running, nothing answered by
    /// the server and no success recorded.
    /// </summary>
    private void AssertNothingStarted()
    {
        Assert.Null(rig.Client.Find<LocalStoreSheetPanel>());
        Assert.False(PurchasingManager.Instance.IsAnyPurchaseInProgress());
        Assert.DoesNotContain(rig.Server.Answers, answer => answer.Call.Path == "/player/purchase");
        Assert.Empty(bought);
    }

    /// <summary>
    /// Counts answered sales updates, whether by the server's normal reply or by a script.
    /// </summary>
    private int Refreshes => rig.Server.Answers.Count(answer => answer.Call.Path == "/player/update_sales");

    /// <summary>
    /// The offer count tells when the page is complete, so it must match what the page shows: 3 for
    /// the gem packs, 1 for titanium.
    /// </summary>
    private PremiumShopPanel OpenShop(CurrencyType currency, int offers)
    {
        // Read before the click; read later, it might already include the refresh that is waited
        // for below.
        int refreshes = Refreshes;
        ShopByMouse.ClickCurrency(rig.Client, currency);
        PremiumShopPanel shop = ShopByMouse.WaitForShop(rig.Client, shop => shop.PurchaseElements.Count == offers, "the page of " + currency);
        rig.Client.StepUntil(() => Refreshes > refreshes, "the forced sales refresh");
        // Lets the page take in the refreshed sales before a test keeps hold of its offers.
        rig.Client.StepFrames(10);
        return shop;
    }

    private void Click(Button button) => ShopByMouse.Click(rig.Client, button);
}
