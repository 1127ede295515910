using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Core.Resources;

/// <summary>
/// A request for one built-in resource as a <typeparamref name="T"/>. The first tick loads it; the tick that
/// finds it loaded calls back once with the resource or with none (no such resource, or not one of that type).
/// Everything runs on the main thread: the built-in files are small and lie beside the program, so they are
/// read where they are asked for, and only the bookmarks file of the device is read on a worker.
/// </summary>
public sealed class EngineAsyncResourceRequest<T> : IEngineAsyncResourceRequest
    where T : class
{
    private readonly string fileName;
    private readonly string folder;
    private readonly string extension;
    private PendingLoad? resourceRequest;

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

    public bool IsLoaded() => resourceRequest != null;

    /// <summary>Starts the read; a second start only warns.</summary>
    public void LoadAsync()
    {
        if (resourceRequest != null)
        {
            FrameworkLogger.Warning("Called load multiple times");
            return;
        }

        resourceRequest = new PendingLoad(BuiltInResources.Load(folder, fileName, extension));
    }

    public bool Tick()
    {
        if (resourceRequest == null)
        {
            LoadAsync();
            return false;
        }

        Complete();
        return true;
    }

    public void Complete() => ResourceLoadedEvent?.Invoke(GetResource());

    private T? GetResource() => resourceRequest?.Resource as T;

    /// <summary>The engine's load of one built-in resource, done when made.</summary>
    private sealed record PendingLoad(TextResource? Resource);
}
