
namespace Zorvikar.Client.Framework.Network;

/// <summary>
/// Sends every watch and subscription again whenever the connection becomes ready: the server forgets
/// them when a connection ends, and the writer drops what was queued while no connection was up.
/// </summary>
public sealed class WatcherManager : IDisposable
{
    private readonly RealmWatcher realmWatcher;
    private readonly ChannelWatcher channelWatcher;
    private readonly INetworkOwner owner;
    private bool disposed;

    public WatcherManager(INetworkOwner owner)
    {
        this.owner = owner;
        realmWatcher = new RealmWatcher(owner);
        channelWatcher = new ChannelWatcher(owner);
        TcpConnectionStateHandler? connection = owner.GetNetworkHandler()?.GetConnectionStateHandler();
        if (connection is not null)
        {
            connection.StateChangeEvent += OnStateChange;
        }
    }

    public RealmWatcher RealmWatcher => realmWatcher;

    public ChannelWatcher ChannelWatcher => channelWatcher;

    /// <summary>Ends the session's watching without telling the server: the next session starts empty.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        TcpConnectionStateHandler? connection = owner.GetNetworkHandler()?.GetConnectionStateHandler();
        if (connection is not null)
        {
            connection.StateChangeEvent -= OnStateChange;
        }

        realmWatcher.Clear();
        channelWatcher.Clear();
    }

    internal void OnStateChange(object? source, TcpConnectionStateEventArgs e)
    {
        if (source is TcpConnectionState.Ready)
        {
            realmWatcher.ConnectionReset();
            channelWatcher.ConnectionReset();
        }
    }
}
