namespace Zorvikar.Platform;

/// <summary>
/// Base of the stand-ins: keeps the newest calls it is asked (up to <see cref="KeptCalls"/>), in order, for
/// tests to read, and writes each one to the platform log at debug level. Callers may come from any thread.
/// </summary>
public abstract class RecordingStandIn
{
    /// <summary>How many calls a stand-in keeps; older ones are only in the log.</summary>
    public const int KeptCalls = 1024;

    private readonly NewestEntries<PlatformCall> calls = new(KeptCalls);
    private readonly Lock callsLock = new();

    protected RecordingStandIn(string serviceName, IPlatformLog log)
    {
        ArgumentException.ThrowIfNullOrEmpty(serviceName);
        ArgumentNullException.ThrowIfNull(log);
        ServiceName = serviceName;
        PlatformLog = log;
    }

    /// <summary>The service's name in recorded calls and log lines.</summary>
    public string ServiceName { get; }

    /// <summary>A snapshot of the newest calls recorded, oldest first.</summary>
    public IReadOnlyList<PlatformCall> Calls
    {
        get
        {
            lock (callsLock)
            {
                return calls.ToArray();
            }
        }
    }

    protected IPlatformLog PlatformLog { get; }

    /// <summary>
    /// Records a call. Arguments are written as given: a caller passes a secret only through
    /// <see cref="PlatformSecret.Mask"/>.
    /// </summary>
    protected void Record(string operation, params string[] arguments)
    {
        var call = new PlatformCall(ServiceName, operation, arguments);
        lock (callsLock)
        {
            calls.Add(call);
        }

        PlatformLog.Write(PlatformLogLevel.Debug, "[platform] " + call.Text);
    }

    protected void Warn(string message) => PlatformLog.Write(PlatformLogLevel.Warning, $"[platform] {ServiceName}: {message}");

    protected void Error(string message) => PlatformLog.Write(PlatformLogLevel.Error, $"[platform] {ServiceName}: {message}");

    protected static string Text(bool value) => value ? "true" : "false";
}
