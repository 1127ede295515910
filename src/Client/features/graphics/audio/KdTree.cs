using System.Collections;
using System.Numerics;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Graphics.Audio;

/// <summary>
/// An unbalanced k-d tree over scene components that finds the one nearest a point, and at the same time the
/// components in the order they were added. Positions are read live: after the components move, a rebuild
/// (<see cref="UpdatePositions()"/>) re-sorts the tree.
/// </summary>
/// <remarks>Two-dimensional trees split and measure on x and z only (things placed on the ground).</remarks>
public sealed partial class KdTree<T> : IEnumerable<T>
    where T : Component
{
    private readonly bool just2D;
    private KdNode? root;
    private KdNode? last;
    private int count;
    private double lastUpdate = -1;
    private KdNode?[]? open;
    private int openUsed;

    public KdTree(bool just2D = false)
    {
        this.just2D = just2D;
    }

    public int Count => count;

    public bool IsReadOnly => false;

    /// <summary>Running average of the queue entries read per nearest search.</summary>
    public float AverageSearchLength { get; set; }

    /// <summary>Running average of the depth of the node found per nearest search.</summary>
    public float AverageSearchDeep { get; set; }

    public T this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, count);
            var node = root!;
            for (var i = 0; i < index; i++)
            {
                node = node.next!;
            }

            return node.component;
        }
    }

    public void Add(T item) => AddNode(new KdNode(item));

    public void AddAll(IEnumerable<T> items)
    {
        foreach (var item in items)
        {
            Add(item);
        }
    }

    /// <summary>The first element, in insertion order, that satisfies the predicate, or null.</summary>
    public T? Find(Predicate<T> match)
    {
        for (var node = root; node is not null; node = node.next)
        {
            if (match(node.component))
            {
                return node.component;
            }
        }

        return null;
    }

    /// <summary>A new tree in the same mode holding the matching elements in insertion order.</summary>
    public KdTree<T> FindAll(Predicate<T> match)
    {
        var found = new KdTree<T>(just2D);
        for (var node = root; node is not null; node = node.next)
        {
            if (match(node.component))
            {
                found.Add(node.component);
            }
        }

        return found;
    }

    public int CountAll(Predicate<T> match)
    {
        var matches = 0;
        for (var node = root; node is not null; node = node.next)
        {
            if (match(node.component))
            {
                matches++;
            }
        }

        return matches;
    }

    /// <summary>Removes the element at that place and rebuilds; an index outside the tree leaves it untouched.</summary>
    public void RemoveAt(int index)
    {
        var nodes = Nodes();
        nodes.RemoveAt(index);
        Refill(nodes);
    }

    public void RemoveAll(Predicate<T> match)
    {
        var nodes = Nodes();
        nodes.RemoveAll(n => match(n.component));
        Refill(nodes);
    }

    /// <summary>Empties the tree; the search queue is kept.</summary>
    public void Clear()
    {
        root = null;
        last = null;
        count = 0;
    }

    /// <summary>Rebuilds from the current positions, keeping the insertion order and the node objects.</summary>
    public void UpdatePositions()
    {
        for (var node = root; node is not null; node = node.next)
        {
            node.oldRef = node.next;
        }

        var first = root;
        Clear();
        for (var node = first; node is not null; node = node.oldRef)
        {
            AddNode(node);
        }
    }

    /// <summary>Rebuilds at most <paramref name="rate"/> times a second of the scene's time; a rate of 0 never rebuilds.</summary>
    public void UpdatePositions(float rate) => UpdatePositions(rate, EngineLoop.Current?.Time.TimeSinceSceneLoad ?? 0d);

    public List<T> ToList()
    {
        var list = new List<T>(count);
        for (var node = root; node is not null; node = node.next)
        {
            list.Add(node.component);
        }

        return list;
    }

    public IEnumerator<T> GetEnumerator() => new Enumerator(this);

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>The nearest element to <paramref name="position"/> (squared distance, ties to the first visited), or null.</summary>
    public T? FindClosest(Vector3 position) => FindClosestCore(position, null);

    /// <summary>Every element the nearest search visited, in visiting order.</summary>
    public IEnumerable<T> FindClose(Vector3 position)
    {
        var visited = new List<T>();
        FindClosestCore(position, visited);
        return visited;
    }

    internal void UpdatePositions(float rate, double secondsSinceSceneLoad)
    {
        if (secondsSinceSceneLoad - lastUpdate < 1d / rate)
        {
            return;
        }

        lastUpdate = secondsSinceSceneLoad;
        UpdatePositions();
    }

    private List<KdNode> Nodes()
    {
        var nodes = new List<KdNode>(count);
        for (var node = root; node is not null; node = node.next)
        {
            nodes.Add(node);
        }

        return nodes;
    }

    private void Refill(List<KdNode> nodes)
    {
        Clear();
        foreach (var node in nodes)
        {
            node.next = null;
            node.oldRef = null;
        }

        foreach (var node in nodes)
        {
            AddNode(node);
        }
    }
}
