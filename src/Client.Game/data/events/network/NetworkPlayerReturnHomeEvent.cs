/*
 * Records the realm and the x and y from the payload, in whatever order the members come. Unlike
 * NetworkPlayerTeleportEvent, it has no fallback for a missing realm: realmUid is then simply 0.
 */
using Zorvikar.Client.Data.Documents;

namespace Zorvikar.Client.Data.Events.Network;

/// <summary>"player_return_home": the player's city was sent back to its home realm.</summary>
public class NetworkPlayerReturnHomeEvent : AbstractNetworkEvent
{
    public long realmUid;
    public int x;
    public int y;

    public override void ParseData(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "realm_uid":
                realmUid = value.GetLong(true);
                break;
            case "x":
                x = value.GetInt(true);
                break;
            case "y":
                y = value.GetInt(true);
                break;
        }
    }
}
