using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

internal static partial class RewardRules
{
    /// <summary>
    /// Opens <paramref name="quantity"/> of a cache: each one draws a reward from the cache's random reward table
    /// (its own, else its definition's) and grants it. Answers what was drawn as random reward references with
    /// their multiples, the form the client grants and shows from. A cache without a table opens to nothing.
    /// </summary>
    public static JsonArray OpenCache(CommandContext context, JsonObject cache, long quantity)
    {
        string subtype = Text(cache, "subtype");
        List<string> table = CacheTable(context, cache, subtype);
        var drawn = new Dictionary<string, long>(StringComparer.Ordinal);
        for (long opened = 0; opened < quantity && table.Count > 0; opened++)
        {
            string reward = Draw(context, table);
            int low = Math.Max(1, (int)(context.Definitions.GetLong("random_reward", reward, "min_quantity") ?? 1));
            int times = Random.Shared.Next(low, Math.Max(low, (int)(context.Definitions.GetLong("random_reward", reward, "max_quantity") ?? low)) + 1);
            drawn[reward] = drawn.GetValueOrDefault(reward) + times;
        }

        var answer = new JsonArray();
        foreach ((string reward, long times) in drawn)
        {
            Grant(context.Player, Definition(context, "random_reward", reward)["reward"] as JsonObject, times);
            answer.Add(new JsonObject { ["subtype"] = reward, ["quantity"] = times });
        }

        return answer;
    }

    private static List<string> CacheTable(CommandContext context, JsonObject cache, string subtype)
    {
        IEnumerable<string> references = cache["rewards"] is JsonArray own
            ? own.OfType<JsonObject>().Select(r => Text(r, "subtype"))
            : context.Definitions.Get("cache", subtype, "rewards") is { ValueKind: JsonValueKind.Array } defined
                ? defined.EnumerateArray().Select(r => r.TryGetProperty("subtype", out var name) ? name.GetString() ?? "" : "")
                : [];
        return references.Where(s => context.Definitions.Has("random_reward", s)).ToList();
    }
}
