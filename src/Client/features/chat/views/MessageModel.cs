using Zorvikar.Client.Data.Model.Chats;

namespace Zorvikar.Client.Features.Chat.Views;

/// <summary>
/// One private message as a row shows it: its conversation, the sender's name and portrait, and whether it had been
/// read when the row was made, so a message read while its row shows keeps the row's look.
/// </summary>
public sealed class MessageModel : AbstractMessageModel<Message>
{
    public MessageModel(Message message, ChatSourceType sourceType, ChatRoom chatRoom, Conversation conversation)
        : base(message, sourceType, chatRoom)
    {
        this.conversation = conversation;
        wasRead = message.Read;
    }

    public Conversation conversation { get; }

    public MessageInfo info { get; set; }

    public bool wasRead { get; }
}
