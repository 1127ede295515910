/*
 * Turns log messages into JSON records and posts them one at a time to the address in
 * LoggingSettings. Init must come first, since Log drops everything before it; until Start,
 * records only collect in the queue. Start schedules the first push, and from then on each
 * successful answer sends the next waiting record, so the queue drains without a timer. The queue
 * is also the lock for the sending state. The log's own diagnostics go to FrameworkLogger with
 * forwarding off, because a forwarded line could come back here as a new record.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.IO;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Framework.Logging;

/// <summary>
/// The remote event log: each message becomes a small JSON record posted to the logging service, one
/// request at a time, with at most 20 records waiting. Records wait until <see cref="Start"/> names the
/// player; the first failed request switches the log off for the rest of the process.
/// </summary>
public sealed class QuvLogger
{
    private const int QueueCapacity = 20;
    private const string EntryPath = "entry";
    private const string JsonContentType = "application/json";

    private static readonly JsonWriterOptions writerOptions = new() { Indented = true };
    private static readonly ContextLocal<QuvLogger> instance = new(() => new());

    /// <summary>
    /// Holds encoded records, oldest first, and serves as the lock. The record in flight has
    /// already left it, so 20 can wait while one more is being sent.
    /// </summary>
    private readonly List<byte[]> eventQueue = new(QueueCapacity);
    private volatile bool developmentMode;
    /// <summary>
    /// The flags are volatile because some checks read them without the lock; code that goes on to
    /// use the queue checks again inside it.
    /// </summary>
    private volatile bool initialized;
    private volatile bool enabled;
    /// <summary>
    /// True from Send until the answer arrives, which is what limits the log to one request at a
    /// time.
    /// </summary>
    private volatile bool sending;
    private string gameName = string.Empty;
    private string platform = string.Empty;
    private string clientVersion = string.Empty;
    private volatile string? uid;
    private IHttpHandler? httpHandler;

    private QuvLogger()
    {
    }

    /// <summary>Stores the record's fixed values once; later calls change nothing.</summary>
    public static void Init(string gameName, string platform, string clientVersion, bool developmentMode, IHttpHandler? httpHandler)
    {
        QuvLogger log = instance.Value;
        lock (log.eventQueue)
        {
            // Stop and a failed request both clear this flag, so an Init after either one stores
            // its values anew.
            if (log.initialized)
            {
                return;
            }

            log.gameName = gameName;
            log.platform = platform;
            log.clientVersion = clientVersion;
            log.developmentMode = developmentMode;
            log.httpHandler = httpHandler;
            log.initialized = true;
        }
    }

    public static bool IsInitialized() => instance.Value.initialized;

    /// <summary>Builds a record and sends it, or queues it while the log waits for its start or for an answer.</summary>
    public static void Log(string? message, LogLevel severity, QuvCategory category)
    {
        QuvLogger log = instance.Value;
        if (!log.initialized)
        {
            return;
        }

        if (string.IsNullOrEmpty(message))
        {
            FrameworkLogger.Error("Missing message content", false);
            return;
        }

        // Taken when the message is logged, so a record that waits in the queue keeps the time of
        // its event and not that of its sending.
        long clientTime = TimerManager.GetClientTimeSeconds();
        lock (log.eventQueue)
        {
            // Stop or a failed answer may have run since the first check, so the flag is read
            // again under the lock. With 20 records waiting the new one is dropped and the older
            // ones stay.
            if (!log.initialized || log.eventQueue.Count >= QueueCapacity)
            {
                return;
            }

            byte[] record = log.BuildRecord(LogRedaction.MaskSecrets(message), severity, category, clientTime);
            if (!log.enabled || log.sending)
            {
                log.eventQueue.Add(record);
            }
            else
            {
                log.Send(record);
            }
        }
    }

    /// <summary>Names the player in later records and lets the waiting records flow, starting on the main thread.</summary>
    public static void Start(long playerUid)
    {
        QuvLogger log = instance.Value;
        log.uid = playerUid.ToString(CultureInfo.InvariantCulture);
        log.enabled = true;
        // The method is bound to this log object, so the push works on the instance that was
        // started, without looking it up again when it runs.
        MessageQueue.InvokeAction(log.PushQueuedEvent);
    }

    public static void Stop()
    {
        QuvLogger log = instance.Value;
        lock (log.eventQueue)
        {
            // A request in flight is not cancelled and sending stays true until its answer;
            // records logged after a new Init wait for that answer.
            log.initialized = false;
            log.enabled = false;
            log.eventQueue.Clear();
        }
    }

    internal static int QueuedCountForTests()
    {
        lock (instance.Value.eventQueue)
        {
            return instance.Value.eventQueue.Count;
        }
    }

    internal static string CategoryText(QuvCategory category) => category switch
    {
        QuvCategory.Purchasing => "purchasing",
        QuvCategory.Networking => "networking",
        QuvCategory.Social => "social",
        QuvCategory.System => "system",
        QuvCategory.Diagnostics => "diagnostics",
        _ => "default",
    };

    internal static string SeverityText(LogLevel severity) => severity switch
    {
        LogLevel.Debug => "debug",
        LogLevel.Message => "message",
        LogLevel.Warning => "warning",
        LogLevel.Error => "error",
        LogLevel.Exception => "exception",
        _ => "message",
    };

    private byte[] BuildRecord(string message, LogLevel severity, QuvCategory category, long clientTime)
    {
        using var buffer = new MemoryStream();
        var writer = new Utf8JsonWriter(buffer, writerOptions);
        try
        {
            writer.WriteStartObject();
            writer.WriteString("game", gameName);
            writer.WriteString("platform", platform);
            writer.WriteString("category", CategoryText(category));
            writer.WriteString("severity", SeverityText(severity));
            writer.WriteString("message", message);
            writer.WriteString("client_version", clientVersion);
            writer.WriteNumber("client_ts", clientTime);
            // The player id is fixed when the record is built, not when it is sent: a record
            // queued before the first Start still says "unknown" when it goes out later.
            writer.WriteString("uid", uid ?? "unknown");
            writer.WriteEndObject();
        }
        catch (Exception exception) when (exception is ArgumentException or InvalidOperationException)
        {
            // The record is sent as far as it was written.
            FrameworkLogger.Exception(exception, false);
        }
        finally
        {
            // The writer buffers its output, so it must be flushed into the stream before ToArray
            // reads it, also after a failed write.
            writer.Flush();
            writer.Dispose();
        }

        return buffer.ToArray();
    }

    // Called with the queue lock held.
    private void Send(byte[] record)
    {
        // Set before the request is handed over, so that an answer arriving at once clears the
        // flag after this line and not before it.
        sending = true;
        // Trimming gives exactly one slash before "entry", whether or not the configured base
        // address ends in one.
        string address = LoggingSettings.Default.RemoteEventLogAddress.TrimEnd('/') + "/" + EntryPath;
        var request = new HttpRequestData(address, record, 0, JsonContentType);
        request.ResponseEvent += OnRequestResponse;
        if (httpHandler is { } handler)
        {
            handler.QueueHttpRequest(request);
        }
        else
        {
            new HttpRequest(request).Run(true);
        }
    }

    private void PushQueuedEvent()
    {
        // While a request is out there is nothing to do here, as its answer sends the next record.
        // The flag is tested again under the lock because Log may start a request in between.
        if (!initialized || sending)
        {
            return;
        }

        lock (eventQueue)
        {
            if (eventQueue.Count > 0 && !sending)
            {
                byte[] record = eventQueue[0];
                eventQueue.RemoveAt(0);
                Send(record);
            }
        }
    }

    private void OnRequestResponse(object? source, HttpEventArgs? eventArgs)
    {
        lock (eventQueue)
        {
            // Cleared and, when a record waits, set again by Send under the same lock, so a
            // concurrent Log cannot start a second request in between.
            sending = false;
            if (source is HttpRequestData request)
            {
                request.ResponseEvent -= OnRequestResponse;
            }

            HttpResponse? response = eventArgs?.response;
            // A missing response counts as a failure too. Waiting records are discarded, and
            // clearing initialized makes later Log calls return early.
            if (response is null || response.Result != NetworkResult.Success)
            {
                initialized = false;
                enabled = false;
                eventQueue.Clear();
                FrameworkLogger.Message(DisabledText(response), false);
                return;
            }

            // Only development mode reads the body. An answer that reports no success is merely
            // logged, and the queue goes on, since only the network result can switch the log off.
            if (developmentMode && response.Data is { } body)
            {
                ReportUnsuccessfulAnswer(FileUtils.GetString(body) ?? string.Empty);
            }

            if (eventQueue.Count > 0 && enabled)
            {
                byte[] record = eventQueue[0];
                eventQueue.RemoveAt(0);
                Send(record);
            }
        }
    }

    private static void ReportUnsuccessfulAnswer(string text)
    {
        var answer = JsonUtils.ConvertToJsonData(text);
        JsonNode? success = answer.Get("success");

        // The getter's own warning would be forwarded into this very log and, answer after answer,
        // feed it without end; it is written here without forwarding instead.
        if (success.GetKind() != JsonDataKind.Boolean)
        {
            FrameworkLogger.Warning("Data is not a boolean", false);
        }

        if (answer is null || !success.GetBoolean(false))
        {
            FrameworkLogger.Message("Quv: Failed - " + text, false);
        }
    }

    /// <summary>
    /// Gives the status name alone when the body is null or empty, and adds the body's text
    /// otherwise.
    /// </summary>
    private static string DisabledText(HttpResponse? response)
    {
        if (response is null)
        {
            return "Logger Disabled";
        }

        string status = HttpExchange.StatusName(response.ResponseCode);
        return response.Data is { Length: > 0 } body
            ? "Logger Disabled: " + status + " Response: " + FileUtils.GetString(body)
            : "Logger Disabled: " + status;
    }
}
