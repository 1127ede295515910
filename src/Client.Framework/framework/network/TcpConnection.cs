using System.Net;
using System.Net.Sockets;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Framework.Network;

/// <summary>
/// One TCP client socket at a time: resolves the server's name, tries its addresses with a bounded wait and
/// reports the outcome as events on the main thread. The connection id, raised whenever a socket is made or
/// dropped, lets it ignore the completion of an attempt that is no longer current.
/// </summary>
public sealed partial class TcpConnection : IDisposable
{
    private readonly TimeProvider clock;
    private Socket? client;
    private volatile bool disposed;
    private EventHandler<TcpConnectedEventArgs>? connectedEvent;
    private EventHandler<TcpDisconnectedEventArgs>? disconnectedEvent;
    private EventHandler? deauthenticateEvent;
    private volatile Action<TcpDisconnectReason>? closing;
    private readonly NetworkSettings settings;
    private volatile int timeout;
    private volatile bool defaultTimeout = true;
    private volatile bool timedOut;
    private volatile bool multipleDnsLogging = true;
    private int connectionId;

    public TcpConnection()
        : this(TimeProvider.System)
    {
    }

    public TcpConnection(TimeProvider clock)
        : this(clock, NetworkSettings.Default)
    {
    }

    public TcpConnection(TimeProvider clock, NetworkSettings settings)
    {
        this.clock = clock;
        this.settings = settings;
        timeout = settings.ConnectTimeoutMs;
    }

    public event EventHandler<TcpConnectedEventArgs>? ConnectedEvent
    {
        add => connectedEvent += value;
        remove => connectedEvent -= value;
    }

    public event EventHandler<TcpDisconnectedEventArgs>? DisconnectedEvent
    {
        add => disconnectedEvent += value;
        remove => disconnectedEvent -= value;
    }

    public event EventHandler? DeauthenticateEvent
    {
        add => deauthenticateEvent += value;
        remove => deauthenticateEvent -= value;
    }

    public bool IsDisposed => disposed;

    /// <summary>
    /// Called on the dropping thread, before the socket closes, with the reason of the drop: the reader and
    /// the writer learn that the failure about to come on their stream is the client's own doing.
    /// </summary>
    public void SetClosingListener(Action<TcpDisconnectReason>? listener) => closing = listener;

    /// <summary>Milliseconds one connect attempt may take now.</summary>
    public int Timeout => timeout;

    public int ConnectionId => Volatile.Read(ref connectionId);

    /// <summary>Starts connecting; false when disposed or when a connected socket exists already.</summary>
    public bool Connect(string url, int port)
    {
        if (disposed)
        {
            return false;
        }

        Socket? current = Volatile.Read(ref client);
        if (current is not null && HasHandle(current) && IsSocketConnected(current))
        {
            return false;
        }

        ResolveDns(url, port);
        return true;
    }

    public bool IsConnected()
    {
        Socket? current = Volatile.Read(ref client);
        return !disposed && current is not null && IsSocketConnected(current);
    }

    public bool IsFullyDisconnected()
    {
        Socket? current = Volatile.Read(ref client);
        return disposed || current is null || !HasHandle(current);
    }

    /// <summary>Whether a socket with an open handle exists, whatever its state.</summary>
    public bool HasSocketHandle()
    {
        Socket? current = Volatile.Read(ref client);
        return current is not null && HasHandle(current);
    }

    /// <summary>Fixes the time-out; it is then no longer raised after the first time-out.</summary>
    public void SetConnectTimeout(int ms)
    {
        timeout = ms;
        defaultTimeout = false;
    }

    public void SetMultipleDnsLogging(bool enabled) => multipleDnsLogging = enabled;

    /// <summary>Drops the socket (if any) and posts exactly one disconnected event with the reason, from any thread.</summary>
    public void Disconnect(TcpDisconnectReason reason)
    {
        if (disposed)
        {
            return;
        }

        try
        {
            Socket? current = Interlocked.Exchange(ref client, null);
            if (current is not null)
            {
                NetLogger.Message("Closing the connection: " + reason);
                Interlocked.Increment(ref connectionId);
                closing?.Invoke(reason);
                current.Close();
            }

            MessageQueue.InvokeGeneric(ref disconnectedEvent, this, new TcpDisconnectedEventArgs(this, reason));
        }
        catch (Exception)
        {
            // Closing a socket that is already failing may throw; the disconnect stands all the same.
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        Socket? current = Interlocked.Exchange(ref client, null);
        try
        {
            current?.Close();
        }
        catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
        {
            NetLogger.Exception(exception);
        }
    }

    private static bool HasHandle(Socket socket)
    {
        try
        {
            return socket.SafeHandle is { IsInvalid: false, IsClosed: false };
        }
        catch (ObjectDisposedException)
        {
            return false;
        }
    }

    private static bool IsSocketConnected(Socket socket)
    {
        try
        {
            return socket.Connected;
        }
        catch (ObjectDisposedException)
        {
            return false;
        }
    }

    private void PostDeauthenticate() => MessageQueue.Invoke(deauthenticateEvent);
}
