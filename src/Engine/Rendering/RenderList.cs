using System.Numerics;

namespace Zorvikar.Engine.Rendering;

/// <summary>
/// One camera's draws for a frame, sorted by queue; opaque draws by shader, material and mesh so that equal ones run
/// together as one batch, transparent ones far to near. The arrays are kept between frames, so a steady frame allocates nothing.
/// </summary>
internal sealed class RenderList
{
    private readonly Comparison<int> byIndex;
    private Entry[] items = new Entry[64];
    private int[] order = new int[64];

    public RenderList()
    {
        // Made once: sorting through an IComparer makes a new delegate on every call. Indices are sorted, not the
        // entries, so that no matrix is copied around while sorting.
        byIndex = (a, b) => Compare(in items[a], in items[b]);
    }

    public int Count { get; private set; }

    /// <summary>The draw at <paramref name="index"/> in sorted order (after <see cref="Sort"/>).</summary>
    public ref Entry this[int index] => ref items[order[index]];

    public void Clear() => Count = 0;

    public void Add(Renderer? renderer, Mesh mesh, int subMesh, Material material, in Matrix4x4 matrix, MaterialPropertyBlock? block)
    {
        if (material.Shader.DrawsNothing)
        {
            return;
        }

        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
            Array.Resize(ref order, items.Length);
        }

        items[Count++] = new Entry
        {
            Renderer = renderer,
            Mesh = mesh,
            SubMesh = subMesh,
            Material = material,
            Matrix = matrix,
            Block = block,
            Mirrored = matrix.GetDeterminant() < 0f,
            Queue = material.RenderQueue,
            SortingOrder = renderer?.SortingOrder ?? 0,
        };
    }

    public void Sort(Vector3 cameraPosition)
    {
        for (var i = 0; i < Count; i++)
        {
            items[i].Distance = Vector3.DistanceSquared(items[i].Matrix.Translation, cameraPosition);
            order[i] = i;
        }

        order.AsSpan(0, Count).Sort(byIndex);
    }

    /// <summary>Index of the first draw past the opaque queues.</summary>
    public int FirstTransparent()
    {
        for (var i = 0; i < Count; i++)
        {
            if (this[i].Queue > RenderQueue.GeometryLast)
            {
                return i;
            }
        }

        return Count;
    }

    internal struct Entry
    {
        public Renderer? Renderer;
        public Mesh Mesh;
        public int SubMesh;
        public Material Material;
        public Matrix4x4 Matrix;
        public MaterialPropertyBlock? Block;

        /// <summary>A negative scale on an odd number of axes, which turns the faces' winding round.</summary>
        public bool Mirrored;
        public int Queue;
        public int SortingOrder;
        public float Distance;

        /// <summary>Whether this draw differs from <paramref name="other"/> only in its matrix, so both can go as one instanced draw.</summary>
        public readonly bool SameDrawAs(in Entry other) =>
            ReferenceEquals(Mesh, other.Mesh) && SubMesh == other.SubMesh && ReferenceEquals(Material, other.Material) && ReferenceEquals(Block, other.Block)
            && Mirrored == other.Mirrored;
    }

    private static int Compare(in Entry a, in Entry b)
    {
        var c = a.Queue.CompareTo(b.Queue);
        if (c != 0)
        {
            return c;
        }

        c = a.SortingOrder.CompareTo(b.SortingOrder);
        if (c != 0)
        {
            return c;
        }

        if (a.Queue > RenderQueue.GeometryLast)
        {
            // Blended draws go far to near so nearer ones cover farther ones.
            c = b.Distance.CompareTo(a.Distance);
            if (c != 0)
            {
                return c;
            }
        }

        c = a.Material.Shader.Id.CompareTo(b.Material.Shader.Id);
        if (c != 0)
        {
            return c;
        }

        c = a.Material.Id.CompareTo(b.Material.Id);
        if (c != 0)
        {
            return c;
        }

        c = a.Mesh.Id.CompareTo(b.Mesh.Id);
        if (c != 0)
        {
            return c;
        }

        c = a.SubMesh.CompareTo(b.SubMesh);
        if (c != 0)
        {
            return c;
        }

        // Mirrored draws apart from the others, so that each kind is one instanced draw.
        c = a.Mirrored.CompareTo(b.Mirrored);
        if (c != 0)
        {
            return c;
        }

        // Near first within a batch, so depth testing skips what is hidden.
        return a.Distance.CompareTo(b.Distance);
    }
}
