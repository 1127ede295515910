namespace Zorvikar.Platform.Attribution;

/// <summary>
/// An attribution service that initialises and starts locally and never sends a request, so it
/// never raises a response.
/// </summary>
public sealed class AttributionStandIn : RecordingStandIn, IAttributionService
{
    private volatile bool initialized;
    private volatile bool started;

    public AttributionStandIn(IPlatformLog log)
        : base("Attribution", log)
    {
    }

    public event EventHandler<AttributionResponseEventArgs>? RequestResponse
    {
        add => Record("SubscribeRequestResponse");
        remove => Record("UnsubscribeRequestResponse");
    }

    public bool IsInitialized => initialized;

    public bool IsStarted => started;

    public bool DebugMode { get; private set; }

    public bool? DataTrackingConsent { get; private set; }

    public bool? AdTrackingConsent { get; private set; }

    public void SetDebugMode(bool enabled)
    {
        Record(nameof(SetDebugMode), Text(enabled));
        DebugMode = enabled;
    }

    public void Initialize(string developerKey)
    {
        Record(nameof(Initialize), PlatformSecret.Mask(developerKey));
        initialized = true;
    }

    public void SetGdprConsent(bool dataTrackingAllowed, bool adTrackingAllowed)
    {
        Record(nameof(SetGdprConsent), Text(dataTrackingAllowed), Text(adTrackingAllowed));
        DataTrackingConsent = dataTrackingAllowed;
        AdTrackingConsent = adTrackingAllowed;
    }

    public void Start()
    {
        Record(nameof(Start));
        if (!initialized)
        {
            // The service would start without a key and drop every event; say so instead of pretending.
            Warn("started before it was initialised; nothing will be attributed");
            return;
        }

        started = true;
    }
}
