using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// The "/alliance/rallies" command: the rallies of the caller's alliance, as the records of its members
/// with what a rally is made of, their alliance halls and their rally and join marches; and a rally's
/// opening, early start as the leader's rally march (see <see cref="RallyMarches"/>) and calling off at the caller's
/// alliance hall.
/// </summary>
internal static class AllianceRallyRules
{
    public const string RalliesCommand = "/alliance/rallies";

    /// <summary>The structure a rally gathers at.</summary>
    public const string RallyStructure = "alliance_hall";

    public const string HomeCity = "home";

    /// <summary>The rank permission that opens a rally.</summary>
    public const string RallyPermission = "rally";

    public const int JoinRallyIntent = 14;
    public const int RallyIntent = 15;

    private static readonly string[] RecordKeys = ["type", "subtype", "uid", "name", "player_icon", "realm", "home_realm", "alliance", "language"];
    private static readonly string[] CityKeys = ["type", "subtype", "uid", "x", "y"];

    public const string CreateCommand = "/structure/rally";
    public const string GoCommand = "/structure/rally_go";
    public const string CancelCommand = "/structure/rally_cancel";

    private const string AssignedCarriersKey = "rally_assigned_carriers";

    // The target type of a rally on a location, as the client names it.
    private const string LocationTarget = "location";

    private const int DefaultGoLevel = 8;
    private const long DefaultRallyCapacity = 1000;
    private const long DefaultRallyCost = 2500;
    private const string DefaultRallyCurrency = "currency8";

    public static void Register(CommandRuleTable table)
    {
        table.Map(RalliesCommand, new CommandRule(Refusal.Guard(Rallies))
        {
            Alliance = AllianceOf,
            // Membership is read from each player's own copy, so every player is held while the list is made.
            Players = context => AllianceOf(context) is null ? [] : context.World.AllPlayerUids(),
        });
        // The alliance is held so that the rally is told in its channel.
        table.Map(CreateCommand, new CommandRule(Refusal.Guard(Create)) { Alliance = AllianceOf });
        // Every member is held so that each hears the rally set out.
        table.Map(GoCommand, new CommandRule(Refusal.Guard(Go))
        {
            Alliance = AllianceOf,
            Players = context => AllianceOf(context) is null ? [] : context.World.AllPlayerUids(),
        });
        // The members whose groups joined are held so that their troops go home.
        table.Map(CancelCommand, new CommandRule(Refusal.Guard(Cancel)) { Players = context => context.World.AllPlayerUids() });
    }

    /// <summary>
    /// Opens a rally from the caller's alliance hall: a member of an alliance whose rank, as the rank definitions
    /// grant it, holds "rally", no rally gathering there, a briefing of some seconds and the start cost paid. The
    /// hall keeps the target and the time it marches out.
    /// </summary>
    private static ScriptedReply Create(CommandContext context)
    {
        JsonObject hall = Hall(context);
        int x = context.Int("x");
        int y = context.Int("y");
        int seconds = context.Int("seconds");
        if (AllianceOf(context) is null)
        {
            throw new Refusal("The player is in no alliance");
        }

        if (!AllianceRules.Permits(context, context.Player.Json, RallyPermission))
        {
            throw new Refusal("The player's rank lacks \"" + RallyPermission + "\"");
        }

        if (Long(hall, "rally_start_ts") > context.Now)
        {
            throw new Refusal("A rally gathers at the hall already");
        }

        if (seconds <= 0 || (context.Config["game"]?["rally_seconds"] is JsonArray briefings && !briefings.Any(b => b is JsonValue v && v.TryGetValue(out long listed) && listed == seconds)))
        {
            throw new Refusal("Not a briefing: " + seconds, ErrorCodes.InvalidRequest);
        }

        CheckRallyCarriers(context);
        List<string>[] activeStats = MarchRules.ActiveStats(context, context.Longs("carrier_ids[]").Count);

        string currency = context.Config["game"]?["rally_start_cost_currency"] is JsonValue named && named.TryGetValue(out string? subtype) ? subtype : DefaultRallyCurrency;
        long cost = context.Config["game"]?["rally_start_cost_quantity"] is JsonValue quantity && quantity.TryGetValue(out long number) ? number : DefaultRallyCost;
        if (!context.Player.TryTakeCurrency(currency, cost))
        {
            throw new Refusal("The player cannot pay " + cost + " " + currency);
        }

        hall["rally_start_ts"] = context.Now + seconds;
        hall["rally_duration"] = seconds;
        // How many troops the rally takes; the data set's halls name no capacity of their own.
        hall["rally_capacity"] = DefaultRallyCapacity;
        hall["rally_target_x"] = x;
        hall["rally_target_y"] = y;
        // A rally on a location names it by its document, as the client's copy of the hall does, so that a client
        // loading the hall while the rally gathers names the same target.
        if (MarchCombat.LocationAt(context.Definitions, x, y) is { } location)
        {
            hall["rally_target_type"] = LocationTarget;
            hall["rally_target_name"] = location;
        }

        // The client reads the rally's carriers here, with their active bonuses, and keeps them off other marches while it gathers.
        hall[AssignedCarriersKey] = new JsonArray([.. context.Longs("carrier_ids[]").Select((id, slot) => (JsonNode)MarchRules.AssignedCarrier(id, activeStats[slot]))]);
        if (context.Alliance is { } alliance)
        {
            ChannelHistory.Of(context.World).AnnounceInAlliance(context.Server, alliance, SystemLines.Rally(context.Player.Uid, Text(context.Player.Json, "name"), x, y));
        }

        return ScriptedReply.Success();
    }

