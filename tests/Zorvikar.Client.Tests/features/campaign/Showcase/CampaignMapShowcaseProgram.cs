/*
 * Renders a campaign screen from made-up player data for viewing by eye. Run chooses between the
 * chapter map and the chapter list by the option given and hands Build to the showcase window,
 * which drives the engine. Build loads texts, player, config and client documents, creates the
 * scene, and leaves the opening of the window to a frame hook that acts once the scene is running.
 * The JSON constants must agree with one another by subtype, and with the text keys in AddTexts.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;

using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Tests.Features.Campaign.Showcase;

/// <summary>
/// Entry point of the test assembly run as a program: <c>dotnet Zorvikar.Client.Tests.dll --campaign-map-showcase FILE</c>
/// draws a chapter's map in its window as the chapter list opens it: two missions played (three stars and one), the
/// third open and tapped (its ring) with its popup: its title, runs of the day and the continue button with its stamina cost; the last two locked, each linked to the one before and the fourth also to the
/// second; then writes the screen to FILE. With <c>--campaign-chapters-showcase FILE</c> it draws the chapter list
/// the map is opened from instead: its race tabs on the pellan one, that chapter part played, one chapter with every
/// star earned and one locked.
/// </summary>
public static class CampaignMapShowcaseProgram
{
    public const string Option = "--campaign-map-showcase";
    public const string ChaptersOption = "--campaign-chapters-showcase";
    public const int Width = 1280;
    public const int Height = 720;
    /// <summary>
    /// Has to go past frame 2, where Build's hook opens the window; otherwise only the empty scene
    /// would be there to draw.
    /// </summary>
    private const int Frames = 30;

    /// <summary>
    /// The chain of requirements decides what is locked: each trail mission after the first needs
    /// stars on the one before, and m3 also needs a completion of m1. The ridge chapter's r0 needs
    /// stars on the last trail mission, which has none, so that chapter is locked. The dunes
    /// missions require nothing.
    /// </summary>
    internal const string Documents = """
        {"battle_chapter_mission": {"_subtypes": {"m0": {"name": "~m0"}, "h0": [], "h1": [], "h2": [], "h3": [], "h4": [],
           "m1": {"name": "~m1", "requirements": [{"subtype": "player", "target_subtype": "battle_chapter_trail_0_stars", "quantity": 1}]},
           "m2": {"name": "~m2", "costs": [{"subtype": "currency", "target_subtype": "currency11", "quantity": 5}],
                  "rewards": [{"subtype": "food"}, {"subtype": "metal"}, {"subtype": "crystals"}], "requirements": [{"subtype": "player", "target_subtype": "battle_chapter_trail_1_stars", "quantity": 1}]},
           "m3": {"name": "~m3", "requirements": [{"subtype": "player", "target_subtype": "battle_chapter_trail_2_stars", "quantity": 1},
                                                  {"subtype": "player", "target_subtype": "battle_chapter_trail_1_total_completed", "quantity": 1}]},
           "m4": {"name": "~m4", "requirements": [{"subtype": "player", "target_subtype": "battle_chapter_trail_3_stars", "quantity": 1}]},
           "d0": [], "d1": [], "r0": {"requirements": [{"subtype": "player", "target_subtype": "battle_chapter_trail_4_stars", "quantity": 1}]}}},
         "currency": {"_subtypes": {"currency1": {"name": "~currency_currency1"}, "currency3": {"name": "~currency_currency3"}, "currency4": {"name": "~currency_currency4"}}},
         "random_reward": {"_subtypes": {"food": {"reward": {"currencies": [{"subtype": "currency3", "quantity": 80}]}, "chance": 0.5},
           "metal": {"reward": {"currencies": [{"subtype": "currency4", "quantity": 500}]}, "chance": 0.3},
           "crystals": {"reward": {"currencies": [{"subtype": "currency1", "quantity": 20}]}, "chance": 0.2}}},
         "battle_chapter": {"_subtypes": {
           "trail": {"name": "~trail", "hard_subtype": "trail_hard", "missions": [{"subtype": "m0"}, {"subtype": "m1"}, {"subtype": "m2"}, {"subtype": "m3"}, {"subtype": "m4"}]},
           "trail_hard": {"name": "~trail_hard", "missions": [{"subtype": "h0"}, {"subtype": "h1"}, {"subtype": "h2"}, {"subtype": "h3"}, {"subtype": "h4"}]},
           "dunes": {"name": "~dunes", "missions": [{"subtype": "d0"}, {"subtype": "d1"}]},
           "ridge": {"name": "~ridge", "missions": [{"subtype": "r0"}]}}}}
        """;

    /// <summary>
    /// Only the trail chapter has nodes, as it is the only map drawn. It needs one for each of its
    /// five missions, because a chapter with fewer nodes than missions shows an empty map.
    /// </summary>
    internal const string Nodes = """
        {"battle_chapter": {"_subtypes": {
           "trail": {"nodes": [{"battle_chapter_mission_subtype": "m0", "x": 120, "y": 0}, {"battle_chapter_mission_subtype": "m1", "x": 360, "y": -120},
                               {"battle_chapter_mission_subtype": "m2", "x": 600, "y": 0}, {"battle_chapter_mission_subtype": "m3", "x": 840, "y": -120},
                               {"battle_chapter_mission_subtype": "m4", "x": 1080, "y": 100}]}}}}
        """;

    /// <summary>
    /// m1's single star is enough to open m2. m3 has one requirement met, the completion of m1, and
    /// one unmet, the stars on m2, so its two links show both states. The dunes chapter has three
    /// stars on both missions, the full count.
    /// </summary>
    internal const string Chapters = """
        [{"subtype": "trail", "hard_subtype": "trail_hard", "missions": [
            {"subtype": "m0", "stars": 3, "total_completed": 2, "daily_completed": 1, "last_completed_ts": 1767299940},
            {"subtype": "m1", "stars": 1, "total_completed": 1, "daily_completed": 1, "last_completed_ts": 1767299940},
            {"subtype": "m2"}, {"subtype": "m3"}, {"subtype": "m4"}]},
         {"subtype": "trail_hard", "missions": [{"subtype": "h0"}, {"subtype": "h1"}, {"subtype": "h2"}, {"subtype": "h3"}, {"subtype": "h4"}]},
         {"subtype": "dunes", "missions": [{"subtype": "d0", "stars": 3, "total_completed": 1}, {"subtype": "d1", "stars": 3, "total_completed": 1}]},
         {"subtype": "ridge", "missions": [{"subtype": "r0"}]}]
        """;

    /// <summary>
    /// Returns the showcase window's result as the program's exit code. The world lives until the
    /// window's run has ended, since Build and its frame hook use it during that run.
    /// </summary>
    public static int Run(string[] args)
    {
        using var world = new PlayerWorld(Documents);
        // The chapter list wins if both options are given; without its option the map is drawn.
        bool chapters = args.Contains(ChaptersOption);
        return ShowcaseWindow.Run(args, chapters ? ChaptersOption : Option, chapters ? "Chapter list" : "Chapter map", (Width, Height), Frames,
            engine => Build(engine, world, chapters));
    }

    /// <summary>
    /// Sets up everything the windows read before any window exists. The order matters: texts and
    /// data first, then the scene, then the hook that builds the windows on top of them.
    /// </summary>
    private static void Build(EngineLoop engine, PlayerWorld world, bool chapters)
    {
        ShowcaseWindow.LoadTexts(AddTexts);
        Player player = world.Login(PlayerWorld.SnapshotWith(("battle_chapters", JsonNode.Parse(Chapters))));
        var config = new ServerConfig();
        // Sets the daily limit that the popup's remaining runs are counted against.
        SharedJsonConfig.Parse(config, JsonNode.Parse("""{"battle": {"daily_limit_per_mission": 3}}"""));
        world.Session.SetServerConfig(config);
        var client = MoldManagerInit.ClientInit();
        // The popup's reward tiles draw the data set's currency pictures; one file holds every client document.
        JsonObject documents = JsonNode.Parse(Nodes)!.AsObject();
        // Needs the local data set on disk: a missing file throws here, and one without a
        // "currency" entry fails on the next line.
        JsonObject dataSet = JsonNode.Parse(File.ReadAllText(Path.Combine(LocalDataSet.Directory, "client_molds.json")))!.AsObject();
        // A JSON node can have only one parent, so the entry is cloned; assigning it directly
        // while it belongs to dataSet would throw.
        documents["currency"] = dataSet["currency"]!.DeepClone();
        DocumentFiles.Load(client, documents.ToJsonString());
        world.Game.SetClientMoldManager(client);

        AddressableUtils.CurrentSceneTrackerSet = new AssetTrackerSet("showcase", isGlobal: false);
        (GameScene scene, _) = CanvasSceneBuilder.Create<GameScene>("Game Canvas", 0);
        CanvasSceneBuilder.Activate(scene);
        // The scene is activated and registered with the scene manager before the hook builds the
        // HUD and windows on it.
        world.Game.GetSceneManager().SetScene(scene);
        // A plain background stretched over the canvas, so the window stands out in the picture.
        // It takes no raycasts and so does not catch input meant for the window.
        Image backdrop = UiObjects.Create<Image>("Backdrop", scene.GetCanvas()!.Transform, image => image.RectTransform.Stretch());
        backdrop.Color = new Color(0.2f, 0.22f, 0.27f);
        backdrop.RaycastTarget = false;

        // The window framework takes its presenter once the scene has run a frame, as the game's start does.
        engine.AddFrameHook(FramePhase.Update, () =>
        {
            // The hook is called on every update, and testing for exactly 2 makes the rest run a
            // single time; "at least 2" would open a new window each frame.
            if (engine.FramesRun != 2)
            {
                return;
            }

            Ui.Framework.Showcase.WindowsShowcaseProgram.BuildHud(scene);
            var factory = new SceneObject("Window Factory").AddComponent<WindowFactory>();
            // The factory must know its window contents before it is asked for a window below.
            WindowContentRegistry.RegisterAll(factory);
            // The presenter has to be in place before ActivityManager.Show is called in either
            // branch.
            ActivityManager.GetActivityManager().ActivityPresenter = new EngineAdvancedActivityPresenter(new ZorvikPanelPresenterProvider());
            if (chapters)
            {
                // The panel is initialised before it is shown, so it comes up already on the
                // chosen race's tab.
                ZorvikWindow list = factory.GetExpeditionChapterSelectWindow()!;
                ((ExpeditionChapterSelectPanel)list.GetContentPanel()!).Init((int)ExpeditionTabType.Pellan);
                ActivityManager.Show(list, false);
                // First siblings are drawn first, so this puts the backdrop behind the HUD and the
                // window. It is repeated in the map branch because this branch returns here.
                backdrop.Transform.SetAsFirstSibling();
                return;
            }

            ZorvikWindow window = factory.GetExpeditionChapterMissionSelectWindow()!;
            var map = (ExpeditionMissionSelectPanel)window.GetContentPanel()!;
            // Init creates the mission buttons, so it must come before the selection of a mission
            // further down.
            map.Init(player.GetBattleChapter("trail")!, 0, false);
            ActivityManager.Show(window, false);
            // Stands in for a tap on m2, the one mission that is open but not yet played, and
            // opens its popup. It comes after Show, when the window is up.
            map.missionSubPanel!.OnMissionSelected(2);
            backdrop.Transform.SetAsFirstSibling();
        });
    }

    /// <summary>
    /// Called back by the showcase's text loading. Interface wording under "~script_" keys goes
    /// into the client file, and the chapter and mission names that the documents refer to go into
    /// the server file; an entry in the other file would mix the two sources.
    /// </summary>
    internal static void AddTexts(LanguageFile client, LanguageFile server)
    {
        client.Add("~script_mission_select", "Mission Select");
        // {0} is filled in by the code that shows the text, so a changed wording must keep it or
        // the value disappears.
        client.Add("~script_selected_difficulty_label", "Difficulty: {0}");
        client.Add("~script_normal_mode_title", "Normal");
        client.Add("~script_hard_mode_title", "Hard");
        client.Add("~script_expedition_stars_description", "Win with your whole squad standing to earn all three stars.");
        server.Add("~trail", "Tropical Trail");
        server.Add("~dunes", "Glass Dunes");
        server.Add("~ridge", "Ember Ridge");
        client.Add("~script_expedition_header", "Expedition");
        client.Add("~script_campaigns_header", "Campaigns");
        client.Add("~script_continue_from_last_played", "Continue:");
        client.Add("~script_normal_mode_text", "{0}");
        server.Add("~m1", "Jungle Path");
        client.Add("~script_chapter_overview_text", "Chapter {0}");
        client.Add("~script_locked_text", "Locked");
        client.Add("~script_expedition_pellans_tab", "Pellans");
        client.Add("~script_expedition_zuvoravs_tab", "Zuvoravs");
        server.Add("~m2", "River Crossing");
        client.Add("~script_daily_count_text", "Daily runs:");
        client.Add("~script_replays_remaining_text", "{0} left");
        client.Add("~script_continue_expedition_text", "Continue");
    }
}
