using Zorvikar.Client.Data.Model.Chats;

namespace Zorvikar.Client.Data.Events;

/// <summary>A private message the player sent, once the server took it.</summary>
public class MessageEventArgs : EventArgs
{
    public MessageEventArgs(Message message)
    {
        Message = message;
    }

    public Message Message { get; }
}
