namespace Zorvikar.Client.Core.Loading;

/// <summary>
/// One read of the game's documents, begun ahead of the state that needs them: its outcome once it has ended, and
/// what waits for it.
/// </summary>
public sealed class DocumentsRead
{
    private readonly object gate = new();
    private Outcome? outcome;
    private Action<Outcome>? waiting;

    /// <summary>How a read of the documents ended.</summary>
    public enum Outcome
    {
        /// <summary>Both sets of documents are in place.</summary>
        Loaded,

        /// <summary>A documents file did not parse: the data files' fault, which the update has mended where it could.</summary>
        Unparsable,

        /// <summary>The read threw; the exception is logged.</summary>
        Failed,
    }

    /// <summary>Calls <paramref name="next"/> with the outcome: at once on this thread when the read has ended, else on the reading thread as it ends.</summary>
    public void Then(Action<Outcome> next)
    {
        Outcome ended;
        lock (gate)
        {
            if (outcome is not { } known)
            {
                waiting += next;
                return;
            }

            ended = known;
        }

        next(ended);
    }

    /// <summary>Ends the read with its outcome and calls what waits for it, on this thread.</summary>
    public void End(Outcome value)
    {
        Action<Outcome>? next;
        lock (gate)
        {
            outcome = value;
            next = waiting;
            waiting = null;
        }

        next?.Invoke(value);
    }
}
