using System.Numerics;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering;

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

    /// <summary>The colour of the open sea drawn beyond the realm's border.</summary>
    public static readonly Color MapEdgeColor = new(0.1f, 0.2f, 0.42f);

    private Blueprint? mapEdgeTile;

    /// <summary>
    /// The piece of open sea drawn over one grid beyond the realm's border: a flat slab a grid wide, its top just
    /// under the tiles' ground so that the realm's shore meets it without a seam.
    /// </summary>
    public Blueprint MapEdgeTile(float gridWorldSize) => mapEdgeTile ??= Blueprint.Create("Map Edge Tile", root =>
    {
        var slab = new SceneObject("Sea", root);
        slab.Transform.LocalPosition = new Vector3(0f, -0.2f, 0f);
        WorldMapPlaceholderArt.Dress(slab, PrimitiveMeshes.Box(new Vector3(gridWorldSize, 0.2f, gridWorldSize)), MapEdgeColor);
    }, startsActive: true);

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