    // The rally's carriers are the caller's own, each once, and none already out on a march.
    private static void CheckRallyCarriers(CommandContext context)
    {
        var roster = context.Player.Json["march_carriers"] is JsonArray list ? list.OfType<JsonObject>().Select(c => Long(c, "id")).ToHashSet() : [];
        var busy = (context.Player.Json["marches"] is JsonArray marches ? marches.OfType<JsonObject>() : [])
            .SelectMany(m => m["carriers"] is JsonArray c ? c.OfType<JsonObject>() : []).Select(c => Long(c, "id")).ToHashSet();
        var seen = new HashSet<long>();
        foreach (long id in context.Longs("carrier_ids[]"))
        {
            if (!roster.Contains(id) || busy.Contains(id) || !seen.Add(id))
            {
                throw new Refusal("Carrier not free for the rally: " + id, ErrorCodes.InvalidRequest);
            }
        }
    }

    /// <summary>
    /// Sends a gathering rally off now as the leader's rally march, with every group that joined it: the hall's
    /// level must reach "rally_go_level" and its groups number at least "minimum_rally_members".
    /// </summary>
    private static ScriptedReply Go(CommandContext context)
    {
        (JsonObject city, JsonObject hall) = HallIn(context);
        long goLevel = GameNumber(context, "rally_go_level", DefaultGoLevel);
        if (Long(hall, "level") < goLevel)
        {
            throw new Refusal("The hall is below level " + goLevel);
        }

        if (Long(hall, "rally_start_ts") <= context.Now)
        {
            throw new Refusal("No rally gathers at the hall");
        }

        long minimum = GameNumber(context, "minimum_rally_members", 0);
        int joined = hall["unit_groups"] is JsonArray groups ? groups.Count : 0;
        if (joined < Math.Max(1, minimum))
        {
            throw new Refusal("The rally has " + joined + " of its " + minimum + " members");
        }

        JsonObject march = RallyMarches.Launch(context, city, hall);
        JsonObject record = RallyMarches.AllianceRecord(context.Now, context.Player.Uid, Text(context.Player.Json, "name"), "rally_start",
            Long(march, "id"), Long(march, "destination_x"), Long(march, "destination_y"));
        if (context.Alliance is { } alliance && alliance.Uid == Long(context.Player.Json, "alliance"))
        {
            AllianceRules.KeepInLog(alliance.Json, record);
        }

        foreach (long uid in context.World.AllPlayerUids())
        {
            PlayerState member = uid == context.Player.Uid ? context.Player : context.OtherPlayer(uid);
            if (Long(member.Json, "alliance") == Long(context.Player.Json, "alliance"))
            {
                context.Push("alliance_notification", new JsonObject { ["notification"] = record.DeepClone() }, uid, acknowledge: true);
            }
        }

        return ScriptedReply.Success();
    }

