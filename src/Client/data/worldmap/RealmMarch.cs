using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>A march seen on the realm, with the player it belongs to.</summary>
public class RealmMarch
{
    public RealmMarch(Player? player, March? march)
    {
        this.player = player;
        this.march = march;
    }

    public readonly Player? player;

    public readonly March? march;
}
