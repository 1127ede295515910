namespace Zorvikar.Client.Data.Events;

/// <summary>Something fetched on demand has arrived: a player, an alliance, a member list or a ranking.</summary>
public class RetrievedEventArgs<T> : EventArgs
    where T : class
{
    public RetrievedEventArgs(T? value)
    {
        Value = value;
    }

    /// <summary>What arrived; none only where a listener is told to stop waiting without it.</summary>
    public T? Value { get; }
}
