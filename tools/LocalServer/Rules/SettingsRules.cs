using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// The player's own settings under "/player/": blocking and unblocking another player within the
/// configuration's "blocked_player_limit" (none can be blocked without it), and the timezone offset of 0
/// to 86400 seconds, kept as sent.
/// </summary>
internal static class SettingsRules
{
    public const int MaxTimezoneOffset = 86400;

    public static void Register(CommandRuleTable table)
    {
        table.Map("/player/block", new CommandRule(Refusal.Guard(Block)));
        table.Map("/player/unblock", new CommandRule(Refusal.Guard(Unblock)));
        table.Map("/player/set_timezone_offset", new CommandRule(Refusal.Guard(SetTimezoneOffset)));
    }

    /// <summary>The configured limit of blocked players; -1, which blocks nobody, without the key.</summary>
    public static long BlockedPlayerLimit(CommandContext context) =>
        context.Config["game"]?["blocked_player_limit"] is JsonValue limit && limit.TryGetValue(out long value) ? value : -1;

    private static ScriptedReply Block(CommandContext context)
    {
        long target = context.Long("target_uid");
        if (target == context.Player.Uid)
        {
            throw new Refusal("A player cannot block itself");
        }

        if (target <= 0)
        {
            throw new Refusal("No player " + target, Refusal.LookupNotFound);
        }

        JsonArray blocked = Blocked(context.Player);
        if (blocked.OfType<JsonObject>().Any(b => Long(b, "target") == target))
        {
            throw new Refusal("Player " + target + " is blocked already");
        }

        long limit = BlockedPlayerLimit(context);
        if (blocked.Count >= limit)
        {
            throw new Refusal("No more than " + Math.Max(0, limit) + " players can be blocked");
        }

        blocked.Add(new JsonObject { ["type"] = "blocked_player", ["target"] = target, ["blocked_ts"] = context.Now });
        context.Player.MarkChanged();
        return ScriptedReply.Success();
    }

    private static ScriptedReply Unblock(CommandContext context)
    {
        long target = context.Long("target_uid");
        JsonArray blocked = Blocked(context.Player);
        JsonObject record = blocked.OfType<JsonObject>().FirstOrDefault(b => Long(b, "target") == target)
            ?? throw new Refusal("Player " + target + " is not blocked");
        blocked.Remove(record);
        context.Player.MarkChanged();
        return ScriptedReply.Success();
    }

    private static ScriptedReply SetTimezoneOffset(CommandContext context)
    {
        int offset = context.Int("timezone_offset");
        if (offset is < 0 or > MaxTimezoneOffset)
        {
            throw new Refusal("A timezone offset runs from 0 to " + MaxTimezoneOffset + ", not " + offset);
        }

        context.Player.Json["timezone_offset"] = offset;
        context.Player.Json["last_timezone_change"] = context.Now;
        context.Player.MarkChanged();
        return ScriptedReply.Success();
    }

    private static JsonArray Blocked(PlayerState player)
    {
        if (player.Json["blocked_players"] is not JsonArray blocked)
        {
            player.Json["blocked_players"] = blocked = [];
        }

        return blocked;
    }
}
