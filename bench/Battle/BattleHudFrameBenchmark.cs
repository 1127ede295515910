using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using Zorvikar.Bench.Floors;
using Zorvikar.Bench.Tasks;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Loader;
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Field;
using Zorvikar.Client.Features;
using Zorvikar.Client.Features.Battle.Hud;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Engine;
using Zorvikar.Engine.Backends;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Bench.Battle;

/// <summary>
/// One frame of the three-wave 3 v 3 battle in auto at triple speed on the battle scene, headless: its field spots and
/// the phone battle HUD its spawner puts in (the turn strip, the action points, the toggles). On the field, as the
/// program shows it, the spots also stand on the mission's map under the battle camera, with their overlays, ground
/// markers and the capsules with their shots, grenades and lasers. A battle that ends is started again on the same
/// scene within the frame that ends it, so every measured frame is a frame of fighting. "Window" (offered only with a
/// display, under xvfb-run) draws each frame in a real 1920×1080 window; "Headless" draws nowhere. Its floor is a frame
/// of the same battle scene with its game components asleep (<see cref="StillFloorBenchmark"/>).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[ShortRunJob]
public class BattleHudFrameBenchmark : StillFloorBenchmark
{
    protected override EngineLoop SceneEngine => engine;

    protected override void BuildScene() => Setup();

    protected override void StepFrame()
    {
        clock.Advance(1.0 / 60.0);
        engine.RunFrame();
    }

    private readonly ManualClock clock = new();
    private IEngineBackend backend = null!;
    private EngineLoop engine = null!;
    private string dataFolder = null!;
    private SceneBattleStage stage = null!;
    private readonly MinigameCache cache = new();
    private BattleController battle = null!;
    private ulong seed = 20261230;
    private BenchSession session = null!;

    private const long ServerTime = 1_767_300_000;

    // The game's documents of the player's carrier modifiers a battle reads at every hit, none of them raised.
    private const string Documents = """
        {"stat": {"_subtypes": {"carrier_battle_health_modifier": {"value": 0, "modifier": 1}, "carrier_battle_damage_modifier": {"value": 0, "modifier": 1},
            "carrier_battle_armour_modifier": {"value": 0, "modifier": 1}, "carrier_battle_haste_modifier": {"value": 0, "modifier": 1}}}}
        """;

    /// <summary>With the map, the overlays and the capsules' effects, as the program draws the battle.</summary>
    [Params(false, true)]
    public bool OnField { get; set; }

    [ParamsSource(nameof(Backends))]
    public string Backend { get; set; } = "Headless";

    public static IEnumerable<string> Backends =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? ["Headless"] : ["Headless", "Window"];

