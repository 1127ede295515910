using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// The chat commands: a line said in the realm's or the alliance's channel ("/realm/chat", "/alliance/chat",
/// "/alliance/chat_alert"), relayed to the channel's subscribers, and "/channel/translate", one line of a
/// channel the player reads with its translation into a language the server offers. The server sets how a line
/// is shown: a regular line, an alert for an alliance alert, never what the client asks. A muted player says
/// nothing; a member raises one alert in five minutes. There is no translation service: the translation is the
/// line's text marked with its language, "[de-DE] " and the text.
/// </summary>
internal static partial class ChannelRules
{
    public const string TranslateCommand = "/channel/translate";
    public const int ContentMaxLength = 200;
    public const string AlertPermission = "chat_alert";
    public const int Muted = 10095;
    public const int AlertTooSoon = 10005;

    /// <summary>The most lines one poll answers.</summary>
    public const int PollLimitMax = 100;

    public static void Register(CommandRuleTable table)
    {
        table.Map(TranslateCommand, new CommandRule(Refusal.Guard(Translate)));
        table.Map("/realm/chat", new CommandRule(Refusal.Guard(RealmChat)));
        table.Map("/alliance/chat", new CommandRule(Refusal.Guard(context => AllianceChat(context, alert: false))) { Alliance = OwnAlliance });
        table.Map("/alliance/chat_alert", new CommandRule(Refusal.Guard(context => AllianceChat(context, alert: true))) { Alliance = OwnAlliance });
        table.Map("/realm/chat_poll", new CommandRule(Refusal.Guard(RealmPoll)));
        table.Map("/alliance/chat_poll", new CommandRule(Refusal.Guard(AlliancePoll)) { Alliance = OwnAlliance });
        RegisterMessages(table);
    }

    private static long? OwnAlliance(CommandContext context) => context.Player.AllianceUid;

    /// <summary>A line in the channel of the caller's realm or, while away, of its home realm.</summary>
    private static ScriptedReply RealmChat(CommandContext context)
    {
        long realm = context.Long("realm_uid");
        string content = Content(context);
        if (!ScriptedRealm.ChatsIn(context.Player.Json, realm) || ScriptedRealm.ChannelOf(realm) is not { } channel)
        {
            throw new Refusal("The player does not chat in realm " + realm);
        }

        ChannelHistory history = ChannelHistory.Of(context.World);
        return Said(history.Say(context.Server, history.RealmChannel(realm, channel), Line(context, content, ChannelHistory.RegularDisplay), context.Player.Uid));
    }

    /// <summary>A line, or an alert when the rank may raise one, in the caller's alliance's channel.</summary>
    private static ScriptedReply AllianceChat(CommandContext context, bool alert)
    {
        string content = Content(context);
        if (context.Alliance is not { } alliance)
        {
            throw new Refusal("The player is in no alliance");
        }

        if (alert && !((context.Player.Json["alliance_rank"]?["permissions"] as JsonArray)?.OfType<JsonObject>().Any(p => Text(p, "subtype") == AlertPermission) ?? false))
        {
            throw new Refusal("The player's rank may not raise an alert");
        }

        long channel = Long(alliance.Json, "channel");
        if (channel < 1)
        {
            throw new Refusal("The alliance has no chat channel");
        }

        ChannelHistory history = ChannelHistory.Of(context.World);
        if (alert && !history.TryTakeAlert(context.Player.Uid, context.Now))
        {
            throw new Refusal("The member raised an alert less than " + ChannelHistory.AlertCooldownSeconds + " s ago", AlertTooSoon);
        }

        history.OpenAllianceChannel(channel, alliance.Uid);
        JsonObject line = Line(context, content, alert ? ChannelHistory.AlertDisplay : ChannelHistory.RegularDisplay);
        line["alliance_tag"] = alliance.Json["tag"]?.DeepClone();
        return Said(history.Say(context.Server, channel, line, context.Player.Uid));
    }

    /// <summary>The history of the channel of the caller's realm or home realm after a line.</summary>
    private static ScriptedReply RealmPoll(CommandContext context)
    {
        long realm = context.Long("realm_uid");
        (long lastId, int limit) = PollRange(context);
        if (!ScriptedRealm.ChatsIn(context.Player.Json, realm) || ScriptedRealm.ChannelOf(realm) is not { } channel)
        {
            throw new Refusal("The player does not read the chat of realm " + realm);
        }

        ChannelHistory history = ChannelHistory.Of(context.World);
        return Polled(history.RealmChannel(realm, channel), history, lastId, limit);
    }

