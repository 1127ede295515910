using Zorvikar.Client.Features.Chat;

namespace Zorvikar.Client.Data.Events;

/// <summary>A poll of a room brought its recent lines.</summary>
public class ChatPollEventArgs : ChatEventArgs
{
    private readonly List<Chat>? chatMessages;

    public ChatPollEventArgs(List<Chat>? chatMessages, ChatRoom chatRoom)
        : base(chatRoom, ChatEventType.ChatPoll)
    {
        this.chatMessages = chatMessages;
    }

    public List<Chat>? ChatMessages => chatMessages;
}
