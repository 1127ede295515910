/*
 * Answers ITimerDescription from two strings stored once by the constructor, so one instance can
 * be shared between timers and the timer argument is ignored, even when null.
 */
namespace Zorvikar.Client.Framework.Time;

/// <summary>The same two fixed texts for every timer.</summary>
public sealed class GenericTimerDescription : ITimerDescription
{
    private readonly string timerName;
    private readonly string timerDescription;

    public GenericTimerDescription(string timerName, string timerDescription)
    {
        this.timerName = timerName;
        this.timerDescription = timerDescription;
    }

    public string GetTimerActionName(ITimer timer) => timerName;

    public string GetTimerActionDescription(ITimer timer) => timerDescription;
}
