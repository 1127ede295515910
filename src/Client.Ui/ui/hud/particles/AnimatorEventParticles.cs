using Zorvikar.Engine;
using Zorvikar.Engine.Rendering.Particles;

namespace Zorvikar.Client.Ui.Hud.Particles;

/// <summary>Animation events that start one of the object's particle systems by its index.</summary>
public sealed class AnimatorEventParticles : Component
{
    public ParticleSystem?[]? particleSystems;

    public void AnimatorEventPlayParticleZero() => AnimatorEventPlayParticleIndex(0);

    public void AnimatorEventPlayParticleOne() => AnimatorEventPlayParticleIndex(1);

    public void AnimatorEventPlayParticleIndex(int index) => Play(particleSystems, index);

    // An event names a slot the clip was made for; a model with fewer systems simply shows nothing.
    internal static void Play(ParticleSystem?[]? systems, int index)
    {
        if (systems is not null && index >= 0 && index < systems.Length && EngineObject.IsAlive(systems[index]))
        {
            systems[index]!.Play();
        }
    }
}
