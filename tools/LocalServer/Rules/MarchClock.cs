using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Data;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// Runs a player's marches on the server clock: each stage that has ended moves the march on and pushes the
/// march's inbox notification ("player_notification" of type "march"): "interacting" on arrival, the result
/// as it turns home ("interact_gather" with what was gathered from the location's stock, see
/// <see cref="RealmLocations"/>, "interact_attack_npc" with the fight against a location's garrison, see
/// <see cref="MarchCombat"/>, "interact_attack_city" with the fight against the troops in another player's city, whose
/// owner is told by an "attacked" report, "interact_reinforce" for a reinforcement that reached its alliance's node and
/// stays there, "interact_failed" for anything else, a gather where nothing is left among them), and "return" when
/// it is home, where its units and load rejoin its city. A march wiped out in its fight never comes home.
/// </summary>
internal static class MarchClock
{
    /// <summary>
    /// Moves every march of the player through the stages that ended by <paramref name="now"/>, pushing each step;
    /// the watchers of the player's realm hear each step as a change, and a march home or wiped out as a removal;
    /// after a gather's step they hear its location's new stock as a change, or its removal once it is emptied.
    /// </summary>
    public static void Advance(GameWorld world, PlayerState player, long now, Action<string, JsonObject?, long?, bool> push, Action<JsonObject>? realmPush = null,
        Action<Delivery>? deliver = null, Action<RallyHandOver>? rally = null, Action<Stationing>? station = null, Action<CityStationing>? stationInCity = null,
        Action<CityAttack>? attackCity = null, Action<AllianceCount>? countForAlliance = null)
    {
        if (player.Json["marches"] is not JsonArray marches)
        {
            return;
        }

        foreach (JsonObject march in marches.OfType<JsonObject>().ToList())
        {
            while (Long(march, "stage_complete_ts") <= now)
            {
                var locations = new List<JsonObject>();
                bool going = Step(world, player, marches, march, push, now, locations.Add, deliver, rally, station, stationInCity, attackCity, countForAlliance);
                if (realmPush != null && Long(player.Json, "realm") is > 0 and var realm)
                {
                    if (going || !marches.Contains(march))
                    {
                        realmPush(RealmChanges.March(going ? RealmChanges.Change : RealmChanges.Remove, realm, now, player, march));
                    }

                    locations.ForEach(realmPush);
                }

                if (!going)
                {
                    break;
                }
            }
        }
    }

    /// <summary>
    /// Turns a march back from where it is. One on its way out goes home from the share of the way it has covered:
    /// the way back takes that share of a full trip home, and its stage reads as a full trip already under way, so
    /// that its times place it where it stands, as the client counts its own recall. Any other march makes the full
    /// trip home from now.
    /// </summary>
    public static void TurnBack(Definitions definitions, JsonObject? config, JsonObject march, long now, long realm, JsonObject? owner = null)
    {
        long full = Math.Max(1, MarchChecks.StageSeconds(definitions, config, march, realm, owner is null ? null : MarchChecks.OwnerStat(definitions, owner, now, march["carriers"] as JsonArray), homeward: true));
        long start = now;
        long complete = now + full;
        if (Long(march, "stage") == MarchRules.Marching)
        {
            long outStart = Long(march, "stage_start_ts");
            long outLength = Long(march, "stage_complete_ts") - outStart;
            long covered = Math.Clamp(now - outStart, 0, Math.Max(0, outLength));
            long back = outLength > 0 ? Math.Max(1, covered * full / outLength) : 1;
            start = now + back - full;
            complete = now + back;
        }

        march["stage"] = MarchRules.Returning;
        march["stage_start_ts"] = start;
        march["stage_complete_ts"] = complete;
        march["recalled"] = true;
    }

    /// <summary>
    /// Ends a gather called home before its time: the march takes from the place's stock what it has gathered so far
    /// and reports it as a finished gather does, so that it brings that home; nothing gathered yet, no report.
    /// </summary>
    public static void StopGather(GameWorld world, PlayerState player, JsonObject march, long now, Action<string, JsonObject?, long?, bool> push, Action<JsonObject> realmPush)
    {
        long realm = Long(player.Json, "realm");
        long x = Long(march, "destination_x");
        long y = Long(march, "destination_y");
        RealmLocations locations = RealmLocations.Of(world);
        long most = GatherLoad.Gathered(world.Definitions, player.Json, march, locations.At(realm, x, y), now - Long(march, "stage_start_ts"), now);
        if (most <= 0 || locations.Gather(realm, x, y, most) is not { } gathered)
        {
            return;
        }

        AddLoad(march, gathered.Currency, gathered.Quantity);
        CountGathered(player, gathered.Currency, gathered.Quantity);
        Push(player, march, "interact_gather", push, now, ("subtype", Text(gathered.Location, "subtype")), ("currency_" + gathered.Currency, Format(gathered.Quantity)));
        if (realm > 0)
        {
            realmPush(RealmChanges.Location(gathered.Emptied ? RealmChanges.Remove : RealmChanges.Change, realm, now, gathered.Location));
        }
    }

