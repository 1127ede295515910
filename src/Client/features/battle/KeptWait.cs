using System.Collections;

namespace Zorvikar.Client.Features.Battle;

/// <summary>
/// A routine that yields one wait, then runs what follows it unless given up meanwhile, as an iterator of the two
/// would; once it has ended it goes back to the stack it was taken from, so a figure or an effect that waits on every
/// shot makes no routine of its own each time.
/// </summary>
public sealed class KeptWait : IEnumerator
{
    private readonly Stack<KeptWait> spares;
    private object? wait;
    private Action? then;
    private bool running;

    private KeptWait(Stack<KeptWait> spares) => this.spares = spares;

    public object? Current { get; private set; }

    /// <summary>A kept routine from <paramref name="spares"/> (or a new one) that yields <paramref name="pause"/>, then runs <paramref name="next"/>.</summary>
    public static KeptWait Start(Stack<KeptWait> spares, object pause, Action next)
    {
        KeptWait run = spares.TryPop(out KeptWait? spare) ? spare : new KeptWait(spares);
        (run.wait, run.then, run.Current, run.running) = (pause, next, null, true);
        return run;
    }

    /// <summary>What follows the wait is not run; the routine still ends and is kept.</summary>
    public void GiveUp() => then = null;

    public bool MoveNext()
    {
        if (wait is { } first)
        {
            Current = first;
            wait = null;
            return true;
        }

        Current = null;
        if (!running)
        {
            return false;
        }

        running = false;
        Action? next = then;
        then = null;
        next?.Invoke();

        // Kept only now: what follows may start the next wait at once.
        spares.Push(this);
        return false;
    }

    public void Reset() => throw new NotSupportedException();
}
