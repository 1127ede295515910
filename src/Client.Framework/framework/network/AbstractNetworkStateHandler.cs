/*
 * Turns three network events into reactions that a subclass supplies. The constructor subscribes
 * the private listeners, which return early once disposed is set. A kick or shutdown first goes
 * through ForceDisconnect, then reaches OnKick or OnShutdown. A desync is logged, then offered to
 * ForceInstantReload if the event demands it, and reaches OnDesync unless that call returned true.
 */
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Framework.Network;

/// <summary>
/// Listens to the network handler's desynchronisations, kicks and shutdowns and turns each into a
/// reaction. It never unsubscribes: once disposed it ignores them.
/// </summary>
public abstract class AbstractNetworkStateHandler : IDisposable
{
    private readonly IGameHost host;
    protected bool disposed;

    protected AbstractNetworkStateHandler(IGameHost host)
    {
        this.host = host;
        NetworkHandler? network = host.GetNetworkHandler();
        // Subscription happens only here, so the host must already have its network handler when
        // this object is built; with null, none of the reactions is triggered by events.
        if (network is not null)
        {
            network.DesyncEvent += OnDesyncEvent;
            network.ServerKickEvent += OnKickEvent;
            network.ServerShutdownEvent += OnShutdownEvent;
        }
    }

    public bool IsDisposed => disposed;

    public virtual void Dispose()
    {
        disposed = true;
        GC.SuppressFinalize(this);
    }

    /// <summary>The connection forgets its login and stops: the server asked this client to go.</summary>
    public virtual void ForceDisconnect()
    {
        TcpConnectionStateHandler? connection = host.GetNetworkHandler()?.GetConnectionStateHandler();
        connection?.DeAuthenticate();
        connection?.DisableTcp();
    }

    public abstract bool ForceInstantReload();

    public abstract void OnKick();

    public abstract void OnShutdown();

    public abstract void OnDesync(Error error, int secondsRemaining);

    public abstract void Reset();

    private void OnDesyncEvent(object? source, DesyncEventArgs? e)
    {
        if (disposed)
        {
            return;
        }

        if (e is null)
        {
            FrameworkLogger.Error("Event arguments was null!");
            return;
        }

        string text = "Desync: " + e.Error;
        // The server's message is added only beside a command; an event with a message but no
        // command logs just the error.
        if (e.Command is not null)
        {
            text += " command: " + e.Command;
            if (e.ErrorMessage is not null)
            {
                text += " debug: " + e.ErrorMessage;
            }
        }

        QuvLogger.Log(text, LogLevel.Error, QuvCategory.Networking);
        // The subclass is asked only when the event demands a reload, and a false answer still
        // leads to OnDesync below.
        if (e.ForceInstantReload && ForceInstantReload())
        {
            return;
        }

        OnDesync(e.Error, e.SecondsRemaining);
    }

    private void OnKickEvent(object? source, EventArgs e)
    {
        if (disposed)
        {
            return;
        }

        ForceDisconnect();
        OnKick();
    }

    private void OnShutdownEvent(object? source, EventArgs e)
    {
        if (disposed)
        {
            return;
        }

        ForceDisconnect();
        OnShutdown();
    }
}
