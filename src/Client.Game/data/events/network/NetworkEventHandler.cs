/*
 * Takes each JSON frame the game connection delivers, finds the first registered packet handler
 * that claims the frame's "type" and lets it parse the packet. Results come back through the Fire
 * methods, which hand the matching delegate field to MessageQueue for its subscribers. The
 * constructor already subscribes to the JSON filter and the connection, so a handler sees nothing
 * that arrived before it was registered. A disconnect resets the handlers; Dispose drops the
 * subscribers, disposes the handlers and detaches from both sources.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Data.Events.Network;

/// <summary>
/// Routes every JSON packet of the game connection to the one packet handler that claims its "type", and
/// raises what the handlers read on the main-thread queue.
/// </summary>
public sealed class NetworkEventHandler : IDisposable
{
    /// <summary>
    /// Searched in registration order and the first match wins, so a handler is not reached for a
    /// type that an earlier one claims. Dispose disposes the registered handlers, so they belong to
    /// this object once added.
    /// </summary>
    private readonly List<INetworkEventPacketHandler> packetHandlers = [];
    private readonly IGameManager gameManager;
    /// <summary>
    /// Null when there is no filter for JSON; no packet arrives here then, and disconnects are
    /// still heard.
    /// </summary>
    private readonly ITcpPacketFilter? jsonFilter;
    private readonly TcpConnection connection;
    /// <summary>
    /// The four delegate fields are passed by ref in the Fire methods; the public events are
    /// accessors over them.
    /// </summary>
    private EventHandler<AbstractNotificationEvent>? notificationEvents;
    private EventHandler<AbstractNetworkEvent>? networkEvents;
    private EventHandler<NetworkRealmEventArgs>? realmEvents;
    private EventHandler<NetworkChatEventArgs>? chatEvents;
    private bool disposed;

    public NetworkEventHandler(IGameManager gameManager)
    {
        this.gameManager = gameManager;
        TcpHandler tcp = gameManager.GetNetworkHandler().GetTcpHandler();
        jsonFilter = tcp.PacketHandler.GetPacketFilter(TcpPacketType.Json);
        if (jsonFilter != null)
        {
            jsonFilter.PacketReceived += OnPacketReceived;
        }

        connection = tcp.Connection;
        connection.DisconnectedEvent += OnDisconnected;
    }

    public event EventHandler<AbstractNotificationEvent>? NotificationEvents
    {
        add => notificationEvents += value;
        remove => notificationEvents -= value;
    }

    public event EventHandler<AbstractNetworkEvent>? NetworkEvents
    {
        add => networkEvents += value;
        remove => networkEvents -= value;
    }

    public event EventHandler<NetworkRealmEventArgs>? RealmEvents
    {
        add => realmEvents += value;
        remove => realmEvents -= value;
    }

    public event EventHandler<NetworkChatEventArgs>? ChatEvents
    {
        add => chatEvents += value;
        remove => chatEvents -= value;
    }

    public bool IsDisposed => disposed;

    public IReadOnlyList<INetworkEventPacketHandler> PacketHandlers => packetHandlers;

    public void RegisterPacketHandler(INetworkEventPacketHandler handler) => packetHandlers.Add(handler);

    public void Reset()
    {
        foreach (INetworkEventPacketHandler handler in packetHandlers)
        {
            handler.Reset();
        }
    }

    public void FireNetworkEvent(object? source, AbstractNetworkEvent e) => MessageQueue.InvokeGeneric(ref networkEvents, source, e);

    public void FireNotificationEvent(object? source, AbstractNotificationEvent e) => MessageQueue.InvokeGeneric(ref notificationEvents, source, e);

    public void FireRealmEvent(object? source, NetworkRealmEventArgs e) => MessageQueue.InvokeGeneric(ref realmEvents, source, e);

    public void FireChatEvent(object? source, NetworkChatEventArgs e) => MessageQueue.InvokeGeneric(ref chatEvents, source, e);

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        // Set before the teardown, so a frame or disconnect raised while handlers are being
        // disposed is ignored.
        disposed = true;
        notificationEvents = null;
        networkEvents = null;
        realmEvents = null;
        chatEvents = null;
        foreach (INetworkEventPacketHandler handler in packetHandlers)
        {
            handler.Dispose();
        }

        if (jsonFilter != null)
        {
            jsonFilter.PacketReceived -= OnPacketReceived;
        }

        connection.DisconnectedEvent -= OnDisconnected;
    }

    private void OnPacketReceived(object? sender, EventArgs e)
    {
        // A frame with a text that does not decode was refused, with its line, where it was parsed.
        if (disposed || e is not JsonEventArgs { TextsDecode: true } args)
        {
            return;
        }

        // The parsed frame is read as it stands: no tree is built for a push.
        JsonData packet = args.HasElement ? new JsonData(args.Element) : new JsonData(args.Json);
        // A frame whose root is an array or a plain value has no "type" to route by.
        if (!packet.IsObject)
        {
            return;
        }

        // An exception thrown while a packet is parsed is logged and ends that packet alone; it
        // does not travel back into the filter that raised the event.
        try
        {
            JsonData typeValue = packet.Get("type");
            if (typeValue.GetKind() != JsonDataKind.String || typeValue.GetString(false) is not { } type)
            {
                return;
            }

            // A type that no handler claims is dropped without a log line, and so is a packet that
            // comes while the game manager has no MoldManager to give.
            INetworkEventPacketHandler? handler = packetHandlers.Find(h => h.HandlesEventType(type));
            if (handler != null && gameManager.GetMoldManager() is MoldManager molds)
            {
                handler.ParseEvent(molds, packet);
            }
        }
        catch (Exception exception)
        {
            FrameworkLogger.Exception(exception);
        }
    }

    private void OnDisconnected(object? sender, TcpDisconnectedEventArgs e)
    {
        if (!disposed)
        {
            Reset();
        }
    }
}
