using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Engine.Physics;

/// <summary>A shape that ray casts hit, on its object's layer; only enabled colliders on active objects are hit.</summary>
/// <remarks>
/// The physics world keeps the world bounds of every enabled collider in a tree and reads them again only when the
/// collider says they changed: its object (or one above it) moved, or its own shape changed. A collider whose shape
/// can change without a setter of its own (a mesh edited in place) is asked before every cast.
/// </remarks>
public abstract class Collider : Component
{
    // The world's bookkeeping: where the collider sits in its layer's tree, when it registered (which breaks ties between
    // equally near hits), and the bounds the tree last read.
    internal PhysicsWorld? world;
    internal SceneObject? registeredOn;
    internal int proxy = -1;
    internal int proxyLayer;
    internal long order;

    // The collider's places in its world's lists (see ColliderList); -1 while in none.
    internal int enabledPlace = -1;
    internal int polledPlace = -1;
    internal int dirtyPlace = -1;
    internal bool boundsDirty;
    internal Bounds worldBounds;

    // Whether casts have seen the collider since it registered (its bounds were read), and on which layer: what a
    // change is logged against.
    internal bool seen;
    internal int seenLayer;

    /// <summary>World-space bounds, for a quick rejection before the exact test.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Whether the world must ask <see cref="ShapeChangedSinceRecorded"/> before every cast.</summary>
    internal virtual bool PollsShape => false;

    /// <summary>The nearest hit of <paramref name="ray"/> (unit direction) within <paramref name="maxDistance"/>, if any.</summary>
    public abstract bool Raycast(Ray ray, float maxDistance, out RaycastHit hit);

    /// <summary>Whether <see cref="Raycast"/> would hit, for a caller that needs no more.</summary>
    internal virtual bool Hits(Ray ray, float maxDistance) => Raycast(ray, maxDistance, out _);

    /// <summary>Notes what the bounds about to be read depend on, beyond the transform and the collider's own setters.</summary>
    internal virtual void RecordShape()
    {
    }

    /// <summary>Whether what <see cref="RecordShape"/> noted has changed since.</summary>
    internal virtual bool ShapeChangedSinceRecorded() => false;

    /// <summary>Tells the physics world that <see cref="Bounds"/> may have changed; subclasses call it from their shape setters.</summary>
    protected void BoundsChanged() => world?.MarkDirty(this);

    protected override void OnEnable() => PhysicsWorld.For(Engine).Register(this);

    protected override void OnDisable() => world?.Unregister(this);

    protected override void OnDestroy() => world?.Unregister(this);
}
