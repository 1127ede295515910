using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Data;
using Zorvikar.LocalServer.Game;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// The carrier commands: buying at a level, changing a carrier's kind or feeding it experience with items,
/// destroying it (or the one waiting in the overflow slot), ranking and levelling it up, reviving it,
/// setting it to guard a city and calling it away, and claiming the overflow carrier.
/// </summary>
internal static class CarrierRules
{
    public const string Prefix = "/carrier/";
    public const string PlayerPrefix = "/player/";
    public const string CarrierType = "carrier";
    public const string ChangeItem = "carrier_change";

    public static void Register(CommandRuleTable table)
    {
        table.Map(PlayerPrefix + "buy_carrier", new CommandRule(Refusal.Guard(Buy)));
        table.Map(Prefix + "item", new CommandRule(Refusal.Guard(UseItem)));
        table.Map(Prefix + "destroy", new CommandRule(Refusal.Guard(Destroy)));
        table.Map(PlayerPrefix + "destroy_overflow_carrier", new CommandRule(Refusal.Guard(DestroyOverflow)));
        table.Map(Prefix + "rank_up", new CommandRule(Refusal.Guard(RankUp)));
        table.Map(Prefix + "upgrade", new CommandRule(Refusal.Guard(context => Upgrade(context, false))));
        table.Map(Prefix + "instant_upgrade", new CommandRule(Refusal.Guard(context => Upgrade(context, true))));
        table.Map(Prefix + "revive", new CommandRule(Refusal.Guard(context => Revive(context, false))));
        table.Map(Prefix + "revive_alliance", new CommandRule(Refusal.Guard(context => Revive(context, true))));
        table.Map(PlayerPrefix + "set_city_carrier", new CommandRule(Refusal.Guard(SetCity)));
        table.Map(PlayerPrefix + "remove_city_carrier", new CommandRule(Refusal.Guard(RemoveCity)));
        table.Map(PlayerPrefix + "claim_overflow_carrier", new CommandRule(Refusal.Guard(ClaimOverflow)));
    }

    /// <summary>
    /// One carrier, or "quantity" of them, of a kind at a level whose buy costs are held that many times. Each
    /// takes the next carrier id while the roster has room; past the limit the carrier waits in the overflow slot.
    /// </summary>
    private static ScriptedReply Buy(CommandContext context)
    {
        string subtype = context.String("carrier_subtype");
        int level = context.Int("level");
        int quantity = context.Int("quantity", 1);
        if (quantity < 1)
        {
            throw new CommandParameterException("quantity", "is below 1");
        }

        JsonElement at = context.Definitions.Has(CarrierType, subtype) ? context.Definitions.Level(CarrierType, subtype, level) ?? throw new Refusal(subtype + " has no level " + level)
            : throw new Refusal("No carrier " + subtype);
        IReadOnlyList<CostDefinition> costs = context.Definitions.CostsIn(at, "buy_costs");
        if (costs.Count == 0)
        {
            throw new Refusal(subtype + " is not sold at level " + level);
        }

        TakeCosts(context.Player, costs, quantity);
        JsonObject player = context.Player.Json;
        for (int i = 0; i < quantity; i++)
        {
            var carrier = new JsonObject { ["subtype"] = subtype, ["level"] = level, ["rank"] = 0, ["xp"] = 0 };
            if (Roster(player).Count < Long(player, "carrier_limit"))
            {
                carrier["id"] = Long(player, "last_carrier_id") + 1;
                player["last_carrier_id"] = Long(player, "last_carrier_id") + 1;
                Roster(player).Add(carrier);
            }
            else
            {
                carrier["id"] = 0;
                player["carrier_overflow"] = carrier;
            }
        }

        return ScriptedReply.Success();
    }

