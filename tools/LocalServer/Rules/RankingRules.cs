using System.Globalization;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// The top lists: "/realm/toplist", "/realm/toplist_firsts" and "/player/toplist_friends", ranked from the
/// world's players and their alliances. A player list ranks the player's "power" or the counter its list
/// counts; an alliance list ranks its members' power or the number the alliance keeps for the list. Entries
/// with nothing to rank are left out, but the power lists hold every player and alliance of the realm.
/// </summary>
internal static class RankingRules
{
    public const int LastTopList = 20;

    // What each list ranks: the player counter or the alliance key of that name; power is summed from the players.
    private static readonly Dictionary<int, string> PlayerCounters = new()
    {
        [3] = "locations_defeated", [4] = "enemy_units_defeated", [5] = "enemy_power_defeated", [6] = "combat_win_loss_ratio",
        [7] = "combat_wins", [8] = "hunts_defeated", [9] = "platinum_tiers", [10] = "gathered", [11] = "gear_bought",
        [12] = "hero_xp_earned", [14] = "landmark_held",
    };

    private static readonly Dictionary<int, string> AllianceKeys = new()
    {
        [2] = "territory", [13] = "landmark_held", [15] = "help_granted", [16] = "pvp_victories", [17] = "npc_victories",
        [18] = "hunting_kills", [19] = "territory_points", [20] = "last_territory_points",
    };

    // Where a ranked alliance's row reads the list's figure: the record's own key, or the cached value of the list.
    // Without it the row of an alliance read from the view shows 0, whatever the alliance holds.
    private static readonly Dictionary<int, string> AllianceShownKeys = new()
    {
        [2] = "territory", [13] = "toplist13_cached_value", [15] = "toplist15_cached_value", [16] = "toplist16_cached_value",
        [17] = "toplist17_cached_value", [18] = "toplist18_cached_value", [19] = "territory_points", [20] = "last_territory_points",
    };

    public static void Register(CommandRuleTable table)
    {
        table.Map("/realm/toplist", new CommandRule(Refusal.Guard(TopList)) { Players = Everyone });
        table.Map("/realm/toplist_firsts", new CommandRule(Refusal.Guard(Firsts)) { Players = Everyone });
        table.Map("/player/toplist_friends", new CommandRule(Refusal.Guard(Friends)) { Players = Everyone });
    }

    public static bool IsAllianceList(int type) => type is 1 or 2 or 13 or (>= 15 and <= LastTopList);

    private static IEnumerable<long> Everyone(CommandContext context) => context.World.AllPlayerUids();

    /// <summary>
    /// One list of a realm, with the caller's "position" in it (its alliance's for an alliance list): counted from 0, as
    /// the client adds one to show the rank; -1 when not in it.
    /// </summary>
    private static ScriptedReply TopList(CommandContext context)
    {
        int type = RequireType(context.Int("toplist"));
        long realm = RequireRealm(context);
        return Answer(context, type, Rank(context, type, Realm(context, realm)));
    }

    /// <summary>The leader of every list that has one, under the list's number.</summary>
    private static ScriptedReply Firsts(CommandContext context)
    {
        IReadOnlyList<PlayerState> players = Realm(context, RequireRealm(context));
        var data = new JsonObject();
        for (int type = 0; type <= LastTopList; type++)
        {
            if (Rank(context, type, players) is [var leader, ..])
            {
                data[type.ToString(CultureInfo.InvariantCulture)] = new JsonObject { ["results"] = new JsonArray(leader.View) };
            }
        }

        // The lists sit in "data" by number; an empty "result" array keeps the envelope's usual object out of them.
        return ScriptedReply.SuccessWithData(data, new JsonArray());
    }

    /// <summary>
    /// A copy of the realm's record with its first player and first alliance by power, as the realm's power lists rank
    /// them at this moment; none where a list is empty.
    /// </summary>
    public static JsonObject WithLeaders(CommandContext context, JsonObject served)
    {
        var record = (JsonObject)served.DeepClone();
        IReadOnlyList<PlayerState> players = Realm(context, Long(record, "uid"));
        record.Remove("_top_player");
        record.Remove("_top_alliance");
        if (Rank(context, 0, players) is [var player, ..])
        {
            record["_top_player"] = player.View.DeepClone();
        }

        if (Rank(context, 1, players) is [var alliance, ..])
        {
            record["_top_alliance"] = alliance.View.DeepClone();
        }

        return record;
    }

