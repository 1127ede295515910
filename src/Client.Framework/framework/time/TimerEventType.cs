/*
 * Tells listeners whether TimerManager is announcing a timer's addition or removal; completion
 * counts as removal.
 */
namespace Zorvikar.Client.Framework.Time;

public enum TimerEventType
{
    TimerAdded = 0,
    TimerRemoved = 1,
}
