namespace Zorvikar.Client.Core.Resources;

/// <summary>A request for a built-in resource, ticked on the main thread by the resource loader until it is delivered.</summary>
public interface IEngineAsyncResourceRequest
{
    /// <summary>A load has been started (also once it has finished).</summary>
    bool IsLoading();

    /// <summary>The load has been started and is done.</summary>
    bool IsLoaded();

    void LoadAsync();

    /// <summary>Moves the request on; true once it is finished and may be dropped.</summary>
    bool Tick();

    /// <summary>Hands the loaded resource to the requester.</summary>
    void Complete();
}
