using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using Zorvikar.Bench.Floors;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Hud.Widgets.Sidebar;
using Zorvikar.Client.Ui.Widgets.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Client.Tests.Core.Fixtures;

namespace Zorvikar.Bench.Ui;

/// <summary>
/// The expanded sidebar open on the field button for a player with 3 marches of 5: one march event, dispatched as
/// the next frame dispatches it, rebuilds both march groups (3 march rows, 2 free slots) and the frame ends, so the
/// old rows are gone. <see cref="RowsPerEvent"/> prints the rows the groups hold after each rebuild.
/// The rebuild's floor, <see cref="BareRowsRebuilt"/>, makes the same five rows bare in the panel (<see cref="BareRows"/>)
/// and runs the frame; <see cref="StillFloorBenchmark.StillFloor"/> is a frame of the same panel with its game
/// components asleep (see <see cref="StillScene"/>).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[ShortRunJob]
[GroupBenchmarksBy(BenchmarkDotNet.Configs.BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class SidebarMarchEventBenchmark : StillFloorBenchmark
{
    protected override EngineLoop SceneEngine => engine.Engine;

    protected override void BuildScene() => Setup();

    protected override void StepFrame() => engine.Step();

    public const long ServerTime = 1_767_300_000;
    private readonly string documentsPath = Path.Combine(Path.GetTempPath(), "zorvikar-bench-sidebar-" + Guid.NewGuid() + ".json");
    private TestEngine engine = null!;
    private GameManager game = null!;
    private Player player = null!;
    private PlayerEvents events = null!;
    private HudExpandedSiderbarContainer panel = null!;
    private MarchEventArgs marchEvent = null!;
    private BareRows bare = null!;

    public static int RowsPerEvent { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        engine = TestEngine.Start(configure: s => s with { QuietConsole = true });
        game = new GameManager();
        // Without the scene's sprite store every row's style reports its icon missing; the bench measures the rebuild, not the console.
        game.SetLogger(new QuietLogger());
        var molds = MoldManagerInit.Init();
        File.WriteAllText(documentsPath, """{"stat": {"_subtypes": {"march_maximum": {"value": 5, "modifier": 1}}}}""");
        game.SetMoldManager(molds);
        GameClient.SetManager(game);
        if (!molds.ParseMolds(documentsPath))
        {
            throw new InvalidOperationException("The bench documents did not load");
        }

        var session = SessionStart.Start(game, new ZorvikGameSession(game));
        var timers = TimerManager.Instance()!;
        timers.SetServerTime(ServerTime);
        player = molds.ParsePlayer<PlayerMold>(JsonNode.Parse("""{"subtype": "player", "uid": 7001, "name": "Bench"}""")) as Player
            ?? throw new InvalidOperationException("The bench snapshot gave no player");
        player.EarlyInit();
        session.SetPlayer(player);
        events = session.GetPlayerEvents();
        for (int i = 0; i < 3; i++)
        {
            player.GetMarches().Add(new March("march", "march")
            {
                Intent = MarchIntent.Gather, Stage = MarchStage.Marching, StageStartTime = ServerTime, StageCompleteTime = ServerTime + 600 + i,
            });
        }

        marchEvent = new MarchEventArgs(player, player.GetMarches()[0], MarchEventArgs.MarchEventType.MarchArrival, false);
        panel = HudExpandedSiderbarContainer.Blueprint.Instantiate();
        panel.SceneObject.SetActive(true);
        panel.Init(HudSidebarButtonType.World);
        bare = new BareRows(panel.Transform);
        engine.StepFrames(3);
        MessageHandler.Instance().ProcessQueue();
    }

    /// <summary>The rebuild's floor: five bare rows in place of the last ones, then the frame.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Rebuild")]
    public void BareRowsRebuilt()
    {
        bare.Build(5, "March");
        engine.Step();
    }

    [Benchmark]
    [BenchmarkCategory("Rebuild")]
    public void MarchEventRebuild()
    {
        events.InvokeMarchEvent(marchEvent);
        MessageHandler.Instance().ProcessQueue();
        engine.Step();
    }

    private sealed class QuietLogger : Zorvikar.Client.Framework.Logging.ILogger
    {
        public void MessageLog(string text)
        {
        }

        public void MessageLogWarning(string text)
        {
        }

        public void MessageLogError(string text)
        {
        }

        public void MessageLogException(Exception exception)
        {
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        RowsPerEvent = 0;
        foreach (SceneObject node in panel.components)
        {
            RowsPerEvent += node.GetComponent<MarchGroupContainer>()?.spawnedComponents.Count ?? 0;
        }

        Console.WriteLine($"// rows rebuilt per march event: {RowsPerEvent} (3 marches, 2 free slots)");
        engine.Dispose();
        TimerManager.SetTimerManager(null);
        MessageHandler.Instance().ProcessQueue();
        File.Delete(documentsPath);
    }
}
