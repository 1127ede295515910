using System.Numerics;
using System.Runtime.CompilerServices;

namespace Zorvikar.Engine.Physics;

/// <summary>
/// The enabled colliders of one engine, which ray casts test: in the order they were enabled, and in a bounds tree
/// that casts walk. Colliders that moved, changed shape or changed layer are put right in the tree before the next cast.
/// </summary>
internal sealed class PhysicsWorld
{
    private static readonly ConditionalWeakTable<EngineLoop, PhysicsWorld> Worlds = new();

    private readonly BoundsTree tree = new();
    private readonly List<Collider> dirty = [];
    private readonly List<Collider> polled = [];

    // Colliders whose bounds are not finite (a transform gone to infinity or NaN) stay out of the tree and are
    // handed to every cast, which then tests them as it would any other.
    private readonly List<Collider> unbounded = [];
    private long nextOrder;

    // Per layer, the stamp of the last change to a collider on it. Stamps come from one counter shared by every
    // world, so a stamp never repeats: not in this world, and not in another.
    private static long lastStamp;
    private readonly long[] layerStamps = new long[32];

    /// <summary>The enabled colliders, in the order they were enabled.</summary>
    public List<Collider> Colliders { get; } = [];

    internal BoundsTree Tree => tree;

    internal List<Collider> Unbounded => unbounded;

    public static PhysicsWorld For(EngineLoop engine) => Worlds.GetValue(engine, static _ => new PhysicsWorld());

    public void Register(Collider collider)
    {
        if (collider.world is not null)
        {
            return;
        }

        collider.world = this;
        collider.order = nextOrder++;
        Stamp(collider);
        collider.proxy = -1;
        var sceneObject = collider.SceneObject;
        collider.registeredOn = sceneObject;
        (sceneObject.registeredColliders ??= []).Add(collider);
        Colliders.Add(collider);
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

        Stamp(collider);
        collider.stampedLayer = -1;
        Colliders.Remove(collider);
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
            tree.Remove(collider.proxy);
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
        Stamp(collider);
        if (!collider.boundsDirty)
        {
            collider.boundsDirty = true;
            dirty.Add(collider);
        }
    }

    /// <summary>Reads again the bounds of every collider that changed since the last cast and moves their leaves.</summary>
    public void Update()
    {
        foreach (var collider in polled)
        {
            if (!collider.boundsDirty && collider.ShapeChangedSinceRecorded())
            {
                MarkDirty(collider);
            }
        }

        if (dirty.Count == 0)
        {
            return;
        }

        foreach (var collider in dirty)
        {
            collider.boundsDirty = false;
            collider.RecordShape();
            var bounds = collider.Bounds;
            collider.worldBounds = bounds;
            var min = bounds.Min;
            var max = bounds.Max;
            var finite = IsFinite(min) && IsFinite(max);
            var layers = 1 << collider.SceneObject.Layer;
            if (collider.proxy >= 0)
            {
                if (finite)
                {
                    tree.Move(collider.proxy, min, max);
                    tree.SetLayers(collider.proxy, layers);
                    continue;
                }

                tree.Remove(collider.proxy);
                collider.proxy = -1;
                unbounded.Add(collider);
            }
            else if (finite)
            {
                unbounded.Remove(collider);
                collider.proxy = tree.Add(collider, min, max, layers);
            }
            else if (!unbounded.Contains(collider))
            {
                unbounded.Add(collider);
            }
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
        Update();
        long stamp = 0;
        for (var bits = (uint)layerMask; bits != 0; bits &= bits - 1)
        {
            stamp = Math.Max(stamp, layerStamps[System.Numerics.BitOperations.TrailingZeroCount(bits)]);
        }

        return stamp;
    }

    // Stamps the collider's layer, and the layer it was last stamped on when that is another: it left that one.
    private void Stamp(Collider collider)
    {
        var stamp = Interlocked.Increment(ref lastStamp);
        var layer = collider.registeredOn?.Layer ?? collider.SceneObject.Layer;
        layerStamps[layer] = stamp;
        if (collider.stampedLayer >= 0 && collider.stampedLayer != layer)
        {
            layerStamps[collider.stampedLayer] = stamp;
        }

        collider.stampedLayer = layer;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
