using System.Numerics;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Engine.Physics;

/// <summary>
/// The enabled colliders of one engine, which ray casts test: in the order they were enabled, and in a bounds tree
/// that casts walk. Colliders that moved, changed shape or changed layer are put right in the tree before the next cast.
/// </summary>
/// <remarks>
/// Every change casts can see is stamped and logged as it reaches them: the layers it touched and the world box
/// round the collider's bounds before and after it. The log is a ring of the latest changes, so a reader that kept
/// answers from an earlier stamp can drop only those the changes could alter, unless the ring has since dropped a
/// change on its layers.
/// </remarks>
internal sealed class PhysicsWorld
{
    // One tree per layer, so a cast walks only the colliders on the layers it looks at.
    private readonly BoundsTree?[] trees = new BoundsTree?[32];
    private readonly ColliderList dirty = new(ColliderList.Kind.Dirty);
    private readonly ColliderList polled = new(ColliderList.Kind.Polled);
    private readonly ColliderList enabled = new(ColliderList.Kind.Enabled);

    // Colliders whose bounds are not finite (a transform gone to infinity or NaN) stay out of the tree and are
    // handed to every cast, which then tests them as it would any other.
    private readonly List<Collider> unbounded = [];
    private long nextOrder;

    /// <summary>How many changes the log keeps.</summary>
    internal const int LogCapacity = 256;

    // Per layer, the stamp of the last change to a collider on it. Stamps come from one counter shared by every
    // world, so a stamp never repeats: not in this world, and not in another.
    private static long lastStamp;
    private readonly long[] layerStamps = new long[32];

    // The latest changes, oldest at logStart; per layer, the stamp of the newest change on it the ring has let go.
    private readonly Change[] log = new Change[LogCapacity];
    private readonly long[] forgotten = new long[32];
    private int logStart;
    private int logCount;

    /// <summary>The enabled colliders, in the order they were enabled.</summary>
    public List<Collider> Colliders => enabled.Items;

    /// <summary>Bit n set: layer n has a tree (which may since have emptied).</summary>
    internal int TreeLayers { get; private set; }

    /// <summary>The tree of the colliders on <paramref name="layer"/>, made empty when it has none yet.</summary>
    internal BoundsTree TreeOf(int layer)
    {
        if (trees[layer] is not { } tree)
        {
            trees[layer] = tree = new BoundsTree();
            TreeLayers |= 1 << layer;
        }

        return tree;
    }

    internal List<Collider> Unbounded => unbounded;

    public static PhysicsWorld For(EngineLoop engine) => engine.PhysicsWorld;

    public void Register(Collider collider)
    {
        if (collider.world is not null)
        {
            return;
        }

        collider.world = this;
        collider.order = nextOrder++;
        collider.seen = false;
        collider.proxy = -1;
        var sceneObject = collider.SceneObject;
        collider.registeredOn = sceneObject;
        (sceneObject.registeredColliders ??= []).Add(collider);
        enabled.Add(collider);
        if (collider.PollsShape)
        {
            polled.Add(collider);
        }

        MarkDirty(collider);
    }

    public void Unregister(Collider collider)
    {
        if (!ReferenceEquals(collider.world, this))
        {
            return;
        }

        if (collider.seen)
        {
            Log(1 << collider.seenLayer, collider.worldBounds.Min, collider.worldBounds.Max);
            collider.seen = false;
        }

        enabled.Remove(collider);
        if (collider.PollsShape)
        {
            polled.Remove(collider);
        }

        if (collider.boundsDirty)
        {
            dirty.Remove(collider);
            collider.boundsDirty = false;
        }

        if (collider.proxy >= 0)
        {
            trees[collider.proxyLayer]!.Remove(collider.proxy);
            collider.proxy = -1;
        }
        else
        {
            unbounded.Remove(collider);
        }

        collider.registeredOn?.registeredColliders?.Remove(collider);
        collider.registeredOn = null;
        collider.world = null;
    }

    /// <summary>Notes that the collider's bounds may have changed; they are read again before the next cast.</summary>
    public void MarkDirty(Collider collider)
    {
        if (!collider.boundsDirty)
        {
            collider.boundsDirty = true;
            dirty.Add(collider);
        }
    }

