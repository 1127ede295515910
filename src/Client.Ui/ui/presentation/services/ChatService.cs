using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Contracts.Chat;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Ui.Presentation.Services;

/// <summary>The session's service for chat rooms by target, realm chat history poll limit.</summary>
public class ChatService : IChatService
{
    public const int RealmChatHistoryPollLimit = 25;

    public int GetRealmChatHistoryPollLimit() => RealmChatHistoryPollLimit;

    /// <summary>
    /// The registered room of the target; else the room with the channel the chat manager holds for it, -1 for
    /// a room whose channel has not been polled yet.
    /// </summary>
    public ChatRoom GetChatRoomByTarget(ChatRoomType roomType, ChatDisplayRoomType displayRoomType, long targetUid)
    {
        IChatManager? manager = Manager();
        if (manager != null && manager.TryGetChatRoomByTarget(roomType, targetUid, out ChatRoom registered))
        {
            return registered;
        }

        var room = new ChatRoom(roomType, displayRoomType, targetUid, -1);
        return manager?.GetChannel(room) is { } channel ? room with { channelUid = channel.UniqueId } : room;
    }

    public bool TryGetChatRoomByTarget(ChatRoomType roomType, long targetUid, out ChatRoom room)
    {
        if (Manager() is { } manager)
        {
            return manager.TryGetChatRoomByTarget(roomType, targetUid, out room);
        }

        room = default;
        return false;
    }

    // The session's chat; none, with an error, without a session.
    private static IChatManager? Manager()
    {
        IPlayerSession? session = GameManager.GetPlayerSessionHelper();
        if (session == null)
        {
            FrameworkLogger.Error("GameSession is null");
            return null;
        }

        return session.GetChatManager();
    }
}
