using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// Links with outside sign-ins and connect codes under "/player/". A credential is taken when the sign-in
/// stand-ins made it and refused otherwise; the linked id is the server's own, stored under the service's
/// id field. A credential that names an identity ("standin-signin:service:identity") links that identity:
/// when another player holds it already, the answer is that player with a one-time match code, and
/// "thirdparty_action" with the code either binds the calling device to that player (MoveDevice) or moves
/// the identity to the caller (MoveId). A sign-in on a computer gets a one-time code that is pushed back in
/// "player_third_party" as soon as the (stand-in) browser sign-in is done, and registers with that code. A
/// connect code is eight capital letters; moving by one binds the calling device to the player whose code it is.
/// </summary>
internal static class AccountLinkRules
{
    /// <summary>The start of every credential the sign-in stand-ins make.</summary>
    public const string StandInCredentialPrefix = "standin-signin:";

    /// <summary>The refusal of a connect code no player holds.</summary>
    public const int InvalidConnectCode = 10017;

    public const string ThirdPartyEvent = "player_third_party";

    /// <summary>Where the id of a link made with a one-time code is kept.</summary>
    public const string DesktopIdField = "_thirdparty_desktop_id";

    private const string Letters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    // The credential parameter of each id field.
    private static readonly Dictionary<string, string> CredentialOf = new(StringComparer.Ordinal)
    {
        ["facebook_id"] = "oauth_token",
        ["googleplay_id"] = "oauth_token",
        ["gamecenter_id"] = "gc_signature",
        ["steam_id"] = "ticket",
        ["apple_id"] = "apple_token",
        ["epic_id"] = "access_token",
    };

    private static readonly ConditionalWeakTable<GameWorld, Codes> CodesOf = new();

    public static void Register(CommandRuleTable table)
    {
        table.Map("/player/thirdparty_register", new CommandRule(Refusal.Guard(RegisterLink)));
        table.Map("/player/thirdparty_code", new CommandRule(Refusal.Guard(IssueSignInCode)));
        table.Map("/player/thirdparty_action", new CommandRule(Refusal.Guard(Act)) { Players = MatchedOwner });
        table.Map("/player/thirdparty_deregister", new CommandRule(Refusal.Guard(Deregister)));
        table.Map("/player/generate_connect_code", new CommandRule(Refusal.Guard(GenerateConnectCode)));
        table.Map("/player/move_by_connect_code", new CommandRule(Refusal.Guard(MoveByConnectCode)));
    }

    public static bool IsStandInCredential(string? credential) =>
        credential is { Length: > 0 } && credential.StartsWith(StandInCredentialPrefix, StringComparison.Ordinal) && credential.Length > StandInCredentialPrefix.Length;

    /// <summary>A fresh connect code of eight capital letters for the player, in place of any it held.</summary>
    public static string IssueConnectCode(GameWorld world, long playerUid)
    {
        Codes codes = CodesOf.GetValue(world, _ => new Codes());
        while (true)
        {
            string code = string.Create(8, 0, (span, _) =>
            {
                for (int i = 0; i < span.Length; i++)
                {
                    span[i] = Letters[RandomNumberGenerator.GetInt32(Letters.Length)];
                }
            });
            if (codes.Connect.TryAdd(code, playerUid))
            {
                foreach (var held in codes.Connect.Where(c => c.Value == playerUid && c.Key != code).ToList())
                {
                    codes.Connect.TryRemove(held);
                }

                return code;
            }
        }
    }

    /// <summary>The identity a stand-in credential names after its service, or null for one that names none.</summary>
    public static string? IdentityOf(string? credential)
    {
        if (!IsStandInCredential(credential))
        {
            return null;
        }

        int cut = credential!.IndexOf(':', StandInCredentialPrefix.Length);
        return cut < 0 || cut == credential.Length - 1 ? null : credential[(cut + 1)..];
    }

    /// <summary>The id the server keeps for a named identity under a service's field.</summary>
    public static string LinkedIdOf(string field, string identity) => field + "-" + identity;

