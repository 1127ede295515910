/*
 * Carries one private message by reference, or null when the caller has none.
 */
using Zorvikar.Client.Features.Chat;

namespace Zorvikar.Client.Data.Events;

/// <summary>A private message changed.</summary>
public class MessageEventArgs : EventArgs
{
    public MessageEventArgs(Message? message)
    {
        Message = message;
    }

    public Message? Message { get; }
}
