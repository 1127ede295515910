using Zorvikar.Client.Data.Model.Chats;

namespace Zorvikar.Client.Features.Chat.Rooms;

public delegate void UnreadMessageHandler(ChatRoom room, int count);
