using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// "/city/march" and the "/march/" verbs on the player's copy. A march takes its units, carried currencies and
/// the march cost at once, is numbered after the player's last march, and then runs on the server clock (see
/// <see cref="MarchClock"/>); a recall turns it back, taking the recall item when the march is not free. Each
/// verb first runs the player's marches up to now, and the steps that took are carried by its reply. A march
/// against another player's city warns that player at once with an "incoming_march" record.
/// </summary>
internal static class MarchRules
{
    public const int Marching = 1;
    public const int Interacting = 2;
    public const int Returning = 3;
    public const long GatherIntent = 8;

    public const string CurrencyCapacityStat = "march_currency_capacity";
    public const string UnitCapacityStat = "march_unit_capacity";

    public const int CarrierRequired = 10128;
    public const int CarrierDead = 10139;
    public const int CarrierUnavailable = 10140;

    public const string CarrierLimitStat = "march_carrier_limit";
    public const string ActiveStatsStat = "march_carrier_active_stats";
    public const long DefaultCarrierLimit = 1;
    public const long DefaultActiveStats = 4;

    // The race that alone may lead a march's carriers.
    private const string LeadRace = "pellan";

    /// <summary>The source of the record that warns a player of another's march against its city.</summary>
    public const string IncomingMarchSource = "incoming_march";

    private static readonly Dictionary<string, double> Capacities = new(StringComparer.Ordinal)
    {
        ["march_25_percent_capacity"] = 0.25,
        ["march_50_percent_capacity"] = 0.5,
    };

    private static readonly Dictionary<string, double> Boosts = new(StringComparer.Ordinal)
    {
        ["march_25_percent_boost"] = 0.25,
        ["march_50_percent_boost"] = 0.5,
        ["rally_25_percent_boost"] = 0.25,
        ["rally_50_percent_boost"] = 0.5,
    };

    private const string MarchRecallItem = "march_recall";
    private const string RallyRecallItem = "rally_recall";

    public static void Register(CommandRuleTable table)
    {
        table.Map("/city/march", new CommandRule(Refusal.Guard(Send)) { Players = Everyone });
        table.Map("/march/recall", new CommandRule(Refusal.Guard(context => Recall(context, "recall"))));
        table.Map("/march/item", new CommandRule(Refusal.Guard(context => Recall(context, "item"))));
        table.Map("/march/stop", new CommandRule(Refusal.Guard(context => Recall(context, "stop"))));
    }

    // The march is checked against every player's cities.
    private static IEnumerable<long> Everyone(CommandContext context) => context.World.AllPlayerUids();

    public static IEnumerable<JsonObject> Marches(PlayerState player) =>
        player.Json["marches"] is JsonArray marches ? marches.OfType<JsonObject>() : [];

