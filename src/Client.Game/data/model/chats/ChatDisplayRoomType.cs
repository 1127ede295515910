namespace Zorvikar.Client.Data.Model.Chats;

/// <summary>The tab a chat room is shown under; the two event realms have rooms of their own.</summary>
public enum ChatDisplayRoomType : byte
{
    HomeRealm = 0,
    RvRRealm = 1,
    EndGameRealm = 2,
    Alliance = 3,
    Message = 4,
}
