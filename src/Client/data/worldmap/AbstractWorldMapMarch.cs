using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>A march shown on the world map: the owner and the march it draws, whoever's it is.</summary>
public abstract class AbstractWorldMapMarch
{
    protected AbstractWorldMapMarch(Player player, March march)
    {
        Player = player;
        March = march;
    }

    public Player Player { get; }

    public March March { get; }

    /// <summary>Takes the march's object off the map; whether it went away.</summary>
    public abstract bool Destroy(bool immediate);
}
