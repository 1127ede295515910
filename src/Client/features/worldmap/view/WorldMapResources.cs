using System.Numerics;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.WorldMap.View;

/// <summary>What the world view gives its builder: a placeholder tile set per realm map, and a plain tall block for every object standing on the map.</summary>
public sealed class WorldMapResources : IWorldMapResourceManager
{
    private readonly SceneObject parent;
    private readonly float tileSize;
    private readonly Dictionary<Data.WorldMap.WorldMap, PlaceholderTileSet> tileSets = [];
    private readonly Dictionary<string, Blueprint> objects = new(StringComparer.Ordinal);

    public WorldMapResources(SceneObject parent, float tileSize)
    {
        this.parent = parent;
        this.tileSize = tileSize;
    }

    public WorldMapTileSet? GetTileSet(Data.WorldMap.WorldMap map)
    {
        if (!tileSets.TryGetValue(map, out var tileSet))
        {
            tileSet = new PlaceholderTileSet(map, tileSize, parent);
            tileSets[map] = tileSet;
        }

        return tileSet;
    }

    public void GetCustomWorldObject(string id, Action<Blueprint> onSuccess, Action? onFail)
    {
        if (!objects.TryGetValue(id, out var template))
        {
            template = Blueprint.Create("Object " + id, root => WorldMapPlaceholderArt.Dress(root, WorldMapPlaceholderArt.Landmark, WorldMapPlaceholderArt.Blocked), startsActive: true);
            objects[id] = template;
        }

        onSuccess(template);
    }

    public Vector3 GetCustomWorldObjectPosition(string id, int tileX, int tileY, float spawnHeight, float singleTileSize, float offset) =>
        new((tileX * singleTileSize) + offset, spawnHeight, (tileY * singleTileSize) + offset);
}
