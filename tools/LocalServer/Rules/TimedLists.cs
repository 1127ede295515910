using System.Text.Json.Nodes;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// A player's "future", "active" and "past" lists of things that run from a "start_ts" to an "end_ts" (battle passes,
/// challenges), turned on the server's clock: a coming one runs from its start, a running one is over at its end,
/// and one that ends with none running or coming after it is followed at that end by what <c>next</c> makes. A thing
/// without an end never ends.
/// </summary>
internal static class TimedLists
{
    /// <summary>Makes every turn due by <paramref name="now"/>, in the order a server that stayed up would make them.</summary>
    public static void RollOver(JsonObject lists, long now, Action<JsonObject> ended, Func<JsonObject, JsonObject?> next)
    {
        JsonArray active = UnitRules.Writable(lists, "active");
        JsonArray future = UnitRules.Writable(lists, "future");
        while (NextTurn(lists) is var at && at <= now)
        {
            foreach (JsonObject started in future.OfType<JsonObject>().Where(item => Long(item, "start_ts") <= at).ToList())
            {
                future.Remove(started);
                active.Add(started);
            }

            foreach (JsonObject over in active.OfType<JsonObject>().Where(item => Long(item, "end_ts") is > 0 and var end && end <= at).ToList())
            {
                active.Remove(over);
                UnitRules.Writable(lists, "past").Add(over);
                ended(over);
                bool followed = active.Concat(future).OfType<JsonObject>().Any(item => Long(item, "end_ts") > at);
                if (!followed && next(over) is { } following)
                {
                    active.Add(following);
                }
            }
        }
    }

    /// <summary>When the lists next change: a coming one starts or a running one ends; <see cref="DueChanges.Never"/> for none.</summary>
    public static long NextTurn(JsonObject lists)
    {
        long next = DueChanges.Never;
        foreach (JsonObject item in lists["future"] is JsonArray future ? future.OfType<JsonObject>() : [])
        {
            next = Math.Min(next, Long(item, "start_ts"));
        }

        foreach (JsonObject item in lists["active"] is JsonArray active ? active.OfType<JsonObject>() : [])
        {
            if (Long(item, "end_ts") is > 0 and var end)
            {
                next = Math.Min(next, end);
            }
        }

        return next;
    }
}
