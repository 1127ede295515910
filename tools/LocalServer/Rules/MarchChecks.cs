using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Data;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// The server's own check of a march against its realm: the intent, what the march carries, the realm map under
/// an empty destination, the kind of target the intent needs and the city it goes to. A march that fails is
/// refused with the march error of its first failing check, in the order the client checks; a check no march
/// error names refuses as out of step. A gather needs a location with a stock left on its cell; other locations
/// are not required here: they are resolved when the march arrives, where one that is gone makes the march fail.
/// </summary>
internal static class MarchChecks
{
    public const int MarchComposition = 10101;
    public const int BlockedTile = 10102;
    public const int MarchDestination = 10103;
    public const int TargetShielded = 10104;
    public const int TargetIsSelf = 10106;
    public const int TargetIsAlly = 10108;
    public const int TargetNotAlly = 10109;
    public const int StationOverflow = 10117;
    public const int StationLimit = 10119;
    public const int SecurityLimit = 10005;
    public const int PvpDisabled = 10151;

    private const string SpeedStat = "march_speed_modifier";
    private const int AttackScout = 0;

    /// <summary>The intent of a scout march.</summary>
    public const int ScoutIntent = AttackScout;
    private const int AttackMarch = 1;
    private const int AttackPlayerRaid = 2;
    private const int AttackPlayerDestroy = 3;
    private const int AttackPlayerCapture = 4;
    /// <summary>The intent of a march that reinforces an ally's city.</summary>
    public const int AssistIntent = 6;
    private const int Assist = AssistIntent;
    public const int DeliveryIntent = 7;
    private const int Delivery = DeliveryIntent;
    private const int Gather = 8;
    private const int Contest = 9;
    private const int Transfer = 10;
    private const int Prisoner = 11;
    private const int Secure = 13;
    private const int JoinRally = 14;
    private const int Rally = 15;
    private const int Hunt = 16;
    public const int CollectIntent = 19;
    private const int Collect = CollectIntent;
    public const int ReinforceIntent = 20;
    private const int Reinforce = ReinforceIntent;

    /// <summary>
    /// Refuses the march when the realm's rules do not let it go; nothing is changed either way. The units are how
    /// many the march takes in all.
    /// </summary>
    public static void Check(CommandContext context, int intent, int x, int y, long units, bool hero, bool currencies)
    {
        if (intent is < 0 or > Reinforce or Prisoner)
        {
            throw new Refusal("No march of intent " + intent);
        }

        if (!ValidComposition(intent, units > 0, hero, currencies))
        {
            throw new Refusal("Intent " + intent + " does not carry that", MarchComposition);
        }

        // One scout out at a time: the client tells the player so from this code.
        if (intent == AttackScout && MarchRules.Marches(context.Player).Any(march => Long(march, "intent") == AttackScout))
        {
            throw new Refusal("Another scout is out", SecurityLimit);
        }

        RealmMap map = context.World.RealmMap(ScriptedRealm.RealmSubtype) ?? throw new Refusal("The realm has no map");
        long realm = Long(context.Player.Json, "realm");
        JsonObject? city = CityAt(context, realm, x, y, out PlayerState? owner);
        bool occupied = city != null || StandsAt(context.World, realm, x, y);
        if (!occupied && map.Blocking(x, y) != CellBlocking.Open && !MayGoOntoBlockedCell(map, intent, x, y))
        {
            throw new Refusal("The cell (" + x + ", " + y + ") is blocked", BlockedTile);
        }

        bool needsCity = intent is AttackPlayerRaid or AttackPlayerDestroy or AttackPlayerCapture or Assist or Delivery or Transfer or JoinRally or Rally;
        if (needsCity && city == null)
        {
            throw new Refusal("No city at (" + x + ", " + y + ") for intent " + intent, MarchDestination);
        }

        if (city != null && owner != null)
        {
            CheckCityTarget(context, intent, city, owner, units);
        }

        // A location emptied by gathers is gone from the realm; the client's copy lost it with the removal.
        if (intent == Gather && !HasStock(RealmLocations.Of(context.World).At(realm, x, y)))
        {
            throw new Refusal("Nothing to gather at (" + x + ", " + y + ")", MarchDestination);
        }

        // A rescue reaches only a location up to the player's rescue level, as the client checks before it sends one.
        if (intent == Collect && RealmLocations.Of(context.World).At(realm, x, y) is { } rescued
            && Long(rescued, "level") > RescueLevel(context.Definitions, context.Player))
        {
            throw new Refusal("The location at (" + x + ", " + y + ") is above the player's rescue level");
        }
    }

