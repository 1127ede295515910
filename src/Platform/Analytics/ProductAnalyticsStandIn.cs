namespace Zorvikar.Platform.Analytics;

/// <summary>A product-analytics service that keeps its settings and uploads nothing.</summary>
public sealed class ProductAnalyticsStandIn : RecordingStandIn, IProductAnalytics
{
    private volatile bool initialized;

    public ProductAnalyticsStandIn(IPlatformLog log)
        : base("ProductAnalytics", log)
    {
    }

    public bool IsInitialized => initialized;

    public bool TracksSessionEvents { get; private set; }

    public bool LoggingEnabled { get; private set; }

    /// <summary>Null until the player's age answer has set it.</summary>
    public bool? ChildProtection { get; private set; }

    public void SetTrackSessionEvents(bool enabled)
    {
        Record(nameof(SetTrackSessionEvents), Text(enabled));
        TracksSessionEvents = enabled;
    }

    public void SetLogging(bool enabled)
    {
        Record(nameof(SetLogging), Text(enabled));
        LoggingEnabled = enabled;
    }

    public void Initialize(string apiKey)
    {
        Record(nameof(Initialize), PlatformSecret.Mask(apiKey));
        initialized = true;
    }

    public void SetChildProtection(bool enabled)
    {
        Record(nameof(SetChildProtection), Text(enabled));
        ChildProtection = enabled;
    }
}
