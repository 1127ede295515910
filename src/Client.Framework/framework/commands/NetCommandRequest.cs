using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Unicode;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.IO;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Framework.Commands;

/// <summary>
/// One attempt of one command: its request id, optional group id and timings, rendered as one "call" line.
/// A re-send after a response time-out reuses the attempt and its line; every other new attempt is a new request.
/// The line is written from the command's parameters as the request found them, straight into the packet writer's
/// buffer each time it is packed (<see cref="IUtf8Text"/>): a parameter as long as a battle's report is escaped once
/// per write and never held as a line of its own.
/// </summary>
public class NetCommandRequest : IDisposable, IUtf8Text
{
    // The longest "call <id> <group> ": two ints with their signs.
    private const int HeadBytes = 5 + 11 + 1 + 11 + 1;

    // Posted with the request as source: the pooled post allocates nothing per write. Their target is
    // no engine object, so they run whatever has been destroyed meanwhile, as a queued callback does.
    private static readonly EventHandler sentOnMainThread = static (source, _) => ((NetCommandRequest)source!).RaiseSent();
    private static readonly EventHandler failedToSendOnMainThread = static (source, _) => ((NetCommandRequest)source!).FailAsUnsent();

    private readonly TimeProvider clock;
    private readonly int requestId;
    private readonly int groupId;
    private readonly NetCommand command;
    private volatile bool disposed;
    private volatile bool sent;
    private readonly long createdTime;
    private long sentTime;
    private long receivedTime;
    private readonly string? lineText;
    private readonly FormParameter? lineLast;
    private int lineBytes = int.MinValue;
    private JsonNode? jsonData;

    // A reply taken whole from its frame: the tree over it is the frame's, built when first asked for.
    private JsonEventArgs? replyFrame;

    public NetCommandRequest(int requestId, int groupId, NetCommand command)
        : this(requestId, groupId, command, TimeProvider.System)
    {
    }

    public NetCommandRequest(int requestId, int groupId, NetCommand command, TimeProvider clock)
    {
        this.requestId = requestId;
        this.groupId = groupId;
        this.command = command;
        this.clock = clock;
        createdTime = NetworkClock.Milliseconds(clock);
        (lineText, lineLast) = command.LineParameters;
    }

    public NetRequestEvent? OnRequestSent { get; set; }

    public NetRequestEvent? OnRequestFailed { get; set; }

    public NetRequestEvent? OnRequestReceived { get; set; }

    public NetCommand NetCommand => command;

    public int RequestId => requestId;

    public int GroupId => groupId;

    /// <summary>How often the handler has re-sent this request after a response time-out.</summary>
    public int TimeoutCount { get; set; }

    public bool IsDisposed => disposed;

    public bool IsSent => sent;

    /// <summary>
    /// The whole reply, once one arrived for this request. For a reply that arrived as a parsed value, the tree
    /// over that value (<see cref="ReplyElement"/>), built the first time it is asked for, on whichever thread.
    /// </summary>
    public JsonNode? JsonData
    {
        get => replyFrame is { } frame ? frame.Json : jsonData;
        set
        {
            jsonData = value;
            replyFrame = null;
        }
    }

    /// <summary>
    /// The same reply as the parsed value it arrived as, when it came so; null for a reply handed over only as a
    /// tree. The value owns its memory, so a reader on another thread may keep it for as long as it likes.
    /// </summary>
    public JsonElement? ReplyElement { get; set; }

    /// <summary>Gives the request the tree of its reply frame, as it is or once it is first asked for.</summary>
    internal void SetReplyTree(JsonEventArgs frame)
    {
        jsonData = null;
        replyFrame = frame;
    }

    /// <summary>The reply showed that client and server disagree.</summary>
    public bool IsDesynced { get; set; }

    public Error Error { get; set; }

    /// <summary>The server's message that goes with a desynchronisation.</summary>
    public string? DesyncMessage { get; set; }

    public long CreatedTime => createdTime;

    public string GetApiCommand() => command.Command;

    /// <summary>
    /// "call ", the id, a blank, the group id and a blank when there is a group, the path, then "?" and the
    /// parameters when there are any. Taken from the command's parameters as the request was made, so a re-send
    /// sends the same text. Made for whoever reads it; the socket gets the same bytes written without it.
    /// </summary>
    public string GetTcpCommandCall()
    {
        string? parameters = lineLast is null ? lineText : string.IsNullOrEmpty(lineText) ? lineLast.ToString() : lineText + "&" + lineLast;
        bool withParameters = !string.IsNullOrEmpty(parameters);
        return groupId >= 0
            ? string.Create(CultureInfo.InvariantCulture, $"call {requestId} {groupId} {command.Command}{(withParameters ? "?" : null)}{parameters}")
            : string.Create(CultureInfo.InvariantCulture, $"call {requestId} {command.Command}{(withParameters ? "?" : null)}{parameters}");
    }

