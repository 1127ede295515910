using System.Numerics;

namespace Zorvikar.Engine.Rendering;

/// <summary>
/// Geometry built or changed at run time: positions, normals, texture coordinates and colours per vertex, and one
/// triangle list per sub-mesh (clockwise seen from the front). Every change bumps <see cref="Version"/>, which tells the
/// backend to upload it again before its next draw. At most 65,535 vertices, as 16-bit indices allow.
/// </summary>
public sealed class Mesh
{
    /// <summary>The most vertices a mesh holds.</summary>
    public const int MaxVertices = 65535;

    private static int lastId;

    private Vector3[] vertices = [];
    private Vector3[] normals = [];
    private Vector2[] uv = [];
    private Color[] colors = [];
    private int[][] subMeshes = [[]];
    private Bounds bounds;

    public Mesh(string name = "Mesh")
    {
        Name = name;
        Id = Interlocked.Increment(ref lastId);
    }

    /// <summary>A copy of <paramref name="source"/> with arrays of its own, named with " (Instance)".</summary>
    public Mesh(Mesh source)
        : this(source.Name + " (Instance)")
    {
        vertices = (Vector3[])source.vertices.Clone();
        normals = (Vector3[])source.normals.Clone();
        uv = (Vector2[])source.uv.Clone();
        colors = (Color[])source.colors.Clone();
        subMeshes = Array.ConvertAll(source.subMeshes, static t => (int[])t.Clone());
        bounds = source.bounds;
    }

    public int Id { get; }

    public string Name { get; set; }

    /// <summary>Changes with every edit; the backend uploads when the version it holds differs.</summary>
    public int Version { get; private set; } = 1;

    /// <summary>The version the backend holds (0: never uploaded).</summary>
    internal int UploadedVersion { get; set; }

    internal object? Native { get; set; }

    public int VertexCount => vertices.Length;

