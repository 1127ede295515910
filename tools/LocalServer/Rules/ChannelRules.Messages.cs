using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

// Private messages: "/player/message" keeps the message in both players' conversations and pushes it to the
// target as "player_message" (the sender reads its message in the reply); a player may delete a conversation or
// mark it read on its own copy. Each copy is bounded as the client bounds what it keeps: a conversation holds
// its newest messages up to its limit, and a player its most recently used conversations up to the game's
// conversation limit, so no player can grow another's stored state without end.
internal static partial class ChannelRules
{
    public const string MessagePush = "player_message";

    /// <summary>The messages a conversation keeps when its record names no limit of its own: the client's room limit.</summary>
    public const int ConversationMessageLimit = 50;

    /// <summary>The conversations a player keeps, and an administrator, when the game's configuration names none.</summary>
    public const int ConversationLimit = 15;

    public const int ConversationLimitAdmin = 50;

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

        bool opened = false;
        if (Find(conversations, partner) is not { } conversation)
        {
            conversation = new JsonObject
            {
                ["type"] = "conversation", ["subtype"] = "conversation", ["target"] = partner, ["created_ts"] = context.Now, ["messages"] = new JsonArray(),
            };
            conversations.Add(conversation);
            opened = true;
        }

        var kept = (JsonObject)message.DeepClone();
        kept["read"] = read;
        JsonArray messages = UnitRules.Writable(conversation, "messages");
        messages.Add(kept);
        long limit = Long(conversation, "limit") is > 0 and var own ? own : ConversationMessageLimit;
        while (messages.Count > limit)
        {
            messages.RemoveAt(0);
        }

        if (opened)
        {
            CropConversations(context, player, conversations, conversation);
        }
    }

    /// <summary>
    /// The player's conversations past the game's limit ("conversation_limit", "conversation_limit_admin" for an
    /// administrator) go, least recently used first; the one just opened stays.
    /// </summary>
    private static void CropConversations(CommandContext context, JsonObject player, JsonArray conversations, JsonObject opened)
    {
        bool admin = player["admin"] is JsonValue flag && flag.TryGetValue(out bool held) && held;
        int limit = context.Config["game"]?[admin ? "conversation_limit_admin" : "conversation_limit"] is JsonValue value && value.TryGetValue(out int configured)
            ? configured
            : admin ? ConversationLimitAdmin : ConversationLimit;
        int excess = conversations.Count - limit;
        foreach (JsonObject oldest in conversations.OfType<JsonObject>().Where(c => c != opened).OrderBy(LastUsed).Take(Math.Max(0, excess)).ToList())
        {
            conversations.Remove(oldest);
        }
    }

    // A conversation was last used when its newest message was sent; one with nothing said, at 0, as the client counts it.
    private static long LastUsed(JsonObject conversation) =>
        (conversation["messages"] as JsonArray)?.OfType<JsonObject>().Select(m => Long(m, "sent_ts")).DefaultIfEmpty(0).Max() ?? 0;

    private static JsonArray? Conversations(JsonObject player) => player["conversations"] as JsonArray;

    private static JsonObject? Find(JsonArray conversations, long partner) =>
        conversations.OfType<JsonObject>().FirstOrDefault(conversation => Long(conversation, "target") == partner);
}
