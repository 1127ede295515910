/*
 * Draws one of three screens for a picture: Run hands Build to ShowcaseWindow, which calls it with
 * the engine it has set up. Build logs a player in with a garrisoned home and two donated groups,
 * opens the city, and then acts by frame number, putting the window up in frame 2 and expanding
 * the first stationed entry in frame 4. The kind argument goes along unchecked, so a word other
 * than "donated" or "landmarks" gives the plain garrison window, expanded only for "stationed".
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Features.Alliance;
using Zorvikar.Client.Tests.Ui.Framework.Showcase;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Features.Marches.Garrison.Showcase;

/// <summary>
/// Entry point of the test assembly run as a program: <c>dotnet Zorvikar.Client.Tests.dll --garrison-showcase FILE KIND</c>
/// opens over the city the garrison on its stationed tab, two allies' troops in it and the first entry expanded
/// ("stationed"), or on its donated tab with two groups in allies' cities ("donated"), or the active landmarks
/// window with landmarks of levels 1 to 3 ("landmarks"), then writes the screen to FILE.
/// </summary>
public static class GarrisonShowcaseProgram
{
    /// <summary>
    /// The screen tests read this option and the size below, so a change here also changes what
    /// they start and compare.
    /// </summary>
    public const string Option = "--garrison-showcase";
    public const int Width = 1280;
    public const int Height = 720;
    /// <summary>
    /// The last scripted step comes in frame 4, so the count has to stay above that for the
    /// expanded entry to be drawn.
    /// </summary>
    private const int Frames = 14;

    private const string Documents = """
        {"structure": {"_subtypes": {"garrison": {"levels": [{}, {"unit_capacity": 1000}]}}},
         "stat": {"_subtypes": {"march_stationed_units_limit": {"name": "~stat_march_stationed_units_limit", "value": 2, "modifier": 1}}},
         "location": {"_subtypes": {
            "missile_silo": {"name": "~location_missile_silo", "level": 1},
            "outpost": {"name": "~location_capital", "level": 2},
            "capital": {"name": "~location_capital", "level": 3}}}}
        """;

    /// <summary>
    /// Only the first two arguments go on to ShowcaseWindow, since the third is the kind. Math.Min
    /// keeps the slice valid for shorter input: one argument gives args[..1] instead of an
    /// exception.
    /// </summary>
    public static int Run(string[] args) =>
        ShowcaseWindow.Run(args[..Math.Min(args.Length, 2)], Option, "Garrison", (Width, Height), Frames, engine => Build(engine, args.Length > 2 ? args[2] : "stationed"));

    private static void Build(EngineLoop engine, string kind)
    {
        var world = new PlayerWorld(Documents);
        // Warden's two stacks share owner 2001 and Halvard's has its own, so three stacks come
        // from two allies: 300 + 120 + 80 = 500 units.
        var home = new JsonObject
        {
            ["subtype"] = "home", ["uid"] = 7, ["x"] = 100, ["y"] = 120,
            ["structures"] = new JsonArray(new JsonObject
            {
                ["subtype"] = "garrison", ["uid"] = 1, ["level"] = 1,
                ["units"] = new JsonArray(Stack(2001, "Warden", "infantry_t1", 300), Stack(2002, "Halvard", "infantry_t1", 120), Stack(2001, "Warden", "spike_wall_t1", 80)),
            }),
        };
        world.Login(PlayerWorld.SnapshotWith(("cities", new JsonArray(home)), ("_stationed_units", new JsonArray(
            Donated(2001, "Warden", 140, 160, 1200), Donated(2003, "Orla", 152, 118, 45)))));
        AllianceShowcaseCity.Open(engine, world, frame =>
        {
            if (frame == 2)
            {
                Show(kind);
            }
            else if (frame == 4 && kind == "stationed"
                && WindowFactory.Instance!.GetGarrisonWindow()!.GetContentPanel<GarrisonPanel>()!.tabContainer!.stationedTroopsContainer!.listElements is [var first, ..])
            {
                // The list pattern needs at least one element, so with an empty list nothing is
                // expanded and nothing throws.
                first.GetComponent<GarrisonStationedComponent>()!.OnHeaderClick();
            }
        });
    }

    private static void Show(string kind)
    {
        if (kind == "landmarks")
        {
            WindowResult<ZorvikContentPanel> made = WindowFactory.Instance!.GetActiveLandmarksWindow()!.Value;
            var landmarks = (ActiveLandmarksPanel)made.contentPanel;
            landmarks.Init(0);
            ActivityManager.Show(made.window, PanelType.Window, false);
            // The rows are handed straight to the content panel after Init and Show, so the
            // picture depends on these three subtypes and their levels in Documents.
            landmarks.content!.Init(null, [.. new[] { "missile_silo", "outpost", "capital" }.Select(subtype => new Location("location", subtype))], landmarks.rarityIconBlueprint);
            return;
        }

        ZorvikWindow window = WindowFactory.Instance!.GetGarrisonWindow()!;
        GarrisonPanel garrison = window.GetContentPanel<GarrisonPanel>()!;
        window.SetHeaderText("GARRISON", false);
        garrison.Init();
        if (kind == "donated")
        {
            // Switched after Init and before Show, so the window already has the donated tab when
            // it comes up.
            garrison.tabContainer!.SetDonated();
        }

        ActivityManager.Show(window, false);
    }

    private static JsonObject Stack(long owner, string name, string subtype, long quantity) =>
        new() { ["subtype"] = subtype, ["quantity"] = quantity, ["owner"] = owner, ["_owner_name"] = name, ["_owner_icon"] = 1 };

    /// <summary>
    /// The player field is the ally whose city holds the troops, while the units themselves belong
    /// to 1001.
    /// </summary>
    private static JsonObject Donated(long ally, string name, int x, int y, long quantity) => new()
    {
        ["x"] = x, ["y"] = y, ["player"] = ally, ["_player_name"] = name, ["_player_icon"] = 2,
        ["units"] = new JsonArray(new JsonObject { ["subtype"] = "infantry_t1", ["quantity"] = quantity, ["owner"] = 1001 }),
    };
}
