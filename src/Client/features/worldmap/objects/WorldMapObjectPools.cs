using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.WorldMap;

namespace Zorvikar.Client.Features.WorldMap.Objects;

/// <summary>Registers the world view's pools of cities, locations and territory nodes with a pool manager, in that order.</summary>
public static class WorldMapObjectPools
{
    public static void Register(WorldMapObjectPoolManager manager)
    {
        manager.AddPoolIdentifier(new WorldMapPoolIdentifier<WorldMapCityObject>(RealmLocationType.City));
        manager.AddPoolIdentifier(new LocationPoolIdentifier());
        manager.AddPoolIdentifier(new WorldMapPoolIdentifier<WorldMapTerritoryNodeObject>(RealmLocationType.TerritoryNode));
    }
}
