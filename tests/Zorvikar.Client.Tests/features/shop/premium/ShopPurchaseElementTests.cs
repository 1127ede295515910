/*
 * Builds single shop offers under a host object in a game scene and checks what they display:
 * currency amounts, sale limits, countdowns, queue formatting, in-game costs and caches. Most
 * tests go through Show, which instantiates a card from its blueprint, initializes it with a
 * purchase from Documents and an optional sale, and steps the engine once before the assertions.
 * The featured page test instead loads a tab document and starts a whole panel. The rig supplies
 * the player world, whose timers drive the countdown, and the scene that receives clicks.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Shops;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Features.Shop.Premium;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework.Windows;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Purchasing;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Shop.Premium;

/// <summary>What one offer of the premium shop shows for its purchase and sale, over a game scene.</summary>
public sealed class ShopPurchaseElementTests : IDisposable
{
    // The premium currency is currency1 and titanium currency13, as in the data set.
    private const string Documents = """
        {"currency": {"_subtypes": {"currency1": {"name": "Crystals", "premium": true}, "currency13": {"name": "Titanium"}}},
         "cache": {"_subtypes": {"small_cache": {"name": "Small cache"}, "large_cache": {"name": "Large cache"}}},
         "purchase": {"_subtypes": {
           "bonus_pack": {"name": "Bonus pack", "sku": "bonus_pack", "tier": 1, "style": 0, "extra_value": 250, "reward": {"currencies": [{"subtype": "currency1", "quantity": 750}]}},
           "cache_pack": {"name": "Cache pack", "sku": "cache_pack", "tier": 1, "style": 0, "reward": {"currencies": [{"subtype": "currency1", "quantity": 500}], "caches": [{"subtype": "small_cache"}, {"subtype": "large_cache"}]}},
           "plain_pack": {"name": "Plain pack", "sku": "plain_pack", "tier": 1, "style": 0, "reward": {"currencies": [{"subtype": "currency1", "quantity": 500}]}},
           "titanium_pack": {"name": "Titanium pack", "sku": "titanium_pack", "tier": 5, "style": 9, "reward": {"currencies": [{"subtype": "currency1", "quantity": 50}, {"subtype": "currency13", "quantity": 500}]}},
           "researchers_queue": {"name": "Researchers", "sku": "researchers_queue", "tier": 2, "style": 1, "reward": {"buffs": [{"subtype": "researchers", "value": 1, "permanent": true}, {"subtype": "builders", "value": 1, "permanent": true}]}},
           "builders_second": {"name": "Builders", "sku": "builders_second", "tier": 2, "style": 1, "reward": {"buffs": [{"subtype": "vip_points", "value": 1, "permanent": true}, {"subtype": "builders", "value": 1, "permanent": true}]}}}}}
        """;

    private readonly PremiumShopRig shopRig = new(Documents);
    private readonly SceneObject host;

    /// <summary>
    /// Field initializers run before this body, so the rig's scene and canvas already exist when
    /// the host is created under the canvas.
    /// </summary>
    public ShopPurchaseElementTests() =>
        host = Zorvikar.Engine.Ui.UiObjects.Create("Host", shopRig.Rig.Scene.GetCanvas()!.Transform).SceneObject;

    private PlayerWorld world => shopRig.World;

    private GameWindowRig rig => shopRig.Rig;

    public void Dispose() => shopRig.Dispose();

    /// <summary>
    /// Wraps the mold in a new Purchase at each call. The subtype must be one of those in
    /// Documents, since the lookup's result is taken as non-null.
    /// </summary>
    private Purchase PurchaseOf(string subtype) => new((PurchaseMold)world.Molds.GetMold("purchase", subtype)!);

    /// <summary>
    /// The card is parented and activated before Init, and one engine step follows so that the
    /// tests read it after a frame has run. A null sale stands for a purchase offered on its own,
    /// and priced is handed to Init as the callback for a card whose price is set.
    /// </summary>
    private T Show<T>(Zorvikar.Engine.Blueprints.Blueprint<T> blueprint, string purchase, Sale? sale = null, Action<BaseShopPurchaseElement>? priced = null)
        where T : BaseShopPurchaseElement
    {
        T element = blueprint.Instantiate(host);
        element.SceneObject.SetActive(true);
        element.Init(null, PurchaseOf(purchase), sale, priced);
        rig.Engine.Step();
        return element;
    }

    /// <summary>
    /// bonus_pack rewards 750 with an extra_value of 250, so the main label reads 750 - 250 = 500
    /// and the bonus label +250. Without a bonus the container is hidden and its label empty.
    /// titanium_pack gives 50 of currency1 and 500 of currency13, and the 500 is what shows.
    /// </summary>
    [Theory]
    [InlineData("plain_pack", "500", null)]
    [InlineData("bonus_pack", "500", "+250")]
    [InlineData("titanium_pack", "500", null)]
    public void ACompactOfferShowsItsMainCurrencyLessTheBonusAndTheBonusApart(string purchase, string main, string? bonus)
    {
        ShopPurchaseSimpleElement element = Show(ShopPurchaseSimpleElement.Blueprint, purchase);

        Assert.Equal(main, element.rewardCurrencyValueLabel!.Text);
        Assert.Equal(bonus != null, element.extraValueContainer!.ActiveSelf);
        Assert.Equal(bonus ?? string.Empty, element.bonusCurrencyValue!.Text);
        // A titanium pack is sold for its titanium, though it gives premium currency too.
        Assert.Equal(purchase == "titanium_pack" ? "currency13" : "currency1", element.rewardCurrency!.Subtype);
    }

    /// <summary>
    /// The label shows the limit less the purchases made: 3 with none bought reads LIMIT 3, and 3
    /// with one bought reads LIMIT 2. A limit of 0 means unlimited and hides the container, so the
    /// text is not checked then.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0, null)]
    [InlineData(3, false, 0, "LIMIT 3")]
    [InlineData(3, true, 1, "LIMIT 2")]
    public void ATallOfferShowsWhatIsLeftOfItsSalesLimit(int limit, bool purchased, int count, string? shown)
    {
        var sale = new Sale("sale", "limited") { TargetPurchase = "plain_pack", PurchaseLimit = limit, Purchased = purchased, Repurchasable = true, PurchaseCount = count };

        SimpleShopPurchaseElement element = Show(SimpleShopPurchaseElement.Blueprint, "plain_pack", sale);

        Assert.Equal(shown != null, element.limitContainer!.ActiveSelf);
        if (shown != null)
        {
            Assert.Equal(shown, element.limitText!.Text);
        }
    }

    [Fact]
    public void ASalesCountdownTicksOnTheGameClockAndHidesWhenTheSaleRunsOut()
    {
        long now = PlayerWorld.ServerTime;
        // The sale ends 90 seconds after the world's server time, which gives the first reading of
        // 00:01:30.
        var sale = new Sale("sale", "timed") { TargetPurchase = "plain_pack", ExpireTime = now + 90 };
        SimpleShopPurchaseElement element = Show(SimpleShopPurchaseElement.Blueprint, "plain_pack", sale);
        Assert.Equal("00:01:30", element.timerText!.Text);
        Assert.True(element.timerContainer!.ActiveSelf);

        world.Timers.SetServerTime(now + 30);
        // The server time is set by hand and the engine then runs for just over a second, so the
        // label can refresh. With 90 - 30 = 60 seconds left it reads 00:01:00; the engine's own
        // 1.1 seconds are not subtracted, which shows that the countdown follows the game clock.
        rig.Engine.StepFor(1.1);
        Assert.Equal("00:01:00", element.timerText.Text);

        // One second past the expiry, so the remaining time is negative rather than exactly zero.
        world.Timers.SetServerTime(now + 91);
        rig.Engine.StepFor(1.1);
        Assert.False(element.timerContainer.ActiveSelf);
        Assert.False(element.IsExpireTimeRunning);
    }

    /// <summary>
    /// Only the first permanent buff decides. researchers_queue starts with researchers and counts
    /// as a queue; builders_second has builders too, but after vip_points, so it does not;
    /// plain_pack has no buffs and takes the default format.
    /// </summary>
    [Theory]
    [InlineData("researchers_queue", true)]
    [InlineData("builders_second", false)]
    [InlineData("plain_pack", false)]
    public void AFeaturedOfferWhoseFirstPermanentBuffIsASecondQueueTakesTheQueueFormatting(string purchase, bool queue)
    {
        ShopFeaturedPurchaseElement element = Show(ShopFeaturedPurchaseElement.FeaturedBlueprint, purchase);

        Assert.Equal(queue, ShopFeaturedPurchaseElement.IsQueuePurchase(element.purchase!));
        Assert.Equal((queue ? element.queueFormat : element.defaultFormat).nameColor1, element.purchaseName!.Color);
        // The featured card lists one component for each rewardable of the purchase, whichever
        // format it takes.
        Assert.Equal(element.purchase!.Reward!.GetRewardables().Count, element.Components.Count);
    }

    [Theory]
    [InlineData(6000, "6,000")]
    [InlineData(4999, "4,999")]
    public void AnOfferForInGameCostsShowsTheGroupedCostWithItsIconAndCountsAsPriced(long cost, string shown)
    {
        var sale = new Sale("sale", "for_gems") { TargetPurchase = "plain_pack" };
        // The cost is added to the list the sale returns, before the card is built, because Init
        // reads the sale's costs to choose between an in-game cost and a store price.
        sale.GetCosts().Add(new Cost(Cost.CurrencyKind, "currency1", cost));
        var heard = new List<BaseShopPurchaseElement>();

        ShopPurchaseSimpleElement element = Show(ShopPurchaseSimpleElement.Blueprint, "plain_pack", sale, heard.Add);

        Assert.Equal(shown, element.buyButtonText!.Text);
        Assert.True(element.buyButton!.iconContainer!.ActiveSelf);
        Assert.True(element.IsPriceSet);
        // The callback must be heard exactly once and with this very card, so a second report
        // would fail here as well.
        Assert.Equal([element], heard);
        Assert.Equal(cost, element.GetSaleCost());
    }

    /// <summary>
    /// The tab asks for type 14, which no purchase in Documents has, and no sale is added, so the
    /// featured page has nothing to offer.
    /// </summary>
    [Fact]
    public void AFeaturedPageWithoutAValidSaleShowsNoOffer()
    {
        var client = Zorvikar.Client.Data.Documents.MoldManagerInit.ClientInit();
        DocumentFiles.Load(client, """{"premium_shop_tab": {"_subtypes": {"consumable_bundles": {"priority": 20, "panel_type": 2, "purchase_types": [14]}}}}""");
        ((GameManager)GameClient.GetManager()!).SetClientMoldManager(client);
        PremiumShopPanel shop = rig.Factory.GetPremiumShopPanel()!.GetContentPanel<PremiumShopPanel>()!;

        // Makes sure the shop's cache exists, so that the empty page below comes from the lack of
        // a sale and not from a missing cache.
        Assert.NotNull(GameClient.GetManager()!.GetInstanceManager()!.Shop);

        shop.Init(PremiumShopTabType.Packs);

        Assert.Empty(shop.PurchaseElements);
        Assert.Equal(0, shop.featuredContainer!.ChildCount);
        // With no offers there is no price left to wait for, so the panel counts as loaded. The
        // featured container stays active though it is empty.
        Assert.True(shop.AreAllPricesLoaded());
        Assert.True(shop.featuredContainer.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ACompactOfferShowsItsFirstCacheWhoseClicksOpenAndCloseItsDescription()
    {
        // A purchase without caches gets no cache element at all. cache_pack holds two, and the
        // first in its reward list, small_cache, is the one shown.
        Assert.Null(Show(ShopPurchaseSimpleElement.Blueprint, "plain_pack").cacheElement);
        ShopPurchaseSimpleElement pack = Show(ShopPurchaseSimpleElement.Blueprint, "cache_pack");
        SmallCacheElement cache = pack.cacheElement!;
        Assert.Equal("small_cache", cache.cache!.Subtype);

        rig.Engine.Click(cache.cacheButton!);
        rig.Engine.Step();
        // The open panel is kept in a local because the second click clears the field, and the
        // last check still needs the object to see that it was destroyed.
        TooltipPanel open = Assert.IsType<TooltipPanel>(cache.tooltipPanel);
        Assert.Equal("Small cache", open.headerText!.Text);

        rig.Engine.Click(cache.cacheButton!);
        rig.Engine.Step();
        Assert.Null(cache.tooltipPanel);
        Assert.True(open.IsDestroyed);
    }
}
