/*
 * Applies the use of held items to a player, a city, a structure, a research or a hero, by editing
 * the player's JSON copy in place. Register maps each path to a handler, and a handler turns a
 * request down by throwing Refusal. Handlers check the item and its target first and change the
 * target or take the item only once those checks pass, so a new branch should refuse before it
 * edits anything. What an item does is read mostly from its subtype: Trim splits off the amount,
 * and the name left over selects the effect. Random contents come from the item's definition
 * instead.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// The "item" commands of the player, city, structure, research and hero interfaces: the item held in the
/// quantity used, fitting its target, then taken and applied; the alliance's too. March items come with the
/// marches.
/// </summary>
internal static partial class ItemRules
{
    /// <summary>
    /// The last segment of the command paths, also used by RegisterAlliance for the alliance's
    /// rename.
    /// </summary>
    public const string Verb = "item";

    public static void Register(CommandRuleTable table)
    {
        table.Map("/player/" + Verb, new CommandRule(Refusal.Guard(UseOnPlayer)));
        table.Map("/city/" + Verb, new CommandRule(Refusal.Guard(UseOnCity))
        {
            // A move looks for a free cell among the cities of every player of the realm, and a relocation may
            // take the player out of its alliance.
            Players = context => CityPlacementRules.IsMoveItem(context.Form.Get("item_subtype") ?? "") ? context.World.AllPlayerUids() : [],
            Alliance = context => CityPlacementRules.IsMoveItem(context.Form.Get("item_subtype") ?? "") ? AllianceRallyRules.AllianceOf(context) : null,
        });
        table.Map("/structure/" + Verb, new CommandRule(Refusal.Guard(UseOnStructure)));
        table.Map("/research/" + Verb, new CommandRule(Refusal.Guard(UseOnResearch)));
        table.Map("/hero/" + Verb, new CommandRule(Refusal.Guard(UseOnHero)));
        // Maps the alliance's rename and the rally boost into the same table.
        RegisterAlliance(table);
    }

    /// <summary>A player item: a portrait, a currency pack, or a timed player buff; answers the "rewards" it gave (none but random contents).</summary>
    private static ScriptedReply UseOnPlayer(CommandContext context)
    {
        // Runs ahead of the checks, so that they read the player with timers already due settled.
        CompleteDueTimers(context.Definitions, context.Player, context.Now);
        string subtype = context.String("item_subtype");
        int quantity = context.Int("quantity", 1);
        RequireItem(context, subtype, quantity);
        // Both the rename item and a "player_name" are needed here; without the name the request
        // goes on to the branches below.
        if (subtype == ItemPurchaseRules.RenameItem && context.Form.Contains("player_name"))
        {
            return ItemPurchaseRules.Rename(context);
        }

        if (context.Form.Contains("player_icon"))
        {
            int icon = context.Int("player_icon");
            // Portraits are numbered from 0, so a count of 12 allows 0 to 11, and a count of 0
            // refuses every number.
            if (icon < 0 || icon >= PortraitCount(context))
            {
                throw new Refusal("No portrait " + icon);
            }

            // One item pays for the portrait whatever quantity was sent, though RequireItem has
            // asked for the full quantity to be held.
            TakeItem(context.Player, subtype, 1);
            context.Player.Json["player_icon"] = icon;
            return Used(context);
        }

        // The definition decides here, not the name: an item with a filled table is opened before
        // the switch on its kind is reached.
        if (context.Definitions.Get("item", subtype, "contains_random") is { ValueKind: JsonValueKind.Array } table && table.GetArrayLength() > 0)
        {
            // The whole quantity is taken once, then each item opened gets a draw of its own and
            // its own entry in "rewards".
            TakeItem(context.Player, subtype, quantity);
            var rewards = new JsonArray();
            for (int i = 0; i < quantity; i++)
            {
                rewards.Add(GrantRandom(context, table));
            }

            return ScriptedReply.SuccessWithData(new JsonObject { ["rewards"] = rewards });
        }

        (string trimmed, string? value) = Trim(subtype);
        // Drops the number of the kind as well: "currency3_10k" is trimmed to "currency3", and its
        // kind is "currency". The trimmed form is kept, since it names which currency to add.
        string kind = trimmed.TrimEnd('0', '1', '2', '3', '4', '5', '6', '7', '8', '9');
        switch (kind)
        {
            case "currency" when value != null:
                TakeItem(context.Player, subtype, quantity);
                // Two of "currency3_10k" add 10000 * 2 = 20000 to "currency3". The challenge
                // points below are given the same product, so the two must change together.
                context.Player.AddCurrency(trimmed, Amount(value) * quantity);
                ChallengePoints.AddGainedCurrency(context.Player.Json, trimmed, Amount(value) * quantity, context.Now);
                break;
            case MissionRefreshItemRules.Kind:
                return MissionRefreshItemRules.Refresh(context, subtype, quantity);
            // The condition after "when" holds for both kinds: without an amount or a positive
            // time the item falls to the default and is refused untaken.
            case "builders_boost" or "study_boost" when value != null && Prices.ItemSeconds(subtype) > 0:
                TakeItem(context.Player, subtype, quantity);
                // Several items make one buff of their summed time: three of 3600 seconds give a
                // single buff of 10800.
                AddBuff(context, kind == "builders_boost" ? "builders" : "researchers", Prices.ItemSeconds(subtype) * quantity);
                break;
            default:
                throw new Refusal("The server does not apply the item " + subtype + " to a player");
        }

        return Used(context);
    }

    /// <summary>The portraits the configuration's "player_icons" offers; none without it.</summary>
    private static long PortraitCount(CommandContext context) =>
        context.Config["game"]?["player_icons"] is JsonValue count && count.TryGetValue(out long value) ? value : 0;

    /// <summary>A shield or a scouting cover on a city that is not an outpost, its time added to what is left of it.</summary>
    private static ScriptedReply UseOnCity(CommandContext context)
    {
        CompleteDueTimers(context.Definitions, context.Player, context.Now);
        JsonObject city = City(context.Player, context.Long("city_uid"));
        string subtype = context.String("item_subtype");
        int quantity = context.Int("quantity", 1);
        // The move below returns before RequireItem and is not handed the quantity, so a quantity
        // below one is refused here for every branch.
        if (quantity < 1)
        {
            throw new Refusal("No quantity of " + subtype);
        }

        // A named production queue is handled ahead of the outpost check, so an outpost's queue
        // can be sped up although it takes no other city item.
        if (context.Form.Contains("productionqueue_subtype"))
        {
            return SpeedUpQueue(context, city, subtype, quantity);
        }

        if (CityPlacementRules.IsMoveItem(subtype))
        {
            return CityPlacementRules.Move(context, city, subtype);
        }

        RequireItem(context, subtype, quantity);
        if (Text(city, "subtype") == "outpost")
        {
            throw new Refusal("An outpost takes no city items");
        }

        // Only the amount is cut off, so "shield_8h" matches as "shield". An unknown item throws
        // here, before anything is taken.
        string key = Trim(subtype).Trimmed switch
        {
            "shield" => "shield_until_ts",
            "anti_scout" => "antiscout_until_ts",
            "fake_army" => "fake_army_until_ts",
            _ => throw new Refusal("The server does not apply the item " + subtype + " to a city"),
        };
        long seconds = Prices.ItemSeconds(subtype) * quantity;
        TakeItem(context.Player, subtype, quantity);
        // Time left is extended and an end already past counts from now. At 1000, an item of 3600
        // seconds turns an end of 1600 into 5200, and an end of 400 into 4600.
        city[key] = Math.Max(Long(city, key), context.Now) + seconds;
        return Used(context);
    }

    /// <summary>A speed-up on a structure's running upgrade; a time it covers completes the level.</summary>
    private static ScriptedReply UseOnStructure(CommandContext context)
    {
        CompleteDueTimers(context.Definitions, context.Player, context.Now);
        string subtype = context.String("item_subtype");
        (_, JsonObject structure) = Structure(context.Player, context.Long("structure_uid"));
        int quantity = context.Int("quantity", 1);
        RequireSpeedUp(context, subtype, quantity, "boost_structure");
        // Boost raises the level whenever the reduced time is not after now, so an idle structure
        // must be stopped here or it would gain a level.
        if (!IsUpgrading(structure, context.Now))
        {
            throw new Refusal("The structure has no running upgrade");
        }

        TakeItem(context.Player, subtype, quantity);
        Boost(context, structure, Prices.ItemSeconds(subtype) * quantity);
        return Used(context);
    }

    /// <summary>A speed-up on a city's running production queue; a time it covers finishes the queue's batch.</summary>
    private static ScriptedReply SpeedUpQueue(CommandContext context, JsonObject city, string subtype, int quantity)
    {
        string queueSubtype = context.String("productionqueue_subtype");
        string kind = Trim(subtype).Trimmed.TrimEnd('0', '1', '2', '3', '4', '5', '6', '7', '8', '9');
        // The kind passed is never "boost_structure" or "boost_research", so RequireSpeedUp
        // refuses those two for a queue.
        RequireSpeedUp(context, subtype, quantity, kind == "boost_hospital" ? "boost_hospital" : "boost_non_hospital");
        JsonObject queue = (city["production_queues"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault(q => Text(q, "subtype") == queueSubtype)
            ?? throw new Refusal("No production queue " + queueSubtype);
        if (Long(queue, "finish_ts") <= context.Now)
        {
            throw new Refusal("The production queue " + queueSubtype + " is not running");
        }

        TakeItem(context.Player, subtype, quantity);
        // The finish is moved no earlier than now. At 1000, a finish of 1500 becomes 1200 with 300
        // seconds off, and 1000 with 900 off; the check above then reads the queue as no longer
        // running.
        queue["finish_ts"] = Math.Max(context.Now, Long(queue, "finish_ts") - (Prices.ItemSeconds(subtype) * quantity));
        return Used(context);
    }

    /// <summary>A speed-up on a running research.</summary>
    private static ScriptedReply UseOnResearch(CommandContext context)
    {
        CompleteDueTimers(context.Definitions, context.Player, context.Now);
        string subtype = context.String("item_subtype");
        string research = context.String("research_subtype");
        int quantity = context.Int("quantity", 1);
        RequireSpeedUp(context, subtype, quantity, "boost_research");
        JsonObject found = (context.Player.Json["research"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault(r => Text(r, "subtype") == research)
            ?? throw new Refusal("No research " + research);
        // Boost writes 0 to "upgrade_ts" on completion, so a finished research is refused here
        // instead of gaining another level.
        if (Long(found, "upgrade_ts") <= context.Now)
        {
            throw new Refusal("The research is not running");
        }

        TakeItem(context.Player, subtype, quantity);
        Boost(context, found, Prices.ItemSeconds(subtype) * quantity);
        return Used(context);
    }

    /// <summary>Energy, experience, a name, a portrait or a skill reset for a hero of the player.</summary>
    private static ScriptedReply UseOnHero(CommandContext context)
    {
        long uid = context.Long("hero_uid");
        string subtype = context.String("item_subtype");
        int quantity = context.Int("quantity", 1);
        // Only the player's own hero: an enemy's held in its prison is not the player's to rename or raise.
        JsonObject hero = HeroRules.FindOwn(context.Player, uid)?.Hero
            ?? CapturedHero(context.Player, uid) ?? throw new Refusal("No hero " + uid);
        // The full quantity must be held, even where a branch below lowers the number taken to
        // one.
        RequireItem(context, subtype, quantity);
        (string trimmed, string? value) = Trim(subtype);
        if (context.Form.Contains("hero_name"))
        {
            string name = context.String("hero_name");
            if (!HeroName().IsMatch(name))
            {
                throw new Refusal("Not a hero name: " + name);
            }

            if (context.FilteredWords.Any(word => name.Contains(word, StringComparison.OrdinalIgnoreCase)))
            {
                throw new Refusal("The name holds a filtered word", Refusal.SwearFilterFailure);
            }

            // Written only after both name checks, so a refused name leaves the hero as it was.
            hero["name"] = name;
            quantity = 1;
        }
        else if (context.Form.Contains("hero_icon"))
        {
            hero["icon"] = context.Int("hero_icon");
            quantity = 1;
        }
        else if (trimmed is "hero_energy" or "hero_xp" && value != null)
        {
            string key = trimmed == "hero_energy" ? "energy" : "xp";
            // The level is read before the points are added, because the reward call below needs
            // the level the hero had until now.
            int before = HeroRules.Level(context.Definitions, hero);
            // Three of "hero_xp_1k" add 1000 * 3 = 3000 to "xp".
            hero[key] = Long(hero, key) + (Amount(value) * quantity);
            HeroRules.GrantVipLevelReward(context, hero, before);
        }
        else if (HeroRules.SkillResetCategory(subtype) is { } category)
        {
            HeroRules.ResetSkills(context.Definitions, hero, category);
            quantity = 1;
        }
        else
        {
            throw new Refusal("The server does not apply the item " + subtype + " to a hero");
        }

        // Taken last, once the branch has settled how many are used; an item that fits no branch
        // has thrown by now and stays with the player.
        TakeItem(context.Player, subtype, quantity);
        return Used(context);
    }

    /// <summary>
    /// The player's own hero held by another player, when it has that uid: the first hero of the first captured-heroes
    /// record, the one the client shows as the player's hero while it has none at home.
    /// </summary>
    private static JsonObject? CapturedHero(PlayerState player, long uid) =>
        player.Json["_heroes"] is JsonArray { Count: > 0 } records && records[0]?["heroes"] is JsonArray { Count: > 0 } heroes
            && heroes[0] is JsonObject hero && Long(hero, "uid") == uid ? hero : null;

    /// <summary>
    /// Draws one entry of a random contents table by its chance and a quantity in its range, gives its
    /// currencies and items, and answers it as the client reads it: the entry's reward and the quantity.
    /// </summary>
    private static JsonObject GrantRandom(CommandContext context, JsonElement table)
    {
        // The table must hold at least one entry, which UseOnPlayer checks before it calls; the
        // last entry is read unconditionally below.
        JsonElement[] entries = [.. table.EnumerateArray()];
        // Chances are weights and need not add up to 1 or 100; an entry without one weighs 1.
        double total = entries.Sum(e => Number(e, "chance", 1));
        double draw = Random.Shared.NextDouble() * total;
        // Stands when the loop picks nothing, as when rounding leaves the draw at or just above
        // zero, or when all chances are 0.
        JsonElement chosen = entries[^1];
        foreach (JsonElement entry in entries)
        {
            // Walks the weights until the draw is used up. With chances 1 and 3 and a draw of 2.5,
            // the first entry leaves 1.5 and the second -1.5, so the second is chosen. The strict
            // comparison keeps an entry of chance 0 from being picked in the loop.
            draw -= Number(entry, "chance", 1);
            if (draw < 0)
            {
                chosen = entry;
                break;
            }
        }

        int low = (int)Number(chosen, "min_quantity", 1);
        // Kept at or above the low end, since Random.Next throws when its upper bound is below its
        // lower one.
        int high = Math.Max(low, (int)Number(chosen, "max_quantity", low));
        // The upper bound is exclusive, hence the added one: a range of 2 to 5 can give 5.
        int quantity = Random.Shared.Next(low, high + 1);
        // Parsing the raw text makes a fresh node for each draw. It can then be placed in the
        // reply, as a JSON node can have only one parent. A missing reward, or one that is no
        // object, becomes an empty one.
        JsonObject reward = chosen.TryGetProperty("reward", out JsonElement found) && JsonNode.Parse(found.GetRawText()) is JsonObject parsed ? parsed : [];
        foreach (JsonObject currency in (reward["currencies"] as JsonArray)?.OfType<JsonObject>() ?? [])
        {
            // The entry's own quantity times the one drawn: 500 with a draw of 3 gives 1500.
            context.Player.AddCurrency(Text(currency, "subtype"), Long(currency, "quantity") * quantity);
        }

        foreach (JsonObject item in (reward["items"] as JsonArray)?.OfType<JsonObject>() ?? [])
        {
            // An item listed without a positive quantity counts as one; the currencies above have
            // no such floor.
            AddItem(context.Player, Text(item, "subtype"), Math.Max(1, Long(item, "quantity")) * quantity);
        }

        // The reward keeps its quantities as listed, so what was given is each of them times
        // "quantity".
        return new JsonObject { ["type"] = "random_reward", ["reward"] = reward, ["quantity"] = quantity };
    }

    /// <summary>
    /// Reads a number of a table entry; the fallback stands in for a missing key.
    /// </summary>
    private static double Number(JsonElement element, string key, double fallback) =>
        element.TryGetProperty(key, out JsonElement value) && value.TryGetDouble(out double number) ? number : fallback;

    /// <summary>
    /// Adds to the record the player already has of the subtype, or starts one. Neither the subtype
    /// nor the quantity is checked here, so callers must pass valid ones.
    /// </summary>
    internal static void AddItem(PlayerState player, string subtype, long quantity)
    {
        if (Item(player, subtype) is { } held)
        {
            held["quantity"] = Long(held, "quantity") + quantity;
            return;
        }

        if (player.Json["items"] is not JsonArray items)
        {
            // The new array is put into the player's JSON as well as the local variable; otherwise
            // the item added below would be lost.
            player.Json["items"] = items = [];
        }

        items.Add(new JsonObject { ["subtype"] = subtype, ["quantity"] = quantity, ["level"] = 0 });
    }

    /// <summary>
    /// The success reply for uses whose effect lies in the player's data: "rewards" is present but
    /// empty.
    /// </summary>
    private static ScriptedReply Used(CommandContext context)
    {
        return ScriptedReply.SuccessWithData(new JsonObject { ["rewards"] = new JsonArray() });
    }

    /// <summary>
    /// Checks only and takes nothing; the caller follows with TakeItem once its own checks have
    /// passed.
    /// </summary>
    private static void RequireItem(CommandContext context, string subtype, int quantity)
    {
        if (!context.Definitions.Has("item", subtype))
        {
            throw new Refusal("No item " + subtype);
        }

        // A quantity below one would be taken as a negative use: items given back, contents taken away.
        if (quantity < 1)
        {
            throw new Refusal("No quantity of " + subtype + ": " + quantity);
        }

        long held = ItemQuantity(context.Player, subtype);
        if (held < quantity)
        {
            throw new Refusal("Item not held: " + subtype + " " + held + " < " + quantity);
        }
    }

    /// <summary>A speed-up item held in the quantity, of a kind that fits the target (any, or the target's own).</summary>
    internal static void RequireSpeedUp(CommandContext context, string subtype, int quantity, string ownKind)
    {
        if (quantity < 1)
        {
            throw new Refusal("No quantity of " + subtype);
        }

        RequireItem(context, subtype, quantity);
        // Refused so that no item is spent on a boost of zero seconds.
        if (Prices.ItemSeconds(subtype) < 1)
        {
            throw new Refusal(subtype + " takes no time off");
        }

        string kind = Trim(subtype).Trimmed.TrimEnd('0', '1', '2', '3', '4', '5', '6', '7', '8', '9');
        // These four kinds are each bound to a target and must equal the caller's:
        // "boost_research_1h" is refused for a structure, whose own kind is "boost_structure".
        // Other kinds are not compared.
        if (kind is "boost_structure" or "boost_research" or "boost_hospital" or "boost_non_hospital" && kind != ownKind)
        {
            throw new Refusal(subtype + " does not speed this up");
        }
    }

    /// <summary>
    /// Shared by structures and research, which both keep "level" and "upgrade_ts". The caller must
    /// have checked that the upgrade is running, and takes the item itself.
    /// </summary>
    private static void Boost(CommandContext context, JsonObject timed, long seconds)
    {
        // At 2000, an end of 5000 less 3600 seconds is 1400, which is past, so the level
        // completes; less 600 it is 4400, and the upgrade runs on until then.
        long finish = Long(timed, "upgrade_ts") - seconds;
        if (finish <= context.Now)
        {
            // Must come before the level is raised, so that the call still sees the old level for
            // the time up to now.
            StructureProduction.Bank(context.Definitions, context.Player.Json, context.Now);
            timed["level"] = Long(timed, "level") + 1;
            timed["upgrade_ts"] = 0;
        }
        else
        {
            timed["upgrade_ts"] = finish;
        }
    }

    /// <summary>
    /// Appends a separate record each time, counted from now. A second use overlaps a buff still
    /// running and does not lengthen it, unlike the shield's time in UseOnCity.
    /// </summary>
    internal static void AddBuff(CommandContext context, string subtype, long seconds)
    {
        if (context.Player.Json["buffs"] is not JsonArray buffs)
        {
            context.Player.Json["buffs"] = buffs = [];
        }

        buffs.Add(new JsonObject
        {
            ["subtype"] = subtype,
            ["value"] = 1,
            ["modifier"] = 0,
            ["source"] = 1,
            ["duration"] = seconds,
            ["permanent"] = false,
            ["expire_ts"] = context.Now + seconds,
        });
    }

    /// <summary>The subtype without its amount ("currency3_10k" gives "currency3" and "10k"); the whole subtype and none without one.</summary>
    private static (string Trimmed, string? Value) Trim(string subtype)
    {
        // The last underscore is the cut, so a kind may hold underscores itself:
        // "builders_boost_8h" gives "builders_boost" and "8h".
        int cut = subtype.LastIndexOf('_');
        if (cut < 0)
        {
            return (subtype, null);
        }

        string value = subtype[(cut + 1)..];
        int digits = value.TakeWhile(char.IsAsciiDigit).Count();
        // An amount is all digits, or digits and one of the listed letters. "10" and "10k" pass;
        // "energy" has no leading digit, so "hero_energy" stays whole with no amount.
        bool amount = digits > 0 && (digits == value.Length || (digits == value.Length - 1 && "bdhkmsw".Contains(value[^1], StringComparison.Ordinal)));
        return amount ? (subtype[..cut], value) : (subtype, null);
    }

    /// <summary>
    /// 3 to 16 characters in one or two words parted by a single whitespace character: "Ann Lee"
    /// fits, while a doubled space does not. The lookahead bounds the length of the whole name.
    /// </summary>
    [System.Text.RegularExpressions.GeneratedRegex(@"^(?=.{3,16}$)\S+(\s\S+)?$")]
    private static partial System.Text.RegularExpressions.Regex HeroName();

    /// <summary>An amount with its multiplier letter ("10k" is 10000).</summary>
    private static long Amount(string value)
    {
        // Needs a non-empty value, which Trim ensures by asking for a digit. Here "m" means a
        // million.
        long multiplier = value[^1] switch
        {
            'k' => 1000,
            'm' => 1000000,
            'b' => 1000000000,
            _ => 1,
        };
        string digits = multiplier == 1 ? value : value[..^1];
        // Only bare digits parse. Letters such as "h" or "d" are not multipliers and stay in the
        // text, so "8h" gives 0; item times are read through Prices.ItemSeconds instead.
        return long.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out long number) ? number * multiplier : 0;
    }
}
