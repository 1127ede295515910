using System.Text.Json.Nodes;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// The timed changes an alliance's state holds, read from its own due times: a help request lasts until the end of
/// the timer it was asked for ("_finish"), and then leaves the alliance's list; a territory node below its full life
/// heals at each whole minute of the clock by the configured health a minute, as the members' clients heal it between
/// answers (the server's nodes take no damage, so none waits out a cooldown after it). A node's "life" is its life as of the alliance's
/// "last_updated_ts", which moves to each minute it healed at, so that a client projecting from it counts no minute twice.
/// </summary>
internal static class AllianceDueChanges
{
    /// <summary>What every member hears of a help request that is over.</summary>
    public const string HelpRemovedEvent = "alliance_help_remove";

    public const long DefaultNodeRegenRate = 50;

    private const string AsOfKey = "last_updated_ts";

    /// <summary>The earliest end of a help request the alliance holds, or the next minute one of its nodes heals at, or <see cref="DueChanges.Never"/>; call it under the state's lock.</summary>
    public static long Next(JsonObject alliance, JsonObject config)
    {
        long next = NextHeal(alliance);
        foreach (JsonObject request in Requests(alliance))
        {
            if (Long(request, "_finish") is > 0 and var end)
            {
                next = Math.Min(next, end);
            }
        }

        return next;
    }

    /// <summary>Heals the nodes by <paramref name="at"/> and takes every help request whose timer has ended by then off the list; answers their ids. Call it under the state's lock.</summary>
    public static List<long> Run(AllianceState alliance, long at, JsonObject config)
    {
        Heal(alliance.Json, at, config);
        List<JsonObject> ended = [.. Requests(alliance.Json).Where(request => Long(request, "_finish") is > 0 and var end && end <= at)];
        if (ended.Count > 0 && alliance.Json["help_requests"] is JsonArray requests)
        {
            ended.ForEach(request => requests.Remove(request));
        }

        return [.. ended.Select(request => Long(request, "id"))];
    }

    // The earliest whole minute at which one of the alliance's nodes heals next.
    private static long NextHeal(JsonObject alliance)
    {
        long from = Long(alliance, AsOfKey);
        return from <= 0 || !Damaged(alliance).Any() ? DueChanges.Never : FirstHeal(from);
    }

    // Each node heals by the minutes it could heal at since the alliance's life was last brought forward, up to its
    // full life; a catch-up after the server was stopped counts every one of them.
    private static void Heal(JsonObject alliance, long at, JsonObject config)
    {
        long from = Long(alliance, AsOfKey);
        if (from <= 0)
        {
            return;
        }

        long rate = GameSetting(config, "territory_node_regen_rate", DefaultNodeRegenRate);
        bool healed = false;
        foreach (JsonObject node in Damaged(alliance).ToList())
        {
            long first = FirstHeal(from);
            if (first <= at && rate > 0)
            {
                node["life"] = Math.Min(Long(node, "max_life"), Long(node, "life") + (((at - first) / 60) + 1) * rate);
                healed = true;
            }
        }

        if (healed)
        {
            alliance[AsOfKey] = at;
        }
    }

    // The first whole minute after the alliance's life was last brought forward.
    private static long FirstHeal(long from) => ((from / 60) + 1) * 60;

    private static IEnumerable<JsonObject> Damaged(JsonObject alliance) =>
        alliance["nodes"] is JsonArray nodes ? nodes.OfType<JsonObject>().Where(node => Long(node, "life") < Long(node, "max_life")) : [];

    private static long GameSetting(JsonObject config, string key, long fallback) =>
        config["game"]?[key] is JsonValue value && value.TryGetValue(out long number) ? number : fallback;

    private static IEnumerable<JsonObject> Requests(JsonObject alliance) =>
        alliance["help_requests"] is JsonArray requests ? requests.OfType<JsonObject>() : [];
}
