using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// The "/channel/translate" command: one line of a channel the player reads, with its translation into the
/// language asked. There is no translation service: the translation is the line's own text.
/// </summary>
internal static class ChannelRules
{
    public const string TranslateCommand = "/channel/translate";

    public static void Register(CommandRuleTable table) =>
        table.Map(TranslateCommand, new CommandRule(Refusal.Guard(Translate)));

    private static ScriptedReply Translate(CommandContext context)
    {
        long channelUid = context.Long("channel_uid");
        long chatId = context.Long("chat_id");
        string language = context.String("language");
        if (language.Length == 0)
        {
            throw new CommandParameterException("language", "is empty");
        }

        ChannelHistory history = ChannelHistory.Of(context.World);
        if (!history.IsOpen(channelUid))
        {
            throw new Refusal("No chat channel " + channelUid, Refusal.LookupNotFound);
        }

        if (!history.MayRead(channelUid, context.Player.Json))
        {
            throw new Refusal("The chat channel " + channelUid + " is not the player's");
        }

        JsonObject line = history.Find(channelUid, chatId) ?? throw new Refusal("No chat line " + chatId + " in " + channelUid, Refusal.LookupNotFound);
        line["translations"] = new JsonArray(new JsonObject
        {
            ["type"] = "translation",
            ["subtype"] = "translation",
            ["language"] = language,
            ["content"] = line["content"]?.DeepClone() ?? string.Empty,
        });
        return ScriptedReply.SuccessWithData(line);
    }
}
