using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Data;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// The rally march on the server clock: the members' join marches hand their troops to the leader's alliance hall
/// as unit groups, "/structure/rally_go" sends the hall's groups off as the leader's rally march, and when it is home
/// each member's troops go back to that member's city. Another player's copy is changed only through
/// <see cref="Settle"/>, after the mover's lock is let go.
/// </summary>
internal static class RallyMarches
{
    public const int JoinRallyIntent = 14;
    public const int RallyIntent = 15;

    /// <summary>Set on a join march whose hand-over is under way, so that it is handed over once.</summary>
    public const string HandingOver = "handing_over";

    /// <summary>The key of a rally group that names the join march it came from.</summary>
    public const string MarchIdKey = "_march_id";

    private static readonly string[] RallyKeys = ["rally_start_ts", "rally_duration", "rally_capacity", "rally_target_x", "rally_target_y", "rally_target_type", "rally_target_name", "rally_assigned_carriers", "unit_groups"];

    /// <summary>Sends the hall's rally off from the city now: the leader's own troops travel with it, the members' as their groups.</summary>
    public static JsonObject Launch(CommandContext context, JsonObject city, JsonObject hall) =>
        Launch(context.Player, context.Definitions, context.Config, city, hall, context.Now, (type, data, uid, acknowledge) => context.Push(type, data, uid, acknowledge));

    /// <summary>
    /// The rallies of the leader whose gathering ended by <paramref name="at"/> march out at that end, as
    /// "/structure/rally_go" sends one early, and every member of the alliance hears it; one that too few joined
    /// is called off instead, and each group that joined goes back to its owner's city. Call it under the
    /// leader's lock; the members' copies are changed only through the hand-overs it gives the sinks.
    /// </summary>
    public static void DepartDue(GameWorld world, PlayerState leader, long at, DueSinks sinks)
    {
        foreach (JsonObject city in Cities(leader).ToList())
        {
            foreach (JsonObject hall in Structures(city).Where(s => Text(s, "subtype") == AllianceRallyRules.RallyStructure && Long(s, "rally_start_ts") is > 0 and var end && end <= at).ToList())
            {
                Depart(world, leader, city, hall, sinks);
            }
        }
    }

    /// <summary>The earliest end of a gathering in the leader's halls, or <see cref="DueChanges.Never"/>.</summary>
    public static long NextDeparture(JsonObject leader)
    {
        long next = DueChanges.Never;
        foreach (JsonObject city in leader["cities"] is JsonArray cities ? cities.OfType<JsonObject>() : [])
        {
            foreach (JsonObject hall in city["structures"] is JsonArray structures ? structures.OfType<JsonObject>() : [])
            {
                if (Text(hall, "subtype") == AllianceRallyRules.RallyStructure && Long(hall, "rally_start_ts") is > 0 and var end)
                {
                    next = Math.Min(next, end);
                }
            }
        }

        return next;
    }

    private static void Depart(GameWorld world, PlayerState leader, JsonObject city, JsonObject hall, DueSinks sinks)
    {
        long end = Long(hall, "rally_start_ts");
        JsonObject config = world.Config;
        long minimum = config["game"]?["minimum_rally_members"] is JsonValue value && value.TryGetValue(out long number) ? number : 0;
        JsonArray groups = hall["unit_groups"] as JsonArray ?? [];
        long realm = Long(leader.Json, "realm");
        int x = (int)Long(hall, "rally_target_x");
        int y = (int)Long(hall, "rally_target_y");
        if (groups.Count < Math.Max(1, minimum))
        {
            foreach (JsonObject group in groups.OfType<JsonObject>())
            {
                sinks.Rallies.Add(new RallyHandOver(leader.Uid, 0, realm, x, y, (JsonObject)group.DeepClone(), true));
            }

            foreach (string key in RallyKeys)
            {
                hall.Remove(key);
            }

            return;
        }

        JsonObject march = Launch(leader, world.Definitions, config, city, hall, end, sinks.Push);
        long alliance = Long(leader.Json, "alliance");
        if (alliance < 1)
        {
            return;
        }

        // One record for the log and every member, so that the one a member was told is the one a later load reads.
        JsonObject record = AllianceRecord(end, leader.Uid, Text(leader.Json, "name"), "rally_start", Long(march, "id"), x, y);
        sinks.AllianceLog.Add(new AllianceLogRecord(alliance, record));
        foreach (long uid in world.AllPlayerUids())
        {
            // The members' alliances are read as last stored: the clock holds the leader's lock only.
            long membership = uid == leader.Uid ? alliance : world.FindPlayer(uid) is { } member ? Long(member.StoredCopy(), "alliance") : 0;
            if (membership == alliance)
            {
                sinks.Push("alliance_notification", new JsonObject { ["notification"] = record.DeepClone() }, uid, true);
            }
        }
    }

