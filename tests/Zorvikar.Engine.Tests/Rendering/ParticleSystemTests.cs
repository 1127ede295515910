/*
 * Tests the life of a particle system: emission, prewarming, delay, stopping, simulating ahead,
 * rewriting particles and drawing them. Emitter builds a system with a given rate and lifetime,
 * and the tests advance it by stepping the engine, or directly through Play and Simulate. Most
 * expected counts are rate times seconds, give or take one for where a step falls, with lifetimes
 * long enough that nothing dies unless the test is about that.
 */
using System.Numerics;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Particles;
using Zorvikar.Engine.Testing;
using static Zorvikar.Engine.Tests.Rendering.SceneFixture;

namespace Zorvikar.Engine.Tests.Rendering;

public sealed class ParticleSystemTests
{
    [Fact]
    public void EmissionFollowsTheRateUpToTheCap()
    {
        using var engine = TestEngine.Start();
        var system = Emitter(rate: 20f, lifetime: 10f);
        system.MaxParticles = 30;

        engine.StepFor(1.0);
        Assert.InRange(system.ParticleCount, 19, 21);

        // After three seconds the rate alone would have given 60, and a lifetime of 10 s removes
        // none, so the cap of 30 is what holds the count.
        engine.StepFor(2.0);
        Assert.Equal(30, system.ParticleCount);
    }

    [Fact]
    public void PrewarmStartsAsIfACycleHadRun()
    {
        using var engine = TestEngine.Start();
        var system = Emitter(rate: 10f, lifetime: 10f, playOnAwake: false);
        // One cycle of 2 s at 10 per second gives the 20 expected below, straight after Play and
        // without a step.
        system.Duration = 2f;
        system.Prewarm = true;

        system.Play();

        Assert.InRange(system.ParticleCount, 19, 21);
        Assert.True(system.IsPlaying);
    }

    [Fact]
    public void AStartDelayHoldsTheFirstParticleBack()
    {
        using var engine = TestEngine.Start();
        var system = Emitter(rate: 0f, lifetime: 10f, playOnAwake: false);
        // With a rate of 0 the burst at time 0 is the only source. Its clock starts after the
        // delay, so nothing is there at 0.4 s and all five are at 0.6 s.
        system.Bursts.Add(new ParticleBurst(0f, 5));
        system.StartDelay = 0.5f;

        system.Play();
        engine.StepFor(0.4);
        Assert.Equal(0, system.ParticleCount);

        engine.StepFor(0.2);
        Assert.Equal(5, system.ParticleCount);
    }

    [Fact]
    public void EmissionSwitchedOffEmitsNothingWhileTheParticlesLiveOn()
    {
        using var engine = TestEngine.Start();
        var system = Emitter(rate: 20f, lifetime: 10f);
        engine.StepFor(0.5);
        var alive = system.ParticleCount;

        system.EmissionEnabled = false;
        engine.StepFor(1.0);
        // The count can be compared exactly, because nothing is emitted and nobody reaches 10 s of
        // age.
        Assert.Equal(alive, system.ParticleCount);

        system.EmissionEnabled = true;
        engine.StepFor(0.5);
        Assert.True(system.ParticleCount > alive);
    }

    [Fact]
    public void StopEndsEmissionAndTheLastParticlesLiveOutTheirTime()
    {
        using var engine = TestEngine.Start();
        var system = Emitter(rate: 10f, lifetime: 0.5f);
        engine.StepFor(1.0);
        var alive = system.ParticleCount;

        system.Stop();
        // Around five particles are alive at the stop, none older than 0.5 s. After a quarter
        // second the younger ones remain, and 0.75 s after the stop all are gone.
        engine.StepFor(0.25);
        Assert.InRange(system.ParticleCount, 1, alive);
        Assert.True(system.IsAlive());

        engine.StepFor(0.5);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void SimulateWithChildrenRestartsAndRunsThemAhead()
    {
        using var engine = TestEngine.Start();
        var parent = Emitter(rate: 10f, lifetime: 10f, playOnAwake: false);
        var child = Emitter(rate: 20f, lifetime: 10f, playOnAwake: false, parent: parent.SceneObject);

        // Both run one second ahead without an engine step, each at its own rate: 10 for the
        // parent and 20 for the child.
        parent.Simulate(1f, withChildren: true, restart: true);

        Assert.InRange(parent.ParticleCount, 9, 11);
        Assert.InRange(child.ParticleCount, 19, 21);

        parent.Clear(withChildren: false);
        Assert.Equal(0, parent.ParticleCount);
        Assert.NotEqual(0, child.ParticleCount);
    }

    [Fact]
    public void ParticlesWrittenBackAreWhatTheSystemHolds()
    {
        using var engine = TestEngine.Start();
        var system = Emitter(rate: 10f, lifetime: 10f);
        engine.StepFor(1.0);
        var buffer = new Particle[system.MaxParticles];
        var count = system.GetParticles(buffer);

        for (var i = 0; i < count; i++)
        {
            // The index goes into X as a mark, which makes particle 0 the only one at X = 0.
            buffer[i].Position = new Vector3(i, 0f, 0f);
            buffer[i].Velocity = Vector3.Zero;
        }

        // A particle written back with no time left is dropped, so the system holds one fewer.
        buffer[0].RemainingLifetime = 0f;
        system.SetParticles(buffer, count);
        var after = new Particle[count];
        var kept = system.GetParticles(after);

        Assert.Equal(count - 1, kept);
        // Only the filled part is searched: the unused last element still has X = 0 and would look
        // like the dropped particle.
        Assert.DoesNotContain(after.Take(kept), p => p.Position.X == 0f);
    }

    [Fact]
    public void ColourOverLifetimeTintsTheQuadsAndTheRendererDrawsOneMesh()
    {
        using var engine = TestEngine.Start();
        var recording = engine.Record();
        AddCamera("Camera", new Vector3(0f, 0f, -20f), Vector3.Zero);
        var system = Emitter(rate: 50f, lifetime: 2f);
        system.StartSpeed = 0f;
        system.ColorOverLifetime = new ColorGradient((0f, Color.Red), (1f, Color.Blue));
        system.SceneObject.AddComponent<ParticleSystemRenderer>().SharedMaterial = new Material(Shader.Find("Zorvikar/Particles")!);

        engine.StepFor(1.0);

        var draw = Assert.Single(recording.Meshes);
        // The mesh may have room for more quads than are alive, so only the first four vertices
        // per living particle are looked at.
        Assert.True(draw.Mesh!.VertexCount >= system.ParticleCount * 4);
        var colours = draw.Mesh.Colors.Take(system.ParticleCount * 4).ToList();
        Assert.Contains(colours, c => c.R > 0.9f);
        // The oldest are 1 s into a life of 2 s, about halfway to blue, while those just emitted
        // are still almost pure red.
        Assert.Contains(colours, c => c.B > 0.3f);
    }

    private static ParticleSystem Emitter(float rate, float lifetime, bool playOnAwake = true, SceneObject? parent = null)
    {
        var node = new SceneObject("Emitter", parent);
        // Inactive while it is set up, so that a system that plays on awake starts with its rate
        // and lifetime in place.
        node.SetActive(false);
        var system = node.AddComponent<ParticleSystem>();
        system.RateOverTime = rate;
        system.StartLifetime = lifetime;
        system.PlayOnAwake = playOnAwake;
        // Longer than any test here, so a cycle does not end midway unless the test sets its own
        // duration.
        system.Duration = 100f;
        node.SetActive(true);
        return system;
    }
}
