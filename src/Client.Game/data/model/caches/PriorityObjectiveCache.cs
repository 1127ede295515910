using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>
/// The guided objectives path, read from the client's own objectives file. A loader parses into a list of its
/// own (on a worker, if it likes) and hands it over with <see cref="CompleteLoad"/> on the main thread.
/// </summary>
public class PriorityObjectiveCache : IObjectiveFile
{
    private List<PriorityObjective> priorityObjectives = [];
    private List<Action> objectivesLoaded = [];
    private int generation;

    public bool loaded { get; private set; }

    public bool loading { get; private set; }

    public IPriorityObjectiveCacheLoader? loader { get; set; }

    /// <summary>Which load a loader's result belongs to; a reset starts a new one and drops the result of the old.</summary>
    public int Generation => Volatile.Read(ref generation);

    public bool IsLoaded() => loaded;

    public bool IsLoading() => loading;

    public List<PriorityObjective> GetPriorityObjectives() => Volatile.Read(ref priorityObjectives);

    public void Add(string objectiveSubtype, int level) => GetPriorityObjectives().Add(new PriorityObjective(objectiveSubtype, level));

    public void AddObjectivesLoaded(Action callback) => objectivesLoaded.Add(callback);

    public void RemoveObjectivesLoaded(Action callback) => objectivesLoaded.Remove(callback);

    /// <summary>Starts the loader; false (with a warning) when already loaded or loading, or without a loader.</summary>
    public bool LoadObjectives(bool async)
    {
        if (loaded)
        {
            FrameworkLogger.Warning("Objectives already loaded.");
            return false;
        }

        if (loading)
        {
            FrameworkLogger.Warning("Objectives already loading.");
            return false;
        }

        if (loader == null)
        {
            FrameworkLogger.Warning("No objective loader.");
            return false;
        }

        loading = true;
        bool started = loader.LoadObjectives(async);
        if (!started && !loaded)
        {
            loading = false;
        }

        return true;
    }

    /// <summary>
    /// Publishes a parsed path and fires the callbacks. The result of a load that a reset overtook is dropped:
    /// the reset path is loaded afresh, so it never holds the file's goals twice.
    /// </summary>
    public void CompleteLoad(int loadGeneration, List<PriorityObjective> path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (loadGeneration != Generation)
        {
            return;
        }

        Volatile.Write(ref priorityObjectives, path);
        SetLoaded();
    }

    /// <summary>The file could not be read: logged, and the path may be loaded again later.</summary>
    public void FailLoad(int loadGeneration)
    {
        FrameworkLogger.Error("Failed to load objectives");
        if (loadGeneration == Generation)
        {
            loading = false;
        }
    }

    public void SetLoaded()
    {
        loading = false;
        loaded = true;
        FireLoadedEvent();
    }

    public void FireLoadedEvent()
    {
        var callbacks = objectivesLoaded;
        objectivesLoaded = [];
        foreach (var callback in callbacks)
        {
            callback();
        }
    }

    /// <summary>Empties the path and forgets the callbacks; a load still under way no longer counts.</summary>
    public void Reset()
    {
        Interlocked.Increment(ref generation);
        Volatile.Write(ref priorityObjectives, []);
        objectivesLoaded = [];
        loaded = false;
        loading = false;
    }
}