    /// <summary>The stat that bounds the level of a location a rescue may reach.</summary>
    public const string RescueLevelStat = "collect_maximum_level";

    /// <summary>The stat that bounds how many allies' cities the player's troops may be stationed in at once.</summary>
    public const string StationedLimitStat = "march_stationed_units_limit";

    /// <summary>The player's rescue level (<see cref="PlayerStat"/> of <see cref="RescueLevelStat"/>).</summary>
    public static double RescueLevel(Definitions definitions, PlayerState player) => PlayerStat(definitions, player, RescueLevelStat);

    /// <summary>
    /// A stat of the player: the stat's document with what the current levels of the player's structures add to
    /// its value, times its modifier; 0 without the document.
    /// </summary>
    public static double PlayerStat(Definitions definitions, PlayerState player, string stat)
    {
        if (definitions.GetDouble("stat", stat, "value") is not { } value)
        {
            return 0;
        }

        double structures = player.Json["cities"] is JsonArray cities ? cities.OfType<JsonObject>().Sum(city => LevelStat(definitions, city, stat)) : 0;
        return (value + structures) * (definitions.GetDouble("stat", stat, "modifier") ?? 1);
    }

    /// <summary>
    /// The other player whose city a march of the intent attacks at the cell (a scout, a raid, a destroy, a capture
    /// or a rally), or null: the player the server warns of the march on its way.
    /// </summary>
    public static PlayerState? AttackedPlayer(CommandContext context, int intent, int x, int y)
    {
        if (intent is not (AttackScout or AttackPlayerRaid or AttackPlayerDestroy or AttackPlayerCapture or Rally))
        {
            return null;
        }

        return CityAt(context, Long(context.Player.Json, "realm"), x, y, out PlayerState? owner) != null && owner!.Uid != context.Player.Uid ? owner : null;
    }

    private static bool HasStock(JsonObject? location) =>
        location?["currencies"] is JsonArray stock && stock.OfType<JsonObject>().Any(c => Long(c, "quantity") > 0);

    /// <summary>
    /// How long a march of the intent takes from one cell to another: the distance over the march's speed in
    /// cells a minute (the intent's fixed speed raised by its own speed stat, else its slowest unit's), raised by the
    /// owner's "march_speed_modifier" (and a hunt's outgoing or incoming speed stat), times the "march_speed"
    /// multiplier, and times "primary_march_modifier" for a march of the primary realm ("primary_uid"), as the
    /// client times it; rounded up, never below a second. "min_march_time" bounds only what a speed boost may
    /// leave. Without a configuration the defaults hold. A realm of 0 (a march of nobody's, such as a patrol) takes
    /// no realm modifier, and a march without <paramref name="ownerStat"/> (the owner's stat by subtype) no stat.
    /// </summary>
    public static long StageSeconds(Definitions definitions, JsonObject? config, int intent, IEnumerable<string> unitSubtypes, int startX, int startY, int x, int y,
        long realm = 0, Func<string, double>? ownerStat = null, bool homeward = false)
    {
        JsonNode? game = config?["game"];
        double Stat(string subtype) => ownerStat?.Invoke(subtype) ?? 0;
        double speed = intent switch
        {
            AttackScout => Number(game, "march_speed_scout", 40) * (1 + Stat("march_scout_speed_modifier")),
            Delivery => Number(game, "march_speed_delivery", 4) * (1 + Stat("march_delivery_speed_modifier")),
            Rally => Number(game, "march_speed_rally", 3) * (1 + Stat("march_rally_speed_modifier")),
            Collect => Number(game, "march_speed_collect", 10) * (1 + Stat("march_collect_speed_modifier")),
            _ => SlowestUnit(definitions, unitSubtypes),
        };
        speed *= 1 + Stat(SpeedStat);
        if (intent == Hunt)
        {
            speed *= 1 + Stat(homeward ? "hunt_incoming_speed_modifier" : "hunt_outgoing_speed_modifier");
        }

        double multiplier = Number(game, "march_speed", 0.9);
        if (realm != 0 && realm == (long)Number(game, "primary_uid", 1))
        {
            speed *= Number(game, "primary_march_modifier", 1.25);
        }

        if (speed <= 0 || multiplier <= 0)
        {
            return 1;
        }

        int dx = x - startX;
        int dy = y - startY;
        float distance = MathF.Sqrt((dx * dx) + (dy * dy));
        return Math.Max(1, (long)Math.Ceiling(distance / (speed * multiplier) * 60));
    }

