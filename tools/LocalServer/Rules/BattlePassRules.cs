using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Data;
using Zorvikar.LocalServer.Game;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// The player's battle passes: joining the running ones, buying tiers (the points up to them, for the next
/// tier's price) and claiming reached tiers on the regular or, with it held, the premium track. A pass runs
/// from its "start_ts" to its "end_ts" on the server's clock; its tiers come from its "battle_pass" definition.
/// </summary>
internal static class BattlePassRules
{
    public const string TiersCollected = "battle_pass_tiers_collected";

    public static void Register(CommandRuleTable table)
    {
        table.Map("/player/join_active_battle_passes", new CommandRule(Refusal.Guard(Join)));
        table.Map("/battlepass/buy_tier", new CommandRule(Refusal.Guard(context => Buy(context, 1))));
        table.Map("/battlepass/buy_tier_multiple", new CommandRule(Refusal.Guard(context => Buy(context, context.Int("quantity")))));
        table.Map("/battlepass/collect_tier", new CommandRule(Refusal.Guard(context => Claim(context, false, 1))));
        table.Map("/battlepass/collect_tier_premium", new CommandRule(Refusal.Guard(context => Claim(context, true, 1))));
        table.Map("/battlepass/collect_tier_multiple", new CommandRule(Refusal.Guard(context => Claim(context, false, context.Int("quantity")))));
        table.Map("/battlepass/collect_tier_multiple_premium", new CommandRule(Refusal.Guard(context => Claim(context, true, context.Int("quantity")))));
    }

    /// <summary>
    /// Progress in every running pass that has none yet, and, while its premium track is not held, a sale of each of
    /// its two premium offers the player holds no open sale of, lasting as long as the pass and pushed to the player.
    /// </summary>
    private static ScriptedReply Join(CommandContext context)
    {
        List<JsonObject> running = Running(context);
        if (running.Count == 0)
        {
            throw new Refusal("No battle pass is running");
        }

        foreach (JsonObject pass in running)
        {
            JsonObject contrib = Contrib(context.Player, pass, create: true)!;
            if (!HoldsPremium(contrib))
            {
                OfferPremium(context, pass);
            }
        }

        return ScriptedReply.Success(new JsonObject());
    }

    private static void OfferPremium(CommandContext context, JsonObject pass)
    {
        JsonElement? purchases = context.Definitions.Get("battle_pass", Text(pass, "subtype"), "purchases");
        IEnumerable<JsonElement> offers = purchases is { ValueKind: JsonValueKind.Array } list ? list.EnumerateArray().Take(2) : [];
        foreach (JsonElement offer in offers)
        {
            string purchase = offer.TryGetProperty("subtype", out JsonElement subtype) ? subtype.GetString() ?? string.Empty : string.Empty;
            if (purchase.Length == 0 || PurchaseRules.HoldsOpenSale(context, purchase))
            {
                continue;
            }

            var (saleSubtype, definition) = context.Definitions.DocumentsOf("sale")
                .FirstOrDefault(sale => sale.Value.TryGetProperty("target_purchase", out JsonElement target) && target.GetString() == purchase);
            if (definition.ValueKind != JsonValueKind.Object)
            {
                continue;
            }

            JsonObject sale = JsonNode.Parse(definition.GetRawText())!.AsObject();
            sale["type"] = "sale";
            sale["subtype"] = saleSubtype;
            sale["expire_ts"] = Long(pass, "end_ts");
            PurchaseRules.Offer(context, sale);
        }
    }

    private static bool HoldsPremium(JsonObject contrib) => contrib["premium"] is JsonValue flag && flag.TryGetValue(out bool held) && held;

