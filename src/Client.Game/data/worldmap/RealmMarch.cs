using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Marches;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>A march seen on a realm, with the player who sent it.</summary>
public class RealmMarch
{
    public RealmMarch(March march, IPlayer? player)
    {
        this.march = march;
        this.player = player;
    }

    public readonly March march;

    public readonly IPlayer? player;
}
