/*
 * Moves items between three places: the stacks in the player's "items" array, the gear in a hero's
 * "equipped" array, and the costs paid or given back. A stack is told apart by subtype and level,
 * and a worn piece is addressed by its position in "equipped". The handlers read the command's
 * parameters, throw a Refusal when a rule is not met, and edit the player's JSON directly, so
 * checks have to stand before the first change. The stack helpers at the end do the counting,
 * taking and adding for them, while prices, level costs and slots come from the definitions.
 */
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Data;
using Zorvikar.LocalServer.Game;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// Items bought with one of their prices or from the supply shop ("/player/buy"), gear put on and taken off the hero
/// ("/hero/equip", "/hero/unequip", "/hero/unequip_all"), items upgraded a level ("/player/upgrade_item")
/// and the player renamed with a rename item; gear held or worn dismantled for a quarter of its costs
/// ("/player/destroy_item", "/hero/destroy_item").
/// </summary>
internal static class ItemPurchaseRules
{
    public const string RenameItem = "player_rename";

    /// <summary>
    /// The lookahead bounds the whole length, the space included, and the rest allows one
    /// whitespace character between two unbroken runs. So "al bo" passes, "ab" is too short, and "a
    /// b" and "a b c" fail on their second gap.
    /// </summary>
    private static readonly System.Text.RegularExpressions.Regex PlayerName =
        new(@"^(?=.{3," + PlayerRules.LongestName + @"}$)\S+(\s\S+)?$", System.Text.RegularExpressions.RegexOptions.CultureInvariant);

    /// <summary>
    /// The commands that touch worn gear go through StructureProduction.BankedFirst, those on the
    /// inventory alone do not; a new command that changes "equipped" belongs with the first group.
    /// Rename has no entry here and runs only when other code calls it.
    /// </summary>
    public static void Register(CommandRuleTable table)
    {
        table.Map("/player/buy", new CommandRule(Refusal.Guard(Buy)));
        table.Map("/hero/equip", new CommandRule(Refusal.Guard(StructureProduction.BankedFirst(Equip))));
        table.Map("/hero/unequip", new CommandRule(Refusal.Guard(StructureProduction.BankedFirst(Unequip))));
        table.Map("/hero/unequip_all", new CommandRule(Refusal.Guard(StructureProduction.BankedFirst(UnequipAll))));
        table.Map("/player/upgrade_item", new CommandRule(Refusal.Guard(Upgrade)));
        table.Map("/hero/upgrade_item", new CommandRule(Refusal.Guard(StructureProduction.BankedFirst(UpgradeWorn))));
        table.Map("/hero/equip_multi", new CommandRule(Refusal.Guard(StructureProduction.BankedFirst(EquipMany))));
        table.Map("/player/destroy_item", new CommandRule(Refusal.Guard(Dismantle)));
        table.Map("/hero/destroy_item", new CommandRule(Refusal.Guard(StructureProduction.BankedFirst(DismantleWorn))));
    }

    /// <summary>One item of the stack at "level" is broken up for its dismantle rewards.</summary>
    private static ScriptedReply Dismantle(CommandContext context)
    {
        string subtype = context.String("item_subtype");
        int level = context.Int("level");
        // TakeItem would refuse a missing item too, but it runs after the rewards are given, so
        // the check has to come first.
        if (HeldAt(context.Player, subtype, level) < 1)
        {
            throw new Refusal("Item not held: " + subtype + " at level " + level);
        }

        GiveDismantleRewards(context, subtype, level);
        TakeItem(context.Player, subtype, level, 1);
        return ScriptedReply.SuccessWithData(new JsonObject());
    }

    /// <summary>The piece the hero wears at "index" comes off and is broken up for its dismantle rewards.</summary>
    private static ScriptedReply DismantleWorn(CommandContext context)
    {
        JsonObject hero = Hero(context);
        int index = context.Int("index");
        JsonArray equipped = hero["equipped"] as JsonArray ?? [];
        if (index < 0 || index >= equipped.Count || equipped[index] is not JsonObject piece)
        {
            throw new Refusal("The hero wears nothing at " + index);
        }

        // Later pieces move down one position, so an index the client holds for them is out of
        // date after this. The removed node stays readable, and its subtype and level still decide
        // the rewards.
        equipped.RemoveAt(index);
        GiveDismantleRewards(context, Text(piece, "subtype"), (int)Long(piece, "level"));
        return ScriptedReply.SuccessWithData(new JsonObject());
    }

