using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Data;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// The server's reading of a player's cities and structures: finding them, the timers that are due, the
/// builders, the allowances, the requirements and the costs of a level. A check refuses by throwing
/// <see cref="Refusal"/>, before the rule changes anything.
/// </summary>
internal static class CityModel
{
    public const string StructureType = "structure";
    public const string CoreStructure = "headquarters";
    private const int DefaultSize = 2;

    public static IEnumerable<JsonObject> Cities(PlayerState player) =>
        player.Json["cities"] is JsonArray cities ? cities.OfType<JsonObject>() : [];

    public static IEnumerable<JsonObject> Structures(JsonObject city) =>
        city["structures"] is JsonArray structures ? structures.OfType<JsonObject>() : [];

    public static JsonObject City(PlayerState player, long cityUid) =>
        Cities(player).FirstOrDefault(city => Long(city, "uid") == cityUid) ?? throw new Refusal("No city " + cityUid);

    /// <summary>The structure of that uid in any of the player's cities, with its city.</summary>
    public static (JsonObject City, JsonObject Structure) Structure(PlayerState player, long structureUid)
    {
        foreach (JsonObject city in Cities(player))
        {
            if (Structures(city).FirstOrDefault(structure => Long(structure, "uid") == structureUid) is { } found)
            {
                return (city, found);
            }
        }

        throw new Refusal("No structure " + structureUid);
    }

    /// <summary>
    /// Every upgrade and research whose time has come gains its level, so a rule or a load sees what the client's
    /// timers show; a structure whose level takes it away leaves its city as it does when reached at once. What the
    /// structures made up to each level gained is banked first, at the rates before it.
    /// </summary>
    public static void CompleteDueTimers(Definitions definitions, PlayerState player, long now) => CompleteDueTimers(definitions, player, now, null);

    /// <summary>
    /// As <see cref="CompleteDueTimers(Definitions, PlayerState, long)"/>, telling <paramref name="levelled"/> of each
    /// research and each structure that has reached its next level and is still there (debris cleared is not), with its
    /// kind ("research" or "structure").
    /// </summary>
    public static void CompleteDueTimers(Definitions definitions, PlayerState player, long now, Action<JsonObject, string>? levelled)
    {
        // Run on every load, so walked with the arrays' own enumerators rather than filtered sequences; a list is
        // made only when something is due.
        List<(long At, JsonObject Timed, JsonObject? City)>? due = null;
        if (player.Json["research"] is JsonArray research)
        {
            foreach (JsonNode? item in research)
            {
                if (item is JsonObject timed && IsDue(timed, now))
                {
                    (due ??= []).Add((Long(timed, "upgrade_ts"), timed, null));
                }
            }
        }

        if (player.Json["cities"] is JsonArray cities)
        {
            foreach (JsonNode? city in cities)
            {
                // Backwards, the order in which the structures have always gained their levels.
                if (city is JsonObject held && held["structures"] is JsonArray structures)
                {
                    for (int i = structures.Count - 1; i >= 0; i--)
                    {
                        if (structures[i] is JsonObject structure && IsDue(structure, now))
                        {
                            (due ??= []).Add((Long(structure, "upgrade_ts"), structure, held));
                        }
                    }
                }
            }
        }

        // In the order they fell due (a stable sort, so those due together keep the order above), each after what
        // the structures made up to it is banked at the rates before it.
        foreach ((long at, JsonObject timed, JsonObject? city) in due?.OrderBy(item => item.At) ?? Enumerable.Empty<(long, JsonObject, JsonObject?)>())
        {
            StructureProduction.Bank(definitions, player.Json, at);
            if (city is null)
            {
                timed["level"] = Long(timed, "level") + 1;
                timed["upgrade_ts"] = 0;
                levelled?.Invoke(timed, "research");
                continue;
            }

            // A structure reaching its last level leaves the city.
            ReachNextLevel(definitions, player, city, timed);
            if (timed.Parent is not null)
            {
                levelled?.Invoke(timed, StructureType);
            }
        }
    }

    /// <summary>
    /// The structure gains its next level now; a level marked to take it away (debris cleared) removes it from the
    /// city instead and gives its demolition reward, as the client does when it reaches that level.
    /// </summary>
    public static void ReachNextLevel(Definitions definitions, PlayerState player, JsonObject city, JsonObject structure)
    {
        string subtype = Text(structure, "subtype");
        int reached = (int)Long(structure, "level") + 1;
        structure["level"] = reached;
        structure["upgrade_ts"] = 0;
        // Other players and a challenge joined later read the headquarters' level from the player itself.
        if (subtype == CoreStructure && Cities(player).FirstOrDefault() == city)
        {
            player.Json["core_level"] = (long)reached;
        }

        if (!definitions.DemolishesAt(StructureType, subtype, reached))
        {
            return;
        }

        ((JsonArray)city["structures"]!).Remove(structure);
        if (definitions.DemolitionReward(StructureType, subtype, reached) is { } reward)
        {
            RewardRules.Grant(player, JsonNode.Parse(reward.GetRawText()) as JsonObject);
        }
    }

