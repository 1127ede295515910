/*
 * Turns a "chat" packet into NetworkChatEventArgs and raises it through the event handler. Nothing
 * is kept between packets, so Reset and Dispose have nothing to do.
 */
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

    public void ParseEvent(MoldManager moldManager, JsonData networkData)
    {
        JsonData data = networkData.Get("data");
        // A packet whose "data" is not an object raises no event.
        if (!data.IsObject)
        {
            return;
        }

        JsonData uidValue = data.Get("uid");
        // A missing uid gives channel -1, and the line is still raised.
        long uid = uidValue.IsNone ? -1 : uidValue.GetLong(true);
        var chat = new ChatMold();
        JsonParserUtils.ParseObject(moldManager, chat, data.Get("chat"));
        eventHandler.FireChatEvent(this, new NetworkChatEventArgs(uid, chat));
    }

    public void Reset()
    {
    }

    public void Dispose()
    {
    }
}
