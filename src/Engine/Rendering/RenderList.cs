using System.Numerics;

namespace Zorvikar.Engine.Rendering;

/// <summary>
/// One camera's draws for a frame, sorted by queue; opaque draws by shader, material and mesh so that equal ones run
/// together as one batch, transparent ones far to near. The arrays are kept between frames, so a steady frame allocates nothing.
/// A camera's draws change little from one frame to the next, so a sort starts from the order it ended in last time and
/// moves only what went out of place; ties go by the order the draws were added, so the result is the same either way.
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
        byIndex = (a, b) => CompareAt(a, b);
        Memory = new SortMemory();
    }

    /// <summary>The order of the list's own last sort, for a list sorted for one view only.</summary>
    public SortMemory Memory { get; }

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

    public void Sort(Vector3 cameraPosition) => Sort(cameraPosition, Memory);

    /// <summary>
    /// Sorts the draws seen from <paramref name="cameraPosition"/>, starting from the order <paramref name="memory"/>
    /// kept when it holds as many draws, and keeps the new order there.
    /// </summary>
    public void Sort(Vector3 cameraPosition, SortMemory memory)
    {
        for (var i = 0; i < Count; i++)
        {
            items[i].Distance = Vector3.DistanceSquared(items[i].Matrix.Translation, cameraPosition);
        }

        var span = order.AsSpan(0, Count);
        if (memory.Count == Count && Count > 1)
        {
            memory.Order.AsSpan(0, Count).CopyTo(span);
            if (!InsertionSort(span))
            {
                span.Sort(byIndex);
            }
        }
        else
        {
            for (var i = 0; i < Count; i++)
            {
                span[i] = i;
            }

            span.Sort(byIndex);
        }

        memory.Keep(span);
    }

    /// <summary>
    /// Sorts a nearly sorted order in place by moving each draw back to where it belongs; false, with the order left a
    /// permutation, once the moves pass a few per draw (the order was far from sorted and a full sort is cheaper).
    /// </summary>
    private bool InsertionSort(Span<int> span)
    {
        var budget = span.Length * 4;
        for (var i = 1; i < span.Length; i++)
        {
            var moving = span[i];
            var j = i - 1;
            while (j >= 0 && CompareAt(span[j], moving) > 0)
            {
                span[j + 1] = span[j];
                j--;
                if (--budget < 0)
                {
                    span[j + 1] = moving;
                    return false;
                }
            }

            span[j + 1] = moving;
        }

        return true;
    }

    private int CompareAt(int a, int b)
    {
        var c = Compare(in items[a], in items[b]);
        return c != 0 ? c : a.CompareTo(b);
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

    /// <summary>The order of one view's draws as last sorted, by their place in the list.</summary>
    internal sealed class SortMemory
    {
        public int[] Order { get; private set; } = [];

        public int Count { get; private set; } = -1;

        public void Keep(ReadOnlySpan<int> order)
        {
            if (Order.Length < order.Length)
            {
                Order = new int[Math.Max(order.Length, Order.Length * 2)];
            }

            order.CopyTo(Order);
            Count = order.Length;
        }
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
