using Zorvikar.Engine;
using Zorvikar.Engine.Rendering.Particles;

namespace Zorvikar.Client.Ui.Hud.Particles;

/// <summary>Scales a particle system's authored emission rate and particle limit.</summary>
public sealed class ParticleSystemEmissionController : Component
{
    public float defaultEmissionRateOverTime;
    public int defaultMaxParticles;
    public bool isInitialsed;
    public ParticleSystem? ps;

    /// <summary>Takes the system on this object and remembers its authored rate and limit.</summary>
    public void Init()
    {
        ps = GetComponent<ParticleSystem>();
        if (ps is null)
        {
            return;
        }

        defaultEmissionRateOverTime = ps.RateOverTime;
        defaultMaxParticles = ps.MaxParticles;
        isInitialsed = true;
    }

    /// <summary>The authored rate and limit times the scale, the system simulated again from its start.</summary>
    public void SetScale(float scale)
    {
        if (!isInitialsed)
        {
            Init();
        }

        if (ps is null)
        {
            return;
        }

        ps.RateOverTime = defaultEmissionRateOverTime * scale;
        ps.MaxParticles = (int)(defaultMaxParticles * scale);
        ps.Simulate(0f, true, true);
        ps.Play();
    }
}