    private static ScriptedReply RegisterLink(CommandContext context)
    {
        string field = context.String("type");
        if (!CredentialOf.TryGetValue(field, out string? parameter))
        {
            throw new Refusal("No sign-in service stores " + field);
        }

        string? credential = context.Form.Get(parameter);
        if (!IsStandInCredential(credential))
        {
            throw new Refusal("The sign-in service does not vouch for this " + parameter);
        }

        if (IdentityOf(credential) is not { } identity)
        {
            return Linked(context, field);
        }

        string id = LinkedIdOf(field, identity);
        PlayerState? owner = context.World.Players.FirstOrDefault(p => p.Uid != context.Player.Uid && Holds(p.StoredCopy(), field, id));
        if (owner == null)
        {
            return Linked(context, field, id);
        }

        string code = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8));
        CodesOf.GetValue(context.World, _ => new Codes()).Matches[code] = new Match(context.Player.Uid, owner.Uid, field, id);
        JsonObject shown = owner.StoredCopy();
        foreach (string held in CredentialOf.Keys)
        {
            shown.Remove(held);
        }

        return ScriptedReply.SuccessWithData(new JsonObject { ["code"] = code, ["player"] = shown });
    }

    private static ScriptedReply IssueSignInCode(CommandContext context)
    {
        string code = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8));
        CodesOf.GetValue(context.World, _ => new Codes()).SignIn[code] = context.Player.Uid;

        // The stand-in browser sign-in is finished at once: the server says so with the same code.
        context.Push(ThirdPartyEvent, new JsonObject { ["code"] = code }, acknowledge: true);
        const string page = "http://localhost/thirdparty/signin";
        return ScriptedReply.SuccessWithData(new JsonObject
        {
            ["code"] = code,
            ["facebook_url"] = page,
            ["google_url"] = page,
            ["steam_url"] = page,
            ["epic_url"] = page,
        });
    }

    // The owner of a pending match is locked with the caller: a moved identity leaves it.
    private static IEnumerable<long> MatchedOwner(CommandContext context) =>
        context.Form.Get("thirdparty_code") is { } code && CodesOf.TryGetValue(context.World, out Codes? codes) && codes.Matches.TryGetValue(code, out Match? match)
            ? [match.Owner]
            : [];

    private static ScriptedReply Act(CommandContext context)
    {
        string code = context.String("thirdparty_code");
        int action = context.Int("thirdparty_action");
        Codes codes = CodesOf.GetValue(context.World, _ => new Codes());
        if (action is 1 or 2)
        {
            return Settle(context, codes, code, action);
        }

        if (action != 0)
        {
            throw new Refusal("No action " + action);
        }

        if (!codes.SignIn.TryGetValue(code, out long owner) || owner != context.Player.Uid)
        {
            throw new Refusal("No sign-in was finished with this code");
        }

        codes.SignIn.TryRemove(code, out _);
        return Linked(context, DesktopIdField);
    }

    private static ScriptedReply Settle(CommandContext context, Codes codes, string code, int action)
    {
        if (!codes.Matches.TryGetValue(code, out Match? match) || match.Caller != context.Player.Uid)
        {
            throw new Refusal("No other player was found for this code");
        }

        PlayerState owner = context.OtherPlayer(match.Owner);
        if (!Holds(owner.Json, match.Field, match.Id))
        {
            codes.Matches.TryRemove(code, out _);
            throw new Refusal("Player " + match.Owner + " no longer holds the outside account");
        }

        if (action == 1)
        {
            string device = context.DeviceUid ?? throw new Refusal("The calling device is gone");
            context.World.BindDevice(device, match.Owner);
            codes.Matches.TryRemove(code, out _);
            return ScriptedReply.Success();
        }

        owner.Json.Remove(match.Field);
        codes.Matches.TryRemove(code, out _);
        Link(context, match.Field, match.Id);
        return ScriptedReply.SuccessWithData(new JsonObject
        {
            ["field"] = match.Field,
            ["value"] = match.Id,
            ["player_name"] = CityModel.Text(context.Player.Json, "name"),
        });
    }

    private static bool Holds(JsonObject player, string field, string id) =>
        player[field] is JsonValue held && held.TryGetValue(out string? text) && string.Equals(text, id, StringComparison.Ordinal);

    private static ScriptedReply Deregister(CommandContext context)
    {
        string field = context.String("type");
        if (!CredentialOf.ContainsKey(field))
        {
            throw new Refusal("No sign-in service stores " + field);
        }

        if (context.Player.Json.Remove(field))
        {
        }

        return ScriptedReply.Success();
    }

    private static ScriptedReply GenerateConnectCode(CommandContext context) =>
        ScriptedReply.SuccessWithData(new JsonObject { ["code"] = IssueConnectCode(context.World, context.Player.Uid) });

    private static ScriptedReply MoveByConnectCode(CommandContext context)
    {
        string code = context.String("connect_code");
        Codes codes = CodesOf.GetValue(context.World, _ => new Codes());
        if (!codes.Connect.TryGetValue(code, out long target))
        {
            throw new Refusal("No player holds this connect code", InvalidConnectCode);
        }

        string device = context.DeviceUid ?? throw new Refusal("The calling device is gone");
        context.World.BindDevice(device, target);
        codes.Connect.TryRemove(code, out _);
        return ScriptedReply.Success();
    }

    // The linked id is the server's own, made from the player and the service or from the named identity: it tells nothing of the credential.
    private static ScriptedReply Linked(CommandContext context, string field, string? named = null)
    {
        string id = named ?? field + "-" + context.Player.Uid;
        Link(context, field, id);
        return ScriptedReply.SuccessWithData(new JsonObject { ["value"] = id, ["player_name"] = CityModel.Text(context.Player.Json, "name") });
    }

    private static void Link(CommandContext context, string field, string id)
    {
        context.Player.Json[field] = id;
        // The link reward comes once per player, with the first link of any service but Steam.
        bool wasLinked = context.Player.Json["thirdparty_linked"] is JsonValue linked && linked.TryGetValue(out bool was) && was;
        if (field != "steam_id" && !wasLinked)
        {
            context.Player.Json["thirdparty_linked"] = true;
            string subtype = context.Config["game"]?["thirdparty_reward"] is JsonValue named && named.TryGetValue(out string? text) ? text : "thirdparty_reward";
            if (context.Definitions.Document("reward", subtype) is { } reward)
            {
                RewardRules.Grant(context.Player, JsonNode.Parse(reward.GetRawText()) as JsonObject);
            }
        }

    }

    private sealed class Codes
    {
        public ConcurrentDictionary<string, long> Connect { get; } = new(StringComparer.Ordinal);

        public ConcurrentDictionary<string, long> SignIn { get; } = new(StringComparer.Ordinal);

        public ConcurrentDictionary<string, Match> Matches { get; } = new(StringComparer.Ordinal);
    }

    /// <summary>A register that found the identity held by another player, waiting for the caller's choice.</summary>
    private sealed record Match(long Caller, long Owner, string Field, string Id);
}
