using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Data;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// The player's challenges on the server's clock: a coming challenge runs from its start, a running one is over at
/// its end, its results settled at once, and when none runs or comes after it the data set's next challenge of a
/// length begins at that end. The client reloads its challenge lists itself around their starts and ends, so
/// nothing is pushed.
/// </summary>
internal static class ChallengeTurns
{
    private const string Type = "challenge";

    /// <summary>
    /// Makes every turn due by <paramref name="now"/>, in the order a server that stayed up would make them. An ended
    /// challenge moves to "past", processed, and the player's contribution to it gets its results' time, so its
    /// tiers can be collected, and its final position among the realm's contributors as the challenge's ranking
    /// orders them. Call it under the player's lock.
    /// </summary>
    public static void RollOver(GameWorld world, PlayerState player, long now)
    {
        if (player.Json["_challenges"] is not JsonObject lists)
        {
            return;
        }

        // What the structures made up to a challenge's end counts in it: banked while it still runs.
        JsonObject[] running = (lists["active"] as JsonArray)?.OfType<JsonObject>().ToArray() ?? [];
        foreach (long end in running.Select(c => Long(c, "end_ts")).Where(end => end > 0 && end <= now).Order())
        {
            StructureProduction.Bank(world.Definitions, player.Json, end - 1);
        }

        TimedLists.RollOver(lists, now, ended =>
        {
            ended["processed"] = true;
            Settle(world, player, ended);
        }, ended => Joined(player, Next(world.Definitions, lists, ended)));
    }

    /// <summary>When the player's challenges next change: a coming one starts or a running one ends; <see cref="DueChanges.Never"/> for none.</summary>
    public static long NextTurn(JsonObject state) => state["_challenges"] is JsonObject lists ? TimedLists.NextTurn(lists) : DueChanges.Never;

    // The contribution's results are in from the challenge's end: for a challenge ranking players, its place among
    // the realm's contributors by points (then by uid), the others read as last stored with what their structures made
    // until the end and have not banked yet.
    private static void Settle(GameWorld world, PlayerState player, JsonObject ended)
    {
        long uid = Long(ended, "uid");
        if (Contribution(player.Json, uid) is not { } contribution || Long(contribution, "position_ts") >= Long(contribution, "end_ts"))
        {
            return;
        }

        contribution["position_ts"] = Long(contribution, "end_ts");
        if (Flag(ended, "require_alliance") || Flag(ended, "no_toplist"))
        {
            return;
        }

        long realm = Long(player.Json, "realm");
        var ranked = world.Players
            .Select(held => (held.Uid, State: held.Uid == player.Uid ? player.Json : held.StoredCopy()))
            .Where(held => Long(held.State, "realm") == realm && Contribution(held.State, uid) is not null)
            .Select(held => (held.Uid, Points: ChallengePoints.Counted(world.Definitions, held.State, uid, Long(ended, "end_ts") - 1)))
            .OrderByDescending(held => held.Points).ThenBy(held => held.Uid)
            .ToList();
        contribution["position"] = ranked.FindIndex(held => held.Uid == player.Uid) + 1;
    }

    // The player takes part in the challenge that begins, with no points yet, as in every challenge the data set
    // lists as running: without a contribution the running challenge has neither a card nor a tier to collect.
    private static JsonObject? Joined(PlayerState player, JsonObject? made)
    {
        if (made is null)
        {
            return null;
        }

        if (player.Json["challenge_contrib"] is not JsonArray contributions)
        {
            player.Json["challenge_contrib"] = contributions = [];
        }

        contributions.Add(new JsonObject
        {
            ["challenge"] = Long(made, "uid"), ["owner"] = player.Uid, ["points"] = 0L, ["core_level"] = Long(player.Json, "core_level"),
            ["point_source"] = Long(made, "point_source"), ["end_ts"] = Long(made, "end_ts"), ["require_alliance"] = Flag(made, "require_alliance"),
            ["position"] = -1, ["position_ts"] = 0L, ["claimed_position"] = false, ["claimed_tier"] = -1,
        });
        return made;
    }

    private static JsonObject? Contribution(JsonObject state, long challenge) =>
        (state["challenge_contrib"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault(c => Long(c, "challenge") == challenge);

    private static bool Flag(JsonObject json, string key) => json[key] is JsonValue value && value.TryGetValue(out bool flag) && flag;

    // The data set's first challenge of a length after the ended one's subtype, its subtypes taken in turn, from the
    // ended one's end with the next free uid; none when no challenge of the data set has a length.
    private static JsonObject? Next(Definitions definitions, JsonObject lists, JsonObject ended)
    {
        List<string> subtypes = [.. definitions.SubtypesOf(Type)];
        int from = subtypes.IndexOf(Text(ended, "subtype"));
        for (int step = 1; step <= subtypes.Count; step++)
        {
            string subtype = subtypes[(from + step + subtypes.Count) % subtypes.Count];
            if (definitions.GetLong(Type, subtype, "duration") is > 0 and var duration
                && definitions.Document(Type, subtype) is { ValueKind: JsonValueKind.Object } document)
            {
                return Made(lists, ended, subtype, duration, document);
            }
        }

        return null;
    }

    private static JsonObject Made(JsonObject lists, JsonObject ended, string subtype, long duration, JsonElement document)
    {
        var taken = new[] { "past", "active", "future" }.SelectMany(list => lists[list] is JsonArray held ? held.OfType<JsonObject>() : [])
            .Select(challenge => Long(challenge, "uid")).ToHashSet();
        long uid = Long(ended, "uid") + 1;
        while (taken.Contains(uid))
        {
            uid++;
        }

        long start = Long(ended, "end_ts");
        var made = new JsonObject
        {
            ["type"] = Type, ["subtype"] = subtype, ["uid"] = uid, ["start_ts"] = start, ["end_ts"] = start + duration,
            ["require_alliance"] = false, ["point_source"] = 0, ["brackets"] = new JsonArray(), ["position_bonuses"] = new JsonArray(),
        };
        foreach (JsonProperty property in document.EnumerateObject().Where(property => property.Name is not ("name" or "duration")))
        {
            made[property.Name] = JsonNode.Parse(property.Value.GetRawText());
        }

        return made;
    }
}
