/*
 * Maps one command to a handler that reads the keys a client confirms and passes them to the
 * world's outbox under the caller's own uid.
 */
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Rules;

/// <summary>"/event/acknowledge": the caller's pushed events of the "event_keys[]" leave its outbox.</summary>
internal static class EventRules
{
    /// <summary>
    /// Neither Alliance nor Players is set, so the rule holds only the caller's lock.
    /// </summary>
    public static void Register(CommandRuleTable table) =>
        table.Map("/event/acknowledge", new CommandRule(Refusal.Guard(Acknowledge)));

    private static ScriptedReply Acknowledge(CommandContext context)
    {
        IReadOnlyList<string> keys = context.Strings("event_keys[]");
        if (keys.Count == 0)
        {
            throw new Refusal("No event keys", ErrorCodes.InvalidRequest);
        }

        EventOutbox.Of(context.World).Acknowledge(context.Player.Uid, keys);
        return ScriptedReply.Success(new JsonObject());
    }
}
