/*
 * Turns one stored report of the caller into a chat line in the alliance's channel. Register binds
 * the command to Share and names the caller's alliance as the one the rule works on. Share checks
 * the alliance, its channel and the report in that order, and writes to the chat history only once
 * every check has passed, so a refusal posts nothing.
 */
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// "/alliance/chat_notification": a report of the caller's, as the server's copy holds it, said in the
/// alliance's channel as a System line whose body is the report, and relayed to the channel's subscribers.
/// Only reports of an attack, a fight or a scout are shared.
/// </summary>
internal static class NotificationShareRules
{
    public const string Command = "/alliance/chat_notification";

    private static readonly string[] ShareableSources = ["attacked", "interact_attack_march", "interact_attack_city", "interact_scout"];

    public static void Register(CommandRuleTable table) =>
        table.Map(Command, new CommandRule(Refusal.Guard(Share)) { Alliance = context => context.Player.AllianceUid });

    private static ScriptedReply Share(CommandContext context)
    {
        long id = context.Long("notification_id");
        // The alliance in the context must also be the one the player's record names, or the line
        // could land in another alliance's channel.
        if (context.Alliance is not { } alliance || context.Player.AllianceUid != alliance.Uid)
        {
            throw new Refusal("The player is in no alliance");
        }

        long channel = Long(alliance.Json, "channel");
        if (channel < 1)
        {
            throw new Refusal("The alliance has no chat channel");
        }

        JsonObject notification = (context.Player.Json["notifications"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault(n => Long(n, "id") == id)
            ?? throw new Refusal("No notification " + id, Refusal.LookupNotFound);
        // Flattens the key/value pairs into one object: id 7 with the pair source=attacked becomes
        // {"id":7,"source":"attacked"}. A repeated key keeps its last value.
        var data = new JsonObject { ["id"] = id };
        foreach (JsonObject pair in (notification["data"] as JsonArray)?.OfType<JsonObject>() ?? [])
        {
            data[Text(pair, "key")] = Text(pair, "value");
        }

        // A report without a source falls back to empty text, which is not in the list, so it is
        // refused below.
        string source = data["source"]?.GetValue<string>() ?? string.Empty;
        if (!ShareableSources.Contains(source))
        {
            throw new Refusal("Notification " + id + " is not a report that can be shared");
        }

        var body = new JsonObject { ["subtype"] = source, ["sent_ts"] = Long(notification, "sent_ts"), ["data"] = data };
        JsonObject player = context.Player.Json;
        // Nodes are cloned because a JsonNode can have only one parent. The line's sent_ts is now,
        // while the body keeps the report's own time.
        var line = new JsonObject
        {
            ["type"] = "chat", ["subtype"] = "chat", ["display"] = ChannelHistory.SystemDisplay, ["sender"] = context.Player.Uid,
            ["sender_name"] = player["name"]?.DeepClone(), ["admin"] = player["admin"]?.DeepClone() ?? false,
            ["alliance_uid"] = alliance.Uid, ["alliance_tag"] = alliance.Json["tag"]?.DeepClone(), ["sent_ts"] = context.Now,
            ["content"] = body.ToJsonString(),
        };
        ChannelHistory history = ChannelHistory.Of(context.World);
        history.OpenAllianceChannel(channel, alliance.Uid);
        JsonObject said = history.Say(context.Server, channel, line, context.Player.Uid);
        return ScriptedReply.SuccessWithData(new JsonObject { ["id"] = said["id"]?.DeepClone(), ["content"] = said["content"]?.DeepClone() });
    }
}
