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
    private readonly Stack<IEnumerator> stack = new(2);

    internal Routine(Component? owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    /// <summary>The component that runs the routine.</summary>
    public Component? Owner { get; }

    /// <summary>True until the routine finishes, fails or is stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    public override bool KeepWaiting => IsRunning;

    internal RoutineWait wait;
    internal double dueTime;
    internal int readyFrame;
    internal CustomYieldInstruction? pollTarget;

    internal void Finish()
    {
        IsRunning = false;
        stack.Clear();
        pollTarget = null;
    }

    /// <summary>Runs the routine up to its next yield; false when it has ended.</summary>
    internal bool Step(out object? yielded)
    {
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            var moved = top.MoveNext();

            // The step may have stopped this very routine (a helper it called closed what it runs for). That empties
            // the stack, so the step ends here: nothing it yields runs, nested iterators included.
            if (!IsRunning)
            {
                break;
            }

            if (!moved)
            {
                stack.Pop();
                continue;
            }

            yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                stack.Push(nested);
                continue;
            }

            return true;
        }

        yielded = null;
        return false;
    }
}