    // A quarter of every item cost from the piece's level down to 0 (the first price's item costs join at
    // level 1), then a quarter of the last cost of each level down to 2 and of the first price, in the
    // currency of that last price cost.
    private static void GiveDismantleRewards(CommandContext context, string subtype, int level)
    {
        IReadOnlyList<PriceBand> prices = context.Definitions.PriceBands(subtype);
        IReadOnlyList<CostDefinition> price = prices.Count > 0 ? prices[0].Costs : [];
        // Each cost is quartered and cut to a whole number on its own, so two levels asking 10 of
        // an item give 2 + 2 = 4, not 5, and a cost of 3 gives 0. A level 0 piece never reaches i
        // == 1, so its purchase price returns no items.
        for (int i = level; i >= 0; i--)
        {
            IEnumerable<CostDefinition> costs = context.Definitions.Costs("item", subtype, i);
            if (i == 1)
            {
                costs = price.Concat(costs);
            }

            // Currency costs are left to the second half of the method, and a subtype the
            // definitions do not know as an item is passed over.
            foreach (CostDefinition cost in costs.Where(c => c.Kind != "currency" && context.Definitions.Has("item", c.Subtype)))
            {
                AddItem(context.Player, cost.Subtype, (int)(cost.Quantity * 0.25), 0);
            }
        }

        // A piece never upgraded, one without a price, or one whose first price does not end in a
        // known currency gives back only the items above.
        if (level <= 0 || price.Count == 0 || !context.Definitions.Has("currency", price[^1].Subtype))
        {
            return;
        }

        // With a first price ending in 100, a level 3 piece whose last costs are 30 at level 2 and
        // 50 at level 3 gives 25 + 7 + 12 = 44. The loop stops at 2, so level 1 adds nothing
        // beyond the first price.
        long amount = (long)(price[^1].Quantity * 0.25);
        for (int i = level; i >= 2; i--)
        {
            if (context.Definitions.Costs("item", subtype, i) is { Count: > 0 } costs)
            {
                amount += (long)(costs[^1].Quantity * 0.25);
            }
        }

        context.Player.AddCurrency(price[^1].Subtype, amount);
    }

    /// <summary>The piece the hero wears at "index" goes a level up in its place, paying that level's costs.</summary>
    private static ScriptedReply UpgradeWorn(CommandContext context)
    {
        JsonObject hero = Hero(context);
        int index = context.Int("index");
        JsonArray equipped = hero["equipped"] as JsonArray ?? [];
        if (index < 0 || index >= equipped.Count || equipped[index] is not JsonObject piece)
        {
            throw new Refusal("The hero wears nothing at " + index);
        }

        string subtype = Text(piece, "subtype");
        int level = (int)Long(piece, "level");
        if (level + 1 > context.Definitions.MaxLevel("item", subtype))
        {
            throw new Refusal("The item " + subtype + " is at its highest level");
        }

        // Paid before the level changes: if this throws, the piece keeps its old level. The piece
        // is then edited in place, so its index stays valid.
        CityModel.TakeCosts(context.Player, context.Definitions.Costs("item", subtype, level + 1), 1);
        piece["level"] = level + 1;
        AddCounter(context.Player, "items_upgraded", 1);
        return ScriptedReply.SuccessWithData(new JsonObject());
    }

