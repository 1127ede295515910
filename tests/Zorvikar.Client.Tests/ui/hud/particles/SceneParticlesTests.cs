using System.Numerics;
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

        events.AnimatorEventPlayParticleIndex(index);

        Assert.Equal((first, second), (systems[0].IsPlaying, systems[1].IsPlaying));
    }

    [Fact]
    public void TheThirdEventOfTheSecondKindNeedsAThirdSystem()
    {
        var node = new SceneObject("Model");
        var events = node.AddComponent<AnimatorEventParticles2>();
        events.particleSystems = [System(node, "A"), System(node, "B")];

        events.AnimatorEventPlayParticleTwo();
        events.AnimatorEventPlayParticleOne();

        Assert.Equal((false, true), (events.particleSystems[0]!.IsPlaying, events.particleSystems[1]!.IsPlaying));
    }

    [Fact]
    public void AnUprightBillboardTurnsOnlyWithTheCamerasYaw()
    {
        var camera = new SceneObject("Camera").AddComponent<EngineCamera>();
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
        system.SetParticles([new Particle { Position = new Vector3(-10.5f, 0f, 0f), RemainingLifetime = 0.5f, StartLifetime = 5f }], 1);
        var looper = node.AddComponent<ParticleLooper>();
        looper.SetParticleSystems([system], new Vector3(20f, 30f, 40f));

        engine.StepFor(0.15);

        var read = new Particle[1];
        system.GetParticles(read);
        Assert.Equal(new Vector3(9.5f, 30f, 0f), read[0].Position);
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
        controller.zoomElasticRangeMin = 5f;
        controller.zoomElasticRangeMax = 5f;
        var scaler = new SceneObject("Marker").AddComponent<ScaleToCameraZoom>();
        scaler.Init(CamType.City, 1f);
        engine.Step();

        controller.SetZoomLevel(zoomLevel);

        Assert.Equal(expected, scaler.Transform.LocalScale.X, 4);
        Assert.Equal(1f, scaler.Transform.LocalScale.Z);
    }

    private static ParticleSystem System(SceneObject parent, string name)
    {
        var system = new SceneObject(name, parent).AddComponent<ParticleSystem>();
        system.Stop(withChildren: false, clear: true);
        return system;
    }
}
