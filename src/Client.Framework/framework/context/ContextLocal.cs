namespace Zorvikar.Client.Framework.Context;

/// <summary>
/// A value with one copy per client: declared as a <c>static readonly</c> field where a static would be,
/// read and written through <see cref="Value"/>, and kept in the calling code's <see cref="ClientState"/>.
/// </summary>
public sealed class ContextLocal<T> : IContextLocal
{
    private readonly Func<T>? initial;
    private readonly Func<T, T>? carry;

    /// <param name="initial">The value each client starts with; default(T) when omitted.</param>
    /// <param name="survivesReload">
    /// Whether a reload hands the value on to the client's new context: true for what the deployment set
    /// (settings, addresses, limits), false for what a session made.
    /// </param>
    /// <param name="carry">
    /// Makes the value a context it is handed on to starts with: a copy, for a settings object that the clients
    /// started from one table would otherwise all share, so that one client's change would be every client's.
    /// The value itself is handed on when omitted.
    /// </param>
    /// <param name="perClient">
    /// Whether a value that survives a reload is one client's own object (a manager with its handlers, a random
    /// generator, neither safe to share between clients on two threads): its reload hands it on, but a client started
    /// from its table makes its own, since the table's own client goes on using it.
    /// </param>
    public ContextLocal(Func<T>? initial = null, bool survivesReload = false, Func<T, T>? carry = null, bool perClient = false)
    {
        this.initial = initial;
        this.carry = carry;
        SurvivesReload = survivesReload;
        PerClient = perClient;
    }

    public bool SurvivesReload { get; }

    public bool PerClient { get; }

    object? IContextLocal.Carry(object? value) => carry is null || value is null ? value : carry((T)value);

    public T Value
    {
        get => In(ClientState.Current);
        set => ClientState.Current.Set(this, value);
    }

    /// <summary>Whether the calling code's client holds a value yet; never makes one.</summary>
    public bool IsSet => ClientState.Current.TryGet(this, out _);

    /// <summary>Stores <paramref name="value"/> and returns the value it replaced, as one step.</summary>
    public T Exchange(T value)
    {
        ClientState state = ClientState.Current;
        return (T)state.Exchange(this, value, initial is null ? null : () => initial())!;
    }

    /// <summary>The value of the given client.</summary>
    public T In(ClientState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (state.TryGet(this, out object? value))
        {
            return (T)value!;
        }

        return initial is null ? default! : (T)state.GetOrAdd(this, () => initial())!;
    }
}
