/*
 * Binds city routes to handlers that check a request against the player's JSON state and then edit
 * that state in place. Register ties each path to its handler; every handler first finds the city
 * among the caller's own through CityModel.City, then either throws Refusal or ends with an empty
 * success reply. Equip and Upgrade share the city's "equipped" array, while Title writes to
 * another player's state. Payment and item checks come before the change they pay for, so a
 * refusal there leaves the city as it was.
 */
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Data;
using Zorvikar.LocalServer.Game;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// What belongs to a city without moving it: skins in its slots and their upgrades, titles granted to
/// players of the realm, an outpost's demolition, resource rewards found in it, and a production queue
/// finished at once for its premium price.
/// </summary>
internal static class CityItemRules
{
    /// <summary>
    /// Both upgrade paths run the same handler. Equip and Upgrade are wrapped in BankedFirst; Title
    /// calls Bank itself, because the player it changes is the target and not the caller. The two
    /// title routes also name that target through Players.
    /// </summary>
    public static void Register(CommandRuleTable table)
    {
        table.Map("/city/equip", new CommandRule(Refusal.Guard(StructureProduction.BankedFirst(Equip))));
        table.Map("/city/upgrade_item", new CommandRule(Refusal.Guard(StructureProduction.BankedFirst(Upgrade))));
        table.Map("/city/instant_upgrade_item", new CommandRule(Refusal.Guard(StructureProduction.BankedFirst(Upgrade))));
        table.Map("/city/activate_location_grant", new CommandRule(Refusal.Guard(context => Title(context, true))) { Players = Target });
        table.Map("/city/activate_location_revoke", new CommandRule(Refusal.Guard(context => Title(context, false))) { Players = Target });
        table.Map("/city/demolish", new CommandRule(Refusal.Guard(Demolish)));
        table.Map("/city/collect_resource", new CommandRule(Refusal.Guard(CollectResource)));
        table.Map("/city/instant_finish", new CommandRule(Refusal.Guard(InstantFinish)));
    }

    /// <summary>A held skin goes into the city's slot of its kind; what the slot held goes back to the inventory.</summary>
    private static ScriptedReply Equip(CommandContext context)
    {
        JsonObject city = City(context.Player, context.Long("city_uid"));
        string subtype = context.String("item_subtype");
        int level = context.Int("level");
        string slot = Slot(context.Definitions, subtype) ?? throw new Refusal("The item " + subtype + " fits no slot");
        // A city without a "slots" array has no slot at all, so it is refused here too.
        if (!(city["slots"] is JsonArray slots && slots.OfType<JsonObject>().Any(s => Text(s, "subtype") == slot)))
        {
            throw new Refusal("The city has no slot " + slot);
        }

        // Taken before anything is taken off, so a skin that is not held refuses with the worn
        // ones untouched. Equipping the skin already worn also works: with 1 held the count goes
        // to 0 here and back to 1 in the loop below.
        TakeItem(context.Player, subtype, 1);
        JsonArray equipped = Equipped(city);
        // The matches are copied to a list first, since removing from the array while enumerating
        // it would throw. A worn item whose definition has no slot matches nothing and stays on.
        foreach (JsonObject worn in equipped.OfType<JsonObject>().Where(w => Slot(context.Definitions, Text(w, "subtype")) == slot).ToList())
        {
            equipped.Remove(worn);
            GiveItem(context.Player, Text(worn, "subtype"), 1);
        }

        equipped.Add(new JsonObject { ["subtype"] = subtype, ["quantity"] = 1, ["level"] = level });
        return ScriptedReply.SuccessWithData(new JsonObject());
    }

