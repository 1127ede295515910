using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Rules;

/// <summary>
/// Ticks the player's resource production once a minute, aligned to the server's minute, on a
/// thread-pool timer.
/// </summary>
public class ResourceProducer : IDisposable
{
    public const int PeriodMilliseconds = 60000;

    private readonly object timerLock = new();
    private Timer? timer;
    private bool disposed;

    /// <summary>Raised on the timer's thread at every production tick.</summary>
    public event Action? ProductionEvent;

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

    /// <summary>Starts the minute timer; the first tick comes at the next server minute. Does nothing when started.</summary>
    public void Start()
    {
        lock (timerLock)
        {
            if (timer != null || disposed)
            {
                return;
            }

            long offsetSeconds = 60 - (TimerManager.GetServerTimeSeconds() % 60);
            timer = new Timer(_ => ProductionEvent?.Invoke(), null, offsetSeconds * 1000, PeriodMilliseconds);
        }
    }

    /// <summary>Stops the timer and forgets the production listeners; once.</summary>
    public void Dispose()
    {
        lock (timerLock)
        {
            if (disposed)
            {
                return;
            }

            disposed = true;
            timer?.Dispose();
            timer = null;
            ProductionEvent = null;
        }

        GC.SuppressFinalize(this);
    }
}
