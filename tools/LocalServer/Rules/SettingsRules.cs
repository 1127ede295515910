/*
 * Maps commands under "/player/" to handlers that edit the caller's own JSON state in place. A
 * handler reads its parameters, finds the array or device it works on, checks the change against
 * what is stored and then writes it. A broken condition throws Refusal before the handler's
 * setting is changed, and each handler is wrapped in Refusal.Guard when it is registered.
 * ActiveDevice and Blocked return live nodes of the player's state, so writing to them needs no
 * separate save step here.
 */
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// The player's own settings under "/player/": blocking and unblocking another player within the
/// configuration's "blocked_player_limit" (none can be blocked without it), the timezone offset of 0
/// to 86400 seconds, kept as sent, and the active device's pushes, sales discarded and attribution. The
/// server runs no sales: a refresh of them answers nothing new.
/// </summary>
internal static class SettingsRules
{
    public const int MaxTimezoneOffset = 86400;

    /// <summary>
    /// No rule here sets Players or Alliance, because the handlers change nothing but
    /// context.Player. A handler that touches another player's state would have to name that player
    /// in its scope.
    /// </summary>
    public static void Register(CommandRuleTable table)
    {
        table.Map("/player/block", new CommandRule(Refusal.Guard(Block)));
        table.Map("/player/unblock", new CommandRule(Refusal.Guard(Unblock)));
        table.Map("/player/set_timezone_offset", new CommandRule(Refusal.Guard(SetTimezoneOffset)));
        table.Map("/player/register_push", new CommandRule(Refusal.Guard(RegisterPush)));
        table.Map("/player/enable_push", new CommandRule(Refusal.Guard(context => SetPush(context, true))));
        table.Map("/player/disable_push", new CommandRule(Refusal.Guard(context => SetPush(context, false))));
        table.Map("/player/set_push_preferences", new CommandRule(Refusal.Guard(SetPushPreferences)));
        table.Map("/player/discard_sale", new CommandRule(Refusal.Guard(DiscardSale)));
        table.Map("/player/set_adjust", new CommandRule(Refusal.Guard(SetAdjust)));
        table.Map("/player/set_advertising_id", new CommandRule(Refusal.Guard(SetAdvertisingId)));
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

        // The list is live, so the entry added below lands directly in the player's state.
        JsonArray blocked = Blocked(context.Player);
        if (blocked.OfType<JsonObject>().Any(b => Long(b, "target") == target))
        {
            throw new Refusal("Player " + target + " is blocked already");
        }

        // With a limit of 2, one entry passes (1 >= 2 is false) and two are refused. The
        // missing-key value of -1 refuses even an empty list, since 0 >= -1, and the message then
        // shows 0 instead of -1.
        long limit = BlockedPlayerLimit(context);
        if (blocked.Count >= limit)
        {
            throw new Refusal("No more than " + Math.Max(0, limit) + " players can be blocked");
        }

        blocked.Add(new JsonObject { ["type"] = "blocked_player", ["target"] = target, ["blocked_ts"] = context.Now });
        return ScriptedReply.Success();
    }

    private static ScriptedReply Unblock(CommandContext context)
    {
        long target = context.Long("target_uid");
        JsonArray blocked = Blocked(context.Player);
        JsonObject record = blocked.OfType<JsonObject>().FirstOrDefault(b => Long(b, "target") == target)
            ?? throw new Refusal("Player " + target + " is not blocked");
        // Removal goes by node reference, so it must be given the record found in this same array;
        // an equal copy would not match.
        blocked.Remove(record);
        return ScriptedReply.Success();
    }

    private static ScriptedReply SetTimezoneOffset(CommandContext context)
    {
        int offset = context.Int("timezone_offset");
        // Both ends are accepted: 0 and 86400 pass, -1 and 86401 are refused.
        if (offset is < 0 or > MaxTimezoneOffset)
        {
            throw new Refusal("A timezone offset runs from 0 to " + MaxTimezoneOffset + ", not " + offset);
        }

        context.Player.Json["timezone_offset"] = offset;
        context.Player.Json["last_timezone_change"] = context.Now;
        return ScriptedReply.Success();
    }

