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
        }

        renderer.RegistrySlot = count;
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
        renderer.RegistrySlot = -1;
        holes++;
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
            item.RegistrySlot = write;
            write++;
        }

        Array.Clear(items, write, count - write);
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
