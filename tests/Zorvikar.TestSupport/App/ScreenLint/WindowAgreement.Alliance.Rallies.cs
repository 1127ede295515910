using System.Text.Json.Nodes;
using Zorvikar.Client.Features.Alliance.Rallies.Start;
using Zorvikar.Client.Features.Marches;

namespace Zorvikar.App.Tests.ScreenLint;

// The create-rally window, as the server would hold the rally it calls: the location standing on the server's cell
// it targets, the gathering times and the price the served configuration offers, the rally march's travel by the
// server's march rule, and the power of the carriers the player puts in it as the server holds them.
public static partial class WindowAgreement
{
    private const string CreateRally = "RallyPanel";

    private static IReadOnlyList<FigureSource> RallyStartSources =>
    [
        new(CreateRally, "RallyPanel(Clone)/Target", "the server's name of what stands on the cell the rally targets (a location's served name, a player's, a node's alliance's), and the cell",
            (f, s) => f.Row<RallyPanel>()?.content?.GetTargetPosition() is var (x, y) && f.Row<RallyPanel>()!.content!.HasTarget && TargetName(s, f.Row<RallyPanel>()!, x, y) is { } name
                ? ExpectedFigure.Reading(name + " (" + x + "," + y + ")")
                : null),
        new(CreateRally, "Gathering Time/Toggle 0/Label", "the first gathering time the served configuration offers", (f, s) => GatheringTime(s, 0)),
        new(CreateRally, "Gathering Time/Toggle 1/Label", "the second gathering time the served configuration offers", (f, s) => GatheringTime(s, 1)),
        new(CreateRally, "Gathering Time/Toggle 2/Label", "the third gathering time the served configuration offers", (f, s) => GatheringTime(s, 2)),
        new(CreateRally, "Stats/March Stat Component(Clone)/Label", "the rally march's travel from the home city to the target by the server's march rule, or the data set's power of the carriers the player puts in the rally as the server holds them",
            (f, s) => f.Row<RallyPanel>() is { content: { } content } panel && f.Row<MarchStatComponent>()?.LabelState is { } state
                ? state switch
                {
                    MarchLabelState.Time when Home(s) is { } home && content.HasTarget && content.GetTargetPosition() is var (x, y) => ExpectedFigure.CountingDown(RallyTravelSeconds(s, home, x, y)),
                    MarchLabelState.Power => ExpectedFigure.Of((content.stagingMarch?.GetAssignedCarriers() ?? []).Sum(carrier => ServerCarrier(s, carrier.Id) is { } held
                        ? CarrierPower(s, ((string?)held["subtype"] ?? string.Empty, (int)ServerCopy.Number(held["level"]), (int)ServerCopy.Number(held["rank"]), true)) : 0)),
                    _ => null,
                }
                : null),
        new(CreateRally, "Price/Cost", "the price of calling a rally in the served configuration", (f, s) => GameConfig(s, "rally_start_cost_quantity") is { } price ? ExpectedFigure.Of(price) : null),
    ];

    // What stands on the target's cell as the server holds it: a location of the data set by its served name, a
    // player's city by the player's name (the name the game makes of a name of digits alone), a node by the name of
    // the alliance holding it.
    private static string? TargetName(ServerCopy server, RallyPanel panel, int x, int y)
    {
        if (panel.targetLocation is not null)
        {
            return StandingLocation(server, x, y) is { } location && server.World.Definitions.GetString("location", (string?)location["subtype"] ?? string.Empty, "name") is { } name
                ? ServerCopy.Text(name) : null;
        }

        if (panel.targetNode is { } node)
        {
            return server.World.AllAlliances().Select(alliance => alliance.Copy())
                .FirstOrDefault(alliance => alliance["nodes"]?.AsArray().OfType<JsonObject>().Any(held => ServerCopy.Number(held["uid"]) == node.UniqueId) == true)?["name"]?.GetValue<string>();
        }

        return server.World.AllPlayerUids().Select(uid => server.World.FindPlayer(uid)?.Copy()).OfType<JsonObject>()
            .FirstOrDefault(player => ServerCopy.Number(player["realm"]) == ServerCopy.Number(server.Player["realm"])
                && player["cities"]?.AsArray().OfType<JsonObject>().Any(city => ServerCopy.Number(city["x"]) == x && ServerCopy.Number(city["y"]) == y) == true) is { } owner
            ? ((string?)owner["name"] ?? string.Empty) is var named && named.All(char.IsAsciiDigit) ? "Player#" + named : named
            : null;
    }

    private static ExpectedFigure? GatheringTime(ServerCopy server, int index) =>
        server.World.Config["game"]?["rally_seconds"] is JsonArray times && index < times.Count ? ExpectedFigure.CountingDown(ServerCopy.Number(times[index])) : null;

    // As the server times a rally's march: the distance over the rally speed in cells a minute times the march speed,
    // and the primary realm's modifier there, rounded up and never below the shortest stage.
    private static long RallyTravelSeconds(ServerCopy server, JsonObject home, int x, int y)
    {
        JsonNode? game = server.World.Config["game"];
        double speed = GameSetting(game, "march_speed_rally", 3);
        if (ServerCopy.Number(server.Player["realm"]) == (long)GameSetting(game, "primary_uid", 1))
        {
            speed *= GameSetting(game, "primary_march_modifier", 1.25);
        }

        long shortest = Math.Max(1, (long)GameSetting(game, "min_march_time", 0));
        long dx = x - ServerCopy.Number(home["x"]);
        long dy = y - ServerCopy.Number(home["y"]);
        double multiplier = GameSetting(game, "march_speed", 0.9);
        return speed <= 0 || multiplier <= 0 ? shortest : Math.Max(shortest, (long)Math.Ceiling(MathF.Sqrt((dx * dx) + (dy * dy)) / (speed * multiplier) * 60));
    }
}
