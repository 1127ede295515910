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

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
