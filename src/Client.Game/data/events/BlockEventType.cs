/*
 * Tells a BlockEventArgs handler which of the two changes took place.
 */
namespace Zorvikar.Client.Data.Events;

public enum BlockEventType
{
    Block = 0,
    Unblock = 1,
}
