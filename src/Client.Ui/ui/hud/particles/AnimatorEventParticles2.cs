using Zorvikar.Engine;
using Zorvikar.Engine.Rendering.Particles;

namespace Zorvikar.Client.Ui.Hud.Particles;

/// <summary>Animation events that start the first, second or third of the object's particle systems.</summary>
public sealed class AnimatorEventParticles2 : Component
{
    public ParticleSystem?[]? particleSystems;

    public void AnimatorEventPlayParticleZero() => AnimatorEventParticles.Play(particleSystems, 0);

    public void AnimatorEventPlayParticleOne() => AnimatorEventParticles.Play(particleSystems, 1);

    public void AnimatorEventPlayParticleTwo() => AnimatorEventParticles.Play(particleSystems, 2);
}