    /// <summary>
    /// A "carrier_change" item turns the carrier into the kind named; an experience item ("_1k") adds its experience per
    /// item to a carrier below its last level, when one of the item's "_" parts is the carrier's race.
    /// </summary>
    private static ScriptedReply UseItem(CommandContext context)
    {
        JsonObject carrier = Carrier(context);
        string item = context.String("item_subtype");
        string kind = context.String("carrier_subtype");
        if (item == ChangeItem)
        {
            if (!context.Definitions.Has(CarrierType, kind))
            {
                throw new Refusal("No carrier " + kind);
            }

            TakeItem(context.Player, ChangeItem, 1);
            carrier["subtype"] = kind;
        }
        else
        {
            int quantity = context.Int("quantity", 1);
            long xp = ExperienceOf(item);
            if (quantity < 1 || xp < 1)
            {
                throw new Refusal(item + " gives a carrier no experience");
            }

            string subtype = Text(carrier, "subtype");
            if (RaceOf(context.Definitions, subtype) is not { } race || !item.Split('_').Contains(race, StringComparer.Ordinal))
            {
                throw new Refusal(item + " is not for a carrier of " + subtype + "'s race");
            }

            if (context.Definitions.Level(CarrierType, subtype, (int)Long(carrier, "level") + 1) is null)
            {
                throw new Refusal(subtype + " is at its last level");
            }

            TakeItem(context.Player, item, quantity);
            carrier["xp"] = Long(carrier, "xp") + (xp * quantity);
        }

        return ScriptedReply.Success();
    }

    /// <summary>A carrier that is not knocked out leaves for its level's destroy reward; the overflow carrier takes its place.</summary>
    private static ScriptedReply Destroy(CommandContext context)
    {
        JsonObject carrier = Carrier(context);
        if (Long(carrier, "return_ts") > context.Now)
        {
            throw new Refusal("The carrier is knocked out");
        }

        GrantDestroyReward(context, carrier);
        JsonObject player = context.Player.Json;
        Roster(player).Remove(carrier);
        if (player["carrier_overflow"] is JsonObject overflow)
        {
            player["carrier_overflow"] = null;
            overflow["id"] = Long(player, "last_carrier_id") + 1;
            player["last_carrier_id"] = Long(player, "last_carrier_id") + 1;
            Roster(player).Add(overflow);
        }

        return ScriptedReply.Success();
    }

    private static ScriptedReply DestroyOverflow(CommandContext context)
    {
        JsonObject player = context.Player.Json;
        JsonObject overflow = player["carrier_overflow"] as JsonObject ?? throw new Refusal("No carrier waits in the overflow slot");
        GrantDestroyReward(context, overflow);
        player["carrier_overflow"] = null;
        return ScriptedReply.Success();
    }

    /// <summary>The next rank, its requirements in the home city and its costs.</summary>
    private static ScriptedReply RankUp(CommandContext context)
    {
        JsonObject carrier = Carrier(context);
        RequireFree(context, carrier);
        string subtype = Text(carrier, "subtype");
        int rank = (int)Long(carrier, "rank") + 1;
        JsonElement next = Rank(context.Definitions, subtype, rank) ?? throw new Refusal(subtype + " has no rank " + rank);
        RequireMet(context, next);
        TakeCosts(context.Player, context.Definitions.CostsIn(next, "costs"), 1);
        carrier["rank"] = rank;
        return ScriptedReply.Success();
    }

    /// <summary>
    /// The next level of the kind the client names (the carrier takes that kind when it differs): its
    /// requirements, the rank it asks for, and its costs, or for an instant upgrade the server's premium price.
    /// </summary>
    private static ScriptedReply Upgrade(CommandContext context, bool instant)
    {
        JsonObject carrier = Carrier(context);
        RequireFree(context, carrier);
        string subtype = context.String("carrier_subtype");
        if (!context.Definitions.Has(CarrierType, subtype))
        {
            throw new Refusal("No carrier " + subtype);
        }

        int level = (int)Long(carrier, "level") + 1;
        JsonElement next = context.Definitions.Level(CarrierType, subtype, level) ?? throw new Refusal(subtype + " has no level " + level);
        RequireMet(context, next);
        long rankRequired = next.TryGetProperty("rank_required", out JsonElement required) && required.TryGetInt64(out long r) ? r : 0;
        if (Rank(context.Definitions, subtype, 1) != null && Long(carrier, "rank") < rankRequired)
        {
            throw new Refusal("The carrier needs rank " + rankRequired);
        }

        if (instant)
        {
            // Currencies the data set sells no packs of cost nothing extra: the price is the server's own.
            TakePremium(context, 0);
        }
        else
        {
            TakeCosts(context.Player, context.Definitions.CostsIn(next, "costs"), 1);
        }

        carrier["subtype"] = subtype;
        carrier["level"] = level;
        return ScriptedReply.Success();
    }

