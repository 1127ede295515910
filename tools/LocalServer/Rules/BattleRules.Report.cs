/*
 * Decides whether a fought battle counts, before Complete takes any cost or grants any reward.
 * RequireDailyLimit runs first, for auto-completed missions too; CheckReport then runs for fought
 * ones only. CheckReport builds one table of actors from the report's carriers and enemies, walks
 * the turns in order while collecting the dead, and last compares the claimed totals with its own.
 * The first mismatch throws, and nothing here writes to the player or the mission, so a refused
 * report leaves both as they were.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// The checks of a battle report against what the server holds. A report the client could have known to be
/// wrong before sending (a limit, a cost) is a desynchronisation; one whose content does not match the
/// player's carriers, the mission's enemies or the rules of a battle is refused as content, and grants nothing.
/// </summary>
internal static partial class BattleRules
{
    /// <summary>A report whose content does not hold; the client shows it and stays in step.</summary>
    public const int ContentRefused = 10005;

    /// <summary>
    /// Days are whole multiples of this on the server clock, which counts in seconds: 86399 is
    /// still day 0, 86400 is day 1.
    /// </summary>
    private const long SecondsPerDay = 86400;
    private const long DefaultDailyLimit = 3;

    /// <summary>The wins of the server day so far: the count restarts with the day.</summary>
    internal static long DailyCompleted(CommandContext context, JsonObject mission)
    {
        // A mission without a timestamp gets -1, since 0 would count as a win on day 0.
        long last = mission["last_completed_ts"] is null ? -1 : Long(mission, "last_completed_ts");
        // The stored count is not cleared at midnight, only ignored once the day differs: a win at
        // 172799 is day 1, so at 172800 (day 2) the result is 0. Complete must therefore call this
        // before it writes the new last_completed_ts, or yesterday's count would pass for today's.
        return last >= 0 && last / SecondsPerDay == context.Now / SecondsPerDay ? Long(mission, "daily_completed") : 0;
    }

    private static void RequireDailyLimit(CommandContext context, JsonObject mission)
    {
        // A limit that is missing or does not read as a long falls back to 3; a configured 0 is
        // kept and refuses every win.
        long limit = context.Config["battle"]?["daily_limit_per_mission"] is JsonValue value && value.TryGetValue(out long configured) ? configured : DefaultDailyLimit;
        // The count excludes the win being asked for: with a limit of 3, counts 0 to 2 pass and 3
        // is refused.
        if (DailyCompleted(context, mission) >= limit)
        {
            throw new Refusal("The mission's daily limit of " + limit + " is reached");
        }
    }

    /// <summary>The stars and turns of a report that holds; a content refusal for one that does not.</summary>
    private static (int Stars, int Turns) CheckReport(CommandContext context, string report, JsonObject mission)
    {
        JsonObject log;
        try
        {
            // Valid JSON that is an array, a number or null is refused here; text that does not
            // parse goes through the catch to the same refusal code.
            log = CommandContext.ParseSentJson(report) as JsonObject ?? throw Content("The battle log is not an object");
        }
        catch (JsonException)
        {
            throw Content("The battle log is not JSON");
        }

        // Every actor of the report with the carrier it stands for: subtype and level.
        var actors = new Dictionary<long, (string Subtype, int Level, bool Player)>();
        var players = new HashSet<long>();
        var owned = UnitRules.List(context.Player.Json, "march_carriers").OfType<JsonObject>().ToList();
        foreach (JsonObject carrier in (log["player_carriers"] as JsonArray)?.OfType<JsonObject>() ?? [])
        {
            long id = Long(carrier, "actor_id");
            string subtype = Text(carrier, "subtype");
            int level = (int)Long(carrier, "level");
            // Id, subtype and level must all match one owned carrier: a level 5 carrier reported
            // at level 6 is refused even though its id is right.
            if (!owned.Any(mine => Long(mine, "id") == Long(carrier, "carrier_id") && Text(mine, "subtype") == subtype && Long(mine, "level") == level))
            {
                throw Content("Carrier " + Long(carrier, "carrier_id") + " is not the player's " + subtype + " of level " + level);
            }

            AddActor(actors, id, subtype, level, player: true);
            players.Add(id);
        }

        long maximum = Long(mission, "maximum_carriers");
        // A maximum of 0 or below sets no upper limit, but at least one carrier is always needed.
        if (players.Count == 0 || (maximum > 0 && players.Count > maximum))
        {
            throw Content("The battle had " + players.Count + " carriers");
        }

        var missionWaves = (mission["waves"] as JsonArray)?.OfType<JsonObject>().ToList() ?? [];
        var reportWaves = (log["waves"] as JsonArray)?.OfType<JsonObject>().ToList() ?? [];
        // Waves are paired by index below, so equal counts are also what keeps reportWaves[w] in
        // range.
        if (reportWaves.Count != missionWaves.Count)
        {
            throw Content("The battle's waves are not the mission's");
        }

        var enemies = new HashSet<long>();
        for (int w = 0; w < missionWaves.Count; w++)
        {
            var expected = (missionWaves[w]["carriers"] as JsonArray)?.OfType<JsonObject>().ToList() ?? [];
            var fought = (reportWaves[w]["enemies"] as JsonArray)?.OfType<JsonObject>().ToList() ?? [];
            if (fought.Count != expected.Count)
            {
                throw Content("Wave " + w + " is not the mission's");
            }

            for (int e = 0; e < fought.Count; e++)
            {
                string subtype = Text(fought[e], "subtype");
                int level = (int)Long(fought[e], "level");
                // Enemies are compared by position, so the report must list them in the mission's
                // order.
                if (subtype != Text(expected[e], "subtype") || level != Long(expected[e], "level"))
                {
                    throw Content("Enemy " + e + " of wave " + w + " is not the mission's");
                }

                long id = Long(fought[e], "actor_id");
                // Enemies share the table with the player's carriers, so an id used on one side
                // cannot return on the other.
                AddActor(actors, id, subtype, level, player: false);
                enemies.Add(id);
            }
        }

        var turns = (log["turns"] as JsonArray)?.OfType<JsonObject>().ToList() ?? [];
        var dead = new HashSet<long>();
        foreach (JsonObject turn in turns)
        {
            long actor = Long(turn, "actor");
            // Checked before this turn's changes are applied: an actor may die during its own
            // turn, but cannot act in a later one.
            if (!actors.TryGetValue(actor, out var acting) || dead.Contains(actor))
            {
                throw Content("Actor " + actor + " took a turn it could not take");
            }

            if (turn["ability"] is not null && !AbilitiesOf(context, acting.Subtype, acting.Level).Contains(Text(turn, "ability")))
            {
                throw Content("Ability " + Text(turn, "ability") + " is not one of " + acting.Subtype + " at level " + acting.Level);
            }

            foreach (JsonObject changed in (turn["changed"]?["actors"] as JsonArray)?.OfType<JsonObject>() ?? [])
            {
                long id = Long(changed, "id");
                if (!actors.TryGetValue(id, out var carrier))
                {
                    throw Content("Actor " + id + " is not in the battle");
                }

                // An entry without health changes something else about the actor and has no
                // bearing on who is alive.
                if (changed["health"] is null)
                {
                    continue;
                }

                long health = Long(changed, "health");
                // Health equal to the maximum passes; where the data set defines no battle_health,
                // no ceiling applies.
                if (MaxHealth(context, carrier.Subtype, carrier.Level) is { } most && health > most)
                {
                    throw Content("Actor " + id + " has more than its " + most + " health");
                }

                if (health == 0)
                {
                    // Ids are only ever added, so a later entry with health above 0 does not bring
                    // an actor back.
                    dead.Add(id);
                }
            }
        }

        if (!enemies.All(dead.Contains))
        {
            throw Content("Not every enemy died");
        }

        int alive = players.Count(id => !dead.Contains(id));
        // With three carriers and one dead, the report must claim 2 stars. A mission of three
        // waves also needs at least three turns.
        if (Long(log, "stars") != alive || Long(log, "total_turns") != turns.Count || turns.Count < missionWaves.Count)
        {
            throw Content("The stars are not the carriers left alive");
        }

        return (alive, turns.Count);
    }

    private static void AddActor(Dictionary<long, (string, int, bool)> actors, long id, string subtype, int level, bool player)
    {
        if (!actors.TryAdd(id, (subtype, level, player)))
        {
            throw Content("Actor id " + id + " is used twice");
        }
    }

    // The ability subtypes of the carrier's level, as the data set defines them.
    private static HashSet<string> AbilitiesOf(CommandContext context, string subtype, int level) =>
        context.Definitions.Level("carrier", subtype, level) is { } definition && definition.TryGetProperty("abilities", out JsonElement abilities) && abilities.ValueKind == JsonValueKind.Array
            ? [.. abilities.EnumerateArray().Where(a => a.ValueKind == JsonValueKind.Object && a.TryGetProperty("subtype", out _)).Select(a => a.GetProperty("subtype").GetString() ?? string.Empty)]
            : [];

    // The carrier's "battle_health" at its level; none when the data set gives it none.
    private static long? MaxHealth(CommandContext context, string subtype, int level)
    {
        if (context.Definitions.Level("carrier", subtype, level) is not { } definition || !definition.TryGetProperty("attributes", out JsonElement attributes)
            || attributes.ValueKind != JsonValueKind.Array)
        {
            return null;
        }

        foreach (JsonElement attribute in attributes.EnumerateArray())
        {
            // The first battle_health entry whose value fits a long wins; one with a fractional
            // value is passed over and the search goes on.
            if (attribute.ValueKind == JsonValueKind.Object && attribute.TryGetProperty("subtype", out JsonElement name) && name.GetString() == "battle_health"
                && attribute.TryGetProperty("value", out JsonElement value) && value.TryGetInt64(out long most))
            {
                return most;
            }
        }

        return null;
    }

    /// <summary>
    /// Returns the refusal instead of throwing it, so that callers can write "throw Content(...)",
    /// also after "??", and the compiler sees that the path ends there.
    /// </summary>
    private static Refusal Content(string message) => new(message, ContentRefused);
}
