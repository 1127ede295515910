using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Zorvikar.Engine;

namespace Zorvikar.Client.Framework.Context;

/// <summary>
/// The values of one client's <see cref="ContextLocal{T}"/> fields: what would otherwise be a static of the
/// client is kept here, one table per client, so that two clients of one process never share a value.
/// </summary>
/// <remarks>
/// The table of the calling code is, in this order: the one a worker entered (<see cref="Enter"/>), the one
/// bound to the engine of the calling context (<see cref="EngineLoop.Current"/>, bound by <see cref="For"/>),
/// else the process's own default table, which code running outside any bound engine shares as it always did.
/// A worker captures <see cref="Current"/> on the thread that starts it and enters it first thing, so that a
/// reload, which binds its engine to a new table, never hands the old session's workers the new one.
/// </remarks>
public sealed class ClientState : IDisposable
{
    private static readonly AsyncLocal<ClientState?> Entered = new();
    private static readonly ConditionalWeakTable<EngineLoop, StrongBox<ClientState>> Bound = new();

    private readonly ConcurrentDictionary<object, object?> values = new(ReferenceEqualityComparer.Instance);
    private readonly List<Action> endings = [];
    private readonly Lock making = new();
    private volatile bool disposed;
    private object? owner;

    private ClientState()
    {
    }

    /// <summary>The table shared by code that runs outside any engine bound to a table of its own.</summary>
    public static ClientState Default { get; } = new();

    /// <summary>The table of the calling code (see the class's remarks).</summary>
    public static ClientState Current =>
        Entered.Value
        ?? (EngineLoop.Current is { } engine && Bound.TryGetValue(engine, out StrongBox<ClientState>? box) ? box.Value! : null)
        ?? Default;

    public bool IsDisposed => disposed;

    /// <summary>The object that owns this table (the game's client context), once one has adopted it.</summary>
    public object? Owner => Volatile.Read(ref owner);

    /// <summary>Makes <paramref name="candidate"/> the owner unless one already is; returns the owner.</summary>
    public object AdoptOwner(object candidate) => Interlocked.CompareExchange(ref owner, candidate, null) ?? candidate;

    /// <summary>The table bound to <paramref name="engine"/>, bound to a new one the first time.</summary>
    public static ClientState For(EngineLoop engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return Bound.GetValue(engine, static _ => new StrongBox<ClientState>(new ClientState())).Value!;
    }

    /// <summary>A new table bound to no engine, for a client that runs without one: its code enters it (<see cref="Enter"/>).</summary>
    public static ClientState Create() => new();

    /// <summary>Whether <paramref name="engine"/> has a table of its own.</summary>
    public static bool IsBound(EngineLoop engine) => Bound.TryGetValue(engine, out _);

    /// <summary>
    /// Binds <paramref name="engine"/> to a new table that holds only the values of its previous one that
    /// survive a reload, and returns it; the previous one is left to its owner to dispose.
    /// </summary>
    public static ClientState Renew(EngineLoop engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return Bind(engine, Bound.TryGetValue(engine, out StrongBox<ClientState>? previous) ? previous.Value : null, handOver: true);
    }

    /// <summary>
    /// Binds <paramref name="engine"/> to a new table that holds only the values of <paramref name="carried"/> that
    /// survive a reload, and returns it: for a client whose deployment was set on another table (a test's settings,
    /// written before its engine existed, on the process's default). What is one client's own object stays with
    /// that table, whose other clients go on using it; the new client makes its own.
    /// </summary>
    public static ClientState Bind(EngineLoop engine, ClientState? carried) => Bind(engine, carried, handOver: false);

    private static ClientState Bind(EngineLoop engine, ClientState? carried, bool handOver)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var fresh = new ClientState();
        if (carried is not null)
        {
            foreach (KeyValuePair<object, object?> value in carried.values)
            {
                if (value.Key is IContextLocal { SurvivesReload: true } local && (handOver || !local.PerClient))
                {
                    fresh.values[value.Key] = local.Carry(value.Value);
                }
            }
        }

        Bound.AddOrUpdate(engine, new StrongBox<ClientState>(fresh));
        return fresh;
    }

    /// <summary>Makes this table the calling flow's until the returned scope ends; a worker's first step.</summary>
    public Scope Enter()
    {
        ClientState? previous = Entered.Value;
        Entered.Value = this;
        return new Scope(previous);
    }

    /// <summary>Wraps a worker's body so that it runs in this table, wherever the pool runs it.</summary>
    public Action Bind(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        return () =>
        {
            using Scope scope = Enter();
            work();
        };
    }

    /// <inheritdoc cref="Bind(Action)"/>
    public Func<T> Bind<T>(Func<T> work)
    {
        ArgumentNullException.ThrowIfNull(work);
        return () =>
        {
            using Scope scope = Enter();
            return work();
        };
    }

    /// <inheritdoc cref="Bind(Action)"/>
    public WaitCallback Bind(WaitCallback work)
    {
        ArgumentNullException.ThrowIfNull(work);
        return state =>
        {
            using Scope scope = Enter();
            work(state);
        };
    }

    internal bool TryGet(object key, out object? value) => values.TryGetValue(key, out value);

    // A value is made once per client, as a lazy static is made once per process: the table's own GetOrAdd may
    // run a maker twice under a race, and a singleton's constructor subscribes and registers.
    internal object? GetOrAdd(object key, Func<object?> create)
    {
        if (values.TryGetValue(key, out object? value))
        {
            return value;
        }

        lock (making)
        {
            return values.GetOrAdd(key, _ => create());
        }
    }

    internal void Set(object key, object? value) => values[key] = value;

    internal object? Exchange(object key, object? value, Func<object?>? initial)
    {
        while (true)
        {
            if (values.TryGetValue(key, out object? previous))
            {
                if (values.TryUpdate(key, value, previous))
                {
                    return previous;
                }
            }
            else if (values.TryAdd(key, value))
            {
                return initial?.Invoke();
            }
        }
    }

    /// <summary>Runs <paramref name="ending"/> when the table is disposed, after the endings registered later.</summary>
    public void OnDispose(Action ending)
    {
        ArgumentNullException.ThrowIfNull(ending);
        lock (endings)
        {
            if (!disposed)
            {
                endings.Add(ending);
                return;
            }
        }

        ending();
    }

    /// <summary>Runs the endings, last registered first, then forgets every value.</summary>
    public void Dispose()
    {
        Action[] due;
        lock (endings)
        {
            if (disposed)
            {
                return;
            }

            disposed = true;
            due = [.. endings];
            endings.Clear();
        }

        for (int i = due.Length - 1; i >= 0; i--)
        {
            due[i]();
        }

        values.Clear();
    }

    /// <summary>Restores the table the flow had before <see cref="Enter"/>.</summary>
    public readonly struct Scope : IDisposable
    {
        private readonly ClientState? previous;

        internal Scope(ClientState? previous) => this.previous = previous;

        public void Dispose() => Entered.Value = previous;
    }
}
