/*
 * Moves a particle system through time. Advance cuts the time into steps; StepOnce ages and moves
 * the live particles, then spends what the start delay leaves of the step on emission, so a
 * particle born in one step first moves in the next. The live particles fill the front of one
 * array, up to ParticleCount. Bounds and collision handlers follow once, after the last step.
 */
using System.Numerics;

namespace Zorvikar.Engine.Rendering.Particles;

public sealed partial class ParticleSystem
{
    private const float Gravity = 9.81f;

    // Long steps (a prewarm, a simulate call) are cut into pieces so that emission and motion stay smooth.
    private const float MaxStep = 1f / 30f;

    private void Advance(float seconds)
    {
        // Cleared once for the whole call, so the handlers get the meetings of all its steps
        // together.
        collisionEvents.Clear();
        while (seconds > 0f)
        {
            var step = MathF.Min(seconds, MaxStep);
            StepOnce(step);
            seconds -= step;
        }

        UpdateBounds();
        NotifyCollisions();
    }

    private void StepOnce(float dt)
    {
        var gravity = new Vector3(0f, -Gravity * GravityModifier, 0f);
        if (SimulationSpace == ParticleSimulationSpace.Local && GravityModifier != 0f)
        {
            // Velocities are kept in simulation space, so for a local system world down is turned
            // into the object's axes.
            gravity = Transform.InverseTransformDirection(gravity);
        }

        var world = CollisionEnabled && ParticleCount > 0 ? Engine.PhysicsWorld : null;
        var local = SimulationSpace == ParticleSimulationSpace.Local;
        var toWorld = world is not null && local ? Transform.LocalToWorldMatrix : Matrix4x4.Identity;
        var toLocal = world is not null && local ? Transform.WorldToLocalMatrix : Matrix4x4.Identity;
        for (var i = 0; i < ParticleCount;)
        {
            ref var p = ref particles[i];
            p.RemainingLifetime -= dt;
            if (p.RemainingLifetime <= 0f)
            {
                // The last live particle fills the gap and i stays put, so the moved one is still
                // aged in this step; the order of particles is not kept.
                particles[i] = particles[--ParticleCount];
                continue;
            }

            p.Velocity += gravity * dt;
            if (world is not null)
            {
                MoveColliding(ref p, i, dt, world, toWorld, toLocal, local);
            }
            else
            {
                p.Position += p.Velocity * dt;
            }

            i++;
        }

        if (!IsEmitting)
        {
            if (ParticleCount == 0)
            {
                IsPlaying = false;
            }

            return;
        }

        if (delayLeft > 0f)
        {
            // Only the part of the step past the delay counts: with 0.01 s left and a step of 0.03
            // s, the cycle moves on by 0.02 s.
            var waited = MathF.Min(dt, delayLeft);
            delayLeft -= waited;
            dt -= waited;
            if (dt <= 0f)
            {
                return;
            }
        }

        var before = Time;
        Time += dt;
        if (EmissionEnabled)
        {
            // Fractions carry over: at 10 a second, a step of 0.02 s adds 0.2, about one particle
            // every fifth step. A full system still spends its debt, so no backlog bursts out
            // later.
            emissionDebt += RateOverTime * dt;
            while (emissionDebt >= 1.0)
            {
                emissionDebt -= 1.0;
                EmitOne();
            }

            foreach (var burst in Bursts)
            {
                // The start counts and the end does not: a burst at 0.5 s is passed over by the
                // step that ends there and fires in the next.
                if (burst.Time >= before && burst.Time < Time)
                {
                    Emit(burst.Count);
                }
            }
        }

        if (Time >= Duration)
        {
            if (Loop)
            {
                Time -= Duration;
            }
            else
            {
                Time = Duration;
                IsEmitting = false;
            }
        }
    }

    private void EmitOne()
    {
        if (ParticleCount >= maxParticles)
        {
            return;
        }

        EnsureCapacity(ParticleCount + 1);
        var (position, direction) = SpawnPoint();
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            position = Transform.TransformPoint(position);
            direction = Transform.TransformDirection(direction);
        }

        var lifetime = MathF.Max(0.001f, StartLifetime.Pick(random));
        particles[ParticleCount++] = new Particle
        {
            Position = position,
            Velocity = direction * StartSpeed.Pick(random),
            StartLifetime = lifetime,
            RemainingLifetime = lifetime,
            StartSize = StartSize.Pick(random),
            StartColor = Color.Lerp(StartColor, StartColorMax, (float)random.NextDouble()),
        };
    }

    private (Vector3 Position, Vector3 Direction) SpawnPoint()
    {
        if (Shape == ParticleShape.Box)
        {
            var p = new Vector3((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f) * BoxSize;
            return (p + ShapePosition, Vector3.UnitZ);
        }

        var angle = (float)random.NextDouble() * MathF.Tau;
        // The square root spreads births evenly over the disc, as area grows with the square of
        // the radius; the plain value would crowd the centre.
        var radius = MathF.Sqrt((float)random.NextDouble());
        var ring = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * radius;
        // The lean grows with distance from the axis, from none at the centre to the full angle at
        // the rim. The clamp stays short of 90 degrees, where the tangent has no finite value.
        var spread = MathF.Tan(Math.Clamp(ConeAngle, 0f, 89f) * MathF.PI / 180f);
        var direction = Vector3.Normalize(new Vector3(ring.X * spread, ring.Y * spread, 1f));
        return (ring * ConeRadius + ShapePosition, direction);
    }

    private void EnsureCapacity(int count)
    {
        if (particles.Length < count)
        {
            Array.Resize(ref particles, Math.Max(count, particles.Length * 2));
        }
    }

    private void UpdateBounds()
    {
        if (ParticleCount == 0)
        {
            WorldBounds = new Bounds(Transform.Position, Vector3.Zero);
            return;
        }

        var matrix = SimulationSpace == ParticleSimulationSpace.Local ? Transform.LocalToWorldMatrix : Matrix4x4.Identity;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var largest = 0f;
        for (var i = 0; i < ParticleCount; i++)
        {
            var p = Vector3.Transform(particles[i].Position, matrix);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
            largest = MathF.Max(largest, particles[i].StartSize);
        }

        // Positions alone give the particles no extent, so the box grows by the largest start size
        // on every side.
        var pad = new Vector3(largest);
        WorldBounds = Bounds.FromMinMax(min - pad, max + pad);
    }
}
