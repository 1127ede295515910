using BenchmarkDotNet.Attributes;
using Zorvikar.Bench.Floors;
using Zorvikar.Bench.Structures;
using Zorvikar.Client.Data.Documents.Researches;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Data.Model.Timers;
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
/// The program loaded into its city at 1920×1080, headless, its draw calls listed as a renderer would be handed them, with the phone HUD over the city: the header,
/// the sidebar open on base operations with its rows (four builds, two researches, the idle construction and research
/// rows) and the objectives widget on the player's objective. A steady frame with the HUD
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

    private BenchLoadedCity city = null!;
    private TestEngine engine = null!;
    private Player player = null!;
    private SceneObject hud = null!;
    private long step = 1;

    /// <summary>Whether the HUD is on: off, the frame is the city's alone.</summary>
    [Params(false, true)]
    public bool Hud { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        city = new BenchLoadedCity();
        engine = city.Engine;
        var recording = new RecordingDrawContext(1920, 1080);
        engine.Backend.SetResolution(1920, 1080, false);
        engine.Backend.DrawInto = recording;
        engine.Engine.AddRenderHook(_ => recording.Clear(), int.MinValue);
        player = Player.GetCurrentPlayer() ?? throw new InvalidOperationException("The program loaded no player.");
        RunTimers(player, TimerManager.GetServerTimeSeconds());
        BaseHud frame = BaseHud.Instance ?? throw new InvalidOperationException("The game scene spawned no HUD");
        frame.SetHudDisplayState(HudState.PlayerBase);
        frame.UpdateSidebarState(HudSidebarButtonType.BaseOperations);
        engine.StepFor(2);
        var shown = new List<HudExpandedTimerComponent>();
        frame.SceneObject.GetComponentsInChildren(shown, includeInactive: false);
        int rows = shown.Count;
        if (rows < 4)
        {
            throw new InvalidOperationException($"The sidebar shows {rows} rows, not the builds' and researches'");
        }

        Console.WriteLine($"// The sidebar shows {rows} rows.");

        hud = frame.SceneObject;
        hud.SetActive(Hud);
        engine.StepFor(1);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        city.Dispose();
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

    // Four of the city's buildings upgrading and two researches running.
    private static void RunTimers(Player player, long now)
    {
        City home = player.GetHomeCity()!;
        int index = 0;
        foreach (string subtype in (string[])["farm", "warehouse", "barracks", "bunker"])
        {
            foreach (Structure building in home.GetStructureListByBuildingSubtype(subtype))
            {
                building.SetUpgradeTimer(new UpgradeTimer(building, now + 600 + (index * 900), 3_600, index == 0));
                index++;
            }
        }

        for (int i = 0; i < 2; i++)
        {
            var research = new Research(new ResearchMold());
            research.SetUpgradeTimer(new UpgradeTimer(research, now + 1_800 + (i * 600), 3_600, false));
        }
    }
}
