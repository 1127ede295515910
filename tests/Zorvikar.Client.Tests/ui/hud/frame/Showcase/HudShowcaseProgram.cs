using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework.Showcase;
using Zorvikar.Client.Tests.Ui.Hud.Widgets.Sidebar;
using Zorvikar.Client.Tests.Ui.Hud.Widgets.Sidebar.Showcase;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Client.Ui.Hud.Widgets.Sidebar;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Tests.Ui.Hud.Frame.Showcase;

/// <summary>
/// Entry point of the test assembly run as a program: <c>dotnet Zorvikar.Client.Tests.dll --hud-showcase-KIND FILE</c>
/// draws the game scene's whole HUD over a placeholder city, put in by its spawner for a logged-in player whose food
/// store is full: the header of seven currencies (food in the warning colour), the sidebar open on base operations,
/// the objectives on a farm objective in progress, the buttons with their badges and the chat line. "mobile" is the
/// phone layout at 1280 × 720, "pc" the desktop layout with its chat input, "wide" the phone layout on a 2400 × 1080
/// screen (wider than 2 : 1), inset by its side margins, "chat" the phone layout with the full chat window opened
/// from the chat line on the home realm's page.
/// </summary>
public static class HudShowcaseProgram
{
    public const string OptionPrefix = "--hud-showcase-";
    public static readonly string[] Kinds = ["mobile", "pc", "wide", "chat"];
    private const int Frames = 30;

    // The chat window fades in over its first half second.
    private const int ChatFrames = 90;

    /// <summary>Three builders and two researchers, each with a queue to spare; a headquarters whose storage holds 10,000 food.</summary>
    internal const string Documents = """
        {"stat": {"_subtypes": {
           "builders": {"value": 4, "modifier": 1}, "researchers": {"value": 3, "modifier": 1}, "trainers": {"value": 0, "modifier": 1},
           "march_maximum": {"value": 5, "modifier": 1}, "help_request_maximum_helpers": {"value": 5, "modifier": 1}}},
         "currency": {"_subtypes": {"currency1": {}, "currency3": {}, "currency4": {}, "currency5": {}, "currency6": {}, "currency7": {}, "currency13": {}}},
         "structure": {"_subtypes": {
           "headquarters": {"levels": [{"subtype": "hq_0"}, {"subtype": "hq_1", "storage": [{"subtype": "currency3", "quantity": 10000}],
             "structure_allowances": [{"subtype": "a", "target_subtype": "farm", "quantity": 3}]}]},
           "farm": {"levels": [{"subtype": "f_0"}, {"subtype": "f_1"}, {"subtype": "f_2"}, {"subtype": "f_3"}, {"subtype": "f_4"}, {"subtype": "f_5"}]},
           "barracks": {"levels": [{"subtype": "b_0"}, {"subtype": "b_1"}]}}},
         "objective": {"_subtypes": {"build_farm": {"name": "~build_farm_name", "category": {"subtype": "category1"}, "levels": [{}, {"power": 20,
           "requirements": [{"subtype": "structure", "target_subtype": "farm", "quantity": 1, "level": 5}]}]}}}}
        """;

    public static string Option(string kind) => OptionPrefix + kind;

    public static bool Handles(string? option) => option != null && Kinds.Any(kind => Option(kind) == option);

    public static (int Width, int Height) SizeOf(string kind) => kind == "wide" ? (2400, 1080) : (1280, 720);

    public static int Run(string[] args)
    {
        string kind = args[0][OptionPrefix.Length..];
        using var world = new PlayerWorld(Documents);
        return ShowcaseWindow.Run(args, Option(kind), "HUD: " + kind, SizeOf(kind), kind == "chat" ? ChatFrames : Frames, engine => Build(engine, world, kind));
    }

    private static void Build(EngineLoop engine, PlayerWorld world, string kind)
    {
        ShowcaseWindow.LoadTexts(AddTexts);
        WindowsShowcaseProgram.BuildCity();
        BaseHud hud = BuildScene(world, desktop: kind == "pc", out GameScene scene);
        if (kind != "chat")
        {
            return;
        }

        // Closed, so the window opens over the city's own layout rather than collapsing the sidebar as it comes.
        hud.CollapseSidebar();
        ActivityManager activities = ActivityManager.GetActivityManager();
        activities.ActivityPresenter = new EngineAdvancedActivityPresenter(new ZorvikPanelPresenterProvider());
        engine.AddFrameHook(FramePhase.Update, () =>
        {
            // What a tap on the chat line asks, once the HUD has stood for a frame.
            if (engine.FramesRun == 2)
            {
                ChatManager.FireWindowState(hud, ChatWindowState.WindowOpen);
            }
        });
    }

