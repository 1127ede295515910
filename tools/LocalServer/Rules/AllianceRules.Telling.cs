using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

// How a change reaches the players: the records told to each member, to an invited or kicked player, and the System
// lines said in the alliance's channel.
internal static partial class AllianceRules
{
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
        KeepInLog(alliance.Json, record);
        PushToMembers(context, alliance.Uid, record);
    }

    /// <summary>
    /// Keeps a record told to the members in the alliance's log, so that a member who loads later, or after a restart,
    /// reads the same log as was told; the oldest go past the limit.
    /// </summary>
    internal static void KeepInLog(JsonObject alliance, JsonObject record)
    {
        if (alliance["notifications"] is not JsonArray log)
        {
            alliance["notifications"] = log = [];
        }

        log.Add(record.DeepClone());
        while (log.Count > MaxLogRecords)
        {
            log.RemoveAt(0);
        }
    }

    /// <summary>
    /// Keeps a record told where the alliance is not held (on the clock, or by a rule of another alliance) in that
    /// alliance's log under its own lock. Call it with no player's lock held: an alliance's lock comes first.
    /// </summary>
    internal static void KeepInLog(GameWorld world, long allianceUid, JsonObject record)
    {
        if (world.FindAlliance(allianceUid) is { } alliance)
        {
            world.Update(alliance, json => KeepInLog(json, record));
        }
    }

    /// <summary>
    /// Tells every member of another alliance what the caller did; the rule holds every player, so any alliance's
    /// members are in its scope. That alliance is not held: its log keeps the record once the rule's locks are let go.
    /// </summary>
    private static void TellAlliance(CommandContext context, long allianceUid, string source, params (string Key, string Value)[] pairs)
    {
        JsonObject record = Record(context, "alliance", source, pairs);
        context.AfterLocks(() => KeepInLog(context.World, allianceUid, record));
        PushToMembers(context, allianceUid, record);
    }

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
