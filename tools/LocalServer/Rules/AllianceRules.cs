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

    /// <summary>A new alliance led by the caller: a free name and tag of the alliance's form, and the premium cost paid.</summary>
    private static ScriptedReply Create(CommandContext context)
    {
        string tag = context.String("alliance_tag");
        string name = context.String("alliance_name");
        string? language = context.Form.Get("alliance_language");
        int icon = context.Int("alliance_icon");
        int status = context.Int("alliance_status");
        if (context.Player.AllianceUid is not null)
        {
            throw new Refusal("The player is in an alliance already");
        }

        if (!ItemRules.IsAllianceName(name) || !ItemRules.IsAllianceTag(tag) || !Enum.IsDefined((Status)status))
        {
            throw new Refusal("Not an alliance name, tag and status: " + name + " [" + tag + "] " + status, ErrorCodes.InvalidRequest);
        }

        if (context.FilteredWords.Any(word => name.Contains(word, StringComparison.OrdinalIgnoreCase) || tag.Contains(word, StringComparison.OrdinalIgnoreCase)))
        {
            throw new Refusal("The name or tag holds a filtered word", Refusal.SwearFilterFailure);
        }

        if (Taken(context.World, "tag", tag))
        {
            throw new Refusal("The tag is taken: " + tag, AllianceTagTaken);
        }

        if (Taken(context.World, "name", name))
        {
            throw new Refusal("The name is taken: " + name, AllianceNameTaken);
        }

        long cost = GameConfig(context, "alliance_create_cost", DefaultCreateCost);
        if (!context.Player.TryTakeCurrency(PremiumCurrency, cost))
        {
            throw new Refusal("The player cannot pay " + cost + " " + PremiumCurrency);
        }

        long uid = context.World.AllAlliances().Select(a => a.Uid).DefaultIfEmpty(500).Max() + 1;
        JsonObject player = context.Player.Json;
        var alliance = new JsonObject
        {
            ["type"] = "alliance",
            ["subtype"] = "alliance",
            ["uid"] = uid,
            ["tag"] = tag,
            ["name"] = name,
            ["description"] = "...",
            ["language"] = language ?? Text(player, "language"),
            ["icon"] = icon,
            ["status"] = status,
            ["faction"] = 0,
            ["realm"] = Long(player, "home_realm"),
            ["channel"] = 9000 + uid,
            ["created_ts"] = context.Now,
            ["last_updated_ts"] = context.Now,
            ["max_members"] = GameConfig(context, "alliance_max_members", DefaultMaxMembers),
            ["currencies"] = new JsonArray(),
            ["counters"] = new JsonArray(),
            ["help_requests"] = new JsonArray(),
            ["alliance_items"] = new JsonArray(),
            ["trials"] = new JsonArray(),
            ["nodes"] = new JsonArray(),
        };
        AddMember(context, player, uid, LeaderRank);
        alliance["_members_count"] = 1;
        context.World.AddAlliance(alliance);
        return ScriptedReply.SuccessWithData(new JsonObject { ["uid"] = uid, ["channel_uid"] = 9000 + uid });
    }

    /// <summary>Joins an alliance that is open, or invite-only with an invitation for the caller, and has room.</summary>
    private static ScriptedReply Join(CommandContext context)
    {
        long uid = context.Long("alliance_uid");
        if (context.Player.AllianceUid is not null)
        {
            throw new Refusal("The player is in an alliance already");
        }

        if (context.Alliance is not { } alliance)
        {
            throw new Refusal("No alliance " + uid, Refusal.LookupNotFound);
        }

        JsonObject json = alliance.Json;
        var status = (Status)Long(json, "status");
        if (status == Status.Closed)
        {
            throw new Refusal("The alliance is closed", AllianceClosed);
        }

        if (status == Status.InviteOnly && (FindInvite(json, context.Player.Uid) is not { } invite || Long(invite, "decline_ts") > 0))
        {
            throw new Refusal("The alliance takes invited players only", AllianceClosed);
        }

        if (Long(json, "max_members") is > 0 and var limit && Members(context, uid).Count >= limit)
        {
            throw new Refusal("The alliance is full", AllianceFull);
        }

        if (Long(json, "realm") != Long(context.Player.Json, "home_realm"))
        {
            throw new Refusal("The alliance is in another realm");
        }

        RemoveInvite(json, context.Player.Uid);
        AddMember(context, context.Player.Json, uid, MemberRank);
        Tell(context, "join");
        AnnounceInAllianceChat(context, alliance, SystemLines.Membership("join", context.Player.Uid, Text(context.Player.Json, "name")));
        return ScriptedReply.SuccessWithData(new JsonObject { ["alliance"] = View(context, alliance) });
    }

    /// <summary>Leaves the alliance: alone always, else with the rank's "leave".</summary>
    private static ScriptedReply Leave(CommandContext context)
    {
        AllianceState alliance = OwnState(context);
        List<PlayerState> members = Members(context, alliance.Uid);
        if (members.Count > 1 && !Permits(context, context.Player.Json, "leave"))
        {
            throw new Refusal("The player's rank may not leave");
        }

        Depart(context, alliance);
        return ScriptedReply.Success();
    }

    /// <summary>
    /// A city relocated out of its alliance's realm takes its player out of the alliance, as the client's
    /// relocation does, whatever the rank; the rule holds the alliance.
    /// </summary>
    internal static void LeaveOnRelocation(CommandContext context)
    {
        if (context.Alliance is { } alliance && context.Player.AllianceUid == alliance.Uid)
        {
            Depart(context, alliance);
        }
    }

    private static void Depart(CommandContext context, AllianceState alliance)
    {
        Tell(context, "leave");
        AnnounceInAllianceChat(context, alliance, SystemLines.Membership("leave", context.Player.Uid, Text(context.Player.Json, "name")));
        RemoveMember(context.Player);
        CountMembers(context, alliance);
        LeaveRallies(context, alliance, context.Player.Uid);
    }

    /// <summary>Invites a player of the alliance's realm who is in no alliance; the rank needs "invite".</summary>
    private static ScriptedReply Invite(CommandContext context)
    {
        long targetUid = context.Long("target_uid");
        AllianceState alliance = OwnState(context, "invite");
        PlayerState target = Held(context, targetUid) ?? throw new Refusal("No player " + targetUid, Refusal.LookupNotFound);
        JsonObject json = alliance.Json;
        if ((Status)Long(json, "status") == Status.Closed)
        {
            throw new Refusal("The alliance is closed", AllianceClosed);
        }

        if (target.AllianceUid is not null || target.Uid == context.Player.Uid)
        {
            throw new Refusal("The player is in an alliance already");
        }

        if (Long(json, "realm") != Long(target.Json, "home_realm"))
        {
            throw new Refusal("The player is in another realm");
        }

        if (FindInvite(json, targetUid) is { } existing)
        {
            if (Long(existing, "decline_ts") < 1)
            {
                throw new Refusal("The player is invited already", AllianceAlreadyInvited);
            }

            RemoveInvite(json, targetUid);
        }

        if (json["invites"] is not JsonArray invites)
        {
            json["invites"] = invites = [];
        }

        if (invites.Count >= GameConfig(context, "invite_limit", DefaultInviteLimit))
        {
            throw new Refusal("The alliance holds as many invitations as it may");
        }

        invites.Add(new JsonObject
        {
            ["type"] = "alliance_invite", ["target"] = targetUid, ["sender"] = context.Player.Uid, ["decline_ts"] = 0, ["created_ts"] = context.Now,
        });
        Tell(context, "invite", ("target_uid", Format(targetUid)), ("target_name", Text(target.Json, "name")));
        TellSocial(context, target, "invite", alliance, ("responded", "0"));
        return ScriptedReply.Success();
    }

    /// <summary>Declines an invitation the caller holds.</summary>
    private static ScriptedReply Decline(CommandContext context)
    {
        long uid = context.Long("alliance_uid");
        if (context.Alliance is not { } alliance || FindInvite(alliance.Json, context.Player.Uid) is not { } invite || Long(invite, "decline_ts") > 0)
        {
            throw new Refusal("No invitation from alliance " + uid);
        }

        invite["decline_ts"] = context.Now;
        Tell(context, "decline_invite");
        return ScriptedReply.Success();
    }

    /// <summary>
    /// Kicks, promotes, demotes or hands the leadership to a member of lower rank; the rank needs the
    /// verb's permission, and a promotion stays below the caller's own rank.
    /// </summary>
    private static ScriptedReply EditMember(CommandContext context, string verb)
    {
        long targetUid = context.Long("target_uid");
        AllianceState alliance = OwnState(context);
        PlayerState target = Held(context, targetUid) ?? throw new Refusal("No player " + targetUid, Refusal.LookupNotFound);
        if (target.Uid == context.Player.Uid || target.AllianceUid != alliance.Uid)
        {
            throw new Refusal("The target is not another member of the alliance");
        }

        Require(context, verb);
        int own = Position(context, RankOf(context.Player.Json));
        int theirs = Position(context, RankOf(target.Json));
        if (theirs >= own)
        {
            throw new Refusal("The target's rank is not below the caller's");
        }

        var pairs = new List<(string, string)> { ("target_uid", Format(targetUid)), ("target_name", Text(target.Json, "name")) };
        switch (verb)
        {
            case "kick":
                RemoveMember(target);
                CountMembers(context, alliance);
                LeaveRallies(context, alliance, target.Uid);
                Tell(context, "kick", [.. pairs]);
                TellSocial(context, target, "kick", alliance);
                AnnounceInAllianceChat(context, alliance, SystemLines.Kick(context.Player.Uid, Text(context.Player.Json, "name"), target.Uid, Text(target.Json, "name")));
                break;
            case "promote":
            case "demote":
                string rank = RankAt(context, theirs + (verb == "promote" ? 1 : -1))
                    ?? throw new Refusal("No rank to " + verb + " to");
                if (verb == "promote" && Position(context, rank) >= own)
                {
                    throw new Refusal("A promotion stays below the caller's rank");
                }

                target.Json["alliance_rank"] = RankRecord(context, rank);
                pairs.Add(("new_rank", rank));
                Tell(context, verb, [.. pairs]);
                break;
            default:
                context.Player.Json["alliance_rank"] = RankRecord(context, ColeaderRank);
                target.Json["alliance_rank"] = RankRecord(context, LeaderRank);
                Tell(context, "leader", [.. pairs]);
                break;
        }

        return ScriptedReply.Success();
    }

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

    private static void AddMember(CommandContext context, JsonObject player, long allianceUid, string rank)
    {
        player["alliance"] = allianceUid;
        player["alliance_rank"] = RankRecord(context, rank);
        player["alliance_join_ts"] = context.Now;
    }

    private static void RemoveMember(PlayerState player)
    {
        player.Json.Remove("alliance");
        player.Json.Remove("alliance_rank");
        player.Json.Remove("alliance_join_ts");
        player.Json.Remove("alliance_mutiny_ts");
    }

    /// <summary>
    /// A member who left takes its troops out of the alliance's rallies: its unit groups leave the alliance
    /// halls of the members who stay, and they hear it as "player_rally_remove".
    /// </summary>
    private static void LeaveRallies(CommandContext context, AllianceState alliance, long leaver)
    {
        foreach (PlayerState member in Members(context, alliance.Uid))
        {
            foreach (JsonObject hall in Cities(member).SelectMany(Structures).Where(s => Text(s, "subtype") == AllianceRallyRules.RallyStructure))
            {
                if (hall["unit_groups"] is JsonArray groups && groups.OfType<JsonObject>().Where(g => Long(g, "owner") == leaver).ToList() is { Count: > 0 } gone)
                {
                    gone.ForEach(group => groups.Remove(group));
                }
            }

            context.Push(RallyRemoveEvent, new JsonObject { ["player_uid"] = leaver }, member.Uid, acknowledge: true);
        }
    }

    private static void CountMembers(CommandContext context, AllianceState alliance)
    {
        alliance.Json["_members_count"] = Members(context, alliance.Uid).Count;
    }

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

    /// <summary>Says a System line in the alliance's channel; an alliance without a channel has no chat to say it in.</summary>
    private static void AnnounceInAllianceChat(CommandContext context, AllianceState alliance, JsonObject body) =>
        ChannelHistory.Of(context.World).AnnounceInAlliance(context.Server, alliance, body);

    /// <summary>
    /// Tells every member of the caller's alliance (as it stands once the rule is done) what the caller did, and keeps
    /// the record in the alliance's log, so that a member who loads later finds it; the oldest go past the limit.
    /// </summary>
    private static void Tell(CommandContext context, string source, params (string Key, string Value)[] pairs)
    {
        if (context.Alliance is not { } alliance)
        {
            return;
        }

        JsonObject record = Record(context, "alliance", source, pairs);
        if (alliance.Json["notifications"] is not JsonArray log)
        {
            alliance.Json["notifications"] = log = [];
        }

        log.Add(record.DeepClone());
        while (log.Count > MaxLogRecords)
        {
            log.RemoveAt(0);
        }

        PushToMembers(context, alliance.Uid, record);
    }

    /// <summary>
    /// Tells every member of another alliance what the caller did; the rule holds every player, so any alliance's
    /// members are in its scope. That alliance is not held, so its log does not keep the record.
    /// </summary>
    private static void TellAlliance(CommandContext context, long allianceUid, string source, params (string Key, string Value)[] pairs) =>
        PushToMembers(context, allianceUid, Record(context, "alliance", source, pairs));

    private static void PushToMembers(CommandContext context, long allianceUid, JsonObject record)
    {
        foreach (PlayerState member in Members(context, allianceUid))
        {
            context.Push("alliance_notification", new JsonObject { ["notification"] = record.DeepClone() }, member.Uid, acknowledge: true);
        }
    }

    private static void TellSocial(CommandContext context, PlayerState target, string source, AllianceState alliance, params (string Key, string Value)[] pairs) =>
        TellPlayer(context, target, Record(context, "social", source,
        [
            ("alliance_uid", Format(alliance.Uid)), ("alliance_name", Text(alliance.Json, "name")), ("alliance_icon", Format(Long(alliance.Json, "icon"))), .. pairs,
        ]));

    /// <summary>
    /// Pushes a record to one player and keeps it in that player's copy, so that a player who is away finds it
    /// in the next load: the push waiting for it then is older than that load, and the client drops it.
    /// </summary>
    private static void TellPlayer(CommandContext context, PlayerState target, JsonObject record)
    {
        if (target.Json["notifications"] is not JsonArray notifications)
        {
            target.Json["notifications"] = notifications = [];
        }

        notifications.Add(record.DeepClone());
        context.Push("player_notification", new JsonObject { ["notification"] = record }, target.Uid, acknowledge: true);
    }

    /// <summary>
    /// An inbox record of the type and source, unread, with an id of its own as every record the client lists
    /// has: the acting player first, then the source's own keys.
    /// </summary>
    private static JsonObject Record(CommandContext context, string type, string source, (string Key, string Value)[] pairs)
    {
        var data = new JsonArray(
            Pair("source", source),
            Pair("player_uid", Format(context.Player.Uid)),
            Pair("player_name", Text(context.Player.Json, "name")),
            Pair("player_icon", Format(Long(context.Player.Json, "player_icon"))));
        foreach (var (key, value) in pairs)
        {
            data.Add(Pair(key, value));
        }

        return new JsonObject
        {
            ["id"] = InboxRecordIds.Next(), ["subtype"] = type, ["sent_ts"] = context.Now, ["read"] = false, ["data"] = data,
        };
    }

    private static JsonObject Pair(string key, string value) => new() { ["key"] = key, ["value"] = value };
}
