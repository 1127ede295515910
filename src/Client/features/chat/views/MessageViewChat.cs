namespace Zorvikar.Client.Features.Chat.Views;

/// <summary>A row of the chat window: one channel line.</summary>
public partial class MessageViewChat : MessageView<ChatModel, Chat>
{
}
