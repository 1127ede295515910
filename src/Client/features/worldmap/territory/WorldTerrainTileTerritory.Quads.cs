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

        Show(quad.meshRenderer, materials!.GetTerritoryMaterial(alignmentType));
        if (alignmentType == TerritoryAlignmentType.Empty)
        {
            return;
        }

        quad.meshRenderer.SetPropertyBlock(materials.GetTerritoryPropertyBlock(hasSupply));

        // The atlas place is worked out from the blueprint quad's UVs every time, so repeated pieces never add up. The
        // quad's own copy keeps its arrays: a piece laid on again is written into them.
        Mesh source = quad.mesh ?? quad.meshFilter.SharedMesh!;
        Mesh copy = storedMeshes[index] ??= new Mesh(source);
        Vector2[] sourceUvs = source.Uv;
        if (pieceUvs.Length != sourceUvs.Length)
        {
            pieceUvs = new Vector2[sourceUvs.Length];
        }

        int column = tileId % 4;
        int row = tileId / 4;
        for (int i = 0; i < sourceUvs.Length; i++)
        {
            pieceUvs[i] = new Vector2((sourceUvs[i].X + column) * TerritoryTileSize, (sourceUvs[i].Y + 3 - row) * TerritoryTileSize);
            if (i < ContractCorners.Length)
            {
                pieceUvs[i] += ContractCorners[i];
            }
        }

        Color[] colors = copy.Colors.Length == copy.VertexCount ? copy.Colors : new Color[copy.VertexCount];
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
        Vector2[] uvs = copy.Uv.Length == pieceUvs.Length ? copy.Uv : new Vector2[pieceUvs.Length];
        LeftShiftArray(pieceUvs, uvs, steps > 0 ? steps : 0);
        copy.Uv = uvs;
        copy.Colors = colors;
        quad.meshFilter.SharedMesh = copy;
    }

    // The piece's UVs of the quad being dressed, before its turn; one array serves the tile's four quads.
    private Vector2[] pieceUvs = [];

    // A renderer given a material makes a new list of its materials: a quad that shows it already keeps its own.
    private static void Show(MeshRenderer renderer, Material? material)
    {
        if (!ReferenceEquals(renderer.SharedMaterial, material) || renderer.SharedMaterials.Length != (material == null ? 0 : 1))
        {
            renderer.SharedMaterial = material;
        }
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
