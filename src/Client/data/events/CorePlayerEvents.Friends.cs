/*
 * Queues friend events; the record is a derived type, such as PollFriendsArgs or
 * FriendCollectArgs, told apart by EventType.
 */
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Events;

// The player's friends on outside platforms.
public abstract partial class CorePlayerEvents
{
    public event EventHandler<FriendEventArgs>? FriendEvent;

    public void InvokeFriendEvent(FriendEventArgs args) => MessageQueue.InvokeGeneric(ref FriendEvent, this, args);
}
