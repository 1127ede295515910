using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering.Particles;

namespace Zorvikar.Client.Ui.Hud.Particles;

/// <summary>
/// Keeps particles inside a looping volume: every 0.1 s a particle with a second or less to live goes back to the top
/// of the volume, wrapped into it across, so that a few tiles of weather fill the view for ever.
/// </summary>
public sealed class ParticleLooper : Component
{
    public const float RecycleInterval = 0.1f;

    private readonly List<List<ParticleSystem>> lists = [];
    private Particle[] buffer = new Particle[256];
    private Vector3 volume;
    private float untilRecycle;

    public Vector3 ParticleVolume => volume;

    /// <summary>One list per system under the first entry, holding that system under every entry.</summary>
    public void SetParticleSystems(IReadOnlyList<ParticleSystem> particleSystems, Vector3 particleVolume)
    {
        lists.Clear();
        volume = particleVolume;
        if (particleSystems.Count == 0)
        {
            return;
        }

        var first = new List<ParticleSystem>();
        particleSystems[0].SceneObject.GetComponentsInChildren(first, true);
        for (var i = 0; i < first.Count; i++)
        {
            var list = new List<ParticleSystem>();
            foreach (var entry in particleSystems)
            {
                var under = new List<ParticleSystem>();
                entry.SceneObject.GetComponentsInChildren(under, true);
                if (i < under.Count)
                {
                    list.Add(under[i]);
                }
            }

            lists.Add(list);
        }
    }

    /// <summary>Hands a new volume to the looper; the lists stay.</summary>
    public void SetVolume(Vector3 particleVolume) => volume = particleVolume;

    protected override void Update()
    {
        untilRecycle -= Time.DeltaTime;
        if (untilRecycle > 0f)
        {
            return;
        }

        untilRecycle = RecycleInterval;
        foreach (var list in lists)
        {
            foreach (var system in list)
            {
                if (EngineObject.IsAlive(system))
                {
                    Recycle(system);
                }
            }
        }
    }

    private void Recycle(ParticleSystem system)
    {
        if (buffer.Length < system.ParticleCount)
        {
            buffer = new Particle[system.ParticleCount * 2];
        }

        var count = system.GetParticles(buffer);
        var changed = false;
        for (var i = 0; i < count; i++)
        {
            ref var p = ref buffer[i];
            if (p.RemainingLifetime > 1f)
            {
                continue;
            }

            p.Position.Y += volume.Y;
            p.Position.X = Wrap(p.Position.X, volume.X);
            p.Position.Z = Wrap(p.Position.Z, volume.Z);
            p.RemainingLifetime = p.StartLifetime;
            changed = true;
        }

        if (changed)
        {
            system.SetParticles(buffer, count);
        }
    }

    private static float Wrap(float value, float size)
    {
        if (size <= 0f)
        {
            return value;
        }

        var half = size / 2f;
        var v = (value + half) % size;
        return (v < 0f ? v + size : v) - half;
    }
}
