/*
 * Hands the polled friends to FriendEvent listeners; a null list is passed on as null, not as
 * empty.
 */
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Events;

/// <summary>The friend list was polled.</summary>
public class PollFriendsArgs : FriendEventArgs
{
    public PollFriendsArgs(List<Friend>? friends)
        : base(FriendEventType.Poll)
    {
        Friends = friends;
    }

    public List<Friend>? Friends { get; }
}
