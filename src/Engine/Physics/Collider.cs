using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Engine.Physics;

/// <summary>A shape that ray casts hit, on its object's layer; only enabled colliders on active objects are hit.</summary>
public abstract class Collider : Component
{
    /// <summary>World-space bounds, for a quick rejection before the exact test.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>The nearest hit of <paramref name="ray"/> (unit direction) within <paramref name="maxDistance"/>, if any.</summary>
    public abstract bool Raycast(Ray ray, float maxDistance, out RaycastHit hit);

    protected override void OnEnable() => PhysicsWorld.For(Engine).Register(this);

    protected override void OnDisable() => PhysicsWorld.For(Engine).Unregister(this);

    protected override void OnDestroy() => PhysicsWorld.For(Engine).Unregister(this);
}
