using System.Text.Json.Nodes;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Rules;

// The alliance's activity log and its gift box experience: each change is kept on the alliance's copy and
// pushed to every member.
internal static partial class AllianceRules
{
    /// <summary>Lines the alliance keeps; the oldest goes first.</summary>
    public const int ActivityLogLimit = 50;

    /// <summary>A member's deed joins the alliance's "activity_logs"; every member hears of it as "alliance_activity_log".</summary>
    private static void LogActivity(CommandContext context, AllianceState alliance, string targetSubtype, int level)
    {
        var line = new JsonObject
        {
            ["type"] = "activity_log", ["subtype"] = "activity_log", ["player"] = context.Player.Uid,
            ["target_subtype"] = targetSubtype, ["created_ts"] = context.Now, ["level"] = level,
        };
        JsonArray log = List(alliance.Json, "activity_logs");
        log.Add(line);
        while (log.Count > ActivityLogLimit)
        {
            log.RemoveAt(0);
        }

        PushToMembers(context, alliance, ActivityLogEvent, () => new JsonObject { ["activity_log"] = line.DeepClone() });
    }

    /// <summary>
    /// The gift box of the player's alliance gains the experience of a reward ("alliance_cache_xp"); every
    /// member hears of the gain as "alliance_cache_xp". Nothing without an alliance or a gain.
    /// </summary>
    public static void GainCacheXp(CommandContext context, JsonObject? reward)
    {
        long gain = reward?["alliance_cache_xp"] is JsonValue value && value.TryGetValue(out long xp) ? xp : 0;
        if (gain <= 0 || context.Alliance is not { } alliance || context.Player.AllianceUid != alliance.Uid)
        {
            return;
        }

        alliance.Json["cache_xp"] = CityModel.Long(alliance.Json, "cache_xp") + gain;
        PushToMembers(context, alliance, CacheXpEvent, () => new JsonObject { ["xp"] = gain });
    }
}
