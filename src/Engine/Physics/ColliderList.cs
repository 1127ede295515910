namespace Zorvikar.Engine.Physics;

/// <summary>
/// Colliders in the order they were added, one of which is taken out in constant time: its place is left empty and
/// the list is closed up, in order, before it is next read. A world disables whole chunks of tiles at once, and taking
/// each out of a list of thousands by shifting the rest made that quadratic.
/// </summary>
internal sealed class ColliderList(ColliderList.Kind kind)
{
    /// <summary>Which of the world's lists: each keeps its own place in the collider.</summary>
    internal enum Kind
    {
        Enabled,
        Polled,
        Dirty,
    }

    private readonly List<Collider> items = [];
    private int holes;

    /// <summary>How many colliders it holds.</summary>
    public int Count => items.Count - holes;

    /// <summary>The colliders in the order they were added, closed up first.</summary>
    public List<Collider> Items
    {
        get
        {
            if (holes > 0)
            {
                Compact();
            }

            return items;
        }
    }

    public void Add(Collider collider)
    {
        // Holes are closed before they are half the list: a world that switches thousands of colliders off and on
        // between two casts would otherwise grow the list past what it holds.
        if (holes > 0 && holes >= items.Count / 2)
        {
            Compact();
        }

        Place(collider) = items.Count;
        items.Add(collider);
    }

    public void Remove(Collider collider)
    {
        ref int place = ref Place(collider);
        if (place < 0 || place >= items.Count || !ReferenceEquals(items[place], collider))
        {
            return;
        }

        items[place] = null!;
        place = -1;
        holes++;
    }

    public void Clear()
    {
        foreach (var collider in items)
        {
            if (collider is not null)
            {
                Place(collider) = -1;
            }
        }

        items.Clear();
        holes = 0;
    }

    private void Compact()
    {
        int kept = 0;
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i] is { } collider)
            {
                items[kept] = collider;
                Place(collider) = kept;
                kept++;
            }
        }

        items.RemoveRange(kept, items.Count - kept);
        holes = 0;
    }

    private ref int Place(Collider collider)
    {
        switch (kind)
        {
            case Kind.Enabled:
                return ref collider.enabledPlace;
            case Kind.Polled:
                return ref collider.polledPlace;
            default:
                return ref collider.dirtyPlace;
        }
    }
}
