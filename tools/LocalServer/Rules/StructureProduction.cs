using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Data;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// What production structures make, counted as the client counts it once a minute: at every whole minute of the
/// clock after the structure's production started ("collected_ts": its last collection, the making of the player
/// or the end of its building), each currency of its level's "generate" that needs storage gives its quantity
/// plus floor(<see cref="PlayerStats"/> of the currency's "_generate_modifier" × quantity), and the structure holds
/// no more of it than the player's storage limit of the currency at that minute. A copy is kept only of the start
/// and of what was held then, so the minutes are counted when asked; a change of the copy that changes what a
/// minute gives banks what was made up to then (<see cref="Bank"/>).
/// </summary>
internal static class StructureProduction
{
    public const string StartKey = "collected_ts";
    public const string GenerateModifierSuffix = "_generate_modifier";

    private const long MinuteSeconds = 60;

    /// <summary>What the structure holds at <paramref name="now"/>: its stored amounts and what it made since its production started.</summary>
    public static Dictionary<string, long> Held(Definitions definitions, JsonObject player, JsonObject structure, long now) =>
        Held(definitions, player, structure, now, null);

    /// <summary>
    /// As <see cref="Held(Definitions, JsonObject, JsonObject, long)"/>, and adds to <paramref name="earned"/> what of
    /// it earns challenge points: what each minute put into the structure while the player's stock of the currency and
    /// the minute's amount stayed below the storage limit, as the client counts it once a minute.
    /// </summary>
    public static Dictionary<string, long> Held(Definitions definitions, JsonObject player, JsonObject structure, long now, Dictionary<string, long>? earned)
    {
        var held = new Dictionary<string, long>(StringComparer.Ordinal);
        foreach (JsonObject stored in structure["currencies"] is JsonArray list ? list.OfType<JsonObject>() : [])
        {
            held[Text(stored, "subtype")] = held.GetValueOrDefault(Text(stored, "subtype")) + Long(stored, "quantity");
        }

        if (!structure.ContainsKey(StartKey) || definitions.Level(StructureType, Text(structure, "subtype"), (int)Long(structure, "level")) is not { } level)
        {
            return held;
        }

        long first = (Long(structure, StartKey) / MinuteSeconds) + 1;
        long last = now / MinuteSeconds;
        if (last < first || !Amounts(level, "generate").Any(g => NeedsStorage(definitions, g.Subtype)))
        {
            return held;
        }

        // Between two turns of the player's buffs and VIP time every minute gives the same, so each stretch is counted at once.
        var cuts = new SortedSet<long> { first, last + 1 };
        foreach (long turn in PlayerStats.Turns(player))
        {
            long minute = (turn + MinuteSeconds - 1) / MinuteSeconds;
            if (minute > first && minute <= last)
            {
                cuts.Add(minute);
            }
        }

        long from = first;
        foreach (long until in cuts.Skip(1))
        {
            long at = from * MinuteSeconds;
            foreach ((string subtype, long each) in MinuteAmounts(definitions, player, level, at))
            {
                long limit = StorageLimit(definitions, player, subtype, at);
                long before = held.GetValueOrDefault(subtype);
                Add(held, subtype, each * (until - from), limit);
                if (earned != null && Stock(player, subtype) + each < limit)
                {
                    earned[subtype] = earned.GetValueOrDefault(subtype) + held.GetValueOrDefault(subtype) - before;
                }
            }

            from = until;
        }

        return held;
    }

    /// <summary>
    /// What a structure at the level makes in the minute at <paramref name="at"/>, per currency that needs storage:
    /// each "generate" quantity plus floor(the currency's production bonus × quantity).
    /// </summary>
    public static Dictionary<string, long> MinuteAmounts(Definitions definitions, JsonObject player, JsonElement level, long at)
    {
        var amounts = new Dictionary<string, long>(StringComparer.Ordinal);
        foreach ((string subtype, long quantity) in Amounts(level, "generate"))
        {
            // The client produces only the currencies of its documents that need storage.
            if (definitions.Has("currency", subtype) && NeedsStorage(definitions, subtype))
            {
                double modifier = PlayerStats.Value(definitions, player, subtype + GenerateModifierSuffix, at);
                amounts[subtype] = amounts.GetValueOrDefault(subtype) + quantity + (long)Math.Floor(modifier * quantity);
            }
        }

        return amounts;
    }

    /// <summary>Adds to what is held, cut so that it does not pass the limit; nothing when it holds the limit already or the amount is below 1.</summary>
    public static void Add(Dictionary<string, long> held, string subtype, long amount, long limit)
    {
        long before = held.GetValueOrDefault(subtype);
        if (amount >= 1 && before < limit)
        {
            held[subtype] = Math.Min(before + amount, limit);
        }
    }

    /// <summary>The amount of the currency protected over the player's cities, as <see cref="StorageLimit"/> with the levels' "protection" and the "_protected_modifier", rounded down.</summary>
    public static long ProtectedLimit(Definitions definitions, JsonObject player, string currency, long at) =>
        Limit(definitions, player, currency, "protection", "structure_" + currency + "_protected_modifier", at, quantity => (long)Math.Floor(quantity));

    /// <summary>
    /// The storage of the currency over the player's cities: each structure's level's "storage" of it times the
    /// player's "structure_" + currency + "_storage_modifier", cut to a whole number; the modifier counts only for
    /// a currency that needs storage and with the stat's document, else it is 1.
    /// </summary>
    public static long StorageLimit(Definitions definitions, JsonObject player, string currency, long at) =>
        Limit(definitions, player, currency, "storage", "structure_" + currency + "_storage_modifier", at, quantity => (long)quantity);

