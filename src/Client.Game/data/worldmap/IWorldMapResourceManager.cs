using System.Numerics;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>What the world view gives the builder: the tile set of a map and the templates of the objects standing on it.</summary>
public interface IWorldMapResourceManager
{
    WorldMapTileSet? GetTileSet(WorldMap map);

    /// <summary>Delivers the template of the custom object to <paramref name="onSuccess"/>, or calls <paramref name="onFail"/>.</summary>
    void GetCustomWorldObject(string id, Action<Blueprint> onSuccess, Action? onFail);

    /// <summary>The custom object's position relative to the builder.</summary>
    Vector3 GetCustomWorldObjectPosition(string id, int tileX, int tileY, float spawnHeight, float singleTileSize, float offset);
}
