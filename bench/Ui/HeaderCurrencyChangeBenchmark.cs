using BenchmarkDotNet.Attributes;
using Zorvikar.Bench.Floors;
using Zorvikar.Bench.Tasks;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Backends;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Bench.Ui;

/// <summary>
/// The HUD's header bar with its seven city elements (six resources and the premium currency) at 1920×1080: a steady
/// frame beside a frame in which one buffered change of food reaches its element (the buffer's fold, the element's
/// text, storage bar and the change flash started). The change comes every frame, so up to two seconds of flashes
/// overlap; headless, the frame draws into the recording context.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 15)]
public class HeaderCurrencyChangeBenchmark : StillFloorBenchmark
{
    protected override EngineLoop SceneEngine => engine;

    protected override void BuildScene() => Setup();

    protected override void StepFrame() => Frame();

    private const long ServerTime = 1_767_300_000;

    private const string Documents = """
        {"currency": {"_subtypes": {"currency1": {}, "currency3": {}, "currency4": {}, "currency5": {}, "currency6": {}, "currency7": {}, "currency13": {}}},
         "structure": {"_subtypes": {"warehouse": {"levels": [{}, {"storage": [{"subtype": "currency3", "quantity": 100000}]}]}}}}
        """;

    private const string Snapshot = """
        {"subtype": "player", "uid": 7001, "name": "Bench",
         "currencies": [{"subtype": "currency1", "quantity": 500}, {"subtype": "currency3", "quantity": 50000}, {"subtype": "currency4", "quantity": 8000},
           {"subtype": "currency5", "quantity": 6000}, {"subtype": "currency6", "quantity": 2000}, {"subtype": "currency7", "quantity": 1500},
           {"subtype": "currency13", "quantity": 250}],
         "cities": [{"subtype": "home", "uid": 11, "x": 1, "y": 1, "width": 10, "height": 10,
           "structures": [{"subtype": "warehouse", "uid": 21, "level": 1, "x": 0, "y": 0}]}]}
        """;

    private readonly ManualClock clock = new();
    private EngineLoop engine = null!;
    private HeadlessBackend backend = null!;
    private BenchSession session = null!;
    private Player player = null!;
    private string dataFolder = null!;
    private long step = 1;

    [GlobalSetup]
    public void Setup()
    {
        dataFolder = Directory.CreateTempSubdirectory("zorvikar-bench-").FullName;
        var settings = new EngineSettings { DataDirectory = dataFolder, QuietConsole = true, WindowWidth = 1920, WindowHeight = 1080, TargetFrameRate = 100_000, Resizable = false };
        // The bench's own draw list: the test engine's recording context copies every drawn text into a new string.
        var recording = new RecordingDrawContext(1920, 1080);
        backend = new HeadlessBackend { DrawInto = recording };
        engine = new EngineLoop(settings, backend, clock);
        engine.AddRenderHook(_ => recording.Clear(), int.MinValue);

        session = new BenchSession(Documents, Snapshot, ServerTime, bufferCurrencyChanges: true);
        player = session.Player;

        (GameScene scene, _) = CanvasSceneBuilder.Create<GameScene>("Game Canvas", 0);
        CanvasSceneBuilder.Activate(scene);
        HudHeaderBar bar = HudHeaderBar.Blueprint.Instantiate<HudHeaderBar>(scene.GetCanvas()!.SceneObject, BlueprintPlacement.Normalised2D);
        bar.Display();
        for (var i = 0; i < 10; i++)
        {
            Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        session.Dispose();
        engine.Dispose();
        backend.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }

    [Benchmark]
    public void Frame()
    {
        clock.Advance(1.0 / 60.0);
        engine.RunFrame();
    }

    [Benchmark]
    public void BufferedChangeFrame()
    {
        // Up and down in turn, so the amount stays put and every change is a real one.
        step = -step;
        player.CurrencySet.Add("currency3", step);
        MessageHandler.Instance().ProcessQueue();
        MessageHandler.Instance().ProcessQueue();
        Frame();
    }
}
