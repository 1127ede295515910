/*
 * Opens one of two alliance windows over a city built from in-memory JSON, so that a screenshot
 * can be taken of it. Run passes the output arguments to ShowcaseWindow.Run along with a callback
 * to Build. Build logs the player in, attaches the alliance and applies the server config before
 * it opens the city, so the window finds its data in place. The window follows from the city's
 * frame callback.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Alliance.Help;
using Zorvikar.Client.Features.Alliance.Spoils;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework.Showcase;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Tests.Features.Alliance.Spoils.Showcase;

/// <summary>
/// Entry point of the test assembly run as a program: <c>dotnet Zorvikar.Client.Tests.dll --alliance-donate-showcase FILE [spoils|contribute]</c>
/// opens, over the city, the spoils window of a member holding a stack, a unique and an expired cache, or the
/// contribution popup of a member holding 2,500 alliance credits of an alliance holding 3,000, then writes the screen to FILE.
/// </summary>
public static class AllianceDonateShowcaseProgram
{
    public const string Option = "--alliance-donate-showcase";
    public const int Width = 1280;
    public const int Height = 720;
    private const int Frames = 20;

    private const string Documents = """
        {"cache": {"quantity": 1, "stack": false, "duration": 0, "_subtypes": {
            "alliance_gift": {"name": "~cache_alliance_gift", "stack": true}, "war_chest": {"name": "~cache_war_chest"}}},
         "currency": {"_subtypes": {"currency8": {"name": "~currency_currency8"}}}}
        """;

    /// <summary>
    /// The shared runner gets at most the first two arguments, and Math.Min keeps the slice in
    /// range when there are fewer. The third argument is read here: exactly "contribute" opens the
    /// contribution popup, while anything else, or nothing, opens the spoils.
    /// </summary>
    public static int Run(string[] args) =>
        ShowcaseWindow.Run(args[..Math.Min(args.Length, 2)], Option, "Alliance spoils and contribution", (Width, Height), Frames,
            engine => Build(engine, args.Length > 2 && args[2] == "contribute"));

    private static void Build(EngineLoop engine, bool contribute)
    {
        var world = new PlayerWorld(Documents);
        long now = PlayerWorld.ServerTime;
        // Times are relative to the fixture's server time. The first chest was made 600 s ago and
        // lasts 7200 s, so 6600 s remain; the second was made 3600 s ago and lasts 60 s, so it
        // ended 3540 s ago.
        Player player = world.Login($$"""
            {"type": "player", "subtype": "player", "uid": 1, "name": "Helper", "realm": 5, "home_realm": 5, "alliance": 9,
             "currencies": [{"subtype": "currency8", "quantity": 2500}],
             "caches": [
               {"subtype": "alliance_gift", "name": "~cache_alliance_gift", "stack": true, "quantity": 3, "created_ts": {{now - 100}}},
               {"subtype": "war_chest", "name": "~cache_war_chest", "quantity": 1, "duration": 7200, "created_ts": {{now - 600}}, "source_player": 2, "_source_player_name": "Second"},
               {"subtype": "war_chest", "name": "~cache_war_chest", "quantity": 1, "duration": 60, "created_ts": {{now - 3600}}, "source_player": 3, "_source_player_name": "Third"}]}
            """);
        var alliance = new AllianceRecord(world.Read<AllianceMold>("""
            {"subtype": "alliance", "uid": 9, "name": "Alpha Bravo", "currencies": [{"subtype": "currency8", "quantity": 3000}]}
            """));
        player.NetworkAlliance = alliance;
        var config = new ServerConfig();
        // With 3,000 held against a cap of 10,000 there is room for 7,000, so the member's 2,500
        // fits whole and lies above the minimum of 50.
        SharedJsonConfig.Parse(config, System.Text.Json.Nodes.JsonNode.Parse("""{"game": {"alliance_donate_min": 50, "alliance_currency_cap": 10000, "cache_limit": 7}}"""));
        world.Session.SetServerConfig(config);
        world.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(false);
        AllianceShowcaseCity.Open(engine, world, frame =>
        {
            // Letting a single frame number through opens the window once; without this check a
            // new Show call would follow on later frames.
            if (frame != 2)
            {
                return;
            }

            if (contribute)
            {
                AllianceContributePanel.Show(alliance);
            }
            else
            {
                AllianceSpoilsPanel.Show();
            }
        });
    }
}
