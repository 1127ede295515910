using System.Collections;

namespace Zorvikar.Engine.Routines;

/// <summary>A resumable routine on an iterator, run by the engine on behalf of a component.</summary>
/// <remarks>
/// What the iterator yields decides when it resumes: null (or any other value) the next frame,
/// <see cref="WaitForSeconds"/>, <see cref="WaitForSecondsRealtime"/>, <see cref="WaitForEndOfFrame"/>,
/// <see cref="WaitForFixedUpdate"/>, a <see cref="CustomYieldInstruction"/> (such as <see cref="WaitUntil"/>, another
/// routine or a scene load), or a nested iterator, which runs to its end first.
/// </remarks>
public sealed class Routine : CustomYieldInstruction
{
    // The iterator that runs, and the ones it is nested in (made only for a routine that nests one).
    private IEnumerator? top;
    private Stack<IEnumerator>? outer;

    internal Routine(Component? owner, IEnumerator body, bool unheld = false)
    {
        Owner = owner;
        top = body;
        Unheld = unheld;
    }

    /// <summary>The component that runs the routine.</summary>
    public Component? Owner { get; private set; }

    // Started without a handle (Component.RunRoutine): no one outside the scheduler holds it, so once it has ended
    // and left the scheduler's list it can run the next such routine.
    internal bool Unheld { get; }

    /// <summary>True until the routine finishes, fails or is stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    public override bool KeepWaiting => IsRunning;

    internal RoutineWait wait;
    internal double dueTime;
    internal int readyFrame;
    internal CustomYieldInstruction? pollTarget;

    /// <summary>Makes an ended unheld routine run another body, as a new one would.</summary>
    internal void Reuse(Component? owner, IEnumerator body)
    {
        Owner = owner;
        top = body;
        outer?.Clear();
        IsRunning = true;
        wait = default;
        dueTime = 0d;
        readyFrame = 0;
        pollTarget = null;
    }

    internal void Finish()
    {
        IsRunning = false;
        top = null;
        outer?.Clear();
        pollTarget = null;
    }

    /// <summary>Runs the routine up to its next yield; false when it has ended.</summary>
    internal bool Step(out object? yielded)
    {
        while (top is { } running)
        {
            var moved = running.MoveNext();

            // The step may have stopped this very routine (a helper it called closed what it runs for). That drops
            // its iterators, so the step ends here: nothing it yields runs, nested iterators included.
            if (!IsRunning)
            {
                break;
            }

            if (!moved)
            {
                top = outer is { Count: > 0 } ? outer.Pop() : null;
                continue;
            }

            yielded = running.Current;
            if (yielded is IEnumerator nested)
            {
                (outer ??= new Stack<IEnumerator>(2)).Push(running);
                top = nested;
                continue;
            }

            return true;
        }

        yielded = null;
        return false;
    }
}
