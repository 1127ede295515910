using System.Text.Json.Nodes;

namespace Zorvikar.App.Tests.ScreenLint;

// The travel time a march set up shows, derived from the server's game settings as the server times the scout it
// sends: the speed and the distance alone, the shortest stage ("min_march_time") bounding only a speed boost. The
// owner's speed stats, which both sides multiply in, hold nothing in the data set.
public static partial class WindowAgreement
{
    private static long ScoutTravelSeconds(ServerCopy server, JsonObject home, int x, int y)
    {
        JsonNode? game = server.World.Config["game"];
        double speed = GameSetting(game, "march_speed_scout", 40);
        if (ServerCopy.Number(server.Player["realm"]) == (long)GameSetting(game, "primary_uid", 1))
        {
            speed *= GameSetting(game, "primary_march_modifier", 1.25);
        }

        long dx = x - ServerCopy.Number(home["x"]);
        long dy = y - ServerCopy.Number(home["y"]);
        if ((dx == 0 && dy == 0) || speed <= 0)
        {
            return 0;
        }

        return (long)Math.Ceiling(Math.Sqrt((dx * dx) + (dy * dy)) / (speed * GameSetting(game, "march_speed", 0.9)) * 60);
    }

    private static double GameSetting(JsonNode? game, string key, double fallback) =>
        game?[key] is JsonValue value && value.TryGetValue(out double number) ? number : fallback;
}