    private static JsonObject Launch(PlayerState player, Definitions definitions, JsonObject config, JsonObject city, JsonObject hall, long now,
        Action<string, JsonObject?, long?, bool> push)
    {
        JsonArray groups = hall["unit_groups"] is JsonArray held ? (JsonArray)held.DeepClone() : [];
        long id = Long(player.Json, "last_march_id") + 1;
        player.Json["last_march_id"] = id;
        var march = new JsonObject
        {
            ["subtype"] = "march",
            ["id"] = id,
            ["intent"] = RallyIntent,
            ["city_uid"] = Long(city, "uid"),
            ["start_x"] = Long(city, "x"),
            ["start_y"] = Long(city, "y"),
            ["destination_x"] = Long(hall, "rally_target_x"),
            ["destination_y"] = Long(hall, "rally_target_y"),
            ["stage"] = MarchRules.Marching,
            ["stage_start_ts"] = now,
            ["units"] = new JsonArray([.. groups.OfType<JsonObject>().Where(g => Long(g, "owner") == player.Uid).SelectMany(Units).Select(u => u.DeepClone())]),
            ["unit_groups"] = groups,
            ["carriers"] = hall["rally_assigned_carriers"]?.DeepClone() ?? new JsonArray(),
            ["alliance"] = Long(player.Json, "alliance"),
        };
        march["stage_complete_ts"] = now + MarchChecks.StageSeconds(definitions, config, march, Long(player.Json, "realm"),
            MarchChecks.OwnerStat(definitions, player.Json, now, march["carriers"] as JsonArray));
        foreach (string key in RallyKeys)
        {
            hall.Remove(key);
        }

        if (player.Json["marches"] is not JsonArray marches)
        {
            player.Json["marches"] = marches = [];
        }

        marches.Add(march);
        push("player_notification", new JsonObject { ["notification"] = MarchClock.Report(player, march, "rally_start") }, player.Uid, true);
        return march;
    }

    /// <summary>A rally march home: each member's group goes back to its owner, then the alliance hears that the rally is over.</summary>
    public static void HandBack(PlayerState leader, JsonObject march, Action<RallyHandOver> rally)
    {
        long realm = Long(leader.Json, "realm");
        int x = (int)Long(march, "destination_x");
        int y = (int)Long(march, "destination_y");
        foreach (JsonObject group in march["unit_groups"] is JsonArray groups ? groups.OfType<JsonObject>() : [])
        {
            if (Long(group, "owner") != leader.Uid)
            {
                rally(new RallyHandOver(leader.Uid, Long(march, "id"), realm, x, y, (JsonObject)group.DeepClone(), true));
            }
        }

        rally(new RallyHandOver(leader.Uid, Long(march, "id"), realm, x, y, null, true));
    }

    /// <summary>The alliance notification of a rally's start or end, as every member reads it.</summary>
    public static JsonObject AllianceRecord(long now, long leaderUid, string? leaderName, string source, long marchId, long x, long y) => new()
    {
        ["id"] = InboxRecordIds.Next(),
        ["subtype"] = "alliance",
        ["sent_ts"] = now,
        ["read"] = false,
        ["data"] = new JsonArray(
            Pair("source", source), Pair("player_uid", Format(leaderUid)), Pair("player_name", leaderName ?? string.Empty), Pair("march_id", Format(marchId)),
            Pair("target_x", Format(x)), Pair("target_y", Format(y))),
    };

    /// <summary>
    /// Settles a hand-over: a join march's troops become a group of the gathering rally at its cell, and the march
    /// ends (or turns home when no rally gathers there any more); a group coming home rejoins its owner's city.
    /// Answers the events each player hears, by player uid.
    /// </summary>
    public static List<(long Uid, string Type, JsonObject Data)> Settle(GameWorld world, RallyHandOver handOver, long now)
    {
        var heard = new List<(long, string, JsonObject)>();
        if (handOver.Home)
        {
            GoHome(world, handOver, now, heard);
        }
        else
        {
            Join(world, handOver, now, heard);
        }

        return heard;
    }

