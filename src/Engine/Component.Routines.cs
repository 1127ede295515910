using System.Collections;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Engine;

public abstract partial class Component
{
    /// <summary>
    /// Starts a routine on this component: it runs at once up to its first yield, then resumes as its yields ask.
    /// It stops when the component is disabled or destroyed. A component that is not active and enabled cannot start one.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var engine = Engine;
        if (!isRunning)
        {
            EngineConsole.LogWarning($"Routine not started: {GetType().Name} on \"{Name}\" is not active and enabled.");
            var stopped = new Routine(this, routine);
            stopped.Finish();
            return stopped;
        }

        return engine.Routines.Start(this, routine);
    }

    /// <summary>
    /// Starts a routine as <see cref="StartRoutine"/> does, without a handle: it ends with its body or when all of this
    /// component's routines stop (disabled, destroyed, <see cref="StopAllRoutines"/>). What the engine keeps for it is
    /// reused by the next such routine once it has ended, so work started again and again makes no new one.
    /// </summary>
    public void RunRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (!isRunning)
        {
            EngineConsole.LogWarning($"Routine not started: {GetType().Name} on \"{Name}\" is not active and enabled.");
            return;
        }

        Engine.Routines.Run(this, routine);
    }

    /// <summary>Stops a routine started on this component; a finished or missing routine is ignored.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && ReferenceEquals(routine.Owner, this) && IsAttached)
        {
            Engine.Routines.Stop(routine);
        }
    }

    /// <summary>Stops every routine started on this component.</summary>
    public void StopAllRoutines()
    {
        if (IsAttached)
        {
            Engine.Routines.StopAll(this);
        }
    }

    /// <summary>Calls <paramref name="action"/> once after <paramref name="delay"/> seconds of scaled time, under <paramref name="name"/>.</summary>
    public void Invoke(string name, Action action, float delay)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (isRunning)
        {
            Engine.TimedCalls.Add(this, name, action, delay, 0f);
        }
        else
        {
            EngineConsole.LogWarning($"Timed call \"{name}\" not scheduled: {GetType().Name} on \"{Name}\" is not active and enabled.");
        }
    }

    /// <summary>Calls <paramref name="action"/> once after a delay, named after the method it calls.</summary>
    public void Invoke(Action action, float delay) => Invoke(action.Method.Name, action, delay);

    /// <summary>
    /// Calls <paramref name="action"/> after <paramref name="delay"/> seconds (0: at the next timed-call pass of this frame),
    /// then every <paramref name="interval"/> seconds of scaled time, until cancelled or the component is disabled or destroyed.
    /// </summary>
    public void InvokeRepeating(string name, Action action, float delay, float interval)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (!(interval > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(interval), interval, "A repeating call needs an interval above zero.");
        }

        if (isRunning)
        {
            Engine.TimedCalls.Add(this, name, action, delay, interval);
        }
        else
        {
            EngineConsole.LogWarning($"Repeating call \"{name}\" not scheduled: {GetType().Name} on \"{Name}\" is not active and enabled.");
        }
    }

    /// <summary>The repeating form named after the method it calls.</summary>
    public void InvokeRepeating(Action action, float delay, float interval) => InvokeRepeating(action.Method.Name, action, delay, interval);

    /// <summary>Cancels every timed call of this component.</summary>
    public void CancelInvoke()
    {
        if (IsAttached)
        {
            Engine.TimedCalls.Cancel(this, null);
        }
    }

    /// <summary>Cancels the timed calls of this component registered under <paramref name="name"/>.</summary>
    public void CancelInvoke(string name)
    {
        if (IsAttached)
        {
            Engine.TimedCalls.Cancel(this, name);
        }
    }

    /// <summary>True while a timed call named <paramref name="name"/> is pending on this component.</summary>
    public bool IsInvoking(string name) => IsAttached && Engine.TimedCalls.IsPending(this, name);

    /// <summary>True while any timed call is pending on this component.</summary>
    public bool IsInvoking() => IsAttached && Engine.TimedCalls.IsPending(this, null);
}
