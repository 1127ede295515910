/*
 * Wraps a single chat line, which may be null, in a room event whose type is fixed to Chat.
 */
using Zorvikar.Client.Features.Chat;

namespace Zorvikar.Client.Data.Events;

/// <summary>One chat line arrived in a room.</summary>
public class ChatMessageEventArgs : ChatEventArgs
{
    private readonly Chat? chat;

    public ChatMessageEventArgs(Chat? chat, ChatRoom chatRoom)
        : base(chatRoom, ChatEventType.Chat)
    {
        this.chat = chat;
    }

    public Chat? Chat => chat;
}
