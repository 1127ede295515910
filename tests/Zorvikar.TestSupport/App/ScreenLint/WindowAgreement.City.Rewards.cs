using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Rules;

namespace Zorvikar.App.Tests.ScreenLint;

// How the daily rewards window's figures are read from the server's copy: its list of days, the data set's tutorial
// rewards of the first week, and the server's rule for the next claim's VIP points.
public static partial class WindowAgreement
{
    // The days of the first week that give a tutorial's reward beside their own, as the data set's tutorials name them.
    private static readonly Dictionary<int, string> FirstWeekTutorials = new() { [2] = "day3_custom_collect_gravemaw", [6] = "day7_custom_collect_skyrender" };

    private static List<JsonObject> DailyList(ServerCopy server) => [.. server.Player["daily_rewards"]?.AsArray().OfType<JsonObject>() ?? []];

    private static long Counted(ServerCopy server, string counter) =>
        server.Player["counters"]?.AsArray().OfType<JsonObject>().Where(entry => (string?)entry["subtype"] == counter).Sum(entry => ServerCopy.Number(entry["quantity"])) ?? 0;

    // The day's reward in the server's list, merged with its tutorial's steps' rewards in the first week.
    private static JsonObject? DayReward(ServerCopy server, int day)
    {
        List<JsonObject> list = DailyList(server);
        if (day < 0 || day >= list.Count)
        {
            return null;
        }

        var entries = new JsonArray();
        foreach (JsonObject entry in list[day].Select(pair => pair.Value).OfType<JsonArray>().SelectMany(part => part.OfType<JsonObject>()))
        {
            entries.Add(entry.DeepClone());
        }

        if (day < 7 && Counted(server, "dailies") < 7 && FirstWeekTutorials.TryGetValue(day, out string? tutorial)
            && server.World.Definitions.Get("tutorial", tutorial, "steps") is { ValueKind: JsonValueKind.Array } steps)
        {
            foreach (JsonElement step in steps.EnumerateArray())
            {
                if (step.ValueKind == JsonValueKind.Object && step.TryGetProperty("reward", out JsonElement reward))
                {
                    foreach (JsonNode? entry in JsonNode.Parse(reward.GetRawText())!.AsObject().Select(pair => pair.Value).OfType<JsonArray>().SelectMany(part => part))
                    {
                        entries.Add(entry!.DeepClone());
                    }
                }
            }
        }

        return new JsonObject { ["rewards"] = entries };
    }

    // As the server's daily claim counts them: the game's start, and its increment for each day of the streak, which a
    // claim before yesterday broke, to its cap.
    private static long NextDailyVipPoints(ServerCopy server)
    {
        long GameSetting(string key, long fallback) => server.World.Config["game"]?[key] is JsonValue value && value.TryGetValue(out long number) ? number : fallback;
        long last = ServerCopy.Number(server.Player["last_daily_reward_ts"]);
        long streak = last < RewardRules.Midnight(server.Now) - 86_400 ? 0 : Counted(server, "consecutive_vip_points");
        return Math.Min(GameSetting("daily_vip_points_cap", 500), (streak * GameSetting("daily_vip_points_incr", 10)) + GameSetting("daily_vip_points_start", 100));
    }
}
