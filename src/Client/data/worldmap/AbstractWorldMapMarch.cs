using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>A march shown on the world map: the owner and the march it draws, whoever's it is.</summary>
public abstract partial class AbstractWorldMapMarch
{
    protected AbstractWorldMapMarch(Player player, March march)
    {
        Player = player;
        March = march;
    }

    public Player Player { get; }

    public March March { get; }

    /// <summary>The march plays its interaction at the destination; a march wiped out plays its end.</summary>
    public virtual void HandleInteract(bool isAnnihilated, bool fromNotification, bool combatInteraction)
    {
    }

    /// <summary>Takes the march's object off the map; whether it went away.</summary>
    public abstract bool Destroy(bool immediate);
}
