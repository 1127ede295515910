namespace Zorvikar.Client.Framework.Time;

/// <summary>Names and describes what a timer is doing, for the views that list timers.</summary>
public interface ITimerDescription
{
    string GetTimerActionName(ITimer timer);

    string GetTimerActionDescription(ITimer timer);
}
