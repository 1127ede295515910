using System.Numerics;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.WorldMap.Terrain;

// Objects set on the ground as it was reshaped under them.
public sealed partial class WorldTerrainManager
{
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