    /// <summary>Pieces of the lists, each held (or worn, when everything comes off first), go on the hero.</summary>
    private static ScriptedReply EquipMany(CommandContext context)
    {
        JsonObject hero = Hero(context);
        IReadOnlyList<string> subtypes = context.Strings("item_subtypes[]");
        IReadOnlyList<long> levels = context.Longs("levels[]");
        if (subtypes.Count == 0 || subtypes.Count != levels.Count)
        {
            throw new Refusal("The item and level lists do not match", 10003);
        }

        // EquippedList attaches a new list to a hero that has none, so the pieces added below do
        // land on the hero.
        JsonArray equipped = EquippedList(hero);
        bool unequipAll = context.Form.Contains("unequip_all") && context.Int("unequip_all") == 1;
        // Equal pairs are counted together, because checking them one by one would let a single
        // item pass twice. For two rings at level 2 with one held and one worn, 1 + 1 is enough
        // when everything comes off first; without that the worn one does not count and 1 < 2
        // refuses.
        foreach (var wanted in subtypes.Select((subtype, i) => (Subtype: subtype, Level: (int)levels[i])).GroupBy(pair => pair))
        {
            long worn = unequipAll ? Equipped(hero).Count(p => Text(p, "subtype") == wanted.Key.Subtype && Long(p, "level") == wanted.Key.Level) : 0;
            if (HeldAt(context.Player, wanted.Key.Subtype, wanted.Key.Level) + worn < wanted.Count())
            {
                throw new Refusal("Item not held: " + wanted.Key.Subtype + " at level " + wanted.Key.Level);
            }
        }

        // The check above counted worn pieces as available, so they must be back in the stacks
        // before the loop below takes from them.
        if (unequipAll)
        {
            foreach (JsonObject piece in equipped.OfType<JsonObject>().ToList())
            {
                AddItem(context.Player, Text(piece, "subtype"), 1, (int)Long(piece, "level"));
            }

            equipped.Clear();
        }

        // The whole request was checked before any change, so that a missing item is refused with
        // the old gear still on.
        for (int i = 0; i < subtypes.Count; i++)
        {
            TakeItem(context.Player, subtypes[i], (int)levels[i], 1);
            equipped.Add(new JsonObject { ["subtype"] = subtypes[i], ["quantity"] = 1, ["level"] = levels[i] });
        }

        return ScriptedReply.SuccessWithData(new JsonObject());
    }

    /// <summary>The item's price at "itemcosts_id", every cost held "quantity" times, then taken; the items join the inventory.</summary>
    private static ScriptedReply Buy(CommandContext context)
    {
        string subtype = context.String("item_subtype");
        int quantity = context.Int("quantity");
        int index = context.Int("itemcosts_id");
        if (!context.Definitions.Has("item", subtype) || quantity < 1)
        {
            throw new Refusal("Nothing to buy: " + subtype + " x" + quantity);
        }

        // The supply shop has its own purchase path, so the price index is not checked for it.
        if (context.Form.Contains("supply_shop_target_subtype"))
        {
            return SupplyShopRules.Buy(context, subtype, quantity);
        }

        IReadOnlyList<PriceBand> prices = context.Definitions.PriceBands(subtype);
        // A price with an empty cost list is refused as well; otherwise the item would be handed
        // out for nothing.
        if (index < 0 || index >= prices.Count || prices[index].Costs.Count == 0)
        {
            throw new Refusal("No price " + index + " for " + subtype);
        }

        CityModel.TakeCosts(context.Player, prices[index].Costs, quantity);
        // Bought items join the level 0 stack; higher levels come from upgrading.
        AddItem(context.Player, subtype, quantity, 0);
        return ScriptedReply.SuccessWithData(new JsonObject());
    }

    /// <summary>An item held at its level goes on the hero when the hero has room in that slot and the level it asks.</summary>
    private static ScriptedReply Equip(CommandContext context)
    {
        JsonObject hero = Hero(context);
        string subtype = context.String("item_subtype");
        int level = context.Int("level");
        // The slot comes from the item's definition, not from the request, and an item without one
        // cannot be worn.
        if (context.Definitions.Get("item", subtype, "slot") is not { } slotElement || !slotElement.TryGetProperty("subtype", out var slotName) || slotName.GetString() is not { } slot)
        {
            throw new Refusal("The item " + subtype + " is worn in no slot");
        }

        // Entries for the same slot add up: two of quantity 1 give room for two pieces, so a
        // second goes on and a third is refused. A hero without this slot has room 0 and refuses
        // the first.
        long room = HeroSlots(context, hero).Where(s => s.Subtype == slot).Sum(s => s.Quantity);
        int worn = Equipped(hero).Count(e => context.Definitions.Get("item", Text(e, "subtype"), "slot") is { } other && other.TryGetProperty("subtype", out var name) && name.GetString() == slot);
        if (worn >= room)
        {
            throw new Refusal("No room in the hero's " + slot + " slot");
        }

        // An item without "required_level" counts as 0 and skips the level check.
        long required = context.Definitions.GetLong("item", subtype, "required_level") ?? 0;
        if (required > 0 && HeroLevel(context, hero) < required)
        {
            throw new Refusal("The hero is below level " + required);
        }

        // The only check that the item is held. It throws before the piece is added, so the hero
        // cannot gain gear the player lacks.
        TakeItem(context.Player, subtype, level, 1);
        EquippedList(hero).Add(new JsonObject { ["subtype"] = subtype, ["quantity"] = 1, ["level"] = level });
        return ScriptedReply.SuccessWithData(new JsonObject());
    }

