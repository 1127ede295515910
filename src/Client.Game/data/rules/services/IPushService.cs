using Zorvikar.Engine;

namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The game's answers about push notifications.</summary>
public interface IPushService
{
    /// <summary>The manager that registers the device for pushes; null when there is none.</summary>
    IPushNotificationManager? GetPushNotificationManager();

    /// <summary>The push application's platform address; null while the deployment names none, and then no registration starts.</summary>
    string? GetAmazonSnsPlatformArn() => null;

    /// <summary>The identity pool of push registration; null while the deployment names none.</summary>
    string? GetAmazonIdentityPoolId() => null;

    string? GetAndroidPushNotificationIconSmall() => null;

    string? GetAndroidPushNotificationIconLarge() => null;

    Color GetAndroidPushNotificationColor() => new(1f, 1f, 1f);
}
