using System.Numerics;
using Zorvikar.Engine.Physics;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Engine.Rendering.Particles;

public sealed partial class ParticleSystem
{
    // Keeps a bounced particle off the surface it met, so the next step does not meet it again at once.
    private const float CollisionOffset = 1e-3f;

    private readonly List<ParticleCollisionEvent> collisionEvents = [];
    private readonly List<IParticleCollisionHandler> collisionHandlers = [];

    /// <summary>Particles bounce off the enabled colliders on the layers of <see cref="CollidesWith"/>, and the system's handlers hear of it.</summary>
    public bool CollisionEnabled { get; set; }

    public int CollidesWith { get; set; } = LayerMask.DefaultRaycastLayers;

    /// <summary>The share of its speed a particle keeps when it bounces.</summary>
    public float Bounce { get; set; } = 1f;

    /// <summary>Copies the collisions of the last step into <paramref name="into"/> (cleared first); returns how many.</summary>
    public int GetCollisionEvents(List<ParticleCollisionEvent> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        into.AddRange(collisionEvents);
        return into.Count;
    }

    // Moves particle p by its velocity over dt, meeting the first collider on the way: it stops there, turned back
    // off the surface at its bounce, and the meeting is kept for the handlers.
    private void MoveColliding(ref Particle p, int index, float dt, PhysicsWorld world, in Matrix4x4 toWorld, in Matrix4x4 toLocal, bool local)
    {
        var from = local ? Vector3.Transform(p.Position, toWorld) : p.Position;
        var to = local ? Vector3.Transform(p.Position + (p.Velocity * dt), toWorld) : p.Position + (p.Velocity * dt);
        var path = to - from;
        var length = path.Length();
        if (length <= 0f || !Physics.Physics.Raycast(world, new Ray(from, path / length), out var hit, length, CollidesWith))
        {
            p.Position += p.Velocity * dt;
            return;
        }

        var velocity = local ? Vector3.TransformNormal(p.Velocity, toWorld) : p.Velocity;
        collisionEvents.Add(new ParticleCollisionEvent(index, hit.Point, velocity, hit.Normal, hit.Collider));
        var bounced = Vector3.Reflect(velocity, hit.Normal) * Bounce;
        var rest = hit.Point + (hit.Normal * CollisionOffset);
        p.Position = local ? Vector3.Transform(rest, toLocal) : rest;
        p.Velocity = local ? Vector3.TransformNormal(bounced, toLocal) : bounced;
    }

    private void NotifyCollisions()
    {
        if (collisionEvents.Count == 0)
        {
            return;
        }

        collisionHandlers.Clear();
        SceneObject.GetComponents(collisionHandlers);
        foreach (var handler in collisionHandlers)
        {
            try
            {
                handler.OnParticleCollision(this);
            }
            catch (Exception e)
            {
                EngineConsole.LogException(e, "particle collision");
            }
        }

        collisionHandlers.Clear();
    }
}
