using Zorvikar.Client.Data.Model.Chats;

namespace Zorvikar.Client.Features.Chat.Views;

/// <summary>One channel line as a row of the chat window shows it.</summary>
public sealed class ChatModel(Data.Model.Chats.Chat message, ChatSourceType sourceType, ChatRoom chatRoom) : AbstractMessageModel<Data.Model.Chats.Chat>(message, sourceType, chatRoom);