    private static bool IsDue(JsonObject timed, long now) => Long(timed, "upgrade_ts") is > 0 and var finish && finish <= now;

    public static bool IsUpgrading(JsonObject structure, long now) => Long(structure, "upgrade_ts") > now;

    /// <summary>The builders of the city's structures' current levels; one at least.</summary>
    public static int Builders(Definitions definitions, JsonObject city) => Math.Max(1, (int)LevelStat(definitions, city, "builders"));

    /// <summary>The sum of one stat over the current levels of the city's structures.</summary>
    public static double LevelStat(Definitions definitions, JsonObject city, string statSubtype)
    {
        double total = 0;
        foreach (JsonObject structure in Structures(city))
        {
            if (definitions.Level(StructureType, Text(structure, "subtype"), (int)Long(structure, "level")) is { } level
                && level.TryGetProperty("stats", out JsonElement stats) && stats.ValueKind == JsonValueKind.Array)
            {
                foreach (JsonElement stat in stats.EnumerateArray())
                {
                    if (stat.TryGetProperty("subtype", out JsonElement subtype) && subtype.GetString() == statSubtype
                        && stat.TryGetProperty("value", out JsonElement value) && value.TryGetDouble(out double amount))
                    {
                        total += amount;
                    }
                }
            }
        }

        return total;
    }

    /// <summary>
    /// A builder free now and still free in the last second of a job that long, as the client checks before
    /// it sends one: the city's builders and the player's bought "builders" running at each moment, against
    /// the jobs still running then. A bought builder that leaves before the job would end does not count.
    /// </summary>
    public static void RequireFreeBuilder(Definitions definitions, PlayerState player, JsonObject city, long now, long seconds)
    {
        int builders = Builders(definitions, city);
        foreach (long at in new[] { now, now + Math.Max(seconds - 1, 0) })
        {
            int busy = Structures(city).Count(structure => IsUpgrading(structure, at));
            if (busy >= builders + BoughtBuilders(player, at))
            {
                throw new Refusal(at == now ? "Every builder is busy" : "Every builder is busy when the job would end");
            }
        }
    }

    // A buff runs from its start (its end less its duration) up to its end, a permanent one always.
    private static int BoughtBuilders(PlayerState player, long at) =>
        (int)(player.Json["buffs"] as JsonArray ?? []).OfType<JsonObject>()
            .Where(buff => Text(buff, "subtype") == "builders"
                && ((buff["permanent"] is JsonValue permanent && permanent.TryGetValue(out bool always) && always) || (Long(buff, "expire_ts") - Long(buff, "duration") <= at && at < Long(buff, "expire_ts"))))
            .Sum(buff => Long(buff, "value"));

    /// <summary>
    /// How many structures of the subtype the city may hold: its own allowances first, then those of every
    /// structure's levels up to its current one, a later one replacing an earlier one.
    /// </summary>
    public static long Allowance(Definitions definitions, JsonObject city, string subtype)
    {
        long allowed = AllowanceIn(city["structure_allowances"], subtype) ?? 0;
        foreach (JsonObject structure in Structures(city))
        {
            string owner = Text(structure, "subtype");
            for (int level = 0; level <= Long(structure, "level"); level++)
            {
                if (definitions.Level(StructureType, owner, level) is { } found
                    && found.TryGetProperty("structure_allowances", out JsonElement allowances)
                    && AllowanceIn(JsonNode.Parse(allowances.GetRawText()), subtype) is { } quantity)
                {
                    allowed = quantity;
                }
            }
        }

        return allowed;
    }

    public static void RequireRequirements(Definitions definitions, PlayerState player, JsonObject city, string subtype, int level)
    {
        foreach (RequirementDefinition requirement in definitions.Requirements(StructureType, subtype, level))
        {
            bool met = requirement.Kind switch
            {
                "structure" => Structures(city).Count(s => Text(s, "subtype") == requirement.Subtype && Long(s, "level") >= requirement.Level)
                    >= Math.Max(1, requirement.Quantity),
                "research" => player.Json["research"] is JsonArray research
                    && research.OfType<JsonObject>().Any(r => Text(r, "subtype") == requirement.Subtype && Long(r, "level") >= requirement.Level),
                _ => true,
            };
            if (!met)
            {
                throw new Refusal("Requirement not met: " + requirement.Kind + " " + requirement.Subtype + " " + requirement.Level);
            }
        }
    }