    /// <summary>
    /// A player list among the caller's friends of outside services. The server knows no friend lists of
    /// those services, so it takes as friends every player linked to a service the caller is linked to; a
    /// caller linked to none is refused, and an alliance list among friends is empty.
    /// </summary>
    private static ScriptedReply Friends(CommandContext context)
    {
        int type = RequireType(context.Int("toplist"));
        string[] services = [.. LinkKeys.Where(key => Text(context.Player.Json, key).Length > 0)];
        if (services.Length == 0)
        {
            throw new Refusal("The player is linked to no outside service");
        }

        List<PlayerState> friends = [.. context.EveryPlayer().Where(p => services.Any(key => Text(p.Json, key).Length > 0))];
        return Answer(context, type, IsAllianceList(type) ? [] : Rank(context, type, friends));
    }

    private static readonly string[] LinkKeys = ["facebook_id", "steam_id"];

    private static ScriptedReply Answer(CommandContext context, int type, List<Entry> ranked)
    {
        long mine = IsAllianceList(type) ? context.Player.AllianceUid ?? -1 : context.Player.Uid;
        int index = ranked.FindIndex(entry => entry.Uid == mine);
        return ScriptedReply.SuccessWithData(new JsonObject
        {
            ["position"] = index,
            ["results"] = new JsonArray([.. ranked.Select(entry => (JsonNode)entry.View)]),
        });
    }

    /// <summary>The list's entries among these players (or their alliances), highest first, ties by uid.</summary>
    private static List<Entry> Rank(CommandContext context, int type, IReadOnlyList<PlayerState> players)
    {
        IEnumerable<Entry> entries = type switch
        {
            0 => players.Select(p => PlayerEntry(context, p, Long(p.Json, "power"), type)),
            _ when PlayerCounters.TryGetValue(type, out string? counter) =>
                players.Select(p => PlayerEntry(context, p, Counter(p.Json, counter), type)).Where(e => e.Score > 0),
            _ => AllianceEntries(context, type, players),
        };
        return [.. entries.OrderByDescending(e => e.Score).ThenBy(e => e.Uid)];
    }

    private static IEnumerable<Entry> AllianceEntries(CommandContext context, int type, IReadOnlyList<PlayerState> players)
    {
        foreach (var members in players.Where(p => p.AllianceUid is not null).GroupBy(p => p.AllianceUid!.Value))
        {
            // The alliance is read as it was last stored, without its lock: a rule holding an alliance may be waiting for these players.
            if (context.World.FindAlliance(members.Key) is not { } alliance || alliance.StoredCopy() is not JsonObject json)
            {
                continue;
            }

            long score = type == 1 ? members.Sum(p => Long(p.Json, "power")) : Long(json, AllianceKeys[type]);
            if (type == 1 || score > 0)
            {
                var view = new JsonObject
                {
                    ["type"] = "alliance", ["subtype"] = "alliance", ["uid"] = alliance.Uid,
                    ["name"] = json["name"]?.DeepClone(), ["tag"] = json["tag"]?.DeepClone(), ["power"] = members.Sum(p => Long(p.Json, "power")),
                    ["toplist_value"] = score,
                };
                if (AllianceShownKeys.TryGetValue(type, out string? shown))
                {
                    view[shown] = score;
                }

                if (json["icon"] is { } icon)
                {
                    view["icon"] = icon.DeepClone();
                }

                CopyWeeklyPositions(json, view);
                yield return new Entry(alliance.Uid, score, view);
            }
        }
    }

    private static Entry PlayerEntry(CommandContext context, PlayerState player, long score, int type)
    {
        JsonObject view = PlayerRules.PublicView(player.Json);
        CopyWeeklyPositions(player.Json, view);

        // A ranked player's name line leads with its alliance's tag; the alliance is read as last stored, as for the alliance lists.
        if (player.AllianceUid is { } allianceUid && context.World.FindAlliance(allianceUid) is { } alliance
            && alliance.StoredCopy()["tag"] is JsonValue tag)
        {
            view["_alliance_tag"] = tag.DeepClone();
        }

        if (type != 0)
        {
            view["toplist_value"] = score;
        }

        return new Entry(player.Uid, score, view);
    }

    // Where the entry stood on each list when the week began, so a ranking can show how far it moved since.
    private static void CopyWeeklyPositions(JsonObject from, JsonObject view)
    {
        if (from["weekly_positions"] is JsonArray positions)
        {
            view["weekly_positions"] = positions.DeepClone();
        }
    }

    private static long Counter(JsonObject player, string subtype) =>
        (player["counters"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault(c => Text(c, "subtype") == subtype) is { } counter ? Long(counter, "quantity") : 0;

    private static int RequireType(int type) =>
        type is >= 0 and <= LastTopList ? type : throw new Refusal("No top list " + type);

    private static long RequireRealm(CommandContext context)
    {
        long realm = context.Long("realm_uid");
        return realm > 0 ? realm : throw new Refusal("No realm " + realm);
    }

    private static List<PlayerState> Realm(CommandContext context, long realm) => [.. context.EveryPlayer().Where(p => Long(p.Json, "realm") == realm)];

    private sealed record Entry(long Uid, long Score, JsonObject View);
}