    /// <summary>A knocked-out carrier is back at once for the price of the time left, in the premium or the help currency.</summary>
    private static ScriptedReply Revive(CommandContext context, bool allianceCurrency)
    {
        JsonObject carrier = Carrier(context);
        long left = Long(carrier, "return_ts") - context.Now;
        if (left <= 0)
        {
            throw new Refusal("The carrier is not knocked out");
        }

        string currency = allianceCurrency ? HelpCurrency(context) : Prices.PremiumCurrency(context);
        long price = Prices.TimePrice(context.Definitions, left, Prices.PremiumCurrency(context));
        if (!context.Player.TryTakeCurrency(currency, price))
        {
            throw new Refusal("The revive price is not held: " + price + " " + currency);
        }

        carrier["return_ts"] = 0;
        return ScriptedReply.Success();
    }

    /// <summary>A free carrier guards the city; the city it guarded before is left without one.</summary>
    private static ScriptedReply SetCity(CommandContext context)
    {
        JsonObject carrier = Carrier(context);
        long id = Long(carrier, "id");
        JsonObject city = City(context.Player, context.Long("city_uid"));
        if (Long(city, "carrier_id") == id)
        {
            throw new Refusal("The city has that carrier already");
        }

        if (Long(carrier, "return_ts") > context.Now || Marching(context.Player, id))
        {
            throw new Refusal("The carrier is not free");
        }

        foreach (JsonObject other in Cities(context.Player).Where(c => Long(c, "carrier_id") == id))
        {
            other["carrier_id"] = 0;
        }

        city["carrier_id"] = id;
        return ScriptedReply.Success();
    }

    private static ScriptedReply RemoveCity(CommandContext context)
    {
        JsonObject city = City(context.Player, context.Long("city_uid"));
        if (Long(city, "carrier_id") <= 0)
        {
            throw new Refusal("No carrier guards the city");
        }

        city["carrier_id"] = 0;
        return ScriptedReply.Success();
    }

    /// <summary>The overflow carrier joins the roster with the next id once there is room.</summary>
    private static ScriptedReply ClaimOverflow(CommandContext context)
    {
        JsonObject player = context.Player.Json;
        JsonObject overflow = player["carrier_overflow"] as JsonObject ?? throw new Refusal("No carrier waits in the overflow slot");
        if (Roster(player).Count >= Long(player, "carrier_limit"))
        {
            throw new Refusal("The roster is full");
        }

        player["carrier_overflow"] = null;
        overflow["id"] = Long(player, "last_carrier_id") + 1;
        player["last_carrier_id"] = Long(player, "last_carrier_id") + 1;
        Roster(player).Add(overflow);
        return ScriptedReply.Success();
    }

    internal static JsonArray Roster(JsonObject player) => UnitRules.Writable(player, "march_carriers");

    private static JsonObject Carrier(CommandContext context)
    {
        long id = context.Long("carrier_id");
        return UnitRules.List(context.Player.Json, "march_carriers").OfType<JsonObject>().FirstOrDefault(c => Long(c, "id") == id) ?? throw new Refusal("No carrier " + id);
    }

    private static string? RaceOf(Definitions definitions, string subtype) =>
        definitions.Get(CarrierType, subtype, "race") is { ValueKind: JsonValueKind.Object } race && race.TryGetProperty("subtype", out JsonElement value) ? value.GetString() : null;

