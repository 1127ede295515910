/*
 * Checks how particles meet physics colliders, using one particle shot down at a floor whose top
 * lies at height 0. Ground builds the floor and Dropper the emitter, with a Listener on the same
 * object that gathers the collision events. A test steps the engine past the time of impact, then
 * compares the events heard with the particle that Live reads back.
 */
using System.Numerics;
using Zorvikar.Engine.Physics;
using Zorvikar.Engine.Rendering.Particles;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Engine.Tests.Rendering;

public sealed class ParticleCollisionTests
{
    [Theory]
    [InlineData(ParticleSimulationSpace.World)]
    [InlineData(ParticleSimulationSpace.Local)]
    public void AFallingParticleMeetsTheGroundOnceWithItsSpeedAndPointAndBouncesBackAtItsShare(ParticleSimulationSpace space)
    {
        using var engine = TestEngine.Start();
        Ground(layer: 0);
        var (system, heard) = Dropper(space, new Vector3(3f, 2f, -1f));
        system.Bounce = 0.5f;

        // Two metres at 5 m/s take 0.4 s, so half a second covers the impact and 0.1 s of the way
        // back up.
        engine.StepFor(0.5);

        var meeting = Assert.Single(heard);
        Assert.Equal(new Vector3(3f, 0f, -1f), Round(meeting.Intersection));
        // The event reports the velocity before the bounce; the particle itself is left with 5 *
        // 0.5 = 2.5.
        Assert.Equal(new Vector3(0f, -5f, 0f), Round(meeting.Velocity));
        Assert.Equal(Vector3.UnitY, Round(meeting.Normal));
        Assert.Equal("Ground", meeting.Collider.SceneObject.Name);
        var particle = Live(system);
        // Length is compared because in local space the velocity is given along the emitter's
        // turned axes.
        Assert.Equal(2.5f, particle.Velocity.Length(), 3);
        Assert.True(WorldY(system, particle) > 0f);
    }

    [Theory]
    [InlineData(true, 6)]
    [InlineData(false, 0)]
    public void ParticlesPassThroughWhenCollisionIsOffOrTheGroundIsOnAnotherLayer(bool collision, int groundLayer)
    {
        using var engine = TestEngine.Start();
        Ground(groundLayer);
        var (system, heard) = Dropper(ParticleSimulationSpace.World, new Vector3(0f, 2f, 0f));
        system.CollisionEnabled = collision;
        // The mask has only bit 0 set, so a ground on layer 6 is not in it.
        system.CollidesWith = 1 << 0;

        engine.StepFor(0.8);

        Assert.Empty(heard);
        // After 0.8 s the particle has gone 4 m, from 2 to -2, well below the floor's underside at
        // -1.
        Assert.True(Live(system).Position.Y < -1f);
    }

    [Fact]
    public void AHandlerThatStopsTheParticleLeavesItOnTheGround()
    {
        using var engine = TestEngine.Start();
        Ground(layer: 0);
        var (system, _) = Dropper(ParticleSimulationSpace.World, new Vector3(0f, 2f, 0f));
        // With gravity on, the particle would pick up speed again unless the handler turned it
        // off.
        system.GravityModifier = 1f;
        system.SceneObject.AddComponent<Stopper>();

        engine.StepFor(2.0);

        var particle = Live(system);
        Assert.Equal(Vector3.Zero, particle.Velocity);
        Assert.Equal(0f, particle.Position.Y, 2);
    }

    private static void Ground(int layer)
    {
        var node = new SceneObject("Ground") { Layer = layer };
        // The centre is half the box's height below zero, which puts the top face at exactly 0.
        node.Transform.Position = new Vector3(0f, -0.5f, 0f);
        node.AddComponent<BoxCollider>().Size = new Vector3(20f, 1f, 20f);
    }

    // One particle, shot straight down at 5 m/s from the point, for the whole test.
    private static (ParticleSystem System, List<ParticleCollisionEvent> Heard) Dropper(ParticleSimulationSpace space, Vector3 at)
    {
        var holder = new SceneObject("Holder");
        holder.Transform.Position = at - new Vector3(0f, 0f, 1f);
        // The parent is moved and turned so that local and world coordinates differ, and mixing
        // them up would show.
        holder.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f);
        var node = new SceneObject("Dropper", holder);
        // Kept inactive until all is set, so that playback starts with the finished settings.
        node.SetActive(false);
        node.Transform.Position = at;
        // A quarter turn about X brings +Z, the direction of emission, to -Y.
        node.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        var system = node.AddComponent<ParticleSystem>();
        system.Shape = ParticleShape.Box;
        system.BoxSize = Vector3.Zero;
        system.RateOverTime = 0f;
        system.Bursts.Add(new ParticleBurst(0f, 1));
        system.StartSpeed = 5f;
        // Lifetime and cycle both outlast the longest test of 2 s, so the particle neither dies
        // nor gets a successor from a second cycle.
        system.StartLifetime = 100f;
        system.Duration = 100f;
        system.SimulationSpace = space;
        system.CollisionEnabled = true;
        var listener = node.AddComponent<Listener>();
        node.SetActive(true);
        return (system, listener.Heard);
    }

    private static Particle Live(ParticleSystem system)
    {
        // Room for four, so a surplus particle would show in the count.
        var buffer = new Particle[4];
        Assert.Equal(1, system.GetParticles(buffer));
        return buffer[0];
    }

    private static float WorldY(ParticleSystem system, Particle particle) =>
        system.SimulationSpace == ParticleSimulationSpace.Local ? system.Transform.TransformPoint(particle.Position).Y : particle.Position.Y;

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2), MathF.Round(v.Z, 2));

    private sealed class Listener : Component, IParticleCollisionHandler
    {
        private readonly List<ParticleCollisionEvent> scratch = [];

        public List<ParticleCollisionEvent> Heard { get; } = [];

        public void OnParticleCollision(ParticleSystem system)
        {
            system.GetCollisionEvents(scratch);
            // The events are copied out because the scratch list is used again on the next call.
            Heard.AddRange(scratch);
        }
    }

    private sealed class Stopper : Component, IParticleCollisionHandler
    {
        private readonly Particle[] buffer = new Particle[1];

        public void OnParticleCollision(ParticleSystem system)
        {
            system.GetParticles(buffer);
            buffer[0].Velocity = Vector3.Zero;
            // The changed particle has to be handed back, since the system goes on from its own
            // particles.
            system.SetParticles(buffer, 1);
            system.GravityModifier = 0f;
            system.CollisionEnabled = false;
        }
    }
}
