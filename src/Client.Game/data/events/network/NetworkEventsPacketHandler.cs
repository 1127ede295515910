using System.Text.Json;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Reader;
using Zorvikar.Client.Data.Events.Notifications;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Data.Events.Network;

/// <summary>
/// Event batches, pushed on their own or carried by a command's reply: each event is handed to the global
/// handler, parsed, acknowledged when the server asks, raised once, and raised again as a notification when
/// it is one.
/// </summary>
public sealed class NetworkEventsPacketHandler : INetworkEventPacketHandler
{
    public const string AcknowledgeCommand = CommandInterface.Event + "acknowledge";
    public const int MaxNotificationBuffer = 50;
    public static readonly string[] EventsPath = ["data", "events"];

    private readonly List<string> keysAcknowledging = [];

    // The keys of the last events raised. It lives as long as the session, not the connection: the server
    // sends unacknowledged events again after a reconnect, and those must not be applied twice.
    private readonly Queue<string> handledNotificationBuffer = new(MaxNotificationBuffer);
    private readonly HashSet<string> handledKeys = new(StringComparer.Ordinal);
    private readonly NetworkHandler networkHandler;
    private readonly NetworkEventHandler eventHandler;
    private readonly GlobalEventHandler globalEventHandler;
    private readonly INetworkEventParser eventParser;
    private bool disposed;

    public NetworkEventsPacketHandler(NetworkHandler networkHandler, NetworkEventHandler eventHandler, INetworkEventParser eventParser)
    {
        this.networkHandler = networkHandler;
        this.eventHandler = eventHandler;
        this.eventParser = eventParser;
        globalEventHandler = new GlobalEventHandler(networkHandler);
    }

    public bool HandlesEventType(string type) => type is "success" or "error" or "event";

    public INotificationParser GetNotificationParser() => eventParser.GetNotificationParser();

    /// <summary>The keys whose acknowledgement has been sent and not yet answered.</summary>
    public IReadOnlyList<string> GetKeysAcknowledging() => keysAcknowledging;

    public void ParseEvent(MoldManager moldManager, JsonData networkData)
    {
        JsonData events = networkData.Get(EventsPath[0]).Get(EventsPath[1]);
        int count = events.IsArray ? events.GetArrayLength() : 0;
        if (count == 0)
        {
            return;
        }

        if (!moldManager.HasMoldsLoaded())
        {
            // The snapshot loaded after this holds the batch's effects, and the server sends it again.
            LogUtils.LogWarning("Skipped " + count + " events as player/molds have not yet loaded.");
            return;
        }

        List<string>? acknowledging = null;
        foreach (JsonData element in events.EnumerateArray())
        {
            if (!element.IsObject || !TryReadType(element, out string type))
            {
                continue;
            }

            globalEventHandler.HandleEvent(type, element);
            AbstractNetworkEvent networkEvent = eventParser.ParseEvent(type, element);
            if (networkEvent.acknowledge && networkEvent.key != null && !keysAcknowledging.Contains(networkEvent.key))
            {
                (acknowledging ??= []).Add(networkEvent.key);
            }

            if (string.IsNullOrEmpty(networkEvent.key))
            {
                LogUtils.LogError("Network Event with no key: " + networkEvent.type);
            }
            else if (!Remember(networkEvent.key))
            {
                continue;
            }

            eventHandler.FireNetworkEvent(this, networkEvent);
            if (eventParser.CreateNotificationEvent(type) is { } notificationEvent)
            {
                JsonParserUtils.ParseObject(moldManager, notificationEvent, element);
                if (notificationEvent.ValidateNotification())
                {
                    eventHandler.FireNotificationEvent(this, notificationEvent);
                }
                else
                {
                    LogUtils.LogError("Exception occurred when parsing network notification.");
                }
            }
        }

        if (acknowledging != null)
        {
            Acknowledge(acknowledging);
        }
    }

    /// <summary>The connection dropped. The handled keys are kept: see <see cref="handledNotificationBuffer"/>.</summary>
    public void Reset()
    {
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        handledNotificationBuffer.Clear();
        handledKeys.Clear();
        eventParser.GetNotificationParser().Dispose();
    }

    /// <summary>
    /// The event's "type" text, the first member of that name as <see cref="JsonData.Get"/> finds it; false when
    /// it is absent or not a string. A parsed one is found by its bytes and read through the thread's bounded
    /// table of names: a batch repeats a few type texts thousands of times.
    /// </summary>
    internal static bool TryReadType(JsonData element, out string type)
    {
        if (element.Node != null || element.Reader != null || element.Element.ValueKind != JsonValueKind.Object)
        {
            return TryGetString(element.Get("type"), out type);
        }

        foreach (JsonProperty member in element.Element.EnumerateObject())
        {
            if (member.NameEquals("type"u8))
            {
                if (member.Value.ValueKind == JsonValueKind.String)
                {
                    type = ElementTexts.NameText(member.Value);
                    return true;
                }

                break;
            }
        }

        type = string.Empty;
        return false;
    }

    private static bool TryGetString(JsonData value, out string text)
    {
        if (value.GetKind() == JsonDataKind.String && value.GetString(false) is { } s)
        {
            text = s;
            return true;
        }

        text = string.Empty;
        return false;
    }

    // False for a key raised already; otherwise the key joins the buffer, the oldest leaving at the bound.
    private bool Remember(string key)
    {
        if (handledKeys.Contains(key))
        {
            return false;
        }

        if (handledNotificationBuffer.Count >= MaxNotificationBuffer)
        {
            handledKeys.Remove(handledNotificationBuffer.Dequeue());
        }

        handledNotificationBuffer.Enqueue(key);
        handledKeys.Add(key);
        return true;
    }

    private void Acknowledge(List<string> keys)
    {
        var parameters = new HttpPostParamBuilder();
        foreach (string key in keys)
        {
            parameters.AddParam("event_keys[]", key);
            keysAcknowledging.Add(key);
        }

        var command = new NetCommand(AcknowledgeCommand, parameters.ToString(), recoverSyncError: false);
        command.ResponseReceived += (s, e) => ClearResponse(keys);
        command.ResponseFailed += (s, e) => ClearResponse(keys);
        if (!networkHandler.GetCommandHandler().QueueCommand(command))
        {
            // Not sent (commands are off): the keys must stay free for the server's next sending.
            ClearResponse(keys);
        }
    }

    private void ClearResponse(List<string> keys)
    {
        foreach (string key in keys)
        {
            keysAcknowledging.Remove(key);
        }
    }
}
