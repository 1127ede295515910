using System.Net.Sockets;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Game;

/// <summary>
/// One client's game connection as the server holds it: what the client asked for (login, watches,
/// pause) and the means for a test to send it anything or cut it off.
/// </summary>
public sealed class LocalServerConnection
{
    // Frames up to this length may be written on the sender's thread: a socket that polls writable
    // takes them without blocking.
    private const int InlineBytes = 4 << 10;

    // A client that stops reading would otherwise hold the writer, and every sender waiting on it, for good.
    private static readonly TimeSpan WriteTimeout = TimeSpan.FromSeconds(10);

    private static readonly Task<bool> Written = Task.FromResult(true);
    private static readonly Task<bool> NotWritten = Task.FromResult(false);

    private readonly Socket socket;
    private readonly NetworkStream stream;
    private readonly LocalGameServer server;
    private readonly Queue<(byte[] Bytes, TaskCompletionSource<bool> Done)> outbox = new();
    private readonly CancellationTokenSource closing;
    private readonly ITimer writeDeadline;
    private readonly Lock gate = new();
    private readonly List<long> watchedRealms = [];
    private readonly List<long> subscribedChannels = [];
    private string? closeReason;
    private volatile bool loggedIn;
    private volatile bool paused;
    private volatile bool quit;
    private volatile bool waitingWrite;

    // 1 from a fresh start's login until the reply to its player load has gone out.
    private int holdingEvents;

    // Set while a write is on the socket, by the writer thread or by a sender; guarded by the outbox.
    private bool writing;