    /// <summary>Takes every cost of the level, after checking all of them are held.</summary>
    public static void TakeCosts(Definitions definitions, PlayerState player, string subtype, int level) =>
        TakeCosts(player, definitions.Costs(StructureType, subtype, level), 1);

    /// <summary>
    /// Takes every cost that many times, after checking all of them are held that many times; costs of one
    /// currency or item are checked together, so a holding covers them only once.
    /// </summary>
    public static void TakeCosts(PlayerState player, IReadOnlyList<CostDefinition> costs, long times)
    {
        foreach (var same in costs.GroupBy(cost => (cost.Kind, cost.Subtype)))
        {
            long held = same.Key.Kind == "item" ? ItemQuantity(player, same.Key.Subtype) : player.CurrencyQuantity(same.Key.Subtype);
            Int128 needed = same.Aggregate((Int128)0, (sum, cost) => sum + (Int128)cost.Quantity * times);
            if (held < needed)
            {
                throw new Refusal("Costs not held: " + same.Key.Subtype + " " + held + " < " + needed);
            }
        }

        foreach (CostDefinition cost in costs)
        {
            if (cost.Kind == "item")
            {
                TakeItem(player, cost.Subtype, cost.Quantity * times);
            }
            else
            {
                player.TryTakeCurrency(cost.Subtype, cost.Quantity * times);
            }
        }
    }

    /// <summary>
    /// Pays for something bought with the premium currency: the price of the seconds it skips (none when its
    /// time still runs) and of what the player lacks of the costs first, refused before anything is taken
    /// when not held, then as much of each cost as the player holds. Troops pass their multipliers of the
    /// time and currency prices.
    /// </summary>
    public static void PayPremiumThenTakeHeld(CommandContext context, long seconds, IReadOnlyList<CostDefinition> costs, double? timeMultiplier = null, double? currencyMultiplier = null)
    {
        string premium = Prices.PremiumCurrency(context);
        TakePremium(context, Prices.TimePrice(context.Definitions, seconds, premium, timeMultiplier)
            + Prices.MissingPrice(context.Definitions, context.Player, costs, premium, currencyMultiplier));
        TakeHeld(context.Player, costs);
    }

    /// <summary>Paid at once, the resources go as far as they are held; the premium price covered the rest.</summary>
    public static void TakeHeld(PlayerState player, IReadOnlyList<CostDefinition> costs)
    {
        foreach (CostDefinition cost in costs)
        {
            if (cost.Kind == "item")
            {
                long held = ItemQuantity(player, cost.Subtype);
                if (held > 0)
                {
                    TakeItem(player, cost.Subtype, Math.Min(held, cost.Quantity));
                }
            }
            else
            {
                player.TryTakeCurrency(cost.Subtype, Math.Min(player.CurrencyQuantity(cost.Subtype), cost.Quantity));
            }
        }
    }

    public static void TakePremium(CommandContext context, long price)
    {
        string premium = Prices.PremiumCurrency(context);
        if (!context.Player.TryTakeCurrency(premium, price))
        {
            throw new Refusal("Premium price not held: " + price);
        }
    }

    public static void RequireCurrentLevel(CommandContext context, JsonObject structure)
    {
        if (context.Form.Contains("current_level") && context.Int("current_level") != Long(structure, "level"))
        {
            throw new Refusal("The structure is at level " + Long(structure, "level") + ", not " + context.Int("current_level"));
        }
    }

    /// <summary>Adds to one of the player's counters, making it when the player has none of it.</summary>
    public static void AddCounter(PlayerState player, string subtype, long amount)
    {
        if (player.Json["counters"] is not JsonArray counters)
        {
            player.Json["counters"] = counters = [];
        }

        if (counters.OfType<JsonObject>().FirstOrDefault(c => Text(c, "subtype") == subtype) is { } counter)
        {
            counter["quantity"] = Long(counter, "quantity") + amount;
        }
        else
        {
            counters.Add(new JsonObject { ["subtype"] = subtype, ["quantity"] = amount });
        }

    }

    /// <summary>A uid no structure or hero of the player has yet.</summary>
    public static long NextUid(PlayerState player)
    {
        long highest = 0;
        foreach (JsonObject city in Cities(player))
        {
            highest = Math.Max(highest, Long(city, "uid"));
            foreach (JsonObject structure in Structures(city))
            {
                highest = Math.Max(highest, Long(structure, "uid"));
            }
        }

        return highest + 1;
    }

    /// <summary>Refuses a structure of that size at the cell when it would cover a cell of another one.</summary>
    public static void RequireFreeCell(Definitions definitions, JsonObject city, string subtype, int x, int y, JsonObject? moving) =>
        RequireFreeCell(definitions, city, Size(definitions, subtype), x, y, moving);