    private static ScriptedReply Buy(CommandContext context, int quantity)
    {
        JsonObject pass = RunningPass(context);
        List<JsonElement> tiers = Tiers(context, pass);
        if (quantity < 1)
        {
            throw new Refusal("No quantity of tiers");
        }

        JsonObject? contrib = Contrib(context.Player, pass, create: false);
        int priced = 1;
        int reached = quantity;
        if (contrib != null)
        {
            int current = CurrentTier(tiers, Long(contrib, "points"));
            if (current + quantity >= tiers.Count)
            {
                throw new Refusal("There are not " + quantity + " tiers left to buy");
            }

            priced = current + 1;
            reached = current + quantity;
        }
        else if (quantity >= tiers.Count)
        {
            throw new Refusal("There are not " + quantity + " tiers to buy");
        }

        List<(string Kind, string Subtype, long Quantity)> costs = Costs(tiers[priced]);
        if (costs.Count == 0)
        {
            throw new Refusal("The tier has no price");
        }

        foreach ((string kind, string subtype, long each) in costs)
        {
            long held = kind == "item" ? ItemQuantity(context.Player, subtype) : context.Player.CurrencyQuantity(subtype);
            if (held < each * quantity)
            {
                throw new Refusal("Costs not held: " + subtype + " " + held + " < " + (each * quantity));
            }
        }

        foreach ((string kind, string subtype, long each) in costs)
        {
            if (kind == "item")
            {
                TakeItem(context.Player, subtype, each * quantity);
            }
            else
            {
                context.Player.TryTakeCurrency(subtype, each * quantity);
            }
        }

        // Points are the player's: every progress gains them, as the client adds them.
        long gained = PointsRequired(tiers[reached]) - (contrib is null ? 0 : Long(contrib, "points"));
        foreach (JsonObject running in Running(context))
        {
            Contrib(context.Player, running, create: true);
        }

        foreach (JsonObject each in Contributions(context.Player))
        {
            each["points"] = Long(each, "points") + gained;
        }

        return ScriptedReply.Success(new JsonObject());
    }

    /// <summary>The next reached tiers of the track, their rewards granted here.</summary>
    private static ScriptedReply Claim(CommandContext context, bool premium, int quantity)
    {
        JsonObject pass = RunningPass(context);
        List<JsonElement> tiers = Tiers(context, pass);
        // The first tier needs no points: a player who never earned any may claim it, and gains progress in the pass by
        // it; a refused claim makes none.
        JsonObject? held = Contrib(context.Player, pass, create: false);
        if (premium && (held is null || !HoldsPremium(held)))
        {
            throw new Refusal("The premium track is not held");
        }

        string key = premium ? "claimed_premium_tier" : "claimed_tier";
        int claimed = held is null ? 0 : (int)Math.Max(0, Long(held, key));
        if (quantity < 1 || claimed + quantity > tiers.Count)
        {
            throw new Refusal("There are not " + quantity + " tiers left to claim");
        }

        if (claimed + quantity > CurrentTier(tiers, held is null ? 0 : Long(held, "points")) + 1)
        {
            throw new Refusal("The tiers are not reached");
        }

        JsonObject contrib = held ?? Contrib(context.Player, pass, create: true)!;

        for (int tier = claimed; tier < claimed + quantity; tier++)
        {
            if (tiers[tier].TryGetProperty(premium ? "premium_reward" : "reward", out JsonElement reward))
            {
                RewardRules.Grant(context.Player, JsonNode.Parse(reward.GetRawText()) as JsonObject);
            }
        }

        contrib[key] = (long)claimed + quantity;
        AddCounter(context.Player, TiersCollected, quantity);
        return ScriptedReply.Success(new JsonObject());
    }

    /// <summary>
    /// The seasons' turn at <paramref name="now"/>, in the order a server that stayed up would make it: each pass of
    /// the "future" list whose start has come runs, and each running pass whose end has come is over; a season that
    /// ends with none running or coming after it is followed at its end by the next season of the data set, its
    /// seasons taken in turn, for as long as its "duration". The client counts a pass running only up to its
    /// "end_ts", so the state it loads lists a pass where it reads it. Call it under the player's lock.
    /// </summary>
    public static void RollOver(Definitions definitions, PlayerState player, long now)
    {
        if (player.Json["_battle_passes"] is not JsonObject passes)
        {
            return;
        }

        TimedLists.RollOver(passes, now, static _ => { }, ended => NextSeason(definitions, passes, ended));
    }

    /// <summary>When the player's passes next change: a coming pass starts or a running one ends; <see cref="DueChanges.Never"/> for none.</summary>
    public static long NextTurn(JsonObject state) => state["_battle_passes"] is JsonObject passes ? TimedLists.NextTurn(passes) : DueChanges.Never;

    // The data set's season after the ended one's subtype, from its end for its length, with the next free uid;
    // none when the data set has no season of a length.
    private static JsonObject? NextSeason(Definitions definitions, JsonObject passes, JsonObject ended)
    {
        List<string> seasons = [.. definitions.SubtypesOf("battle_pass")];
        if (seasons.Count == 0)
        {
            return null;
        }

        string subtype = seasons[(seasons.IndexOf(Text(ended, "subtype")) + 1) % seasons.Count];
        if (definitions.GetLong("battle_pass", subtype, "duration") is not ( > 0 and var duration))
        {
            return null;
        }

        long uid = Long(ended, "uid") + 1;
        var taken = new[] { "past", "active", "future" }.SelectMany(list => passes[list] is JsonArray held ? held.OfType<JsonObject>() : [])
            .Select(pass => Long(pass, "uid")).ToHashSet();
        while (taken.Contains(uid))
        {
            uid++;
        }

        long start = Long(ended, "end_ts");
        return new JsonObject { ["subtype"] = subtype, ["uid"] = uid, ["start_ts"] = start, ["end_ts"] = start + duration };
    }

