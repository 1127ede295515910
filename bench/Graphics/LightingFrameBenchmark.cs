using BenchmarkDotNet.Attributes;
using Zorvikar.Bench.Floors;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Core;
using Zorvikar.Client.Features.Graphics.Lighting;
using Zorvikar.Client.Features.Graphics.Settings;
using Zorvikar.Client.Ui.Graphics;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Bench.Graphics;

/// <summary>
/// One headless frame of a scene lit by the lighting and material managers with rain falling in front of the world
/// camera (six tiles of up to 500 particles each): a steady frame, and a frame in the middle of a preset blend,
/// where the day cycle applies the blended look to sun, ambient light, sky, fog and the world globals.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class LightingFrameBenchmark : StillFloorBenchmark
{
    protected override EngineLoop SceneEngine => engine.Engine;

    protected override void BuildScene() => Setup();

    protected override void StepFrame() => engine.Step();

    private TestEngine engine = null!;
    private DayCycle cycle = null!;

    [GlobalSetup]
    public void Setup()
    {
        engine = TestEngine.Start();
        SettingCatalogue.Install();
        LightingEnvironment.Random = new Random(3);
        GraphicsManager.FactsForNextManager = new GraphicsDeviceFacts(new ScreenResolution(1920, 1080, 60), [], 6144, 8, 45);
        new SceneObject("Graphics").AddComponent<GraphicsManager>();
        var cameras = new SceneObject("Cameras").AddComponent<CameraManager>();
        var worldCamera = new SceneObject("World Camera");
        var view = worldCamera.AddComponent<Camera>();
        cameras.SetController(CamType.World, worldCamera.AddComponent<ZorvikCameraController>());
        var weatherNode = new SceneObject("Weather");
        weatherNode.SetActive(false);
        weatherNode.SetParent(worldCamera);
        weatherNode.AddComponent<Camera>();
        var plane = new SceneObject("Plane");
        plane.SetParent(weatherNode);
        var weather = weatherNode.AddComponent<WeatherEffectManager>();
        weather.parentCam = view;
        weather.plane = plane;
        WeatherBlueprints.Assign(weather);
        weatherNode.SetActive(true);

        new SceneObject("Materials").AddComponent<MaterialManager>();
        var sun = new SceneObject("Sun");
        sun.AddComponent<Light>();
        var lightingNode = new SceneObject("Lighting");
        lightingNode.SetActive(false);
        var lighting = lightingNode.AddComponent<LightingManager>();
        lighting.sunLight = sun.AddComponent<LightingSunLight>();
        lighting.lightingWeatherDefines = LightingPresets.CreateTable();
        lightingNode.SetActive(true);
        engine.StepFor(1);
        cameras.SetActiveCamera(CamType.World);
        weather.SetWeather(WeatherEffectManager.WeatherType.Rain, true, false);
        engine.StepFor(5);
        cycle = lighting.dayCycleManager.dayCycle!;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        engine.Dispose();
    }

    [Benchmark]
    public void SteadyFrame() => engine.Step();

    /// <summary>What one step of a preset blend does, then the frame around it.</summary>
    [Benchmark]
    public void BlendFrame()
    {
        cycle.blendProgress = 0.5f;
        cycle.pauseDaycycle = true;
        cycle.UpdateLight(true);
        engine.Step();
    }
}