    [GlobalSetup]
    public void Setup()
    {
        MoldManagerInit.Init();

        // Read under the documents' registry before an engine of the client takes over.
        var chapter = BattleBenchmarks.CampaignChapter();
        var squad = BattleBenchmarks.CampaignSquad();
        dataFolder = Directory.CreateTempSubdirectory("zorvikar-bench-").FullName;
        var settings = new EngineSettings { ProductName = "Bench", DataDirectory = dataFolder, QuietConsole = true, WindowWidth = 1920, WindowHeight = 1080, Resizable = false, VerticalSync = false, TargetFrameRate = 100_000, MaximumDeltaTime = float.PositiveInfinity };
        backend = Backend == "Window" ? new RaylibBackend() : new HeadlessBackend();
        engine = new EngineLoop(settings, backend, clock);
        ClientState.For(engine);
        engine.MakeCurrent();
        // The signed-in player a battle is launched by, whose chapters hold the one fought; its scene wakes as the
        // game's current scene.
        session = new BenchSession(Documents, PlayerSnapshot(), ServerTime, bufferCurrencyChanges: false);
        session.Manager.SetLogger(new EngineLogger(false));
        // The player's stored speed, which the HUD applies as the battle comes up.
        Zorvikar.Engine.Runtime.Preferences.SetFloat("Zorvikar." + SettingCatalogue.MinigameBattleSpeed, 3f);
        (MinigameScene scene, RectTransform content) = CanvasSceneBuilder.Create<MinigameScene>("Battle Canvas", 0);

        // The battle scene's sprite maps, as the game's scene builder gives them (the overlays' status icons), read
        // through the content system with everything already on disk.
        var noDownloads = new Zorvikar.Bench.Assets.NoContentManager();
        Zorvikar.Client.Assets.Loading.AddressableUtilsInternal.ManagerSource = () => noDownloads;
        SpriteDataAssets.AddRegistry(scene.SceneObject, SpriteDataAssets.MinigameRegistry);
        var spawner = UiObjects.Create("Minigame Hud Spawner", content, r => r.Stretch()).SceneObject.AddComponent<MinigameHudSpawner>();
        spawner.isPCInterface = () => false;
        spawner.mobileHUD = BattleSceneHuds.MobileBlueprint;
        spawner.pcHUD = BattleSceneHuds.PCBlueprint;
        if (OnField)
        {
            // The maps and overlays load through the content system too.
            new SceneObject("Frame Actions").AddComponent<Zorvikar.Client.Core.FrameActions.FrameActionQueue>();
            GameSceneResourceManager.AddTo(scene.SceneObject);
        }

        CanvasSceneBuilder.Activate(scene);
        stage = new SceneObject("Battle Stage").AddComponent<SceneBattleStage>();
        if (OnField)
        {
            stage.carrierModel = BattleModelBlueprints.Capsule;
            stage.enemyCarrierModel = BattleModelBlueprints.LaserCapsule;
            stage.battleCamera = ExpeditionMapLayout.BattleCamera();
        }

        cache.Init(squad, chapter, 0, 0, 0, 0, 0, false, false);
        Start();

        // Past the entry and the first slide of the strip, into the fighting.
        for (int frame = 0; frame < 240; frame++)
        {
            Frame();
        }

        // Frames of a battle that waits for its field would measure nothing.
        if (battle.TotalTurns == 0)
        {
            throw new InvalidOperationException("The battle has not fought a turn after its first 240 frames");
        }

        if (OnField && (stage.expeditionMap is null || !battle.PlayerBattlefieldSpots.Any(spot => spot is BattlefieldSpot { battleSpotUI: not null, character: not null })))
        {
            throw new InvalidOperationException("The battle stands on no map, or its spots have no overlay or model");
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

    [Benchmark(Description = "3 v 3 battle frame at speed 3, with its HUD")]
    public void Frame()
    {
        clock.Advance(1.0 / 60.0);
        engine.RunFrame();

        // The game's loader hands the posted messages (a command's answer among them) out every frame.
        MessageHandler.Instance().ProcessQueue();
        if (battle.CurrentGameState == GameBattleState.GameEnd)
        {
            AnswerReport();
            Start();
        }
    }

    // The game's server takes a won battle's report and answers it; the rig has no server, so it answers, with no
    // reward, the report the battle just sent.
    private void AnswerReport()
    {
        var handler = session.Manager.GetNetworkHandler().GetCommandHandler();
        foreach (var command in handler.GetCommandQueue().GetCommands())
        {
            if (IsReport(command))
            {
                handler.GetCommandQueue().Remove(command);
                command.OnResponse(Reply(new NetCommandRequest(0, -1, command)));
            }
        }

        foreach (var request in handler.GetRequestQueue().GetProcessingRequests() ?? [])
        {
            if (IsReport(request.NetCommand))
            {
                handler.GetRequestQueue().Remove(request);
                request.NetCommand.OnResponse(Reply(request));
            }
        }
    }

    private static bool IsReport(NetCommand command) => command.Command.EndsWith(CarrierBattleTask.standardBattleCommandText, StringComparison.Ordinal);

    // The server's answer, parsed once: the game only reads a reply's nodes, and the same text parsed again at every
    // battle is the stand-in's own work in the measured frames, not the game's.
    private static readonly JsonNode ReportAnswer = JsonNode.Parse("""{"data": {"result": {}}}""")!;

    private static NetCommandRequest Reply(NetCommandRequest request)
    {
        request.JsonData = ReportAnswer;
        return request;
    }

    private static string PlayerSnapshot() =>
        "{\"subtype\": \"player\", \"uid\": 7001, \"name\": \"Bench\", \"battle_chapters\": [" + BattleBenchmarks.CampaignChapterText() + "]}";

    private void Start()
    {
        battle = stage.StartBattle(cache, seed++)!;
        battle.ToggleAutoBattling(true);
    }
}