    private static ScriptedReply Send(CommandContext context)
    {
        MarchClock.Advance(context.World, context.Player, context.Now, context.AddReplyEvent, context.PushRealm);
        PlayerState player = context.Player;
        JsonObject city = City(player, context.Long("city_uid"));
        int x = context.Int("x");
        int y = context.Int("y");
        int intent = context.Int("intent");
        IReadOnlyList<string> unitSubtypes = context.Strings("unit_subtypes[]");
        IReadOnlyList<long> unitQuantities = context.Longs("unit_quantities[]");
        IReadOnlyList<string> currencySubtypes = context.Strings("currency_subtypes[]");
        IReadOnlyList<long> currencyQuantities = context.Longs("currency_quantities[]");
        IReadOnlyList<long> carrierIds = context.Longs("carrier_ids[]");
        if (unitSubtypes.Count != unitQuantities.Count || currencySubtypes.Count != currencyQuantities.Count)
        {
            throw new Refusal("Unpaired unit or currency lists");
        }

        var units = new JsonArray();
        for (int i = 0; i < unitSubtypes.Count; i++)
        {
            JsonObject? held = CityUnit(city, unitSubtypes[i]);
            if (unitQuantities[i] <= 0 || held == null || Long(held, "quantity") < unitQuantities[i])
            {
                throw new Refusal("Units not at home: " + unitSubtypes[i] + " " + unitQuantities[i]);
            }

            units.Add(new JsonObject { ["subtype"] = unitSubtypes[i], ["quantity"] = unitQuantities[i], ["owner"] = player.Uid });
        }

        CheckCarriers(context, carrierIds);
        List<string>[] activeStats = ActiveStats(context, carrierIds.Count);

        long heroUid = context.Long("hero_uid", 0);
        if (heroUid != 0 && Marches(player).Any(m => m["hero"] is JsonObject hero && Long(hero, "uid") == heroUid))
        {
            throw new Refusal("Hero not at home: " + heroUid);
        }

        // A scout goes with nothing aboard and a delivery with its currencies only: their make-up is checked by intent below.
        if (units.Count == 0 && carrierIds.Count == 0 && heroUid == 0 && !MarchChecks.GoesWithoutTroops(intent))
        {
            throw new Refusal("Nothing marches");
        }

        (string? costCurrency, long costQuantity) = MarchCost(context);
        var take = new Dictionary<string, long>(StringComparer.Ordinal);
        if (costCurrency != null)
        {
            take[costCurrency] = costQuantity;
        }

        if (intent == MarchChecks.DeliveryIntent && currencyQuantities.Sum() > (long)(context.Definitions.GetDouble("stat", CurrencyCapacityStat, "value") ?? 0))
        {
            throw new Refusal("More currency than the march carries");
        }

        // A delivery's sender pays each currency's tax on top of what it sends, as the client takes it on setting out.
        double tax = intent == MarchChecks.DeliveryIntent ? MarchClock.DeliveryTaxRate(context.Definitions) : 0;
        for (int i = 0; i < currencySubtypes.Count; i++)
        {
            long sent = Math.Max(currencyQuantities[i], 0);
            take[currencySubtypes[i]] = take.GetValueOrDefault(currencySubtypes[i]) + sent + MarchClock.DeliveryTax(sent, tax);
        }

        foreach (var (subtype, quantity) in take)
        {
            if (player.CurrencyQuantity(subtype) < quantity)
            {
                throw new Refusal("Not enough " + subtype + " for the march");
            }
        }

        string? capacityItem = CapacityItem(context);
        JsonArray carriers = [.. carrierIds.Select((c, slot) => (JsonNode)AssignedCarrier(c, activeStats[slot]))];
        long capacity = UnitCapacity(context, capacityItem, carriers);
        if (unitQuantities.Sum() > capacity)
        {
            throw new Refusal("More units than the march carries: " + unitQuantities.Sum() + " of " + capacity);
        }

        MarchChecks.Check(context, intent, x, y, unitQuantities.Sum(), heroUid != 0, currencySubtypes.Count > 0);
        foreach (var (subtype, quantity) in take)
        {
            player.TryTakeCurrency(subtype, quantity);
        }

        if (capacityItem != null)
        {
            TakeItem(player, capacityItem, 1);
        }

        for (int i = 0; i < unitSubtypes.Count; i++)
        {
            JsonObject held = CityUnit(city, unitSubtypes[i])!;
            held["quantity"] = Long(held, "quantity") - unitQuantities[i];
        }

        long id = Long(player.Json, "last_march_id") + 1;
        player.Json["last_march_id"] = id;
        int startX = (int)Long(city, "x");
        int startY = (int)Long(city, "y");
        long duration = MarchChecks.StageSeconds(context.World.Definitions, context.Config, intent, unitSubtypes, startX, startY, x, y,
            Long(player.Json, "realm"), MarchChecks.OwnerStat(context.World.Definitions, player.Json, context.Now, carriers));
        var march = new JsonObject
        {
            ["subtype"] = "march",
            ["id"] = id,
            ["intent"] = intent,
            ["stage"] = Marching,
            ["city_uid"] = Long(city, "uid"),
            ["start_x"] = startX,
            ["start_y"] = startY,
            ["destination_x"] = x,
            ["destination_y"] = y,
            ["stage_start_ts"] = context.Now,
            ["stage_complete_ts"] = context.Now + duration,
            // A march sets out with a paid recall, as the sender's client counts it from the march it sent.
            ["free_recall"] = false,
            ["units"] = units,
            ["currencies"] = new JsonArray([.. currencySubtypes.Select((s, i) => (JsonNode)new JsonObject { ["subtype"] = s, ["quantity"] = currencyQuantities[i] })]),
            ["carriers"] = carriers,
        };
        if (capacityItem != null)
        {
            march["capacity_modifier"] = 1.0 + Capacities[capacityItem];
        }
        if (heroUid != 0)
        {
            march["hero"] = new JsonObject { ["subtype"] = "hero", ["uid"] = heroUid, ["owner"] = player.Uid };
        }

        if (player.Json["marches"] is not JsonArray marches)
        {
            player.Json["marches"] = marches = [];
        }

        marches.Add(march);
        PushRealm(context, RealmChanges.New, march);
        if (MarchChecks.AttackedPlayer(context, intent, x, y) is { } attacked)
        {
            JsonObject warning = MarchClock.Report(player, march, IncomingMarchSource, ("owner_name", Text(player.Json, "name")),
                ("target_player_uid", Format(attacked.Uid)), ("seconds_to_arrival", Format(duration)));
            // The warning goes into the attacked player's inbox as well as to its connections, so that the inbox lists
            // and counts what the server holds, and still holds it after a restart; the attacked player's lock is not
            // the rule's, so it is filed once the sender's lock is let go.
            context.AfterLocks(() => context.World.Update(attacked, state =>
            {
                if (state["notifications"] is not JsonArray inbox)
                {
                    state["notifications"] = inbox = [];
                }

                inbox.Add(warning.DeepClone());
            }));
            context.Push("player_notification", new JsonObject { ["notification"] = warning }, attacked.Uid, acknowledge: true);
        }

        return ScriptedReply.SuccessWithData(new JsonObject { ["march_id"] = id });
    }

