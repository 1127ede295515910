/*
 * Answers the analytics calls from memory. Initialize opens a gate that Accepts checks: the user
 * id, events, revenue and user properties must pass it, while the session, logging and
 * child-protection settings are taken at any time. A call that passes is recorded first and then
 * stored; one that is turned away only raises the dropped count. One lock guards the events,
 * revenues and property totals, and their getters return copies made under it, so a caller can
 * enumerate a result while other threads go on logging.
 */
using System.Globalization;

namespace Zorvikar.Platform.Analytics;

/// <summary>
/// A product-analytics service that keeps its settings, newest events and revenue (up to <see cref="KeptReports"/>
/// each) and user properties in memory and uploads nothing. As the library does, it drops every report made
/// before it was initialised; it counts them.
/// </summary>
public sealed class ProductAnalyticsStandIn : RecordingStandIn, IProductAnalytics
{
    /// <summary>How many events, and how many revenue reports, the service keeps; the oldest go first.</summary>
    public const int KeptReports = 1024;

    private readonly NewestEntries<AnalyticsEvent> events = new(KeptReports);
    private readonly NewestEntries<AnalyticsRevenue> revenues = new(KeptReports);
    private readonly Dictionary<string, double> userProperties = new(StringComparer.Ordinal);
    private readonly Lock stateLock = new();
    /// <summary>
    /// Read without the lock by Accepts and IsInitialized, so it is volatile; once true it stays
    /// true.
    /// </summary>
    private volatile bool initialized;
    /// <summary>
    /// Changed only through Interlocked, because dropped calls return before they reach the lock.
    /// </summary>
    private int dropped;

    public ProductAnalyticsStandIn(IPlatformLog log)
        : base("ProductAnalytics", log)
    {
    }

    public bool IsInitialized => initialized;

    public bool TracksSessionEvents { get; private set; }

    public bool LoggingEnabled { get; private set; }

    /// <summary>Null until the player's age answer has set it.</summary>
    public bool? ChildProtection { get; private set; }

    public string? UserId { get; private set; }

    /// <summary>The reports dropped because the service was not yet initialised.</summary>
    public int Dropped => Volatile.Read(ref dropped);

    public IReadOnlyList<AnalyticsEvent> Events
    {
        get
        {
            lock (stateLock)
            {
                return events.ToArray();
            }
        }
    }

    public IReadOnlyList<AnalyticsRevenue> Revenues
    {
        get
        {
            lock (stateLock)
            {
                return revenues.ToArray();
            }
        }
    }

    public IReadOnlyDictionary<string, double> UserProperties
    {
        get
        {
            lock (stateLock)
            {
                return new Dictionary<string, double>(userProperties, StringComparer.Ordinal);
            }
        }
    }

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
        // The key goes into the record masked and is not kept in a field.
        Record(nameof(Initialize), PlatformSecret.Mask(apiKey));
        initialized = true;
    }

    public void SetChildProtection(bool enabled)
    {
        Record(nameof(SetChildProtection), Text(enabled));
        ChildProtection = enabled;
    }

    public void SetUserId(string? userId)
    {
        // An id given too early is not held back for later; the caller must set it again after
        // Initialize.
        if (Accepts())
        {
            Record(nameof(SetUserId), userId ?? PlatformSecret.None);
            UserId = userId;
        }
    }

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object?>>? properties = null)
    {
        // The name is checked before the gate, so a null name throws even before initialisation
        // and is not counted as dropped.
        ArgumentNullException.ThrowIfNull(name);
        if (!Accepts())
        {
            return;
        }

        Record(nameof(LogEvent), properties == null ? [name] : [name, .. properties.Select(Property)]);
        lock (stateLock)
        {
            // Copying the list keeps later changes by the caller out of the stored event. A null
            // map stays null, while an empty one becomes an empty array.
            events.Add(new AnalyticsEvent(name, properties?.ToArray()));
        }
    }

    public void LogRevenue(AnalyticsRevenue revenue)
    {
        ArgumentNullException.ThrowIfNull(revenue);
        if (!Accepts())
        {
            return;
        }

        // Receipt and signature are masked for the record only; the revenue object stored below
        // still holds both in full, so Revenues must not be logged as it is.
        Record(
            nameof(LogRevenue),
            [revenue.ProductId ?? PlatformSecret.None, Number(revenue.Quantity), Number(revenue.Price), PlatformSecret.Mask(revenue.Receipt),
                PlatformSecret.Mask(revenue.ReceiptSignature), revenue.RevenueType ?? PlatformSecret.None, .. revenue.Properties.Select(Property)]);
        lock (stateLock)
        {
            revenues.Add(revenue);
        }
    }

    public void AddUserProperty(string name, double amount) => Add(name, amount, Number(amount));

    /// <summary>
    /// The total is kept as a double, so a long beyond 2^53 may round: 9007199254740993 is recorded
    /// exactly but added as 9007199254740992.
    /// </summary>
    public void AddUserProperty(string name, long amount) => Add(name, amount, Number(amount));

    private void Add(string name, double amount, string text)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!Accepts())
        {
            return;
        }

        Record(nameof(AddUserProperty), name, text);
        lock (stateLock)
        {
            // A name not seen before starts from 0, so adding 2 and then 0.5 leaves 2.5.
            userProperties[name] = userProperties.GetValueOrDefault(name) + amount;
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

    /// <summary>
    /// The switch applies to the value alone, then key and "=" go in front: a "tags" array of "a"
    /// and "b" gives "tags=[a b]". Arrays need their own arm, since ToString would give the type
    /// name; plain texts reach the last arm.
    /// </summary>
    private static string Property(KeyValuePair<string, object?> property) => property.Key + "=" + property.Value switch
    {
        null => PlatformSecret.None,
        bool flag => Text(flag),
        string[] texts => "[" + string.Join(" ", texts) + "]",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        object value => value.ToString(),
    };

    private static string Number(IFormattable number) => number.ToString(null, CultureInfo.InvariantCulture);
}