    /// <summary>The same for something of that size (a decoration's piece, say); nothing may reach past the city's edge.</summary>
    public static void RequireFreeCell(Definitions definitions, JsonObject city, (int Width, int Height) size, int x, int y, JsonObject? moving)
    {
        (int width, int height) = size;
        RequireInsideCity(definitions, city, x, y, width, height);
        foreach (JsonObject other in Structures(city))
        {
            if (ReferenceEquals(other, moving))
            {
                continue;
            }

            (int otherWidth, int otherHeight) = Size(definitions, Text(other, "subtype"));
            int ox = (int)Long(other, "x");
            int oy = (int)Long(other, "y");
            if (x < ox + otherWidth && ox < x + width && y < oy + otherHeight && oy < y + height)
            {
                throw new Refusal("The cell " + x + "," + y + " is taken by " + Text(other, "subtype"));
            }
        }
    }

    /// <summary>
    /// Refuses a footprint that reaches past the city's grid: columns from −(width / 2) to width / 2, one more on
    /// the high side for an even width, and rows likewise.
    /// </summary>
    public static void RequireInsideCity(Definitions definitions, JsonObject city, int x, int y, int width, int height)
    {
        string subtype = Text(city, "subtype");
        int cityWidth = (int)(city["width"] is null ? definitions.GetLong("city", subtype, "width") ?? 0 : Long(city, "width"));
        int cityHeight = (int)(city["height"] is null ? definitions.GetLong("city", subtype, "height") ?? 0 : Long(city, "height"));
        if (cityWidth <= 0 || cityHeight <= 0)
        {
            return;
        }

        int minX = -(cityWidth / 2), maxX = (cityWidth / 2) + (cityWidth % 2 == 0 ? 1 : 0);
        int minY = -(cityHeight / 2), maxY = (cityHeight / 2) + (cityHeight % 2 == 0 ? 1 : 0);
        if (x < minX || y < minY || x + width - 1 > maxX || y + height - 1 > maxY)
        {
            throw new Refusal("The cells from " + x + "," + y + " reach past the city's edge");
        }
    }

    public static (int Width, int Height) Size(Definitions definitions, string subtype) =>
        ((int)(definitions.GetLong(StructureType, subtype, "width") ?? DefaultSize), (int)(definitions.GetLong(StructureType, subtype, "height") ?? DefaultSize));

    public static long ItemQuantity(PlayerState player, string subtype) => Item(player, subtype) is { } item ? Long(item, "quantity") : 0;

    public static JsonObject? Item(PlayerState player, string subtype) =>
        player.Json["items"] is JsonArray items ? items.OfType<JsonObject>().FirstOrDefault(item => Text(item, "subtype") == subtype) : null;

    public static void TakeItem(PlayerState player, string subtype, long quantity)
    {
        JsonObject item = Item(player, subtype) ?? throw new Refusal("Item not held: " + subtype);
        long held = Long(item, "quantity");
        if (held < quantity)
        {
            throw new Refusal("Item not held: " + subtype + " " + held + " < " + quantity);
        }

        item["quantity"] = held - quantity;
    }

    /// <summary>A whole number of the state, whether it was read from text or written by a rule (as an int, say); 0 without one.</summary>
    /// <summary>
    /// The number under the key read as a double and cut to a whole number; 0 for anything else. Every
    /// load reads each timer through this, so a whole number that a double holds exactly is taken as it
    /// stands, which gives the same value without writing the number out as text first.
    /// </summary>
    public static long Long(JsonObject json, string key)
    {
        if (json[key] is not JsonValue value || value.GetValueKind() != System.Text.Json.JsonValueKind.Number)
        {
            return 0;
        }

        if (value.TryGetValue(out long whole) && whole is >= -ExactWholeDouble and <= ExactWholeDouble)
        {
            return whole;
        }

        return double.TryParse(value.ToJsonString(), NumberStyles.Float, CultureInfo.InvariantCulture, out double number)
            ? (long)number
            : 0;
    }

    // Whole numbers up to this size survive the trip through a double unchanged.
    private const long ExactWholeDouble = 1L << 53;

    public static string Text(JsonObject json, string key) =>
        json[key] is JsonValue value && value.TryGetValue(out string? text) ? text : string.Empty;

    public static string Format(long value) => value.ToString(CultureInfo.InvariantCulture);

    private static long? AllowanceIn(JsonNode? allowances, string subtype) =>
        allowances is JsonArray list
            ? list.OfType<JsonObject>().LastOrDefault(a => Text(a, "target_subtype") == subtype) is { } found ? Long(found, "quantity") : null
            : null;
}
