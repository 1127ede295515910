/*
 * Keeps pending callbacks in one list and runs those whose scaled time has come. Add appends an
 * entry, Cancel only flags matching ones, and RunDue invokes what is due, then drops the flagged
 * entries. Because entries leave the list only at the end of RunDue, callbacks may add or cancel
 * calls while it walks the list.
 */
namespace Zorvikar.Engine.Routines;

/// <summary>Runs the timed and repeating calls of one engine against scaled time.</summary>
internal sealed class TimedCallScheduler(EngineLoop engine)
{
    private readonly List<TimedCall> calls = [];
    private bool hasCancelled;

    public void Add(Component owner, string name, Action action, float delay, float interval)
    {
        // A negative delay counts as zero; an interval of zero or less makes the call run once.
        calls.Add(new TimedCall(owner, name, action, engine.Time.ScaledTime + Math.Max(0f, delay), interval));
    }

    public void Cancel(Component owner, string? name)
    {
        foreach (var call in calls)
        {
            // A null name matches all of the owner's calls.
            if (!call.Cancelled && ReferenceEquals(call.Owner, owner) && (name is null || call.Name == name))
            {
                call.Cancelled = true;
                hasCancelled = true;
            }
        }
    }

    public bool IsPending(Component owner, string? name)
    {
        foreach (var call in calls)
        {
            if (!call.Cancelled && ReferenceEquals(call.Owner, owner) && (name is null || call.Name == name))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Runs every call that is due; a repeating call that fell behind runs once per missed interval.</summary>
    public void RunDue()
    {
        var now = engine.Time.ScaledTime + EngineTime.DueTolerance;
        // Calls added by a callback lie beyond this count and wait for the next RunDue.
        var count = calls.Count;
        for (var i = 0; i < count; i++)
        {
            var call = calls[i];
            while (!call.Cancelled && call.DueTime <= now)
            {
                if (call.Interval > 0f)
                {
                    // Advanced before the action runs, so a throwing callback keeps its schedule.
                    // Due at 1.0 with interval 0.5 and now 2.1, it runs three times and is next
                    // due at 2.5.
                    call.DueTime += call.Interval;
                }
                else
                {
                    // Flagged before the action runs, so IsPending no longer counts this call
                    // inside its own callback.
                    call.Cancelled = true;
                    hasCancelled = true;
                }

                try
                {
                    call.Action();
                }
                catch (Exception e)
                {
                    EngineConsole.LogException(e, $"timed call \"{call.Name}\" of {call.Owner.GetType().Name}");
                }
            }
        }

        if (hasCancelled)
        {
            calls.RemoveAll(static c => c.Cancelled);
            hasCancelled = false;
        }
    }
}
