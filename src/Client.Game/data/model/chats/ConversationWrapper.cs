
namespace Zorvikar.Client.Data.Model.Chats;

/// <summary>The conversation open in the conversation panel, and whether the player has just started it.</summary>
public class ConversationWrapper
{
    public ConversationWrapper(Conversation conversation)
        : this(conversation, false)
    {
    }

    public ConversationWrapper(Conversation conversation, bool isNewConversation)
    {
        this.conversation = conversation;
        this.isNewConversation = isNewConversation;
    }

    public readonly Conversation conversation;

    public readonly bool isNewConversation;
}