    /// <summary>The worn item at "index" goes a level up, paying that level's costs.</summary>
    private static ScriptedReply Upgrade(CommandContext context)
    {
        JsonObject city = City(context.Player, context.Long("city_uid"));
        int index = context.Int("index");
        // The index is a position in the array and not a lasting id: Equip removes and appends, so
        // replacing A in [A, B] with C gives [B, C] and moves B from 1 to 0.
        if (city["equipped"] is not JsonArray equipped || index < 0 || index >= equipped.Count || equipped[index] is not JsonObject worn)
        {
            throw new Refusal("The city wears nothing at " + index);
        }

        string subtype = Text(worn, "subtype");
        // A missing level reads as 0, so the first upgrade leads to 1. With a highest level of 4,
        // a worn level 3 may go to 4, and a 4 is refused.
        int next = (int)Long(worn, "level") + 1;
        if (next > context.Definitions.MaxLevel("item", subtype))
        {
            throw new Refusal("The item " + subtype + " is at its highest level");
        }

        IReadOnlyList<CostDefinition> costs = context.Definitions.Costs("item", subtype, next);
        // The currencies are looked at in a pass of their own, so a lack found here refuses before
        // the first one is taken.
        foreach (CostDefinition cost in costs.Where(c => c.Kind != "item" && context.Player.CurrencyQuantity(c.Subtype) < c.Quantity))
        {
            throw new Refusal("Costs not held: " + cost.Subtype);
        }

        foreach (CostDefinition cost in costs.Where(c => c.Kind != "item"))
        {
            context.Player.TryTakeCurrency(cost.Subtype, cost.Quantity);
        }

        worn["level"] = next;
        AddCounter(context.Player, "items_upgraded", 1);
        return ScriptedReply.SuccessWithData(new JsonObject());
    }

    /// <summary>A title for a player of the caller's realm who does not invade it; a revoke takes the title off.</summary>
    private static ScriptedReply Title(CommandContext context, bool grant)
    {
        // The result is not needed; the call refuses a city_uid that is not one of the caller's
        // cities.
        City(context.Player, context.Long("city_uid"));
        long targetUid = context.Long("target_uid");
        if (context.World.FindOrMakePlayer(targetUid) is null)
        {
            throw new Refusal("No player " + targetUid, Refusal.LookupNotFound);
        }

        PlayerState target = context.OtherPlayer(targetUid);
        string title = context.String("title_subtype");
        // Both the realm the target is in and its home realm must equal the caller's realm. With
        // the caller in 5, a target in 5 whose home is 7 is refused as a visitor.
        if (Long(target.Json, "realm") != Long(context.Player.Json, "realm") || Long(target.Json, "home_realm") != Long(context.Player.Json, "realm"))
        {
            throw new Refusal("The target is not of the realm");
        }

        string? held = target.Json["title"] is JsonObject current ? Text(current, "subtype") : null;

        // A title's stats count from now on: what the target's structures made before is banked at the old rate.
        StructureProduction.Bank(context.Definitions, target.Json, context.Now);
        if (grant)
        {
            if (held == title)
            {
                throw new Refusal("The target already holds " + title);
            }

            // A player holds one title at a time, so a different one already held is replaced.
            target.Json["title"] = new JsonObject { ["subtype"] = title, ["start_ts"] = context.Now };
        }
        else
        {
            // Without a title, held is null and differs from the one named, so the revoke is
            // refused.
            if (held != title)
            {
                throw new Refusal("The target does not hold " + title);
            }

            target.Json.Remove("title");
        }

        return ScriptedReply.SuccessWithData(new JsonObject());
    }

    /// <summary>An outpost with a demolition time starts being demolished; the home city never is.</summary>
    private static ScriptedReply Demolish(CommandContext context)
    {
        JsonObject city = City(context.Player, context.Long("city_uid"));
        long duration = Long(city, "demolition_time");
        // A demolition_ts above 0 means one was already started; refusing it keeps a repeated call
        // from pushing the end time back.
        if (Text(city, "subtype") == "home" || duration < 1 || Long(city, "demolition_ts") > 0)
        {
            throw new Refusal("The city cannot be demolished now");
        }

        // The end time is stored, not the start: at 1000 with a duration of 600 it becomes 1600.
        city["demolition_ts"] = context.Now + duration;
        return ScriptedReply.SuccessWithData(new JsonObject());
    }

