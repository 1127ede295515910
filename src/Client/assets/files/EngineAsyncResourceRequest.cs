using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Assets.Files;

/// <summary>
/// A request for a built-in text resource. The first tick starts reading it off the main thread; the tick
/// that finds it read calls back once, on the main thread, with the resource or with none.
/// </summary>
public sealed class EngineAsyncResourceRequest : IEngineAsyncResourceRequest
{
    private readonly string fileName;
    private readonly string folder;
    private readonly string extension;
    private readonly Action<TextResource?> onLoaded;
    private Task<TextResource?>? loading;
    private bool finished;

    public EngineAsyncResourceRequest(string fileName, Action<TextResource?> onLoaded)
        : this(fileName, BuiltInResources.DefaultTextFolder, onLoaded)
    {
    }

    public EngineAsyncResourceRequest(string fileName, string folder, Action<TextResource?> onLoaded)
        : this(fileName, folder, BuiltInResources.Extension, onLoaded)
    {
    }

    public EngineAsyncResourceRequest(string fileName, string folder, string extension, Action<TextResource?> onLoaded)
    {
        this.fileName = fileName;
        this.folder = folder;
        this.extension = extension;
        this.onLoaded = onLoaded;
    }

    public string FileName => fileName;

    /// <summary>Starts the read; a second start only warns.</summary>
    public void StartLoad()
    {
        if (loading != null)
        {
            FrameworkLogger.Warning("Called load multiple times");
            return;
        }

        loading = Task.Run(() => BuiltInResources.Load(folder, fileName, extension));
    }

    public bool Tick()
    {
        if (finished)
        {
            return true;
        }

        if (loading == null)
        {
            StartLoad();
        }

        if (!loading!.IsCompleted)
        {
            return false;
        }

        finished = true;
        // Completed already: reading the outcome does not block.
        TextResource? resource = loading.IsCompletedSuccessfully ? loading.GetAwaiter().GetResult() : null;
        onLoaded(resource);
        return true;
    }
}
