/*
 * Carries one change of a private conversation to its listeners: the kind of change and the
 * conversation, which may be null, both fixed at construction.
 */
using Zorvikar.Client.Data.Model.Chats;

namespace Zorvikar.Client.Data.Events;

/// <summary>A private conversation changed.</summary>
public class ConversationEventArgs : EventArgs
{
    public ConversationEventArgs(ConversationEventType eventType, Conversation? conversation)
    {
        EventType = eventType;
        Conversation = conversation;
    }

    public ConversationEventType EventType { get; }

    public Conversation? Conversation { get; }
}
