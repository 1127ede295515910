/*
 * Tells a NewsEventArgs listener whether the item was read or its reward claimed.
 */
namespace Zorvikar.Client.Data.Events;

public enum NewsEventType : byte
{
    Read = 0,
    RewardClaimed = 1,
}