    /// <summary>
    /// The capacity item a march is sent with, or none: only the two capacity items, and only one the player holds,
    /// which the march takes as it leaves.
    /// </summary>
    private static string? CapacityItem(CommandContext context)
    {
        if (!context.Form.Contains("item_subtype"))
        {
            return null;
        }

        string subtype = context.String("item_subtype");
        if (!Capacities.ContainsKey(subtype))
        {
            throw new Refusal("Not a capacity item: " + subtype);
        }

        if (Long(Item(context.Player, subtype) ?? new JsonObject(), "quantity") < 1)
        {
            throw new Refusal("Item not held: " + subtype);
        }

        return subtype;
    }

    /// <summary>
    /// How many units a march may take, as the sender's client counts it while setting the march up: the player's
    /// "march_unit_capacity" from this copy at the server's time, with what the carriers sent add to it where it is
    /// one of their active bonuses (their level's and their rank's), times the march's capacity modifier with the
    /// chosen capacity item's share, rounded down.
    /// </summary>
    private static long UnitCapacity(CommandContext context, string? capacityItem, JsonArray carriers)
    {
        double modifier = 1.0 + (capacityItem == null ? 0 : Capacities[capacityItem]);
        JsonObject owner = context.Player.Json;
        return (long)Math.Floor(PlayerStats.Value(context.Definitions, owner, UnitCapacityStat, context.Now,
            MarchChecks.ActiveCarrierStats(context.Definitions, owner, carriers, UnitCapacityStat)) * modifier);
    }

    /// <summary>
    /// The march's carriers: no more than a march may bring, each owned, free and alive, none twice, a pellan in the
    /// lead slot, so that a check the set-up screen skips is still refused here.
    /// </summary>
    private static void CheckCarriers(CommandContext context, IReadOnlyList<long> carrierIds)
    {
        PlayerState player = context.Player;
        if (carrierIds.Count > StatValue(context, CarrierLimitStat, DefaultCarrierLimit))
        {
            throw new Refusal("More carriers than a march brings: " + carrierIds.Count);
        }

        var busyCarriers = Marches(player).SelectMany(m => m["carriers"] is JsonArray c ? c.OfType<JsonObject>() : []).Select(c => Long(c, "id")).ToHashSet();
        var seen = new HashSet<long>();
        for (int slot = 0; slot < carrierIds.Count; slot++)
        {
            long carrier = carrierIds[slot];
            JsonObject? owned = player.Json["march_carriers"] is JsonArray roster ? roster.OfType<JsonObject>().FirstOrDefault(c => Long(c, "id") == carrier) : null;
            if (owned == null || busyCarriers.Contains(carrier))
            {
                throw new Refusal("Carrier not free: " + carrier);
            }

            if (!seen.Add(carrier))
            {
                throw new Refusal("Carrier " + carrier + " in two slots", CarrierUnavailable);
            }

            if (Long(owned, "return_ts") > context.Now)
            {
                throw new Refusal("Carrier " + carrier + " is dead", CarrierDead);
            }

            if (slot == 0 && RaceOf(context, Text(owned, "subtype")) != LeadRace)
            {
                throw new Refusal("The lead carrier " + carrier + " is no " + LeadRace, CarrierRequired);
            }
        }
    }

