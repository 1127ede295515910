namespace Zorvikar.Client.Features.Chat;

/// <summary>Where a chat line is said: the kind of room, the kind it is shown as, the player it is with and its channel.</summary>
public readonly record struct ChatRoom(int roomType, int displayRoomType, long targetUid, long channelUid);
