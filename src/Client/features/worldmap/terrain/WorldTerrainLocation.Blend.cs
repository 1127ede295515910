using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.WorldMap.Terrain;

// The tile's blend carried across the patch: the four blend values at the corners of the tile's quarter under the
// object, turned as the tile is, spread over the patch's vertices.
public sealed partial class WorldTerrainLocation
{
    private const float PatchHalf = 10f;

    private Mesh? terrainMesh;
    private Vector3[] terrainVertices = [];
    private Color[] terrainColors = [];
    private readonly float[,] localData = new float[2, 2];
    private readonly float[,] rotatedLocalData = new float[2, 2];

    /// <summary>The blend values at the corners of the tile's quarter under the patch, turned by the tile's turn.</summary>
    public float[,] GetRotatedLocalData() => rotatedLocalData;

    /// <summary>The patch's own mesh once it took a tile's blend.</summary>
    public Mesh? GetTerrainMesh() => terrainMesh;

    /// <summary>
    /// Writes the tile's blend into the patch's vertex colours: <paramref name="blendData"/> holds the tile's values at
    /// x of −10, 0 and 10 (first index) and y of 10, 0 and −10 (second index) of its model.
    /// </summary>
    public void SetBlendData(WorldTerrainTile tile, float[,] blendData)
    {
        if (terrainMeshFilter == null || sharedMeshOriginal == null)
        {
            return;
        }

        terrainMesh ??= new Mesh(sharedMeshOriginal);
        terrainMeshFilter.SharedMesh = terrainMesh;
        terrainVertices = terrainMesh.Vertices;
        terrainColors = OriginalColors();

        Matrix4x4.Invert(tile.Transform.LocalToWorldMatrix, out Matrix4x4 toTile);
        Vector3 v = Vector3.Transform(Transform.Position, toTile);
        int sx = v.X >= 0f ? 1 : 0;
        int sy = v.Y < 0f ? 1 : 0;
        for (int i = 0; i < 2; i++)
        {
            for (int j = 0; j < 2; j++)
            {
                localData[i, j] = blendData[i + sx, 1 - j + sy];
            }
        }

        WorldTerrainManager.RotateMatrix(localData, rotatedLocalData, 2, WorldTerrainManager.QuarterTurns(tile.Transform));
        float[,] r = rotatedLocalData;
        for (int k = 0; k < terrainColors.Length && k < terrainVertices.Length; k++)
        {
            float f = Math.Clamp(-terrainVertices[k].X / PatchHalf, 0f, 1f);
            float g = Math.Clamp(terrainVertices[k].Y / PatchHalf, 0f, 1f);
            float a = r[0, 1] + (f * (r[1, 1] - r[0, 1]));
            float b = r[0, 0] + (f * (r[1, 0] - r[0, 0]));
            terrainColors[k] = terrainColors[k] with { R = a + (g * (b - a)) };
        }

        terrainMesh.Colors = terrainColors;
    }

    /// <summary>Puts the blueprint's colours back on the patch's own mesh.</summary>
    public void ClearBlendData()
    {
        if (terrainMesh != null)
        {
            terrainMesh.Colors = OriginalColors();
        }
    }

    private Color[] OriginalColors() => WorldTerrainManager.ColorsOf(sharedMeshOriginal!);
}
