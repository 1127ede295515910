using Zorvikar.Engine.Assets;

namespace Zorvikar.Engine.Runtime;

public sealed partial class EngineApplication
{
    /// <summary>Seconds between two looks at the machine's free memory.</summary>
    public const double LowMemoryCheckSeconds = 10;

    /// <summary>Free memory, as a share of all, below which the warning is raised.</summary>
    public const double LowMemoryShare = 0.05;

    private readonly Lock lowMemoryLock = new();
    private readonly bool watchesMemory;
    private Action? lowMemory;
    private Timer? lowMemoryMonitor;

    /// <summary>
    /// Raised, on a worker thread, when the machine's free memory is under 5 % (looked at every 10 s while anything
    /// listens, unless the engine's settings say it watches no memory); a handler must hand its work to the main thread.
    /// </summary>
    public event Action? LowMemory
    {
        add
        {
            lock (lowMemoryLock)
            {
                lowMemory += value;
                if (watchesMemory)
                {
                    lowMemoryMonitor ??= new Timer(_ => CheckMemory(), null, TimeSpan.FromSeconds(LowMemoryCheckSeconds), TimeSpan.FromSeconds(LowMemoryCheckSeconds));
                }
            }
        }

        remove
        {
            lock (lowMemoryLock)
            {
                lowMemory -= value;
                if (lowMemory is null)
                {
                    lowMemoryMonitor?.Dispose();
                    lowMemoryMonitor = null;
                }
            }
        }
    }

    /// <summary>Graphics memory in megabytes; 0 where the device does not report it (as here).</summary>
    public int GraphicsMemorySizeMb => 0;

    /// <summary>The device's name: its model text (never the user's or the machine's own name).</summary>
    public string DeviceName => DeviceModel;

    /// <summary>Raises the low-memory warning now, on the calling thread (the monitor does it; tests may too).</summary>
    public void RaiseLowMemory()
    {
        Action? handlers;
        lock (lowMemoryLock)
        {
            handlers = lowMemory;
        }

        handlers?.Invoke();
    }

    /// <summary>Releases the asset handles whose owners are destroyed, so that assets nothing holds unload; answers how many.</summary>
    public int UnloadUnusedAssets() => AssetSystem.For(engine).ReleaseOrphans();

    private void CheckMemory()
    {
        var info = GC.GetGCMemoryInfo();
        var total = info.TotalAvailableMemoryBytes;
        if (total > 0 && total - info.MemoryLoadBytes < total * LowMemoryShare)
        {
            RaiseLowMemory();
        }
    }
}
