namespace Zorvikar.Platform.AppServices;

/// <summary>
/// App services that start locally: everything the SDK needs on the device is there, only its
/// remote side is out of reach, so the crash reporter keeps its lines, remote configuration
/// serves its defaults and no messaging token is ever issued.
/// </summary>
public sealed class AppServicesStandIn : RecordingStandIn, IAppServices
{
    private readonly List<Zorvikar.Platform.Analytics.AnalyticsEvent> analyticsEvents = [];

    public AppServicesStandIn(IPlatformLog log)
        : base("AppServices", log)
    {
    }

    public event EventHandler<string>? TokenReceived
    {
        add => Record("SubscribeTokenReceived");
        remove => Record("UnsubscribeTokenReceived");
    }

    public Task<AppServicesDependencyStatus> CheckAndFixDependenciesAsync()
    {
        Record(nameof(CheckAndFixDependenciesAsync));
        return Task.FromResult(AppServicesDependencyStatus.Available);
    }

    public Task<string?> GetTokenAsync()
    {
        Record(nameof(GetTokenAsync));
        return Task.FromResult<string?>(null);
    }

    public string? AnalyticsUserId { get; private set; }

    public void SetAnalyticsUserId(string? userId)
    {
        Record(nameof(SetAnalyticsUserId), userId ?? PlatformSecret.None);
        AnalyticsUserId = userId;
    }

    /// <summary>The app-services analytics events logged so far, oldest first.</summary>
    public IReadOnlyList<Zorvikar.Platform.Analytics.AnalyticsEvent> AnalyticsEvents => analyticsEvents;

    public void LogAnalyticsEvent(Zorvikar.Platform.Analytics.AnalyticsEvent analyticsEvent)
    {
        ArgumentNullException.ThrowIfNull(analyticsEvent);
        Record(nameof(LogAnalyticsEvent), analyticsEvent.Name);
        analyticsEvents.Add(analyticsEvent);
    }
}
