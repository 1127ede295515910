/*
 * Turns a packet of type "chat" into a chat event: ParseEvent reads the sender's packet fields,
 * fills a new ChatMold and hands both to the shared event handler. Nothing is kept between
 * packets, so Reset and Dispose have nothing to do.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Chats;

namespace Zorvikar.Client.Data.Events.Network;

/// <summary>Pushed chat lines ("chat" packets).</summary>
public sealed class NetworkChatEventPacketHandler : INetworkEventPacketHandler
{
    private readonly NetworkEventHandler eventHandler;

    public NetworkChatEventPacketHandler(NetworkEventHandler eventHandler)
    {
        this.eventHandler = eventHandler;
    }

    public bool HandlesEventType(string type) => type == "chat";

    public void ParseEvent(MoldManager moldManager, JsonNode networkData)
    {
        // A missing, null or non-object "data" drops the packet without firing an event.
        if (networkData["data"] is not JsonObject data)
        {
            return;
        }

        var uidValue = new JsonData(data["uid"]);
        // An absent uid becomes -1, and the chat line is still delivered.
        long uid = uidValue.IsNone ? -1 : uidValue.GetLong(true);
        var chat = new ChatMold();
        JsonParserUtils.ParseObject(moldManager, chat, data["chat"]);
        eventHandler.FireChatEvent(this, new NetworkChatEventArgs(uid, chat));
    }

    public void Reset()
    {
    }

    public void Dispose()
    {
    }
}
