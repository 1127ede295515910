using System.Text.Json.Nodes;

namespace Zorvikar.LocalServer.World;

/// <summary>
/// A world stored while the barracks' production queue was called "infantry" holds that name wherever a queue is
/// named: the cities' queues, the production reports in the inbox and the alliance's help requests on a queue. The
/// game knows the queue as "unit1" only, and logs an error for every other name, so the name is mended as the world
/// is read.
/// </summary>
internal static class QueueNames
{
    public const string Former = "infantry";
    public const string Current = "unit1";

    private const string QueueKind = "production_queue";

    /// <summary>Renames the former queue in a player's state; answers whether anything was renamed.</summary>
    public static bool MendPlayer(JsonObject player)
    {
        bool mended = false;
        foreach (JsonObject city in Objects(player, "cities"))
        {
            foreach (JsonObject queue in Objects(city, "production_queues"))
            {
                mended |= Rename(queue, "subtype");
            }
        }
        foreach (JsonObject notification in Objects(player, "notifications"))
        {
            foreach (JsonObject pair in Objects(notification, "data"))
            {
                if (Text(pair, "key") == "productionqueue_subtype")
                {
                    mended |= Rename(pair, "value");
                }
            }
        }
        return mended;
    }

    /// <summary>Renames the former queue in an alliance's help requests; answers whether anything was renamed.</summary>
    public static bool MendAlliance(JsonObject alliance)
    {
        bool mended = false;
        foreach (JsonObject request in Objects(alliance, "help_requests"))
        {
            if (Text(request, "subtype") != QueueKind)
            {
                continue;
            }
            mended |= Rename(request, "target_subtype");
            // The request's key is the kind, the city's uid and the queue, joined by colons.
            string[] target = (Text(request, "_target") ?? string.Empty).Split(':');
            if (target.Length == 3 && target[2] == Former)
            {
                request["_target"] = string.Join(':', target[0], target[1], Current);
                mended = true;
            }
        }
        return mended;
    }

    private static bool Rename(JsonObject holder, string key)
    {
        if (Text(holder, key) != Former)
        {
            return false;
        }
        holder[key] = Current;
        return true;
    }

    private static IEnumerable<JsonObject> Objects(JsonObject holder, string key) => holder[key] is JsonArray list ? list.OfType<JsonObject>() : [];

    private static string? Text(JsonObject holder, string key) => holder[key] is JsonValue value && value.TryGetValue(out string? text) ? text : null;
}
