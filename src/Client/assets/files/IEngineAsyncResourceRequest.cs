namespace Zorvikar.Client.Assets.Files;

/// <summary>A request for a built-in resource, ticked on the main thread until it has loaded.</summary>
public interface IEngineAsyncResourceRequest
{
    /// <summary>Moves the request on; true once it has finished.</summary>
    bool Tick();
}
