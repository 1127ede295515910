/*
 * Checks PurchaseUtils: which sale is promoted, how countdowns, prices, limits and extra shares
 * are shown, and how sale lists are filtered. Most tests build a Sale or Purchase in memory and
 * pass it straight to the static method; only the shop list test logs a player in. Sale times are
 * offsets from PlayerWorld.ServerTime, so results depend on the fixture's clock and not on the
 * machine's. The constructor stores the client texts that the expected strings are formatted from,
 * and Dispose takes the world and the engine down after each test.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Presentation.Purchasing;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Tests.Ui.Presentation.Purchasing;

public sealed class PurchaseUtilsTests : IDisposable
{
    /// <summary>
    /// The tiers all differ, so an expected winner never rests on a tie. Style 4 marks the bundles
    /// and style 0 the base packs that rank behind them.
    /// </summary>
    private const string Documents = """
        {"purchase": {"_subtypes": {
           "pack_low": {"name": "Low", "tier": 1, "style": 0}, "pack_high": {"name": "High", "tier": 5, "style": 0},
           "bundle_1": {"name": "One", "tier": 2, "style": 4}, "bundle_9": {"name": "Nine", "tier": 9, "style": 4},
           "bundle_3": {"name": "Three", "tier": 3, "style": 4}
         }}}
        """;

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    /// <summary>
    /// The instance manager is asked for because the shop list test reads its Shop from
    /// InstanceManager.Instance.
    /// </summary>
    private readonly PlayerWorld world = new(Documents, withInstanceManager: true);

    /// <summary>
    /// These entries must be in place before a test formats anything: "2 days" comes from "{0}
    /// days" and "+25%" from "+{0}%".
    /// </summary>
    public PurchaseUtilsTests()
    {
        var client = new LanguageFile();
        client.Add("~script_days", "{0} days");
        client.Add("~script_buy_text", "Buy");
        client.Add("~script_free_complete_caps", "FREE");
        client.Add("~script_percent_text", "+{0}%");
        LanguageContext.Instance.SetLanguageFile(client, LanguageFileType.Client);
    }

    public void Dispose()
    {
        // Only a test that logged in has a player controller, hence the null check; it goes before
        // the world that owns the session.
        world.Session.GetPlayerController()?.Dispose();
        world.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// Each offer is "purchase:seconds to expiry", with 0 for no expiry. In the first row bundle_3
    /// (3600 s) beats bundle_1 (86400 s), and bundle_9 loses in spite of tier 9 because it never
    /// expires. With no expiries at all, tier 9 wins. In the last row bundle_1 ended 60 seconds
    /// ago, so even a base pack is chosen over it.
    /// </summary>
    public static TheoryData<string[], string> Offers => new()
    {
        { ["bundle_9:0", "bundle_1:86400", "bundle_3:3600", "pack_high:0"], "bundle_3" },
        { ["bundle_9:0", "bundle_1:86400", "pack_high:0"], "bundle_1" },
        { ["bundle_3:0", "bundle_9:0", "bundle_1:0"], "bundle_9" },
        { ["pack_low:0", "pack_high:0"], "pack_high" },
        { ["pack_low:0", "bundle_1:-60"], "pack_low" },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void ThePromotedSaleIsTheSoonestToExpireThenTheHighestTierWithBasePacksLast(string[] offers, string expected)
    {
        var sales = offers.Select(offer => offer.Split(':')).Select(parts => Sale(parts[0], long.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture))).ToList();

        Assert.Equal(expected, PurchaseUtils.GetPrioritisedSale(sales)?.TargetPurchase);
    }

    /// <summary>
    /// 29 hours and 5 minutes still reads as hours, so the switch to days comes later than 24
    /// hours. 49 hours is 2 days and 1 hour, and the remainder is dropped.
    /// </summary>
    [Theory]
    [InlineData((29 * 3600) + 300, "29:05:00")]
    [InlineData((49 * 3600), "2 days")]
    [InlineData(59, "00:00:59")]
    public void ACountdownShowsHoursUpToADayAndDaysBeyond(long secondsLeft, string expected)
    {
        Assert.Equal(expected, PurchaseUtils.GetSaleCountdownText(Sale("bundle_1", secondsLeft)));
    }

    [Fact]
    public void ASaleWithoutExpiryOrPastItHasNoCountdown()
    {
        // An ExpireTime of 0 means that the sale has no end, which gives null just as an end one
        // second in the past does.
        Assert.Null(PurchaseUtils.GetSaleCountdownText(new Sale("sale", "s") { ExpireTime = 0 }));
        Assert.Null(PurchaseUtils.GetSaleCountdownText(Sale("bundle_1", -1)));
    }

    /// <summary>
    /// A value of 0.01 does not count as a price although its text is filled, while 0.02 does. An
    /// empty text falls back to "Buy" whatever the value. A zero price reads "FREE" at tier 0 only;
    /// tier 2 gets "Buy".
    /// </summary>
    [Theory]
    [InlineData("$0.99", 0.01f, 3, "Buy")]
    [InlineData("$0.99", 0.02f, 3, "$0.99")]
    [InlineData("", 0.99f, 3, "Buy")]
    [InlineData("$0.00", 0f, 0, "FREE")]
    [InlineData("$0.00", 0f, 2, "Buy")]
    public void APriceShowsOnlyWhenItIsARealOne(string price, float value, int tier, string expected)
    {
        Assert.Equal(expected, PurchaseUtils.GetPriceDisplayValue(price, value, new Purchase("purchase", "p") { Tier = tier }));
    }

    [Theory]
    [InlineData(3, false, 0, 3)]
    [InlineData(3, true, 2, 1)]
    [InlineData(0, false, 0, 0)]
    public void TheRemainingLimitCountsWhatWasBought(int limit, bool purchased, int count, int expected)
    {
        var sale = new Sale("sale", "s") { PurchaseLimit = limit, Purchased = purchased, PurchaseCount = count };

        Assert.Equal(expected, PurchaseUtils.GetRemainingPurchaseLimit(sale));
        // A limit below 1 must log a warning and a usable limit must log none, so this check has
        // to follow the call above.
        Assert.Equal(limit < 1, !world.Log.Warnings.IsEmpty);
    }

    [Fact]
    public void TierThirtyIsAlwaysFiveThousand()
    {
        // Tier 30 answers before the currency matters, so null is accepted here. Tier 7 gives 0 in
        // this world, whose documents hold only purchases.
        Assert.Equal(5000, PurchaseUtils.GetBaseCurrencyValue(30, null));
        Assert.Equal(0, PurchaseUtils.GetBaseCurrencyValue(7, "currency1"));
        Assert.True(PurchaseUtils.IsPurchaseAvailableForPlatform("android", Zorvikar.Client.Data.Model.Shops.PurchaseType.QueueUnlock));
    }

    [Fact]
    public void ARunningSaleShowsItsCountdownPanelAndAnEndedOneHidesIt()
    {
        var panel = new SceneObject("Timer");
        var label = new SceneObject("Text", panel).AddComponent<Label>();
        // The panel starts hidden so that the active state checked below can only come from the
        // call.
        panel.SetActive(false);

        Assert.True(PurchaseUtils.SaleCountdown(Sale("bundle_1", 90), panel, label));
        Assert.Equal(("00:01:30", true), (label.Text, panel.ActiveSelf));

        Assert.False(PurchaseUtils.SaleCountdown(Sale("bundle_1", -90), panel, label));
        Assert.False(panel.ActiveSelf);
    }

    /// <summary>
    /// Style 4 fills the template with ExtraValue 25; the other styles return false and leave the
    /// label empty.
    /// </summary>
    [Theory]
    [InlineData(0, false, "")]
    [InlineData(1, false, "")]
    [InlineData(4, true, "+25%")]
    public void OnlyBundlesShowTheirExtraShare(int style, bool shown, string text)
    {
        var label = new SceneObject("Text").AddComponent<Label>();

        Assert.Equal(shown, PurchaseUtils.SetAdditionalPercentageText(new Purchase("purchase", "p") { Style = style, ExtraValue = 25 }, label));
        Assert.Equal(text, label.Text);
    }

    [Fact]
    public void TheShopListReusesItsListAndSkipsASaleWhosePurchaseHasNoClientDocument()
    {
        world.Login(PlayerWorld.SnapshotWith(("sales", JsonNode.Parse("""[{"subtype": "sale_bundle_1", "target_purchase": "bundle_1"}]"""))));
        // The list starts with one stale entry, so an empty result proves that it was cleared
        // before being refilled.
        var reused = new List<Zorvikar.Client.Data.Model.Shops.SaleSortContainer> { default };

        var list = PurchaseUtils.GetSortedPurchaseList(Zorvikar.Client.Data.Model.Caches.InstanceManager.Instance!.Shop!, false, null, null, reused);

        Assert.Same(reused, list);
        Assert.Empty(list);
        Assert.Contains("Purchase client null for bundle_1", world.Log.Warnings);
    }

    [Fact]
    public void TheValidSalesWalkMatchesTheValidSalesList()
    {
        // Two of the four remain: the one with 60 seconds left and the one with no expiry. The
        // expired and the purchased sale drop out of both forms, which must also agree on order.
        var sales = new List<Sale> { Sale("bundle_1", 60), Sale("bundle_3", -60), Sale("bundle_9", 0), new("sale", "used") { Purchased = true } };

        Assert.Equal(PurchaseUtils.GetValidSales(sales), PurchaseUtils.GetValidSalesEnumerable(sales).ToList());
        Assert.Equal(2, PurchaseUtils.GetValidSales(sales).Count);
    }

    /// <summary>
    /// Zero is kept as 0 and not added to the server time, because 0 stands for no expiry and
    /// ServerTime + 0 would be a sale ending right now.
    /// </summary>
    private static Sale Sale(string purchase, long secondsToExpiry) => new("sale", "sale_" + purchase)
    {
        TargetPurchase = purchase,
        ExpireTime = secondsToExpiry == 0 ? 0 : PlayerWorld.ServerTime + secondsToExpiry,
    };
}
