using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Rules;

/// <summary>
/// The session's minute clock: a thread-pool timer, first due at the next whole server minute and then every
/// minute. The timer touches nothing but the main-thread queue: it posts the generation of every generator,
/// then the production event, and both run in the next frame's dispatch.
/// </summary>
public class ResourceProducer : IDisposable
{
    public const int ResourceTickMs = 60000;

    // None of its own unless a test gives one: the game's clock, which the bundled server runs on too.
    private static readonly ContextLocal<TimeProvider?> clock = new(static () => null, survivesReload: true);

    private readonly object timerLock = new();
    private readonly List<IResourceGenerator> generators = [];
    private readonly Action generateAll;
    private readonly Action raiseProduction;
    private System.Threading.ITimer? timer;
    private volatile bool disposed;

    public ResourceProducer()
    {
        generateAll = GenerateAll;
        raiseProduction = RaiseProduction;
    }

    ~ResourceProducer() => Dispose(false);

    /// <summary>
    /// The clock the minute timer of the client's next sessions runs on: the game's (<see cref="Core.ClientSettings.GameClock"/>)
    /// unless a test gives one of its own that it moves on when it wants production, so that a minute passing on the
    /// game's clock while a slow answer is awaited changes no amount it checks.
    /// </summary>
    public static TimeProvider Clock
    {
        get => clock.Value ?? Core.ClientSettings.GameClock;
        set => clock.Value = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Raised on the main thread after each tick's generation.</summary>
    public event EventHandler? ResourceProductionEvent;

    public bool IsStarted
    {
        get
        {
            lock (timerLock)
            {
                return timer != null;
            }
        }
    }

    public bool IsDisposed => disposed;

    /// <summary>The generators in the order they run.</summary>
    internal IReadOnlyList<IResourceGenerator> Generators => generators;

    /// <summary>Starts the timer, first due at the next whole server minute; nothing once started or disposed.</summary>
    public void Start()
    {
        lock (timerLock)
        {
            if (timer != null || disposed)
            {
                return;
            }

            timer = Clock.CreateTimer(static state => ((ResourceProducer)state!).Tick(), this, TimeSpan.FromSeconds(TimeUtils.GetResourceTickOffset()), TimeSpan.FromMilliseconds(ResourceTickMs));
        }
    }

    /// <summary>Adds the generator unless it is there already.</summary>
    public void AddGenerator(IResourceGenerator generator)
    {
        if (!generators.Contains(generator))
        {
            generators.Add(generator);
        }
    }

    public void RemoveGenerator(IResourceGenerator generator) => generators.Remove(generator);

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    /// <summary>What the timer does at every tick, on its own thread: it only posts to the main-thread queue.</summary>
    internal void Tick()
    {
        if (disposed)
        {
            return;
        }

        MessageQueue.InvokeAction(generateAll);
        MessageQueue.InvokeAction(raiseProduction);
    }

    protected virtual void Dispose(bool disposing)
    {
        lock (timerLock)
        {
            if (disposed)
            {
                return;
            }

            disposed = true;
            if (disposing)
            {
                timer?.Dispose();
                timer = null;
                generators.Clear();
                ResourceProductionEvent = null;
            }
        }
    }

    // A generator may add or remove generators while it runs, so the length is read again after each.
    private void GenerateAll()
    {
        for (var i = 0; i < generators.Count; i++)
        {
            generators[i].GenerateResources();
        }
    }

    private void RaiseProduction() => ResourceProductionEvent?.Invoke(this, EventArgs.Empty);
}