    /// <summary>The premium track of every active pass of the subtype, held from now on; a pass without progress gains it.</summary>
    public static void UnlockPremium(PlayerState player, string passSubtype)
    {
        IEnumerable<JsonObject> active = player.Json["_battle_passes"]?["active"] is JsonArray list ? list.OfType<JsonObject>() : [];
        foreach (JsonObject pass in active.Where(pass => Text(pass, "subtype") == passSubtype))
        {
            Contrib(player, pass, create: true)!["premium"] = true;
        }
    }

    /// <summary>The highest tier the points reach; tier 0 is always reached.</summary>
    public static int CurrentTier(List<JsonElement> tiers, long points)
    {
        int current = 0;
        for (int i = 1; i < tiers.Count; i++)
        {
            if (points >= PointsRequired(tiers[i]))
            {
                current = i;
            }
        }

        return current;
    }

    private static long PointsRequired(JsonElement tier) =>
        tier.TryGetProperty("points_required", out JsonElement points) && points.TryGetInt64(out long value) ? value : 0;

    private static List<(string Kind, string Subtype, long Quantity)> Costs(JsonElement tier)
    {
        var costs = new List<(string, string, long)>();
        if (tier.TryGetProperty("purchase_costs", out JsonElement list) && list.ValueKind == JsonValueKind.Array)
        {
            foreach (JsonElement cost in list.EnumerateArray())
            {
                string kind = cost.TryGetProperty("subtype", out JsonElement s) ? s.GetString() ?? "currency" : "currency";
                string target = cost.TryGetProperty("target_subtype", out JsonElement t) ? t.GetString() ?? string.Empty : string.Empty;
                long quantity = cost.TryGetProperty("quantity", out JsonElement q) && q.TryGetInt64(out long n) ? n : 0;
                costs.Add((kind, target, quantity));
            }
        }

        return costs;
    }

    private static List<JsonObject> Running(CommandContext context) =>
        context.Player.Json["_battle_passes"]?["active"] is JsonArray active
            ? [.. active.OfType<JsonObject>().Where(pass => Long(pass, "start_ts") <= context.Now && context.Now < Long(pass, "end_ts"))]
            : [];

    private static JsonObject RunningPass(CommandContext context)
    {
        long uid = context.Long("battle_pass_uid");
        return Running(context).FirstOrDefault(pass => Long(pass, "uid") == uid) ?? throw new Refusal("No running battle pass " + uid);
    }

    private static List<JsonElement> Tiers(CommandContext context, JsonObject pass)
    {
        JsonElement? tiers = pass["tiers"] is JsonArray own
            ? JsonSerializer.Deserialize<JsonElement>(own.ToJsonString())
            : context.Definitions.Get("battle_pass", Text(pass, "subtype"), "tiers");
        return tiers is { ValueKind: JsonValueKind.Array } list ? [.. list.EnumerateArray()] : throw new Refusal("The battle pass has no tiers");
    }

    private static IEnumerable<JsonObject> Contributions(PlayerState player) =>
        player.Json["battle_pass_contrib"] is JsonArray list ? list.OfType<JsonObject>() : [];

    private static JsonObject? Contrib(PlayerState player, JsonObject pass, bool create)
    {
        long uid = Long(pass, "uid");
        if (Contributions(player).FirstOrDefault(c => Long(c, "battle_pass") == uid) is { } found)
        {
            return found;
        }

        if (!create)
        {
            return null;
        }

        if (player.Json["battle_pass_contrib"] is not JsonArray list)
        {
            player.Json["battle_pass_contrib"] = list = [];
        }

        var made = new JsonObject
        {
            ["subtype"] = "battle_pass_contrib", ["battle_pass"] = uid, ["points"] = 0L, ["premium"] = false,
            ["claimed_tier"] = 0L, ["claimed_premium_tier"] = 0L, ["end_ts"] = Long(pass, "end_ts"),
        };
        list.Add(made);
        return made;
    }
}
