using System.Runtime.CompilerServices;

namespace Zorvikar.Engine.Physics;

/// <summary>The enabled colliders of one engine, which ray casts test.</summary>
internal sealed class PhysicsWorld
{
    private static readonly ConditionalWeakTable<EngineLoop, PhysicsWorld> Worlds = new();

    public List<Collider> Colliders { get; } = [];

    public static PhysicsWorld For(EngineLoop engine) => Worlds.GetValue(engine, static _ => new PhysicsWorld());

    public void Register(Collider collider)
    {
        if (!Colliders.Contains(collider))
        {
            Colliders.Add(collider);
        }
    }

    public void Unregister(Collider collider) => Colliders.Remove(collider);
}
