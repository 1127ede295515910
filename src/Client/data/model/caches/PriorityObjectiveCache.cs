using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>The objectives the client shows first, read once from a built-in resource.</summary>
public class PriorityObjectiveCache
{
    private IReadOnlyList<string> objectives = Array.Empty<string>();

    public bool loaded { get; private set; }

    public bool loading { get; private set; }

    public IPriorityObjectiveLoader? loader { get; set; }

    public IReadOnlyList<string> Objectives => objectives;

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
        loader.Load(async, list =>
        {
            objectives = list;
            loading = false;
            loaded = true;
        });
        return true;
    }
}