    /// <summary>The line's UTF-8 length; negative when its path or parameter text has no UTF-8 form.</summary>
    int IUtf8Text.Utf8Length
    {
        get
        {
            if (lineBytes == int.MinValue)
            {
                lineBytes = MeasureLine();
            }

            return lineBytes;
        }
    }

    /// <summary>Writes the line's bytes, the same as <see cref="GetTcpCommandCall"/>'s text, the last parameter escaped in place.</summary>
    void IUtf8Text.WriteUtf8(Span<byte> destination)
    {
        int at = WriteHead(destination);
        at += FileUtils.DefaultEncoding.GetBytes(command.Command, destination[at..]);
        bool withText = !string.IsNullOrEmpty(lineText);
        if (withText || lineLast is not null)
        {
            destination[at++] = (byte)'?';
        }

        if (withText)
        {
            at += FileUtils.DefaultEncoding.GetBytes(lineText, destination[at..]);
        }

        if (lineLast is not null)
        {
            if (withText)
            {
                destination[at++] = (byte)'&';
            }

            lineLast.WriteEscaped(destination[at..]);
        }
    }

    private int MeasureLine()
    {
        Span<byte> head = stackalloc byte[HeadBytes];
        try
        {
            int length = WriteHead(head) + FileUtils.DefaultEncoding.GetByteCount(command.Command);
            bool withText = !string.IsNullOrEmpty(lineText);
            if (withText)
            {
                length += 1 + FileUtils.DefaultEncoding.GetByteCount(lineText!);
            }

            if (lineLast is not null)
            {
                // With "&" behind the text, or "?" where it stands alone.
                length += 1 + lineLast.EscapedLength;
            }

            return length;
        }
        catch (EncoderFallbackException)
        {
            return -1;
        }
    }

    // "call <id> " or "call <id> <group> ".
    private int WriteHead(Span<byte> destination)
    {
        int written;
        bool done = groupId >= 0
            ? Utf8.TryWrite(destination, CultureInfo.InvariantCulture, $"call {requestId} {groupId} ", out written)
            : Utf8.TryWrite(destination, CultureInfo.InvariantCulture, $"call {requestId} ", out written);
        return done ? written : throw new ArgumentException("The destination is shorter than the line's head", nameof(destination));
    }

    /// <summary>Milliseconds from the last write to the answer; never below 0.</summary>
    public long GetRoundTrip() => Math.Max(0, Interlocked.Read(ref receivedTime) - Interlocked.Read(ref sentTime));

    public long GetSentTime() => Interlocked.Read(ref sentTime);

    public long GetReceivedTime() => Interlocked.Read(ref receivedTime);

    public void SetReceivedTime(long time) => Interlocked.Exchange(ref receivedTime, time);

    public bool IsTimedOut(long commandResponseTimeout)
    {
        long sentAt = GetSentTime();
        return sentAt > 0 && NetworkClock.Milliseconds(clock) >= sentAt + commandResponseTimeout;
    }

    /// <summary>The writer thread wrote the line.</summary>
    public void PacketSent()
    {
        if (disposed)
        {
            return;
        }

        sent = true;
        Interlocked.Exchange(ref sentTime, NetworkClock.Milliseconds(clock));
        MessageQueue.Invoke(sentOnMainThread, this);
    }

    /// <summary>The writer thread could not write the line: the request fails as one the server asked to retry.</summary>
    public void RequestFailedToSend()
    {
        if (disposed)
        {
            return;
        }

        SetReceivedTime(NetworkClock.Milliseconds(clock));
        MessageQueue.Invoke(failedToSendOnMainThread, this);
    }

    private void RaiseSent()
    {
        if (!disposed)
        {
            OnRequestSent?.Invoke(this);
        }
    }

    private void FailAsUnsent()
    {
        Error = Error.RetryRequest;
        RequestFailed();
    }

    public void RequestSucceeded()
    {
        if (disposed)
        {
            return;
        }

        OnRequestReceived?.Invoke(this);
        command.OnResponse(this);
        Dispose();
    }

    public void RequestFailed()
    {
        if (disposed)
        {
            return;
        }

        OnRequestFailed?.Invoke(this);
        command.OnFailure(this);
        Dispose();
    }

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    public override string ToString() => GetApiCommand() + " #" + requestId;

    protected virtual void Dispose(bool disposing)
    {
        if (disposed)
        {
            return;
        }

        if (disposing)
        {
            OnRequestSent = null;
            OnRequestFailed = null;
            OnRequestReceived = null;
        }

        disposed = true;
    }
}
