using BenchmarkDotNet.Attributes;
using Zorvikar.Bench.Floors;
using Zorvikar.Bench.Tasks;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Documents.Researches;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Client.Ui.Hud.Widgets.Sidebar;
using Zorvikar.Engine;
using Zorvikar.Engine.Backends;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Bench.Ui;

/// <summary>
/// The program's game scene at 1920×1080, headless, its draw calls listed as a renderer would be handed them, with the phone HUD its spawner puts over the city: the header of
/// seven elements, the sidebar open on base operations with eight rows (four builds, two researches, the idle
/// construction and research rows) and the objectives widget on an objective in progress. A steady frame with the HUD
/// switched off (the city alone), the same frame with the HUD on, and a HUD frame in which one buffered change of food
/// reaches its element (text, storage bar and change flash).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[ShortRunJob]
public class HudOverCityBenchmark : StillFloorBenchmark
{
    protected override EngineLoop SceneEngine => engine.Engine;

    protected override void BuildScene() => Setup();

    protected override void StepFrame() => engine.Step();

    private const long ServerTime = 1_767_300_000;

    private const string Documents = """
        {"stat": {"_subtypes": {
           "builders": {"value": 5, "modifier": 1}, "researchers": {"value": 3, "modifier": 1}, "trainers": {"value": 0, "modifier": 1},
           "march_maximum": {"value": 5, "modifier": 1}, "help_request_maximum_helpers": {"value": 5, "modifier": 1}}},
         "currency": {"_subtypes": {"currency1": {}, "currency3": {}, "currency4": {}, "currency5": {}, "currency6": {}, "currency7": {}, "currency13": {}}},
         "structure": {"_subtypes": {
           "warehouse": {"levels": [{}, {"storage": [{"subtype": "currency3", "quantity": 100000}]}]},
           "farm": {"levels": [{}, {}, {}, {}, {}, {}]}}},
         "objective": {"_subtypes": {"build_farm": {"name": "~build_farm_name", "levels": [{}, {"power": 20,
           "requirements": [{"subtype": "structure", "target_subtype": "farm", "quantity": 1, "level": 5}]}]}}}}
        """;

    private const string Snapshot = """
        {"subtype": "player", "uid": 7001, "name": "Bench", "vip_complete_base": 300, "vip_expire_ts": 0,
         "currencies": [{"subtype": "currency1", "quantity": 500}, {"subtype": "currency3", "quantity": 50000}, {"subtype": "currency4", "quantity": 8000},
           {"subtype": "currency5", "quantity": 6000}, {"subtype": "currency6", "quantity": 2000}, {"subtype": "currency7", "quantity": 1500},
           {"subtype": "currency13", "quantity": 250}],
         "cities": [{"subtype": "home", "uid": 11, "x": 1, "y": 1, "width": 10, "height": 10, "structures": [
           {"subtype": "warehouse", "uid": 21, "level": 1, "x": 0, "y": 0},
           {"subtype": "farm", "uid": 22, "level": 4, "x": 4, "y": 0}, {"subtype": "farm", "uid": 23, "level": 3, "x": 0, "y": 4},
           {"subtype": "farm", "uid": 24, "level": 2, "x": 4, "y": 4}, {"subtype": "farm", "uid": 25, "level": 1, "x": -4, "y": 0}]}]}
        """;

    private TestEngine engine = null!;
    private BenchSession session = null!;
    private Player player = null!;
    private SceneObject hud = null!;
    private long step = 1;

    /// <summary>Whether the HUD is on: off, the frame is the city's alone.</summary>
    [Params(false, true)]
    public bool Hud { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true, WindowWidth = 1920, WindowHeight = 1080 });
        var recording = new RecordingDrawContext(1920, 1080);
        engine.Backend.DrawInto = recording;
        engine.Engine.AddRenderHook(_ => recording.Clear(), int.MinValue);
        session = new BenchSession(Documents, Snapshot, ServerTime, bufferCurrencyChanges: true);
        player = session.Player;
        RunTimers(player, TimerManager.GetServerTimeSeconds());

        TutorialController.SetTutorialController(new TutorialController());
        CityView.BenchGameScene.Load(engine.Engine, engine.Step);
        engine.StepFrames(2);
        BaseHud frame = BaseHud.Instance ?? throw new InvalidOperationException("The game scene spawned no HUD");
        frame.SetHudDisplayState(HudState.PlayerBase);
        frame.UpdateSidebarState(HudSidebarButtonType.BaseOperations);
        var objective = new Objective(session.Molds.GetMold<ObjectiveMold>("build_farm")!) { Level = 1 };
        frame.QuestContainer!.SetCurrentObjective(objective, true, false);
        engine.StepFor(2);
        var shown = new List<HudExpandedTimerComponent>();
        frame.SceneObject.GetComponentsInChildren(shown, includeInactive: false);
        int rows = shown.Count;
        if (rows != 8)
        {
            throw new InvalidOperationException($"The sidebar shows {rows} rows, not 8");
        }

        hud = frame.SceneObject;
        hud.SetActive(Hud);
        engine.StepFor(1);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        session.Dispose(() => TutorialController.SetTutorialController(null));
        engine.Dispose();
    }

    [Benchmark]
    public void Frame() => engine.Step();

    [Benchmark]
    public void BufferedChangeFrame()
    {
        // Up and down in turn, so the amount stays put and every change is a real one.
        step = -step;
        player.CurrencySet.Add("currency3", step);
        MessageHandler.Instance().ProcessQueue();
        MessageHandler.Instance().ProcessQueue();
        engine.Step();
    }

    // Four farms upgrading and two researches running: with five builders and three researchers one of each stays idle.
    private static void RunTimers(Player player, long now)
    {
        City home = player.GetHomeCity()!;
        int index = 0;
        foreach (Structure farm in home.GetStructureListByBuildingSubtype("farm"))
        {
            farm.SetUpgradeTimer(new UpgradeTimer(farm, now + 600 + (index * 900), 3_600, index == 0));
            index++;
        }

        for (int i = 0; i < 2; i++)
        {
            var research = new Research(new ResearchMold());
            research.SetUpgradeTimer(new UpgradeTimer(research, now + 1_800 + (i * 600), 3_600, false));
        }
    }
}
