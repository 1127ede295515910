namespace Zorvikar.Client.Data.Model.Timers;

/// <summary>A plain deadline (a buff's expiry, VIP time): neither boosted nor helped, with no work of its own.</summary>
public class GenericTimer : GameTimer
{
    public GenericTimer(long completionTime, long duration)
        : base(completionTime, duration, false, false)
    {
    }

    public override TimerType GetTimerType() => TimerType.Other;

    /// <summary>
    /// Ends the timer silently: its listeners are dropped and it counts as completed, so it never announces
    /// anything and the timer manager lets it go at its next tick.
    /// </summary>
    public void Cancel()
    {
        if (completed)
        {
            return;
        }

        ClearEvents();
        completed = true;
    }

    protected override void OnComplete()
    {
    }
}
