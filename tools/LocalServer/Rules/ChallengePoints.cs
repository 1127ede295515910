using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Data;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// The points the player's actions earn in its running challenges, counted on the server's copy: the client adds
/// the same points at once and reads this copy back at its next reload. A running challenge the player has no
/// contribution to gets one when it first earns something.
/// </summary>
internal static class ChallengePoints
{
    public const int GainCurrencies = 0;
    public const int Mega = 99;

    // What a gathered currency earns in: its own source, and for these the sum of all currencies as well.
    private static readonly Dictionary<string, int> CurrencySources = new(StringComparer.Ordinal)
    {
        ["currency3"] = 1, ["currency4"] = 2, ["currency5"] = 3, ["currency6"] = 4, ["currency7"] = 5,
        ["currency8"] = 26, ["currency9"] = 27, ["currency10"] = 28, ["currency11"] = 29, ["currency12"] = 30,
        ["currency13"] = 31, ["currency14"] = 32,
    };

    private static readonly HashSet<int> CountedAsCurrencies = [1, 2, 3, 4, 5];

    // How many points of a Mega challenge one point of a source is worth; a source not listed earns none there.
    // Only what the server counts so far is listed.
    private static readonly Dictionary<int, long> MegaMultipliers = new() { [GainCurrencies] = 4 };

    /// <summary>
    /// The points a currency gained earns: of the currency's source, and of all currencies where it counts. They go
    /// into the contributions of <paramref name="shown"/> when given (a copy answered to the client that holds its
    /// "challenge_contrib"), else into the player's own.
    /// </summary>
    public static void AddGainedCurrency(JsonObject player, string currency, long quantity, long now, JsonObject? shown = null)
    {
        if (!CurrencySources.TryGetValue(currency, out int source))
        {
            return;
        }

        Add(player, source, quantity, now, shown);
        if (CountedAsCurrencies.Contains(source))
        {
            Add(player, GainCurrencies, quantity, now, shown);
        }
    }

    /// <summary>Adds the points to every running challenge of that source, or Mega, that the player takes part in.</summary>
    public static void Add(JsonObject player, int source, long points, long now, JsonObject? shown = null)
    {
        JsonObject target = shown ?? player;
        if (shown != null && shown["challenge_contrib"] is not JsonArray)
        {
            return;
        }

        // A player not yet placed in a realm (a new one in its tutorial) competes in nothing.
        if (points <= 0 || Long(player, "realm") <= 0 || player["_challenges"]?["active"] is not JsonArray active)
        {
            return;
        }

        foreach (JsonObject challenge in active.OfType<JsonObject>())
        {
            if (Long(challenge, "start_ts") > now || now >= Long(challenge, "end_ts"))
            {
                continue;
            }

            // What counts is the contribution's own copy of the challenge's terms, as the client reads it.
            JsonObject contribution = Contribution(player, target, challenge);
            int counted = (int)Long(contribution, "point_source");
            bool needsAlliance = contribution["require_alliance"] is JsonValue flag && flag.TryGetValue(out bool required) && required;
            if ((counted != source && counted != Mega) || (needsAlliance && Long(player, "alliance") <= 0) || now >= Long(contribution, "end_ts"))
            {
                continue;
            }

            long earned = counted == Mega ? points * MegaMultipliers.GetValueOrDefault(source) : points;
            contribution["points"] = Long(contribution, "points") + earned;
        }
    }

    /// <summary>
    /// The player's points in the challenge as its loaded copy shows them at <paramref name="at"/>: the stored points and
    /// what the minutes its structures made since their production last started have earned, which the stored copy
    /// counts only at the next collection or change of production. A ranking reads these, as the player's card does;
    /// 0 without a contribution. Nothing of the player is changed.
    /// </summary>
    public static long Counted(Definitions definitions, JsonObject player, long challengeUid, long at)
    {
        var shown = new JsonObject { ["challenge_contrib"] = player["challenge_contrib"]?.DeepClone() ?? new JsonArray() };
        StructureProduction.ShowHeld(definitions, player, shown, at);
        return ((JsonArray)shown["challenge_contrib"]!).OfType<JsonObject>().FirstOrDefault(c => Long(c, "challenge") == challengeUid) is { } found
            ? Long(found, "points")
            : 0;
    }

    /// <summary>The last second that counts in a challenge ending at <paramref name="end"/>, or now while it runs.</summary>
    public static long CountedUntil(long end, long now) => end > 0 ? Math.Min(now, end - 1) : now;

    // The player's contribution to the challenge, made as the client makes it when there is none yet.
    private static JsonObject Contribution(JsonObject player, JsonObject target, JsonObject challenge)
    {
        long uid = Long(challenge, "uid");
        JsonArray contributions = UnitRules.Writable(target, "challenge_contrib");
        if (contributions.OfType<JsonObject>().FirstOrDefault(c => Long(c, "challenge") == uid) is { } found)
        {
            return found;
        }

        var made = new JsonObject
        {
            ["type"] = "challenge_contrib", ["subtype"] = "challenge_contrib", ["challenge"] = uid, ["owner"] = Long(player, "uid"),
            ["core_level"] = CoreLevel(player), ["points"] = 0L,
            ["point_source"] = Long(challenge, "point_source"), ["end_ts"] = Long(challenge, "end_ts"),
            ["require_alliance"] = challenge["require_alliance"]?.DeepClone() ?? false,
            ["position"] = -1, ["position_ts"] = -1, ["claimed_position"] = false, ["claimed_tier"] = -1,
        };
        contributions.Add(made);
        return made;
    }

    private static long CoreLevel(JsonObject player) =>
        (player["cities"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault() is { } home
        && Structures(home).FirstOrDefault(s => Text(s, "subtype") == CoreStructure) is { } core ? Long(core, "level") : 0;
}
