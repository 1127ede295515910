/*
 * Draws one of four campaign screens from fixed JSON data, for comparison with a stored image. Run
 * picks the screen from the arguments and hands Build to ShowcaseWindow as a callback. Build first
 * puts texts, currency molds, the logged-in player, a saved squad and the game scene in place,
 * then adds a frame hook that opens the windows once the engine has run two frames. The briefing
 * is opened for all four options, and the other screens are built on top of it. Much of the state
 * goes through shared singletons such as LoadoutManager and ActivityManager, so the order of the
 * steps in Build matters.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Loadouts;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Campaign.Squads;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Features.Campaign.Loadouts;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Features.Campaign.Showcase;

/// <summary>
/// Entry point of the test assembly run as a program: <c>--squad-select-showcase FILE</c> draws squad select with three
/// carriers on their pedestals, <c>--briefing-showcase FILE</c> the briefing of the same mission with that squad and its
/// rewards, <c>--briefing-opponents-showcase FILE</c> the briefing on its opponents tab, <c>--auto-win-showcase FILE</c>
/// the auto-win popup over the briefing, and writes the screen to FILE.
/// </summary>
public static class SquadShowcaseProgram
{
    /// <summary>
    /// SquadShowcaseScreenTests passes these constants on as its options, so a changed value
    /// reaches both the program and its tests.
    /// </summary>
    public const string SquadOption = "--squad-select-showcase";
    public const string BriefingOption = "--briefing-showcase";
    public const string OpponentsOption = "--briefing-opponents-showcase";
    public const string AutoWinOption = "--auto-win-showcase";
    public const int Width = 1280;
    public const int Height = 720;
    /// <summary>
    /// Has to stay well above 2, because the windows open when FramesRun is 2 and need the frames
    /// after that to be laid out and drawn.
    /// </summary>
    private const int Frames = 40;

    // The mission gives premium crystals the first time and metal or food after; its waves meet a drone twice at one level.
    private const string Documents = """
        {"battle_chapter_mission": {"_subtypes": {"trio": {"name": "~trio", "maximum_carriers": 3,
           "first_time_reward": {"currencies": [{"subtype": "currency1", "quantity": 50}]},
           "rewards": [{"subtype": "trio_gold"}, {"subtype": "trio_food"}, {"subtype": "trio_gold"}]}}},
         "currency": {"_subtypes": {"currency1": {"name": "~currency_currency1"}, "currency3": {"name": "~currency_currency3"}, "currency4": {"name": "~currency_currency4"}, "currency11": {"name": "~currency_currency11"}}},
         "random_reward": {"_subtypes": {"trio_gold": {"reward": {"currencies": [{"subtype": "currency4", "quantity": 500}]}, "chance": 0.75},
           "trio_food": {"reward": {"currencies": [{"subtype": "currency3", "quantity": 800}]}, "chance": 0.25}}},
         "carrier": {"_subtypes": {"drone": {"name": "~drone"}, "raider": {"name": "~raider"}, "warlord": {"name": "~warlord", "tags": [{"subtype": "boss_enemy"}]}}},
         "battle_chapter": {"_subtypes": {"trail": {"name": "~trail", "missions": [{"subtype": "trio"}]}}}}
        """;

    /// <summary>
    /// Subtypes here have to match those in Documents, which supply names, rewards and tags. The
    /// three waves hold five enemies but four distinct pairs of type and level: drone 1, drone 4,
    /// raider 2 and warlord 4.
    /// </summary>
    private const string Chapters = """
        [{"subtype": "trail", "races_allowed": [{"subtype": "pellan"}], "missions": [{"subtype": "trio", "maximum_carriers": 3, "stars": 3,
           "waves": [{"carriers": [{"subtype": "drone", "level": 1}, {"subtype": "drone", "level": 4}]},
                     {"carriers": [{"subtype": "drone", "level": 1}, {"subtype": "raider", "level": 2}]},
                     {"carriers": [{"subtype": "warlord", "level": 4}]}]}]}]
        """;

    /// <summary>
    /// Build fetches ids 1, 3 and 4 with a null-forgiving lookup, so those ids must stay. Medic, id
    /// 5, is left out of the squad and remains as a carrier that is owned but not chosen. The race
    /// matches the chapter's races_allowed.
    /// </summary>
    private const string Carriers = """
        [{"subtype": "golem", "name": "Golem", "id": 1, "level": 3, "race": {"subtype": "pellan"}},
         {"subtype": "knight", "name": "Knight", "id": 3, "level": 5, "race": {"subtype": "pellan"}},
         {"subtype": "scout", "name": "Scout", "id": 4, "level": 2, "race": {"subtype": "pellan"}},
         {"subtype": "medic", "name": "Medic", "id": 5, "level": 4, "race": {"subtype": "pellan"}}]
        """;

    /// <summary>
    /// The world is created here rather than in Build because the frame hook goes on using it after
    /// Build has returned; it is disposed when ShowcaseWindow.Run ends.
    /// </summary>
    public static int Run(string[] args)
    {
        using var world = new PlayerWorld(Documents);
        // The order of the array decides when several options are given: squad select wins over
        // opponents, and opponents over auto-win. BriefingOption is not listed because it is the
        // fallback, so arguments with no known option also draw the briefing.
        string option = new[] { SquadOption, OpponentsOption, AutoWinOption }.FirstOrDefault(args.Contains) ?? BriefingOption;
        // The squad's lit carriers come out shaded a little otherwise when the frames before the last are not drawn; the
        // briefing's screens come out the same either way.
        return ShowcaseWindow.Run(args, option, option == SquadOption ? "Squad select" : "Briefing", (Width, Height), Frames, engine => Build(engine, world, option),
            drawsEveryFrame: option == SquadOption);
    }

    private static void Build(EngineLoop engine, PlayerWorld world, string option)
    {
        // Server texts name the things defined in Documents, under the same "~" keys; client texts
        // hold the screens' own labels under "~script_" keys.
        ShowcaseWindow.LoadTexts((client, server) =>
        {
            server.Add("~trail", "Tropical Trail");
            server.Add("~trio", "River Crossing");
            server.Add("~drone", "Scrap Drone");
            server.Add("~raider", "Raider");
            server.Add("~warlord", "Warlord");
            foreach (string key in new[] { "rewards_header_text", "opponents_header_text", "first_time_text", "difficulty_easy", "campaign_battle_autoplay_header" })
            {
                // The last arm serves campaign_battle_autoplay_header. A key added to the array
                // above without an arm of its own would also read "Auto Complete".
                client.Add("~script_" + key, key switch
                {
                    "rewards_header_text" => "Rewards",
                    "opponents_header_text" => "Opponents",
                    "first_time_text" => "First time",
                    "difficulty_easy" => "Easy",
                    _ => "Auto Complete",
                });
            }
        });
        // The reward tiles draw the data set's currency pictures.
        MoldManager client = MoldManagerInit.ClientInit();
        // The currency section alone is taken from the data set. DeepClone is needed because a
        // JsonNode that already has a parent cannot be added to a second one.
        JsonObject dataSet = JsonNode.Parse(File.ReadAllText(Path.Combine(LocalDataSet.Directory, "client_molds.json")))!.AsObject();
        if (!DocumentFiles.Load(client, new JsonObject { ["currency"] = dataSet["currency"]!.DeepClone() }.ToJsonString()))
        {
            // Stops the run here, so that a failed load does not end up as a screen drawn without
            // its currency pictures.
            throw new InvalidDataException("the currency documents did not load");
        }

        world.Game.SetClientMoldManager(client);
        // Comes after the client molds are set and before the loadouts, since the squad is made of
        // this player's carriers.
        Player player = world.Login(PlayerWorld.SnapshotWith(("battle_chapters", JsonNode.Parse(Chapters)), ("march_carriers", JsonNode.Parse(Carriers))));
        // A newly created directory is empty, so the saved squads start from nothing and the
        // picture does not depend on an earlier run.
        string folder = Directory.CreateTempSubdirectory("squad-showcase").FullName;
        LoadoutManager.Instance.SetGameInformationProvider(new LoadoutFolder(folder));
        LoadoutManager.Instance.LoadLoadouts();
        // Golem, Knight and Scout. The same list fills the saved loadout and, for squad select,
        // the panel itself, so the two agree.
        List<Carrier> three = [player.GetCarrier(1)!, player.GetCarrier(3)!, player.GetCarrier(4)!];
        LoadoutManager.Instance.AddLoadout(player, new HumanCarrierBattleLoadout("Squad 0", 0, three));

        AddressableUtils.CurrentSceneTrackerSet = new AssetTrackerSet("showcase", isGlobal: false);
        (GameScene scene, _) = CanvasSceneBuilder.Create<GameScene>("Game Canvas", 0);
        CanvasSceneBuilder.Activate(scene);
        world.Game.GetSceneManager().SetScene(scene);

        // The hook is called on each update, and the check on FramesRun lets one of them through;
        // without it the windows would be opened again frame after frame.
        engine.AddFrameHook(FramePhase.Update, () =>
        {
            if (engine.FramesRun != 2)
            {
                return;
            }

            Ui.Framework.Showcase.WindowsShowcaseProgram.BuildHud(scene);
            // The contents have to be registered before the factory is asked for a window, and the
            // presenter set before ActivityManager shows one.
            var factory = new SceneObject("Window Factory").AddComponent<WindowFactory>();
            WindowContentRegistry.RegisterAll(factory);
            ActivityManager.GetActivityManager().ActivityPresenter = new EngineAdvancedActivityPresenter(new ZorvikPanelPresenterProvider());
            // Shown whatever the option is: the opponents tab belongs to it, and the auto-win
            // popup takes its context from it.
            ZorvikWindow briefingWindow = factory.GetExpeditionMissionInfoWindow()!;
            ((ExpeditionMissionInformationPanel)briefingWindow.GetContentPanel()!).Init(player.GetBattleChapter("trail")!, 0, 0, 0, 0, false);
            ActivityManager.Show(briefingWindow, false);
            ExpeditionMissionInformationSubPanel body = ((ExpeditionMissionInformationPanel)briefingWindow.GetContentPanel()!).subPanelInstance!;
            if (option == OpponentsOption)
            {
                body.tabsComponent!.ShowOpponentsTab();
            }

            if (option == AutoWinOption)
            {
                // Opened over the briefing as a popup and given the briefing's own context, so
                // this block has to follow the briefing's Init and Show.
                ZorvikWindow popup = factory.GetAutoWinPopupPanel()!;
                ((Zorvikar.Client.Features.Battle.AutoWin.AutoWinPopupPanel)popup.GetContentPanel()!).Init(body.Context, 3, player.GetBattleChapter("trail")!, 0, 5, Zorvikar.Client.Data.Model.Currencies.Currency.Create("currency11", 25)!);
                ActivityManager.Show(popup, PanelType.Popup, true);
            }

            if (option == SquadOption)
            {
                ZorvikWindow window = factory.GetMinigameSquadSelectWindow()!;
                // Init passes the squad and the chapter before the window is shown; the camera
                // below is reached through subPanelInstance, which is read after Show.
                var panel = (SquadSelectPanel)window.GetContentPanel()!;
                panel.Init(three, player.GetBattleChapter("trail")!, 0, 0, 0);
                ActivityManager.Show(window, false);
                // The showcase has no camera manager to hand the view to the squad scene's camera.
                panel.subPanelInstance!.sceneCamera!.SceneObject.SetActive(true);
            }
        });
    }
}
