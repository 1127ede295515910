/*
 * Grows the tree one node at a time and searches it for the element nearest a point. AddNode links
 * each node twice: as a child of the node FindParent walks down to, and at the end of the
 * insertion chain the enumerator follows. Adding and searching must pick sides by the same rule:
 * GetSplitValue takes the axis from the level, smaller values go left and equal ones right. The
 * search runs breadth first through a queue array kept between calls, so searches on one tree must
 * not overlap.
 */
using System.Collections;
using System.Numerics;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Graphics.Audio;

public sealed partial class KdTree<T>
{
    /// <summary>
    /// Squared distance, which ranks points as the true distance does without a square root:
    /// offsets of 3 on x and 4 on z give 25.
    /// </summary>
    private float Distance(Vector3 a, Vector3 b)
    {
        var dx = a.X - b.X;
        var dz = a.Z - b.Z;
        if (just2D)
        {
            return dx * dx + dz * dz;
        }

        var dy = a.Y - b.Y;
        return dx * dx + dy * dy + dz * dz;
    }

    /// <summary>
    /// The axis cycles with depth, x and z in a 2D tree and x, y and z in a 3D one, so level 4
    /// splits on x in 2D but on y in 3D.
    /// </summary>
    private float GetSplitValue(int level, Vector3 position)
    {
        if (just2D)
        {
            return (level & 1) == 0 ? position.X : position.Z;
        }

        return (level % 3) switch
        {
            0 => position.X,
            1 => position.Y,
            _ => position.Z,
        };
    }

    private float GetSplitValue(KdNode node) => GetSplitValue(node.level, node.transform.Position);

    /// <summary>
    /// The node's next is left as it is, so a caller that chains used nodes differently must clear
    /// it first, as Refill does.
    /// </summary>
    private void AddNode(KdNode node)
    {
        count++;
        node.left = null;
        node.right = null;
        node.level = 0;
        var position = node.transform.Position;
        var parent = FindParent(position);
        if (last is not null)
        {
            last.next = node;
        }

        last = node;
        // No parent means the tree was empty, so the root is also the first node of the insertion
        // chain.
        if (parent is null)
        {
            root = node;
            return;
        }

        node.level = parent.level + 1;
        if (GetSplitValue(parent.level, position) < GetSplitValue(parent))
        {
            parent.left = node;
        }
        else
        {
            parent.right = node;
        }
    }

    private KdNode? FindParent(Vector3 position)
    {
        var current = root;
        KdNode? parent = null;
        while (current is not null)
        {
            parent = current;
            current = GetSplitValue(current.level, position) < GetSplitValue(current) ? current.left : current.right;
        }

        return parent;
    }

    private T? FindClosestCore(Vector3 position, List<T>? visited)
    {
        if (root is null)
        {
            return null;
        }

        // A node has one parent and is queued at most once, so count entries are enough.
        if (open is null || open.Length < count)
        {
            open = new KdNode?[count];
            openUsed = 0;
        }

        // Only the entries the last search wrote can be set; the rest of the queue is already empty.
        Array.Clear(open, 0, openUsed);
        open[0] = root;
        var write = 1;
        var read = 0;
        var best = float.MaxValue;
        KdNode? bestNode = null;
        while (read < open.Length)
        {
            var current = open[read];
            if (current is null)
            {
                break;
            }

            read++;
            if (current.component.IsDestroyed || current.component.SceneObject.IsDestroyed)
            {
                continue;
            }

            visited?.Add(current.component);
            var elementPosition = current.transform.Position;
            var distance = Distance(position, elementPosition);
            if (distance < best)
            {
                best = distance;
                bestNode = current;
            }

            var split = GetSplitValue(current.level, elementPosition);
            var query = GetSplitValue(current.level, position);
            var (near, far) = query < split ? (current.left, current.right) : (current.right, current.left);
            if (near is not null)
            {
                open[write++] = near;
            }

            var gap = split - query;
            // The far side can hold something nearer only if the splitting plane is closer than
            // the best so far. With a split of 5 and a query of 3 the gap is 2, so the far side is
            // queued only while best is above 4.
            if (far is not null && gap * gap < best)
            {
                open[write++] = far;
            }
        }

        openUsed = write;
        if (bestNode is null)
        {
            return null;
        }

        // Each search weighs one hundredth: starting from 0, a first search that reads 5 entries
        // gives 0.05.
        AverageSearchLength = (AverageSearchLength * 99f + read) / 100f;
        AverageSearchDeep = (AverageSearchDeep * 99f + bestNode.level) / 100f;
        return bestNode.component;
    }

    /// <summary>One element in the tree and in the insertion chain.</summary>
    private sealed class KdNode
    {
        public KdNode(T component)
        {
            this.component = component;
            transform = component.Transform;
        }

        public readonly T component;
        public readonly Transform transform;
        public int level;
        public KdNode? left;
        public KdNode? right;
        public KdNode? next;
        public KdNode? oldRef;
    }

    /// <summary>Walks the insertion chain; it notices no change made while it runs and cannot be restarted.</summary>
    private sealed class Enumerator(KdTree<T> tree) : IEnumerator<T>
    {
        private KdNode? current;
        private bool started;

        public T Current => current!.component;

        object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            current = started ? current?.next : tree.root;
            started = true;
            return current is not null;
        }

        public void Reset() => throw new NotSupportedException("A tree's enumerator cannot be restarted.");

        public void Dispose()
        {
        }
    }
}
