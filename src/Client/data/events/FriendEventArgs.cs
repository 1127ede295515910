
namespace Zorvikar.Client.Data.Events;

/// <summary>Something happened with the player's friends; the derived records say what.</summary>
public abstract class FriendEventArgs : EventArgs
{
    protected FriendEventArgs(FriendEventType eventType)
    {
        EventType = eventType;
    }

    public FriendEventType EventType { get; }
}
