namespace Zorvikar.Client.Features.Chat.Views;

/// <summary>One channel line as a row of the chat window shows it.</summary>
public sealed class ChatModel(Chat message, ChatSourceType sourceType, ChatRoom chatRoom) : AbstractMessageModel<Chat>(message, sourceType, chatRoom);
