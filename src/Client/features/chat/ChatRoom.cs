namespace Zorvikar.Client.Features.Chat;

/// <summary>
/// The key of one chat room: its kind, its tab, the realm, alliance or player it belongs to, and the server's
/// channel; -1 stands for a uid that has not arrived yet.
/// </summary>
public readonly record struct ChatRoom(ChatRoomType roomType, ChatDisplayRoomType displayRoomType, long targetUid, long channelUid);