    private static void Join(GameWorld world, RallyHandOver handOver, long now, List<(long, string, JsonObject)> heard)
    {
        if (world.FindPlayer(handOver.MoverUid) is not { } joiner)
        {
            return;
        }

        var (name, icon, march) = joiner.Read(state => (Text(state, "name"), Long(state, "player_icon"),
            (state["marches"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault(m => Long(m, "id") == handOver.MarchId)?.DeepClone() as JsonObject));
        if (march == null)
        {
            return;
        }

        // The group names the march it came from, so a hand-over cut off after the hall took it is known as done.
        var group = new JsonObject
        {
            ["subtype"] = "unit_group", ["owner"] = joiner.Uid, ["_owner_name"] = name, ["_owner_icon"] = icon, ["city_origin_uid"] = Long(march, "city_uid"),
            ["units"] = march["units"]?.DeepClone() ?? new JsonArray(), [MarchIdKey] = handOver.MarchId,
        };
        // The leader's own join march adds its troops to its own hall's rally, as another member's does.
        PlayerState? leader = HallHolding(world, joiner.Uid, handOver.MarchId);
        foreach (long uid in world.AllPlayerUids().Where(_ => leader == null))
        {
            if (world.FindPlayer(uid) is not { } other)
            {
                continue;
            }

            bool taken = false;
            world.Update(other, state =>
            {
                if (Long(state, "realm") != handOver.Realm || GatheringHall(other, handOver.X, handOver.Y, now) is not { } hall
                    || (hall["unit_groups"] as JsonArray)?.OfType<JsonObject>().Any(g => Long(g, "owner") == joiner.Uid) == true)
                {
                    return;
                }

                if (hall["unit_groups"] is not JsonArray groups)
                {
                    hall["unit_groups"] = groups = [];
                }

                groups.Add(group.DeepClone());
                taken = true;
            });
            if (taken)
            {
                leader = other;
                break;
            }
        }

        (string Key, string Value)[] units = [.. Units(group).Select(u => ("unit_" + Text(u, "subtype"), Format(Long(u, "quantity"))))];
        world.Update(joiner, state =>
        {
            if ((state["marches"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault(m => Long(m, "id") == handOver.MarchId) is not { } held)
            {
                return;
            }

            held.Remove(HandingOver);
            if (leader == null)
            {
                MarchClock.TurnBack(world.Definitions, world.Config, held, now, Long(state, "realm"), state);
                heard.Add((joiner.Uid, "player_notification", Notification(MarchClock.Report(joiner, held, "interact_failed"))));
            }
            else
            {
                ((JsonArray)state["marches"]!).Remove(held);
                heard.Add((joiner.Uid, "player_notification", Notification(MarchClock.Report(joiner, held, "interact_join_rally", ("target_owner_uid", Format(leader.Uid))))));
            }

        });
        if (leader != null)
        {
            heard.Add((leader.Uid, "player_notification", Notification(MarchClock.Report(joiner, march, "received_join_rally",
                [("owner_name", name ?? string.Empty), ("owner_icon", Format(icon)), ("origin_uid", Format(Long(march, "city_uid"))), .. units]))));
        }
    }

    private static void GoHome(GameWorld world, RallyHandOver handOver, long now, List<(long, string, JsonObject)> heard)
    {
        if (handOver.Group is not { } group)
        {
            TellAlliance(world, handOver, now, heard);
            return;
        }

        if (world.FindPlayer(Long(group, "owner")) is not { } owner)
        {
            return;
        }

        world.Update(owner, _ =>
        {
            if (ReturnGroup(owner, group, handOver.MarchId, now) is { } report)
            {
                heard.Add((owner.Uid, "player_notification", Notification(report)));
            }
        });
    }

    /// <summary>
    /// A rally group's troops rejoin the city of its owner, whose lock the caller holds; answers the owner's
    /// "join_rally_returning" report, or none when the owner has no city to take them.
    /// </summary>
    public static JsonObject? ReturnGroup(PlayerState owner, JsonObject group, long marchId, long now)
    {
        JsonObject? city = Cities(owner).FirstOrDefault(c => Long(c, "uid") == Long(group, "city_origin_uid")) ?? Cities(owner).FirstOrDefault();
        if (city == null)
        {
            return null;
        }

        foreach (JsonObject unit in Units(group))
        {
            if (MarchRules.CityUnit(city, Text(unit, "subtype")) is { } held)
            {
                held["quantity"] = Long(held, "quantity") + Long(unit, "quantity");
            }
            else if (city["units"] is JsonArray cityUnits)
            {
                cityUnits.Add(unit.DeepClone());
            }
        }

        // Start and end are the member's own city: the client takes the troops home at once.
        var back = new JsonObject
        {
            ["id"] = marchId, ["intent"] = JoinRallyIntent, ["start_x"] = Long(city, "x"), ["start_y"] = Long(city, "y"),
            ["destination_x"] = Long(city, "x"), ["destination_y"] = Long(city, "y"), ["stage_start_ts"] = now,
        };
        return MarchClock.Report(owner, back, "join_rally_returning", [.. Units(group).Select(u => ("unit_" + Text(u, "subtype"), Format(Long(u, "quantity"))))]);
    }

    private static void TellAlliance(GameWorld world, RallyHandOver handOver, long now, List<(long, string, JsonObject)> heard)
    {
        if (world.FindPlayer(handOver.MoverUid) is not { } leader)
        {
            return;
        }

        var (name, alliance) = leader.Read(state => (Text(state, "name"), Long(state, "alliance")));
        if (alliance < 1)
        {
            return;
        }

        // Settled with no lock held, so the alliance's own can be taken for its log.
        JsonObject record = AllianceRecord(now, leader.Uid, name, "rally_complete", handOver.MarchId, handOver.X, handOver.Y);
        AllianceRules.KeepInLog(world, alliance, record);
        foreach (long uid in world.AllPlayerUids())
        {
            if (world.FindPlayer(uid) is { } member && member.Read(state => Long(state, "alliance")) == alliance)
            {
                heard.Add((uid, "alliance_notification", Notification((JsonObject)record.DeepClone())));
            }
        }
    }

    /// <summary>The alliance hall of the player's city on that cell, while a rally gathers in it.</summary>
    // The player whose hall holds the group a join march handed over, gathering or gone with its rally; none when
    // no hall took it.
    private static PlayerState? HallHolding(GameWorld world, long joiner, long marchId)
    {
        foreach (PlayerState player in world.Players)
        {
            bool holds = player.Read(_ => Cities(player).SelectMany(Structures).Any(structure => Groups(structure).Any(group => Long(group, "owner") == joiner && Long(group, MarchIdKey) == marchId))
                || (player.Json["marches"] as JsonArray)?.OfType<JsonObject>().Any(march => Groups(march).Any(group => Long(group, "owner") == joiner && Long(group, MarchIdKey) == marchId)) == true);
            if (holds)
            {
                return player;
            }
        }

        return null;
    }

    private static IEnumerable<JsonObject> Groups(JsonObject holder) => holder["unit_groups"] is JsonArray groups ? groups.OfType<JsonObject>() : [];

    /// <summary>
    /// The join marches a stopped server left marked as handing over, by player: each is settled again, and the
    /// group its hall already took (named by its march) is not handed over twice.
    /// </summary>
    public static List<RallyHandOver> CutOffHandOvers(GameWorld world)
    {
        var cut = new List<RallyHandOver>();
        foreach (PlayerState player in world.Players)
        {
            player.Read(state =>
            {
                foreach (JsonObject march in (state["marches"] as JsonArray)?.OfType<JsonObject>() ?? [])
                {
                    if (march[HandingOver] is not null)
                    {
                        cut.Add(new RallyHandOver(player.Uid, Long(march, "id"), Long(state, "realm"), (int)Long(march, "destination_x"), (int)Long(march, "destination_y"), null, false));
                    }
                }

                return 0;
            });
        }

        return cut;
    }

    /// <summary>The time the join march reached the hall, at which its hand-over is settled.</summary>
    public static long ArrivedAt(GameWorld world, RallyHandOver handOver) =>
        world.FindPlayer(handOver.MoverUid)?.Read(state => (state["marches"] as JsonArray)?.OfType<JsonObject>()
            .FirstOrDefault(m => Long(m, "id") == handOver.MarchId) is { } march ? Long(march, "stage_complete_ts") : 0) ?? 0;

    private static JsonObject? GatheringHall(PlayerState player, int x, int y, long now) =>
        Cities(player).Where(city => Long(city, "x") == x && Long(city, "y") == y).SelectMany(Structures)
            .FirstOrDefault(s => Text(s, "subtype") == AllianceRallyRules.RallyStructure && Long(s, "rally_start_ts") > now);

    private static IEnumerable<JsonObject> Units(JsonObject group) => group["units"] is JsonArray units ? units.OfType<JsonObject>() : [];

    private static JsonObject Notification(JsonObject record) => new() { ["notification"] = record };

    private static JsonObject Pair(string key, string value) => new() { ["key"] = key, ["value"] = value };
}