    /// <summary>
    /// The piece goes back to the stack of its own level, so its upgrades are kept.
    /// </summary>
    private static ScriptedReply Unequip(CommandContext context)
    {
        JsonObject hero = Hero(context);
        int index = context.Int("index");
        JsonArray equipped = hero["equipped"] as JsonArray ?? [];
        if (index < 0 || index >= equipped.Count || equipped[index] is not JsonObject piece)
        {
            throw new Refusal("The hero wears nothing at " + index);
        }

        equipped.RemoveAt(index);
        AddItem(context.Player, Text(piece, "subtype"), 1, (int)Long(piece, "level"));
        return ScriptedReply.SuccessWithData(new JsonObject());
    }

    /// <summary>
    /// Taking everything off a bare hero is refused, not answered as a success. Pieces are returned
    /// first and the list cleared afterwards, since the loop reads them from it.
    /// </summary>
    private static ScriptedReply UnequipAll(CommandContext context)
    {
        JsonObject hero = Hero(context);
        JsonArray equipped = hero["equipped"] as JsonArray ?? [];
        if (equipped.Count == 0)
        {
            throw new Refusal("The hero wears nothing");
        }

        foreach (JsonObject piece in equipped.OfType<JsonObject>().ToList())
        {
            AddItem(context.Player, Text(piece, "subtype"), 1, (int)Long(piece, "level"));
        }

        equipped.Clear();
        return ScriptedReply.SuccessWithData(new JsonObject());
    }

    /// <summary>One item of the stack at "level" goes a level up, paying that level's costs.</summary>
    private static ScriptedReply Upgrade(CommandContext context)
    {
        string subtype = context.String("item_subtype");
        int level = context.Int("level");
        if (level + 1 > context.Definitions.MaxLevel("item", subtype))
        {
            throw new Refusal("The item " + subtype + " is at its highest level");
        }

        if (HeldAt(context.Player, subtype, level) < 1)
        {
            throw new Refusal("Item not held: " + subtype + " at level " + level);
        }

        // Costs come first, then one item moves between stacks: from three at level 1, two stay
        // there and one joins level 2.
        CityModel.TakeCosts(context.Player, context.Definitions.Costs("item", subtype, level + 1), 1);
        TakeItem(context.Player, subtype, level, 1);
        AddItem(context.Player, subtype, 1, level + 1);
        AddCounter(context.Player, "items_upgraded", 1);
        return ScriptedReply.SuccessWithData(new JsonObject());
    }

    /// <summary>A rename item sets a valid new name: 3 to 16 characters, one word or two parted by one space.</summary>
    public static ScriptedReply Rename(CommandContext context)
    {
        string name = context.String("player_name");
        if (!PlayerName.IsMatch(name))
        {
            throw new Refusal("Not a player name: " + name);
        }

        // Matches inside longer words and in any letter case: a filtered "bad" also refuses
        // "Badger".
        if (context.FilteredWords.Any(word => name.Contains(word, StringComparison.OrdinalIgnoreCase)))
        {
            throw new Refusal("The name holds a filtered word", Refusal.SwearFilterFailure);
        }

        // Taken only after both name checks, so a refused name does not use up the item. The
        // CityModel qualifier is needed because this class's own TakeItem, which also asks for a
        // level, hides the imported one.
        CityModel.TakeItem(context.Player, RenameItem, 1);
        context.Player.Json["name"] = name;
        return ScriptedReply.SuccessWithData(new JsonObject { ["rewards"] = new JsonArray() });
    }

    // The player's own hero: an enemy's held in its prison wears gear the player may neither take nor add to.
    private static JsonObject Hero(CommandContext context)
    {
        // FindOwn searches the player's structures, so a hero standing in none of them is refused
        // and its gear cannot be changed.
        long uid = context.Long("hero_uid");
        return HeroRules.FindOwn(context.Player, uid)?.Hero ?? throw new Refusal("No hero " + uid);
    }

