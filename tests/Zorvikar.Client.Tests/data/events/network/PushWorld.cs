using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Tests.Framework.Network;

namespace Zorvikar.Client.Tests.Data.Events.Network;

/// <summary>
/// The game's session on a network handler whose far end the test plays: packets written there arrive
/// through the real reader and packet filter, and the client's commands can be read back line by line.
/// </summary>
public sealed class PushWorld : IDisposable
{
    public const long ServerTime = PlayerWorld.ServerTime;

    private int packets;

    public PushWorld(string documents = """{"currency": {"_subtypes": {"gold": {}}}}""")
    {
        World = new PlayerWorld(documents, network: Rig.Network);
        Rig.Network.GetTcpHandler().PacketHandler.GetPacketFilter(TcpPacketType.Json)!.PacketReceived += (_, _) => packets++;
        Handler.NetworkEvents += (_, e) => NetworkEvents.Add(e);
        Handler.NotificationEvents += (_, e) => NotificationEvents.Add(e);
    }

    public CommandRig Rig { get; } = new();

    /// <summary>The game, its documents, timers and session, on the network handler the test's far end writes to.</summary>
    public PlayerWorld World { get; }

    public GameManager Game => World.Game;

    public FakeClock Clock => World.Clock;

    public TimerManager Timers => World.Timers;

    public MoldManager Molds => World.Molds;

    public GameSession Session => World.Session;

    public LogCapture Log => World.Log;

    public NetworkEventHandler Handler => Session.GetNetworkEventHandler();

    public List<AbstractNetworkEvent> NetworkEvents { get; } = [];

    public List<AbstractNotificationEvent> NotificationEvents { get; } = [];

    /// <summary>An event element of a batch.</summary>
    public static JsonObject Event(string type, string? key, bool acknowledge = true, long timestamp = ServerTime, JsonObject? data = null)
    {
        var element = new JsonObject { ["type"] = type, ["timestamp"] = timestamp, ["acknowledge"] = acknowledge, ["data"] = data ?? new JsonObject() };
        if (key != null)
        {
            element["key"] = key;
        }

        return element;
    }

    /// <summary>A "player_notification" element carrying one raw notification with these pairs.</summary>
    public static JsonObject Notification(string key, string subtype, long sentTime, params (string Key, string Value)[] pairs)
    {
        var data = new JsonArray();
        foreach (var (k, v) in pairs)
        {
            data.Add(new JsonObject { ["key"] = k, ["value"] = v });
        }

        var record = new JsonObject { ["id"] = 9, ["subtype"] = subtype, ["sent_ts"] = sentTime, ["data"] = data };
        return Event("player_notification", key, data: new JsonObject { ["id"] = 9, ["notification"] = record });
    }

    /// <summary>Writes a packet of that type with "data"."events" from the server's end and waits until the client has raised what it read.</summary>
    public void Push(string packetType, params JsonObject[] events)
    {
        var array = new JsonArray();
        foreach (var e in events)
        {
            array.Add(e.DeepClone());
        }

        PushRaw(new JsonObject { ["type"] = packetType, ["data"] = new JsonObject { ["events"] = array } });
    }

    public void Push(params JsonObject[] events) => Push("event", events);

    /// <summary>Writes a raw packet and pumps until it has been routed.</summary>
    public void PushRaw(JsonObject packet) => PushText(packet.ToJsonString());

    /// <summary>Writes a packet of this text, which need not be one the tree would write, and pumps until it has been routed.</summary>
    public void PushText(string packet)
    {
        int before = packets;
        Rig.Reply(packet);

        // The packet reaches the handler through the queue on the reader's schedule; what the handler
        // raises is queued again and reaches the listeners at the next dispatch.
        QueuePump.Until(() => packets > before, "the packet");
        Dispatch();
    }

    public void Dispatch() => MessageHandler.Instance().ProcessQueue();

    public void Dispose()
    {
        Game.Dispose();
        Rig.Dispose();
        World.Dispose();
    }
}
