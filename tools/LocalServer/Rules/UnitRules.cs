/*
 * Moves stacks of troops between lists in the player's state: a city's "units", a queue's "units"
 * and "collectable_units", and the "units" of a hospital or shelter structure. Produce fills a
 * queue and sets its "finish_ts"; CompleteDueProduction empties it once that time has come, either
 * into the city or into the list that Collect later hands over. Produce and Collect run that
 * completion first, so they see queues as they stand now. The handlers make their checks before
 * they move troops, because nothing here undoes a half-made change. Reading goes through List and
 * adding through Writable, which attaches a missing list.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Data;
using Zorvikar.LocalServer.Game;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// The troop commands: training in a production structure and healing in the hospital on the server clock
/// (or at once for the premium currency), collecting what a collection queue holds, discarding troops,
/// stationed troops sent away or called back, and troops moved into and out of the shelter.
/// </summary>
internal static class UnitRules
{
    public const string CityPrefix = "/city/";
    public const string ProductionEvent = "player_production";
    public const string HospitalQueue = "hospital";
    public const string ShelterStructure = "bunker";
    /// <summary>
    /// The part of a unit's training cost that healing charges when the configuration sets none: 10
    /// troops at 50 each cost 100 to heal instead of 500.
    /// </summary>
    public const double DefaultHospitalCostShare = 0.2;
    /// <summary>
    /// Appended to a queue's subtype to name its capacity stat, as in
    /// "hospital_productionqueue_capacity".
    /// </summary>
    public const string ProductionQueueCapacityStatSuffix = "_productionqueue_capacity";

    public static void Register(CommandRuleTable table)
    {
        // One handler serves the timed and the instant command; the flag says which, as it gives
        // the direction for the two shelter commands below.
        table.Map(StructureRules.Prefix + "produce_multi", new CommandRule(Refusal.Guard(context => Produce(context, false))));
        table.Map(StructureRules.Prefix + "instant_produce_multi", new CommandRule(Refusal.Guard(context => Produce(context, true))));
        table.Map(CityPrefix + "collect_produced_units", new CommandRule(Refusal.Guard(Collect)));
        table.Map(CityPrefix + "discard", new CommandRule(Refusal.Guard(Discard)));
        table.Map(CityPrefix + "discard_multi", new CommandRule(Refusal.Guard(DiscardMulti)));
        StationedRules.Register(table);
        table.Map(StructureRules.Prefix + "shelter_multi", new CommandRule(Refusal.Guard(context => Shelter(context, true))));
        table.Map(StructureRules.Prefix + "unshelter_multi", new CommandRule(Refusal.Guard(context => Shelter(context, false))));
    }

    /// <summary>
    /// Every queue whose run has ended delivers its troops: a collection queue keeps them for collection, any
    /// other puts them in its city. Each stack delivered is pushed as "player_production".
    /// </summary>
    public static void CompleteDueProduction(PlayerState player, long now, Action<string, JsonObject> push) => CompleteDueProduction(player, now, push, null);

    /// <summary>
    /// As <see cref="CompleteDueProduction(PlayerState, long, Action{string, JsonObject})"/>, telling
    /// <paramref name="finished"/> of each queue that delivered, with its city and the subtype of its last troops.
    /// </summary>
    public static void CompleteDueProduction(PlayerState player, long now, Action<string, JsonObject> push, Action<JsonObject, JsonObject, string>? finished)
    {
        foreach (JsonObject city in Cities(player))
        {
            foreach (JsonObject queue in Queues(city))
            {
                long finish = Long(queue, "finish_ts");
                // A finish of 0 marks an idle queue, and a run ending exactly now is already due.
                if (finish <= 0 || finish > now || queue["units"] is not JsonArray units || units.Count == 0)
                {
                    continue;
                }

                // A queue without a boolean "collection" flag delivers straight to the city.
                bool collection = queue["collection"] is JsonValue flag && flag.TryGetValue(out bool collects) && collects;
                foreach (JsonObject unit in units.OfType<JsonObject>().ToList())
                {
                    AddStack(collection ? Writable(queue, "collectable_units") : Writable(city, "units"), Text(unit, "subtype"), Long(unit, "quantity"), Long(unit, "owner"));
                    // Troops kept for collection are not in the city yet; Collect counts them when
                    // they join it, so no troop is counted twice.
                    if (!collection)
                    {
                        CountTrained(player, queue, Long(unit, "quantity"));
                    }

                    // The unit still belongs to the queue's list at this point, and a node can
                    // have only one parent, so the event carries a clone.
                    push(ProductionEvent, new JsonObject
                    {
                        ["production_queue_subtype"] = Text(queue, "subtype"),
                        ["city_uid"] = Long(city, "uid"),
                        ["city_unit"] = unit.DeepClone(),
                    });
                }

                // Has to be read before the list is cleared.
                string last = units.OfType<JsonObject>().Select(unit => Text(unit, "subtype")).LastOrDefault() ?? string.Empty;
                // Emptying the list and zeroing both times returns the queue to idle, so a later
                // call does not deliver the same run again.
                units.Clear();
                queue["start_ts"] = 0;
                queue["finish_ts"] = 0;
                finished?.Invoke(city, queue, last);
            }
        }
    }

    /// <summary>
    /// Troops trained (or healed) in the structure's queue. Training needs the unit listed at the structure's
    /// level and its requirements; healing needs the wounded troops in the hospital and pays a share of the
    /// costs; either needs room in the queue's capacity unless paid to end at once. Timed: the costs, then
    /// the queue runs on the server clock. Instant: the premium price, at the troops' multipliers, of the time
    /// (none when the time is skipped, which still runs) and of the missing costs, the costs as far as they
    /// are held, and the troops at once unless the time is skipped.
    /// </summary>
    private static ScriptedReply Produce(CommandContext context, bool instant)
    {
        // Without this, troops of a run that has already ended would still take up capacity and
        // would wait for the new run's finish.
        CompleteDueProduction(context.Player, context.Now, (type, data) => context.Push(type, data));
        (JsonObject city, JsonObject structure) = Structure(context.Player, context.Long("structure_uid"));
        string structureSubtype = Text(structure, "subtype");
        string queueSubtype = context.Definitions.GetString(StructureType, structureSubtype, "target_production_queue")
            ?? throw new Refusal(structureSubtype + " trains nothing");
        JsonObject queue = Queue(city, queueSubtype) ?? throw new Refusal("No production queue " + queueSubtype);
        bool hospital = queueSubtype == HospitalQueue;
        bool skipTime = context.Int("skip_time", 0) == 1;
        IReadOnlyList<string> subtypes = context.Strings("unit_subtypes[]");
        IReadOnlyList<long> quantities = context.Longs("unit_quantities[]");
        if (subtypes.Count == 0 || subtypes.Count != quantities.Count || quantities.Any(quantity => quantity < 1))
        {
            throw new CommandParameterException("unit_quantities[]", "does not give one positive quantity per unit");
        }

        // This holds for instant training as well: the queue must be emptied with Collect before
        // anything new is ordered from it.
        if (List(queue, "collectable_units").Count > 0)
        {
            throw new Refusal("The queue's troops wait to be collected");
        }

        var costs = new List<CostDefinition>();
        long seconds = 0;
        // Adds up the costs and seconds of the whole order before anything is paid or moved, so a
        // bad entry at the end refuses all of it.
        for (int i = 0; i < subtypes.Count; i++)
        {
            string unit = subtypes[i];
            long quantity = quantities[i];
            if (!context.Definitions.Has("unit", unit))
            {
                throw new Refusal("No unit " + unit);
            }

            if (hospital)
            {
                // The wounded lie in the structure's own "units", not in the city's.
                if (QuantityOf(List(structure, "units"), unit) < quantity)
                {
                    throw new Refusal("Not so many wounded " + unit);
                }
            }
            else
            {
                RequireTrainable(context, city, structure, unit);
            }

            double share = hospital ? CostsSetting(context, "hospital_cost_multiplier", DefaultHospitalCostShare) : 1;
            foreach (CostDefinition cost in UnitCosts(context.Definitions, unit))
            {
                // Rounded up once per cost and entry, not per troop: at a share of 0.2, 3 troops
                // costing 7 each come to 4.2 and are charged 5.
                costs.Add(cost with { Quantity = (long)Math.Ceiling(share * cost.Quantity * quantity) });
            }

            // Training 10 troops with a "build_cost" of 30 takes 300 seconds. Healing time is
            // multiplied by a setting that falls back to 0, but each entry still adds at least one
            // second.
            double time = (context.Definitions.GetLong("unit", unit, "build_cost") ?? 0) * quantity * (hospital ? CostsSetting(context, "hospital_time_multiplier", 0) : 1);
            seconds += Math.Max(1, (long)Math.Ceiling(time));
        }

        // An instant order with "skip_time" set to 1 is paid in premium currency but still goes
        // through the queue, so it is treated as timed from here on, capacity included.
        bool atOnce = instant && !skipTime;

        // The hospital's queue has a capacity like any other: the client refuses a heal past it, so this side does too.
        if (!atOnce)
        {
            // Troops already queued count along with the new ones: at a capacity of 100 with 40
            // queued, 60 more fit and 61 are refused.
            long queued = Queues(city).Where(q => Text(q, "subtype") == queueSubtype).SelectMany(q => List(q, "units").OfType<JsonObject>()).Sum(u => Long(u, "quantity"));
            long capacity = Capacity(context.Definitions, city, queueSubtype);
            if (queued + quantities.Sum() > capacity)
            {
                throw new Refusal("The queue holds " + capacity + " troops");
            }
        }

        // Payment comes after the checks above, so an order they refuse costs nothing, and before
        // any troops move.
        if (instant)
        {
            PayPremiumThenTakeHeld(context, atOnce ? seconds : 0, costs, CostsSetting(context, "unit_time_multiplier", 1), CostsSetting(context, "unit_currency_multiplier", 1));
        }
        else
        {
            TakeCosts(context.Player, costs, 1);
        }

        for (int i = 0; i < subtypes.Count; i++)
        {
            // Wounded troops leave the hospital when the order is placed, not when it ends, so
            // they cannot be ordered for healing again meanwhile.
            if (hospital)
            {
                TakeStack(List(structure, "units"), subtypes[i], quantities[i]);
            }

            if (atOnce)
            {
                AddStack(Writable(city, "units"), subtypes[i], quantities[i], context.Player.Uid);
                // Troops that skip the queue never pass through CompleteDueProduction, so they are
                // counted here.
                CountTrained(context.Player, queue, quantities[i]);
            }
            else
            {
                AddStack(Writable(queue, "units"), subtypes[i], quantities[i], context.Player.Uid);
            }
        }

        if (!atOnce)
        {
            // A running queue is extended from its present end: with a finish of 1000, an order of
            // 300 seconds at 900 ends at 1300. An idle one counts from now. The queue has a single
            // finish, so earlier troops in it also wait for the new end.
            long start = Math.Max(Long(queue, "finish_ts"), context.Now);
            // Only an idle queue gets a new start; a running one keeps the start of its first
            // order.
            if (Long(queue, "start_ts") <= 0 || Long(queue, "finish_ts") <= context.Now)
            {
                queue["start_ts"] = context.Now;
            }

            queue["finish_ts"] = start + seconds;
        }

        return ScriptedReply.Success();
    }

    /// <summary>What the city's queue holds for collection joins the city.</summary>
    private static ScriptedReply Collect(CommandContext context)
    {
        // Lets troops whose run has just ended be collected by this same command.
        CompleteDueProduction(context.Player, context.Now, (type, data) => context.Push(type, data));
        JsonObject city = City(context.Player, context.Long("city_uid"));
        string subtype = context.String("productionqueue_subtype");
        JsonObject queue = Queue(city, subtype) ?? throw new Refusal("No production queue " + subtype);
        // When the queue has this list, it is the attached array itself, so clearing it below
        // empties the queue's own copy.
        JsonArray waiting = List(queue, "collectable_units");
        if (waiting.Count == 0)
        {
            throw new Refusal("Nothing to collect in " + subtype);
        }

        foreach (JsonObject unit in waiting.OfType<JsonObject>())
        {
            AddStack(Writable(city, "units"), Text(unit, "subtype"), Long(unit, "quantity"), Long(unit, "owner"));
            // The first count for these troops, since completion skipped them when it set them
            // aside.
            CountTrained(context.Player, queue, Long(unit, "quantity"));
        }

        waiting.Clear();
        return ScriptedReply.Success();
    }

    private static ScriptedReply Discard(CommandContext context)
    {
        JsonObject city = City(context.Player, context.Long("city_uid"));
        // TakeFromCity checks the quantity too, so one below 1 is refused there.
        TakeFromCity(city, [(context.String("unit_subtype"), context.Long("quantity"))]);
        return ScriptedReply.Success();
    }

    private static ScriptedReply DiscardMulti(CommandContext context)
    {
        JsonObject city = City(context.Player, context.Long("city_uid"));
        IReadOnlyList<string> subtypes = context.Strings("unit_subtypes[]");
        IReadOnlyList<long> quantities = context.Longs("quantities[]");
        // Only the shape of the request is checked here; quantities below 1 are left to
        // TakeFromCity, which answers with a refusal instead of a parameter error.
        if (subtypes.Count == 0 || subtypes.Count != quantities.Count)
        {
            throw new CommandParameterException("quantities[]", "does not give one quantity per unit");
        }

        TakeFromCity(city, subtypes.Select((subtype, i) => (subtype, quantities[i])).ToList());
        return ScriptedReply.Success();
    }

    /// <summary>Troops of the home city into the shelter, within its level's room, or out of it again.</summary>
    private static ScriptedReply Shelter(CommandContext context, bool into)
    {
        (JsonObject city, JsonObject structure) = Structure(context.Player, context.Long("structure_uid"));
        if (Text(structure, "subtype") != ShelterStructure)
        {
            throw new Refusal(Text(structure, "subtype") + " is no shelter");
        }

        IReadOnlyList<string> subtypes = context.Strings("unit_subtypes[]");
        IReadOnlyList<long> quantities = context.Longs("unit_quantities[]");
        if (subtypes.Count == 0 || subtypes.Count != quantities.Count || quantities.Any(quantity => quantity < 1))
        {
            throw new CommandParameterException("unit_quantities[]", "does not give one positive quantity per unit");
        }

        // The quantity check below fails on a missing list, so by the time troops are taken this
        // is the attached array and the change reaches the player's state.
        JsonArray from = into ? List(city, "units") : List(structure, "units");
        for (int i = 0; i < subtypes.Count; i++)
        {
            if (QuantityOf(from, subtypes[i]) < quantities[i])
            {
                throw new Refusal("Not so many " + subtypes[i]);
            }
        }

        if (into)
        {
            // A level without a definition or a "unit_capacity" gives no room, so every move in is
            // refused.
            long room = context.Definitions.Level(StructureType, ShelterStructure, (int)Long(structure, "level")) is { } level
                && level.TryGetProperty("unit_capacity", out JsonElement capacity) && capacity.TryGetInt64(out long value) ? value : 0;
            // With room for 500 and 450 inside, 50 more fit and 51 do not. Moving out has no such
            // limit.
            if (List(structure, "units").OfType<JsonObject>().Sum(u => Long(u, "quantity")) + quantities.Sum() > room)
            {
                throw new Refusal("The shelter holds " + room + " troops");
            }
        }

        // Made only once the checks have passed, so a refused command does not leave an empty list
        // behind.
        JsonArray to = into ? Writable(structure, "units") : Writable(city, "units");
        for (int i = 0; i < subtypes.Count; i++)
        {
            TakeStack(from, subtypes[i], quantities[i]);
            AddStack(to, subtypes[i], quantities[i], context.Player.Uid);
        }

        return ScriptedReply.Success();
    }

    // The profile's "Troops Trained": troops counted as they join the city, healed ones not, as the client counts them.
    private static void CountTrained(PlayerState player, JsonObject queue, long quantity)
    {
        if (Text(queue, "subtype") != HospitalQueue)
        {
            AddCounter(player, "units_produced", quantity);
        }
    }

    /// <summary>
    /// Passes silently when the unit may be trained and throws a refusal otherwise. Healing does
    /// not come through here.
    /// </summary>
    private static void RequireTrainable(CommandContext context, JsonObject city, JsonObject structure, string unit)
    {
        string subtype = Text(structure, "subtype");
        // Only the entry for the structure's present level is read, so a unit must be listed at
        // that very level.
        bool listed = context.Definitions.Level(StructureType, subtype, (int)Long(structure, "level")) is { } level
            && level.TryGetProperty("production", out JsonElement production) && production.ValueKind == JsonValueKind.Array
            && production.EnumerateArray().Any(entry => entry.TryGetProperty("subtype", out JsonElement name) && name.GetString() == unit);
        if (!listed)
        {
            throw new Refusal(subtype + " does not train " + unit);
        }

        if (context.Definitions.Get("unit", unit, "requirements") is { ValueKind: JsonValueKind.Array } requirements)
        {
            foreach (JsonElement requirement in requirements.EnumerateArray())
            {
                string target = requirement.TryGetProperty("target_subtype", out JsonElement t) ? t.GetString() ?? string.Empty : string.Empty;
                // A requirement that gives no level asks for level 1.
                long needed = requirement.TryGetProperty("level", out JsonElement l) && l.TryGetInt64(out long n) ? n : 1;
                // A single structure must have both the subtype and the level; two of level 3 do
                // not satisfy a need for 6.
                if (!Structures(city).Any(s => Text(s, "subtype") == target && Long(s, "level") >= needed))
                {
                    throw new Refusal("Requirement not met: " + target + " " + needed);
                }
            }
        }
    }

    private static IReadOnlyList<CostDefinition> UnitCosts(Definitions definitions, string unit) =>
        definitions.Document("unit", unit) is { } document ? definitions.CostsIn(document, "costs") : [];

    /// <summary>The production capacity the city's structures give the queue.</summary>
    private static long Capacity(Definitions definitions, JsonObject city, string queueSubtype)
    {
        // Adds up every structure that feeds the queue: two giving 50 and 30 make 80 before the
        // stat is added. Structures without a "production_capacity" at their level add nothing.
        long capacity = 0;
        foreach (JsonObject structure in Structures(city))
        {
            string subtype = Text(structure, "subtype");
            if (definitions.GetString(StructureType, subtype, "target_production_queue") == queueSubtype
                && definitions.Level(StructureType, subtype, (int)Long(structure, "level")) is { } level
                && level.TryGetProperty("production_capacity", out JsonElement value) && value.TryGetInt64(out long room))
            {
                capacity += room;
            }
        }

        // The client adds the queue's capacity stat of the city's levels to the places its structures give.
        return capacity + (long)LevelStat(definitions, city, queueSubtype + ProductionQueueCapacityStatSuffix);
    }

    /// <summary>
    /// The fallback covers a missing section, a missing key and a value that is not a number.
    /// </summary>
    private static double CostsSetting(CommandContext context, string key, double fallback) =>
        context.Config["costs"]?[key] is JsonValue value && value.TryGetValue(out double share) ? share : fallback;

    /// <summary>
    /// Checks every entry in a first pass and takes in a second, so a refusal over a later entry
    /// leaves the earlier troops in the city.
    /// </summary>
    private static void TakeFromCity(JsonObject city, IReadOnlyList<(string Subtype, long Quantity)> taken)
    {
        foreach ((string subtype, long quantity) in taken)
        {
            if (quantity < 1 || QuantityOf(List(city, "units"), subtype) < quantity)
            {
                throw new Refusal("Not so many " + subtype + " in the city");
            }
        }

        foreach ((string subtype, long quantity) in taken)
        {
            TakeStack(List(city, "units"), subtype, quantity);
        }
    }

    private static IEnumerable<JsonObject> Queues(JsonObject city) => List(city, "production_queues").OfType<JsonObject>();

    private static JsonObject? Queue(JsonObject city, string subtype) => Queues(city).FirstOrDefault(queue => Text(queue, "subtype") == subtype);

    /// <summary>The owner's list of that key for reading; an empty one, not attached, when it has none.</summary>
    internal static JsonArray List(JsonObject owner, string key) => owner[key] as JsonArray ?? [];

    /// <summary>The owner's list of that key for adding to, made when it has none: only once the checks have passed.</summary>
    internal static JsonArray Writable(JsonObject owner, string key)
    {
        if (owner[key] is not JsonArray list)
        {
            owner[key] = list = [];
        }

        return list;
    }

    /// <summary>
    /// Sums over all stacks of the subtype, whoever their "owner" is; an unknown subtype gives 0.
    /// </summary>
    internal static long QuantityOf(JsonArray stacks, string subtype) =>
        stacks.OfType<JsonObject>().Where(stack => Text(stack, "subtype") == subtype).Sum(stack => Long(stack, "quantity"));

    /// <summary>
    /// Stacks are merged by subtype alone. The owner given is written only when a new stack is
    /// made; an existing one keeps its own.
    /// </summary>
    internal static void AddStack(JsonArray stacks, string subtype, long quantity, long owner)
    {
        if (stacks.OfType<JsonObject>().FirstOrDefault(stack => Text(stack, "subtype") == subtype) is { } stack)
        {
            stack["quantity"] = Long(stack, "quantity") + quantity;
        }
        else
        {
            stacks.Add(new JsonObject { ["subtype"] = subtype, ["quantity"] = quantity, ["owner"] = owner });
        }
    }

    /// <summary>
    /// Works through the subtype's stacks in order: taking 40 from stacks of 30 and 50 removes the
    /// first and leaves 40 in the second. It takes what there is and reports no shortfall, so
    /// callers compare with QuantityOf first.
    /// </summary>
    internal static void TakeStack(JsonArray stacks, string subtype, long quantity)
    {
        // The copy is needed because emptied stacks are removed from the list during the loop.
        foreach (JsonObject stack in stacks.OfType<JsonObject>().Where(s => Text(s, "subtype") == subtype).ToList())
        {
            long taken = Math.Min(quantity, Long(stack, "quantity"));
            stack["quantity"] = Long(stack, "quantity") - taken;
            quantity -= taken;
            if (Long(stack, "quantity") <= 0)
            {
                stacks.Remove(stack);
            }
        }
    }
}