    private static long GameNumber(CommandContext context, string key, long fallback) =>
        context.Config["game"]?[key] is JsonValue value && value.TryGetValue(out long number) ? number : fallback;

    /// <summary>Calls off the rally gathering at the hall: each group that joined goes back to its owner's city, and the hall keeps nothing of it.</summary>
    private static ScriptedReply Cancel(CommandContext context)
    {
        JsonObject hall = Hall(context);
        if (Long(hall, "rally_start_ts") <= context.Now)
        {
            throw new Refusal("No rally gathers at the hall");
        }

        foreach (JsonObject group in hall["unit_groups"] is JsonArray groups ? groups.OfType<JsonObject>() : [])
        {
            long uid = Long(group, "owner");
            PlayerState? owner = uid == context.Player.Uid ? context.Player : context.World.FindPlayer(uid) is null ? null : context.OtherPlayer(uid);
            if (owner != null && RallyMarches.ReturnGroup(owner, group, 0, context.Now) is { } report)
            {
                context.Push("player_notification", new JsonObject { ["notification"] = report }, uid, acknowledge: true);
            }
        }

        foreach (string key in new[] { "rally_start_ts", "rally_duration", "rally_capacity", "rally_target_x", "rally_target_y", "rally_target_type", "rally_target_name", AssignedCarriersKey, "unit_groups" })
        {
            hall.Remove(key);
        }

        return ScriptedReply.Success();
    }

    private static JsonObject Hall(CommandContext context) => HallIn(context).Hall;

    private static (JsonObject City, JsonObject Hall) HallIn(CommandContext context)
    {
        (JsonObject city, JsonObject hall) = Structure(context.Player, context.Long("structure_uid"));
        return Text(hall, "subtype") == RallyStructure ? (city, hall) : throw new Refusal("Not an alliance hall");
    }

    /// <summary>The caller's alliance uid, or null without one.</summary>
    public static long? AllianceOf(CommandContext context) =>
        Long(context.Player.Json, "alliance") is > 0 and var uid ? uid : null;

    private static ScriptedReply Rallies(CommandContext context)
    {
        if (context.Alliance is not { } alliance)
        {
            throw new Refusal("The player is in no alliance");
        }

        var players = new JsonArray();
        foreach (long uid in context.World.AllPlayerUids())
        {
            JsonObject member = (uid == context.Player.Uid ? context.Player : context.OtherPlayer(uid)).Json;
            if (Long(member, "alliance") == alliance.Uid)
            {
                players.Add(RallyRecord(member));
            }
        }

        return ScriptedReply.SuccessWithData(new JsonObject { ["results"] = new JsonObject { ["players"] = players } });
    }

    /// <summary>A member's record cut to the rallies: the home city with only its alliance halls, and only the rally marches.</summary>
    private static JsonObject RallyRecord(JsonObject member)
    {
        var record = new JsonObject();
        Copy(member, record, RecordKeys);
        var cities = new JsonArray();
        if (member["cities"] is JsonArray all && all.OfType<JsonObject>().FirstOrDefault(city => Text(city, "subtype") == HomeCity) is { } home)
        {
            var city = new JsonObject();
            Copy(home, city, CityKeys);
            city["structures"] = new JsonArray([.. Structures(home).Where(s => Text(s, "subtype") == RallyStructure).Select(s => s.DeepClone())]);
            cities.Add(city);
        }

        record["cities"] = cities;
        record["marches"] = member["marches"] is JsonArray marches
            ? new JsonArray([.. marches.OfType<JsonObject>().Where(m => Long(m, "intent") is JoinRallyIntent or RallyIntent).Select(m => m.DeepClone())])
            : new JsonArray();
        return record;
    }

    private static void Copy(JsonObject from, JsonObject to, string[] keys)
    {
        foreach (string key in keys)
        {
            if (from[key] is { } value)
            {
                to[key] = value.DeepClone();
            }
        }
    }
}
