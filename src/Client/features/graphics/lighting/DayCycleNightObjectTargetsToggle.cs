using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Particles;

namespace Zorvikar.Client.Features.Graphics.Lighting;

/// <summary>Switches listed renderers, lights and particle emitters on at night and off by day.</summary>
public sealed class DayCycleNightObjectTargetsToggle : DayCycleNightComponent
{
    public List<MeshRenderer?> targetMeshes = [];
    public List<Light?> targetLights = [];
    public List<ParticleSystem?> targetParticleSystems = [];

    public override void OnNightToggled(bool isNight)
    {
        foreach (var mesh in targetMeshes)
        {
            mesh?.Enabled = isNight;
        }

        foreach (var light in targetLights)
        {
            light?.Enabled = isNight;
        }

        foreach (var system in targetParticleSystems)
        {
            if (system is null)
            {
                continue;
            }

            // Stopping only ends the emission: particles already out live on.
            if (isNight)
            {
                system.Play(false);
            }
            else
            {
                system.Stop(false, false);
            }
        }
    }
}
