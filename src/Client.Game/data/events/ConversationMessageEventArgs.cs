/*
 * Adds the arrived message to the conversation record and fixes the type to Message, so listeners
 * of the base record can recognise it.
 */
using Zorvikar.Client.Data.Model.Chats;

namespace Zorvikar.Client.Data.Events;

/// <summary>A message arrived in a private conversation.</summary>
public class ConversationMessageEventArgs : ConversationEventArgs
{
    /// <summary>
    /// Either argument may be null, so a listener checks both before use.
    /// </summary>
    public ConversationMessageEventArgs(Message? message, Conversation? conversation)
        : base(ConversationEventType.Message, conversation)
    {
        Message = message;
    }

    public Message? Message { get; }
}