    // The profile's records count a gather's load as the client does, when the gather reports it: per resource and in all.
    private static void CountGathered(PlayerState player, string currency, long quantity)
    {
        AddCounter(player, "currency_gathered", quantity);
        AddCounter(player, currency + "_gathered", quantity);
    }

    private static bool Step(GameWorld world, PlayerState player, JsonArray marches, JsonObject march, Action<string, JsonObject?, long?, bool> push, long now,
        Action<JsonObject> locationChange, Action<Delivery>? deliver, Action<RallyHandOver>? rally, Action<Stationing>? station, Action<CityStationing>? stationInCity,
        Action<CityAttack>? attackCity, Action<AllianceCount>? countForAlliance)
    {
        Definitions definitions = world.Definitions;
        long end = Long(march, "stage_complete_ts");
        switch (Long(march, "stage"))
        {
            case MarchRules.Marching:
                // A gather stays the time its load needs at the place's rate, from the stock the place holds as it arrives.
                long gathering = Long(march, "intent") == 8
                    ? GatherLoad.Seconds(definitions, player.Json, march, RealmLocations.Of(world).At(Long(player.Json, "realm"), Long(march, "destination_x"), Long(march, "destination_y")), end)
                    : 0;
                march["stage"] = MarchRules.Interacting;
                march["stage_start_ts"] = end;
                march["stage_complete_ts"] = end + gathering;
                Push(player, march, "interacting", push, end, ("stage_start_ts", Format(end)), ("stage_complete_ts", Format(Long(march, "stage_complete_ts"))));
                break;
            case MarchRules.Interacting:
                long realm = Long(player.Json, "realm");

                // The ally's copy is changed only where its lock can be taken after the sender's is let go: a
                // delivery that arrives while a command runs waits there for the clock.
                if ((Long(march, "intent") == MarchChecks.DeliveryIntent && deliver == null) || (Long(march, "intent") == MarchChecks.ReinforceIntent && station == null)
                    || (Long(march, "intent") == MarchChecks.AssistIntent && stationInCity == null))
                {
                    return false;
                }

                // A join march hands its troops to the leader's hall once, after this player's lock is let go.
                if (Long(march, "intent") == RallyMarches.JoinRallyIntent)
                {
                    if (rally != null && march[RallyMarches.HandingOver] is null)
                    {
                        march[RallyMarches.HandingOver] = true;
                        rally(new RallyHandOver(player.Uid, Long(march, "id"), realm, Int(march, "destination_x"), Int(march, "destination_y"), null, false));
                    }

                    return false;
                }

                if (Long(march, "intent") == MarchChecks.ReinforceIntent && ReachedNode(world, player, march) is { } reached)
                {
                    station!(new Stationing(reached.Alliance, reached.Node, player.Uid, Text(player.Json, "name"), Long(player.Json, "player_icon"),
                        march["units"] as JsonArray ?? [], march));
                    Push(player, march, "interact_reinforce", push, end, ("territory_node_uid", Format(reached.Node)));
                    marches.Remove(march);
                    return false;
                }

                if (Long(march, "intent") == MarchChecks.AssistIntent && HostWithRoom(world, player, realm, march) is { } host)
                {
                    var units = march["units"] as JsonArray ?? [];
                    stationInCity!(new CityStationing(host.Uid, Long(march, "destination_x"), Long(march, "destination_y"), player.Uid, (JsonArray)units.DeepClone()));
                    RecordStationed(player, host, march, units);
                    Push(player, march, "interact_reinforce", push, end);
                    marches.Remove(march);
                    return false;
                }

                if (Long(march, "intent") == 8
                    && RealmLocations.Of(world).Gather(realm, Long(march, "destination_x"), Long(march, "destination_y"), GatherLoad.Of(definitions, player.Json, march, now)) is { } gathered)
                {
                    AddLoad(march, gathered.Currency, gathered.Quantity);
                    CountGathered(player, gathered.Currency, gathered.Quantity);
                    Push(player, march, "interact_gather", push, end, ("subtype", Text(gathered.Location, "subtype")), ("currency_" + gathered.Currency, Format(gathered.Quantity)));
                    locationChange(RealmChanges.Location(gathered.Emptied ? RealmChanges.Remove : RealmChanges.Change, realm, now, gathered.Location));
                }
                else if (MarchCombat.IsNpcAttack(march) && MarchCombat.LocationAt(definitions, Int(march, "destination_x"), Int(march, "destination_y")) is { } location)
                {
                    var (pairs, survived) = MarchCombat.FightLocation(definitions, player, march, location, end);
                    Push(player, march, "interact_attack_npc", push, end, [.. pairs]);

                    // A march that survives its fight won it (a tie goes to the garrison); the alliance's records count it.
                    if (survived && player.AllianceUid is { } alliance)
                    {
                        countForAlliance?.Invoke(new AllianceCount(alliance, NpcVictoriesCounter, 1));
                    }

                    if (!survived)
                    {
                        marches.Remove(march);
                        return false;
                    }
                }
                else if (Long(march, "intent") == MarchChecks.CollectIntent
                    && MarchCombat.LocationAt(definitions, Int(march, "destination_x"), Int(march, "destination_y")) is { } rescued)
                {
                    // The location's reward, as the client grants it on the report.
                    JsonObject? reward = definitions.Get("location", rescued, "reward") is { } found ? JsonNode.Parse(found.GetRawText()) as JsonObject : null;
                    BattleRules.GrantUnits(definitions, player, reward, 1);
                    Push(player, march, "interact_collect", push, end, ("subtype", rescued));
                }
                else if (Long(march, "intent") == MarchChecks.DeliveryIntent)
                {
                    double tax = DeliveryTaxRate(definitions);
                    var goods = (march["currencies"] as JsonArray ?? []).OfType<JsonObject>()
                        .Select(c => (Text(c, "subtype"), Long(c, "quantity") - DeliveryTax(Long(c, "quantity"), tax))).ToList();
                    deliver!(new Delivery(realm, Int(march, "destination_x"), Int(march, "destination_y"), goods));
                    march["currencies"] = new JsonArray();
                    Push(player, march, "interact_delivery", push, end);
                }
                else if (attackCity != null && MarchCombat.IsPlayerAttack(march) && AttackedCity(world, player, realm, march) is { } target)
                {
                    var fight = MarchCombat.FightCity(world.Definitions, player, march, target.Owner, target.City, end);
                    Push(player, march, "interact_attack_city", push, end, [.. fight.Pairs]);
                    attackCity(new CityAttack(target.Uid, player.Uid, Long(march, "destination_x"), Long(march, "destination_y"), fight.DefendersDead, Long(march, "stage_start_ts"),
                        [.. ReportPairs(player, march, "attacked"), .. fight.Pairs]));
                    if (!fight.Survived)
                    {
                        marches.Remove(march);
                        return false;
                    }
                }
                else if (Long(march, "intent") == MarchChecks.ScoutIntent && ScoutedCity(world, player, realm, march) is { } scouted)
                {
                    Push(player, march, "interact_scout", push, end, scouted);
                }
                else
                {
                    Push(player, march, "interact_failed", push, end);
                }

                long back = MarchChecks.StageSeconds(definitions, world.Config, march, Long(player.Json, "realm"), MarchChecks.OwnerStat(definitions, player.Json, end, march["carriers"] as JsonArray), homeward: true);
                march["stage"] = MarchRules.Returning;
                march["stage_start_ts"] = end;
                march["stage_complete_ts"] = end + back;
                break;
            case MarchRules.Returning:
                if (Long(march, "intent") == RallyMarches.RallyIntent)
                {
                    // The members' troops go back to their own cities, which only the hand-over may touch.
                    if (rally == null)
                    {
                        return false;
                    }

                    RallyMarches.HandBack(player, march, rally);
                }

                ComeHome(player, march);
                marches.Remove(march);
                Push(player, march, "return", push, end);
                return false;
            default:
                return false;
        }

        return true;
    }

