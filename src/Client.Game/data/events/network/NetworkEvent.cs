using Zorvikar.Client.Data.Documents;

namespace Zorvikar.Client.Data.Events.Network;

/// <summary>A pushed event whose type has no class of its own: only the common fields are kept.</summary>
public class NetworkEvent : AbstractNetworkEvent
{
    public override void ParseData(MoldManager moldManager, string key, JsonData value)
    {
    }
}
