using System.Runtime;

namespace Zorvikar.Client.Data.Documents.Reader;

/// <summary>
/// Keeps the garbage collector out of one large file's build. Nearly everything the build allocates is a
/// document that lives on, so each collection during it only copies the new documents from one generation to
/// the next (on a 20 MB file, 60 to 250 ms of pauses in a build of 300 to 450 ms, where the region costs under
/// a millisecond). The build runs in a region without collections, sized to what it allocates; the collector
/// looks at it once, afterwards.
/// </summary>
/// <remarks>
/// The region is the whole process's: one build at a time holds it, and a build that finds it held, or a
/// runtime that refuses it, goes on without. Allocations beyond the budget (from any thread) end the region
/// early with an ordinary collection, which is harmless.
/// </remarks>
internal readonly struct CollectorPause : IDisposable
{
    // Below this a build is over before a collection would matter, and starting a region costs more.
    internal const int SmallestFile = 1 << 20;

    // The game's documents take about five times their file's bytes (102 MB for a 21 MB file, nested copies
    // included); the rest is headroom for the other threads. A budget that runs out half-way ends the region in the
    // very collections it keeps out: at three bytes a byte, 70 to 140 ms of pauses in each build of that file.
    private const int BudgetPerFileByte = 6;

    private const long LargestBudget = 240L << 20;

    private static int held;

    private readonly bool owns;

    private CollectorPause(bool owns)
    {
        this.owns = owns;
    }

    /// <summary>A region for the build of a file of that many bytes, or none.</summary>
    public static CollectorPause For(int fileBytes)
    {
        if (fileBytes < SmallestFile || Interlocked.CompareExchange(ref held, 1, 0) != 0)
        {
            return default;
        }

        bool started;
        try
        {
            // Without leave to collect first, the region opens at once. With it, the runtime collects
            // whenever it holds less free memory than the budget, and that collection marks and moves every
            // live object of the process (the game's state, or the documents of a previous file): from nothing
            // to a hundred milliseconds on a 20 MB file, varying from one file to the next. The price is that
            // garbage made before the build waits for the next ordinary collection.
            started = GCSettings.LatencyMode != GCLatencyMode.NoGCRegion
                && GC.TryStartNoGCRegion(Math.Min(LargestBudget, (long)fileBytes * BudgetPerFileByte), disallowFullBlockingGC: true);
        }
        catch (Exception exception) when (exception is ArgumentOutOfRangeException or InvalidOperationException)
        {
            started = false;
        }

        if (!started)
        {
            Volatile.Write(ref held, 0);
        }

        return new CollectorPause(started);
    }

    public void Dispose()
    {
        if (!owns)
        {
            return;
        }

        try
        {
            if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
            {
                GC.EndNoGCRegion();
            }
        }
        catch (InvalidOperationException)
        {
            // The region had already ended: a collection was asked for or the budget was spent.
        }
        finally
        {
            Volatile.Write(ref held, 0);
        }
    }
}
