using System.Numerics;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Engine;
using Zorvikar.Engine.Physics;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.WorldMap.Terrain;

// Objects set on the ground as it was reshaped under them.
public sealed partial class WorldTerrainManager
{
    /// <summary>The height terrain rays are cast down from: above everything the map shows.</summary>
    public const float RaycastHeight = 150f;

    /// <summary>How far a ray looks for a terrain tile.</summary>
    public const float RaycastDistance = 200f;

    /// <summary>How far a ray looks for a tile's floor, which lies under its surface.</summary>
    public const float RaycastFloorDistance = 350f;

    /// <summary>The layer of the terrain tiles' floor colliders.</summary>
    public const int TerrainFloorLayer = 14;

    /// <summary>The layers a floor ray looks on.</summary>
    public int terrainFloorLayerMask = 1 << TerrainFloorLayer;

    /// <summary>The terrain tile straight under the point, found by a ray from above on the terrain's layers; none where no tile is hit.</summary>
    public static WorldTerrainTile? GetWorldTerrainTile(Vector3 position, out RaycastHit hit)
    {
        int layers = (CoreWorldMapController.Instance as DefaultWorldMapController)?.terrainLayerMask ?? 1 << DefaultWorldMapController.TerrainLayer;
        if (!Physics.Raycast(DownFrom(position), out hit, RaycastDistance, layers))
        {
            return null;
        }

        return hit.SceneObject.GetComponent<WorldTerrainTile>();
    }

    /// <inheritdoc cref="GetWorldTerrainTile(Vector3, out RaycastHit)"/>
    public static WorldTerrainTile? GetWorldTerrainTile(Vector3 position) => GetWorldTerrainTile(position, out _);

    /// <summary>The build height of the tile under the point; 0 where there is none.</summary>
    public static float GetWorldTerrainTileBuildHeight(Vector3 position) =>
        GetWorldTerrainTile(position) is { } tile ? GetWorldTerrainTileBuildHeight(position, tile) : 0f;

    /// <summary>
    /// The height of the ground under the point: the floor of its tile where the tile has one (a sea's bed lies
    /// under its surface), else the tile's surface; 0 where there is no tile.
    /// </summary>
    public float GetWorldTerrainTileTerrainFloorHeight(Vector3 position)
    {
        if (GetWorldTerrainTile(position, out RaycastHit hit) is not { } tile)
        {
            return 0f;
        }

        if (tile.terrainFloorCollider?.SharedMesh != null && Physics.Raycast(DownFrom(position), out RaycastHit floor, RaycastFloorDistance, terrainFloorLayerMask))
        {
            return floor.Point.Y;
        }

        return hit.Point.Y;
    }

    private static Ray DownFrom(Vector3 position) => new(new Vector3(position.X, RaycastHeight, position.Z), -Vector3.UnitY);
    /// <summary>The shown terrain tile that covers the cell; none outside the active chunks.</summary>
    public WorldTerrainTile? GetWorldTerrainTile(int cellX, int cellY)
    {
        if (builder == null || cellX < 0 || cellY < 0)
        {
            return null;
        }

        int side = builder.gridTileSize;
        int tileX = cellX / CellsPerTile;
        int tileY = cellY / CellsPerTile;
        if (builder.GetActiveChunk(new RealmVectorStruct(tileX / side, tileY / side)) is not { } chunk)
        {
            return null;
        }

        int index = (tileX % side) + ((tileY % side) * side);
        return index < chunk.GetTiles().Count ? chunk.GetTiles()[index] as WorldTerrainTile : null;
    }

    /// <summary>
    /// The build height of the tile's quarter under the point, in the world: the quarter by the point's place in the
    /// tile's model (x and y below 0 top left), the height scaled as the tile is.
    /// </summary>
    public static float GetWorldTerrainTileBuildHeight(Vector3 position, WorldTerrainTile tile)
    {
        Matrix4x4.Invert(tile.Transform.LocalToWorldMatrix, out Matrix4x4 toTile);
        Vector3 local = Vector3.Transform(position, toTile);
        float height = (local.X < 0f, local.Y < 0f) switch
        {
            (true, true) => tile.buildHeightTopLeft,
            (true, false) => tile.buildHeightBottomLeft,
            (false, true) => tile.buildHeightTopRight,
            _ => tile.buildHeightBottomRight,
        };
        return height * tile.Transform.LocalScale.Y;
    }

    private void ApplyTileData(IWorldMapPoolable poolable)
    {
        SceneObject node = poolable.GetSceneNode();
        if (!EngineObject.IsAlive(node) || !node.ActiveInHierarchy || GetWorldTerrainTile(poolable.GetX(), poolable.GetY()) is not { } tile)
        {
            return;
        }

        Vector3 position = node.Transform.Position;
        float height = GetWorldTerrainTileBuildHeight(position, tile);
        if (height != position.Y)
        {
            node.Transform.Position = position with { Y = height };
        }

        FitLocation(node, tile, this);
    }
}
