using Zorvikar.Client.Data.Model.Chats;

namespace Zorvikar.Client.Features.Chat.Views;

/// <summary>A row of the chat window: one channel line.</summary>
public partial class MessageViewChat : MessageView<ChatModel, Data.Model.Chats.Chat>
{
}
