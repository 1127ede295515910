using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// The collection of what production structures made: of one structure, of one city (optionally one
/// currency of it) or of every city. A structure holds what it had plus its level's "generate" amount for
/// every whole minute since its last collection (or since the player or the structure was made), up to its
/// level's "limit"; the player takes what fits in the storage of its structures, and the rest stays in the
/// structure. The level's base rate only: the player's production bonuses are not counted here.
/// </summary>
internal static class CollectionRules
{
    public const string Verb = "collect";
    private const long ProductionSeconds = 60;

    public static void Register(CommandRuleTable table)
    {
        table.Map("/structure/" + Verb, new CommandRule(Refusal.Guard(CollectStructure)));
        table.Map("/city/" + Verb, new CommandRule(Refusal.Guard(CollectCity)));
        table.Map("/player/" + Verb, new CommandRule(Refusal.Guard(CollectAll)));
    }

    /// <summary>One structure: refused when it holds nothing, or when a currency it holds finds no free storage.</summary>
    private static ScriptedReply CollectStructure(CommandContext context)
    {
        CompleteDueTimers(context.Definitions, context.Player, context.Now);
        (_, JsonObject structure) = Structure(context.Player, context.Long("structure_uid"));
        Dictionary<string, long> held = Produced(context, structure);
        if (held.Values.All(quantity => quantity <= 0))
        {
            throw new Refusal("The structure holds nothing to collect");
        }

        foreach ((string subtype, long quantity) in held)
        {
            if (quantity > 0 && Room(context, subtype) < 1)
            {
                throw new Refusal("No storage left for " + subtype);
            }
        }

        return Collected(context, [structure], null);
    }

    private static ScriptedReply CollectCity(CommandContext context)
    {
        CompleteDueTimers(context.Definitions, context.Player, context.Now);
        JsonObject city = City(context.Player, context.Long("city_uid"));
        string? currency = context.Form.Contains("currency_subtype") ? context.String("currency_subtype") : null;
        return Collected(context, [.. Structures(city)], currency);
    }

    private static ScriptedReply CollectAll(CommandContext context)
    {
        CompleteDueTimers(context.Definitions, context.Player, context.Now);
        return Collected(context, [.. Cities(context.Player).SelectMany(Structures)], null);
    }

    // Moves what fits into the player's currencies; answers the "currencies" collected.
    private static ScriptedReply Collected(CommandContext context, IReadOnlyList<JsonObject> structures, string? onlySubtype)
    {
        var collected = new Dictionary<string, long>(StringComparer.Ordinal);
        foreach (JsonObject structure in structures)
        {
            Dictionary<string, long> held = Produced(context, structure);
            var left = new JsonArray();
            foreach ((string subtype, long quantity) in held)
            {
                long taken = onlySubtype == null || onlySubtype == subtype ? Math.Min(quantity, Room(context, subtype)) : 0;
                if (taken > 0)
                {
                    context.Player.AddCurrency(subtype, taken);
                    collected[subtype] = collected.GetValueOrDefault(subtype) + taken;
                }

                if (quantity - taken > 0)
                {
                    left.Add(new JsonObject { ["subtype"] = subtype, ["quantity"] = quantity - taken });
                }
            }

            structure["currencies"] = left;
            structure["collected_ts"] = context.Now;
        }

        var answer = new JsonArray();
        foreach ((string subtype, long quantity) in collected)
        {
            answer.Add(new JsonObject { ["subtype"] = subtype, ["quantity"] = quantity });
        }

        return ScriptedReply.SuccessWithData(new JsonObject { ["currencies"] = answer });
    }

    // What the structure holds now: its stored amounts and what its level made since its production started.
    private static Dictionary<string, long> Produced(CommandContext context, JsonObject structure)
    {
        var held = new Dictionary<string, long>(StringComparer.Ordinal);
        foreach (JsonObject stored in structure["currencies"] is JsonArray list ? list.OfType<JsonObject>() : [])
        {
            held[Text(stored, "subtype")] = held.GetValueOrDefault(Text(stored, "subtype")) + Long(stored, "quantity");
        }

        if (!structure.ContainsKey("collected_ts") || context.Definitions.Level(StructureType, Text(structure, "subtype"), (int)Long(structure, "level")) is not { } level)
        {
            return held;
        }

        long minutes = Math.Max(0, context.Now - Long(structure, "collected_ts")) / ProductionSeconds;
        foreach ((string subtype, long quantity) in Amounts(level, "generate"))
        {
            long limit = Amounts(level, "limit").FirstOrDefault(l => l.Subtype == subtype).Quantity;
            long total = held.GetValueOrDefault(subtype) + (quantity * minutes);
            held[subtype] = limit > 0 ? Math.Min(total, Math.Max(limit, held.GetValueOrDefault(subtype))) : total;
        }

        return held;
    }

    // Free storage of the currency over every structure of the player; a currency without storage has no bound.
    private static long Room(CommandContext context, string subtype)
    {
        JsonElement? needsStorage = context.Definitions.Get("currency", subtype, "req_storage");
        if (needsStorage?.ValueKind == JsonValueKind.False)
        {
            return long.MaxValue / 4;
        }

        long storage = 0;
        foreach (JsonObject structure in Cities(context.Player).SelectMany(Structures))
        {
            if (context.Definitions.Level(StructureType, Text(structure, "subtype"), (int)Long(structure, "level")) is { } level)
            {
                storage += Amounts(level, "storage").Where(s => s.Subtype == subtype).Sum(s => s.Quantity);
            }
        }

        return Math.Max(0, storage - context.Player.CurrencyQuantity(subtype));
    }

    private static IEnumerable<(string Subtype, long Quantity)> Amounts(JsonElement level, string key)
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
