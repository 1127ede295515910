using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Framework.Network;

/// <summary>
/// Turns the wish to be connected into steps and keeps the connection up: device authentication over
/// HTTP for a server address and a one-time login code, the TCP connection, the server's greeting, the
/// login over the connection, and the command pipeline switched on once the login is accepted. A
/// connection that drops afterwards starts again by itself 500 ms later.
/// </summary>
public sealed partial class TcpConnectionStateHandler : IDisposable
{
    public const int connectionRetryDelay = 500;

    private readonly NetworkHandler networkHandler;
    private readonly TimeProvider clock;
    private readonly object timerLock = new();
    private System.Threading.ITimer? retryTimer;
    private EventHandler<TcpConnectionStateEventArgs>? stateChangeEvent;
    private volatile TcpConnectionState state = TcpConnectionState.Disconnected;
    private volatile bool disposed;
    private volatile bool authenticated;
    private volatile string? serverAddress;
    private volatile int serverPort;
    private volatile string? loginCode;
    private volatile bool restoreConnection;
    private volatile bool forceHistoryClear;

    public TcpConnectionStateHandler(NetworkHandler networkHandler)
        : this(networkHandler, TimeProvider.System)
    {
    }

    public TcpConnectionStateHandler(NetworkHandler networkHandler, TimeProvider clock)
    {
        this.networkHandler = networkHandler;
        this.clock = clock;
        TcpConnection connection = Connection;
        connection.ConnectedEvent += OnConnectedEvent;
        connection.DisconnectedEvent += OnDisconnectedEvent;
        connection.DeauthenticateEvent += OnDeauthenticateEvent;
        networkHandler.GetTcpHandler().PacketHandler.OnPacketError += OnPacketError;
    }

    /// <summary>Posted to the main thread on every change of state; the source is the new state itself.</summary>
    public event EventHandler<TcpConnectionStateEventArgs>? StateChangeEvent
    {
        add => stateChangeEvent += value;
        remove => stateChangeEvent -= value;
    }

    public bool IsAuthenticated => authenticated;

    public string? ServerAddress => serverAddress;

    public int ServerPort => serverPort;

    public bool IsHistoryClearForced => forceHistoryClear;

    /// <summary>Whether a reconnect is scheduled.</summary>
    public bool IsRetryPending
    {
        get
        {
            lock (timerLock)
            {
                return retryTimer is not null;
            }
        }
    }

    private TcpConnection Connection => networkHandler.GetTcpHandler().Connection;

    private NetCommandHandler CommandHandler => networkHandler.GetCommandHandler();

    private ITcpPacketFilter? JsonFilter => networkHandler.GetTcpHandler().PacketHandler.GetPacketFilter(TcpPacketType.Json);

    public TcpConnectionState GetConnectionState() => state;

    public void EnableTcp() => restoreConnection = true;

    public bool IsEnabled() => restoreConnection;

    /// <summary>Stops reconnecting and drops the connection; a disconnected event follows even without a socket.</summary>
    public void DisableTcp()
    {
        lock (timerLock)
        {
            restoreConnection = false;
            retryTimer?.Dispose();
            retryTimer = null;
        }

        CancelReplyWait();
        CommandHandler.SetEnabled(false);
        Connection.Disconnect(TcpDisconnectReason.ConnectionDisabled);
    }

    public void Authenticate(string address, int port, string code)
    {
        serverAddress = address;
        serverPort = port;
        loginCode = code;
        authenticated = true;
    }

    public void DeAuthenticate()
    {
        loginCode = null;
        authenticated = false;
    }

    public void ForceCallHistoryClear() => forceHistoryClear = true;

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        Connection.ConnectedEvent -= OnConnectedEvent;
        Connection.DisconnectedEvent -= OnDisconnectedEvent;
        lock (timerLock)
        {
            retryTimer?.Dispose();
            retryTimer = null;
        }

        CancelReplyWait();
        disposed = true;
    }

    private void SetState(TcpConnectionState newState, TcpDisconnectReason reason = TcpDisconnectReason.None)
    {
        TcpConnectionState previous = state;
        state = newState;
        NetLogger.Message(newState.ToString());
        if (previous != newState)
        {
            MessageQueue.InvokeGeneric(ref stateChangeEvent, newState, new TcpConnectionStateEventArgs(newState, reason));
        }
    }

    private void Desync(Error error) => networkHandler.ThrowDesync(error, false, null, null);

    private void OnPacketError(object? sender, EventArgs e)
    {
        // The TCP handler drops the connection; the state follows from its disconnected event.
    }

    private void OnDeauthenticateEvent(object? sender, EventArgs e) => DeAuthenticate();

    private void OnDisconnectedEvent(object? sender, TcpDisconnectedEventArgs e)
    {
        if (disposed)
        {
            return;
        }

        UnsubscribeGreeting();
        UnsubscribeLoginReply();
        CancelReplyWait();
        SetState(TcpConnectionState.Disconnected, e.Reason);
        if (!restoreConnection)
        {
            return;
        }

        lock (timerLock)
        {
            retryTimer ??= clock.CreateTimer(_ => OnRetryTimer(), null, TimeSpan.FromMilliseconds(connectionRetryDelay), Timeout.InfiniteTimeSpan);
        }
    }

    private void OnRetryTimer()
    {
        lock (timerLock)
        {
            retryTimer?.Dispose();
            retryTimer = null;
        }

        if (!disposed && restoreConnection && state == TcpConnectionState.Disconnected)
        {
            StartConnect();
        }
    }
}
