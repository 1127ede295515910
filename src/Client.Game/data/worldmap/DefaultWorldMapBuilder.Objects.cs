using System.Numerics;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Data.WorldMap;

// The objects standing on the map: those of one grid go with its chunk, the global ones with the world.
public abstract partial class DefaultWorldMapBuilder
{
    private readonly List<SceneObject> globalObjects = [];
    private readonly List<WorldMap3DEdgeChunk> edges = [];
    private SceneObject? mapEdgeRoot;
    private bool globalObjectsInit;

    /// <summary>Spawns the map's objects that stand in the chunk's grid.</summary>
    public virtual void SpawnCustomObjects(WorldMap map, IWorldMapResourceManager resourceManager, WorldMap3DChunk chunk, float tileSizeHalved)
    {
        foreach (var tileObject in map.TileObjects ?? [])
        {
            if (!tileObject.global && tileObject.id != null)
            {
                SpawnCustomObject(resourceManager, chunk, tileObject.id, tileObject.x, tileObject.y, tileSizeHalved, (float)tileObject.offset);
            }
        }
    }

    /// <summary>Spawns the object on the chunk when its cell lies in the chunk's grid.</summary>
    public void SpawnCustomObject(IWorldMapResourceManager resourceManager, WorldMap3DChunk chunk, string id, int x, int y, float size, float offset)
    {
        int grid = SharedRealmDefines.GridSize;
        if (chunk.GetGridX() != x / grid || chunk.GetGridY() != y / grid)
        {
            return;
        }

        resourceManager.GetCustomWorldObject(id, template =>
        {
            var spawned = template.Instantiate(groupTransform);
            spawned.Transform.Position = GetBuilderPosition() + resourceManager.GetCustomWorldObjectPosition(id, x, y, worldSpawnY, size, offset);
            chunk.AddWorldObject(spawned);
        }, null);
    }

    /// <summary>Spawns a location's object at its one valid tile; nothing for a location with none or several.</summary>
    public void SpawnCustomObject(IWorldMapResourceManager resourceManager, WorldMap3DChunk chunk, LocationMold location, float size)
    {
        if (location.valid_tiles is not [{ } tile] || location.subtype == null)
        {
            return;
        }

        SpawnCustomObject(resourceManager, chunk, location.subtype, tile.x, tile.y, size, 0f);
    }

    /// <summary>Spawns the map's global objects, once until they are cleared.</summary>
    public void InitGlobalObjects()
    {
        if (globalObjectsInit)
        {
            return;
        }

        if (CoreWorldMapController.Instance == null)
        {
            FrameworkLogger.Error("Missing world map controller");
            return;
        }

        if (ViewedMap() is not { } map)
        {
            FrameworkLogger.Error("World map not yet loaded");
            return;
        }

        globalObjectsInit = true;
        globalObjects.Clear();
        if (GetWorldMapResourceManager() is not { } resources)
        {
            return;
        }

        foreach (var tileObject in map.TileObjects ?? [])
        {
            if (!tileObject.global || tileObject.id == null)
            {
                continue;
            }

            var offset = (float)tileObject.offset;
            resources.GetCustomWorldObject(tileObject.id, template =>
            {
                var spawned = template.Instantiate(groupTransform);
                Vector3 p = GetBuilderPosition();
                spawned.Transform.Position = new Vector3(p.X + (SingleTileSize * tileObject.x) + offset, p.Y + worldSpawnY, p.Z + (SingleTileSize * tileObject.y) + offset);
                globalObjects.Add(spawned);
            }, null);
        }
    }

    public void ClearGlobalObjects()
    {
        EngineUtils.ClearSceneNodeList(globalObjects);
        globalObjectsInit = false;
    }

    /// <summary>The first global object whose name contains the text.</summary>
    public SceneObject? GetGlobalObject(string name) => globalObjects.Find(node => node.Name.Contains(name, StringComparison.Ordinal));

    /// <summary>Makes the scene node that holds the map's edge.</summary>
    protected abstract SceneObject? CreateMapEdge();

    /// <summary>Makes the edge piece of one grid; none here.</summary>
    protected virtual void CreateMapEdge(RealmVectorStruct grid, Action<SceneObject> onCreated, Action? onFailed)
    {
    }

    /// <summary>Whether the edge is built piece by piece around the shown grids.</summary>
    protected virtual bool IsMapEdgeDynamic() => false;

    /// <summary>Keeps an edge piece for each listed grid and destroys the others.</summary>
    public virtual void BuildMapEdge(List<RealmVectorStruct> grids)
    {
        for (int i = edges.Count - 1; i >= 0; i--)
        {
            if (!grids.Contains(new RealmVectorStruct(edges[i].gridX, edges[i].gridY)))
            {
                edges[i].Destroy();
                edges.RemoveAt(i);
            }
        }

        foreach (var grid in grids)
        {
            if (GetMapEdge(grid) != null)
            {
                continue;
            }

            CreateMapEdge(grid, node =>
            {
                var edge = new WorldMap3DEdgeChunk(grid.x, grid.y);
                edge.SetEdgeObject(node);
                edges.Add(edge);
            }, null);
        }
    }

    public WorldMap3DEdgeChunk? GetMapEdge(RealmVectorStruct grid) => edges.Find(edge => edge.gridX == grid.x && edge.gridY == grid.y);

    // The edge pieces go with their root: kept entries would stand for pieces no longer there, and never be made again.
    private void DestroyMapEdge()
    {
        foreach (var edge in edges)
        {
            edge.Destroy();
        }

        edges.Clear();
        if (mapEdgeRoot != null && EngineObject.IsAlive(mapEdgeRoot))
        {
            EngineObject.Destroy(mapEdgeRoot);
        }

        mapEdgeRoot = null;
    }

    public override void RefreshWorldObjects()
    {
        foreach (var chunk in activeChunks)
        {
            foreach (var node in chunk.GetWorldObjects())
            {
                node.GetComponent<LandmarkWorldObject>()?.Refresh();
            }
        }
    }

    /// <summary>The first object of the shown chunks carrying a landmark component of that type for the subtype.</summary>
    public T? GetLandmark<T>(string? landmarkSubtype)
        where T : LandmarkWorldObject
    {
        foreach (var chunk in activeChunks)
        {
            foreach (var node in chunk.GetWorldObjects())
            {
                if (node.GetComponent<T>() is { } landmark && LandmarkTypeConverter.Get(landmark.landmarkType) == landmarkSubtype)
                {
                    return landmark;
                }
            }
        }

        return null;
    }
}