    private static IEnumerable<JsonObject> Equipped(JsonObject hero) => EquippedList(hero).OfType<JsonObject>();

    /// <summary>
    /// Returns the list that belongs to the hero, creating it when missing, so additions are kept.
    /// Even a read through Equipped can therefore write an empty "equipped" into the hero.
    /// </summary>
    private static JsonArray EquippedList(JsonObject hero)
    {
        if (hero["equipped"] is not JsonArray equipped)
        {
            hero["equipped"] = equipped = [];
        }

        return equipped;
    }

    /// <summary>
    /// Yields nothing when the hero's definition has no slot array, which Equip sees as no room.
    /// </summary>
    private static IEnumerable<(string Subtype, long Quantity)> HeroSlots(CommandContext context, JsonObject hero)
    {
        if (context.Definitions.Get("hero", Text(hero, "subtype"), "slots") is not { ValueKind: System.Text.Json.JsonValueKind.Array } slots)
        {
            yield break;
        }

        foreach (var slot in slots.EnumerateArray())
        {
            if (slot.TryGetProperty("subtype", out var name) && name.GetString() is { } subtype)
            {
                // The hero's own entry decides first, then the slot's general definition, then 1.
                long quantity = slot.TryGetProperty("quantity", out var given) ? given.GetInt64() : context.Definitions.GetLong("slot", subtype, "quantity") ?? 1;
                yield return (subtype, quantity);
            }
        }
    }

    // The hero's level from its experience: the last level whose "xp_required" it has reached.
    private static long HeroLevel(CommandContext context, JsonObject hero)
    {
        long xp = Long(hero, "xp");
        IReadOnlyList<System.Text.Json.JsonElement> levels = context.Definitions.Levels("hero", Text(hero, "subtype"));
        long level = 0;
        for (int i = 0; i < levels.Count; i++)
        {
            if (levels[i].TryGetProperty("xp_required", out var needed) && needed.GetInt64() <= xp)
            {
                // Levels count from 1 here: with thresholds 0, 100 and 300, an experience of 150
                // last matches index 1 and gives level 2. With no threshold reached the result is
                // 0.
                level = i + 1;
            }
        }

        return level;
    }

    /// <summary>
    /// A lazy query over the live array: finish reading it before adding to "items".
    /// </summary>
    private static IEnumerable<JsonObject> Stacks(PlayerState player, string subtype) =>
        player.Json["items"] is JsonArray items ? items.OfType<JsonObject>().Where(item => Text(item, "subtype") == subtype) : [];

    /// <summary>
    /// Adds up stacks that share a level, whereas TakeItem needs one stack holding the full
    /// quantity. Stacks of 1 and 2 count as 3 held, yet taking 3 would be refused. The callers here
    /// take one at a time, and a sum of at least 1 means some stack has it.
    /// </summary>
    private static long HeldAt(PlayerState player, string subtype, int level) =>
        Stacks(player, subtype).Where(item => Long(item, "level") == level).Sum(item => Long(item, "quantity"));

    private static void TakeItem(PlayerState player, string subtype, int level, long quantity)
    {
        JsonObject stack = Stacks(player, subtype).FirstOrDefault(item => Long(item, "level") == level && Long(item, "quantity") >= quantity)
            ?? throw new Refusal("Item not held: " + subtype + " at level " + level);
        // An emptied stack stays in the array at quantity 0, and AddItem fills it again later.
        stack["quantity"] = Long(stack, "quantity") - quantity;
    }

    /// <summary>
    /// Joins the first stack of that subtype and level or starts a new one, creating "items" when
    /// the player has none.
    /// </summary>
    private static void AddItem(PlayerState player, string subtype, long quantity, int level)
    {
        if (player.Json["items"] is not JsonArray items)
        {
            player.Json["items"] = items = [];
        }

        if (Stacks(player, subtype).FirstOrDefault(item => Long(item, "level") == level) is { } stack)
        {
            stack["quantity"] = Long(stack, "quantity") + quantity;
        }
        else
        {
            items.Add(new JsonObject { ["subtype"] = subtype, ["quantity"] = quantity, ["level"] = level });
        }
    }
}