    /// <summary>
    /// The owner's stat by subtype at the moment, as a march's stage length reads it: with what the march's carriers
    /// add where the stat is one of their active bonuses, as the sender's client times the march it sends.
    /// </summary>
    public static Func<string, double> OwnerStat(Definitions definitions, JsonObject owner, long at, JsonArray? carriers = null) =>
        stat => PlayerStats.Value(definitions, owner, stat, at, ActiveCarrierStats(definitions, owner, carriers, stat));

    /// <summary>
    /// The stat lists (the current level's and the current rank's) of each carrier assigned to a march that has
    /// <paramref name="stat"/> among its active bonuses, looked up in the owner's own roster.
    /// </summary>
    public static List<JsonElement> ActiveCarrierStats(Definitions definitions, JsonObject owner, JsonArray? carriers, string stat)
    {
        var lists = new List<JsonElement>();
        foreach (JsonObject assigned in carriers?.OfType<JsonObject>() ?? [])
        {
            bool active = assigned["active_stats"] is JsonArray stats && stats.OfType<JsonObject>().Any(entry => Text(entry, "target_subtype") == stat);
            if (!active || (owner["march_carriers"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault(c => Long(c, "id") == Long(assigned, "id")) is not { } carrier)
            {
                continue;
            }

            string subtype = Text(carrier, "subtype");
            JsonElement? rank = definitions.Get("carrier", subtype, "ranks") is { ValueKind: JsonValueKind.Array } ranks
                && Long(carrier, "rank") is >= 0 and var index && index < ranks.GetArrayLength() ? ranks[(int)index] : null;
            foreach (JsonElement? part in new[] { definitions.Level("carrier", subtype, (int)Long(carrier, "level")), rank })
            {
                if (part is { ValueKind: JsonValueKind.Object } at && at.TryGetProperty("stats", out JsonElement list))
                {
                    lists.Add(list);
                }
            }
        }

        return lists;
    }

    /// <summary>The shortest stage a speed boost may leave a march, in seconds: "min_march_time" of the game section, 0 without it.</summary>
    public static long MinimumMarchTime(JsonObject? config) => (long)Number(config?["game"], "min_march_time", 0);

    /// <summary>Whether a march of the intent sets out without units, carriers or a hero.</summary>
    public static bool GoesWithoutTroops(int intent) => intent is AttackScout or Delivery or Rally;

    private static bool ValidComposition(int intent, bool units, bool hero, bool currencies) => intent switch
    {
        AttackScout or Collect => !units && !hero && !currencies,
        Assist or JoinRally or Reinforce => units && !hero && !currencies,
        Hunt => !units && hero && !currencies,
        Delivery => !units && !hero && currencies,

        // A rally leaves with the unit groups of its members, which are not sent with the command.
        Rally => !units && !hero && !currencies,
        _ => (units || hero) && !currencies,
    };

    // A contest may go where only the location-only or unbuildable kind blocks; a scout, a march attack or a
    // secure may go next to the silo or the capital.
    private static bool MayGoOntoBlockedCell(RealmMap map, int intent, int x, int y)
    {
        if (intent == Contest)
        {
            return map.Blocking(x, y) is not (CellBlocking.Blocked or CellBlocking.NoTerritory);
        }

        return intent is AttackScout or AttackMarch or Secure
            && (Near(x, y, ScriptedRealm.SiloX, ScriptedRealm.SiloY, 1) || Near(x, y, ScriptedRealm.CapitalX, ScriptedRealm.CapitalY, 2));
    }

    private static void CheckCityTarget(CommandContext context, int intent, JsonObject city, PlayerState owner, long units)
    {
        bool self = owner.Uid == context.Player.Uid;
        long alliance = Long(context.Player.Json, "alliance");
        bool ally = self || (alliance > 0 && Long(owner.Json, "alliance") == alliance);
        switch (intent)
        {
            case AttackScout or AttackPlayerRaid or AttackPlayerDestroy or AttackPlayerCapture or Rally:
                if (Long(city, "shield_until_ts") > context.Now)
                {
                    throw new Refusal("The city at (" + Long(city, "x") + ", " + Long(city, "y") + ") is shielded", TargetShielded);
                }

                if (self || ally)
                {
                    throw new Refusal("The city is the player's or an ally's", self ? TargetIsSelf : TargetIsAlly);
                }

                if (LoadingRoutes.PvpDisabledUntil(context.Config) is var until && until > context.Now)
                {
                    throw new Refusal("No player may attack another until " + until, PvpDisabled);
                }

                break;
            case Assist or Delivery:
                if (alliance <= 0)
                {
                    throw new Refusal("The player has no alliance", TargetNotAlly);
                }

                if (self || !ally)
                {
                    throw new Refusal("The city is not an ally's", self ? TargetIsSelf : TargetNotAlly);
                }

                // The city takes as many reinforcements as it has room for; one without a recorded room takes none.
                long room = Long(city, "_station_capacity") - Long(city, "_station_unit_count");
                if (intent == Assist && units > room)
                {
                    throw new Refusal("The city has room for " + Math.Max(room, 0) + " units, not " + units, StationOverflow);
                }

                if (intent == Assist && !MayStationWith(context, owner, Long(city, "x"), Long(city, "y")))
                {
                    throw new Refusal("The player's troops are stationed in as many cities as it may hold", StationLimit);
                }

                break;
            case Transfer when !self:
                throw new Refusal("The city is not the player's", TargetNotAlly);
            case JoinRally when RallyRoom(context, city) is { } rallyRoom && units > rallyRoom:
                throw new Refusal("The rally has room for " + rallyRoom + " units, not " + units);
        }
    }

    // As the joining client counts it: the gathering rally's capacity less the troops its groups hold and those its
    // join marches are bringing, none below 0. None when no rally gathers in the city; the join march then turns home
    // on arrival.
    private static long? RallyRoom(CommandContext context, JsonObject city)
    {
        JsonObject? hall = Structures(city).FirstOrDefault(s => Text(s, "subtype") == AllianceRallyRules.RallyStructure && Long(s, "rally_start_ts") > context.Now);
        if (hall == null)
        {
            return null;
        }

        List<JsonObject> groups = hall["unit_groups"] is JsonArray list ? [.. list.OfType<JsonObject>()] : [];
        long x = Long(city, "x");
        long y = Long(city, "y");
        long realm = Long(context.Player.Json, "realm");
        long joining = 0;
        foreach (PlayerState player in context.EveryPlayer().Where(p => Long(p.Json, "realm") == realm))
        {
            // A join march whose troops the hall already took is counted once, as its group.
            joining += MarchRules.Marches(player)
                .Where(m => Long(m, "intent") == JoinRally && Long(m, "stage") == MarchRules.Marching && Long(m, "destination_x") == x && Long(m, "destination_y") == y)
                .Where(m => !groups.Any(g => Long(g, "owner") == player.Uid && Long(g, RallyMarches.MarchIdKey) == Long(m, "id")))
                .Sum(UnitCount);
        }

        return Math.Max(Long(hall, "rally_capacity") - groups.Sum(UnitCount) - joining, 0);
    }

    private static long UnitCount(JsonObject holder) => holder["units"] is JsonArray units ? units.OfType<JsonObject>().Sum(u => Long(u, "quantity")) : 0;

    // As the client counts it: troops may always join the player's own where they already stand or march; else the
    // hosts the player holds troops with, and the other cities its reinforcements are on their way to, once each,
    // stay below the limit. Read from the server's copy of the player, not from what the client says it holds.
    private static bool MayStationWith(CommandContext context, PlayerState host, long x, long y)
    {
        JsonArray records = context.Player.Json[StationedRules.OwnRecords] as JsonArray ?? [];
        bool HoldsWith(long uid) => records.OfType<JsonObject>().Any(record => Long(record, "player") == uid);
        if (HoldsWith(host.Uid))
        {
            return true;
        }

        long realm = Long(context.Player.Json, "realm");
        var cells = new HashSet<(long X, long Y)>();
        foreach (JsonObject march in MarchRules.Marches(context.Player).Where(m => Long(m, "intent") == Assist && Long(m, "stage") == MarchRules.Marching))
        {
            long toX = Long(march, "destination_x");
            long toY = Long(march, "destination_y");
            if (toX == x && toY == y)
            {
                return true;
            }

            if (CityAt(context, realm, (int)toX, (int)toY, out PlayerState? other) != null && !HoldsWith(other!.Uid))
            {
                cells.Add((toX, toY));
            }
        }

        return records.Count + cells.Count < (long)PlayerStat(context.Definitions, context.Player, StationedLimitStat);
    }

    // The city standing on the cell, of any player of the realm.
    private static JsonObject? CityAt(CommandContext context, long realm, int x, int y, out PlayerState? owner)
    {
        foreach (PlayerState player in context.EveryPlayer())
        {
            if (Long(player.Json, "realm") == realm && player.Json["cities"] is JsonArray cities)
            {
                foreach (JsonObject city in cities.OfType<JsonObject>())
                {
                    if (Long(city, "x") == x && Long(city, "y") == y)
                    {
                        owner = player;
                        return city;
                    }
                }
            }
        }

        owner = null;
        return null;
    }

    // A placed location still standing, or in realm 1 the silo, the capital or the scripted node, on the cell.
    private static bool StandsAt(GameWorld world, long realm, int x, int y) =>
        RealmLocations.Of(world).At(realm, x, y) != null
        || (realm == ScriptedRealm.RealmUid
            && ((x == ScriptedRealm.SiloX && y == ScriptedRealm.SiloY)
                || (x == ScriptedRealm.CapitalX && y == ScriptedRealm.CapitalY)
                || (x == ScriptedRealm.NodeX && y == ScriptedRealm.NodeY)));

    private static bool Near(int x, int y, int centreX, int centreY, int reach) => Math.Abs(x - centreX) <= reach && Math.Abs(y - centreY) <= reach;

    private static double SlowestUnit(Definitions definitions, IEnumerable<string> unitSubtypes)
    {
        double slowest = double.MaxValue;
        foreach (string subtype in unitSubtypes)
        {
            slowest = Math.Min(slowest, UnitSpeed(definitions, subtype));
        }

        // A march without units (a hero alone) goes a cell a minute.
        return slowest == double.MaxValue ? 1 : slowest;
    }

    private static double UnitSpeed(Definitions definitions, string subtype)
    {
        if (definitions.Get("unit", subtype, "attributes") is { ValueKind: JsonValueKind.Array } attributes)
        {
            foreach (var attribute in attributes.EnumerateArray())
            {
                if (attribute.TryGetProperty("subtype", out var name) && name.GetString() == "speed" && attribute.TryGetProperty("value", out var value))
                {
                    return value.GetDouble();
                }
            }
        }

        return 1;
    }

    /// <summary>
    /// The march's own stage length, from its intent, units and cells, the realm its owner marches in and the owner's
    /// stats, out or <paramref name="homeward"/>.
    /// </summary>
    public static long StageSeconds(Definitions definitions, JsonObject? config, JsonObject march, long realm, Func<string, double>? ownerStat = null, bool homeward = false) =>
        StageSeconds(definitions, config, (int)Long(march, "intent"),
            march["units"] is JsonArray units ? units.OfType<JsonObject>().Select(unit => Text(unit, "subtype")) : [],
            (int)Long(march, "start_x"), (int)Long(march, "start_y"), (int)Long(march, "destination_x"), (int)Long(march, "destination_y"), realm, ownerStat, homeward);

    private static double Number(JsonNode? section, string key, double fallback) =>
        section?[key] is JsonValue value && value.TryGetValue(out double number) ? number : fallback;
}
