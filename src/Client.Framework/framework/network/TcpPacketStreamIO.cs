using System.Net.Sockets;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Framework.Network;

/// <summary>
/// A worker thread that moves frames between the socket's stream and the client. Each connection hands
/// it a new stream; the thread survives a swap and works on the new stream, and a failure of a stream that
/// has meanwhile been replaced is not reported, so a late error of the old socket never drops the new one.
/// </summary>
public abstract class TcpPacketStreamIO : IDisposable
{
    protected readonly object streamLock = new();
    protected readonly object threadLock = new();
    protected readonly CancelToken cancelToken = new();
    protected readonly TimeProvider clock;
    private Stream? stream;
    private TcpDisconnectReason? closingReason;
    private Thread? thread;
    private volatile bool disposed;

    protected TcpPacketStreamIO(TimeProvider clock)
    {
        this.clock = clock;
    }

    /// <summary>Posted to the main thread once for each failure of the current stream.</summary>
    public event EventHandler? PacketError;

    public bool IsDisposed => disposed;

    /// <summary>The worker thread, for tests and diagnostics; null before the first start.</summary>
    internal Thread? WorkerThread => thread;

    public void SetStream(Stream? newStream)
    {
        Stream? old = null;
        lock (streamLock)
        {
            if (newStream is not null)
            {
                old = stream;
                stream = newStream;
                closingReason = null;
            }
        }

        if (old is not null && !ReferenceEquals(old, newStream))
        {
            old.Dispose();
        }

        if (CanRead(GetStream()))
        {
            Start();
        }
        else
        {
            PostPacketError();
        }
    }

    public void Start()
    {
        if (disposed)
        {
            return;
        }

        lock (threadLock)
        {
            Reset();
            if (thread is null || !thread.IsAlive)
            {
                thread = new Thread(new ThreadStart(ClientState.Current.Bind(Run)))
                {
                    Name = GetThreadName(),
                    IsBackground = true,
                };
                thread.Start();
            }
        }
    }

    public virtual void Reset()
    {
    }

    /// <summary>
    /// Told by the connection, on the thread that drops it and before the socket closes, why the current
    /// stream is about to end: the failure that follows on this worker is then the expected end of a
    /// connection the client closed itself, not a fault.
    /// </summary>
    public void NoteClosing(TcpDisconnectReason reason)
    {
        lock (streamLock)
        {
            closingReason ??= reason;
        }
    }

    public abstract string GetThreadName();

    public virtual void Cancel() => cancelToken.Cancel();

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        Cancel();
        Stream? old;
        lock (streamLock)
        {
            old = stream;
            stream = null;
        }

        // Closing the stream ends a read that is blocked on it.
        old?.Dispose();
    }

    protected abstract void Run();

    /// <summary>
    /// Waits, for <paramref name="bound"/> at most, until the worker has ended; true when none runs any more. Only
    /// after <see cref="Dispose()"/>, which wakes a worker that waits and ends a read that blocks; the worker itself
    /// never waits for its own end.
    /// </summary>
    internal bool Join(TimeSpan bound)
    {
        Thread? worker;
        lock (threadLock)
        {
            worker = thread;
        }

        return worker is null || ReferenceEquals(worker, Thread.CurrentThread) || worker.Join(bound);
    }

    protected Stream? GetStream()
    {
        lock (streamLock)
        {
            return stream;
        }
    }

    /// <summary>Whether the stream is still the one the client works with (not replaced, not disposed).</summary>
    protected bool IsCurrent(Stream? used) => used is not null && ReferenceEquals(used, GetStream()) && !disposed;

    /// <summary>
    /// Whether a worker whose stream failed or ended should go on with a newer stream. Decided under the
    /// thread lock, so that a start racing with the end of the worker either finds the worker gone and
    /// makes a new one, or the worker finds the new stream and carries on with it.
    /// </summary>
    protected bool ShouldContinueWithNewStream(Stream? used)
    {
        lock (threadLock)
        {
            bool carryOn = !disposed && !cancelToken.IsCancelRequest && used is not null && !IsCurrent(used) && CanRead(GetStream());
            if (!carryOn && ReferenceEquals(thread, Thread.CurrentThread))
            {
                thread = null;
            }

            return carryOn;
        }
    }

    /// <summary>Called by a worker that ends, so that the next start makes a new one.</summary>
    protected void ForgetThread()
    {
        lock (threadLock)
        {
            if (ReferenceEquals(thread, Thread.CurrentThread))
            {
                thread = null;
            }
        }
    }

    protected static bool CanRead(Stream? candidate)
    {
        try
        {
            return candidate is not null && candidate.CanRead;
        }
        catch (ObjectDisposedException)
        {
            return false;
        }
    }

    protected void PostPacketError() => MessageQueue.Invoke(PacketError, this);

    /// <summary>
    /// Whether a failure on the stream is the end of a connection the client dropped itself: the stream was
    /// disposed or replaced, or the client said why it is closing it. That end is reported to nobody (the
    /// connection is already going); a noted reason is logged as a plain message. Decided in one look under
    /// the stream lock: the client's own close wakes the worker just as the handler disposes it, and checks
    /// made one after the other could see the stream already gone but the disposal not yet begun.
    /// </summary>
    protected bool EndedByClient(Stream? used, string side)
    {
        TcpDisconnectReason? reason;
        lock (streamLock)
        {
            if (disposed || (used is not null && !ReferenceEquals(used, stream)))
            {
                return true;
            }

            reason = used is null ? null : closingReason;
        }

        if (reason is null)
        {
            return false;
        }

        NetLogger.Message("Socket has been closed (" + side + "): " + reason);
        return true;
    }

    /// <summary>A failure of the socket itself, as opposed to a fault in the client's own code.</summary>
    protected static bool IsSocketFailure(Exception exception) =>
        exception is SocketException or IOException or ObjectDisposedException || exception.InnerException is SocketException;

    /// <summary>The end of a worker thread on an exception: silent once disposed or when the stream has been replaced.</summary>
    protected void OnThreadFailed(Exception exception, Stream? used, string side)
    {
        if (EndedByClient(used, side))
        {
            return;
        }

        // A socket that fails is the network's doing and says why in one line; only a fault of our own
        // deserves its stack trace.
        if (IsSocketFailure(exception))
        {
            NetLogger.Warning("Socket exception: " + exception.Message);
        }
        else
        {
            NetLogger.Exception(exception);
        }

        PostPacketError();
    }
}
