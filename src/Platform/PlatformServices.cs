using Zorvikar.Platform.Adverts;
using Zorvikar.Platform.Analytics;
using Zorvikar.Platform.AppServices;
using Zorvikar.Platform.Attribution;
using Zorvikar.Platform.Crash;
using Zorvikar.Platform.DeepLinks;
using Zorvikar.Platform.Device;
using Zorvikar.Platform.Keychain;
using Zorvikar.Platform.Push;
using Zorvikar.Platform.SignIn;
using Zorvikar.Platform.Store;

namespace Zorvikar.Platform;

/// <summary>
/// The outside services the client talks to, one per kind. <see cref="CreateStandIns"/> gives the
/// set for a machine without any of them; a real service replaces its stand-in with
/// <c>services with { Store = realStore }</c>.
/// </summary>
public sealed record PlatformServices
{
    public required ICrashReporter Crash { get; init; }

    public required IAttributionService Attribution { get; init; }

    public required IProductAnalytics ProductAnalytics { get; init; }

    public required IAppServices AppServices { get; init; }

    public required IRemoteConfig RemoteConfig { get; init; }

    public required IFacebookSignIn Facebook { get; init; }

    public required IGameServicesSignIn GameServices { get; init; }

    public required IAppleSignIn Apple { get; init; }

    public required IStoreService Store { get; init; }

    public required IAdMediationService Adverts { get; init; }

    public required IKeychain Keychain { get; init; }

    public required IPushMessaging Push { get; init; }

    public required IPushEndpoints PushEndpoints { get; init; }

    public required ILocalNotifications LocalNotifications { get; init; }

    public required IDeepLinks DeepLinks { get; init; }

    public required IDeviceInfo Device { get; init; }

    /// <summary>
    /// The stand-ins: nothing leaves the machine. The keychain keeps its file in
    /// <paramref name="dataFolder"/>; every call is written to <paramref name="log"/> at debug level.
    /// </summary>
    public static PlatformServices CreateStandIns(string dataFolder, IPlatformLog log, string launchUrl = "")
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        ArgumentNullException.ThrowIfNull(log);
        var keychain = new FileKeychain(dataFolder, log);
        return new PlatformServices
        {
            Crash = new CrashReporterStandIn(log),
            Attribution = new AttributionStandIn(log),
            ProductAnalytics = new ProductAnalyticsStandIn(log),
            AppServices = new AppServicesStandIn(log),
            RemoteConfig = new RemoteConfigStandIn(log),
            Facebook = new FacebookSignInStandIn(log),
            GameServices = new GameServicesSignInStandIn(log),
            Apple = new AppleSignInStandIn(log),
            Store = LocalStore.Create(dataFolder, keychain, log),
            Adverts = new AdMediationStandIn(log),
            Keychain = keychain,
            Push = new PushMessagingStandIn(log),
            PushEndpoints = new PushEndpointsStandIn(log),
            LocalNotifications = new LocalNotificationsStandIn(log),
            DeepLinks = new DeepLinksStandIn(log, launchUrl),
            Device = new DeviceInfoStandIn(log),
        };
    }
}
