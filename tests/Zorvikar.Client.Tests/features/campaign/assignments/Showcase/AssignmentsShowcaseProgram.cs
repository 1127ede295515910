/*
 * Draws the objectives window with an assignment pop-up over it from fixed JSON data, for a
 * screenshot. Run creates the player world and hands Build to ShowcaseWindow.Run as a callback,
 * together with the option, size and frame count. Build loads the texts, logs the player in with
 * the missions, carriers and VIP level below, then shows the window first and the pop-up second.
 * The JSON blocks depend on each other through ids, subtypes and the order of the missions.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Campaign.Assignments;
using Zorvikar.Client.Features.Campaign.Objectives;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Features.Campaign.Assignments.Showcase;

/// <summary>
/// Entry point of the test assembly run as a program: <c>--assignments-showcase FILE</c> draws the objectives window on
/// its assignments page (a patrol to staff, a running drill, the hunts locked by the VIP level) with the assignment
/// pop-up of a hunt over it: its two lowest eligible zuvorav carriers slotted, a higher one free to pick, a pellan
/// one greyed; then writes the screen to FILE.
/// </summary>
public static class AssignmentsShowcaseProgram
{
    public const string Option = "--assignments-showcase";
    public const int Width = 1280;
    public const int Height = 720;
    private const int Frames = 30;
    /// <summary>
    /// Fixed world time, so the drill's remaining time does not depend on when the program is run.
    /// </summary>
    private const long Now = PlayerWorld.ServerTime;

    private const string Documents = """
        {"mission_category": {"_subtypes": {"category1": {"name": "Solo"}, "category2": {"name": "Alliance"}, "category3": {"name": "Training"}}},
         "race": {"_subtypes": {"pellan": {"name": "Pellan"}, "zuvorav": {"name": "Zuvorav"}}}}
        """;

    /// <summary>
    /// Order matters, as Build picks the hunt by index 2. The drill alone has a completion time,
    /// Now + 1500, which leaves 25 of its 45 minutes; the patrol and the hunt have 0 and are not
    /// started. The drill's carrier id 5 refers to an entry in Carriers.
    /// </summary>
    private static readonly string Missions = $$$"""
        [{"subtype": "patrol", "name": "~mission_patrol_outskirts", "duration": 1800, "complete_ts": 0, "carriers_required": 1, "carrier_level": 0,
          "category": {"subtype": "category1"}, "rarity": {"subtype": "rarity2"}, "carrier_race": {"subtype": "pellan"},
          "reward": {"currencies": [{"subtype": "currency3", "quantity": 300}]}},
         {"subtype": "drill", "name": "~mission_drill_field", "duration": 2700, "complete_ts": {{{Now + 1500}}}, "carriers_required": 1,
          "category": {"subtype": "category3"}, "rarity": {"subtype": "rarity1"}, "carriers": [{"subtype": "assigned_carrier", "id": 5}],
          "reward": {"currencies": [{"subtype": "currency3", "quantity": 200}]}},
         {"subtype": "hunt", "name": "~mission_hunt_skarn", "duration": 7200, "complete_ts": 0, "carriers_required": 2, "carrier_level": 5,
          "category": {"subtype": "category2"}, "rarity": {"subtype": "rarity4"}, "carrier_race": {"subtype": "zuvorav"},
          "reward": {"currencies": [{"subtype": "currency5", "quantity": 600}]}}]
        """;

    /// <summary>
    /// The hunt needs two zuvorav of level 5 or more. Levels 5, 9 and 12 qualify, so ids 2 and 3
    /// fill the slots and id 1 stays free to pick. Level 5 sits exactly on the limit, and id 4 is
    /// high enough but of the wrong race.
    /// </summary>
    private const string Carriers = """
        [{"subtype": "zuvorav_kethra", "id": 1, "level": 12, "rank": 0, "race": {"subtype": "zuvorav"}},
         {"subtype": "zuvorav_grell", "id": 2, "level": 5, "rank": 0, "race": {"subtype": "zuvorav"}},
         {"subtype": "frost_warden", "id": 3, "level": 9, "rank": 0, "race": {"subtype": "zuvorav"}},
         {"subtype": "pellan_halvern", "id": 4, "level": 7, "rank": 0, "race": {"subtype": "pellan"}},
         {"subtype": "pellan_mirelle", "id": 5, "level": 3, "rank": 0, "race": {"subtype": "pellan"}}]
        """;

    /// <summary>
    /// The quantity of 0 for category2 locks the hunts' column on the page, although the hunt
    /// itself is among the player's missions.
    /// </summary>
    private const string VipLevels = """
        [{"subtype": "vip_level_1", "points_required": 0, "mission_generate": [{"subtype": "category1", "quantity": 1},
          {"subtype": "category2", "quantity": 0}, {"subtype": "category3", "quantity": 1}]}]
        """;

    public static int Run(string[] args)
    {
        // The world is disposed only after ShowcaseWindow.Run returns, so it outlives the Build
        // callback and the drawing.
        using var world = new PlayerWorld(Documents);
        return ShowcaseWindow.Run(args, Option, "Assignments", (Width, Height), Frames, engine => Build(engine, world));
    }

    /// <summary>
    /// Texts and login come before the backdrop callback, because the panels created there read
    /// both.
    /// </summary>
    private static void Build(EngineLoop engine, PlayerWorld world)
    {
        ShowcaseWindow.LoadTexts(AddTexts);
        Player player = world.Login(PlayerWorld.SnapshotWith(("missions", JsonNode.Parse(Missions)), ("march_carriers", JsonNode.Parse(Carriers)),
            ("vip_levels", JsonNode.Parse(VipLevels)), ("vip_points", 0)));
        foreach (var mission in player.GetMissions())
        {
            mission.Resume();
        }

        Ui.Framework.Showcase.BackdropShowcase.Show(engine, world, factory =>
        {
            ZorvikWindow window = factory.GetObjectivesWindow()!;
            ((ObjectivesPanel)window.GetContentPanel()!).Init(ObjectivesTabType.Assignments);
            ActivityManager.Show(window, false);
            // Index 2 is the hunt in Missions. Its difficulty text and sprite are passed as
            // Treacherous below, so changing the hunt's rarity in the JSON does not change them.
            var hunt = player.GetMissions()[2];
            WindowResult<ZorvikContentPanel> popup = factory.GetAssignmentOverviewPanel()!.Value;
            ((AssignmentOverviewPanel)popup.contentPanel).Init(new ObjectiveAssignmentsContainer.Assignment(hunt,
                ObjectivesUtils.GetDiffucultyTranslation(MissionRarityType.Treacherous), ObjectiveAssignmentsContainer.GetDiffucultySprite(MissionRarityType.Treacherous)));
            // Shown after the window so that it lies on top of it.
            ActivityManager.Show(popup.window, PanelType.Popup, false);
        });
    }

    // The data set's own texts, as the program shows them.
    private static void AddTexts(LanguageFile client, LanguageFile server)
    {
        foreach ((string file, LanguageFile texts) in new[] { ("en-US_client.json", client), ("en-US.json", server) })
        {
            foreach ((string key, JsonNode? value) in JsonNode.Parse(File.ReadAllText(Path.Combine(LocalDataSet.Directory, file)))!.AsObject())
            {
                // A JSON null becomes an empty text; a value that is neither null nor a string
                // makes the cast throw.
                texts.Add(key, (string?)value ?? string.Empty);
            }
        }
    }
}