    // The node of the sender's own alliance on the march's cell, read as last stored: the clock holds the sender's lock only.
    private static (long Alliance, long Node)? ReachedNode(GameWorld world, PlayerState player, JsonObject march)
    {
        long allianceUid = Long(player.Json, "alliance");
        if (allianceUid <= 0 || world.FindAlliance(allianceUid)?.StoredCopy()["nodes"] is not JsonArray nodes)
        {
            return null;
        }

        JsonObject? node = nodes.OfType<JsonObject>().FirstOrDefault(n => Long(n, "x") == Long(march, "destination_x") && Long(n, "y") == Long(march, "destination_y"));
        return node == null ? null : (allianceUid, Long(node, "uid"));
    }

    /// <summary>
    /// The ally whose city stands on the march's cell and still has a garrison with room for all the march's units,
    /// read from the others' last stored copies: the clock holds the sender's lock only. None turns the march home.
    /// </summary>
    private static (long Uid, string Name, long Icon)? HostWithRoom(GameWorld world, PlayerState player, long realm, JsonObject march)
    {
        long alliance = Long(player.Json, "alliance");
        long units = (march["units"] as JsonArray ?? []).OfType<JsonObject>().Sum(unit => Long(unit, "quantity"));
        foreach (long uid in world.AllPlayerUids().Where(uid => uid != player.Uid))
        {
            if (alliance <= 0 || world.FindPlayer(uid)?.StoredCopy() is not { } owner || Long(owner, "realm") != realm || Long(owner, "alliance") != alliance)
            {
                continue;
            }

            JsonObject? city = (owner["cities"] as JsonArray ?? []).OfType<JsonObject>().FirstOrDefault(c => Long(c, "x") == Long(march, "destination_x") && Long(c, "y") == Long(march, "destination_y"));
            bool garrisoned = city?["structures"] is JsonArray structures
                && structures.OfType<JsonObject>().Any(s => Text(s, "subtype") == StationedRules.GarrisonStructure);
            if (garrisoned && Long(city!, "_station_capacity") - Long(city!, "_station_unit_count") >= units)
            {
                return (uid, Text(owner, "name"), Long(owner, "player_icon"));
            }
        }

        return null;
    }