    /// <summary>
    /// The carriers' active bonuses as the client sends them, "active_stats[]" entries of "slot.stat": each names one
    /// of the carriers sent by its place in "carrier_ids[]" and a stat, none twice for one carrier, and no more in all
    /// than "march_carrier_active_stats". Answered by slot, in the order sent.
    /// </summary>
    internal static List<string>[] ActiveStats(CommandContext context, int carriers)
    {
        IReadOnlyList<string> sent = context.Strings("active_stats[]");
        if (sent.Count > StatValue(context, ActiveStatsStat, DefaultActiveStats))
        {
            throw new Refusal("More active carrier bonuses than a march brings: " + sent.Count);
        }

        var bySlot = new List<string>[carriers];
        for (int slot = 0; slot < carriers; slot++)
        {
            bySlot[slot] = [];
        }

        foreach (string entry in sent)
        {
            int dot = entry.IndexOf('.', StringComparison.Ordinal);
            string stat = dot < 0 ? string.Empty : entry[(dot + 1)..];
            if (dot < 1 || !int.TryParse(entry.AsSpan(0, dot), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int slot)
                || slot >= carriers || stat.Length == 0 || bySlot[slot].Contains(stat))
            {
                throw new Refusal("Not an active bonus of the carriers sent: " + entry, ErrorCodes.InvalidRequest);
            }

            bySlot[slot].Add(stat);
        }

        return bySlot;
    }

    /// <summary>The record of a carrier sent, with its active bonuses as the client reads them back.</summary>
    internal static JsonObject AssignedCarrier(long id, List<string> activeStats)
    {
        var carrier = new JsonObject { ["subtype"] = "assigned_carrier", ["id"] = id };
        if (activeStats.Count > 0)
        {
            carrier["active_stats"] = new JsonArray([.. activeStats.Select(stat => (JsonNode)new JsonObject { ["target_subtype"] = stat })]);
        }

        return carrier;
    }

    // A stat's value from its document; the default when the data set has no such stat, as the client reads it.
    private static long StatValue(CommandContext context, string stat, long fallback) =>
        context.Definitions.GetDouble("stat", stat, "value") is { } value ? (long)value : fallback;

    private static string? RaceOf(CommandContext context, string subtype) =>
        context.World.Definitions.Get("carrier", subtype, "race") is { ValueKind: System.Text.Json.JsonValueKind.Object } race
        && race.TryGetProperty("subtype", out var name) ? name.GetString() : null;

