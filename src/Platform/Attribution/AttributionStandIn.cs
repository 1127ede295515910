namespace Zorvikar.Platform.Attribution;

/// <summary>
/// An attribution service that initialises and starts locally, keeps its events in memory and never
/// sends a request, so it never raises a response. As the library does, it drops every call made before
/// it was initialised; it counts them.
/// </summary>
public sealed class AttributionStandIn : RecordingStandIn, IAttributionService
{
    private readonly List<(string Name, IReadOnlyList<KeyValuePair<string, string?>> Values)> events = [];
    private readonly Lock eventsLock = new();
    private volatile bool initialized;
    private int dropped;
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

    public string? CustomerUserId { get; private set; }

    public string? CurrencyCode { get; private set; }

    /// <summary>The calls dropped because the service was not yet initialised.</summary>
    public int Dropped => Volatile.Read(ref dropped);

    public IReadOnlyList<(string Name, IReadOnlyList<KeyValuePair<string, string?>> Values)> Events
    {
        get
        {
            lock (eventsLock)
            {
                return events.ToArray();
            }
        }
    }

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

    public void SetCustomerUserId(string? customerUserId)
    {
        if (Accepts())
        {
            Record(nameof(SetCustomerUserId), customerUserId ?? PlatformSecret.None);
            CustomerUserId = customerUserId;
        }
    }

    public void SetCurrencyCode(string? currencyCode)
    {
        if (Accepts())
        {
            Record(nameof(SetCurrencyCode), currencyCode ?? PlatformSecret.None);
            CurrencyCode = currencyCode;
        }
    }

    public void SendEvent(string name, IReadOnlyList<KeyValuePair<string, string?>> values)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(values);
        if (!Accepts())
        {
            return;
        }

        Record(nameof(SendEvent), [name, .. values.Select(value => value.Key + "=" + (value.Value ?? PlatformSecret.None))]);
        lock (eventsLock)
        {
            events.Add((name, values.ToArray()));
        }
    }

    private bool Accepts()
    {
        if (initialized)
        {
            return true;
        }

        Interlocked.Increment(ref dropped);
        return false;
    }
}