    /// <summary>The history of the caller's alliance's channel after a line.</summary>
    private static ScriptedReply AlliancePoll(CommandContext context)
    {
        (long lastId, int limit) = PollRange(context);
        if (context.Alliance is not { } alliance)
        {
            throw new Refusal("The player is in no alliance");
        }

        long channel = Long(alliance.Json, "channel");
        if (channel < 1)
        {
            throw new Refusal("The alliance has no chat channel");
        }

        ChannelHistory history = ChannelHistory.Of(context.World);
        history.OpenAllianceChannel(channel, alliance.Uid);
        return Polled(channel, history, lastId, limit);
    }

    private static (long LastId, int Limit) PollRange(CommandContext context)
    {
        long lastId = context.Long("last_id");
        long limit = context.Long("limit");
        if (limit is < 1 or > PollLimitMax)
        {
            throw new CommandParameterException("limit", "is not 1 to " + PollLimitMax);
        }

        return (lastId, (int)limit);
    }

    private static ScriptedReply Polled(long channel, ChannelHistory history, long lastId, int limit) =>
        ScriptedReply.SuccessWithData(new JsonObject { ["uid"] = channel, ["chat"] = new JsonArray([.. history.After(channel, lastId, limit)]) });

    private static ScriptedReply Translate(CommandContext context)
    {
        long channelUid = context.Long("channel_uid");
        long chatId = context.Long("chat_id");
        string language = context.String("language");
        if (!SupportedLanguages(context).Contains(language, StringComparer.Ordinal))
        {
            throw new CommandParameterException("language", "is not one of the supported languages");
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

        JsonObject line = history.Translate(channelUid, chatId, language) ?? throw new Refusal("No chat line " + chatId + " in " + channelUid, Refusal.LookupNotFound);
        return ScriptedReply.SuccessWithData(line);
    }

    /// <summary>The languages the server offers ("supported_languages" of the client section).</summary>
    private static IEnumerable<string> SupportedLanguages(CommandContext context) =>
        (context.Config["client"]?["supported_languages"] as JsonArray)?.Select(code => code?.GetValue<string>() ?? string.Empty) ?? [];

    /// <summary>The text of a line: 1 to 200 units without a control character, and no filtered word, from a player not muted.</summary>
    private static string Content(CommandContext context)
    {
        string content = context.String("chat");
        if (ChannelHistory.Of(context.World).IsMuted(context.Player.Uid))
        {
            throw new Refusal("The player is muted", Muted);
        }

        if (content.Length is < 1 or > ContentMaxLength || PlainText.HasControl(content))
        {
            throw new CommandParameterException("chat", "is not a line of 1 to 200 characters without control characters");
        }

        if (context.FilteredWords.Any(word => content.Contains(word, StringComparison.OrdinalIgnoreCase)))
        {
            throw new Refusal("The line holds a filtered word", Refusal.SwearFilterFailure);
        }

        return content;
    }

    /// <summary>
    /// The caller's line, shown as the server says and written in the caller's language, which a reader's client
    /// compares with its own to offer a translation; anything else the call carries is not read.
    /// </summary>
    private static JsonObject Line(CommandContext context, string content, int display)
    {
        JsonObject player = context.Player.Json;
        return new JsonObject
        {
            ["type"] = "chat", ["subtype"] = "chat", ["display"] = display, ["sender"] = context.Player.Uid,
            ["sender_name"] = player["name"]?.DeepClone(), ["admin"] = player["admin"]?.DeepClone() ?? false,
            ["realm_uid"] = player["realm"]?.DeepClone(), ["home_realm_uid"] = player["home_realm"]?.DeepClone(),
            ["alliance_uid"] = context.Player.AllianceUid ?? -1, ["alliance_rank_subtype"] = player["alliance_rank"]?["subtype"]?.DeepClone(),
            ["title_subtype"] = player["title"]?["subtype"]?.DeepClone(), ["sent_ts"] = context.Now, ["content"] = content,
            ["language"] = player["language"]?.DeepClone(),
        };
    }

    private static ScriptedReply Said(JsonObject line) =>
        ScriptedReply.SuccessWithData(new JsonObject { ["id"] = line["id"]?.DeepClone(), ["content"] = line["content"]?.DeepClone() });
}
