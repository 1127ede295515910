using System.Collections;

namespace Zorvikar.Engine.Rendering;

/// <summary>
/// The enabled renderers in the order they were enabled. A world of thousands of tiles switches hundreds of renderers
/// on and off as the camera moves, so adding and removing must not walk the list: each renderer keeps its slot, a
/// removal leaves a hole, and the holes are closed before the list is next read, or when the list is full and no walk
/// is under way (a list nobody reads, as headless, would otherwise grow with every switch).
/// </summary>
internal sealed class RendererRegistry : IReadOnlyList<Renderer>
{
    private Renderer?[] items = new Renderer?[64];

    // By slot, what culling and shadow casting read of each renderer, side by side: a frame walks these instead of
    // going through every renderer, its object, transform and mesh. Kept until the renderer is told of a change.
    private CullEntry[] entries = new CullEntry[64];
    private int count;
    private int holes;
    private int walks;

    /// <summary>The slots in use, holes included.</summary>
    internal int Slots => count;

    public int Count
    {
        get
        {
            Compact();
            return count;
        }
    }

    public Renderer this[int index]
    {
        get
        {
            Compact();
            return (uint)index < (uint)count ? items[index]! : throw new ArgumentOutOfRangeException(nameof(index));
        }
    }

    public void Add(Renderer renderer)
    {
        if (renderer.RegistrySlot >= 0)
        {
            return;
        }

        if (count == items.Length && walks == 0)
        {
            Compact();
        }

        if (count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
            Array.Resize(ref entries, items.Length);
        }

        renderer.RegistrySlot = count;
        renderer.HeldIn = this;
        entries[count] = default;
        items[count++] = renderer;
    }

    public void Remove(Renderer renderer)
    {
        int slot = renderer.RegistrySlot;
        if (slot < 0 || slot >= count || items[slot] != renderer)
        {
            return;
        }

        items[slot] = null;
        entries[slot] = default;
        renderer.RegistrySlot = -1;
        renderer.HeldIn = null;
        holes++;
    }

    /// <summary>The renderer in <paramref name="slot"/> changed what culling reads of it: read it again before it is next culled.</summary>
    public void MarkStale(int slot) => entries[slot].Current = false;

    /// <summary>
    /// What culling reads of the renderer in <paramref name="slot"/> (not a hole), read again from it first when it
    /// changed since. A renderer whose bounds follow more than its placement and mesh (a line, particles) is read
    /// again every time; so is a mesh renderer without a mesh filter yet, which looks for one each time.
    /// </summary>
    public ref readonly CullEntry Culling(int slot)
    {
        ref var entry = ref entries[slot];
        if (!entry.Current || (entry.Mesh is { } mesh && mesh.BoundsVersion != entry.MeshBoundsVersion))
        {
            var renderer = items[slot]!;
            entry.Layer = renderer.SceneObject.Layer;
            entry.CastShadows = renderer.CastShadows;
            entry.Bounds = renderer.Bounds;
            entry.Mesh = null;
            if (renderer is MeshRenderer { HasFilter: true } meshRenderer)
            {
                entry.Mesh = meshRenderer.Mesh;
                entry.MeshBoundsVersion = entry.Mesh?.BoundsVersion ?? 0;
                entry.Current = true;
            }
        }

        return ref entry;
    }

    public Enumerator GetEnumerator()
    {
        Compact();
        walks++;
        return new Enumerator(this);
    }

    IEnumerator<Renderer> IEnumerable<Renderer>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void Compact()
    {
        if (holes == 0)
        {
            return;
        }

        var write = 0;
        for (var read = 0; read < count; read++)
        {
            var item = items[read];
            if (item is null)
            {
                continue;
            }

            items[write] = item;
            entries[write] = entries[read];
            item.RegistrySlot = write;
            write++;
        }

        Array.Clear(items, write, count - write);
        Array.Clear(entries, write, count - write);
        count = write;
        holes = 0;
    }

    /// <summary>
    /// Walks the renderers as they stand; one removed during the walk is skipped, one added is reached. The list is
    /// not closed up under a walk until its enumerator is disposed.
    /// </summary>
    public struct Enumerator : IEnumerator<Renderer>
    {
        private readonly RendererRegistry registry;
        private int index;
        private bool ended;

        internal Enumerator(RendererRegistry registry)
        {
            this.registry = registry;
            index = -1;
            ended = false;
            Current = null!;
        }

        public Renderer Current { get; private set; }

        /// <summary>The slot of <see cref="Current"/>.</summary>
        public readonly int Slot => index;

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (++index < registry.count)
            {
                if (registry.items[index] is { } renderer)
                {
                    Current = renderer;
                    return true;
                }
            }

            return false;
        }

        public void Reset() => index = -1;

        public void Dispose()
        {
            if (!ended && registry.walks > 0)
            {
                ended = true;
                registry.walks--;
            }
        }
    }
}

/// <summary>What culling and shadow casting read of one renderer, as of the last change it was told of.</summary>
internal struct CullEntry
{
    public Bounds Bounds;

    /// <summary>The mesh the bounds were worked out from (a mesh renderer's), whose bounds are checked for changes.</summary>
    public Mesh? Mesh;
    public int MeshBoundsVersion;
    public int Layer;
    public bool CastShadows;

    /// <summary>False: read again from the renderer before use.</summary>
    public bool Current;
}
