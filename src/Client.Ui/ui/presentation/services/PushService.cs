using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Services;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Presentation.Services;

/// <summary>The session's service for push endpoint identifiers, notification icons and colour, the push notification manager.</summary>
public class PushService : IPushService
{
    public const string SmallIcon = "ic_zorvik";

    public static readonly Color AccentColor = new(0.996f, 0.949f, 0f, 1f);

    private readonly IPushNotificationManager pushNotificationManager = new PushNotificationManager();

    public IPushNotificationManager? GetPushNotificationManager() => pushNotificationManager;

    // The account's identifiers are deployment settings, never part of the build; empty means not configured.
    public string? GetAmazonSnsPlatformArn() => NullWhenEmpty(ClientSettings.PushPlatformApplicationArn);

    public string? GetAmazonIdentityPoolId() => NullWhenEmpty(ClientSettings.PushIdentityPoolId);

    /// <summary>Whether the deployment names both identifiers that push registration needs.</summary>
    public bool CanRegister() => GetAmazonSnsPlatformArn() != null && GetAmazonIdentityPoolId() != null;

    public string? GetAndroidPushNotificationIconSmall() => SmallIcon;

    public string? GetAndroidPushNotificationIconLarge() => null;

    public Color GetAndroidPushNotificationColor() => AccentColor;

    private static string? NullWhenEmpty(string? value) => string.IsNullOrWhiteSpace(value) ? null : value;
}
