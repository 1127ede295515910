using Zorvikar.Engine;
using Zorvikar.Engine.Rendering.Particles;

namespace Zorvikar.Client.Features.WorldMap.Objects;

/// <summary>A played copy of a teleport effect, which takes itself away once its particles have all died.</summary>
public sealed class TeleportParticleCopy : Component
{
    private readonly List<ParticleSystem> systems = [];

    /// <summary>Plays every particle system of the copy.</summary>
    public void Play()
    {
        SceneObject.GetComponentsInChildren(systems, true);
        foreach (ParticleSystem system in systems)
        {
            system.Play(false);
        }
    }

    protected override void Update()
    {
        foreach (ParticleSystem system in systems)
        {
            if (EngineObject.IsAlive(system) && system.IsAlive(false))
            {
                return;
            }
        }

        Destroy(SceneObject);
    }
}