    private static long Limit(Definitions definitions, JsonObject player, string currency, string key, string stat, long at, Func<double, long> whole)
    {
        double modifier = NeedsStorage(definitions, currency) && definitions.Has(PlayerStats.StatType, stat) ? PlayerStats.Value(definitions, player, stat, at) : 1;
        long limit = 0;
        foreach (JsonObject city in player["cities"] is JsonArray cities ? cities.OfType<JsonObject>() : [])
        {
            foreach (JsonObject structure in Structures(city))
            {
                if (definitions.Level(StructureType, Text(structure, "subtype"), (int)Long(structure, "level")) is { } level)
                {
                    limit += Amounts(level, key).Where(s => s.Subtype == currency).Sum(s => whole(s.Quantity * modifier));
                }
            }
        }

        return limit;
    }

    /// <summary>Whether storage structures bound the currency ("req_storage", inherited); one that needs none is not produced.</summary>
    public static bool NeedsStorage(Definitions definitions, string currency) =>
        definitions.Get("currency", currency, "req_storage")?.ValueKind != JsonValueKind.False;

    /// <summary>
    /// Folds what every structure of the player made up to <paramref name="at"/> into what it holds and starts its
    /// production again there; called before a change that alters what a minute gives (a level gained), so the
    /// minutes before it count as they were. A structure with no whole minute since its start is left as it is.
    /// </summary>
    public static void Bank(Definitions definitions, JsonObject player, long at)
    {
        foreach (JsonObject city in player["cities"] is JsonArray cities ? cities.OfType<JsonObject>() : [])
        {
            foreach (JsonObject structure in Structures(city))
            {
                if (structure.ContainsKey(StartKey) && at / MinuteSeconds > Long(structure, StartKey) / MinuteSeconds)
                {
                    structure["currencies"] = Stored(HeldAndCounted(definitions, player, structure, at));
                    structure[StartKey] = at;
                }
            }
        }
    }

    /// <summary>
    /// The rule, with what the caller's structures made up to now banked before it runs: for a rule that changes
    /// what a minute gives or the storage that caps it (a structure built at once or taken away, an item equipped),
    /// which the minutes before it must not count.
    /// </summary>
    public static Func<CommandContext, ScriptedReply> BankedFirst(Func<CommandContext, ScriptedReply> rule) => context =>
    {
        Bank(context.Definitions, context.Player.Json, context.Now);
        return rule(context);
    };

    /// <summary>
    /// What the structure holds at <paramref name="at"/>, for a caller that then starts its production again there:
    /// the minutes made until then earn their challenge points now, once.
    /// </summary>
    public static Dictionary<string, long> HeldAndCounted(Definitions definitions, JsonObject player, JsonObject structure, long at)
    {
        var earned = new Dictionary<string, long>(StringComparer.Ordinal);
        Dictionary<string, long> held = Held(definitions, player, structure, at, earned);
        foreach ((string subtype, long quantity) in earned)
        {
            ChallengePoints.AddGainedCurrency(player, subtype, quantity, at);
        }

        return held;
    }

    private static long Stock(JsonObject player, string subtype) =>
        (player["currencies"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault(c => Text(c, "subtype") == subtype) is { } held ? Long(held, "quantity") : 0;

    /// <summary>The currencies a structure holds, as it stores them: the positive amounts, each once.</summary>
    public static JsonArray Stored(IEnumerable<KeyValuePair<string, long>> amounts)
    {
        var list = new JsonArray();
        foreach ((string subtype, long quantity) in amounts)
        {
            if (quantity > 0)
            {
                list.Add(new JsonObject { ["subtype"] = subtype, ["quantity"] = quantity });
            }
        }

        return list;
    }

    /// <summary>
    /// The player's copy as it is shown: every producing structure of <paramref name="shown"/> (a copy of the
    /// player's state, or of some of its keys) holds what it made up to now, so that a client that loads it starts
    /// from what a collection would take.
    /// </summary>
    public static void ShowHeld(Definitions definitions, JsonObject player, JsonObject shown, long now)
    {
        foreach (JsonObject city in shown["cities"] is JsonArray cities ? cities.OfType<JsonObject>() : [])
        {
            foreach (JsonObject structure in Structures(city))
            {
                if (structure.ContainsKey(StartKey) && Held(definitions, player, structure, now) is { Count: > 0 } held)
                {
                    structure["currencies"] = Stored(held);
                }
            }
        }

        // The minutes made so far have earned their challenge points, counted into the player's copy at the next
        // collection or change of production; the client reads them now.
        if (shown["challenge_contrib"] is not JsonArray)
        {
            return;
        }

        var earned = new Dictionary<string, long>(StringComparer.Ordinal);
        foreach (JsonObject structure in (player["cities"] as JsonArray)?.OfType<JsonObject>().SelectMany(Structures) ?? [])
        {
            if (structure.ContainsKey(StartKey))
            {
                Held(definitions, player, structure, now, earned);
            }
        }

        foreach ((string subtype, long quantity) in earned)
        {
            ChallengePoints.AddGainedCurrency(player, subtype, quantity, now, shown);
        }
    }

    public static IEnumerable<(string Subtype, long Quantity)> Amounts(JsonElement level, string key)
    {
        if (level.ValueKind != JsonValueKind.Object || !level.TryGetProperty(key, out JsonElement list) || list.ValueKind != JsonValueKind.Array)
        {
            yield break;
        }

        foreach (JsonElement entry in list.EnumerateArray())
        {
            if (entry.TryGetProperty("subtype", out JsonElement subtype) && subtype.GetString() is { } name && entry.TryGetProperty("quantity", out JsonElement quantity))
            {
                yield return (name, quantity.GetInt64());
            }
        }
    }
}
