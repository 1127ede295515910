namespace Zorvikar.Client.Assets;

/// <summary>A request for a built-in resource, ticked on the main thread until it has loaded.</summary>
public interface IAsyncResourceRequest
{
    /// <summary>Moves the request on; true once it has finished.</summary>
    bool Tick();
}
