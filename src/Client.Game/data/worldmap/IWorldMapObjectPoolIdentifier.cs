using Zorvikar.Client.Data.Model.Locations;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>Finds the pool that draws a kind of realm location; the world view registers one per location type.</summary>
public interface IWorldMapObjectPoolIdentifier
{
    /// <summary>Loads the template for the location and hands its pool (from <see cref="WorldMapObjectPoolManager.CreatePool"/>) to <paramref name="onSuccess"/>.</summary>
    void GetObjectPool(WorldMap map, IRealmLocation location, Action<WorldMapObjectPool> onSuccess, Action onFail, int priority);

    /// <summary>
    /// The location's pool when its template is already at hand, so that the many placements of a frame need no
    /// callback; none while it still has to be loaded (then <see cref="GetObjectPool"/> is asked).
    /// </summary>
    WorldMapObjectPool? GetLoadedPool(WorldMap map, IRealmLocation location) => null;

    RealmLocationType GetPoolType();

    void SetManager(WorldMapObjectPoolManager manager);

    /// <summary>Whether the builder draws the location as a custom object rather than from a pool.</summary>
    bool IsCustomWorldMapObject(IRealmLocation location);
}
