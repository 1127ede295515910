using System.Numerics;
using System.Runtime.InteropServices;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.WorldMap.Terrain;

// The reshaped tiles drawn as one mesh, a submesh per material, in place of one renderer per tile.
public sealed partial class WorldTerrainManager
{
    private readonly Dictionary<Material, WorldTileCombineGroup> combineList = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Material, WorldTileCombineGroup> combineRefractionList = new(ReferenceEqualityComparer.Instance);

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
            Zorvikar.Client.Framework.Logging.LogUtils.LogError(string.Format(
                "Submeshes[{0}] and materials[{1}] sizes don't match [tile={2}, firstMaterial={3}]",
                mesh.SubMeshCount, materials.Length, tile.SceneObject.Name, materials.Length > 0 ? materials[0].Name : null));
            return;
        }

        Matrix4x4 transform = tile.Transform.LocalToWorldMatrix * WorldToLocal();
        for (int i = 0; i < mesh.SubMeshCount; i++)
        {
            var groups = tile.RequiresRefraction(i) ? combineRefractionList : combineList;
            if (!groups.TryGetValue(materials[i], out var group))
            {
                group = new WorldTileCombineGroup(materials[i]);
                groups[materials[i]] = group;
            }

            group.Add(mesh, i, transform);
        }

        tile.Renderer!.Enabled = false;
    }

    // A refresh that reshaped no tile empties the combined meshes: left as they were, they would draw the old ground
    // over the tiles that drew themselves again. A mesh holds at most Mesh.MaxVertices vertices, so the ground of many
    // objects goes into pages: the first on the combined filter, the others on filters made beside it as needed.
    private void CombineMeshes()
    {
        if (combinedMesh == null || combinedRefractionMesh == null)
        {
            return;
        }

        Combine(combineList, combinedMeshFilter, combinedMesh, combinedPages);
        Combine(combineRefractionList, combinedRefractionMeshFilter, combinedRefractionMesh, combinedRefractionPages);
    }

    private void Combine(Dictionary<Material, WorldTileCombineGroup> groups, MeshFilter? firstFilter, Mesh firstMesh, List<(MeshFilter? Filter, Mesh? Mesh)> morePages)
    {
        Matrix4x4 placement = firstFilter != null ? firstFilter.Transform.LocalToWorldMatrix * WorldToLocal() : Matrix4x4.Identity;
        Matrix4x4.Invert(placement, out Matrix4x4 intoFilter);
        pages.Clear();
        pages.Add(NextPage());
        foreach (WorldTileCombineGroup group in groups.Values)
        {
            // Groups stay from one refresh to the next, their lists keeping the room they grew to: one without ground
            // this time is passed over.
            if (group.combineList.Count == 0)
            {
                continue;
            }

            foreach (var (mesh, subMesh, transform) in group.combineList)
            {
                if (pages[^1].vertices.Count + mesh.VertexCount > Mesh.MaxVertices && pages[^1].vertices.Count > 0)
                {
                    pages.Add(NextPage());
                }

                pages[^1].Add(group.material, mesh, subMesh, transform * intoFilter);
            }
        }

        foreach (WorldTileCombineGroup group in groups.Values)
        {
            group.combineList.Clear();
        }

        for (int i = 0; i < Math.Max(pages.Count, morePages.Count + 1); i++)
        {
            (MeshFilter? filter, Mesh? target) = i == 0 ? (firstFilter, firstMesh) : PageAt(firstFilter, firstMesh.Name, morePages, i);
            Show(i < pages.Count ? pages[i] : NextPage(), target!, filter);
        }

        usedPages = 0;
    }

    // The pages of the last refresh are filled again: their lists keep the room they grew to, so a refresh of about
    // the same ground adds nothing to its lists while it fills them.
    private CombinedPage NextPage()
    {
        if (usedPages == pagePool.Count)
        {
            pagePool.Add(new CombinedPage());
        }

        CombinedPage page = pagePool[usedPages++];
        page.Clear();
        return page;
    }

    // The filter and mesh of a page after the first, made on first use beside the first filter.
    private (MeshFilter? Filter, Mesh? Mesh) PageAt(MeshFilter? firstFilter, string name, List<(MeshFilter? Filter, Mesh? Mesh)> morePages, int index)
    {
        while (morePages.Count < index)
        {
            var node = new SceneObject(name + " " + (morePages.Count + 1));
            node.Transform.SetParent(firstFilter?.SceneObject.Transform ?? Transform, false);
            var filter = node.AddComponent<MeshFilter>();
            node.AddComponent<MeshRenderer>();
            morePages.Add((filter, new Mesh(name + " " + (morePages.Count + 1))));
        }

        return morePages[index - 1];
    }

    // A combined mesh is the manager's own, and its arrays keep room: as the view pans the ground grows and shrinks at
    // every refresh, and new arrays each time would be most of what a frame allocates. Round a pan the ground swings
    // to well under half its largest and back, so ground that still fits in the vertex arrays, and fills at least a
    // quarter of them, is copied in; the rest of the room holds unused vertices on the first one. Ground that outgrows
    // them, or shrinks below a quarter, gets new arrays with a quarter more room (the first ground, exactly its size).
    // Each submesh keeps its triangle array while the array holds its triangles, however few: which material a submesh
    // carries changes from one refresh to the next, so its count swings; the spare room is empty triangles, which draw
    // nothing and leave the bounds as they are.
    //
    // A page left without ground keeps its arrays for the ground that comes back (round a pan the refraction ground
    // comes and goes at every few refreshes): its triangles are cleared, its filter shows no mesh, and its renderer
    // keeps the materials it had, so ground of the same materials takes it up again as it stands.
    private static void Show(CombinedPage page, Mesh mesh, MeshFilter? filter)
    {
        if (page.vertices.Count == 0)
        {
            for (int s = 0; s < mesh.SubMeshCount; s++)
            {
                Array.Clear(mesh.GetTriangles(s));
            }

            mesh.MarkChanged();
            if (filter != null)
            {
                filter.SharedMesh = null;
            }

            return;
        }

        bool resized = mesh.Vertices.Length > 0;
        if (!HasVertexRoom(page, mesh))
        {
            int room = Math.Min(Mesh.MaxVertices, resized ? WithRoom(page.vertices.Count) : page.vertices.Count);
            mesh.SetAll(new Vector3[room], [], new Vector3[room], vertexColors: new Color[room]);
        }

        if (mesh.SubMeshCount != page.submeshes.Count)
        {
            mesh.SubMeshCount = page.submeshes.Count;
        }

        for (int s = 0; s < page.submeshes.Count; s++)
        {
            int triangles = page.submeshes[s].Triangles.Count;
            if (mesh.GetTriangles(s).Length < triangles)
            {
                mesh.SetTriangles(new int[resized ? WithRoom(triangles / 3) * 3 : triangles], s);
            }
        }

        CopyIn(page, mesh);
        mesh.RecalculateBounds();
        if (filter == null)
        {
            return;
        }

        filter.SharedMesh = page.submeshes.Count == 0 ? null : mesh;
        if (filter.SceneObject.GetComponent<MeshRenderer>() is { } renderer && !SameMaterials(renderer.SharedMaterials, page))
        {
            renderer.SharedMaterials = [.. page.submeshes.Select(submesh => submesh.Material)];
        }
    }

    private static int WithRoom(int count) => count + (count / 4);

    // Room for the count, not more than four times it.
    private static bool Fits(int count, int room) => room >= count && room <= count * 4;

    private static bool HasVertexRoom(CombinedPage page, Mesh mesh)
    {
        int room = mesh.Vertices.Length;
        return Fits(page.vertices.Count, room) && mesh.Normals.Length == room && mesh.Colors.Length == room && mesh.Uv.Length == 0;
    }

    private static void CopyIn(CombinedPage page, Mesh mesh)
    {
        int count = page.vertices.Count;
        CollectionsMarshal.AsSpan(page.vertices).CopyTo(mesh.Vertices);
        CollectionsMarshal.AsSpan(page.normals).CopyTo(mesh.Normals);
        CollectionsMarshal.AsSpan(page.colors).CopyTo(mesh.Colors);
        mesh.Vertices.AsSpan(count).Fill(page.vertices[0]);
        mesh.Normals.AsSpan(count).Fill(Vector3.UnitY);
        mesh.Colors.AsSpan(count).Clear();
        for (int s = 0; s < page.submeshes.Count; s++)
        {
            int[] triangles = mesh.GetTriangles(s);
            CollectionsMarshal.AsSpan(page.submeshes[s].Triangles).CopyTo(triangles);
            triangles.AsSpan(page.submeshes[s].Triangles.Count).Clear();
        }

        mesh.MarkChanged();
    }

    private static bool SameMaterials(Material[] shown, CombinedPage page)
    {
        if (shown.Length != page.submeshes.Count)
        {
            return false;
        }

        for (int i = 0; i < shown.Length; i++)
        {
            if (!ReferenceEquals(shown[i], page.submeshes[i].Material))
            {
                return false;
            }
        }

        return true;
    }

    private readonly List<(MeshFilter? Filter, Mesh? Mesh)> combinedPages = [];
    private readonly List<CombinedPage> pages = [];
    private readonly List<CombinedPage> pagePool = [];
    private int usedPages;
    private readonly List<(MeshFilter? Filter, Mesh? Mesh)> combinedRefractionPages = [];

    /// <summary>One combined mesh being filled: the tiles' ground placed in the filter's space, a submesh per material.</summary>
    private sealed class CombinedPage
    {
        public readonly List<Vector3> vertices = [];
        public readonly List<Vector3> normals = [];
        public readonly List<Color> colors = [];
        public readonly List<(Material Material, List<int> Triangles)> submeshes = [];
        private readonly List<List<int>> spareTriangles = [];

        /// <summary>Empties the page for another filling, keeping its lists.</summary>
        public void Clear()
        {
            vertices.Clear();
            normals.Clear();
            colors.Clear();
            foreach (var (_, triangles) in submeshes)
            {
                triangles.Clear();
                spareTriangles.Add(triangles);
            }

            submeshes.Clear();
        }

        public void Add(Material material, Mesh mesh, int subMesh, Matrix4x4 toFilter)
        {
            int offset = vertices.Count;
            Vector3[] meshVertices = mesh.Vertices;
            Vector3[] meshNormals = mesh.Normals;
            Color[] meshColors = mesh.Colors;
            for (int v = 0; v < meshVertices.Length; v++)
            {
                vertices.Add(Vector3.Transform(meshVertices[v], toFilter));
                normals.Add(v < meshNormals.Length ? Vector3.Normalize(Vector3.TransformNormal(meshNormals[v], toFilter)) : Vector3.UnitY);
                colors.Add(v < meshColors.Length ? meshColors[v] : Color.White);
            }

            int at = IndexOf(material);
            if (at < 0)
            {
                List<int> triangles = spareTriangles.Count > 0 ? spareTriangles[^1] : [];
                if (spareTriangles.Count > 0)
                {
                    spareTriangles.RemoveAt(spareTriangles.Count - 1);
                }

                submeshes.Add((material, triangles));
                at = submeshes.Count - 1;
            }

            foreach (int index in mesh.GetTriangles(subMesh))
            {
                submeshes[at].Triangles.Add(index + offset);
            }
        }

        private int IndexOf(Material material)
        {
            for (int i = 0; i < submeshes.Count; i++)
            {
                if (ReferenceEquals(submeshes[i].Material, material))
                {
                    return i;
                }
            }

            return -1;
        }
    }

    private Matrix4x4 WorldToLocal()
    {
        Matrix4x4.Invert(Transform.LocalToWorldMatrix, out Matrix4x4 inverse);
        return inverse;
    }
}
