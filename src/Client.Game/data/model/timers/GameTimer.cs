using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Model.Timers;

/// <summary>
/// Base of every timed activity whose end the server fixes in advance: it holds the server second of
/// completion and the full length, registers with the installed timer manager when built, and completes
/// exactly once, at the first check at or past its completion time, by a boost or a moved deadline, or
/// when told to.
/// </summary>
public abstract class GameTimer : ITimer
{
    protected long completionTime;
    protected long duration;
    protected bool allowBoosting;
    protected bool allowAllianceHelp;
    protected bool completed;

    protected GameTimer(long completionTime, long duration, bool allowBoosting, bool allowAllianceHelp)
    {
        this.completionTime = completionTime;
        this.duration = duration;
        this.allowBoosting = allowBoosting;
        this.allowAllianceHelp = allowAllianceHelp;

        // Last, so that a timer is never seen by the manager half built; a derived class sets its own
        // fields after this, which the manager does not read before its next tick.
        TimerManager.AddTimer(this);
    }

    protected GameTimer(long completionTime, long duration, bool allowAllianceHelp)
        : this(completionTime, duration, true, allowAllianceHelp)
    {
    }

    /// <summary>Posted through the message queue, with the timer as sender, once the timer has completed.</summary>
    public event EventHandler? TimerCompleted;

    /// <summary>A free slot for the timer's creator; the timer never reads it.</summary>
    public object? Attachment { get; set; }

    public virtual void CheckComplete(long serverTimeSeconds)
    {
        if (serverTimeSeconds >= completionTime)
        {
            Complete();
        }
    }

    public virtual bool IsAllianceHelpAllowed() => allowAllianceHelp;

    public virtual bool IsCompleted() => completed;

    public virtual long GetCompletionTime() => completionTime;

    public virtual bool IsBoostingAllowed() => allowBoosting;

    /// <summary>Moves the completion earlier by the given seconds; the length stays, so the progress jumps forward.</summary>
    public virtual void Boost(long seconds)
    {
        if (!allowBoosting)
        {
            FrameworkLogger.Error("Boosting this timer is not allowed.");
            return;
        }

        completionTime -= seconds;
        if (TimerManager.GetServerTimeSeconds() >= completionTime)
        {
            Complete();
        }
    }

    /// <summary>One help request per timer: once asked, help is no longer offered.</summary>
    public virtual void RequestAllianceHelp() => allowAllianceHelp = false;

    /// <summary>Runs the work of the timer's kind, announces the completion and leaves the manager; only the first call does anything.</summary>
    public virtual void Complete()
    {
        if (completed)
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
            // The activity has ended on the server whatever its local work did: the timer still counts as
            // completed, tells its listeners and leaves the manager.
            FrameworkLogger.Exception(exception);
        }

        MessageQueue.Invoke(TimerCompleted, this);

        // Safe from inside the timer manager's pass: it walks a copy of its list.
        TimerManager.RemoveTimer(this);
    }

    /// <summary>How the interface groups and labels the timer.</summary>
    public abstract TimerType GetTimerType();

    public long GetDuration() => duration;

    /// <summary>Seconds left by the server clock of the last tick; never negative.</summary>
    public long GetTimeRemaining()
    {
        long remaining = completionTime - TimerManager.GetServerTimeSeconds();
        return remaining > 0 ? remaining : 0;
    }

    /// <summary>How far the activity has come, from 0 to 1, by the server clock of the last tick.</summary>
    public float GetProgress() => Progress(TimerManager.GetServerTimeSeconds(), completionTime, duration);

    /// <summary>The progress by the server clock in milliseconds at this moment, so that it moves between ticks.</summary>
    public float GetProgressPrecise() =>
        Progress(TimerManager.GetServerTimeMilliSeconds(), completionTime * 1000, duration * 1000);

    /// <summary>Shortens the length only; the completion time and the state stay.</summary>
    public void ReduceDuration(long seconds) => duration -= seconds;

    /// <summary>Takes the deadline the server moved to; completes at once when it has already passed.</summary>
    public void Adjust(long newCompletionTime, long newDuration)
    {
        completionTime = newCompletionTime;
        duration = newDuration;
        if (TimerManager.GetServerTimeSeconds() >= completionTime)
        {
            Complete();
        }
    }

    public void ClearEvents() => TimerCompleted = null;

    /// <summary>Registers the timer with the timer manager again (after the manager was replaced).</summary>
    public void OnInit() => TimerManager.AddTimer(this);

    /// <summary>The work of the timer's kind; an exception here is logged and the completion goes on.</summary>
    protected abstract void OnComplete();

    private static float Progress(long now, long end, long length)
    {
        if (now >= end)
        {
            return 1f;
        }

        if (length < 1)
        {
            return 0f;
        }

        float progress = 1f - ((float)(end - now) / length);
        return Math.Clamp(progress, 0f, 1f);
    }
}