    private static ScriptedReply RegisterPush(CommandContext context)
    {
        JsonObject device = ActiveDevice(context);
        device["push_token"] = context.String("push_token");
        // The endpoint is optional: when the form gives none, the device keeps the one it had,
        // while the token is replaced on each call.
        if (context.Form.Get("sns_endpoint_arn") is { } endpoint)
        {
            device["sns_endpoint_arn"] = endpoint;
        }

        return ScriptedReply.Success();
    }

    private static ScriptedReply SetPush(CommandContext context, bool enabled)
    {
        JsonObject device = ActiveDevice(context);
        // Asking for the state the device is already in is refused. A device without the flag
        // counts as off, so it can be enabled but not disabled.
        if (PushEnabled(device) == enabled)
        {
            throw new Refusal("Pushes are " + (enabled ? "on" : "off") + " already");
        }

        device["push_enabled"] = enabled;
        return ScriptedReply.Success();
    }

    private static ScriptedReply SetPushPreferences(CommandContext context)
    {
        long preferences = context.Long("push_preferences");
        long extra = context.Long("push_preferences_extra");
        JsonObject device = ActiveDevice(context);
        // Preferences can be changed only while pushes are on, so "/player/enable_push" has to
        // come first on a device where they are off.
        if (!PushEnabled(device))
        {
            throw new Refusal("Pushes are off");
        }

        device["push_preferences"] = preferences;
        device["push_preferences_extra"] = extra;
        return ScriptedReply.Success();
    }

    private static ScriptedReply DiscardSale(CommandContext context)
    {
        string purchase = context.String("purchase_subtype");
        JsonArray? sales = context.Player.Json["sales"] as JsonArray;
        // A missing or non-array "sales" gives null here and ends in the same refusal as an
        // unknown purchase. Past this point the array is known to exist, which the sales! below
        // relies on.
        JsonObject sale = sales?.OfType<JsonObject>().FirstOrDefault(s => Text(s, "target_purchase") == purchase)
            ?? throw new Refusal("No sale of " + purchase);
        // Only an explicit true allows the discard; a missing flag, a non-boolean or false refuses
        // it.
        if (sale["discardable"] is not JsonValue flag || !flag.TryGetValue(out bool discardable) || !discardable)
        {
            throw new Refusal("The sale of " + purchase + " cannot be discarded");
        }

        sales!.Remove(sale);
        return ScriptedReply.Success();
    }

    private static ScriptedReply SetAdjust(CommandContext context)
    {
        JsonObject device = ActiveDevice(context);
        foreach (string name in new[] { "adjust_network_name", "adjust_campaign_name", "adjust_adgroup_name", "adjust_creative_name" })
        {
            // A null from the form is stored as well, so the four names are replaced as a set and
            // none lingers from an earlier attribution.
            device[name] = context.Form.Get(name);
        }

        return ScriptedReply.Success();
    }

    private static ScriptedReply SetAdvertisingId(CommandContext context)
    {
        ActiveDevice(context)["advertising_id"] = context.String("advertising_id");
        return ScriptedReply.Success();
    }

    /// <summary>
    /// Takes the first device whose "active" is a true boolean, so if several are marked, array
    /// order decides. Without one it throws, which lets callers use the result without a null
    /// check.
    /// </summary>
    private static JsonObject ActiveDevice(CommandContext context) =>
        (context.Player.Json["devices"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault(d => d["active"] is JsonValue active && active.TryGetValue(out bool on) && on)
        ?? throw new Refusal("The player has no active device");

    private static bool PushEnabled(JsonObject device) => device["push_enabled"] is JsonValue value && value.TryGetValue(out bool on) && on;

    /// <summary>
    /// Returns the array held in the player's state. A missing or non-array value is replaced by an
    /// empty array attached to the state before it is returned; otherwise an added entry would be
    /// lost.
    /// </summary>
    private static JsonArray Blocked(PlayerState player)
    {
        if (player.Json["blocked_players"] is not JsonArray blocked)
        {
            player.Json["blocked_players"] = blocked = [];
        }

        return blocked;
    }
}
