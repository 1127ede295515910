/*
 * Checks the small scene effects around the HUD: particles started by animation events, billboards
 * that follow a camera, the looping of particles inside a box, emission scaling and markers that
 * scale with camera zoom. Most tests build nodes by hand, step the engine and read back particles
 * or transforms; the event, emission and final zoom checks read the result straight after the
 * call. The looping tests share Looper, which fills a system with given particles in a box of 20
 * by 30 by 40. System makes a stopped, empty system.
 */
using System.Numerics;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Hud.Particles;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Particles;
using Zorvikar.Engine.Testing;
using EngineCamera = Zorvikar.Engine.Rendering.Camera;

namespace Zorvikar.Client.Tests.Ui.Hud.Particles;

public sealed class SceneParticlesTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, false, true)]
    [InlineData(2, false, false)]
    [InlineData(-1, false, false)]
    public void AnAnimationEventPlaysTheSystemAtItsIndexAndNothingPastTheEnd(int index, bool first, bool second)
    {
        var node = new SceneObject("Model");
        var systems = new[] { System(node, "Dust"), System(node, "Sparks") };
        var events = node.AddComponent<AnimatorEventParticles>();
        events.particleSystems = systems;

        // Index 2 is one past the end and -1 is before the start; both must be ignored without an
        // exception.
        events.AnimatorEventPlayParticleIndex(index);

        Assert.Equal((first, second), (systems[0].IsPlaying, systems[1].IsPlaying));
    }

    [Fact]
    public void TheThirdEventOfTheSecondKindNeedsAThirdSystem()
    {
        var node = new SceneObject("Model");
        var events = node.AddComponent<AnimatorEventParticles2>();
        events.particleSystems = [System(node, "A"), System(node, "B")];

        // The events count from zero as the array does: Two asks for index 2, which is missing
        // here and does nothing, while One plays index 1, system B.
        events.AnimatorEventPlayParticleTwo();
        events.AnimatorEventPlayParticleOne();

        Assert.Equal((false, true), (events.particleSystems[0]!.IsPlaying, events.particleSystems[1]!.IsPlaying));
    }

    [Fact]
    public void AnUprightBillboardTurnsOnlyWithTheCamerasYaw()
    {
        var camera = new SceneObject("Camera").AddComponent<EngineCamera>();
        // The camera is both pitched by 45 and turned by 30 degrees, so the test can tell that the
        // pitch is left out and the yaw taken over.
        camera.Transform.EulerAngles = new Vector3(45f, 30f, 0f);
        var billboard = new SceneObject("Sign").AddComponent<Billboard>();
        billboard.billboardType = Billboard.BillboardType.Vertical;
        billboard.cameraOverride = camera;

        engine.Step();

        Assert.Equal(0f, billboard.Transform.EulerAngles.X, 3);
        Assert.Equal(30f, billboard.Transform.EulerAngles.Y, 3);
        Assert.Equal(0f, billboard.Transform.EulerAngles.Z, 3);
    }

    [Fact]
    public void AForwardBillboardFacesTheWayTheCameraLooks()
    {
        var camera = new SceneObject("Camera").AddComponent<EngineCamera>();
        camera.Transform.EulerAngles = new Vector3(45f, 30f, 0f);
        var billboard = new SceneObject("Badge").AddComponent<Billboard>();
        // The billboard type is left at its default, which takes over the camera's pitch as well
        // as its yaw.
        billboard.cameraOverride = camera;

        engine.Step();

        Assert.True(Vector3.Distance(camera.Transform.Forward, billboard.Transform.Forward) < 1e-4f);
    }

    [Fact]
    public void AParticleAtTheEndOfItsLifeComesBackAcrossTheBoxAndABoxHeightUp()
    {
        var node = new SceneObject("Rain");
        var system = node.AddComponent<ParticleSystem>();
        system.PlayOnAwake = false;
        system.MaxParticles = 10;
        // The box reaches 10 to either side, so -10.5 lies outside and wraps to -10.5 + 20 = 9.5;
        // with half a second left the particle is also lifted by the box height, from 0 to 30.
        system.SetParticles([new Particle { Position = new Vector3(-10.5f, 0f, 0f), RemainingLifetime = 0.5f, StartLifetime = 5f }], 1);
        var looper = node.AddComponent<ParticleLooper>();
        looper.SetParticleSystems([system], new Vector3(20f, 30f, 40f));

        engine.StepFor(0.15);

        var read = new Particle[1];
        system.GetParticles(read);
        Assert.Equal(new Vector3(9.5f, 30f, 0f), read[0].Position);
    }

    // A box 20 wide, 30 high and 40 deep, a loop time of 3 s (a looped life of 4 s): each row is a particle's x, start
    // and remaining life before one pass and its position and remaining life after it.
    [Theory]
    [InlineData(false, false, 0f, 4f, 2.5f, 0f, 0f, 2.5f)]
    [InlineData(false, false, 0f, 4f, 0.5f, 0f, 30f, 5f)]
    [InlineData(false, false, 0f, 6f, 5.5f, 0f, 0f, 4f)]
    [InlineData(false, false, 0f, 2f, 0.5f, 0f, 0f, 4f)]
    [InlineData(false, false, 12f, 4f, 2.5f, 12f, 0f, 2.5f)]
    [InlineData(false, true, 12f, 4f, 2.5f, -8f, 0f, 2.5f)]
    [InlineData(false, true, -10.5f, 4f, 0.5f, 9.5f, 30f, 5f)]
    [InlineData(true, false, 0f, 4f, 0.5f, 0f, 0f, 0.5f)]
    [InlineData(true, true, 0f, 4f, 0.5f, 0f, 30f, 5f)]
    public void OnePassHoldsTheLoopedLifeAndLiftsWhatIsAboutToGo(bool prewarmed, bool keepXInBounds, float x, float start, float remaining, float expectedX, float expectedY, float expectedRemaining)
    {
        // The first particle has long to live: a prewarmed system moves nothing until it too is about to go.
        var (system, looper) = Looper("Rain", prewarmed, new Particle { RemainingLifetime = 3.5f, StartLifetime = 4f }, new Particle { Position = new Vector3(x, 0f, 0f), RemainingLifetime = remaining, StartLifetime = start });
        // With this set, x wraps on any pass: 12 becomes 12 - 20 = -8 although the particle has
        // 2.5 s left. It also makes a prewarmed system treat its particles one by one, so the last
        // row lifts a particle at 0.5 s while the first still has 3.5 s.
        looper.keepXPosInBounds = keepXInBounds;

        engine.Step();

        var read = new Particle[2];
        system.GetParticles(read);
        // A start life other than 4 is put right before the check for particles about to go. The
        // row with start 2 and 0.5 s left therefore gets 4 s and stays at height 0, while the one
        // with start 4 and 0.5 s left is lifted to 30 and given 5 s.
        Assert.Equal(new Vector3(expectedX, expectedY, 0f), read[1].Position);

        // A particle not moved has aged by the frame.
        Assert.Equal(expectedRemaining, read[1].RemainingLifetime, 0.05f);
        // The start life ends at 4 in all rows, even for lifted particles, whose remaining life of
        // 5 s is then longer than it.
        Assert.Equal(4f, read[1].StartLifetime);
    }

    [Fact]
    public void APrewarmedSystemLiftsEveryParticleTogetherWhenTheFirstIsAboutToGo()
    {
        // The first particle's 0.8 s triggers the lift for both, though the second has 3 s left.
        // Depth wraps along with it: the box reaches 20 either way, so 21 becomes 21 - 40 = -19.
        var (system, _) = Looper("Snow", true, new Particle { Position = new Vector3(0f, 0f, 21f), RemainingLifetime = 0.8f, StartLifetime = 4f }, new Particle { RemainingLifetime = 3f, StartLifetime = 4f });

        engine.Step();

        var read = new Particle[2];
        system.GetParticles(read);
        Assert.Equal((new Vector3(0f, 30f, -19f), 5f), (read[0].Position, read[0].RemainingLifetime));
        Assert.Equal((new Vector3(0f, 30f, 0f), 5f), (read[1].Position, read[1].RemainingLifetime));
    }

    [Fact]
    public void TheLeadersParticlesReachEveryCopyInItsGroupAtMostTenTimesASecond()
    {
        var (leader, looper) = Looper("Tile 0", false, new Particle { Position = new Vector3(1f, 2f, 3f), RemainingLifetime = 3f, StartLifetime = 4f });
        var copy = System(new SceneObject("Tile 1"), "Tile 1 Rain");
        copy.PlayOnAwake = false;
        copy.MaxParticles = 10;
        var child = System(leader.SceneObject, "Splashes");
        child.PlayOnAwake = false;
        // Replaces the group of one that Looper set. The first system leads and the copy follows;
        // the child sits under the leader's node but is not in the group, so it must stay empty.
        looper.SetParticleSystems([leader, copy], new Vector3(20f, 30f, 40f));

        engine.Step();
        leader.SetParticles([new Particle { Position = new Vector3(5f, 5f, 5f), RemainingLifetime = 3f, StartLifetime = 4f }], 1);
        // This step falls within a tenth of a second of the first copying, so the copy still holds
        // the old position; the 0.15 s further down is enough for the next copying.
        engine.Step();

        var read = new Particle[1];
        Assert.Equal(1, copy.GetParticles(read));
        Assert.Equal(new Vector3(1f, 2f, 3f), read[0].Position);
        Assert.Equal(0, child.ParticleCount);

        engine.StepFor(0.15);

        copy.GetParticles(read);
        Assert.Equal(new Vector3(5f, 5f, 5f), read[0].Position);
    }

    private static (ParticleSystem System, ParticleLooper Looper) Looper(string name, bool prewarmed, params Particle[] particles)
    {
        var node = new SceneObject(name);
        var system = node.AddComponent<ParticleSystem>();
        // The system must not start by itself, or its own emission could mix with the particles
        // set here.
        system.PlayOnAwake = false;
        system.Prewarm = prewarmed;
        system.MaxParticles = 10;
        system.SetParticles(particles, particles.Length);
        var looper = node.AddComponent<ParticleLooper>();
        looper.loopTime = 3f;
        looper.SetParticleSystems([system], new Vector3(20f, 30f, 40f));
        return (system, looper);
    }

    [Fact]
    public void AHalfEmissionScaleHalvesTheRateAndTruncatesTheLimit()
    {
        var node = new SceneObject("Snow");
        var system = node.AddComponent<ParticleSystem>();
        system.RateOverTime = 30f;
        system.MaxParticles = 101;
        var controller = node.AddComponent<ParticleSystemEmissionController>();

        controller.SetScale(0.5f);
        // The second call shows that scales apply to the starting values and do not build up: the
        // rate is 30 × 0.5 = 15 and the limit 101 × 0.5 = 50.5, cut to 50. Compounded they would
        // be 7.5 and 25.
        controller.SetScale(0.5f);

        Assert.Equal((15f, 50), (system.RateOverTime, system.MaxParticles));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 55f / 15f)]
    [InlineData(2f, 55f / 15f)]
    public void AZoomScaleGrowsFromItsBaseNearToTheRangeRatioFar(float zoomLevel, float expected)
    {
        var cameras = new SceneObject("Cameras").AddComponent<CameraManager>();
        var cameraNode = new SceneObject("City Camera");
        cameras.cityCamera = cameraNode.AddComponent<EngineCamera>();
        var controller = cameraNode.AddComponent<ZorvikCameraController>();
        controller.minZoom = 10f;
        controller.maxZoom = 60f;
        // The elastic margins narrow the range to 10 + 5 = 15 near and 60 - 5 = 55 far, so the
        // scale runs from 1 to 55 / 15, about 3.67.
        controller.zoomElasticRangeMin = 5f;
        controller.zoomElasticRangeMax = 5f;
        var scaler = new SceneObject("Marker").AddComponent<ScaleToCameraZoom>();
        scaler.Init(CamType.City, 1f);
        engine.Step();

        // No step follows, so the marker has to rescale within this call. A level of 2 is held to
        // 1 and gives the same scale as the far end.
        controller.SetZoomLevel(zoomLevel);

        Assert.Equal(expected, scaler.Transform.LocalScale.X, 4);
        Assert.Equal(1f, scaler.Transform.LocalScale.Z);
    }

    private static ParticleSystem System(SceneObject parent, string name)
    {
        var system = new SceneObject(name, parent).AddComponent<ParticleSystem>();
        // Stopped and cleared, so that a system found playing later was started by the code under
        // test.
        system.Stop(withChildren: false, clear: true);
        return system;
    }
}
