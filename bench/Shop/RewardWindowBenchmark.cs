using BenchmarkDotNet.Attributes;
using Zorvikar.Bench.Floors;
using Zorvikar.Bench.Tasks;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Backends;

namespace Zorvikar.Bench.Shop;

/// <summary>
/// The reward window over 40 rewards of 40 kinds, headless at 1280x720. <see cref="OpenWithFortyRewards"/> opens it
/// through the game's entry point and runs the frame that lays it out and draws it, then closes it without animation
/// (figures per opening); <see cref="OpenWithNoReward"/> opens the same window with no reward, so what is left is the
/// tiles; their floor, <see cref="BareTiles"/>, makes 40 bare tiles on the same canvas (<see cref="BareRows"/>) and runs
/// the same two frames. <see
/// cref="FrameAfterTheLastTile"/> is one frame of the open window once every tile has arrived and the row has
/// scrolled to its end: nothing should be allocated there. Its floor is the same scene with its game components asleep.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkDotNet.Configs.BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 15)]
public class RewardWindowBenchmark : StillFloorBenchmark
{
    private const int Rewards = 40;

    private static readonly string Documents = """{"item": {"_subtypes": {""" + string.Join(", ", Enumerable.Range(0, Rewards).Select(i => $"\"item_{i}\": {{\"name\": \"Item {i}\"}}")) + "}}}";

    private readonly ManualClock clock = new();
    private BenchGame game = null!;
    private EngineLoop engine = null!;
    private string dataFolder = null!;
    private RewardDetails forty = null!;
    private RewardDetails none = null!;
    private BareRows bare = null!;

    protected override EngineLoop SceneEngine => engine;

    [GlobalSetup(Targets = [nameof(OpenWithFortyRewards), nameof(OpenWithNoReward), nameof(BareTiles)])]
    public void Setup()
    {
        dataFolder = Directory.CreateTempSubdirectory("zorvikar-bench-").FullName;
        var backend = new HeadlessBackend { ScreenWidth = 1280, ScreenHeight = 720 };
        engine = new EngineLoop(new EngineSettings { DataDirectory = dataFolder, QuietConsole = true, WindowWidth = 1280, WindowHeight = 720 }, backend, clock);
        engine.MakeCurrent();
        game = new BenchGame(Documents);
        game.Game.SetGameInformationProvider(new GameInformation(new Zorvikar.Client.Framework.Network.ServerEnvironment(
            Zorvikar.Client.Framework.Network.ServerType.Live, "https://server.example.test/", "live", "1.0")) { MemoryAvailability = MemoryAvailability.Low });
        (GameScene scene, _) = CanvasSceneBuilder.Create<GameScene>("Game Canvas", 0);
        CanvasSceneBuilder.Activate(scene);
        bare = new BareRows(scene.GetCanvas()!.Transform);
        Frame();
        game.Game.GetSceneManager().SetScene(scene);
        new SceneObject("Hud").AddComponent<BaseHud>();
        WindowFactory factory = new SceneObject("Window Factory").AddComponent<WindowFactory>();
        ShopWindows.Register(factory);
        ActivityManager activities = ActivityManager.GetActivityManager();
        activities.ActivityPresenter = new EngineAdvancedActivityPresenter(new ZorvikPanelPresenterProvider());
        activities.PreventDuplicateWindows = activities.PreventWindowToWindowAnimation = activities.BackRestoresWindows = true;
        List<Item> items = [.. Enumerable.Range(0, Rewards).Select(i => Item.CreateItem("item_" + i, 3, 0)
            ?? throw new InvalidOperationException("No bench item " + i))];
        forty = new RewardDetails("Spoils", RewardPanelType.Bundle, Reward.Create(items));
        none = new RewardDetails("Spoils", RewardPanelType.Bundle, []);
        // The first opening builds the window and its content; the rows measure the openings after it.
        OpenAndClose(forty);
    }

    [GlobalSetup(Target = nameof(FrameAfterTheLastTile))]
    public void SetupOpen()
    {
        Setup();
        RewardUtils.DisplayItemRewardPanel(forty);
        // 40 tiles a fifth of a second apart, half a second each, and the row's scroll after them.
        for (int frame = 0; frame < 60 * 30; frame++)
        {
            Frame();
        }
    }

    protected override void BuildScene() => SetupOpen();

    protected override void StepFrame() => Frame();

    [GlobalCleanup]
    public void Cleanup()
    {
        ActivityManager.Close(false);
        engine.Dispose();
        game.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }

    /// <summary>The opening's floor: 40 bare tiles in place of the last ones, and the same two frames.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Open")]
    public void BareTiles()
    {
        bare.Build(Rewards, "Item");
        Frame();
        Frame();
    }

    /// <summary>The same window and frames with an empty row: the window's own share of an opening.</summary>
    [Benchmark]
    [BenchmarkCategory("Open")]
    public void OpenWithNoReward() => OpenAndClose(none);

    [Benchmark]
    [BenchmarkCategory("Open")]
    public void OpenWithFortyRewards() => OpenAndClose(forty);

    [Benchmark]
    [BenchmarkCategory(FrameCategory)]
    public void FrameAfterTheLastTile() => Frame();

    private void OpenAndClose(RewardDetails details)
    {
        RewardUtils.DisplayItemRewardPanel(details);
        Frame();
        ActivityManager.Close(false);
        Frame();
    }

    private void Frame()
    {
        clock.Advance(1.0 / 60.0);
        engine.RunFrame();
    }
}
