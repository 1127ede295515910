using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Sidebar;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Tests.Ui.Hud.Widgets.Sidebar.Showcase;

/// <summary>
/// Entry point of the test assembly run as a program: <c>dotnet Zorvikar.Client.Tests.dll --sidebar-showcase FILE</c>
/// draws the game scene's HUD sidebar open on the base operations of a player in an alliance with a 300 s free
/// allowance, three builders and two researchers: running rows of a structure upgrade asking for help, a research on
/// speed-up and a build within the allowance, then the idle rows of the free builder and researcher; then writes the screen to FILE.
/// </summary>
public static class SidebarShowcaseProgram
{
    public const string Option = "--sidebar-showcase";
    public const int Width = 1280;
    public const int Height = 720;
    private const int Frames = 30;

    // Three builders of which two work, two researchers of which one works: both idle rows show.
    internal const string Documents = """
        {"stat": {"_subtypes": {
           "builders": {"value": 3, "modifier": 1}, "researchers": {"value": 2, "modifier": 1},
           "march_maximum": {"value": 5, "modifier": 1}, "help_request_maximum_helpers": {"value": 5, "modifier": 1}}}}
        """;

    public static int Run(string[] args)
    {
        using var world = new PlayerWorld(Documents);
        return ShowcaseWindow.Run(args, Option, "Sidebar", (Width, Height), Frames, engine => Build(world));
    }

    private static void Build(PlayerWorld world)
    {
        ShowcaseWindow.LoadTexts(AddTexts);
        BuildScene(world);
    }

    /// <summary>
    /// The game scene, its canvas behind a backdrop, with the logged-in player's home city running three timers and
    /// the HUD's sidebar open on base operations.
    /// </summary>
    internal static GameScene BuildScene(PlayerWorld world)
    {
        AddressableUtils.CurrentSceneTrackerSet = new AssetTrackerSet("showcase", isGlobal: false);
        GlobalResourceManager.Create();
        (GameScene scene, _) = CanvasSceneBuilder.Create<GameScene>("Game Canvas", 0);
        CanvasSceneBuilder.Activate(scene);
        world.Game.GetSceneManager().SetScene(scene);
        Player player = world.Login(PlayerWorld.SnapshotWith(("vip_complete_base", SidebarRig.Allowance), ("vip_expire_ts", 0), ("marches", new JsonArray())));
        var home = new City("city", City.HomeSubtype);
        player.AddCity(home);
        home.Init();
        long now = TimerManager.GetServerTimeSeconds();
        var farm = new Structure("structure", "farm") { Name = "~farm_name" };
        farm.SetLevel(4);
        home.AddStructure(farm);
        farm.SetUpgradeTimer(new UpgradeTimer(farm, now + 5_400, 7_200, true));
        var research = new Research(new Zorvikar.Client.Data.Documents.Researches.ResearchMold()) { Name = "~farming_name" };
        research.SetUpgradeTimer(new UpgradeTimer(research, now + 2_700, 3_600, false));
        var barracks = new Structure("structure", "barracks") { Name = "~barracks_name" };
        home.AddStructure(barracks);
        barracks.SetUpgradeTimer(new UpgradeTimer(barracks, now + 240, 1_800, false));

        var backdrop = UiObjects.Create<Image>("Backdrop", scene.GetCanvas()!.Transform, image => image.RectTransform.Stretch());
        backdrop.Color = new Color(0.2f, 0.22f, 0.27f);
        backdrop.RaycastTarget = false;
        SceneObject hudNode = UiObjects.Create("Hud", scene.GetCanvas()!.Transform, rect => rect.Stretch()).SceneObject;
        BaseHud hud = hudNode.AddComponent<BaseHud>();
        HudSidebarContainer sidebar = HudSidebarContainer.Blueprint.Instantiate(hudNode);
        sidebar.SceneObject.SetActive(true);
        hud.sideBarContainer = sidebar;
        hud.expandedSidebarContainer = sidebar.expandedSidebarContainer;
        sidebar.SpawnSideBar();
        hud.UpdateSidebarState(HudSidebarButtonType.BaseOperations);
        sidebar.hudLeftSidebarInstance!.GetButtonOfType(HudSidebarButtonType.BaseOperations)!.Select();
        return scene;
    }

    /// <summary>The sidebar's headers, group names, rows and short time units.</summary>
    internal static void AddTexts(LanguageFile client, LanguageFile server)
    {
        client.Add("~script_base_operations_text", "Base operations");
        client.Add("~script_active_timer_header_text", "Active");
        client.Add("~script_idle_timer_header_text", "Idle");
        client.Add("~script_timer_idle_text", "Nothing under way");
        client.Add("~script_construction_timer_group_name", "Construction");
        client.Add("~script_research_timer_group_name", "Research");
        client.Add("~script_name_level_text", "{0} (level {1})");
        client.Add("~script_timer_action_structure_level_format", "{0} to level {1}");
        client.Add("~script_seconds_short", "s");
        client.Add("~script_minutes_short", "m");
        client.Add("~script_hours_short", "h");
        client.Add("~script_days_short", "d");
        server.Add("~farm_name", "Farm");
        server.Add("~barracks_name", "Barracks");
        server.Add("~farming_name", "farming");
    }
}
