/*
 * Renders one of the headquarters windows over the showcase city and saves the screen to a file.
 * Run splits the arguments and hands Build to the shared showcase window, which runs it for a
 * fixed number of frames. Build makes the player, alliance and garrison from the JSON constants,
 * opens the city and reacts to frame numbers: Show opens the window at frame 2, and the per-ally
 * view is set up at frame 4. The JSON pieces depend on one another, as uids, subtypes and level
 * entries have to agree.
 */
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Alliance.Territory;
using Zorvikar.Client.Features.Alliance.Territory.Headquarters;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Features.Inbox.Showcase;
using Zorvikar.Client.Tests.Ui.Framework.Showcase;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Features.Alliance.Territory.Headquarters.Showcase;

/// <summary>
/// Entry point of the test assembly run as a program: <c>dotnet Zorvikar.Client.Tests.dll --headquarters-showcase FILE [WINDOW]</c>
/// shows, over the city, the territory window with the headquarters' actions of an officer's alliance (WINDOW "actions", the default), its
/// upgrade window ("upgrade"), or its garrison window on the overview ("garrison") or per ally ("allies"), then
/// writes the screen to FILE.
/// </summary>
public static class HeadquartersShowcaseProgram
{
    public const string Option = "--headquarters-showcase";
    public const int Width = 1280;
    public const int Height = 720;
    /// <summary>
    /// Has to stay well above 4, the frame at which the per-ally view is set up, or that view would
    /// miss the saved image.
    /// </summary>
    private const int Frames = 14;

    /// <summary>
    /// The entries under "levels" are indexed from level 0, so the node's level 1 has a capacity of
    /// 5,000 and its upgrade leads to 8,000. That upgrade costs 1,000 of currency8, which the
    /// alliance's 3,000 covers.
    /// </summary>
    private const string Documents = """
        {"unit_type": {"_subtypes": {"infantry": {"name": "~unit_type_infantry"}, "defenses": {"name": "~unit_type_defenses"}}},
         "unit": {"_subtypes": {"infantry_t1": {"name": "~unit_infantry_t1", "power": 2, "tier": 1, "unit_type": {"subtype": "infantry"}},
                                "spike_wall_t1": {"name": "~unit_spike_wall_t1", "power": 1, "tier": 1, "unit_type": {"subtype": "defenses"}}}},
         "currency": {"_subtypes": {"currency8": {"name": "~currency_currency8"}}},
         "stat": {"_subtypes": {"march_gather_modifier": {"name": "~stat_march_gather_modifier"}, "alliance_max_members": {"name": "~stat_alliance_max_members"}}},
         "territory_node": {"_subtypes": {"headquarters": {"name": "~hq", "limit": 1, "levels": [
            {"unit_capacity": 0},
            {"unit_capacity": 5000, "territory_stats": [{"subtype": "march_gather_modifier", "modifier": 0.05}, {"subtype": "alliance_max_members", "value": 50}]},
            {"unit_capacity": 8000, "alliance_costs": [{"subtype": "currency", "target_subtype": "currency8", "quantity": 1000}],
             "territory_stats": [{"subtype": "march_gather_modifier", "modifier": 0.08}, {"subtype": "alliance_max_members", "value": 50}]}]}}}}
        """;

    /// <summary>
    /// Placed in the alliance's "nodes" list by Build. The garrison holds 1,250 + 300 + 100 = 1,650
    /// units from two owners: the player, uid 1, and one ally. Two owners are needed because the
    /// "allies" view expands the second container.
    /// </summary>
    private const string Node = """
        {"type": "territory_node", "subtype": "headquarters", "uid": 9101, "x": 40, "y": 40, "level": 1, "life": 750, "max_life": 1000,
         "levels": [{"unit_capacity": 0}, {"unit_capacity": 5000}, {"unit_capacity": 8000, "alliance_costs": [{"subtype": "currency", "target_subtype": "currency8", "quantity": 1000}]}],
         "unit_groups": [
           {"owner": 1, "_owner_name": "Helper", "units": [{"subtype": "infantry_t1", "quantity": 1250, "owner": 1}]},
           {"owner": 40, "_owner_name": "Ava", "units": [{"subtype": "infantry_t1", "quantity": 300, "owner": 40}, {"subtype": "spike_wall_t1", "quantity": 100, "owner": 40}]}]}
        """;

    /// <summary>
    /// Passes on at most the option and FILE, and reads the window's name from the third argument.
    /// Slicing to the smaller of the length and 2 keeps a short argument list from throwing here.
    /// </summary>
    public static int Run(string[] args) =>
        ShowcaseWindow.Run(args[..Math.Min(args.Length, 2)], Option, "Headquarters", (Width, Height), Frames, engine => Build(engine, args.Length > 2 ? args[2] : "actions"));

    private static void Build(EngineLoop engine, string shown)
    {
        var world = new PlayerWorld(Documents);
        // The alliance number matches the record read below, and the rank carries the "build"
        // permission that the window's actions ask for.
        Player player = world.Login("""
            {"type": "player", "subtype": "player", "uid": 1, "name": "Helper", "realm": 5, "home_realm": 5, "alliance": 9,
             "alliance_rank": {"type": "alliance_rank", "subtype": "officer", "position": 3, "permissions": [{"type": "alliance_permission", "subtype": "build"}]}}
            """);
        var alliance = new Zorvikar.Client.Data.Model.Alliances.Alliance(world.Read<AllianceMold>(
            """{"subtype": "alliance", "uid": 9, "name": "Alpha Bravo", "currencies": [{"subtype": "currency8", "quantity": 3000}], "nodes": [""" + Node + "]}"));
        player.NetworkAlliance = alliance;
        AllianceShowcaseCity.Open(engine, world, frame =>
        {
            // The callback receives the frame number, and each step must run once, hence the exact
            // comparisons. Opening at frame 2 leaves the window two frames before the per-ally
            // step works on it.
            if (frame == 2)
            {
                Show(shown, alliance);
            }
            else if (frame == 4 && shown == "allies"
                && WindowFactory.Instance!.GetCreateHQUnitBreakdownWindow()!.Value.contentPanel is AllianceHQUnitBreakdownPanel garrison)
            {
                // The state must be switched before its panel is read. The null checks skip the
                // expansion if that panel does not exist, but index 1 still needs two containers.
                garrison.SetPerAllyState();
                garrison.perAllyState?.perAllyPanel?.spawnedContainers[1].SetExpanded(true);
            }
        });
    }

    private static void Show(string shown, Zorvikar.Client.Data.Model.Alliances.Alliance alliance)
    {
        WindowFactory windows = WindowFactory.Instance!;
        switch (shown)
        {
            case "upgrade":
                // The content is filled before the window is shown, as it is for the garrison
                // below.
                WindowResult<ZorvikContentPanel> upgrade = windows.GetAllianceHQUpgradePanel()!.Value;
                ((AllianceHQUpgradePanel)upgrade.contentPanel).Init(alliance);
                ActivityManager.Show(upgrade.window, PanelType.Popup, false);
                break;
            // Both names open the same window on its overview; "allies" differs by the later step
            // in Build.
            case "garrison" or "allies":
                WindowResult<ZorvikContentPanel> garrison = windows.GetCreateHQUnitBreakdownWindow()!.Value;
                ((AllianceHQUnitBreakdownPanel)garrison.contentPanel).Init(alliance);
                ActivityManager.Show(garrison.window, PanelType.Popup, false);
                break;
            // Takes "actions" and any name not listed above, so a mistyped WINDOW shows the
            // territory window instead of failing.
            default:
                AllianceTerritoryPanel.Show(alliance);
                break;
        }
    }
}
