using Zorvikar.Platform.Store;

namespace Zorvikar.Platform.Tests;

/// <summary>Tokens, keys, receipts, codes and device ids never reach the log or the recorded calls.</summary>
public sealed class SecretMaskingTests : IDisposable
{
    private const string Secret = "S3CRET-7f3a9c";

    private readonly TempFolder folder = new();

    [Fact]
    public void NoSecretReachesTheLogOrTheRecordedCalls()
    {
        var log = new RecordingLog();
        var services = PlatformServices.CreateStandIns(folder.Path, log);

        services.Attribution.Initialize(Secret);
        services.ProductAnalytics.Initialize(Secret);
        services.Adverts.Initialize(Secret, ["REWARDED_VIDEO"]);
        services.Keychain.SetValue("zorvik", "hwid", Secret);
        services.Keychain.GetValue("zorvik", "hwid");
        services.Store.Initialize(new NullListener(), []);
        // No products were defined and the result is not checked; what counts is how the payload
        // is recorded.
        services.Store.InitiatePurchase("gems_100", Secret);
        ((Zorvikar.Platform.DeepLinks.DeepLinksStandIn)services.DeepLinks).Activate($"zorvikar://link?code={Secret}#{Secret}");
        _ = services.Device.DeviceUniqueIdentifier;

        // Assert.All passes on an empty list, so without this line a log that wrote nothing would
        // look like a good result.
        Assert.NotEmpty(log.Lines);
        Assert.All(log.Lines, line => Assert.DoesNotContain(Secret, line.Message));
        // The casts give access to Calls, which belongs to the shared base class. A service that
        // stops deriving from it fails here with an InvalidCastException.
        var recorded = new RecordingStandIn[]
        {
            (RecordingStandIn)services.Attribution, (RecordingStandIn)services.ProductAnalytics,
            (RecordingStandIn)services.Adverts, (RecordingStandIn)services.Keychain,
            (RecordingStandIn)services.Store, (RecordingStandIn)services.DeepLinks,
            (RecordingStandIn)services.Device,
        };
        Assert.All(recorded.SelectMany(standIn => standIn.Calls), call => Assert.DoesNotContain(Secret, call.Text));
    }

    [Fact]
    public void AProductWrittenOutShowsItsReceiptMasked()
    {
        var product = new StoreProduct("gems_100", true, Secret, "$0.99", 0.99m, "USD");

        Assert.DoesNotContain(Secret, product.ToString());
        // The absence of the receipt would also hold if it were left out altogether, so the mask
        // itself must be present.
        Assert.Contains(PlatformSecret.Masked, product.ToString());
    }

    /// <summary>
    /// A fragment is cut like a query and also shows as a question mark with the mask, so the
    /// result does not tell which it was. Null and empty get texts of their own.
    /// </summary>
    [Theory]
    [InlineData(null, "null")]
    [InlineData("", "<empty>")]
    [InlineData("zorvikar://open/shop", "zorvikar://open/shop")]
    [InlineData("zorvikar://open?code=1", "zorvikar://open?<masked>")]
    [InlineData("zorvikar://open#token=1", "zorvikar://open?<masked>")]
    public void UrlsKeepWhereTheyPointAndLoseTheirQuery(string? url, string expected)
    {
        Assert.Equal(expected, PlatformSecret.MaskUrl(url));
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Initialize needs a listener, but this test looks only at the log and the calls, so the
    /// answers are dropped.
    /// </summary>
    private sealed class NullListener : IStoreListener
    {
        public void OnInitialized()
        {
        }

        public void OnInitializeFailed(StoreInitializationFailure reason, string? message)
        {
        }

        public PurchaseProcessingResult ProcessPurchase(StoreProduct product) => PurchaseProcessingResult.Pending;

        public void OnPurchaseFailed(string productId, StorePurchaseFailure reason, string? message)
        {
        }
    }
}