    /// <summary>
    /// The game scene with its safe-area adjuster and window factory, the player's city running three builds and two
    /// researches, and the HUD put in by its spawner, its sidebar open on base operations and its objective chosen.
    /// </summary>
    internal static BaseHud BuildScene(PlayerWorld world, bool desktop, out GameScene scene)
    {
        AddressableUtils.CurrentSceneTrackerSet = new AssetTrackerSet("showcase", isGlobal: false);
        GlobalResourceManager.Create();
        (scene, RectTransform content) = CanvasSceneBuilder.Create<GameScene>("Game Canvas", 0);
        scene.SceneObject.AddComponent<MobileCanvasAdjuster>();
        var windows = new SceneObject("Window Factory", scene.SceneObject).AddComponent<WindowFactory>();
        scene.windowFactory = windows;
        WindowContentRegistry.RegisterAll(windows);
        CanvasSceneBuilder.Activate(scene);
        world.Game.GetSceneManager().SetScene(scene);
        Player player = world.Login(PlayerWorld.SnapshotWith(("vip_complete_base", SidebarRig.Allowance), ("vip_expire_ts", 0), ("marches", new JsonArray()),
            ("currencies", JsonNode.Parse("""
                [{"subtype": "currency1", "quantity": 1250}, {"subtype": "currency3", "quantity": 10000}, {"subtype": "currency4", "quantity": 8200},
                 {"subtype": "currency5", "quantity": 6400}, {"subtype": "currency6", "quantity": 1500}, {"subtype": "currency7", "quantity": 320},
                 {"subtype": "currency13", "quantity": 45}]
                """)),
            ("cities", JsonNode.Parse("""
                [{"subtype": "home", "uid": 11, "x": 1, "y": 1, "width": 10, "height": 10, "structures": [
                  {"subtype": "headquarters", "uid": 21, "level": 1, "x": 0, "y": 0},
                  {"subtype": "farm", "uid": 22, "level": 4, "x": 3, "y": 3},
                  {"subtype": "farm", "uid": 23, "level": 1, "x": 6, "y": 3},
                  {"subtype": "barracks", "uid": 24, "level": 0, "x": 3, "y": 6}]}]
                """))));
        RunTimers(player);

        // The HUD in the canvas's content below its window layers, as the program's game scene has it, so windows open
        // above it.
        SceneObject node = UiObjects.Create("HUD", content, rect => rect.Stretch()).SceneObject;
        node.Transform.SetAsFirstSibling();
        node.SetActive(false);
        HudSpawner spawner = node.AddComponent<HudSpawner>();
        spawner.isPCInterface = () => desktop;
        spawner.mobileHUD = MobileHud.Blueprint;
        spawner.pcHUD = PCHud.Blueprint;
        node.SetActive(true);
        BaseHud hud = spawner.GetHud()!;
        hud.SetHudDisplayState(HudState.PlayerBase);
        hud.UpdateSidebarState(HudSidebarButtonType.BaseOperations);
        hud.sideBarContainer!.hudLeftSidebarInstance!.GetButtonOfType(HudSidebarButtonType.BaseOperations)!.Select();
        var objective = new Objective(MoldManager.Get()!.GetMold<ObjectiveMold>("build_farm")!) { Level = 1 };
        hud.QuestContainer?.SetCurrentObjective(objective, true, false);
        return hud;
    }

    // The farm at level 4 upgrades with help asked, the second farm and the barracks are built, two researches run.
    private static void RunTimers(Player player)
    {
        City home = player.GetHomeCity()!;
        long now = TimerManager.GetServerTimeSeconds();
        List<Structure> farms = home.GetStructureListByBuildingSubtype("farm");
        Structure barracks = home.GetStructureListByBuildingSubtype("barracks")[0];
        (farms[0].Name, farms[1].Name, barracks.Name) = ("~farm_name", "~farm_name", "~barracks_name");
        farms[0].SetUpgradeTimer(new UpgradeTimer(farms[0], now + 5_400, 7_200, true));
        farms[1].SetUpgradeTimer(new UpgradeTimer(farms[1], now + 900, 1_200, false));
        barracks.SetUpgradeTimer(new UpgradeTimer(barracks, now + 240, 1_800, false));
        var farming = new Research(new Zorvikar.Client.Data.Documents.Researches.ResearchMold()) { Name = "~farming_name" };
        farming.SetUpgradeTimer(new UpgradeTimer(farming, now + 2_700, 3_600, false));
        var mining = new Research(new Zorvikar.Client.Data.Documents.Researches.ResearchMold()) { Name = "~mining_name" };
        mining.SetUpgradeTimer(new UpgradeTimer(mining, now + 6_000, 9_000, false));
    }

    /// <summary>The sidebar's texts, number suffixes, the buttons' labels and the objective's line.</summary>
    internal static void AddTexts(LanguageFile client, LanguageFile server)
    {
        SidebarShowcaseProgram.AddTexts(client, server);
        client.Add("~script_thousands_short", "K");
        client.Add("~script_millions_short", "M");
        client.Add("~script_no_challenges_text", "Events");
        client.Add("~script_hud_world_map_button_text", "World");
        client.Add("~script_hud_outpost_button_text", "Outpost");
        client.Add("~script_ending_now_text", "Ending now");
        client.Add("~script_offline_text", "Offline");
        server.Add("~build_farm_name", "Farm to level {0}");
        server.Add("~mining_name", "mining");
    }
}
