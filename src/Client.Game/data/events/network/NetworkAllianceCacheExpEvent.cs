/*
 * Keeps the "xp" number from the event's data; other keys are ignored, and xp stays 0 without it.
 */
using Zorvikar.Client.Data.Documents;

namespace Zorvikar.Client.Data.Events.Network;

/// <summary>"alliance_cache_xp": experience the alliance's cache gained.</summary>
public class NetworkAllianceCacheExpEvent : AbstractNetworkEvent
{
    public int xp;

    public override void ParseData(MoldManager moldManager, string key, JsonData value)
    {
        if (key == "xp")
        {
            xp = value.ReadInt32();
        }
    }
}
