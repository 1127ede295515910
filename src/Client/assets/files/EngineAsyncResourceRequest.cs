using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Assets.Files;

/// <summary>
/// A request for one built-in resource as a <typeparamref name="T"/>. The first tick starts reading it off the
/// main thread; the tick that finds it read calls back once, on the main thread, with the resource or with
/// none (no such resource, or not one of that type).
/// </summary>
public sealed class EngineAsyncResourceRequest<T> : IEngineAsyncResourceRequest
    where T : class
{
    private readonly string fileName;
    private readonly string folder;
    private readonly string extension;
    private Task<TextResource?>? resourceRequest;

    public EngineAsyncResourceRequest(string fileName, Action<T?>? resourceLoadedEvent)
        : this(fileName, BuiltInResources.DefaultTextFolder, resourceLoadedEvent)
    {
    }

    public EngineAsyncResourceRequest(string fileName, string folder, Action<T?>? resourceLoadedEvent)
        : this(fileName, folder, BuiltInResources.Extension, resourceLoadedEvent)
    {
    }

    /// <param name="folder">Where the built-in resources of this kind lie beside the program.</param>
    /// <param name="extension">The file extension the resource is stored under.</param>
    public EngineAsyncResourceRequest(string fileName, string folder, string extension, Action<T?>? resourceLoadedEvent)
    {
        this.fileName = fileName;
        this.folder = folder;
        this.extension = extension;
        ResourceLoadedEvent = resourceLoadedEvent;
    }

    public event Action<T?>? ResourceLoadedEvent;

    public string FileName => fileName;

    public bool IsLoading() => resourceRequest != null;

    public bool IsLoaded() => resourceRequest is { IsCompleted: true };

    /// <summary>Starts the read; a second start only warns.</summary>
    public void LoadAsync()
    {
        if (resourceRequest != null)
        {
            FrameworkLogger.Warning("Called load multiple times");
            return;
        }

        resourceRequest = Task.Run(() => BuiltInResources.Load(folder, fileName, extension));
    }

    public bool Tick()
    {
        if (resourceRequest == null)
        {
            LoadAsync();
            return false;
        }

        if (!resourceRequest.IsCompleted)
        {
            return false;
        }

        Complete();
        return true;
    }

    public void Complete() => ResourceLoadedEvent?.Invoke(GetResource());

    private T? GetResource() =>
        // Read only once the load is done, so taking the outcome never blocks the main thread.
        resourceRequest is { IsCompletedSuccessfully: true } done ? done.GetAwaiter().GetResult() as T : null;
}