    // The sender keeps one record per host cell, as the recall rule reads it; a second reinforcement adds to it.
    private static void RecordStationed(PlayerState player, (long Uid, string Name, long Icon) host, JsonObject march, JsonArray units)
    {
        long x = Long(march, "destination_x");
        long y = Long(march, "destination_y");
        JsonArray records = UnitRules.Writable(player.Json, StationedRules.OwnRecords);
        if (records.OfType<JsonObject>().FirstOrDefault(r => Long(r, "x") == x && Long(r, "y") == y) is not { } record)
        {
            record = new JsonObject { ["x"] = x, ["y"] = y, ["player"] = host.Uid, ["_player_name"] = host.Name, ["_player_icon"] = host.Icon, ["units"] = new JsonArray() };
            records.Add(record);
        }

        foreach (JsonObject unit in units.OfType<JsonObject>())
        {
            UnitRules.AddStack(UnitRules.Writable(record, "units"), Text(unit, "subtype"), Long(unit, "quantity"), player.Uid);
        }
    }

    // Another player's city on the march's cell, read as last stored: the clock holds the sender's lock only.
    private static (long Uid, JsonObject Owner, JsonObject City)? AttackedCity(GameWorld world, PlayerState player, long realm, JsonObject march)
    {
        foreach (long uid in world.AllPlayerUids().Where(uid => uid != player.Uid))
        {
            if (world.FindPlayer(uid)?.StoredCopy() is not { } owner || Long(owner, "realm") != realm)
            {
                continue;
            }

            if ((owner["cities"] as JsonArray ?? []).OfType<JsonObject>().FirstOrDefault(c => Long(c, "x") == Long(march, "destination_x") && Long(c, "y") == Long(march, "destination_y")) is { } city)
            {
                return (uid, owner, city);
            }
        }

        return null;
    }

    /// <summary>
    /// What a scout sees of another player's city on its cell: the owner, its power and the city's kind, read
    /// from the owner's last stored copy so that the scout's own lock is never held while waiting for another.
    /// None when no other player's city stands there.
    /// </summary>
    private static (string Key, string Value)[]? ScoutedCity(GameWorld world, PlayerState player, long realm, JsonObject march)
    {
        foreach (long uid in world.AllPlayerUids().Where(uid => uid != player.Uid))
        {
            if (world.FindPlayer(uid)?.StoredCopy() is not { } owner || Long(owner, "realm") != realm)
            {
                continue;
            }

            JsonObject? city = (owner["cities"] as JsonArray ?? []).OfType<JsonObject>().FirstOrDefault(c => Long(c, "x") == Long(march, "destination_x") && Long(c, "y") == Long(march, "destination_y"));
            if (city != null)
            {
                return
                [
                    ("march_intent", Format(MarchChecks.ScoutIntent)), ("scout_level", "1"), ("target_owner_uid", Format(uid)),
                    ("target_owner_name", Text(owner, "name")), ("target_owner_icon", Format(Long(owner, "player_icon"))),
                    ("target_power", Format(Long(owner, "power"))), ("city_subtype", Text(city, "subtype")),
                ];
            }
        }

        return null;
    }

