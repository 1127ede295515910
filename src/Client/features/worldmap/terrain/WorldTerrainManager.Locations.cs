using System.Numerics;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.WorldMap.Terrain;

// What the patches of objects take from the tiles under them: one terrain material per pair of materials, and the
// blend of each tile kind.
public sealed partial class WorldTerrainManager
{
    private readonly Dictionary<MaterialKey, Material> locationTerrainMaterialCache = [];
    private readonly Dictionary<int, float[,]> tileBlendDataCache = [];
    private AssetTrackerSet? biomeAssetTrackerSet;

    /// <summary>A pair of a patch's blueprint material and a tile's sample material, by their ids.</summary>
    public readonly record struct MaterialKey(int locationMatID, int tileMatId);

    /// <summary>The terrain material of each pair, made by the first patch of the pair; kept as long as the manager.</summary>
    public Dictionary<MaterialKey, Material> LocationTerrainMaterialCache => locationTerrainMaterialCache;

    /// <summary>The biome blueprints and textures of the map's decorations, loaded once and shared; made on first use.</summary>
    public AssetTrackerSet BiomeAssetTrackerSet => biomeAssetTrackerSet ??= new AssetTrackerSet(this, false);

    // The points of a tile's model whose blend is read: x of −10, 0, 10 along the first index, y of 10, 0, −10 along the second.
    private static readonly float[] BlendXs = [-10f, 0f, 10f];
    private static readonly float[] BlendYs = [10f, 0f, -10f];

    /// <summary>The tile kind's blend values at nine points of its model, read once per tile id.</summary>
    public float[,] GetBlendData(WorldTerrainTile tile)
    {
        if (!tileBlendDataCache.TryGetValue(tile.GetTileId(), out float[,]? data))
        {
            data = new float[3, 3];
            for (int i = 0; i < 3; i++)
            {
                for (int j = 0; j < 3; j++)
                {
                    data[i, j] = GetTileVertexColor(tile, new Vector3(BlendXs[i], BlendYs[j], 0f));
                }
            }

            tileBlendDataCache[tile.GetTileId()] = data;
        }

        return data;
    }

    // The red of the first vertex of the tile's working copy within a unit of the point (its z ignored as the
    // point's is 0 only on flat ground, so the search is on the plane), from the kind's own colours.
    private static float GetTileVertexColor(WorldTerrainTile tile, Vector3 point)
    {
        Vector3[] vertices = tile.GetTerrainVertices();
        if (vertices.Length == 0)
        {
            Zorvikar.Client.Framework.Logging.LogUtils.LogError(tile.GetMesh() is { } mesh
                ? "No vertices for mesh [tile=" + tile.SceneObject.Name + ", mesh=" + mesh.Name + "]"
                : "No mesh [tile=" + tile.SceneObject.Name + "]");
            return 0f;
        }

        var target = new Vector2(MathF.Round(point.X, MidpointRounding.ToEven), MathF.Round(point.Y, MidpointRounding.ToEven));
        Color[] colors = tile.GetSharedMeshOriginal()?.Colors ?? [];
        for (int k = 0; k < vertices.Length; k++)
        {
            if (Vector2.DistanceSquared(new Vector2(vertices[k].X, vertices[k].Y), target) < 1f)
            {
                return k < colors.Length ? colors[k].R : 0f;
            }
        }

        return 0f;
    }

    /// <summary>A copy of the mesh's vertex colours; white for each vertex when it has none.</summary>
    public static Color[] ColorsOf(Mesh mesh) =>
        mesh.Colors.Length == mesh.VertexCount ? (Color[])mesh.Colors.Clone() : Enumerable.Repeat(Color.White, mesh.VertexCount).ToArray();

    // The cells around its own an object of the pool covers: its patch's radius less one, none without a patch. Read
    // from an object the pool made, since a blueprint built in code has no node to ask before it is made.
    private static int GetObjectRadius(WorldMapObjectPool pool) =>
        pool.GetActiveObjects() is [var first, ..] && first.GetSceneNode().GetComponent<WorldTerrainLocation>() is { } location ? Math.Max(0, location.tileRadius - 1) : 0;

    // The patch takes the tile it stands on once the tile's ground is reshaped; on a tile that is not, the patch is
    // as its blueprint has it.
    private static void FitLocation(SceneObject node, WorldTerrainTile tile, WorldTerrainManager manager)
    {
        if (node.GetComponent<WorldTerrainLocation>() is not { } location)
        {
            return;
        }

        if (!tile.IsModifiable() || !tile.IsModified())
        {
            location.ResetTerrain();
            return;
        }

        location.SetTileData(tile);
        if (tile.isBlendTile)
        {
            location.SetBlendData(tile, manager.GetBlendData(tile));
        }
        else
        {
            location.ClearBlendData();
        }
    }
}
