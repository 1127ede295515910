using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Chat;

namespace Zorvikar.Client.Ui.Presentation.Services;

/// <summary>The session's service for chat rooms by target, realm chat history poll limit.</summary>
public class ChatService : IChatService
{
    public const int RealmChatHistoryPollLimit = 25;

    public int GetRealmChatHistoryPollLimit() => RealmChatHistoryPollLimit;

    /// <summary>The room with the channel the chat manager holds for it; -1 for a room whose channel has not been polled yet.</summary>
    public ChatRoom GetChatRoomByTarget(ChatRoomType roomType, ChatDisplayRoomType displayRoomType, long targetUid)
    {
        var room = new ChatRoom(roomType, displayRoomType, targetUid, -1);
        return ChatManager.Get()?.GetChannel(room) is { } channel ? room with { channelUid = channel.Uid } : room;
    }
}
