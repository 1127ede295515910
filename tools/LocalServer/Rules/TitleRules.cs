/*
 * Handles the granting and revoking of a capital's titles by writing or removing the "title"
 * object in the target player's state. Both handlers start in Read, which checks the capital, the
 * caller's standing and the target, and hands back what they work on. They then make their own
 * checks, settle the target's production, change the title, and report it through Tell and the
 * realm chat. The title is touched only after the checks, so a refused command leaves it as it
 * was. The "granted_ts" that Grant stores is what Revoke later measures the lock against.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// The titles of the realm's capital ("/alliance/activate_location_grant", "/alliance/activate_location_revoke"):
/// only the leader of the alliance that leads the capital's control may give or take them, as the server's
/// copies say. The target hears of it with a "misc" notification, and the realm with a System line.
/// </summary>
internal static class TitleRules
{
    public const string GrantCommand = "/alliance/activate_location_grant";
    public const string RevokeCommand = "/alliance/activate_location_revoke";
    /// <summary>
    /// Used both as the definition type that a title is looked up under and as the "type" stored in
    /// a granted title.
    /// </summary>
    public const string TitleType = "title";

    private const string RealmLeaderTitleKey = "mothership_leader_title";
    private const string TitleLockKey = "title_lock";
    /// <summary>
    /// Seconds a title must have stood before it can be revoked, used when the configuration's
    /// "game" has no "title_lock" that reads as a whole number.
    /// </summary>
    private const long DefaultTitleLock = 3600;

    public static void Register(CommandRuleTable table)
    {
        table.Map(GrantCommand, Rule(Grant));
        table.Map(RevokeCommand, Rule(Revoke));
    }

    /// <summary>
    /// Both commands share this so that each declares the caller's alliance and the target player
    /// along with its guarded handler.
    /// </summary>
    private static CommandRule Rule(Func<CommandContext, ScriptedReply> answer) => new(Refusal.Guard(answer))
    {
        Alliance = context => context.Player.AllianceUid,
        Players = Target,
    };

    // The target's lock is held with the caller's; a uid that names nobody holds none and is refused by the rule.
    private static IEnumerable<long> Target(CommandContext context) =>
        context.Form.Get("target_uid") is { } text && long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long uid)
        && uid != context.Player.Uid && context.World.FindOrMakePlayer(uid) is not null
            ? [uid]
            : [];

    private static ScriptedReply Grant(CommandContext context)
    {
        var (alliance, target, subtype) = Read(context);
        // The type's own name is refused as a subtype even if a definition exists under it.
        if (!context.Definitions.Has(TitleType, subtype) || subtype == TitleType)
        {
            throw new CommandParameterException("title_subtype", "names no title");
        }

        string? held = target.Json["title"] is JsonObject title ? Text(title, "subtype") : null;
        if (held == subtype)
        {
            throw new Refusal("Player " + target.Uid + " holds " + subtype + " already");
        }

        // The null check matters: with no leader title configured, RealmLeaderTitle gives null,
        // and a target without a title would otherwise match it and be refused.
        if (held != null && held == RealmLeaderTitle(context))
        {
            throw new Refusal("The realm leader's title is not given over");
        }

        // Settles the structures' output up to now while the previous title still stands, so it
        // has to come before the title is replaced.
        StructureProduction.Bank(context.Definitions, target.Json, context.Now);
        // Replaces any other title the target held. The player field is stored as -1, while the
        // chat line below carries the granting player's uid.
        target.Json["title"] = new JsonObject
        {
            ["type"] = TitleType, ["subtype"] = subtype, ["granted_by_alliance"] = alliance.Uid, ["granted_by_player"] = -1, ["granted_ts"] = context.Now,
        };
        Tell(context, target, "title_granted", alliance, subtype);
        context.AnnounceInRealmChat(ScriptedRealm.RealmUid, SystemLines.TitleGranted(target.Uid, subtype, alliance.Uid, context.Player.Uid));
        return ScriptedReply.Success();
    }

    private static ScriptedReply Revoke(CommandContext context)
    {
        var (alliance, target, subtype) = Read(context);
        // The caller must hold a title too, besides leading the capital's alliance.
        if (context.Player.Json["title"] is not JsonObject)
        {
            throw new Refusal("The caller holds no title");
        }

        if (target.Json["title"] is not JsonObject title)
        {
            throw new Refusal("Player " + target.Uid + " holds no title");
        }

        long lockTime = context.Config["game"]?[TitleLockKey] is JsonValue value && value.TryGetValue(out long seconds) ? seconds : DefaultTitleLock;
        // With a lock of 3600 and a title granted at 10000, a revoke at 13599 compares 9999 with
        // 10000 and is refused; at 13600 the two are equal and it passes.
        if (context.Now - lockTime < Long(title, "granted_ts"))
        {
            throw new Refusal("Player " + target.Uid + "'s title is still locked");
        }

        StructureProduction.Bank(context.Definitions, target.Json, context.Now);
        target.Json.Remove("title");
        // The removed object is still referenced by the local variable, so its subtype can be read
        // here. The target is told of the title it really held; the requested subtype stands in
        // only when the stored one is empty.
        Tell(context, target, "title_revoked", alliance, Text(title, "subtype") is { Length: > 0 } heldSubtype ? heldSubtype : subtype);
        context.AnnounceInRealmChat(ScriptedRealm.RealmUid, SystemLines.TitleRevoked(target.Uid));
        return ScriptedReply.Success();
    }

    /// <summary>The caller's alliance, which must lead the capital's control with the caller as its leader, and the target in the capital's realm.</summary>
    private static (AllianceState Alliance, PlayerState Target, string Subtype) Read(CommandContext context)
    {
        long locationUid = context.Long("location_uid");
        long targetUid = context.Long("target_uid");
        string subtype = context.String("title_subtype");
        if (ScriptedRealm.CapitalHolder(locationUid) is not { } holder)
        {
            throw new Refusal("No capital " + locationUid, Refusal.LookupNotFound);
        }

        // The alliance has to be the caller's current one and also the capital's holder, so a
        // former member or another alliance's leader stops here.
        if (context.Alliance is not { } alliance || context.Player.AllianceUid != alliance.Uid || alliance.Uid != holder)
        {
            throw new Refusal("The caller's alliance does not hold the capital");
        }

        if (AllianceRules.RankOf(context.Player.Json) != AllianceRules.LeaderRank)
        {
            throw new Refusal("Only the leader of the capital's alliance gives its titles");
        }

        // Naming oneself is answered like an unknown player, so a leader cannot give or take their
        // own title.
        if (targetUid == context.Player.Uid || context.World.FindOrMakePlayer(targetUid) is null)
        {
            throw new Refusal("No other player " + targetUid, Refusal.LookupNotFound);
        }

        PlayerState target = context.OtherPlayer(targetUid);
        if (Long(target.Json, "realm") != ScriptedRealm.RealmUid)
        {
            throw new Refusal("Player " + targetUid + " is not in the capital's realm");
        }

        return (alliance, target, subtype);
    }

    private static string? RealmLeaderTitle(CommandContext context) => context.Config["game"]?[RealmLeaderTitleKey]?.GetValue<string>();

    /// <summary>
    /// Builds one notification and delivers it twice, stored in the target's state and pushed, with
    /// the same id in both.
    /// </summary>
    private static void Tell(CommandContext context, PlayerState target, string source, AllianceState alliance, string subtype)
    {
        // The data is a list of key and value pairs, not an object, and uids are written as
        // culture-independent text.
        var data = new JsonArray(
            Pair("source", source),
            Pair("player_uid", context.Player.Uid.ToString(CultureInfo.InvariantCulture)),
            Pair("player_name", Text(context.Player.Json, "name")),
            Pair("alliance_uid", alliance.Uid.ToString(CultureInfo.InvariantCulture)),
            Pair("alliance_name", Text(alliance.Json, "name")),
            Pair("title_subtype", subtype));
        var record = new JsonObject { ["id"] = InboxRecordIds.Next(), ["subtype"] = "misc", ["sent_ts"] = context.Now, ["read"] = false, ["data"] = data };

        // Kept in the target's copy too: a target who is away gets the push only after its next load, which is
        // newer, so the client drops it, and a restart would lose it.
        if (target.Json["notifications"] is not JsonArray inbox)
        {
            target.Json["notifications"] = inbox = [];
        }

        // A JSON node can have only one parent, so the inbox gets a clone and the record itself
        // goes into the push.
        inbox.Add(record.DeepClone());
        context.Push("player_notification", new JsonObject { ["notification"] = record }, target.Uid, acknowledge: true);
    }

    private static JsonObject Pair(string key, string value) => new() { ["key"] = key, ["value"] = value };
}
