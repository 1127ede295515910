/*
 * Checks how the controller reacts when purchasing is unavailable: it may ask the game services
 * for a manual sign-in, and it logs a warning when that fails. Two tests call the controller
 * directly, and the third reaches it through a handler's Buy. A nested fake of the services counts
 * the manual sign-ins and answers them with a preset status.
 */
using Zorvikar.Client.Features.Shop.Purchasing;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Platform;
using Zorvikar.Platform.SignIn;
using Zorvikar.Platform.Store;

namespace Zorvikar.Client.Tests.Features.Shop.Purchasing;

/// <summary>A buy that finds the store not ready asks the game services for a sign-in.</summary>
public sealed class GooglePlayPurchasingControllerTests : IDisposable
{
    private readonly LogCapture log = LogCapture.Start();

    public void Dispose() => log.Dispose();

    /// <summary>
    /// A sign-in is asked for in one case only, supported and not signed in. The answer is Success,
    /// so no case may log a warning.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(true, true, 0)]
    [InlineData(false, false, 0)]
    public void TheStoreNotReadyAsksForASignInOnlyWhereTheServicesExistAndNobodyIsSignedIn(bool supported, bool signedIn, int signIns)
    {
        var services = new GameServices(supported, signedIn, SignInStatus.Success);

        new GooglePlayPurchasingController(services).HandlePurchasingUnavailable();

        Assert.Equal(signIns, services.ManualSignIns);
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void ASignInThatFailsIsLoggedWithItsStatus()
    {
        var services = new GameServices(true, false, SignInStatus.Canceled);

        new GooglePlayPurchasingController(services).HandlePurchasingUnavailable();

        Assert.Contains("Unable to sign into GooglePlayGames: " + SignInStatus.Canceled, log.Warnings);
    }

    [Fact]
    public void ABuyBeforeTheStoreIsReadyFailsAndAsksForTheSignIn()
    {
        var services = new GameServices(true, false, SignInStatus.Success);
        string folder = Directory.CreateTempSubdirectory("zorvikar-signin-").FullName;
        using var signer = StoreReceiptSigner.CreateEphemeral();
        // Start is not called on this handler, so Buy meets a store that is not ready.
        var handler = new EnginePurchasingHandler(new PurchasingHandlerCallbacks((_, _) => { }, (_, _) => { }, (_, _) => { }), [],
            new LocalStore([], signer, folder, NullPlatformLog.Instance), new GooglePlayPurchasingController(services));
        bool failed = false;

        try
        {
            // The failure comes back both ways, as the returned result and through the last
            // callback.
            Assert.Equal(BuyResultType.Fail, handler.Buy("gem_pack_small", null, "premium_shop_list", null, () => failed = true));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        Assert.True(failed);
        Assert.Equal(1, services.ManualSignIns);
    }

    /// <summary>
    /// Reports the support and sign-in state given at construction; a successful answer does not
    /// change IsAuthenticated.
    /// </summary>
    private sealed class GameServices(bool supported, bool signedIn, SignInStatus answer) : IGameServicesSignIn
    {
        public int ManualSignIns { get; private set; }

        public bool IsSupported => supported;

        public bool IsActivePlatform => true;

        public bool IsAuthenticated => signedIn;

        public void Activate()
        {
        }

        public void Authenticate(Action<SignInStatus> onResult) => onResult(answer);

        /// <summary>
        /// Counts the request and answers before returning, so the tests can assert straight after
        /// the call without waiting. Authenticate answers likewise but is not counted, which keeps
        /// ManualSignIns to manual requests.
        /// </summary>
        public void ManuallyAuthenticate(Action<SignInStatus> onResult)
        {
            ManualSignIns++;
            onResult(answer);
        }

        public void RequestServerSideAccess(string webClientId, bool forceRefresh, Action<string?> onCode) => onCode(null);
    }
}
