/*
 * Launches a particle system at a given speed and reports its resting point to the grenade effect
 * that threw it. Play arms gravity and collisions, contacts then arrive in OnParticleCollision,
 * and the first at or below killVelocity freezes the particle and calls OnGrenadeStop. Awake has
 * to run before Play, which restores the gravity recorded there.
 */
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering.Particles;

namespace Zorvikar.Client.Features.Battle;

/// <summary>
/// The grenade's particle system: thrown at a speed, it bounces off what it meets while it goes faster than
/// <see cref="killVelocity"/> and stops dead, and tells its grenade where, on the first slower contact.
/// </summary>
public sealed class GrenadeAbilityParticles : Component, IParticleCollisionHandler
{
    public float killVelocity = 1f;
    public GrenadeAbilityFX? abilityFX;
    public ParticleSystem? particles;

    private readonly List<ParticleCollisionEvent> collisionEvents = [];
    private Particle[] live = new Particle[1];
    private float defaultGravity;

    public void Play(GrenadeAbilityFX fx, float speed)
    {
        abilityFX = fx;
        if (particles is not { } system || !EngineObject.IsAlive(system))
        {
            return;
        }

        system.StartSpeed = speed;
        // A landing leaves gravity at zero, so each throw puts it back.
        system.GravityModifier = defaultGravity;
        system.Play(withChildren: true);
        system.CollisionEnabled = true;
    }

    public void OnParticleCollision(ParticleSystem system)
    {
        system.GetCollisionEvents(collisionEvents);
        foreach (var meeting in collisionEvents)
        {
            var speed = meeting.Velocity.Length();
            EngineConsole.LogWarning(string.Format("OnParticleCollision [{0}] -> velocity [{1}], intersection [{2}]", system.SceneObject.Name, speed, meeting.Intersection));
            // With the default limit of 1, a contact at speed 3 counts as a bounce; one at exactly
            // 1 lands.
            if (speed > killVelocity)
            {
                continue;
            }

            if (live.Length < system.ParticleCount)
            {
                live = new Particle[system.ParticleCount];
            }

            var count = system.GetParticles(live);
            if (count > 0)
            {
                // Only the first particle is stopped, and the change reaches the system through
                // SetParticles.
                live[0].Velocity = default;
                system.SetParticles(live, count);
            }

            system.GravityModifier = 0f;
            // Switched off before the callback; the return then skips the batch's remaining
            // events, so they cannot land it again.
            system.CollisionEnabled = false;
            abilityFX?.OnGrenadeStop(meeting.Intersection);
            return;
        }
    }

    protected override void Awake()
    {
        particles ??= SceneObject.GetComponent<ParticleSystem>();
        defaultGravity = particles?.GravityModifier ?? 0f;
    }
}
