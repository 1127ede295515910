namespace Zorvikar.Platform.Analytics;

/// <summary>
/// The product-analytics service: session events and the game's own events, started once the
/// player has allowed data tracking. Property values are texts, 32- and 64-bit integers, booleans
/// or arrays of texts.
/// </summary>
public interface IProductAnalytics
{
    bool IsInitialized { get; }

    /// <summary>Whether the service records session start and end by itself.</summary>
    void SetTrackSessionEvents(bool enabled);

    /// <summary>The service library's own console logging.</summary>
    void SetLogging(bool enabled);

    /// <summary>Initialises the service with its API key (a secret: never logged).</summary>
    void Initialize(string apiKey);

    /// <summary>The child-protection controls (on for a player who may be under 13).</summary>
    void SetChildProtection(bool enabled);

    void SetUserId(string? userId);

    void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object?>>? properties = null);

    void LogRevenue(AnalyticsRevenue revenue);

    /// <summary>Adds to a numeric user property the service keeps.</summary>
    void AddUserProperty(string name, double amount);

    void AddUserProperty(string name, long amount);
}
