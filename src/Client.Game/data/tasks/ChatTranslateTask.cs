/*
 * Requests the translation of one chat line and hands the result to listeners as a chat event.
 * Validate needs a player, nonzero channel and line ids and a supported language, and the request
 * carries just those three values. The reply is parsed as a whole chat line, and the event pairs
 * it with the room, ids and language that were asked for, so a listener can match it to its
 * request.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Chats;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Asks the server to translate one chat line of a channel into a language ("/channel/translate"); the line comes back with its translation.</summary>
public class ChatTranslateTask : BaseTask
{
    public const string Command = "translate";

    public ChatTranslateTask(ChatRoom chatRoom, long channelUid, long chatId, string? language)
        : base(GameClient.GetManager())
    {
        ChatRoom = chatRoom;
        ChannelUid = channelUid;
        ChatId = chatId;
        Language = language;
    }

    public ChatRoom ChatRoom { get; }

    public long ChannelUid { get; }

    public long ChatId { get; }

    public string? Language { get; }

    public override bool Validate()
    {
        IPlayer? player = ModelSession.GetCurrentPlayer();
        // The alliance uid matters only for an alliance room; other rooms pass without one. If the
        // language service is missing, the last test is null == true, so the task is refused.
        return player != null
            && (ChatRoom.roomType != ChatRoomType.Alliance || player.GetAllianceUid() > 0)
            && ChannelUid != 0
            && ChatId != 0
            && !string.IsNullOrEmpty(Language)
            && SharedPlayerUtils.GetServiceNoErrors<ILanguageService>()?.IsSupportedLanguage(Language) == true;
    }

    protected override bool OnExecute() => true;

    protected override NetCommand? CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("channel_uid", ChannelUid);
        parameters.AddParam("chat_id", ChatId);
        parameters.AddParam("language", Language);
        return new NetCommand(CommandInterface.Channel + Command, parameters.ToString(), true);
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        if (request.JsonData.Get("data") is not { } data)
        {
            FrameworkLogger.Warning("Failed to find key [data] on received JsonData");
            return;
        }

        // The pattern covers a missing mold manager as well as a parse that yields no line; in
        // either case no event is raised.
        if (MoldManager.Get() is { } molds && (Chat?)JsonParserUtils.ParseObject<ChatMold>(molds, data) is { } chat)
        {
            ModelSession.GetPlayerEvents()?.InvokeChatEvent(new ChatTranslateEventArgs(chat, ChatRoom, ChannelUid, ChatId, Language));
        }
    }
}