    private static void ComeHome(PlayerState player, JsonObject march)
    {
        JsonObject? city = Cities(player).FirstOrDefault(c => Long(c, "uid") == Long(march, "city_uid")) ?? Cities(player).FirstOrDefault();
        foreach (JsonObject unit in march["units"] is JsonArray units ? units.OfType<JsonObject>() : [])
        {
            if (city == null)
            {
                break;
            }

            if (MarchRules.CityUnit(city, Text(unit, "subtype")) is { } held)
            {
                held["quantity"] = Long(held, "quantity") + Long(unit, "quantity");
            }
            else if (city["units"] is JsonArray cityUnits)
            {
                cityUnits.Add(unit.DeepClone());
            }
        }

        foreach (JsonObject currency in march["currencies"] is JsonArray currencies ? currencies.OfType<JsonObject>() : [])
        {
            player.AddCurrency(Text(currency, "subtype"), Long(currency, "quantity"));
        }
    }

    private static void AddLoad(JsonObject march, string subtype, long quantity)
    {
        if (march["currencies"] is not JsonArray currencies)
        {
            march["currencies"] = currencies = [];
        }

        if (currencies.OfType<JsonObject>().FirstOrDefault(c => Text(c, "subtype") == subtype) is { } entry)
        {
            entry["quantity"] = Long(entry, "quantity") + quantity;
        }
        else
        {
            currencies.Add(new JsonObject { ["subtype"] = subtype, ["quantity"] = quantity });
        }
    }

    // The player's inbox keeps each report as the client's list does, so that it is still there after a restart.
    // A step's report is dated when the step happened, not when the march's stage began: a gather's result comes at
    // its end or its recall, long after it started gathering.
    private static void Push(PlayerState player, JsonObject march, string source, Action<string, JsonObject?, long?, bool> push, long sentAt, params (string Key, string Value)[] pairs)
    {
        JsonObject report = Record(sentAt, [.. ReportPairs(player, march, source), .. pairs]);
        if (player.Json["notifications"] is not JsonArray inbox)
        {
            player.Json["notifications"] = inbox = [];
        }

        inbox.Add(report.DeepClone());
        push("player_notification", new JsonObject { ["notification"] = report }, player.Uid, true);
    }

    /// <summary>The inbox record of a march of <paramref name="player"/> ("player_notification" of type "march").</summary>
    internal static JsonObject Report(PlayerState player, JsonObject march, string source, params (string Key, string Value)[] pairs) =>
        Record(Long(march, "stage_start_ts"), [.. ReportPairs(player, march, source), .. pairs]);

    /// <summary>An inbox record of type "march" sent at <paramref name="sentAt"/>, with the data's pairs in order.</summary>
    internal static JsonObject Record(long sentAt, IEnumerable<(string Key, string Value)> pairs)
    {
        var data = new JsonArray();
        foreach (var (key, value) in pairs)
        {
            data.Add(Pair(key, value));
        }

        return new JsonObject { ["id"] = InboxRecordIds.Next(), ["subtype"] = "march", ["sent_ts"] = sentAt, ["read"] = false, ["data"] = data };
    }

    // The pairs every report of a march of the player begins with: where it went from and to, and why.
    private static (string Key, string Value)[] ReportPairs(PlayerState player, JsonObject march, string source) =>
    [
        ("source", source), ("id", Format(Long(march, "id"))), ("owner_uid", Format(player.Uid)), ("intent", Format(Long(march, "intent"))),
        ("start_x", Format(Long(march, "start_x"))), ("start_y", Format(Long(march, "start_y"))),
        ("destination_x", Format(Long(march, "destination_x"))), ("destination_y", Format(Long(march, "destination_y"))),
    ];

    /// <summary>The sender's tax on a delivered amount, rounded up; a product a hair above a whole number through the double's rounding is that number.</summary>
    public static long DeliveryTax(long quantity, double tax) => (long)Math.Ceiling(quantity * tax - 1e-9);

    public static double DeliveryTaxRate(Definitions definitions) => definitions.GetDouble("stat", DeliveryTaxStat, "value") ?? 0;

    public const string DeliveryTaxStat = "march_currency_tax_modifier";

    /// <summary>The alliance counter of its members' victories over the world's creatures.</summary>
    public const string NpcVictoriesCounter = "npc_victories";

    private static JsonObject Pair(string key, string value) => new() { ["key"] = key, ["value"] = value };



    private static int Int(JsonObject json, string key) => (int)Long(json, key);

}
