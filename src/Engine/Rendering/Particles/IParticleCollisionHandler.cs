namespace Zorvikar.Engine.Rendering.Particles;

/// <summary>
/// A component beside a colliding particle system, told after each step in which some of its particles met a
/// collider; it reads them with <see cref="ParticleSystem.GetCollisionEvents"/>.
/// </summary>
public interface IParticleCollisionHandler
{
    void OnParticleCollision(ParticleSystem system);
}