    /// <summary>"recall" a free march on its way, "item" one that is not free with its recall item, "stop" one that is interacting.</summary>
    private static ScriptedReply Recall(CommandContext context, string verb)
    {
        MarchClock.Advance(context.World, context.Player, context.Now, context.AddReplyEvent, context.PushRealm);
        long id = context.Long("march_id");
        JsonObject march = Marches(context.Player).FirstOrDefault(m => Long(m, "id") == id) ?? throw new Refusal("No march " + id);
        long stage = Long(march, "stage");
        bool free = march["free_recall"] is JsonValue value && value.TryGetValue(out bool flag) && flag;
        switch (verb)
        {
            case "recall" when stage == Marching && free:
                break;
            case "item" when stage == Marching && Capacities.TryGetValue(context.String("item_subtype"), out double capacity):
                TakeItem(context.Player, context.String("item_subtype"), 1);
                march["capacity_modifier"] = (march["capacity_modifier"] is JsonValue held && held.TryGetValue(out double modifier) ? modifier : 1.0) + capacity;
                return ScriptedReply.SuccessWithData(new JsonObject { ["march"] = march.DeepClone() });
            // A speed item works on a march's way out and home alike, a rally's included.
            case "item" when stage is (Marching or Returning) && Boosts.ContainsKey(context.String("item_subtype")):
                return SpeedUp(context, context.Player, march, context.String("item_subtype"));
            case "item" when stage == Marching:
                string item = context.String("item_subtype");
                string needed = Long(march, "intent") == 15 ? RallyRecallItem : MarchRecallItem;
                if (item != needed)
                {
                    throw new Refusal("Not a recall item for this march: " + item);
                }

                TakeItem(context.Player, item, 1);
                break;
            case "stop" when stage == Interacting:
                if (Long(march, "intent") == GatherIntent)
                {
                    MarchClock.StopGather(context.World, context.Player, march, context.Now, context.AddReplyEvent, context.PushRealm);
                }

                break;
            default:
                throw new Refusal("The march " + id + " cannot be recalled with " + verb + " in stage " + stage);
        }

        MarchClock.TurnBack(context.World.Definitions, context.Config, march, context.Now, Long(context.Player.Json, "realm"), context.Player.Json);
        PushRealm(context, RealmChanges.Change, march);
        return ScriptedReply.SuccessWithData(new JsonObject { ["march"] = march.DeepClone() });
    }

    /// <summary>
    /// Takes a speed item from the caller and cuts what is left of the march's stage by its share; the march may
    /// be another player's (an ally's rally), whose lock the rule holds. A boost for the other kind of march, or
    /// one that would leave less than the minimum march time, is refused before anything changes.
    /// </summary>
    internal static ScriptedReply SpeedUp(CommandContext context, PlayerState owner, JsonObject march, string boostItem)
    {
        if (!Boosts.TryGetValue(boostItem, out double boost))
        {
            throw new Refusal("Not a speed item: " + boostItem);
        }

        if (boostItem.StartsWith("rally", StringComparison.Ordinal) != (Long(march, "intent") == RallyMarches.RallyIntent))
        {
            throw new Refusal("Not a boost for this march: " + boostItem);
        }

        // What the boost leaves is counted as the client counts it, so both refuse the same boosts.
        long left = Math.Max(0, Long(march, "stage_complete_ts") - context.Now);
        long kept = left - (long)Math.Floor(boost * left);
        if (kept < MarchChecks.MinimumMarchTime(context.Config))
        {
            throw new Refusal("The boost leaves " + kept + " s, under the minimum march time");
        }

        TakeItem(context.Player, boostItem, 1);
        march["stage_start_ts"] = context.Now;
        march["stage_complete_ts"] = context.Now + Math.Max(1, kept);
        return ScriptedReply.SuccessWithData(new JsonObject
        {
            ["march"] = new JsonObject { ["stage_start_ts"] = march["stage_start_ts"]!.DeepClone(), ["stage_complete_ts"] = march["stage_complete_ts"]!.DeepClone() },
        });
    }

    // The watchers of the player's realm see the march; a player without a realm has no watchers.
    private static void PushRealm(CommandContext context, string type, JsonObject march)
    {
        if (Long(context.Player.Json, "realm") is > 0 and var realm)
        {
            context.PushRealm(RealmChanges.March(type, realm, context.Now, context.Player, march));
        }
    }

    private static (string? Currency, long Quantity) MarchCost(CommandContext context)
    {
        JsonNode? combat = context.Config["combat"];
        string? currency = combat?["march_cost_currency"] is JsonValue c && c.TryGetValue(out string? text) && text.Length > 0 ? text : null;
        long quantity = combat?["march_cost_quantity"] is JsonValue q && q.TryGetValue(out long amount) ? amount : -1;
        return currency != null && quantity > 0 ? (currency, quantity) : (null, 0);
    }

    internal static JsonObject? CityUnit(JsonObject city, string subtype) =>
        city["units"] is JsonArray units ? units.OfType<JsonObject>().FirstOrDefault(u => Text(u, "subtype") == subtype) : null;
}
