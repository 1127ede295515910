using System.Globalization;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Features.Shop.Purchasing;
using Zorvikar.Client.Services;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Platform;
using Zorvikar.Platform.Attribution;
using Zorvikar.Platform.Store;

namespace Zorvikar.Client.Tests.Services;

public sealed class AppsFlyerHandlerTests : IDisposable
{
    private readonly PlayerWorld world = new();
    private readonly AttributionStandIn service = new(NullPlatformLog.Instance);
    private readonly PlatformServices previous = GamePlatform.Services;
    private readonly Player player;

    public AppsFlyerHandlerTests()
    {
        player = world.Login();
        GamePlatform.SetServices(previous with { Attribution = service });
    }

    public void Dispose()
    {
        GamePlatform.SetServices(previous);
        world.Dispose();
    }

    /// <summary>
    /// The German culture writes 4.99 as "4,99". The event must carry "4.99" all the same, so the
    /// price has to be formatted without regard to the current culture.
    /// </summary>
    [Fact]
    public void APurchaseUnderADecimalCommaCultureSendsItsCurrencyThenTheEventWithAPointRevenue()
    {
        service.Initialize("key");
        CultureInfo culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            new AppsFlyerHandler().SendPremiumPurchasingResult(PurchaseResultType.Success, Product(), "pack_small", Purchase(), "receipt", null, true);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }

        // The whole list is compared, so the order counts too: the currency is set before the
        // event that relies on it. The key appears masked in the recorded text.
        Assert.Equal(
            ["Attribution.Initialize(<masked>)", "Attribution.SetCurrencyCode(EUR)",
                "Attribution.SendEvent(af_purchase, af_currency=EUR, af_revenue=4.99, af_quantity=1, af_content_type=pack_small)"],
            service.Calls.Select(call => call.Text));
    }

    /// <summary>
    /// The first two rows have everything but a successful result; the last two succeed but lack
    /// the product or the purchase. Not even the currency may be set then.
    /// </summary>
    [Theory]
    [InlineData(PurchaseResultType.VerificationFailed, true, true)]
    [InlineData(PurchaseResultType.PurchaseFailed, true, true)]
    [InlineData(PurchaseResultType.Success, false, true)]
    [InlineData(PurchaseResultType.Success, true, false)]
    public void AnUnsuccessfulOrIncompletePurchaseSendsNothing(PurchaseResultType result, bool withProduct, bool withPurchase)
    {
        service.Initialize("key");

        new AppsFlyerHandler().SendPremiumPurchasingResult(result, withProduct ? Product() : null, "pack_small", withPurchase ? Purchase() : null, "receipt", null, false);

        Assert.Empty(service.Events);
        Assert.Null(service.CurrencyCode);
    }

    [Fact]
    public void BeforeTheServiceIsInitialisedAPurchaseGoesNowhereAndIsCounted()
    {
        new AppsFlyerHandler().SendPremiumPurchasingResult(PurchaseResultType.Success, Product(), "pack_small", Purchase(), "receipt", null, false);

        Assert.Empty(service.Calls);
        // Two calls are lost, the currency and the event, which a successful purchase sends one
        // after the other.
        Assert.Equal(2, service.Dropped);
    }

    [Fact]
    public void AReloadKeepsOneHandlerAndSetsTheCustomerIdAgain()
    {
        service.Initialize("key");
        // Set before the handler is created, as creating it is what sends the id.
        player.UniqueId = 31;

        AppsFlyerHandler.CreateAppsFlyerHandler();
        AppsFlyerHandler.CreateAppsFlyerHandler();

        Assert.True(AnalyticsEventsManager.Get().HasHandler<AppsFlyerHandler>());
        AnalyticsEventsManager.Get().SendPremiumPurchasingResult(PurchaseResultType.Success, Product(), "pack_small", Purchase(), "receipt", null, false);
        // Two handlers in the manager would send the purchase twice, so a single event shows that
        // the second creation added none. The id is still sent by both creations.
        Assert.Single(service.Events);
        Assert.Equal(["Attribution.SetCustomerUserId(31)", "Attribution.SetCustomerUserId(31)"],
            service.Calls.Where(call => call.Operation == nameof(IAttributionService.SetCustomerUserId)).Select(call => call.Text));
    }

    /// <summary>
    /// The display price has a decimal comma and the numeric price is 4.99, so the test shows that
    /// the revenue comes from the number and not from the text.
    /// </summary>
    private static StoreProduct Product() => new("com.zorvikar.pack", true, "receipt", "4,99 €", 4.99m, "EUR");

    private static Purchase Purchase() => new("purchase", "pack") { Tier = 5 };
}