    /// <summary>
    /// Reads again the bounds of every collider that changed since the last cast and moves their leaves. Of the
    /// colliders that are asked whether their shape changed, only those on a layer of <paramref name="layerMask"/> are
    /// asked: the others cannot meet a cast on those layers, and are asked before the first cast that looks at them.
    /// </summary>
    public void Update(int layerMask = LayerMask.Everything)
    {
        var polledColliders = polled.Items;
        for (var i = 0; i < polledColliders.Count; i++)
        {
            var collider = polledColliders[i];
            if (!collider.boundsDirty && (layerMask & (1 << collider.seenLayer)) != 0 && collider.ShapeChangedSinceRecorded())
            {
                MarkDirty(collider);
            }
        }

        if (dirty.Count == 0)
        {
            return;
        }

        foreach (var collider in dirty.Items)
        {
            collider.boundsDirty = false;
            collider.RecordShape();
            var bounds = collider.Bounds;
            var min = bounds.Min;
            var max = bounds.Max;
            var layer = collider.SceneObject.Layer;
            var layers = 1 << layer;
            if (!collider.seen)
            {
                Log(layers, min, max);
            }
            else if (IsFinite(collider.worldBounds.Min) && IsFinite(collider.worldBounds.Max))
            {
                Log(layers | (1 << collider.seenLayer), Vector3.Min(min, collider.worldBounds.Min), Vector3.Max(max, collider.worldBounds.Max));
            }
            else
            {
                // Bounds that were not finite say nothing of where the collider was; the log takes the change as everywhere.
                Log(layers | (1 << collider.seenLayer), collider.worldBounds.Min, collider.worldBounds.Max);
            }

            collider.worldBounds = bounds;
            collider.seen = true;
            collider.seenLayer = layer;
            var finite = IsFinite(min) && IsFinite(max);
            if (collider.proxy >= 0)
            {
                var tree = trees[collider.proxyLayer]!;
                if (finite && collider.proxyLayer == layer)
                {
                    tree.Move(collider.proxy, min, max);
                    continue;
                }

                tree.Remove(collider.proxy);
                collider.proxy = -1;
                if (!finite)
                {
                    unbounded.Add(collider);
                    continue;
                }
            }
            else if (finite)
            {
                unbounded.Remove(collider);
            }
            else
            {
                if (!unbounded.Contains(collider))
                {
                    unbounded.Add(collider);
                }

                continue;
            }

            collider.proxy = TreeOf(layer).Add(collider, min, max, layers);
            collider.proxyLayer = layer;
        }

        dirty.Clear();
    }

    /// <summary>
    /// The stamp of the last change on the layers of <paramref name="layerMask"/>: a collider on one of them enabled,
    /// disabled, moved, reshaped, or moved to or from one of them. While it stays the same, casts on those layers
    /// answer as they did. Zero when no collider was ever on them.
    /// </summary>
    public long ChangeStamp(int layerMask)
    {
        Update(layerMask);
        long stamp = 0;
        for (var bits = (uint)layerMask; bits != 0; bits &= bits - 1)
        {
            stamp = Math.Max(stamp, layerStamps[BitOperations.TrailingZeroCount(bits)]);
        }

        return stamp;
    }

    /// <summary>
    /// Adds to <paramref name="changed"/> the world box of each change on the layers of <paramref name="layerMask"/>
    /// stamped after <paramref name="since"/>, oldest first: the box round the collider's bounds before and after it.
    /// False, with nothing added, when the log has dropped a change on those layers stamped after
    /// <paramref name="since"/>, or when one of them was of bounds that were not finite: then any answer on those
    /// layers may have changed.
    /// </summary>
    public bool ChangesSince(long since, int layerMask, List<Bounds> changed)
    {
        Update(layerMask);
        for (var bits = (uint)layerMask; bits != 0; bits &= bits - 1)
        {
            if (forgotten[BitOperations.TrailingZeroCount(bits)] > since)
            {
                return false;
            }
        }

        var added = changed.Count;
        for (var i = 0; i < logCount; i++)
        {
            ref var change = ref log[(logStart + i) % LogCapacity];
            if (change.Stamp <= since || (change.Layers & layerMask) == 0)
            {
                continue;
            }

            if (float.IsInfinity(change.Min.X))
            {
                // Bounds that were not finite say nothing of where the collider was.
                changed.RemoveRange(added, changed.Count - added);
                return false;
            }

            changed.Add(Bounds.FromMinMax(change.Min, change.Max));
        }

        return true;
    }

    // Stamps a change on the layers of the mask, within the box from min to max, and logs it.
    private void Log(int layers, Vector3 min, Vector3 max)
    {
        var stamp = Interlocked.Increment(ref lastStamp);
        for (var bits = (uint)layers; bits != 0; bits &= bits - 1)
        {
            layerStamps[BitOperations.TrailingZeroCount(bits)] = stamp;
        }

        if (!IsFinite(min) || !IsFinite(max))
        {
            min = new Vector3(float.NegativeInfinity);
            max = new Vector3(float.PositiveInfinity);
        }

        if (logCount == LogCapacity)
        {
            ref var oldest = ref log[logStart];
            for (var bits = (uint)oldest.Layers; bits != 0; bits &= bits - 1)
            {
                forgotten[BitOperations.TrailingZeroCount(bits)] = oldest.Stamp;
            }

            logStart = (logStart + 1) % LogCapacity;
            logCount--;
        }

        log[(logStart + logCount) % LogCapacity] = new Change(stamp, layers, min, max);
        logCount++;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private readonly record struct Change(long Stamp, int Layers, Vector3 Min, Vector3 Max);
}
