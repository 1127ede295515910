using BenchmarkDotNet.Attributes;
using Zorvikar.Bench.Floors;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Backends;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Bench.Ui;

/// <summary>
/// The window stack over kept windows, headless at 1280x720: <see cref="OpenAndCloseACachedWindow"/> and
/// <see cref="OpenAndCloseAPopup"/> show a factory's window (the popup over a window, with its dimmed background) and
/// close it again without animation, 200 times, each pair followed by a frame (figures per pair);
/// <see cref="IdleFrameWithThreeWindows"/> is one frame with three windows on the stack and nothing changing. The
/// pairs' floor switches the same built window's object on and off by hand before each frame, with no stack; the idle
/// frame's floor is the same three windows with their game components asleep.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkDotNet.Configs.BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class WindowStackBenchmark : StillFloorBenchmark
{
    protected override EngineLoop SceneEngine => engine;

    protected override void BuildScene() => SetupIdle();

    protected override void StepFrame() => Frame();

    private const int Pairs = 200;

    private static readonly Blueprint[] Contents = [.. Enumerable.Range(0, 4).Select(index => Blueprint.Create("Bench Content " + index, root =>
    {
        root.EnsureRectTransform().Stretch();
        root.AddComponent<BenchContent>();
    }))];

    private readonly ManualClock clock = new();
    private EngineLoop engine = null!;
    private string dataFolder = null!;
    private WindowFactory factory = null!;
    private ZorvikWindow window = null!;
    private ZorvikWindow under = null!;
    private ZorvikWindow popup = null!;

    [GlobalSetup(Targets = [nameof(OpenAndCloseACachedWindow), nameof(OpenAndCloseAPopup), nameof(BarePairs)])]
    public void Setup()
    {
        dataFolder = Directory.CreateTempSubdirectory("zorvikar-bench-").FullName;
        var backend = new HeadlessBackend { ScreenWidth = 1280, ScreenHeight = 720 };
        engine = new EngineLoop(new EngineSettings { DataDirectory = dataFolder, QuietConsole = true, WindowWidth = 1280, WindowHeight = 720 }, backend, clock);
        engine.MakeCurrent();
        var manager = new GameManager();
        GameClient.SetManager(manager);
        manager.SetGameInformationProvider(new GameInformation(new Zorvikar.Client.Framework.Network.ServerEnvironment(
            Zorvikar.Client.Framework.Network.ServerType.Live, "https://server.example.test/", "live", "1.0")) { MemoryAvailability = MemoryAvailability.Low });
        (GameScene scene, _) = CanvasSceneBuilder.Create<GameScene>("Game Canvas", 0);
        CanvasSceneBuilder.Activate(scene);
        Frame();
        manager.GetSceneManager().SetScene(scene);
        new SceneObject("Hud").AddComponent<BaseHud>();
        factory = new SceneObject("Window Factory").AddComponent<WindowFactory>();
        ActivityManager activities = ActivityManager.GetActivityManager();
        activities.ActivityPresenter = new EngineAdvancedActivityPresenter(new ZorvikPanelPresenterProvider());
        activities.PreventDuplicateWindows = activities.PreventWindowToWindowAnimation = activities.BackRestoresWindows = true;
        window = Make(0, ZorvikWindowBlueprints.Standard);
        under = Make(1, ZorvikWindowBlueprints.Standard);
        popup = Make(2, ZorvikWindowBlueprints.Popup);
    }

    [GlobalSetup(Target = nameof(IdleFrameWithThreeWindows))]
    public void SetupIdle()
    {
        Setup();
        ActivityManager.Show(under, false);
        ActivityManager.Show(Make(3, ZorvikWindowBlueprints.Popup), PanelType.Popup, false);
        ActivityManager.Show(popup, PanelType.Popup, false);
        Frame();
        Frame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        ActivityManager.Close(false);
        engine.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }

    /// <summary>The pairs' floor: the built window's object on and off by hand, then the frame.</summary>
    [Benchmark(Baseline = true, OperationsPerInvoke = Pairs)]
    [BenchmarkCategory("Pairs")]
    public void BarePairs()
    {
        for (int pair = 0; pair < Pairs; pair++)
        {
            window.SceneObject.SetActive(true);
            window.SceneObject.SetActive(false);
            Frame();
        }
    }

    [Benchmark(OperationsPerInvoke = Pairs)]
    [BenchmarkCategory("Pairs")]
    public void OpenAndCloseACachedWindow()
    {
        for (int pair = 0; pair < Pairs; pair++)
        {
            ActivityManager.Show(window, false);
            ActivityManager.Close(false);
            Frame();
        }
    }

    [Benchmark(OperationsPerInvoke = Pairs)]
    [BenchmarkCategory("Pairs")]
    public void OpenAndCloseAPopup()
    {
        ActivityManager.Show(under, false);
        for (int pair = 0; pair < Pairs; pair++)
        {
            ActivityManager.Show(popup, PanelType.Popup, false);
            ActivityManager.Back(false);
            Frame();
        }

        ActivityManager.Close(false);
    }

    [Benchmark]
    [BenchmarkCategory(FrameCategory)]
    public void IdleFrameWithThreeWindows() => Frame();

    private ZorvikWindow Make(int content, Blueprint template) =>
        factory.CreateZorvikWindow<BenchContent, ZorvikWindow>(factory.GetObject<BenchContent>(Contents[content], true), template);

    private void Frame()
    {
        clock.Advance(1.0 / 60.0);
        engine.RunFrame();
    }

    private sealed class BenchContent : ContentPanel;
}
