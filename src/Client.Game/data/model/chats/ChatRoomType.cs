namespace Zorvikar.Client.Data.Model.Chats;

/// <summary>Whose room a chat room is.</summary>
public enum ChatRoomType : byte
{
    Realm = 0,
    Alliance = 1,
    Message = 2,
}
