using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Events.Network;

/// <summary>"player_teleport": the player's city was moved, possibly into another realm.</summary>
public class NetworkPlayerTeleportEvent : AbstractNetworkEvent
{
    public long realmUid;
    public string? realmSubtype;
    public int x;
    public int y;
    public bool invading;
    public string? capturable;

    /// <summary>The realm moved to; the current player's realm when the server left it out.</summary>
    public long GetRealmUid() => GetRealmUid(SharedPlayerUtils.GetCurrentPlayer());

    /// <summary>The realm moved to; the given player's realm when the server left it out.</summary>
    public long GetRealmUid(IPlayer? player)
    {
        if (realmUid > 0)
        {
            return realmUid;
        }

        LogUtils.LogWarning("Realm Uid not set, falling back");
        return player != null ? player.GetRealmUid() : realmUid;
    }

    public string? GetRealmSubtype() => realmSubtype ?? SharedRealmUtils.GetRealmSubtype(GetRealmUid());

    public override void ParseData(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "realm_uid":
                realmUid = value.GetLong(true);
                break;
            case "realm_subtype":
                realmSubtype = value.GetString(false);
                break;
            case "x":
                x = value.GetInt(true);
                break;
            case "y":
                y = value.GetInt(true);
                break;
            case "temporary":
                invading = value.GetBoolean(true);
                break;
            case "capturable":
                capturable = value.GetString(false);
                break;
        }
    }
}
