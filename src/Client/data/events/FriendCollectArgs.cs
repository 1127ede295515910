using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Events;

/// <summary>A friend gift was collected, or failed to be.</summary>
public class FriendCollectArgs : FriendEventArgs
{
    public FriendCollectArgs(Friend? friend, bool isSuccess)
        : base(FriendEventType.Collect)
    {
        Friend = friend;
        IsSuccess = isSuccess;
    }

    public Friend? Friend { get; }

    public bool IsSuccess { get; }
}
