/*
 * Wires connection events to reports and to a short error history. Attach subscribes to text
 * packets, command time-outs and desyncs of the manager's current NetworkHandler, and Detach
 * undoes this on that same handler, so a replaced handler needs another Attach. A state request or
 * a time-out leads to SendNetworkReport, which has GetNetworkState and WriteSession build the JSON
 * and then queues one text packet. Desyncs take a separate path: OnDesync fills a bounded queue
 * that GetLastErrors exposes and TakeLastErrors drains, and they reach the JSON only as the
 * statistics' count.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Framework.Text;
using TimerManager = Zorvikar.Client.Framework.Time.TimerManager;

namespace Zorvikar.Client.Core;

/// <summary>
/// Answers the server's "state" request with a one-line JSON snapshot of the connection, the command
/// queues, the read buffer, the loading state and the statistics; sends it after command time-outs when
/// the server configuration asks for it; and remembers the last 10 desynchronisations worth reporting.
/// </summary>
public sealed class NetworkStateReporter
{
    public const int lastErrorLimit = 10;

    private static readonly JsonWriterOptions writerOptions = new()
    {
        Indented = false,

        // Characters outside ASCII are written as they are, not as escapes.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// OnDesync drops these codes before they can take up one of the remembered places.
    /// </summary>
    private static readonly Error[] ignoredErrors =
    [
        Error.None, Error.UpdateRequired, Error.PlayerMaintenance, Error.Suspended,
        Error.ClientVersionMismatch, Error.ClientUnableToConnect, Error.ClientServerMaintenance, Error.ClientSessionTimeout,
    ];

    private readonly IGameManager gameManager;
    /// <summary>
    /// Stays null until the first recorded desync or the first GetLastErrors call; oldest entry at
    /// the front.
    /// </summary>
    private Queue<NetworkError>? lastErrors;
    /// <summary>
    /// The handler that holds our subscriptions, null while detached. The manager may return
    /// another one later, so Detach must use this field.
    /// </summary>
    private NetworkHandler? attached;

    public NetworkStateReporter(IGameManager gameManager)
    {
        this.gameManager = gameManager;
    }

    /// <summary>
    /// Joins both histories, oldest first, into a new list and leaves the inputs unchanged.
    /// Received at 5 and 9 with sent at 5 and 7 gives received 5, sent 5, sent 7, received 9.
    /// </summary>
    public static List<MessageHistoryEntry> MergePacketList(IEnumerable<MessageHistoryEntry> received, IEnumerable<MessageHistoryEntry> sent)
    {
        var merged = new List<MessageHistoryEntry>(received);
        merged.AddRange(sent);

        // A stable sort keeps received entries ahead of sent ones made in the same tick.
        return [.. merged.OrderBy(entry => entry.ReceivedTime)];
    }

    /// <summary>
    /// Ascending by time. Entries of the same tick compare as 0, so an unstable sort such as
    /// List.Sort may swap them.
    /// </summary>
    public static int SortByTime(MessageHistoryEntry a, MessageHistoryEntry b) => a.ReceivedTime.CompareTo(b.ReceivedTime);

    /// <summary>The last count entries, newest first; a count below 1 is taken as 1.</summary>
    public static List<MessageHistoryEntry> GetLastEntries(IReadOnlyList<MessageHistoryEntry> entries, int count)
    {
        // Capped at the list's size: 5 entries and a count of 3 read indexes 4, 3 and 2, while an
        // empty list gives a take of 0 and an empty result.
        int take = Math.Min(Math.Max(count, 1), entries.Count);
        var last = new List<MessageHistoryEntry>(take);
        for (int i = entries.Count - 1; i >= entries.Count - take; i--)
        {
            last.Add(entries[i]);
        }

        return last;
    }

    /// <summary>
    /// Replaces character by character, so the length is kept and "\r\n" becomes "??".
    /// </summary>
    public static string StripLineBreaks(string text) => text.Replace('\n', '?').Replace('\r', '?');

    public void Attach()
    {
        NetworkHandler? handler = gameManager.GetNetworkHandler();
        // Without a current handler nothing changes, and an earlier attachment stays in place.
        if (handler is null)
        {
            return;
        }

        // Removes the earlier subscriptions first; otherwise a second Attach to the same handler
        // would answer each request twice.
        Detach();
        attached = handler;
        if (handler.GetTcpHandler().PacketHandler.GetPacketFilter(TcpPacketType.Text) is { } text)
        {
            text.PacketReceived += OnTextPacket;
        }

        handler.GetCommandHandler().CommandTimeoutEvent += OnCommandTimeout;
        handler.DesyncEvent += OnDesync;
    }

    public void Detach()
    {
        NetworkHandler? handler = attached;
        if (handler is null)
        {
            return;
        }

        if (handler.GetTcpHandler().PacketHandler.GetPacketFilter(TcpPacketType.Text) is { } text)
        {
            text.PacketReceived -= OnTextPacket;
        }

        handler.GetCommandHandler().CommandTimeoutEvent -= OnCommandTimeout;
        handler.DesyncEvent -= OnDesync;
        attached = null;
    }

    /// <summary>
    /// Returns the live queue, not a copy: later desyncs and TakeLastErrors change what the caller
    /// sees, and changing it during an enumeration makes that enumeration throw.
    /// </summary>
    public IReadOnlyCollection<NetworkError> GetLastErrors() => lastErrors ??= new Queue<NetworkError>();

    /// <summary>Empties the remembered desynchronisations, oldest first, for whoever stores them elsewhere.</summary>
    public List<NetworkError> TakeLastErrors()
    {
        var taken = new List<NetworkError>();
        // The pattern also fails on null, so the result is an empty list when nothing was ever
        // recorded.
        while (lastErrors is { Count: > 0 })
        {
            taken.Add(lastErrors.Dequeue());
        }

        return taken;
    }

    /// <summary>Queues "state " and the snapshot; a snapshot that cannot be built still sends "state " alone.</summary>
    public void SendNetworkReport()
    {
        string json;
        try
        {
            json = GetNetworkState();
        }
        catch (Exception exception)
        {
            FrameworkLogger.Exception(exception);
            json = string.Empty;
        }

        // With no network handler the snapshot above has already thrown and been logged, and here
        // nothing is queued.
        gameManager.GetNetworkHandler()?.GetTcpHandler().PacketWriter.Add(new TcpPacket("state " + json));
    }

    public string GetNetworkState()
    {
        NetworkHandler handler = gameManager.GetNetworkHandler() ?? throw new InvalidOperationException("No network handler");
        TcpHandler tcp = handler.GetTcpHandler();
        NetCommandHandler commands = handler.GetCommandHandler();
        using var stream = new MemoryStream();
        // The inner using ends before the stream is read, because disposing the writer flushes its
        // buffered bytes into the stream.
        using (var writer = new Utf8JsonWriter(stream, writerOptions))
        {
            writer.WriteStartObject();
            // The connection's own provider comes first, then the manager's; if neither gives a
            // platform, the member is written as JSON null.
            writer.WriteString("platform", handler.GetGameInformationProvider()?.GetPlatform() ?? gameManager.GetGameInformationProvider()?.GetPlatform());
            writer.WriteBoolean("connected", tcp.IsConnected());
            writer.WriteString("connection_state", handler.GetConnectionStateHandler().GetConnectionState().ToString());
            writer.WriteBoolean("commands_enabled", commands.IsEnabled());
            writer.WriteNumber("commands_request_count", commands.GetRequestQueue().NumRequestsProcessing());
            writer.WriteNumber("commands_queued_count", commands.GetCommandQueue().Count());
            int bufferLength = tcp.PacketReader.GetBufferLength();
            writer.WriteNumber("read_buffer_length", bufferLength);
            // These three members appear only while unread bytes are waiting, so a reader of the
            // report must accept their absence.
            if (bufferLength > 0)
            {
                writer.WriteNumber("previously_discarded_buffers", tcp.PacketReader.GetPreviouslyDiscardedBuffers());
                writer.WriteNumber("invalid_buffers", tcp.PacketReader.GetInvalidBufferCount());
                writer.WriteNumber("read_buffer_actual_length", tcp.PacketReader.GetMemoryStreamLength());
            }

            WriteSession(writer);
            writer.WriteEndObject();
        }

        // GetBuffer exposes the whole backing array, which can be longer than the content, so the
        // decode is limited to stream.Length.
        return System.Text.Encoding.UTF8.GetString(stream.GetBuffer(), 0, (int)stream.Length);
    }

    /// <summary>
    /// Adds members to the object GetNetworkState has open, so it must run between the object's
    /// start and end.
    /// </summary>
    private void WriteSession(Utf8JsonWriter writer)
    {
        IGameSession? session = gameManager.GetGameSession();
        if (session is null)
        {
            writer.WriteNull("loading_state");
        }
        else
        {
            // Between runs the manager rests at its first state with no process; that is not a load.
            LoadingManager? loading = session.GetLoadingManager();
            writer.WriteString("loading_state", loading?.GetCurrentProcess() is not null ? loading.GetCurrentState().ToString() : "not loading");
            writer.WriteBoolean("loaded_player", session.GetPlayer() is not null);
        }

        // Statistics are asked for only within a session; without them the members below are left
        // out rather than written as zeros.
        NetworkStatistics? statistics = session is null ? null : gameManager.GetNetworkStatistics();
        if (statistics is null)
        {
            return;
        }

        writer.WriteNumber("disconnects", statistics.GetDisconnects());
        writer.WriteNumber("desyncs", statistics.GetDesyncs());
        writer.WriteNumber("retries", statistics.GetCommandRetries());
        writer.WriteNumber("timeouts", statistics.GetTimeouts());
        // The four extreme values are written together or not at all, as both requests must exist.
        if (statistics.GetFastestResponseRequest() is { } fastest && statistics.GetSlowestResponseRequest() is { } slowest)
        {
            writer.WriteNumber("lowest_response_time", fastest.ResponseTime);
            writer.WriteString("lowest_response_command", fastest.ResponseCommand);
            writer.WriteNumber("highest_response_time", slowest.ResponseTime);
            writer.WriteString("highest_response_command", slowest.ResponseCommand);
        }

        writer.WriteNumber("avg_response_time", statistics.GetAverageResponseTime());
    }

    private void OnTextPacket(object? sender, EventArgs e)
    {
        // Only the beginning of the text is tested, so a message with more after "state" is
        // answered too.
        if (e is TextEventArgs args && args.Text.StartsWithFast("state"))
        {
            SendNetworkReport();
        }
    }

    private void OnCommandTimeout(object? source, EventArgs e)
    {
        if (source is NetCommandRequest request)
        {
            FrameworkLogger.Error("Command timed out: " + request.GetApiCommand());
        }

        ServerConfig? config = gameManager.GetGameSession()?.GetServerConfig();
        // Off unless the "client" section turns it on: a missing key gives false, and so does
        // having no session or configuration yet.
        if (config is not null && config.GetBoolean(ServerConfig.ClientSection, "auto_state_logging", false, false))
        {
            SendNetworkReport();
        }
    }

    internal void OnDesync(object? source, DesyncEventArgs e)
    {
        if (Array.IndexOf(ignoredErrors, e.Error) >= 0)
        {
            return;
        }

        lastErrors ??= new Queue<NetworkError>();
        // Makes room before adding: with 10 remembered, the eleventh pushes out the oldest, and
        // the count never passes lastErrorLimit.
        if (lastErrors.Count >= lastErrorLimit)
        {
            lastErrors.Dequeue();
        }

        lastErrors.Enqueue(new NetworkError(e.Error, TimerManager.GetServerTimeSeconds(), e.Command));
    }
}
