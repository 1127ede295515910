
namespace Zorvikar.Client.Data.Events;

/// <summary>What a friend event carries.</summary>
public enum FriendEventType
{
    Poll,
    Collect,
}
