using System.Globalization;

namespace Zorvikar.Client.Data.Model.Chats;

/// <summary>
/// The key of one chat room: its kind, its tab, the realm, alliance or player it belongs to, and the server's
/// channel; -1 stands for a uid that has not arrived yet. The private-message room is (Message, Message, -1, -1).
/// </summary>
public readonly record struct ChatRoom(ChatRoomType roomType, ChatDisplayRoomType displayRoomType, long targetUid, long channelUid)
{
    public bool Equals(ChatRoom other) =>
        roomType == other.roomType && displayRoomType == other.displayRoomType && targetUid == other.targetUid && channelUid == other.channelUid;

    // The tab does not enter the hash: rooms that differ only by it land in one bucket and are told apart by Equals.
    public override int GetHashCode()
    {
        unchecked
        {
            int hash = 31 + (int)roomType;
            hash = (hash * 31) + Fold(targetUid);
            return (hash * 31) + Fold(channelUid);
        }
    }

    public bool TypesMatch(ChatRoom other) => roomType == other.roomType && displayRoomType == other.displayRoomType;

    /// <summary>The same two types, and a shared uid, or this room still waits for both uids the other has begun to carry.</summary>
    public bool IsPartialMatch(ChatRoom other) =>
        TypesMatch(other)
        && (targetUid == other.targetUid || channelUid == other.channelUid
            || (targetUid == -1 && channelUid == -1 && (other.targetUid != -1 || other.channelUid != -1)));

    public bool IsIncomplete() => roomType != ChatRoomType.Message && (targetUid == -1 || channelUid == -1);

    /// <summary>This room with the uids it lacks taken from the other (all of the other's fields with overwrite); a Message room stays as it is.</summary>
    public ChatRoom Merge(ChatRoom other, bool overwrite)
    {
        if (roomType == ChatRoomType.Message || roomType != other.roomType)
        {
            return this;
        }

        if (targetUid == -1 && channelUid == -1)
        {
            return this with { targetUid = other.targetUid, channelUid = other.channelUid };
        }

        if (overwrite)
        {
            return other;
        }

        return this with { targetUid = targetUid == -1 ? other.targetUid : targetUid, channelUid = channelUid == -1 ? other.channelUid : channelUid };
    }

    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"ChatRoom [roomType={roomType}, displayRoomType={displayRoomType}, targetUid={targetUid}, channelUid={channelUid}]");

    private static int Fold(long uid) => (int)uid ^ (int)(uid >> 32);
}