    internal LocalServerConnection(int id, Socket socket, LocalGameServer server, CancellationToken stopping)
    {
        Id = id;
        this.socket = socket;
        this.server = server;
        stream = new NetworkStream(socket, ownsSocket: false);
        closing = CancellationTokenSource.CreateLinkedTokenSource(stopping);
        writeDeadline = server.Options.WriteDeadlineClock.CreateTimer(
            static state => ((LocalServerConnection)state!).WriteDeadlinePassed(), this, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    public int Id { get; }

    public bool IsOpen => Volatile.Read(ref closeReason) is null;

    /// <summary>Whether a write to the client is under way (blocked while the client does not read).</summary>
    internal bool IsWriting => waitingWrite;

    /// <summary>Why the connection ended, or null while it is open.</summary>
    public string? CloseReason => Volatile.Read(ref closeReason);

    public bool IsLoggedIn => loggedIn;

    public bool IsPaused => paused;

    public bool HasQuit => quit;

    /// <summary>The "login_hwid" of the device that logged in on this connection.</summary>
    public string? DeviceUid { get; private set; }

    /// <summary>Realms watched now, in the order first watched.</summary>
    public IReadOnlyList<long> WatchedRealms
    {
        get { lock (gate) { return [.. watchedRealms]; } }
    }

    /// <summary>Chat channels subscribed now, in the order first subscribed.</summary>
    public IReadOnlyList<long> SubscribedChannels
    {
        get { lock (gate) { return [.. subscribedChannels]; } }
    }

    internal Stream Stream => stream;

    /// <summary>Starts the thread that writes what <see cref="SendRawAsync"/> queued.</summary>
    internal void StartWriter() => new Thread(WriteQueued) { IsBackground = true, Name = $"game connection {Id} writer" }.Start();

    internal CancellationToken Closing => closing.Token;

    internal CallHistory? History { get; private set; }

    /// <summary>The player the device plays, once logged in.</summary>
    internal PlayerState? Player { get; private set; }

    /// <summary>The uid of the player the logged-in device plays, or 0 before the login.</summary>
    public long PlayerUid => Player?.Uid ?? 0;

    public Task<bool> SendTextAsync(string text) => SendRawAsync(GameFrames.Encode(text));

    public Task<bool> SendJsonAsync(JsonNode json) => SendTextAsync(json.ToJsonString());

    /// <summary>
    /// Writes the bytes as they are, framed or not, after everything sent before them; the task ends once
    /// they are written, false when the connection is closed or the write fails. A short write to an idle
    /// connection whose socket has room is made at once on the calling thread; anything else goes to the
    /// connection's writer thread.
    /// </summary>
    public Task<bool> SendRawAsync(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (!IsOpen)
        {
            return NotWritten;
        }
        lock (outbox)
        {
            // Checked again under the lock: once closed, the writer thread takes nothing more.
            if (!IsOpen)
            {
                return NotWritten;
            }
            if (outbox.Count > 0 || writing || bytes.Length > InlineBytes || !HasRoom())
            {
                var done = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
                outbox.Enqueue((bytes, done));
                Monitor.Pulse(outbox);
                return done.Task;
            }
            writing = true;
        }
        bool written = Write(bytes, withDeadline: false);
        lock (outbox)
        {
            writing = false;
            if (outbox.Count > 0)
            {
                Monitor.Pulse(outbox);
            }
        }
        return written ? Written : NotWritten;
    }

    private bool HasRoom()
    {
        try
        {
            return socket.Poll(0, SelectMode.SelectWrite);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            return false;
        }
    }

    /// <summary>The writer thread: sends what is queued, in order, until the connection closes.</summary>
    private void WriteQueued()
    {
        while (true)
        {
            (byte[] Bytes, TaskCompletionSource<bool> Done) next;
            lock (outbox)
            {
                while ((outbox.Count == 0 || writing) && IsOpen)
                {
                    Monitor.Wait(outbox);
                }
                if (!IsOpen)
                {
                    break;
                }
                next = outbox.Dequeue();
                writing = true;
            }
            bool written = Write(next.Bytes, withDeadline: true);
            lock (outbox)
            {
                writing = false;
            }
            next.Done.TrySetResult(written);
        }
        lock (outbox)
        {
            while (outbox.TryDequeue(out var left))
            {
                left.Done.TrySetResult(false);
            }
        }
    }

    /// <summary>
    /// One blocking write. The writer thread's writes run on the deadline: a client that stops reading would
    /// otherwise hold the writer for good. A sender's own write is short and goes to a socket that polled
    /// writable, so it cannot block, and arming the deadline around it would only cost its two timer changes.
    /// </summary>
    private bool Write(byte[] bytes, bool withDeadline)
    {
        waitingWrite = true;
        if (withDeadline)
        {
            writeDeadline.Change(WriteTimeout, Timeout.InfiniteTimeSpan);
        }
        try
        {
            socket.Send(bytes);
            return true;
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            Close("a write to the client failed");
            return false;
        }
        finally
        {
            waitingWrite = false;
            if (withDeadline && IsOpen)
            {
                writeDeadline.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
            }
        }
    }

    // Closing ends the blocked write, which then fails as a write that was cut off.
    private void WriteDeadlinePassed()
    {
        if (waitingWrite)
        {
            Close("a write to the client failed");
        }
    }

    /// <summary>Closes the connection from the server's side, as a server that drops a client would.</summary>
    public void Drop() => Close("dropped by the server");

    internal void Close(string reason)
    {
        if (Interlocked.CompareExchange(ref closeReason, reason, null) is not null)
        {
            return;
        }
        try
        {
            closing.Cancel();
        }
        catch (AggregateException)
        {
            // A cancellation callback failed; the socket is closed below all the same.
        }
        try
        {
            socket.Shutdown(SocketShutdown.Both);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            // Already gone.
        }
        socket.Dispose();
        writeDeadline.Dispose();
        lock (outbox)
        {
            Monitor.PulseAll(outbox);
        }
        server.WriteLog($"game connection {Id} closed: {reason}");
        server.Records.Changed();
    }

    internal void MarkLoggedIn(string deviceUid, CallHistory history, PlayerState player)
    {
        DeviceUid = deviceUid;
        History = history;
        Player = player;
        loggedIn = true;
        server.Records.Changed();
    }

    /// <summary>Keeps the player's unacknowledged events back until <see cref="ReleaseHeldEvents"/>.</summary>
    internal void HoldEvents() => Volatile.Write(ref holdingEvents, 1);

    /// <summary>True once, for the connection that held its events: they are sent now.</summary>
    internal bool ReleaseHeldEvents() => Interlocked.Exchange(ref holdingEvents, 0) == 1;

    internal void SetPaused(bool value)
    {
        paused = value;
        server.Records.Changed();
    }

    internal void MarkQuit() => quit = true;

    internal void Watch(long realmUid) => AddOnce(watchedRealms, realmUid);

    internal void Unwatch(long realmUid) => Remove(watchedRealms, realmUid);

    internal void Subscribe(long channelUid) => AddOnce(subscribedChannels, channelUid);

    internal void Unsubscribe(long channelUid) => Remove(subscribedChannels, channelUid);

    private void AddOnce(List<long> list, long uid)
    {
        lock (gate)
        {
            if (!list.Contains(uid))
            {
                list.Add(uid);
            }
        }
        server.Records.Changed();
    }

    private void Remove(List<long> list, long uid)
    {
        lock (gate)
        {
            list.Remove(uid);
        }
        server.Records.Changed();
    }
}
