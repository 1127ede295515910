using Zorvikar.Client.Data.Model.Chats;

namespace Zorvikar.Client.Data.Events;

/// <summary>The conversation panel opens a conversation, with text to put in its input field.</summary>
public class ConversationPanelOpenConversationEventArgs : ConversationPanelStateEventArgs
{
    /// <summary>Opened from the search page, with nothing typed yet.</summary>
    public ConversationPanelOpenConversationEventArgs(ConversationWrapper conversationWrapper)
        : this(conversationWrapper, null, ConversationPanelState.Search)
    {
    }

    public ConversationPanelOpenConversationEventArgs(ConversationWrapper conversationWrapper, string? initialMessage, ConversationPanelState prevState)
        : base(ConversationPanelState.Conversation, prevState)
    {
        ConversationWrapper = conversationWrapper;
        InitialMessage = initialMessage;
    }

    public ConversationWrapper ConversationWrapper { get; }

    public string? InitialMessage { get; }
}
