namespace Zorvikar.Platform.Crash;

/// <summary>
/// A crash reporter that keeps its metadata, keys and newest breadcrumbs (up to <see cref="KeptLines"/>) in
/// memory and sends nothing: there is no report service on this machine.
/// </summary>
public sealed class CrashReporterStandIn : RecordingStandIn, ICrashReporter
{
    /// <summary>How many breadcrumb lines the reporter keeps; the oldest go first.</summary>
    public const int KeptLines = 256;

    private readonly Dictionary<string, string> userMetadata = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> customKeys = new(StringComparer.Ordinal);
    private readonly NewestEntries<string> lines = new(KeptLines);
    private readonly Lock stateLock = new();
    private string? userId;

    public CrashReporterStandIn(IPlatformLog log)
        : base("Crash", log)
    {
    }

    public IReadOnlyDictionary<string, string> UserMetadata
    {
        get
        {
            lock (stateLock)
            {
                return new Dictionary<string, string>(userMetadata, StringComparer.Ordinal);
            }
        }
    }

    public IReadOnlyDictionary<string, string> CustomKeys
    {
        get
        {
            lock (stateLock)
            {
                return new Dictionary<string, string>(customKeys, StringComparer.Ordinal);
            }
        }
    }

    /// <summary>The player the reports name; none until one is set.</summary>
    public string? UserId
    {
        get
        {
            lock (stateLock)
            {
                return userId;
            }
        }
    }

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (stateLock)
            {
                return lines.ToArray();
            }
        }
    }

    public void SetUserMetadata(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Record(nameof(SetUserMetadata), key, value ?? PlatformSecret.None);
        lock (stateLock)
        {
            userMetadata[key] = value ?? string.Empty;
        }
    }

    public void SetCustomKey(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Record(nameof(SetCustomKey), key, value ?? PlatformSecret.None);
        lock (stateLock)
        {
            customKeys[key] = value ?? string.Empty;
        }
    }

    public void SetUserId(string userId)
    {
        Record(nameof(SetUserId), userId ?? PlatformSecret.None);
        lock (stateLock)
        {
            this.userId = userId;
        }
    }

    public void Log(string message)
    {
        Record(nameof(Log), message ?? PlatformSecret.None);
        lock (stateLock)
        {
            lines.Add(message ?? string.Empty);
        }
    }
}
