using Zorvikar.Client.Data.Model.Chats;

namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The game's answers about chat rooms by target, realm chat history poll limit.</summary>
public interface IChatService
{
    /// <summary>How many lines of realm chat history one poll asks for.</summary>
    int GetRealmChatHistoryPollLimit();

    /// <summary>The room of that kind and target the session knows, or, when it knows none, that room with no channel yet (-1).</summary>
    ChatRoom GetChatRoomByTarget(ChatRoomType roomType, ChatDisplayRoomType displayRoomType, long targetUid);

    /// <summary>True with the room of that kind and target when the session has registered one.</summary>
    bool TryGetChatRoomByTarget(ChatRoomType roomType, long targetUid, out ChatRoom room);
}
