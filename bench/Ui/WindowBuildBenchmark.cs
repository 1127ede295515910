using BenchmarkDotNet.Attributes;
using Zorvikar.Client.Assets;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Features.Settings;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Backends;
using Zorvikar.Engine.Tests.Ui.Widgets.Showcase;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Bench.Ui;

/// <summary>
/// The cost of a window built in code: <see cref="BuildLayOutAndDrawTheConsentWindow"/> builds the consent window from
/// its blueprint on the game canvas, runs the frame that lays it out and draws it, and destroys it, 100 times (the
/// figures are per window). <see cref="StillFrameOfTheWidgetsShowcase"/> draws the stock-widget screen of the tests; its
/// draw statistics, and the consent window's, are printed at set-up. The window's floor shows one consent window,
/// built once, by switching its object on, runs the same frame and switches it off: the same laid-out and drawn
/// window with the building taken away. The showcase holds only the engine's own widgets, so its still frame is its
/// own floor.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkDotNet.Configs.BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class WindowBuildBenchmark
{
    private const int Windows = 100;

    private readonly ManualClock clock = new();
    private EngineLoop engine = null!;
    private HeadlessBackend backend = null!;
    private string dataFolder = null!;
    private Transform layer = null!;
    private ZorvikConsentProvider provider = null!;
    private Canvas? showcase;
    private ZorvikConsentAgePanel? built;

    [GlobalSetup(Targets = [nameof(BuildLayOutAndDrawTheConsentWindow), nameof(ShowBuiltWindow)])]
    public void SetupWindow()
    {
        Start();
        var manager = new GameManager();
        GameClient.SetManager(manager);
        (GameScene scene, _) = CanvasSceneBuilder.Create<GameScene>("Game Canvas", 0);
        CanvasSceneBuilder.Activate(scene);
        Frame();
        manager.GetSceneManager().SetScene(scene);
        layer = scene.GetCriticalTransform()!;
        provider = new SceneObject("Consent").AddComponent<ZorvikConsentProvider>();

        ZorvikConsentAgePanel window = ZorvikConsentAgePanel.Create(layer, provider);
        window.Show();
        Frame();
        Frame();
        Console.WriteLine($"// consent window, a still frame: {backend.LastFrameDrawStatistics}");
        EngineObject.DestroyImmediate(window.SceneObject);
    }

    [GlobalSetup(Target = nameof(StillFrameOfTheWidgetsShowcase))]
    public void SetupShowcase()
    {
        Start();
        showcase = WidgetShowcase.Build(engine);
        Frame();
        WidgetShowcase.AfterFirstFrame(showcase);
        Frame();
        Frame();
        Console.WriteLine($"// widgets showcase, a still frame: {backend.LastFrameDrawStatistics}");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        engine.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }

    /// <summary>The window's floor: the same window, built once, switched on for the frame and off again.</summary>
    [Benchmark(Baseline = true, OperationsPerInvoke = Windows)]
    [BenchmarkCategory("Window")]
    public void ShowBuiltWindow()
    {
        built ??= ZorvikConsentAgePanel.Create(layer, provider);
        for (int i = 0; i < Windows; i++)
        {
            built.Show();
            Frame();
            built.SceneObject.SetActive(false);
        }
    }

    [Benchmark(OperationsPerInvoke = Windows)]
    [BenchmarkCategory("Window")]
    public void BuildLayOutAndDrawTheConsentWindow()
    {
        for (int i = 0; i < Windows; i++)
        {
            ZorvikConsentAgePanel window = ZorvikConsentAgePanel.Create(layer, provider);
            window.Show();
            Frame();
            EngineObject.DestroyImmediate(window.SceneObject);
        }
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Showcase")]
    public void StillFrameOfTheWidgetsShowcase() => Frame();

    private void Start()
    {
        dataFolder = Directory.CreateTempSubdirectory("zorvikar-bench-").FullName;
        backend = new HeadlessBackend { ScreenWidth = 1280, ScreenHeight = 720 };
        engine = new EngineLoop(new EngineSettings { DataDirectory = dataFolder, QuietConsole = true, WindowWidth = 1280, WindowHeight = 720 }, backend, clock);
        engine.MakeCurrent();
    }

    private void Frame()
    {
        clock.Advance(1.0 / 60.0);
        engine.RunFrame();
    }
}
