/*
 * Keeps the "player_uid" of the payload, which tells whose rally to remove; it is 0 when that
 * member is absent.
 */
using Zorvikar.Client.Data.Documents;

namespace Zorvikar.Client.Data.Events.Network;

/// <summary>"player_rally_remove": a player's rally ended.</summary>
public class NetworkPlayerRallyRemoveEvent : AbstractNetworkEvent
{
    public long playerUid;

    public override void ParseData(MoldManager moldManager, string key, JsonData value)
    {
        if (key == "player_uid")
        {
            playerUid = value.GetLong(true);
        }
    }
}
