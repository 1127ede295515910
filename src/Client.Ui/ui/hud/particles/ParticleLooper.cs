using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering.Particles;

namespace Zorvikar.Client.Ui.Hud.Particles;

/// <summary>
/// Keeps weather particles alive inside a box around the view: every 0.1 s each particle's life is held at
/// <see cref="loopTime"/> + 1 s, and one with a second or less to live goes a box height up (and across the box where
/// it left it) instead of dying, so that a few tiles of weather fill the view for ever. The first system of each group
/// leads; its particles are written into the group's other systems, so that every tile shows the same.
/// </summary>
public sealed class ParticleLooper : Component
{
    /// <summary>Seconds a particle lives past <see cref="loopTime"/>; its last second is when it is moved.</summary>
    public const float LoopTimeBuffer = 1f;

    public const float UpdateBuffer = 0.1f;

    public float loopTime;

    /// <summary>Wraps every particle's x into the box on every pass, not only when it is moved.</summary>
    public bool keepXPosInBounds;

    private readonly List<List<ParticleSystem>> particleSystemList = [];
    private Particle[] emittedParticles = new Particle[256];
    private double updateTime;
    private Vector3 particleVolume;

    /// <summary>The box: width x, height y, depth z.</summary>
    public Vector3 ParticleVolume => particleVolume;

    public Vector3 GetParticleVolume() => particleVolume;

    /// <summary>
    /// One group per system in the first entry's hierarchy (itself included): group k holds the k-th system of every
    /// entry's hierarchy, in the order given.
    /// </summary>
    public void SetParticleSystems(IReadOnlyList<ParticleSystem> particleSystems, Vector3 volume)
    {
        particleSystemList.Clear();
        particleVolume = volume;
        if (particleSystems.Count == 0)
        {
            return;
        }

        var hierarchies = new List<List<ParticleSystem>>(particleSystems.Count);
        foreach (var entry in particleSystems)
        {
            var under = new List<ParticleSystem>();
            entry.SceneObject.GetComponentsInChildren(under, true);
            hierarchies.Add(under);
        }

        for (var k = 0; k < hierarchies[0].Count; k++)
        {
            var group = new List<ParticleSystem>(hierarchies.Count);
            foreach (var under in hierarchies)
            {
                if (k < under.Count)
                {
                    group.Add(under[k]);
                }
            }

            particleSystemList.Add(group);
        }
    }

    /// <summary>Hands a new box to the looper; the groups stay.</summary>
    public void SetVolume(Vector3 volume) => particleVolume = volume;

    protected override void LateUpdate()
    {
        if (Time.ScaledTime < updateTime || particleSystemList.Count == 0)
        {
            return;
        }

        updateTime = Time.ScaledTime + UpdateBuffer;
        foreach (var group in particleSystemList)
        {
            ProcessGroup(group);
        }
    }

    private void ProcessGroup(List<ParticleSystem> group)
    {
        if (group.Count == 0 || !EngineObject.IsAlive(group[0]))
        {
            return;
        }

        var leader = group[0];
        var count = leader.ParticleCount;
        if (count == 0)
        {
            return;
        }

        if (emittedParticles.Length < count)
        {
            emittedParticles = new Particle[Math.Max(count, emittedParticles.Length * 2)];
        }

        count = leader.GetParticles(emittedParticles);
        var lifetime = loopTime + LoopTimeBuffer;
        for (var i = 0; i < count; i++)
        {
            ref var p = ref emittedParticles[i];
            if (p.StartLifetime != lifetime)
            {
                p.StartLifetime = lifetime;
                p.RemainingLifetime = lifetime;
            }
        }

        // A prewarmed system's particles keep in step, so all move together, when the first is about to go.
        var prewarmed = leader.Prewarm;
        var all = prewarmed && emittedParticles[0].RemainingLifetime <= LoopTimeBuffer;
        for (var i = 0; i < count; i++)
        {
            ref var p = ref emittedParticles[i];
            if (all || (!prewarmed && p.RemainingLifetime <= LoopTimeBuffer))
            {
                Reset(ref p, wrapX: true);
            }

            if (keepXPosInBounds)
            {
                p.Position.X = WrapOnce(p.Position.X, particleVolume.X);
                if (p.RemainingLifetime <= LoopTimeBuffer)
                {
                    Reset(ref p, wrapX: false);
                }
            }
        }

        foreach (var system in group)
        {
            if (EngineObject.IsAlive(system))
            {
                system.SetParticles(emittedParticles, count);
            }
        }
    }

    /// <summary>Gives the particle its life again and lifts it a box height, bringing it back across the box where it left it.</summary>
    private void Reset(ref Particle p, bool wrapX)
    {
        p.RemainingLifetime = p.StartLifetime + LoopTimeBuffer;
        if (wrapX)
        {
            p.Position.X = WrapOnce(p.Position.X, particleVolume.X);
        }

        p.Position.Z = WrapOnce(p.Position.Z, particleVolume.Z);
        p.Position.Y += particleVolume.Y;
    }

    /// <summary>A value past half the size on one side comes back by the size on the other.</summary>
    private static float WrapOnce(float value, float size)
    {
        var half = size / 2f;
        if (value < -half)
        {
            return value + size;
        }

        return value > half ? value - size : value;
    }
}
