using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.WorldMap.Terrain;

// The reshaped tiles drawn as one mesh, a submesh per material, in place of one renderer per tile.
public sealed partial class WorldTerrainManager
{
    private readonly Dictionary<Material, WorldTileCombineGroup> combineList = new(ReferenceEqualityComparer.Instance);

    /// <summary>The submeshes of one material waiting to be combined: each a tile's ground, placed by its matrix.</summary>
    public sealed class WorldTileCombineGroup(Material material)
    {
        public readonly Material material = material;
        public readonly List<(Mesh Mesh, int SubMesh, Matrix4x4 Transform)> combineList = [];

        public void Add(Mesh mesh, int subMesh, Matrix4x4 transform) => combineList.Add((mesh, subMesh, transform));
    }

    private void AddCombineMeshes(WorldTerrainTile tile, Mesh mesh)
    {
        Material[] materials = tile.Renderer?.SharedMaterials ?? [];
        if (materials.Length < mesh.SubMeshCount)
        {
            Ui.Widgets.LogUtils.LogError(string.Format(
                "Submeshes[{0}] and materials[{1}] sizes don't match [tile={2}, firstMaterial={3}]",
                mesh.SubMeshCount, materials.Length, tile.SceneObject.Name, materials.Length > 0 ? materials[0].Name : null));
            return;
        }

        Matrix4x4 transform = tile.Transform.LocalToWorldMatrix * WorldToLocal();
        for (int i = 0; i < mesh.SubMeshCount; i++)
        {
            if (!combineList.TryGetValue(materials[i], out var group))
            {
                group = new WorldTileCombineGroup(materials[i]);
                combineList[materials[i]] = group;
            }

            group.Add(mesh, i, transform);
        }

        tile.Renderer!.Enabled = false;
    }

    // A refresh that reshaped no tile empties the combined mesh: left as it was, it would draw the old ground over
    // the tiles that drew themselves again.
    private void CombineMeshes()
    {
        if (combinedMesh == null)
        {
            return;
        }

        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Color>();
        var submeshes = new List<int[]>();
        var materials = new List<Material>();
        Matrix4x4 placement = combinedMeshFilter != null ? combinedMeshFilter.Transform.LocalToWorldMatrix * WorldToLocal() : Matrix4x4.Identity;
        Matrix4x4.Invert(placement, out Matrix4x4 intoFilter);
        foreach (WorldTileCombineGroup group in combineList.Values)
        {
            if (group.combineList.Count == 0)
            {
                Ui.Widgets.LogUtils.LogError("Empty combineList");
                continue;
            }

            var triangles = new List<int>();
            foreach (var (mesh, subMesh, transform) in group.combineList)
            {
                Matrix4x4 toFilter = transform * intoFilter;
                int offset = vertices.Count;
                Vector3[] meshNormals = mesh.Normals;
                Color[] meshColors = mesh.Colors;
                Vector3[] meshVertices = mesh.Vertices;
                for (int v = 0; v < meshVertices.Length; v++)
                {
                    vertices.Add(Vector3.Transform(meshVertices[v], toFilter));
                    normals.Add(v < meshNormals.Length ? Vector3.Normalize(Vector3.TransformNormal(meshNormals[v], toFilter)) : Vector3.UnitY);
                    colors.Add(v < meshColors.Length ? meshColors[v] : Color.White);
                }

                foreach (int index in mesh.GetTriangles(subMesh))
                {
                    triangles.Add(index + offset);
                }
            }

            submeshes.Add([.. triangles]);
            materials.Add(group.material);
        }

        combineList.Clear();
        combinedMesh.SetAll([.. vertices], [], [.. normals], vertexColors: [.. colors]);
        combinedMesh.SubMeshCount = Math.Max(1, submeshes.Count);
        for (int s = 0; s < submeshes.Count; s++)
        {
            combinedMesh.SetTriangles(submeshes[s], s);
        }

        combinedMesh.RecalculateBounds();
        if (combinedMeshFilter != null)
        {
            combinedMeshFilter.SharedMesh = submeshes.Count == 0 ? null : combinedMesh;
        }

        // Looked up here: the scene sets the filter after the manager is made.
        combinedMeshRenderer ??= combinedMeshFilter?.SceneObject.GetComponent<MeshRenderer>();
        if (combinedMeshRenderer != null)
        {
            combinedMeshRenderer.SharedMaterials = submeshes.Count == 0 ? [] : [.. materials];
        }
    }

    private Matrix4x4 WorldToLocal()
    {
        Matrix4x4.Invert(Transform.LocalToWorldMatrix, out Matrix4x4 inverse);
        return inverse;
    }
}
