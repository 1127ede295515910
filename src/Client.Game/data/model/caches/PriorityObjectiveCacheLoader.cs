using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Core.Resources;
using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>
/// Reads the built-in text resource "objectives" into the path. Asynchronously, the resource comes through the game
/// manager's built-in resource loader (read at once without one), the text is parsed on a pool worker into a list of
/// the load's own, and the list is handed to the cache on the main thread.
/// </summary>
public class PriorityObjectiveCacheLoader : IPriorityObjectiveCacheLoader
{
    public const string ResourceName = "objectives";

    private readonly PriorityObjectiveCache cache;
    private readonly string folder;
    private TextResource? textAsset;

    public PriorityObjectiveCacheLoader(PriorityObjectiveCache cache)
        : this(cache, Path.Combine(AppContext.BaseDirectory, "assets"))
    {
    }

    public PriorityObjectiveCacheLoader(PriorityObjectiveCache cache, string folder)
    {
        this.cache = cache ?? throw new ArgumentNullException(nameof(cache));
        this.folder = folder ?? throw new ArgumentNullException(nameof(folder));
    }

    public bool LoadObjectives(bool async)
    {
        int generation = cache.Generation;
        if (async && GameClient.GetManager()?.GetAsyncResourceLoader() is { } resources)
        {
            resources.LoadResourceAsync(new EngineAsyncResourceRequest<TextResource>(ResourceName, folder, resource => OnLoaded(generation, resource, true)));
            return true;
        }

        return OnLoaded(generation, BuiltInResources.Load(folder, ResourceName), async);
    }

    private bool OnLoaded(int generation, TextResource? resource, bool async)
    {
        textAsset = resource;
        if (textAsset == null)
        {
            cache.FailLoad(generation);
            return false;
        }

        string? text = textAsset.GetText();
        if (!async || !WorkItems.TryQueue(() => Complete(generation, Parse(text), true)))
        {
            Complete(generation, Parse(text), false);
        }

        return true;
    }

    private static List<PriorityObjective> Parse(string? text)
    {
        var path = new Collector();
        ObjectiveFileParser.ParseFile(path, text);
        return path.Goals;
    }

    private void Complete(int generation, List<PriorityObjective> path, bool post)
    {
        if (post)
        {
            MessageQueue.InvokeAction(() => Complete(generation, path, false));
            return;
        }

        textAsset?.Release();
        textAsset = null;
        cache.CompleteLoad(generation, path);
    }

    private sealed class Collector : IObjectiveFile
    {
        public List<PriorityObjective> Goals { get; } = [];

        public void Add(string objectiveSubtype, int level) => Goals.Add(new PriorityObjective(objectiveSubtype, level));
    }
}
