/*
 * Takes packets of type "realm", parses their "data" object into a new NetworkRealmEvent and fires
 * it through the event handler. Nothing is kept between packets, so Reset and Dispose have nothing
 * to do.
 */
using Zorvikar.Client.Data.Documents;

namespace Zorvikar.Client.Data.Events.Network;

/// <summary>Pushed realm changes ("realm" packets).</summary>
public sealed class NetworkRealmEventPacketHandler : INetworkEventPacketHandler
{
    private readonly NetworkEventHandler eventHandler;

    public NetworkRealmEventPacketHandler(NetworkEventHandler eventHandler)
    {
        this.eventHandler = eventHandler;
    }

    public bool HandlesEventType(string type) => type == "realm";

    public void ParseEvent(MoldManager moldManager, JsonData networkData)
    {
        JsonData data = networkData.Get("data");
        // Without an object under "data" the packet is dropped and no event is fired.
        if (!data.IsObject)
        {
            return;
        }

        var realmEvent = new NetworkRealmEvent();
        JsonParserUtils.ParseObject(moldManager, realmEvent, data);
        // Fired after the parse, so listeners get the ids and the object together.
        eventHandler.FireRealmEvent(this, new NetworkRealmEventArgs(realmEvent));
    }

    public void Reset()
    {
    }

    public void Dispose()
    {
    }
}
