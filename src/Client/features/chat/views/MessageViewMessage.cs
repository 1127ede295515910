using Zorvikar.Client.Data.Model.Chats;

namespace Zorvikar.Client.Features.Chat.Views;

/// <summary>A row of a conversation: one private message.</summary>
public partial class MessageViewMessage : MessageView<MessageModel, Message>
{
}
