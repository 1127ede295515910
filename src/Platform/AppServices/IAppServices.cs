namespace Zorvikar.Platform.AppServices;

/// <summary>
/// The app-services SDK that hosts the crash reporter, remote configuration and the messaging
/// token. It must report its dependencies available before any of those is used.
/// </summary>
public interface IAppServices
{
    /// <summary>
    /// Raised whenever the messaging side issues or refreshes the device's token (a secret: never
    /// logged); may be raised on any thread.
    /// </summary>
    event EventHandler<string>? TokenReceived;

    /// <summary>Checks, and where it can fixes, what the SDK needs on this device.</summary>
    Task<AppServicesDependencyStatus> CheckAndFixDependenciesAsync();

    /// <summary>The device's messaging token, or null or empty when there is none.</summary>
    Task<string?> GetTokenAsync();

    /// <summary>The app-services analytics' user id.</summary>
    void SetAnalyticsUserId(string? userId);

    /// <summary>An event of the app-services analytics, with its parameters in order.</summary>
    void LogAnalyticsEvent(Zorvikar.Platform.Analytics.AnalyticsEvent analyticsEvent);
}
