using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// The collection of what production structures made: of one structure, of one city (optionally one
/// currency of it) or of every city. A structure holds what <see cref="StructureProduction"/> counts it made;
/// the player takes what fits under its storage limit (<see cref="StructureProduction.StorageLimit"/>), the rest
/// stays in the structure, and the structure's production starts again at the collection. What the player takes
/// earns points in its running challenges, as the client counts them.
/// </summary>
internal static class CollectionRules
{
    public const string Verb = "collect";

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
        Dictionary<string, long> held = StructureProduction.Held(context.Definitions, context.Player.Json, structure, context.Now);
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
                    ChallengePoints.AddGainedCurrency(context.Player.Json, subtype, taken, context.Now);
                    collected[subtype] = collected.GetValueOrDefault(subtype) + taken;
                }

                if (quantity - taken > 0)
                {
                    left.Add(new JsonObject { ["subtype"] = subtype, ["quantity"] = quantity - taken });
                }
            }

            structure["currencies"] = left;
            structure[StructureProduction.StartKey] = context.Now;
        }

        var answer = new JsonArray();
        foreach ((string subtype, long quantity) in collected)
        {
            answer.Add(new JsonObject { ["subtype"] = subtype, ["quantity"] = quantity });
        }

        return ScriptedReply.SuccessWithData(new JsonObject { ["currencies"] = answer });
    }

    // What the structure holds now: its stored amounts and what it made since its production started, whose points are counted here.
    private static Dictionary<string, long> Produced(CommandContext context, JsonObject structure) =>
        StructureProduction.HeldAndCounted(context.Definitions, context.Player.Json, structure, context.Now);

    // Free storage of the currency: the player's storage limit less what it holds; a currency without storage has no bound.
    private static long Room(CommandContext context, string subtype)
    {
        if (!StructureProduction.NeedsStorage(context.Definitions, subtype))
        {
            return long.MaxValue / 4;
        }

        return Math.Max(0, StructureProduction.StorageLimit(context.Definitions, context.Player.Json, subtype, context.Now) - context.Player.CurrencyQuantity(subtype));
    }
}
