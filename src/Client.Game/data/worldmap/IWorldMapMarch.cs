using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>A march as the world map shows it: the march, its owner and the scene object that draws it.</summary>
public interface IWorldMapMarch
{
    March March { get; }

    Player Player { get; }

    ClientWorldMarchState? GetClientState();

    MarchWorldObject GetWorldObject();

    bool HasWorldObject();
}
