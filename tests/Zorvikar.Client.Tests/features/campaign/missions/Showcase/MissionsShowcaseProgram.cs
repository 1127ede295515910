/*
 * Draws one of three mission screens from a fixed player world, chosen by a command-line option.
 * Run picks the option and the window title and hands ShowcaseWindow a callback to Build. Build
 * loads the texts, logs a player in from the JSON constants below, activates a game scene and
 * registers a hook on the update phase. The hook acts on one frame only: it shows the game scene,
 * opens the missions window and, for the two other options, opens a second window after it.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Campaign.Missions;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Features.Campaign.Missions.Showcase;

/// <summary>
/// Entry point of the test assembly run as a program: <c>--missions-showcase FILE</c> draws the missions window on its
/// solo tab with a video mission and three timed ones, <c>--mission-carriers-showcase FILE</c> the carrier window of a
/// mission needing two carriers with one chosen (of rank 2 of 5), <c>--trial-refresh-showcase FILE</c> the trial refresh
/// window of the solo missions for a player without the refresh item, and writes the screen to FILE.
/// </summary>
public static class MissionsShowcaseProgram
{
    /// <summary>
    /// Also the option Run falls back to when the arguments hold neither of the other two.
    /// </summary>
    public const string Option = "--missions-showcase";
    public const string CarriersOption = "--mission-carriers-showcase";
    public const string TrialRefreshOption = "--trial-refresh-showcase";
    /// <summary>
    /// The screen tests pass this size and Height to their comparison, so a change here also calls
    /// for new reference images.
    /// </summary>
    public const int Width = 1280;
    public const int Height = 720;
    /// <summary>
    /// Has to stay above 2, the frame on which the hook in Build opens the windows; the frames
    /// after it leave them time to settle.
    /// </summary>
    private const int Frames = 40;

    /// <summary>
    /// The knight's six ranks count from 0, so its highest is 5. The refresh item has two
    /// alternative prices, 50 of currency1 or 200 of currency8.
    /// </summary>
    private const string Documents = """
        {"mission_category": {"_subtypes": {"category1": {"name": "Solo"}, "category2": {"name": "Alliance", "require_alliance": true}}},
         "mission_rarity": {"_subtypes": {"common": {"name": "Common"}}},
         "carrier": {"_subtypes": {"knight": {"ranks": [{}, {}, {}, {}, {}, {}]}}},
         "currency": {"_subtypes": {"currency1": {"name": "Premium", "premium": true}, "currency8": {"name": "Alliance credits"}}},
         "item": {"_subtypes": {"new_missions_category1": {"name": "New assignments", "description": "Replaces the solo missions not yet started.",
           "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "currency1", "quantity": 50}]},
                          {"costs": [{"subtype": "currency", "target_subtype": "currency8", "quantity": 200}]}]}}}}
        """;

    /// <summary>
    /// The escort mission has to stay first, because the carrier window is opened for the mission
    /// at index 0. The signal mission is the one without a duration, and the alliance patrol is in
    /// category2, so it is not among the four of the solo tab.
    /// </summary>
    private const string Missions = """
        [{"subtype": "escort", "name": "Escort the Convoy", "duration": 7200, "carriers_required": 2, "carrier_level": 3, "category": {"subtype": "category1"}},
         {"subtype": "scout", "name": "Scout the Ridge", "duration": 900, "category": {"subtype": "category1"}},
         {"subtype": "signal", "name": "Signal Tower", "category": {"subtype": "category1"}},
         {"subtype": "salvage", "name": "Salvage Run", "duration": 3600, "category": {"subtype": "category1"}},
         {"subtype": "ally", "name": "Alliance Patrol", "duration": 600, "category": {"subtype": "category2"}}]
        """;

    /// <summary>
    /// The escort mission asks for level 3: the scout at level 2 falls short of it and the other
    /// three reach it. Only the knight has a rank.
    /// </summary>
    private const string Carriers = """
        [{"subtype": "golem", "name": "Golem", "id": 1, "level": 3}, {"subtype": "knight", "name": "Knight", "id": 3, "level": 5, "rank": 2},
         {"subtype": "scout", "name": "Scout", "id": 4, "level": 2}, {"subtype": "medic", "name": "Medic", "id": 5, "level": 4}]
        """;

    public static int Run(string[] args)
    {
        // The callback below captures the world, so it has to live until ShowcaseWindow.Run
        // returns.
        using var world = new PlayerWorld(Documents);
        string option = args.FirstOrDefault(arg => arg is CarriersOption or TrialRefreshOption) ?? Option;
        string title = option switch { CarriersOption => "Mission carriers", TrialRefreshOption => "Trial refresh", _ => "Missions" };
        return ShowcaseWindow.Run(args, option, title, (Width, Height), Frames, engine => Build(engine, world, option));
    }

    private static void Build(EngineLoop engine, PlayerWorld world, string option)
    {
        ShowcaseWindow.LoadTexts((client, _) =>
        {
            client.Add("~script_button_start", "START");
            client.Add("~script_mission_carriers_required", "{0} Carriers\nLvl {1}");
            client.Add("~script_trial_refresh_header", "Refresh missions");
        });
        // Short of the premium price, with alliance credits enough: the refresh window shows both looks of a price.
        JsonNode currencies = JsonNode.Parse("""[{"subtype": "currency1", "quantity": 30}, {"subtype": "currency8", "quantity": 500}]""")!;
        List<(string, JsonNode?)> changes = [("missions", JsonNode.Parse(Missions)), ("march_carriers", JsonNode.Parse(Carriers)), ("daily_trials", new JsonArray())];
        // The balances are replaced for the refresh window alone: 30 is below its price of 50 and
        // 500 is above its price of 200.
        if (option == TrialRefreshOption)
        {
            changes.Add(("currencies", currencies));
        }

        Player player = world.Login(PlayerWorld.SnapshotWith([.. changes]));

        AddressableUtils.CurrentSceneTrackerSet = new AssetTrackerSet("showcase", isGlobal: false);
        (GameScene scene, _) = CanvasSceneBuilder.Create<GameScene>("Game Canvas", 0);
        CanvasSceneBuilder.Activate(scene);

        engine.AddFrameHook(FramePhase.Update, () =>
        {
            // The hook stays registered and is called on each update, so the test for exactly
            // frame 2 is what keeps the windows from being opened again on later frames.
            if (engine.FramesRun != 2)
            {
                return;
            }

            Ui.Framework.Showcase.WindowsShowcaseProgram.ShowGameScene(world.Game, scene);
            WindowFactory factory = WindowFactory.Instance!;
            ZorvikWindow window = factory.GetMissionWindow()!;
            ((MissionPanel)window.GetContentPanel()!).ShowRepeatablePanel(TrialTabType.Solo);
            ActivityManager.Show(window, false);
            if (option == CarriersOption)
            {
                ZorvikWindow picker = factory.GetMissionCarriersWindow()!;
                var carriers = (MissionCarriersPanel)picker.GetContentPanel()!;
                // Index 0 is the escort mission, which needs two carriers.
                carriers.Init(player.GetMissions()[0]);
                ActivityManager.Show(picker, false);
                // One click fills one of the two places, so the picture shows a chosen carrier
                // beside a choice still to make.
                carriers.OnCarrierClick(carriers.CarrierElements[1]);
            }
            else if (option == TrialRefreshOption)
            {
                ZorvikWindow refresh = factory.GetTrialRefreshWindow()!;
                ((TrialRefreshPanel)refresh.GetContentPanel()!).Init(Zorvikar.Client.Data.Model.Campaign.MissionCategoryType.Solo);
                ActivityManager.Show(refresh, PanelType.Popup, false);
            }
        });
    }
}
