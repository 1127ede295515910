namespace Zorvikar.Client.Assets.Files;

/// <summary>Loads built-in resources asynchronously on the main thread.</summary>
public interface IAsyncResourceLoader
{
    void LoadResourceAsync(IEngineAsyncResourceRequest request);
}
