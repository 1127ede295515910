using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Events;

/// <summary>Something about the player's friends on an outside platform.</summary>
public abstract class FriendEventArgs : EventArgs
{
    protected FriendEventArgs(FriendEventType eventType)
    {
        EventType = eventType;
    }

    public FriendEventType EventType { get; }
}

/// <summary>The list of friends who also play.</summary>
public sealed class PollFriendsArgs : FriendEventArgs
{
    public PollFriendsArgs(List<Friend> friends)
        : base(FriendEventType.Poll)
    {
        Friends = friends;
    }

    public List<Friend> Friends { get; }
}

/// <summary>A friend's daily gift was collected.</summary>
public sealed class FriendCollectArgs : FriendEventArgs
{
    public FriendCollectArgs(Friend friend, bool success)
        : base(FriendEventType.Collect)
    {
        Friend = friend;
        Success = success;
    }

    public Friend Friend { get; }

    public bool Success { get; }
}