    private static JsonElement? Rank(Definitions definitions, string subtype, int rank) =>
        definitions.Get(CarrierType, subtype, "ranks") is { ValueKind: JsonValueKind.Array } ranks && rank >= 0 && rank < ranks.GetArrayLength() ? ranks[rank] : null;

    /// <summary>
    /// A knocked-out carrier, or one out on a march, is not levelled or ranked while the game's "upgrade_in_use" is
    /// off, as the client's own rule has it.
    /// </summary>
    private static void RequireFree(CommandContext context, JsonObject carrier)
    {
        bool inUse = context.Config["carriers"]?["upgrade_in_use"] is JsonValue value && value.TryGetValue(out bool allowed) && allowed;
        if (!inUse && (Long(carrier, "return_ts") > context.Now || Marching(context.Player, Long(carrier, "id"))))
        {
            throw new Refusal("The carrier is not free");
        }
    }

    private static void RequireMet(CommandContext context, JsonElement level)
    {
        if (!level.TryGetProperty("requirements", out JsonElement requirements) || requirements.ValueKind != JsonValueKind.Array)
        {
            return;
        }

        JsonObject home = Cities(context.Player).FirstOrDefault() ?? throw new Refusal("No home city");
        foreach (JsonElement requirement in requirements.EnumerateArray())
        {
            string target = requirement.TryGetProperty("target_subtype", out JsonElement t) ? t.GetString() ?? string.Empty : string.Empty;

            // An item requirement is met by holding the item; it was looked for among the structures and never found.
            if (requirement.TryGetProperty("subtype", out JsonElement kind) && kind.GetString() == "item")
            {
                long count = requirement.TryGetProperty("quantity", out JsonElement q) && q.TryGetInt64(out long c) ? c : 1;
                if (ItemQuantity(context.Player, target) < count)
                {
                    throw new Refusal("Requirement not met: " + count + " " + target);
                }

                continue;
            }

            long needed = requirement.TryGetProperty("level", out JsonElement l) && l.TryGetInt64(out long n) ? n : 1;
            if (!Structures(home).Any(s => Text(s, "subtype") == target && Long(s, "level") >= needed))
            {
                throw new Refusal("Requirement not met: " + target + " " + needed);
            }
        }
    }

    private static void GrantDestroyReward(CommandContext context, JsonObject carrier)
    {
        if (context.Definitions.Level(CarrierType, Text(carrier, "subtype"), (int)Long(carrier, "level")) is { } level
            && level.TryGetProperty("destruction_reward", out JsonElement reward)
            && reward.TryGetProperty("currencies", out JsonElement currencies) && currencies.ValueKind == JsonValueKind.Array)
        {
            foreach (JsonElement currency in currencies.EnumerateArray())
            {
                if (currency.TryGetProperty("subtype", out JsonElement subtype) && currency.TryGetProperty("quantity", out JsonElement quantity) && quantity.TryGetInt64(out long amount))
                {
                    context.Player.AddCurrency(subtype.GetString()!, amount);
                }
            }
        }
    }

    private static bool Marching(PlayerState player, long carrierId) =>
        player.Json["marches"] is JsonArray marches && marches.OfType<JsonObject>()
            .Any(march => march["carriers"] is JsonArray carriers && carriers.OfType<JsonObject>().Any(c => Long(c, "id") == carrierId));

    private static string HelpCurrency(CommandContext context) =>
        context.Config["game"]?["help_currency"] is JsonValue value && value.TryGetValue(out string? subtype) ? subtype : Prices.PremiumCurrency(context);

    /// <summary>The experience one item gives: the number its subtype ends with, "k", "m" and "b" for thousands, millions and billions.</summary>
    internal static long ExperienceOf(string item)
    {
        string text = item[(item.LastIndexOf('_') + 1)..];
        long unit = text.Length == 0 ? 1 : char.ToLowerInvariant(text[^1]) switch
        {
            'k' => 1_000,
            'm' => 1_000_000,
            'b' => 1_000_000_000,
            _ => 1,
        };
        string digits = unit > 1 ? text[..^1] : text;
        return long.TryParse(digits, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out long count) ? count * unit : 0;
    }
}
