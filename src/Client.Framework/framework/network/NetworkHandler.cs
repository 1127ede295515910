using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Framework.Network;

/// <summary>
/// Root of the network stack, one per process: the TCP side, the connection state machine, the command
/// pipeline and the reader of replies, plus the HTTP handler installed into it. Every desynchronisation of
/// the client is raised through it, and the server's kick and shutdown reach their listeners through it.
/// </summary>
public sealed class NetworkHandler : IDisposable
{
    private readonly TimeProvider clock;
    private readonly TcpHandler tcpHandler;
    private readonly JsonResponseHandler jsonResponseHandler;
    private readonly NetCommandHandler commandHandler;
    private readonly TcpConnectionStateHandler connectionHandler;
    private IHttpHandler? httpHandler;
    private IGameInformationProvider? provider;
    private EventHandler<DesyncEventArgs>? desyncEvent;
    private bool disposed;

    public NetworkHandler()
        : this(TimeProvider.System)
    {
    }

    /// <summary>
    /// The order matters: the connection state handler subscribes to the connection after the TCP
    /// handler, so a new connection's stream reaches the reader and writer before the state is Connected.
    /// </summary>
    public NetworkHandler(TimeProvider clock)
        : this(clock, NetworkSettings.Default)
    {
    }

    public NetworkHandler(TimeProvider clock, NetworkSettings settings)
    {
        this.clock = clock;
        Settings = settings;
        tcpHandler = new TcpHandler(clock, settings);
        jsonResponseHandler = new JsonResponseHandler(this);
        jsonResponseHandler.OnDesyncDelegate += OnDesyncDelegate;
        jsonResponseHandler.OnDeauthenticateDelegate += Deauthenticate;
        commandHandler = new NetCommandHandler(this, clock);
        connectionHandler = new TcpConnectionStateHandler(this, clock);
    }

    ~NetworkHandler()
    {
        disposed = true;
    }

    /// <summary>Posted to the main thread with the network handler as source.</summary>
    public event EventHandler<DesyncEventArgs>? DesyncEvent
    {
        add => desyncEvent += value;
        remove => desyncEvent -= value;
    }

    public event EventHandler? ServerKickEvent;

    public event EventHandler? ServerShutdownEvent;

    public TimeProvider Clock => clock;

    /// <summary>The limits and time-outs of the game connection.</summary>
    public NetworkSettings Settings { get; }

    public bool IsDisposed => disposed;

    public TcpHandler GetTcpHandler() => tcpHandler;

    public TcpConnectionStateHandler GetConnectionStateHandler() => connectionHandler;

    public NetCommandHandler GetCommandHandler() => commandHandler;

    public JsonResponseHandler GetJsonResponseHandler() => jsonResponseHandler;

    public IHttpHandler? GetHttpHandler() => httpHandler;

    /// <summary>Installs the HTTP handler, which the network handler owns from then on.</summary>
    public void SetHttpHandler(IHttpHandler? handler) => httpHandler = handler;

    public IGameInformationProvider? GetGameInformationProvider() => provider;

    public void SetGameInformationProvider(IGameInformationProvider? gameInformation) => provider = gameInformation;

    /// <summary>The next connection authenticates the device again.</summary>
    public void Deauthenticate() => connectionHandler.DeAuthenticate();

    public void ThrowDesync(bool forceInstantReload, string? command, string? errorMessage) =>
        ThrowDesync(Error.FatalSyncError, forceInstantReload, command, errorMessage);

    /// <summary>
    /// Disables the connection before anything else, so no reconnect and no command slips out after the
    /// client has given up, and makes the next connection start a new command history.
    /// </summary>
    public void ThrowDesync(Error error, bool forceInstantReload, string? command, string? errorMessage)
    {
        connectionHandler.DisableTcp();
        connectionHandler.ForceCallHistoryClear();
        MessageQueue.InvokeGeneric(ref desyncEvent, this, new DesyncEventArgs(error, forceInstantReload, 0, command, errorMessage));
    }

    public void FireKickEvent(object? source, EventArgs? e) => MessageQueue.Invoke(ServerKickEvent, source, e);

    public void FireShutdownEvent(object? source, EventArgs? e) => MessageQueue.Invoke(ServerShutdownEvent, source, e);

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        connectionHandler.DisableTcp();
        commandHandler.Dispose();
        (httpHandler as IDisposable)?.Dispose();
        tcpHandler.Dispose();
        connectionHandler.Dispose();
        disposed = true;
        GC.SuppressFinalize(this);
    }

    private void OnDesyncDelegate(object? source, DesyncEventArgs e)
    {
        connectionHandler.DisableTcp();
        connectionHandler.ForceCallHistoryClear();
        MessageQueue.InvokeGeneric(ref desyncEvent, this, e);
    }
}
