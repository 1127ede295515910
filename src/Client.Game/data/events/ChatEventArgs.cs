/*
 * Keeps the room and the kind of a chat event; ChatMessageEventArgs, ChatPollEventArgs and
 * ChatTranslateEventArgs each fix the kind and add their own payload.
 */
using Zorvikar.Client.Data.Model.Chats;

namespace Zorvikar.Client.Data.Events;

/// <summary>A chat event of one room.</summary>
public class ChatEventArgs : EventArgs
{
    public ChatEventArgs(ChatRoom chatRoom, ChatEventType chatEventType)
    {
        ChatRoom = chatRoom;
        ChatEventType = chatEventType;
    }

    public ChatEventType ChatEventType { get; }

    public ChatRoom ChatRoom { get; }
}
