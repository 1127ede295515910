using System.Numerics;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.WorldMap.Terrain;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.WorldMap.Territory;

// One quad dressed as its cell's border piece: the atlas cell, inset at the corners so that neighbouring atlas cells
// never bleed in, corner colours the shader reads the piece's sides by, and the piece's turn.
public sealed partial class WorldTerrainTileTerritory
{
    private static readonly Vector2[] ContractCorners =
    [
        new(ContractUVAmount, ContractUVAmount),
        new(ContractUVAmount, -ContractUVAmount),
        new(-ContractUVAmount, -ContractUVAmount),
        new(-ContractUVAmount, ContractUVAmount),
    ];

    private void SetTerritoryTile(int index, TerritoryAlignmentType alignmentType, bool hasSupply, int tileId, float rotation)
    {
        MeshComponents quad = meshComponents[index];
        if (quad.meshRenderer == null || quad.meshFilter == null)
        {
            return;
        }

        quad.meshRenderer.SharedMaterial = materials!.GetTerritoryMaterial(alignmentType);
        if (alignmentType == TerritoryAlignmentType.Empty)
        {
            return;
        }

        quad.meshRenderer.SetPropertyBlock(materials.GetTerritoryPropertyBlock(hasSupply));

        // The atlas place is worked out from the blueprint quad's UVs every time, so repeated pieces never add up.
        Mesh source = quad.mesh ?? quad.meshFilter.SharedMesh!;
        Mesh copy = storedMeshes[index] ??= new Mesh(source);
        Vector2[] uvs = (Vector2[])source.Uv.Clone();
        int column = tileId % 4;
        int row = tileId / 4;
        for (int i = 0; i < uvs.Length; i++)
        {
            uvs[i] = new Vector2((uvs[i].X + column) * TerritoryTileSize, (uvs[i].Y + 3 - row) * TerritoryTileSize);
            if (i < ContractCorners.Length)
            {
                uvs[i] += ContractCorners[i];
            }
        }

        var colors = new Color[copy.VertexCount];
        for (int i = 0; i < colors.Length; i++)
        {
            colors[i] = GetVertColor(i);
        }

        float angle = WorldTerrainManager.TurnDegrees(quad.meshFilter.Transform.Rotation) - rotation + 180f;
        if (angle > 360f)
        {
            angle -= 360f;
        }
        else if (angle < 0f)
        {
            angle += 360f;
        }

        int steps = ((int)angle / 90) - (4 * ((int)angle / 360));
        if (steps > 0)
        {
            uvs = LeftShiftArray(uvs, steps);
        }

        copy.Uv = uvs;
        copy.Colors = colors;
        quad.meshFilter.SharedMesh = copy;
    }

    private static Color GetVertColor(int vertex) => vertex switch
    {
        0 => Red,
        1 => Green,
        2 => Blue,
        3 => Yellow,
        _ => Black,
    };
}
