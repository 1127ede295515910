/*
 * Pairs a timer with what happened to it, fixed at construction, for listeners of
 * TimerManager.TimerEvent.
 */
namespace Zorvikar.Client.Framework.Time;

public sealed class TimerEventArgs : EventArgs
{
    public TimerEventArgs(ITimer timer, TimerEventType eventType)
    {
        this.timer = timer;
        this.eventType = eventType;
    }

    public readonly ITimer timer;

    public readonly TimerEventType eventType;
}