    /// <summary>
    /// Positions. Setting more than <see cref="MaxVertices"/>, or fewer than the triangles name (set the triangles
    /// first, or <see cref="Clear"/>), is refused and keeps the mesh as it was.
    /// </summary>
    public Vector3[] Vertices
    {
        get => vertices;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length > MaxVertices)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value.Length, $"Mesh \"{Name}\": {value.Length} vertices are more than the {MaxVertices} a mesh holds.");
            }

            // Triangles naming vertices past the end would have the device read past its vertex buffer.
            if (value.Length < vertices.Length && HighestIndex() is var highest && highest >= value.Length)
            {
                throw new ArgumentException($"Mesh \"{Name}\": {value.Length} vertices are fewer than its triangles name (up to index {highest}).", nameof(value));
            }

            vertices = value;
            Changed();
        }
    }

    /// <summary>One normal per vertex, or none (flat lighting from the face normals the backend derives).</summary>
    public Vector3[] Normals
    {
        get => normals;
        set
        {
            normals = value ?? [];
            Changed();
        }
    }

    public Vector2[] Uv
    {
        get => uv;
        set
        {
            uv = value ?? [];
            Changed();
        }
    }

    public Color[] Colors
    {
        get => colors;
        set
        {
            colors = value ?? [];
            Changed();
        }
    }

    /// <summary>The triangles of the first sub-mesh; setting them makes the mesh one sub-mesh.</summary>
    public int[] Triangles
    {
        get => subMeshes[0];
        set
        {
            OneSubMesh(Checked(value, 0));
            Changed();
        }
    }

    /// <summary>Number of sub-meshes; each draws with the renderer's material of the same slot.</summary>
    public int SubMeshCount
    {
        get => subMeshes.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            var resized = new int[value][];
            for (var i = 0; i < value; i++)
            {
                resized[i] = i < subMeshes.Length ? subMeshes[i] : [];
            }

            subMeshes = resized;
            Changed();
        }
    }

    /// <summary>Bounds of the vertices in the mesh's own space, as of the last <see cref="RecalculateBounds"/> (done by every vertex change).</summary>
    public Bounds Bounds
    {
        get => bounds;
        set
        {
            bounds = value;
            BoundsVersion++;
        }
    }

    /// <summary>Counts the changes of <see cref="Bounds"/>: what was worked out from them holds while it stands.</summary>
    internal int BoundsVersion { get; private set; }

    public int[] GetTriangles(int subMesh) => subMeshes[subMesh];

    /// <summary>Sets a sub-mesh's triangles; indices must name vertices the mesh has.</summary>
    public void SetTriangles(int[] triangles, int subMesh)
    {
        if (subMesh < 0 || subMesh >= subMeshes.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(subMesh), subMesh, $"Mesh \"{Name}\" has {subMeshes.Length} sub-mesh(es).");
        }

        subMeshes[subMesh] = Checked(triangles, subMesh);
        Changed();
    }

    /// <summary>Sets every array in one go (one version change).</summary>
    public void SetAll(Vector3[] positions, int[] triangles, Vector3[]? vertexNormals = null, Vector2[]? uvs = null, Color[]? vertexColors = null)
    {
        if (positions.Length > MaxVertices)
        {
            throw new ArgumentOutOfRangeException(nameof(positions), positions.Length, $"Mesh \"{Name}\": {positions.Length} vertices are more than the {MaxVertices} a mesh holds.");
        }

        vertices = positions;
        normals = vertexNormals ?? [];
        uv = uvs ?? [];
        colors = vertexColors ?? [];
        OneSubMesh(Checked(triangles, 0));
        Changed();
    }

    /// <summary>Empties the mesh.</summary>
    public void Clear()
    {
        vertices = [];
        normals = [];
        uv = [];
        colors = [];
        OneSubMesh([]);
        Changed();
    }

    // The list of sub-meshes is the mesh's own, handed to no one: a mesh filled again and again with one keeps it.
    private void OneSubMesh(int[] triangles)
    {
        if (subMeshes.Length == 1)
        {
            subMeshes[0] = triangles;
        }
        else
        {
            subMeshes = [triangles];
        }
    }

    /// <summary>Marks the arrays as edited in place (the same arrays, new values).</summary>
    public void MarkChanged() => Changed();

    public void RecalculateBounds()
    {
        BoundsVersion++;
        if (vertices.Length == 0)
        {
            bounds = default;
            return;
        }

        Vector3 min = vertices[0], max = vertices[0];
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }

        bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>Smooth normals: each vertex takes the area-weighted average of the faces that use it.</summary>
    public void RecalculateNormals()
    {
        var result = new Vector3[vertices.Length];
        foreach (var triangles in subMeshes)
        {
            for (var i = 0; i + 2 < triangles.Length; i += 3)
            {
                int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];

                // Clockwise front faces in a left-handed space: (b − a) × (c − a) points out of the front.
                var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
                result[a] += face;
                result[b] += face;
                result[c] += face;
            }
        }

        for (var i = 0; i < result.Length; i++)
        {
            result[i] = result[i].LengthSquared() > 0f ? Vector3.Normalize(result[i]) : Vector3.UnitY;
        }

        normals = result;
        Version++;
    }

    private int HighestIndex()
    {
        var highest = -1;
        foreach (var triangles in subMeshes)
        {
            foreach (var index in triangles)
            {
                highest = Math.Max(highest, index);
            }
        }

        return highest;
    }

    private int[] Checked(int[] triangles, int subMesh)
    {
        ArgumentNullException.ThrowIfNull(triangles);
        if (triangles.Length % 3 != 0)
        {
            throw new ArgumentException($"Mesh \"{Name}\" sub-mesh {subMesh}: {triangles.Length} indices are not whole triangles.", nameof(triangles));
        }

        foreach (var index in triangles)
        {
            if ((uint)index >= (uint)vertices.Length)
            {
                throw new ArgumentOutOfRangeException(nameof(triangles), index, $"Mesh \"{Name}\" sub-mesh {subMesh}: index {index} names no vertex (it has {vertices.Length}).");
            }
        }

        return triangles;
    }

    private void Changed()
    {
        Version++;
        RecalculateBounds();
    }

    public override string ToString() => $"{Name} ({vertices.Length} vertices, {subMeshes.Length} sub-mesh(es))";
}