    /// <summary>A resource reward of the city is granted and leaves it.</summary>
    private static ScriptedReply CollectResource(CommandContext context)
    {
        JsonObject city = City(context.Player, context.Long("city_uid"));
        string subtype = context.String("resource_reward_subtype");
        JsonObject found = (city["resource_rewards"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault(r => Text(r, "subtype") == subtype)
            ?? throw new Refusal("No resource reward " + subtype);
        // Only the first reward of that subtype is granted, and the same object is then removed,
        // so a second call cannot collect it again.
        RewardRules.Grant(context.Player, found["reward"] as JsonObject);
        ((JsonArray)city["resource_rewards"]!).Remove(found);
        return ScriptedReply.SuccessWithData(new JsonObject());
    }

    /// <summary>The home city's queue ends now for the premium price of its time left; its units join the city.</summary>
    private static ScriptedReply InstantFinish(CommandContext context)
    {
        JsonObject city = City(context.Player, context.Long("city_uid"));
        string subtype = context.String("productionqueue_subtype");
        JsonObject queue = (city["production_queues"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault(q => Text(q, "subtype") == subtype)
            ?? throw new Refusal("No production queue " + subtype);
        // A finish time already past counts as 0 seconds instead of a negative time; finishing at
        // 1500 when it is 1440 leaves 60 to pay for.
        long seconds = Math.Max(0, Long(queue, "finish_ts") - context.Now);
        // Throws when the price is not held, so it must come before any unit joins the city.
        TakePremium(context, Prices.TimePrice(context.Definitions, seconds, Prices.PremiumCurrency(context)));
        if (city["units"] is not JsonArray units)
        {
            city["units"] = units = [];
        }

        foreach (JsonObject unit in queue["units"] is JsonArray queued ? queued.OfType<JsonObject>().ToList() : [])
        {
            string unitSubtype = Text(unit, "subtype");
            // Units of a subtype already in the city are added to its entry, 10 and 5 making 15.
            // Otherwise a new object is built, as a JSON node cannot sit under two parents.
            if (units.OfType<JsonObject>().FirstOrDefault(u => Text(u, "subtype") == unitSubtype) is { } home)
            {
                home["quantity"] = Long(home, "quantity") + Long(unit, "quantity");
            }
            else
            {
                units.Add(new JsonObject { ["subtype"] = unitSubtype, ["quantity"] = Long(unit, "quantity"), ["owner"] = context.Player.Uid });
            }
        }

        // Emptied so that these units cannot join the city a second time.
        queue["units"] = new JsonArray();
        queue["finish_ts"] = context.Now;
        return ScriptedReply.SuccessWithData(new JsonObject());
    }

    // Only a player the world has can be locked; an unknown one is refused by the rule.
    private static IEnumerable<long> Target(CommandContext context) =>
        context.Form.Contains("target_uid") && context.World.FindOrMakePlayer(context.Long("target_uid")) is { } target ? [target.Uid] : [];

    /// <summary>
    /// Null when the item has no slot definition or the slot names no subtype; Equip turns that
    /// into a refusal for the new skin.
    /// </summary>
    private static string? Slot(Definitions definitions, string item) =>
        definitions.Get("item", item, "slot") is { } slot && slot.TryGetProperty("subtype", out var name) ? name.GetString() : null;

    /// <summary>
    /// The new array is attached to the city before it is returned, so what the caller adds lands
    /// in the city's state.
    /// </summary>
    private static JsonArray Equipped(JsonObject city)
    {
        if (city["equipped"] is not JsonArray equipped)
        {
            city["equipped"] = equipped = [];
        }

        return equipped;
    }

    /// <summary>
    /// An entry that TakeItem brought down to 0 stays in the list, so it is found and raised here
    /// instead of being added twice.
    /// </summary>
    private static void GiveItem(PlayerState player, string subtype, long quantity)
    {
        if (Item(player, subtype) is { } held)
        {
            held["quantity"] = Long(held, "quantity") + quantity;
        }
        else if (player.Json["items"] is JsonArray items)
        {
            items.Add(new JsonObject { ["subtype"] = subtype, ["quantity"] = quantity });
        }
    }
}
