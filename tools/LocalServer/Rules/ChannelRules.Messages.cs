using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

// Private messages: "/player/message" keeps the message in both players' conversations and pushes it to the
// target as "player_message" (the sender reads its message in the reply); a player may delete a conversation or
// mark it read on its own copy.
internal static partial class ChannelRules
{
    public const string MessagePush = "player_message";

    private static void RegisterMessages(CommandRuleTable table)
    {
        table.Map("/player/message", new CommandRule(Refusal.Guard(SendMessage)) { Players = MessageTarget });
        table.Map("/player/delete_conversation", new CommandRule(Refusal.Guard(DeleteConversation)));
        table.Map("/player/mark_conversation_read", new CommandRule(Refusal.Guard(MarkConversationRead)));
    }

    /// <summary>The target's lock, when the call names a player the world has; the rule itself refuses the rest.</summary>
    private static IReadOnlyList<long> MessageTarget(CommandContext context)
    {
        try
        {
            long target = context.Long("target_uid");
            return context.World.AllPlayerUids().Contains(target) ? [target] : [];
        }
        catch (CommandParameterException)
        {
            return [];
        }
    }

    private static ScriptedReply SendMessage(CommandContext context)
    {
        long target = context.Long("target_uid");
        string content = Content(context);
        if (target == context.Player.Uid)
        {
            throw new Refusal("A player does not message itself");
        }

        if (!context.World.AllPlayerUids().Contains(target))
        {
            throw new Refusal("No player " + target, Refusal.LookupNotFound);
        }

        JsonObject receiver = context.OtherPlayer(target).Json;
        if ((receiver["blocked_players"] as JsonArray)?.OfType<JsonObject>().Any(blocked => Long(blocked, "target") == context.Player.Uid) == true)
        {
            throw new Refusal("The player " + target + " has blocked the sender");
        }

        var message = new JsonObject
        {
            ["type"] = "message", ["subtype"] = "message", ["sender"] = context.Player.Uid, ["target"] = target,
            ["sent_ts"] = context.Now, ["content"] = content, ["read"] = false,
        };
        Keep(context, context.Player.Json, target, message, read: true);
        Keep(context, receiver, context.Player.Uid, message, read: false);
        context.Push(MessagePush, new JsonObject { ["message"] = message.DeepClone() }, target, acknowledge: true);
        return ScriptedReply.SuccessWithData(new JsonObject { ["content"] = content });
    }

    private static ScriptedReply DeleteConversation(CommandContext context)
    {
        long target = context.Long("target_uid");
        if (Conversations(context.Player.Json) is not { } conversations || Find(conversations, target) is not { } conversation)
        {
            throw new Refusal("No conversation with " + target, Refusal.LookupNotFound);
        }

        conversations.Remove(conversation);
        return ScriptedReply.Success();
    }

    private static ScriptedReply MarkConversationRead(CommandContext context)
    {
        long target = context.Long("target_uid");
        if (Conversations(context.Player.Json) is not { } conversations || Find(conversations, target) is not { } conversation)
        {
            throw new Refusal("No conversation with " + target, Refusal.LookupNotFound);
        }

        foreach (var message in (conversation["messages"] as JsonArray)?.OfType<JsonObject>() ?? [])
        {
            message["read"] = true;
        }

        return ScriptedReply.Success();
    }

    /// <summary>Adds the message to the player's conversation with the partner, opening it the first time.</summary>
    private static void Keep(CommandContext context, JsonObject player, long partner, JsonObject message, bool read)
    {
        if (Conversations(player) is not { } conversations)
        {
            conversations = [];
            player["conversations"] = conversations;
        }

        if (Find(conversations, partner) is not { } conversation)
        {
            conversation = new JsonObject
            {
                ["type"] = "conversation", ["subtype"] = "conversation", ["target"] = partner, ["created_ts"] = context.Now, ["messages"] = new JsonArray(),
            };
            conversations.Add(conversation);
        }

        var kept = (JsonObject)message.DeepClone();
        kept["read"] = read;
        (conversation["messages"] as JsonArray ?? []).Add(kept);
    }

    private static JsonArray? Conversations(JsonObject player) => player["conversations"] as JsonArray;

    private static JsonObject? Find(JsonArray conversations, long partner) =>
        conversations.OfType<JsonObject>().FirstOrDefault(conversation => Long(conversation, "target") == partner);
}
