using Zorvikar.Client.Data.Documents;

namespace Zorvikar.Client.Data.Events.Network;

/// <summary>Reads the JSON packets of the types it claims and raises their events through the event handler.</summary>
public interface INetworkEventPacketHandler : IDisposable
{
    /// <summary>Reads one packet, a view of the parsed frame or of a tree.</summary>
    void ParseEvent(MoldManager moldManager, JsonData networkData);

    /// <summary>Forgets what belonged to the connection that just dropped.</summary>
    void Reset();

    bool HandlesEventType(string type);
}
