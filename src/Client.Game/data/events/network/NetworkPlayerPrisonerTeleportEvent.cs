/*
 * Records a player, a city and a position from the payload. No case depends on another, so the
 * members may come in any order; a missing one leaves 0, which looks the same as a 0 that was
 * sent.
 */
using Zorvikar.Client.Data.Documents;

namespace Zorvikar.Client.Data.Events.Network;

/// <summary>"player_prisoner_teleport": a city the player holds prisoner was moved.</summary>
public class NetworkPlayerPrisonerTeleportEvent : AbstractNetworkEvent
{
    public long playerUid;
    public long cityUid;
    public int x;
    public int y;

    public override void ParseData(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "player_uid":
                playerUid = value.GetLong(true);
                break;
            case "city_uid":
                cityUid = value.GetLong(true);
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
