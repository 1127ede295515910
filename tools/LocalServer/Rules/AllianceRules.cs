using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// The "/alliance/" commands that change who belongs to an alliance and how it is run. Each is checked
/// against the server's copies: the caller's membership, read from its own state, and its rank's
/// permissions, read from the rank definitions. Every player is held while such a rule runs, since
/// membership is read from each player's copy; every change is told to each member with an
/// "alliance_notification", and an invited or kicked player is told with a social notification.
/// </summary>
internal static partial class AllianceRules
{
    public const string Prefix = "/alliance/";

    public const string RallyRemoveEvent = "player_rally_remove";

    public const string ActivityLogEvent = "alliance_activity_log";

    public const string CacheXpEvent = "alliance_cache_xp";

    public const int AllianceTagTaken = 10008;
    public const int AllianceNameTaken = 10009;
    public const int AllianceAlreadyInvited = 10010;
    public const int AllianceClosed = 10012;
    public const int AllianceFull = 10014;
    public const int AllianceJoinFloodLimit = 10032;

    public const string LeaderRank = "leader";
    public const string ColeaderRank = "coleader";
    public const string MemberRank = "member";

    private const string RankType = "alliance_rank";
    private const int DefaultCreateCost = 1000;
    private const int DefaultInviteLimit = 50;
    private const int DefaultMaxMembers = 50;
    private const string PremiumCurrency = "currency1";

    // Above the seeded records' ids, so a told record never takes the id of one the player holds.
    /// <summary>The player's key of when it last marked the alliance's notifications read.</summary>
    internal const string AllianceLogReadKey = "alliance_notifications_read_ts";

    private const int MaxLogRecords = 200;

    private enum Status
    {
        Closed = 0,
        InviteOnly = 1,
        Open = 2,
    }

    public static void Register(CommandRuleTable table)
    {
        Map(table, "check_name", CheckName, _ => null);
        Map(table, "check_tag", CheckTag, _ => null);
        Map(table, "create", Create, _ => null);
        Map(table, "join", Join, context => context.Form.Get("alliance_uid") is { } text && long.TryParse(text, out long uid) && context.World.FindAlliance(uid) is not null ? uid : null);
        Map(table, "leave", Leave, OwnAlliance);
        Map(table, "invite", Invite, OwnAlliance);
        Map(table, "decline", Decline, context => context.Form.Get("alliance_uid") is { } text && long.TryParse(text, out long uid) && context.World.FindAlliance(uid) is not null ? uid : null);
        foreach (string verb in new[] { "kick", "promote", "demote", "change_leader" })
        {
            Map(table, verb, context => EditMember(context, verb), OwnAlliance);
        }

        RegisterEdits(table);
        RegisterHelp(table);
        RegisterNodes(table);
        RegisterAlly(table);
    }

    /// <summary>The caller's alliance uid, or null without one.</summary>
    public static long? OwnAlliance(CommandContext context) => context.Player.AllianceUid;

    private static void Map(CommandRuleTable table, string verb, Func<CommandContext, ScriptedReply> answer, Func<CommandContext, long?> alliance) =>
        table.Map(Prefix + verb, new CommandRule(Refusal.Guard(answer))
        {
            Alliance = alliance,
            Players = context => context.World.AllPlayerUids(),
        });

    private static ScriptedReply CheckName(CommandContext context) => Exists(context, "name", context.String("alliance_name"));

    private static ScriptedReply CheckTag(CommandContext context) => Exists(context, "tag", context.String("alliance_tag"));

    /// <summary>Whether an alliance has the name or tag, in any letter case; a text holding a filtered word is refused.</summary>
    private static ScriptedReply Exists(CommandContext context, string key, string text)
    {
        if (context.FilteredWords.Any(word => text.Contains(word, StringComparison.OrdinalIgnoreCase)))
        {
            throw new Refusal("The " + key + " holds a filtered word", Refusal.SwearFilterFailure);
        }

        return ScriptedReply.SuccessWithData(new JsonObject { ["exists"] = Taken(context.World, key, text) });
    }

    /// <summary>A rename to a name or tag another alliance has, in any letter case, is refused with the code of each.</summary>
    internal static void RefuseTakenByOthers(CommandContext context, long ownUid, string name, string tag)
    {
        bool TakenByOther(string key, string text) => context.World.AllAlliances()
            .Any(a => a.Uid != ownUid && string.Equals(Text(a.StoredCopy(), key), text, StringComparison.OrdinalIgnoreCase));
        if (TakenByOther("tag", tag))
        {
            throw new Refusal("The tag is taken: " + tag, AllianceTagTaken);
        }

        if (TakenByOther("name", name))
        {
            throw new Refusal("The name is taken: " + name, AllianceNameTaken);
        }
    }

    /// <summary>Tells every member of the caller's alliance its new name and tag.</summary>
    internal static void TellRenamed(CommandContext context, string subtype, string oldName, string newName, string oldTag, string newTag) =>
        Tell(context, "use_item", ("subtype", subtype), ("old_name", oldName), ("new_name", newName), ("old_tag", oldTag), ("new_tag", newTag));

    // Read as last stored: the rule holds player locks, which come after an alliance's, so it takes none here.
    private static bool Taken(GameWorld world, string key, string text) =>
        world.AllAlliances().Any(a => string.Equals(Text(a.StoredCopy(), key), text, StringComparison.OrdinalIgnoreCase));

