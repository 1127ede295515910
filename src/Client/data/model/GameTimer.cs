using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Model;

/// <summary>
/// Base of the game's timers (upgrades, training, missions, drones). It registers with the installed timer
/// manager when built and completes once, at the first check at or past its completion time.
/// </summary>
public class GameTimer : ITimer
{
    private readonly bool allianceHelpAllowed;
    private bool completed;

    public GameTimer(long completionTimeSeconds, long durationSeconds, bool allianceHelpAllowed)
    {
        CompletionTimeSeconds = completionTimeSeconds;
        DurationSeconds = durationSeconds;
        this.allianceHelpAllowed = allianceHelpAllowed;
        TimerManager.AddTimer(this);
    }

    /// <summary>Raised on the main thread, with the timer as source, once it has completed.</summary>
    public event EventHandler? TimerCompleted;

    /// <summary>Unix seconds of the server clock at which the timer completes.</summary>
    public long CompletionTimeSeconds { get; }

    public long DurationSeconds { get; }

    public void CheckComplete(long serverTimeSeconds)
    {
        if (completed || serverTimeSeconds < CompletionTimeSeconds)
        {
            return;
        }

        completed = true;
        try
        {
            OnComplete();
        }
        catch (Exception exception)
        {
            FrameworkLogger.Exception(exception);
        }

        MessageQueue.Invoke(TimerCompleted, this);

        // Safe from inside the timer manager's pass: it walks a copy of its list.
        TimerManager.RemoveTimer(this);
    }

    public bool IsAllianceHelpAllowed() => allianceHelpAllowed;

    public bool IsCompleted() => completed;

    /// <summary>The timer's own completion step; an exception here is logged and the completion goes on.</summary>
    protected virtual void OnComplete()
    {
    }
}
