namespace Zorvikar.Platform.Analytics;

/// <summary>
/// The product-analytics service: session events and the game's own events, started once the
/// player has allowed data tracking.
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
}
