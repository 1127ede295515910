using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>
/// Reads the path from "objectives.json" in a folder, for runs that keep the file outside the program. A
/// missing file is an empty path.
/// </summary>
public class DefaultPriorityObjectiveCacheLoader : IPriorityObjectiveCacheLoader
{
    public const string FileName = "objectives.json";

    private readonly PriorityObjectiveCache cache;
    private readonly string? directory;

    public DefaultPriorityObjectiveCacheLoader(PriorityObjectiveCache cache, string? directory)
    {
        this.cache = cache ?? throw new ArgumentNullException(nameof(cache));
        this.directory = directory;
    }

    public bool LoadObjectives(bool async)
    {
        if (string.IsNullOrEmpty(directory))
        {
            return false;
        }

        int generation = cache.Generation;
        string path = Path.Combine(directory, FileName);
        if (!async || !WorkItems.TryQueue(() => Complete(generation, Read(path), post: true)))
        {
            Complete(generation, Read(path), post: false);
        }

        return true;
    }

    private static List<PriorityObjective> Read(string path)
    {
        string? text = null;
        try
        {
            text = File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            FrameworkLogger.Warning("Unable to read " + FileName + ": " + exception.Message);
        }

        var goals = new Goals();
        ObjectiveFileParser.ParseFile(goals, text);
        return goals.List;
    }

    // The cache's readers and its callbacks live on the main thread, so a path read on a worker is handed
    // over there.
    private void Complete(int generation, List<PriorityObjective> path, bool post)
    {
        if (post)
        {
            MessageQueue.InvokeAction(() => cache.CompleteLoad(generation, path));
            return;
        }

        cache.CompleteLoad(generation, path);
    }

    private sealed class Goals : IObjectiveFile
    {
        public List<PriorityObjective> List { get; } = [];

        public void Add(string objectiveSubtype, int level) => List.Add(new PriorityObjective(objectiveSubtype, level));
    }
}