    /// <summary>The alliance as a lookup shows it: its state with its member count and power, and whether it invites the caller.</summary>
    internal static JsonObject View(CommandContext context, AllianceState alliance)
    {
        var view = (JsonObject)alliance.Json.DeepClone();
        var members = Members(context, alliance.Uid);
        view["_members_count"] = members.Count;
        view["_power"] = members.Sum(member => Long(member.Json, "power"));
        view["_invited"] = Invites(alliance.Json, context.Player.Uid);
        view.Remove("notifications");
        if (context.Player.AllianceUid == alliance.Uid)
        {
            view["notifications"] = LogAsRead(alliance.Json, context.Player.Json);
        }

        return view;
    }

    /// <summary>
    /// The alliance's log as one member sees it: a record is read when it is no newer than the member last marked the
    /// alliance's notifications read. Outsiders never see the log.
    /// </summary>
    internal static JsonArray LogAsRead(JsonObject alliance, JsonObject member)
    {
        long readUntil = Long(member, AllianceLogReadKey);
        var log = new JsonArray();
        foreach (JsonObject record in alliance["notifications"] is JsonArray kept ? kept.OfType<JsonObject>() : [])
        {
            var copy = (JsonObject)record.DeepClone();
            copy["read"] = Long(record, "sent_ts") <= readUntil;
            log.Add(copy);
        }

        return log;
    }

    /// <summary>Whether the alliance holds an invitation of the player that was not declined.</summary>
    internal static bool Invites(JsonObject alliance, long player) => FindInvite(alliance, player) is { } invite && Long(invite, "decline_ts") < 1;

    /// <summary>The caller's alliance, held by the rule; a caller in none is refused.</summary>
    private static AllianceState OwnState(CommandContext context) =>
        context.Alliance is { } alliance && context.Player.AllianceUid == alliance.Uid ? alliance : throw new Refusal("The player is in no alliance");

    /// <summary>The caller's alliance, when the caller's rank there grants the permission.</summary>
    private static AllianceState OwnState(CommandContext context, string permission, int code = Refusal.Sync)
    {
        AllianceState alliance = OwnState(context);
        Require(context, permission, code);
        return alliance;
    }

    private static void Require(CommandContext context, string permission, int code = Refusal.Sync)
    {
        if (!Permits(context, context.Player.Json, permission))
        {
            throw new Refusal("The player's rank lacks \"" + permission + "\"", code);
        }
    }

    /// <summary>Every held player in the alliance, read from their own copies.</summary>
    private static List<PlayerState> Members(CommandContext context, long allianceUid) =>
        [.. HeldPlayers(context).Where(p => p.AllianceUid == allianceUid)];

    private static IEnumerable<PlayerState> HeldPlayers(CommandContext context) =>
        context.World.AllPlayerUids().Select(uid => uid == context.Player.Uid ? context.Player : context.OtherPlayer(uid));

    private static PlayerState? Held(CommandContext context, long uid) => HeldPlayers(context).FirstOrDefault(p => p.Uid == uid);

    private static JsonObject? FindInvite(JsonObject alliance, long target) =>
        (alliance["invites"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault(i => Long(i, "target") == target);

    private static void RemoveInvite(JsonObject alliance, long target)
    {
        if (alliance["invites"] is JsonArray invites && FindInvite(alliance, target) is { } invite)
        {
            invites.Remove(invite);
        }
    }

    internal static string RankOf(JsonObject player) => player["alliance_rank"] is JsonObject rank ? Text(rank, "subtype") : string.Empty;

    private static int Position(CommandContext context, string rank) =>
        context.Definitions.Get(RankType, rank, "position") is { ValueKind: JsonValueKind.Number } position ? position.GetInt32() : 0;

    private static string? RankAt(CommandContext context, int position) =>
        context.Definitions.SubtypesOf(RankType).FirstOrDefault(rank => Position(context, rank) == position);

    /// <summary>Whether the player's rank, as the rank definitions grant it, holds the permission.</summary>
    internal static bool Permits(CommandContext context, JsonObject player, string permission) =>
        context.Definitions.Get(RankType, RankOf(player), "permissions") is { ValueKind: JsonValueKind.Array } permissions
        && permissions.EnumerateArray().Any(p => p.TryGetProperty("subtype", out var subtype) && subtype.GetString() == permission);

    /// <summary>The rank record a member's copy carries: its subtype, position and permissions as defined.</summary>
    private static JsonObject RankRecord(CommandContext context, string rank)
    {
        var permissions = new JsonArray();
        if (context.Definitions.Get(RankType, rank, "permissions") is { ValueKind: JsonValueKind.Array } defined)
        {
            foreach (var permission in defined.EnumerateArray())
            {
                permissions.Add(new JsonObject { ["type"] = "alliance_permission", ["subtype"] = permission.GetProperty("subtype").GetString() });
            }
        }

        return new JsonObject { ["type"] = RankType, ["subtype"] = rank, ["position"] = Position(context, rank), ["permissions"] = permissions };
    }

    private static long GameConfig(CommandContext context, string key, long fallback) =>
        context.Config["game"]?[key] is JsonValue value && value.TryGetValue(out long number) ? number : fallback;
}
