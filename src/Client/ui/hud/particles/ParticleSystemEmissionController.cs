/*
 * Multiplies a particle system's emission rate and particle limit by a scale, measured from values
 * captured on the first call that finds a system, then restarts the effect.
 */
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering.Particles;

namespace Zorvikar.Client.Ui.Hud.Particles;

/// <summary>Scales a particle system's authored emission rate and particle limit.</summary>
public sealed class ParticleSystemEmissionController : Component
{
    private bool recorded;
    private float rateOverTime;
    private int maxParticles;

    public void SetScale(float scale)
    {
        if (GetComponent<ParticleSystem>() is not { } system)
        {
            return;
        }

        // Captured once so that scales don't compound: 0.5 applied twice to a rate of 10 gives 5,
        // not 2.5.
        if (!recorded)
        {
            recorded = true;
            rateOverTime = system.RateOverTime;
            maxParticles = system.MaxParticles;
        }

        system.RateOverTime = rateOverTime * scale;
        // The cast drops the fraction: a limit of 25 at 0.5 becomes 12.
        system.MaxParticles = (int)(maxParticles * scale);
        system.Simulate(0f, true, true);
        system.Play();
    }
}
