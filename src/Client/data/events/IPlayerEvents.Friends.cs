namespace Zorvikar.Client.Data.Events;

public partial interface IPlayerEvents
{
    /// <summary>The friends list arrived or a friend's gift was collected.</summary>
    void InvokeFriendEvent(FriendEventArgs args);
}
