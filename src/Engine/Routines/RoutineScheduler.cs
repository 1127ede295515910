using System.Collections;

namespace Zorvikar.Engine.Routines;

/// <summary>Resumes the routines of one engine at the points of the frame they wait for.</summary>
internal sealed class RoutineScheduler(EngineLoop engine)
{
    private readonly List<Routine> routines = [];

    // Unheld routines that ended and left the list, ready to run the next unheld body.
    private readonly Stack<Routine> spareUnheld = new();
    private bool hasFinished;

    public int Count => routines.Count;

    /// <summary>Whether a running routine waits for no more than the next frame.</summary>
    public bool AnyWaitsForNextFrame
    {
        get
        {
            foreach (var routine in routines)
            {
                if (routine.IsRunning && routine.wait == RoutineWait.NextFrame)
                {
                    return true;
                }
            }

            return false;
        }
    }

    public Routine Start(Component? owner, IEnumerator body)
    {
        // Listed before its first step, so that a stop of all its owner's routines during that step (its component
        // disabled or destroyed) finds it too; one that ends in that step goes at the next pass.
        var routine = new Routine(owner, body);
        routines.Add(routine);
        Advance(routine);
        return routine;
    }

    /// <summary>Starts a routine no one holds, on an ended one's record when there is one.</summary>
    public void Run(Component? owner, IEnumerator body)
    {
        Routine routine;
        if (spareUnheld.TryPop(out var spare))
        {
            spare.Reuse(owner, body);
            routine = spare;
        }
        else
        {
            routine = new Routine(owner, body, unheld: true);
        }

        routines.Add(routine);
        Advance(routine);
    }

    public void Stop(Routine routine)
    {
        if (routine.IsRunning)
        {
            routine.Finish();
            hasFinished = true;
        }
    }

    public void StopAll(Component owner)
    {
        foreach (var routine in routines)
        {
            if (routine.IsRunning && ReferenceEquals(routine.Owner, owner))
            {
                routine.Finish();
                hasFinished = true;
            }
        }
    }

    /// <summary>Resumes the routines waiting for a frame, for scaled or real seconds, or for a condition.</summary>
    public void ResumeFrameWaits()
    {
        var frame = engine.Time.FrameCount;
        var scaled = engine.Time.ScaledTime;
        var real = engine.Time.RealtimeSinceStartup;
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = routines[i];
            if (!routine.IsRunning || frame < routine.readyFrame)
            {
                continue;
            }

            var ready = routine.wait switch
            {
                RoutineWait.NextFrame => true,
                RoutineWait.ScaledTime => scaled + EngineTime.DueTolerance >= routine.dueTime,
                RoutineWait.RealTime => real + EngineTime.DueTolerance >= routine.dueTime,
                RoutineWait.Poll => !Polls(routine),
                _ => false,
            };
            if (ready)
            {
                Advance(routine);
            }
        }

        Compact();
    }

    public void ResumeEndOfFrame() => ResumeKind(RoutineWait.EndOfFrame);

    public void ResumeFixedStep() => ResumeKind(RoutineWait.FixedStep);

    private void ResumeKind(RoutineWait kind)
    {
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = routines[i];
            if (routine.IsRunning && routine.wait == kind)
            {
                Advance(routine);
            }
        }

        Compact();
    }

    private static bool Polls(Routine routine)
    {
        try
        {
            return routine.pollTarget?.KeepWaiting ?? false;
        }
        catch (Exception e)
        {
            EngineConsole.LogException(e, "routine wait condition");
            routine.Finish();
            return true;
        }
    }

    private void Advance(Routine routine)
    {
        bool more;
        object? yielded;
        try
        {
            more = routine.Step(out yielded);
        }
        catch (Exception e)
        {
            EngineConsole.LogException(e, $"routine of {routine.Owner?.GetType().Name ?? "the engine"}");
            more = false;
            yielded = null;
        }

        if (!more || !routine.IsRunning)
        {
            routine.Finish();
            hasFinished = true;
            return;
        }

        var time = engine.Time;
        routine.readyFrame = time.FrameCount + 1;
        routine.pollTarget = null;
        switch (yielded)
        {
            case WaitForSeconds wait:
                routine.wait = RoutineWait.ScaledTime;
                routine.dueTime = time.ScaledTime + wait.Seconds;
                break;
            case WaitForSecondsRealtime wait:
                routine.wait = RoutineWait.RealTime;
                routine.dueTime = time.RealtimeSinceStartup + wait.Seconds;
                break;
            case WaitForEndOfFrame:
                routine.wait = RoutineWait.EndOfFrame;
                break;
            case WaitForFixedUpdate:
                routine.wait = RoutineWait.FixedStep;
                break;
            case CustomYieldInstruction custom:
                routine.wait = RoutineWait.Poll;
                routine.pollTarget = custom;

                // A wait that is already over is passed at the next frame's check, like any other yield.
                break;
            default:
                routine.wait = RoutineWait.NextFrame;
                break;
        }
    }

    private void Compact()
    {
        if (!hasFinished)
        {
            return;
        }

        // In order, as the list runs; an unheld routine that ended is kept for the next one.
        int kept = 0;
        for (int i = 0; i < routines.Count; i++)
        {
            var routine = routines[i];
            if (routine.IsRunning)
            {
                routines[kept++] = routine;
            }
            else if (routine.Unheld)
            {
                spareUnheld.Push(routine);
            }
        }

        routines.RemoveRange(kept, routines.Count - kept);
        hasFinished = false;
    }
}
